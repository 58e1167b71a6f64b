namespace Kestrune.Engine.Rigs;

/// <param name="Parent">An earlier bone, or -1 for the root.</param>
/// <param name="Pivot">Where it sits in the drawing: pixels, y down.</param>
public sealed record Bone(string Name, int Parent, Vector2 Pivot);

/// <summary>Two bones that bend so that they end at a third, as a leg does at a planted foot.</summary>
/// <param name="Bend">1 if the joint points to the drawing's right while the limb hangs down, -1 if to its left.</param>
public sealed record Limb(int Upper, int Lower, int End, int Bend);

/// <summary>A place in the drawing order that shows one of its keys, or none.</summary>
public sealed record Slot(string Name, int Bone, string[] Keys, string[] Regions)
{
    public AttachmentKind Kind { get; init; }
    public bool Additive { get; init; }

    /// <summary>Above 0 it runs through its keys at this many a second, whatever is playing.</summary>
    public float CycleRate { get; init; }
}

/// <summary>A skeleton with its skins and animations. Rigs share it and never change it.</summary>
public sealed class RigData : IAsset<RigData>
{
    /// <summary>Pixels of a drawing to a world unit.</summary>
    public const float PixelsPerUnit = 80;

    // Held as arrays, which posing and drawing walk for every rig in every frame without asking through a list's
    // interface for each bone and slot.
    readonly Bone[] bones = [];
    readonly Limb[] limbs = [];
    readonly Slot[] slots = [];

    internal RigData(string name, Atlas atlas) => (Name, Atlas) = (name, atlas);

    public static string Kind => "rig";

    public string Name { get; private set; }
    public Atlas Atlas { get; }
    public IReadOnlyList<Bone> Bones
    {
        get => bones;
        internal init => bones = [.. value];
    }

    public IReadOnlyList<Limb> Limbs
    {
        get => limbs;
        internal init => limbs = [.. value];
    }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Slot> Slots
    {
        get => slots;
        internal init => slots = [.. value];
    }

    internal ReadOnlySpan<Bone> BoneSpan => bones;
    internal ReadOnlySpan<Limb> LimbSpan => limbs;
    internal ReadOnlySpan<Slot> SlotSpan => slots;

    /// <summary>The default skin, then the named ones.</summary>
    public IReadOnlyList<Skin> Skins { get; internal init; } = [];

    public IReadOnlyDictionary<string, RigAnimation> Animations { get; internal init; } =
        new Dictionary<string, RigAnimation>();

    public Skin DefaultSkin => Skins[0];

    /// <summary>World units to a pixel of the drawing.</summary>
    public float Scale { get; internal init; }

    /// <summary>Unflipped rigs face left, so one drawn facing right is mirrored until it is flipped.</summary>
    public bool DrawnFacingRight { get; internal init; }

    /// <summary>Shows nothing unless an animation is set, as an effect should.</summary>
    public bool IsTransient { get; internal init; }

    /// <summary>Seconds of blending when the caller names none.</summary>
    public float DefaultMix { get; internal init; }

    internal float[] SetupPose { get; init; } = [];

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(skin => skin.Name == name);

    /// <summary>Its index, or -1.</summary>
    public int FindSlot(string name)
    {
        var index = Slots.Count - 1;
        while (index >= 0 && Slots[index].Name != name)
            index--;
        return index;
    }

    /// <summary>Its index, or -1.</summary>
    public int FindBone(string name)
    {
        var index = Bones.Count - 1;
        while (index >= 0 && Bones[index].Name != name)
            index--;
        return index;
    }

    public static RigData Parse(string name, string source, Atlas? atlas = null) =>
        new RigReader(SourceLine.Split(name, source)).Build(name, atlas ?? new Atlas(name, []));

    /// <summary>A packed rig is its source text followed by its atlas, or else just the name of another rig.</summary>
    public static RigData Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes.ToArray()));
        var text = reader.ReadString();
        if (reader.BaseStream.Position < bytes.Length)
            return Parse(name, text, Atlas.Read(name, reader, bytes));
        var original = bundle.Load<RigData>(text) ?? throw new InvalidDataException($"The rig {text} is missing.");
        var renamed = (RigData)original.MemberwiseClone();
        renamed.Name = name;
        return renamed;
    }
}
