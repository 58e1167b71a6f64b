namespace Kestrune.Engine.Rigs;

public enum AttachmentKind
{
    Region,
    Mesh,
}

/// <summary>A picture that a slot can show. Its sprite is found through <see cref="Rig.SpriteOf"/>.</summary>
/// <param name="Skin">The skin it was made for; merged skins share it.</param>
public sealed record Attachment(string Skin, int Slot, string Key, string Region, AttachmentKind Kind);

/// <summary>A table from a slot and a key to an attachment.</summary>
public sealed class Skin(string name)
{
    public const string DefaultName = "default";

    readonly Dictionary<(int Slot, string Key), Attachment> entries = [];

    // The sprites that rigs of one data in this skin show, worked out once for all of them.
    (RigData Data, int Version, int DefaultVersion, Sprite?[][] Sprites)? shown;

    public string Name => name;

    /// <summary>Changes with every entry added.</summary>
    internal int Version { get; private set; }

    public IReadOnlyCollection<Attachment> Attachments => entries.Values;

    public Attachment? Find(int slot, string key) => entries.GetValueOrDefault((slot, key));

    /// <summary>Replaces any entry with the same slot and key.</summary>
    public void Add(Attachment attachment)
    {
        entries[(attachment.Slot, attachment.Key)] = attachment;
        Version++;
    }

    /// <summary>What <paramref name="resolve"/> made of this skin and the data's default before, if neither has changed since.</summary>
    internal Sprite?[][] Shown(RigData data, Func<Skin, RigData, Sprite?[][]> resolve)
    {
        if (
            shown is { } known
            && known.Data == data
            && known.Version == Version
            && known.DefaultVersion == data.DefaultSkin.Version
        )
            return known.Sprites;
        var sprites = resolve(this, data);
        shown = (data, Version, data.DefaultSkin.Version, sprites);
        return sprites;
    }

    public void Merge(Skin other, Func<Attachment, bool> wanted)
    {
        foreach (var attachment in other.Attachments.Where(wanted).ToArray())
            Add(attachment);
    }
}
