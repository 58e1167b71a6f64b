/*
 * Builds a RigData from source lines in two stages. The constructor reads the structure at once:
 * bones, limbs, slots and settings. Lines about motion are set aside, because their words may name
 * any bone or slot, and the channel layout depends on how many there are. Build then hands them to
 * an AnimationReader and makes the skins from the atlas. It empties the emitter queue, so a reader
 * that holds emit lines can build only once.
 */
namespace Kestrune.Engine.Rigs.Source;

/// <summary>Reads a rig's source, as docs/rigs.md describes it.</summary>
public sealed class RigReader
{
    /// <summary>Parts a skin's name from a region's in an atlas.</summary>
    public const char SkinSeparator = '|';

    /// <summary>
    /// The root is always bone 0 and the only one without a parent; emitted copies hang from it by
    /// that index.
    /// </summary>
    readonly List<Bone> bones = [new("root", -1, Vector2.Zero)];
    readonly List<Limb> limbs = [];
    readonly List<Slot> slots = [];
    readonly List<SourceLine> motion = [];
    readonly Queue<Emitter> emitters = [];
    bool facingRight,
        transient;
    float scale = 1,
        mix;

    public RigReader(IEnumerable<SourceLine> lines)
    {
        foreach (var line in lines)
            Read(line);
    }

    public RigData Build(string name, Atlas atlas)
    {
        var poses = new PoseReader(bones, slots);
        var animations = new AnimationReader(poses, emitters, bones.Count).Read(motion);
        return new RigData(name, atlas)
        {
            Bones = bones,
            Limbs = limbs,
            Slots = slots,
            Skins = [.. SkinNames(atlas).Select(skin => BuildSkin(skin, atlas))],
            Animations = animations,
            SetupPose = poses.Setup,
            Scale = scale / RigData.PixelsPerUnit,
            DrawnFacingRight = facingRight,
            IsTransient = transient,
            DefaultMix = mix,
        };
    }

    void Read(SourceLine line)
    {
        switch (line.Verb)
        {
            case "facing":
                facingRight = line[1] == "right";
                break;
            case "transient":
                transient = true;
                break;
            case "scale":
                // Several scale lines multiply, whereas a later mix or facing line replaces the
                // earlier one.
                scale *= line.Parse(line[1]);
                break;
            case "mix":
                mix = line.Parse(line[1]);
                break;
            case "bone":
                // The parent is looked up among the bones read so far, so it always has a lower
                // index than its child. Skeleton places bones in one pass by index and needs the
                // parent placed first.
                bones.Add(new Bone(line[1], BoneAt(line, 2), line.ParsePair(line[3])));
                break;
            case "limb":
                // The sign tells Skeleton to which side the middle joint bends; any word but
                // "right" gives -1.
                limbs.Add(new Limb(BoneAt(line, 1), BoneAt(line, 2), BoneAt(line, 3), line[4] == "right" ? 1 : -1));
                break;
            case "slot" or "mesh" or "glow":
                slots.Add(ReadSlot(line));
                break;
            case "emit":
                // An emit line works twice: its bones and slots are added now, to be counted with
                // the others, and the line itself is kept so that its curves join the animation
                // open at that point.
                emitters.Enqueue(new Emitter(line, bones, slots));
                motion.Add(line);
                break;
            case "cycle":
                var slot = slots.FindIndex(slot => slot.Name == line[1]);
                // The index is evaluated before the right side, so a missing slot faults here and
                // slots[-1] is never read.
                slots[slot >= 0 ? slot : throw line.Fault($"there is no slot \"{line[1]}\"")] = slots[slot] with
                {
                    CycleRate = line.Parse(line[2]),
                };
                break;
            default:
                // Unknown words land here as well, so a misspelt one is only reported in Build,
                // when AnimationReader finds that it isn't a number.
                motion.Add(line);
                break;
        }
    }

    int BoneAt(SourceLine line, int word) =>
        bones.FindIndex(bone => bone.Name == line[word]) is >= 0 and var index
            ? index
            : throw line.Fault($"there is no bone \"{line[word]}\"");

    Slot ReadSlot(SourceLine line)
    {
        // With no bone given, the slot hangs on the bone of its own name.
        var bone = BoneAt(line, line.Words.Length > 2 ? 2 : 1);
        // "slot eye head open shut=eye_closed" gives the keys open and shut with the regions open
        // and eye_closed. With no keys listed, the slot's name is both key and region.
        string[][] keys =
        [
            .. line.Words.Skip(3).DefaultIfEmpty(line[1]).SelectMany(Expand).Select(key => key.Split('=')),
        ];
        return new Slot(line[1], bone, [.. keys.Select(key => key[0])], [.. keys.Select(key => key[^1])])
        {
            Kind = line.Verb == "mesh" ? AttachmentKind.Mesh : AttachmentKind.Region,
            Additive = line.Verb == "glow",
        };
    }

    /// <summary>"flame#3" stands for flame01, flame02 and flame03.</summary>
    static IEnumerable<string> Expand(string key) =>
        key.Split('#') is [var stem, var digits] && int.TryParse(digits, out var count)
            ? Enumerable.Range(1, count).Select(frame => $"{stem}{frame:00}")
            : [key];

    /// <summary>
    /// A sprite "red|eye" makes a skin "red". The default skin comes first, even when no sprite
    /// names a skin.
    /// </summary>
    static IEnumerable<string> SkinNames(Atlas atlas) =>
        atlas
            .Sprites.Where(sprite => sprite.Name.Contains(SkinSeparator))
            .Select(sprite => sprite.Name.Split(SkinSeparator)[0])
            .Distinct()
            .Prepend(Skin.DefaultName);

    /// <summary>The default skin has every key, so that any can be re-pointed; a named one has those it has art for.</summary>
    Skin BuildSkin(string name, Atlas atlas)
    {
        var (skin, isDefault) = (new Skin(name), name == Skin.DefaultName);
        foreach (var (index, slot) in slots.Index())
        foreach (var (key, plainRegion) in slot.Keys.Zip(slot.Regions))
        {
            // The skin "red" looks for "red|eye" where the default has "eye", but both file it
            // under the same key, so a pose works in either skin.
            var region = isDefault ? plainRegion : name + SkinSeparator + plainRegion;
            if (isDefault || atlas.Find(region) is not null)
                skin.Add(new Attachment(name, index, key, region, slot.Kind));
        }
        return skin;
    }
}
