/*
 * Translates pose words into a dictionary from channel to value. A word with an operator addresses
 * a bone or slot by name, and a bare word stands for a pose stored earlier with Define. Channels
 * are found from positions in the bone and slot lists, and Setup is sized from their counts, so
 * both lists must be complete before a reader is made.
 */
namespace Kestrune.Engine.Rigs.Source;

/// <summary>Turns words such as "head=10", "hip@0,4", "body*1.1,0.9", "glow~0.5" and "eye:shut" into channel values.</summary>
sealed class PoseReader
{
    const string Operators = "=@*~:";

    readonly List<Bone> bones;
    readonly List<Slot> slots;
    readonly Dictionary<string, Dictionary<int, float>> named = [];

    public PoseReader(List<Bone> bones, List<Slot> slots)
    {
        (this.bones, this.slots) = (bones, slots);
        // The channels of the slots follow those of the bones, so the place where one more slot
        // would begin is the length of them all. What isn't set to 1 below stays 0: no turn, no
        // offset and the slot's first key.
        Setup = new float[Channels.OfSlot(bones.Count, slots.Count)];
        for (var bone = 0; bone < bones.Count; bone++)
            Setup[Channels.OfBone(bone) + Channels.ScaleX] = Setup[Channels.OfBone(bone) + Channels.ScaleY] = 1;
        for (var slot = 0; slot < slots.Count; slot++)
            Setup[Channels.OfSlot(bones.Count, slot) + Channels.Alpha] = 1;
    }

    /// <summary>The value of every channel that an animation leaves alone.</summary>
    public float[] Setup { get; }

    public bool IsStepped(int channel) => Channels.IsKey(bones.Count, channel);

    public void Define(string name, Dictionary<int, float> pose) => named[name] = pose;

    /// <summary>Later words override earlier ones.</summary>
    public Dictionary<int, float> Read(SourceLine line, IEnumerable<string> words)
    {
        // A fresh dictionary, so words that follow a named pose change this result and not the
        // stored pose.
        var pose = new Dictionary<int, float>();
        foreach (var word in words)
        foreach (var (channel, value) in ValuesOf(line, word))
            pose[channel] = value;
        return pose;
    }

    IEnumerable<(int Channel, float Value)> ValuesOf(SourceLine line, string word)
    {
        // The first operator splits the word: "body*1.1,0.9" gives the name body and the value
        // "1.1,0.9", which sets ScaleX to 1.1 and ScaleY to 0.9.
        var split = word.AsSpan().IndexOfAny(Operators);
        if (split < 0)
            return named.TryGetValue(word, out var pose)
                ? pose.Select(entry => (entry.Key, entry.Value))
                : throw line.Fault($"there is no pose \"{word}\"");
        var (name, value) = (word[..split], word[(split + 1)..]);
        return word[split] switch
        {
            '=' => [(BoneChannels(line, name) + Channels.Turn, line.Parse(value))],
            '@' => Pair(BoneChannels(line, name) + Channels.X, line.ParsePair(value)),
            '*' => Pair(BoneChannels(line, name) + Channels.ScaleX, line.ParsePair(value)),
            '~' => [(SlotChannels(line, name) + Channels.Alpha, line.Parse(value))],
            _ => [(SlotChannels(line, name) + Channels.Key, KeyIndex(line, name, value))],
        };
    }

    /// <summary>
    /// Relies on Y coming right after X, and ScaleY right after ScaleX, in the channel order.
    /// </summary>
    static (int, float)[] Pair(int channel, Vector2 value) => [(channel, value.X), (channel + 1, value.Y)];

    int BoneChannels(SourceLine line, string name) =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? Channels.OfBone(index)
            : throw line.Fault($"there is no bone \"{name}\"");

    int SlotChannels(SourceLine line, string name) => Channels.OfSlot(bones.Count, SlotIndex(line, name));

    int SlotIndex(SourceLine line, string name) =>
        slots.FindIndex(slot => slot.Name == name) is >= 0 and var index
            ? index
            : throw line.Fault($"there is no slot \"{name}\"");

    /// <summary>
    /// "-" shows nothing and "+" the slot's first key; any other word gives its place in the slot's
    /// Keys, so reordering those changes what the number means.
    /// </summary>
    int KeyIndex(SourceLine line, string slot, string key) =>
        key switch
        {
            "-" => Channels.NoKey,
            "+" => 0,
            _ when Array.IndexOf(slots[SlotIndex(line, slot)].Keys, key) is >= 0 and var index => index,
            _ => throw line.Fault($"the slot \"{slot}\" has no key \"{key}\""),
        };
}
