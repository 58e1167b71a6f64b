namespace Kestrune.Engine.Rooms;

/// <summary>
/// The arguments of one call as its receivers take them, numbers and vectors unboxed. They are kept from call to call,
/// so that a room full of players makes no reader, list or box for every call it hears or makes. Texts that come
/// again are the strings read before.
/// </summary>
#pragma warning disable CA1001 // Its stream and reader hold nothing but memory.
sealed class CallArguments
#pragma warning restore CA1001
{
    const int FirstRoom = 8;

    // A receiver may make or hear a call while it runs, so each call in progress has its own.
    static readonly Stack<CallArguments> free = [];
    static readonly RoomTexts texts = new();

    readonly MemoryStream bytes = new();
    readonly BinaryReader reader;
    RoomValue[] values = new RoomValue[FirstRoom];

    CallArguments()
    {
        reader = new BinaryReader(bytes);
        Fitted = new FittedArguments(this);
    }

    public int Count { get; private set; }

    public ReadOnlySpan<RoomValue> Values => values.AsSpan(0, Count);

    /// <summary>What a sender rule sees of these values: as the receiver being tried takes them, boxed as they are read.</summary>
    public FittedArguments Fitted { get; }

    public static CallArguments Take() => free.TryPop(out var kept) ? kept : new CallArguments();

    /// <summary>Lets go of the values, which the receiver has had, for the next call.</summary>
    public void Release()
    {
        Array.Clear(values, 0, Count);
        Count = 0;
        Fitted.Receiver = null;
        free.Push(this);
    }

    public void Add(in RoomValue value)
    {
        if (Count == values.Length)
            Array.Resize(ref values, values.Length * 2);
        values[Count++] = value;
    }

    /// <returns>False when the bytes are malformed; then the values are those read before the fault.</returns>
    public bool TryRead(byte[] packed)
    {
        bytes.SetLength(0);
        bytes.Write(packed);
        bytes.Position = 0;
        try
        {
            while (bytes.Position < bytes.Length)
                Add(RoomValues.ReadValue(reader, texts));
            return true;
        }
        catch (Exception error) when (RoomValues.IsMalformed(error))
        {
            return false;
        }
    }

    // What compiled receivers read, each as its parameter takes it (see CallReceiver.Fits).
    public bool Bool(int i) => values[i].Bool;

    public int Int(int i) => values[i].Int;

    public float Float(int i) => values[i].Float;

    public string Text(int i) => values[i].Reference as string ?? "";

    public Vector2 Vector2(int i) => values[i].Vector2;

    public Vector3 Vector3(int i) => values[i].Vector3;

    public Quaternion Rotation(int i) => values[i].Rotation;

    public PlayerNumber Player(int i) => values[i].Player;

    public RoomPlayer RoomPlayer(int i) => Resolve(values[i].Player)!;

    // No receiver is ever handed a null: an absent text arrives empty.
    public string[] Texts(int i)
    {
        var read = (string[])values[i].Reference!;
        return Array.IndexOf<string?>(read, null) < 0
            ? read
            : Array.ConvertAll<string?, string>(read, text => text ?? "");
    }

    public RoomPlayer[] Players(int i)
    {
        var players = (PlayerNumber[])values[i].Reference!;
        return [.. players.Select(Resolve).OfType<RoomPlayer>()];
    }

    public object? Reference(int i) => values[i].Reference;

    public static RoomPlayer? Resolve(PlayerNumber player) => Multiplayer.Room?.FindPlayer(player.Id);
}
