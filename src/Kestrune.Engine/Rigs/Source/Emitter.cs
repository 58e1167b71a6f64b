/*
 * Expands one emit line into bones, slots and curves for its copies. The constructor appends a
 * bone and a slot for each copy while the rig is still being read. Hide and Curves are called
 * later, once the bone count is final, because the place of a slot's channels depends on it.
 * Random values come from one seeded generator, so the order in which options are looked up is
 * part of the result.
 */
namespace Kestrune.Engine.Rigs.Source;

/// <summary>An "emit" line: copies of one part that appear, fly and fade. Each becomes an ordinary bone and slot.</summary>
sealed class Emitter
{
    /// <summary>
    /// The ages sampled are 0, 1/6 and so on to 1, which makes six straight pieces of each path.
    /// </summary>
    const int PathKeys = 7;
    const float Instant = 0.001f;

    static readonly string[] Known =
    [
        .. "count over life x y aim reach flat fall size wide tall turn alpha rise fade ease +aimed +glow".Split(' '),
    ];

    readonly SourceLine line;
    readonly Dictionary<string, string> options = [];
    readonly int count,
        firstBone,
        firstSlot;

    // Seeded by its place in the rig, so that an effect looks the same on every client.
    readonly Random dice;

    public Emitter(SourceLine line, List<Bone> bones, List<Slot> slots)
    {
        (this.line, firstBone, firstSlot, dice) = (line, bones.Count, slots.Count, new Random(bones.Count));
        // A flag such as "+glow" has no "=", so it is stored as its own value, and only its
        // presence is ever tested.
        foreach (var option in line.Words.Skip(3).Select(word => word.Split('=', 2)))
            options[Known.Contains(option[0]) ? option[0] : throw line.Fault($"\"{option[0]}\" is not an option")] =
                option[^1];
        count = (int)Number("count", 1);
        for (var copy = 0; copy < count; copy++)
        {
            var name = $"{line[1]} {bones.Count}";
            // The slot names the index that its bone gets on the next line, so the slot must be
            // added first.
            slots.Add(new Slot(name, bones.Count, [line[1]], [line[1]]) { Additive = options.ContainsKey("+glow") });
            bones.Add(new Bone(name, 0, Vector2.Zero));
        }
    }

    /// <summary>Its copies are unseen in every other animation.</summary>
    public void Hide(float[] setup, int boneCount)
    {
        for (var copy = 0; copy < count; copy++)
            setup[Channels.OfSlot(boneCount, firstSlot + copy) + Channels.Alpha] = 0;
    }

    public (int Channel, Curve Curve)[] Curves(int boneCount) =>
        [.. Enumerable.Range(0, count).SelectMany(copy => CurvesOf(copy, boneCount))];

    IEnumerable<(int, Curve)> CurvesOf(int copy, int boneCount)
    {
        // Runs from 0 for the first copy to 1 for the last: five copies get 0, 0.25, 0.5, 0.75 and
        // 1. A single copy gets 0, which avoids dividing by zero.
        var share = count > 1 ? copy / (count - 1f) : 0;
        var (birth, life) = (line.Parse(line[2]) + share * Number("over", 0), Number("life", 0.3f));
        // Here a change is spread over the copies, so "x=-10>10" sets five of them at -10, -5, 0,
        // 5 and 10. Reach, turn and the sizes below instead change over the life of each copy.
        var start = new Vector2(Span("x", 0).At(share), Span("y", 0).At(share));
        var aim = Span("aim", 0).At(share);
        var heading = new Vector2(
            MathF.Cos(float.DegreesToRadians(aim)),
            MathF.Sin(float.DegreesToRadians(aim)) * Number("flat", 1)
        );
        var (reach, turn, fall) = (Span("reach", 0), Span("turn", 0), Number("fall", 0));
        var (size, wide, tall) = (Span("size", 1), Span("wide", 1), Span("tall", 1));
        var facing = options.ContainsKey("+aimed") ? aim : 0;

        var bone = Channels.OfBone(firstBone + copy);
        yield return Path(bone + Channels.X, age => start.X + heading.X * reach.At(Eased(age)));
        // The fall follows the plain age, not the eased one: "fall=30" adds 7.5 at half the life
        // and 30 at its end.
        yield return Path(bone + Channels.Y, age => start.Y + heading.Y * reach.At(Eased(age)) + fall * age * age);
        yield return Path(bone + Channels.Turn, age => facing + turn.At(Eased(age)));
        yield return Path(bone + Channels.ScaleX, age => size.At(Eased(age)) * wide.At(Eased(age)));
        yield return Path(bone + Channels.ScaleY, age => size.At(Eased(age)) * tall.At(Eased(age)));
        yield return (Channels.OfSlot(boneCount, firstSlot + copy) + Channels.Alpha, Visibility(birth, life));

        (int, Curve) Path(int channel, Func<float, float> valueAt) =>
            (
                channel,
                Line(
                    Enumerable
                        .Range(0, PathKeys)
                        .Select(key => key / (PathKeys - 1f))
                        .Select(age => (birth + age * life, valueAt(age)))
                )
            );
    }

    Curve Visibility(float birth, float life)
    {
        // Born at 1 with a life of 0.3 and no other options, a copy is unseen at 0.999, full at 1,
        // still full at 1.149 and gone at 1.3.
        var (alpha, risen) = (Number("alpha", 1), birth + life * Number("rise", 0));
        // Math.Max keeps this key after the risen one when the rise lasts longer than the fade
        // allows. Taking off an instant keeps it before the last key when "fade=1".
        var fading = Math.Max(risen + Instant, birth + life * Number("fade", 0.5f) - Instant);
        return Line([(birth - Instant, 0), (risen, alpha), (fading, alpha), (birth + life, 0)]);
    }

    /// <summary>
    /// The easing is already in the sampled values, so the pieces between them stay straight.
    /// </summary>
    static Curve Line(IEnumerable<(float Time, float Value)> keys) =>
        new([.. keys.Select(key => new CurveKey(key.Time, key.Value, Ease.Linear))], false);

    float Eased(float age) =>
        options.GetValueOrDefault("ease", "out") switch
        {
            "linear" => age,
            "in" => age * age,
            "out" => 1 - MathF.Pow(1 - age, 3),
            "snap" => Math.Min(1, age * (PathKeys - 1)),
            var other => throw line.Fault($"\"{other}\" is not an ease"),
        };

    /// <summary>
    /// Of a change "a&gt;b" only a is used, though both ends draw from the dice.
    /// </summary>
    float Number(string name, float otherwise) => Span(name, otherwise).From;

    /// <summary>"a>b" changes from a to b; either may be "c..d", anything between.</summary>
    Change Span(string name, float otherwise)
    {
        // An absent option draws nothing, so adding one to a line shifts the random values of
        // those looked up after it.
        if (!options.TryGetValue(name, out var text))
            return new(otherwise, otherwise);
        // Each end takes one draw, even a fixed one, where both bounds are the same. "5" gives one
        // end, so it serves as both From and To.
        float[] ends =
        [
            .. text.Split('>')
                .Select(end => end.Split(".."))
                .Select(ends => Maths.Lerp(line.Parse(ends[0]), line.Parse(ends[^1]), dice.NextSingle())),
        ];
        return new(ends[0], ends[^1]);
    }

    readonly record struct Change(float From, float To)
    {
        public float At(float progress) => From + (To - From) * progress;
    }
}
