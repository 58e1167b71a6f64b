/*
 * Checks how room values and messages are read, skipped and packed, mostly by comparing a thrifty
 * way with a plainer one: skipping must consume what reading would, and a message packed in place
 * must equal the one packed whole. Other tests count garbage. They do the work once so that
 * first-time allocations are over, note the thread's allocated bytes, repeat the work Updates
 * times and look at the difference. Walker supplies the streamed fields and the remote call, and
 * the helpers at the end wrap walkers and byte arrays into views and readers.
 */
using System.Numerics;
using Kestrune.Engine.Rooms;
using MessagePack;

namespace Kestrune.Engine.Tests.Rooms;

public sealed class RoomReadingTests : EngineTest
{
    /// <summary>
    /// Rounds of measured work; where zero bytes are expected, a single allocation in any round
    /// fails the test.
    /// </summary>
    const int Updates = 50;

    /// <summary>
    /// Among the edge cases, 300 characters do not fit a one-byte length, the star is two chars but
    /// four bytes in UTF-8, and one array holds a null.
    /// </summary>
    public static TheoryData<object?> Values =>
        [
            null,
            true,
            -3,
            2.5f,
            "",
            "Shirt_12 🌟",
            new string('x', 300),
            new Vector2(1, 2),
            new Vector3(1, 2, 3),
            Quaternion.Identity,
            new PlayerNumber(4),
            new[] { true, false },
            new[] { 1, 2, 3 },
            new[] { 1f },
            new[] { "a", null, "b" },
            new[] { new PlayerNumber(1) },
        ];

    [Theory]
    [MemberData(nameof(Values))]
    public void A_skipped_value_is_passed_over_exactly(object? value)
    {
        // The 7 packed behind the value is a marker: skipping a byte too few or too many would
        // spoil the read after it or leave the stream short of its end.
        var reader = Reader(RoomValues.Pack(value, 7));
        RoomValues.Skip(reader);
        Assert.Equal(7, RoomValues.Read<int>(reader));
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
    }

    [Theory]
    [InlineData(new byte[] { 4, 5, (byte)'a' }, typeof(EndOfStreamException))]
    [InlineData(new byte[] { 10, 1, 4, 1, (byte)'a' }, typeof(InvalidDataException))]
    [InlineData(new byte[] { 10, 1, 10, 0 }, typeof(InvalidDataException))]
    [InlineData(new byte[] { 10, 9, 2, 1, 0, 0, 0 }, typeof(InvalidDataException))]
    [InlineData(new byte[] { 99 }, typeof(InvalidDataException))]
    public void A_malformed_value_is_refused_when_skipped_as_when_read(byte[] bytes, Type refusal)
    {
        // Each way gets a fresh reader, so both meet the bytes from the start. Assert.Throws wants
        // the exact exception type, not a derived one.
        Assert.Throws(refusal, () => RoomValues.Read<object?>(Reader(bytes)));
        Assert.Throws(refusal, () => RoomValues.Skip(Reader(bytes)));
    }

    [Fact]
    public void An_update_read_again_makes_no_new_texts_and_no_garbage()
    {
        var (mine, theirs) = (new Walker { Animation = "run", Look = "Shirt_12" }, new Walker());
        var update = new RoomStream().WriteFrom(Streamed(mine))!;
        var view = Streamed(theirs);
        var stream = new RoomStream();

        // The first reading makes the two texts, so it stays outside the measurement; their
        // objects are then held for the comparison below.
        stream.ReadInto(view, update);
        var (animation, look) = (theirs.Animation, theirs.Look);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Updates; i++)
            stream.ReadInto(view, update);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Same rather than Equal: an equal text made anew would be garbage.
        Assert.Same(animation, theirs.Animation);
        Assert.Same(look, theirs.Look);
        Assert.Equal(("run", "Shirt_12", new Vector3(1, 2, 3)), (theirs.Animation, theirs.Look, theirs.Place));
    }

    [Fact]
    public void A_heard_call_and_an_own_one_box_nothing_and_make_nothing()
    {
        Multiplayer.IsOffline = true;
        Multiplayer.JoinOrCreateRoom("Field", new());
        Frames(2);
        var root = new SceneObject();
        var walker = root.Add<Walker>();
        var view = root.Add<NetworkView>();
        // The packed arguments follow the parameters of Walker.Show: a bool, a text and an int.
        var call = new CallSent(0, nameof(Walker.Show), RoomValues.Pack(true, "walk", 12), 0, false, Sender: 1);

        // One heard call and one own call go first, so that what is made once is made before
        // counting starts.
        RemoteCalls.Receive(view, call);
        view.Call(nameof(Walker.Show), To.All, false, "walk", 3);
        var animation = walker.Animation;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Updates; i++)
        {
            RemoteCalls.Receive(view, call);
            // The flag and the number change from round to round, so the result does not rest on
            // repeating one set of arguments.
            view.Call(nameof(Walker.Show), To.All, i % 2 == 0, animation, i);
        }

        // Boxed values, a list of them and another fitted to the receiver made some 200 bytes a call.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Fifty rounds of two calls, and the two before the count: 102.
        Assert.Equal(2 * Updates + 2, walker.Shown);
        Assert.Same(animation, walker.Animation);
    }

    [Theory]
    [InlineData("")]
    [InlineData("5,10.5,125,0,3")]
    [InlineData("회복 🌟")]
    public void A_text_written_from_its_characters_is_a_text_and_reads_back_into_characters_with_no_garbage(string text)
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
            RoomValues.WriteText(writer, text);
        // MemoryStream.ToArray still works after the writer has closed the stream.
        Assert.Equal(RoomValues.Pack(text), bytes.ToArray());

        var reader = Reader(RoomValues.Pack(text));
        // Longer than any of the samples, the longest of which has 14 characters.
        var into = new char[32];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var length = RoomValues.ReadText(reader, into);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(text, new string(into, 0, length));
        // The text is one character longer than the span it is given, and must be refused rather
        // than cut short.
        Assert.Throws<InvalidDataException>(() =>
            RoomValues.ReadText(Reader(RoomValues.Pack(text + "!")), into.AsSpan(0, length))
        );
        // A null text reads as length 0, as an empty one does. The cast makes it one null value
        // rather than a null list of values.
        Assert.Equal(0, RoomValues.ReadText(Reader(RoomValues.Pack((object?)null)), into));
    }

    /// <summary>
    /// MessagePack widens a length's header past 255 and again past 65,535, hence 255, 256 and
    /// 70,000. The ids likewise need different widths, and one is negative.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1001, 255)]
    [InlineData(300_000, 256)]
    [InlineData(-5, 70_000)]
    public void An_update_packed_in_place_is_the_message_packed_whole(int viewId, int length)
    {
        var values = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        Assert.Equal(new StreamSent(viewId, values).Pack(), StreamSent.Pack(viewId, values));
    }

    /// <summary>
    /// The Korean name is two characters but six bytes in UTF-8, so a length counted in characters
    /// would give a wrong message.
    /// </summary>
    [Theory]
    [InlineData(1, "Show", 0, CallSent.Others, false)]
    [InlineData(1001, "PetAnim", 255, 3, true)]
    [InlineData(-5, "회복", 70_000, CallSent.Others, true)]
    public void A_call_packed_in_place_is_the_message_packed_whole(
        int viewId,
        string name,
        int length,
        int target,
        bool buffered
    )
    {
        var arguments = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        Assert.Equal(
            new CallSent(viewId, name, arguments, target, buffered).Pack(),
            CallSent.Pack(viewId, name, arguments, target, buffered)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(255)]
    [InlineData(70_000)]
    public void A_heard_update_reads_as_it_was_sent_into_a_message_kept_for_the_next(int length)
    {
        var values = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        var frame = Batch(new StreamSent(7, values), new StreamSent(-3, [1, 2]));
        var heard = new HeardStreams();

        var reader = new MessagePackReader(frame);
        // Both updates are held at once, before either is handed back, so two messages have to be
        // made; the count at the end shows that no third one was.
        var (first, second) = (heard.TryRead(ref reader)!, heard.TryRead(ref reader)!);
        Assert.True(reader.End);
        Assert.Equal((7, -3), (first.ViewId, second.ViewId));
        Assert.Equal(values, first.Values.ToArray());
        Assert.Equal([1, 2], second.Values.ToArray());

        heard.HandBack(first);
        heard.HandBack(second);
        var before = 0L;
        // Runs 51 rounds, the first of them unmeasured.
        for (var i = 0; i <= Updates; i++)
        {
            // A kept message's array may have to grow once for a longer update than it held before.
            if (i == 1)
                before = GC.GetAllocatedBytesForCurrentThread();
            reader = new MessagePackReader(frame);
            heard.HandBack(heard.TryRead(ref reader)!);
            heard.HandBack(heard.TryRead(ref reader)!);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, heard.Made);
    }

    [Fact]
    public void Other_messages_and_malformed_updates_are_left_to_the_ordinary_reading()
    {
        byte[] misshapen = [0x92, 18, 0x92, 1, 0xA1, (byte)'x'];
        var cut = new StreamSent(1, [1, 2, 3]).Pack()[..^1];
        var call = new CallSent(1, "Show", RoomValues.Pack(true), 0, false).Pack();
        foreach (var bytes in new[] { misshapen, cut, call })
        {
            var reader = new MessagePackReader(bytes);
            Assert.Null(new HeardStreams().TryRead(ref reader));
            // A refusal must leave the reader where it was, or the ordinary reading would start in
            // the middle of the message.
            Assert.Equal(0, reader.Consumed);
        }
    }

    [Fact]
    public void An_own_update_is_packed_with_nothing_made_but_the_message()
    {
        var view = Streamed(new Walker { Animation = "run", Look = "Shirt_12" });
        var stream = new RoomStream();
        // The first packing is left out of the measurement; its length sets the bounds below.
        var message = stream.PackFrom(view)!;
        Assert.Equal(new StreamSent(view.Id, new RoomStream().WriteFrom(view)!).Pack(), message);

        // For example, a message of 50 bytes makes an array of 24 + 50 = 74 bytes, rounded up to
        // 80, within the 82 allowed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Updates; i++)
            stream.PackFrom(view);
        // An array's own header is 24 bytes, and its length is rounded up to whole words.
        Assert.InRange(
            (GC.GetAllocatedBytesForCurrentThread() - before) / Updates,
            message.Length,
            message.Length + 32
        );
    }

    [Fact]
    public void A_full_table_of_texts_starts_again()
    {
        var texts = new RoomTexts(capacity: 2);
        var first = texts.Read(Reader(Text("a")));
        texts.Read(Reader(Text("b")));
        Assert.Same(first, texts.Read(Reader(Text("a"))));

        // The third text finds both places taken, so the table is emptied and holds "c" alone. The
        // "a" read next is equal to the first, but need not be the same object.
        texts.Read(Reader(Text("c")));
        Assert.Equal(1, texts.Count);
        Assert.Equal("a", texts.Read(Reader(Text("a"))));
    }

    static NetworkView Streamed(Walker walker)
    {
        var root = new SceneObject();
        root.Add(walker);
        return root.Add<NetworkView>();
    }

    static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));

    // As the server sends what has queued up, in one frame.
    static byte[] Batch(params RoomMessage[] messages) => [.. messages.SelectMany(message => message.Pack())];

    /// <summary>
    /// BinaryWriter's own form, a length and then UTF-8 bytes, which RoomTexts.Read takes directly.
    /// </summary>
    static byte[] Text(string text)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
            writer.Write(text);
        return bytes.ToArray();
    }

    // Writes what a walker in a hub does: texts, values that the reader passes over, and a place.
    sealed class Walker : Component, IStreamed
    {
        /// <summary>
        /// Shared, so that writing it adds nothing to the bytes counted.
        /// </summary>
        static readonly float[] Bars = [1, 2];

        public string Animation = "";
        public string Look = "";
        public Vector3 Place = new(1, 2, 3);
        public int Shown;

        /// <summary>
        /// The flag and the number go unused: they are value types, which a careless call would
        /// box. Shown counts the calls.
        /// </summary>
        [RemoteCall]
        internal void Show(bool loop, string animation, int viewId) => (Animation, Shown) = (animation, Shown + 1);

        /// <summary>
        /// Writing and reading must pass the values in the same order. The three writes match
        /// Skip(3), the array counting as one value; a different number would make Place read from
        /// the wrong bytes.
        /// </summary>
        public void OnStream(RoomStream stream)
        {
            Animation = stream.Sync(Animation);
            Look = stream.Sync(Look);
            if (stream.IsWriting)
            {
                stream.Write(true);
                stream.Write("not read");
                stream.Write(Bars);
            }
            else
                stream.Skip(3);
            Place = stream.Sync(Place);
        }
    }
}
