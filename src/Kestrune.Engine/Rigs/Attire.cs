namespace Kestrune.Engine.Rigs;

/// <summary>What one rig wears: its skin, and the attachments it has pointed at other atlases.</summary>
[CopiedWithOwner]
sealed class Attire
{
    readonly Dictionary<Attachment, Sprite> repointed = [];

    [NotCopied]
    Sprite?[][]? bySlotAndKey;

    public Skin? Skin
    {
        get;
        set => (field, bySlotAndKey) = (value, null);
    }

    public IEnumerable<Sprite> Borrowed => repointed.Values;

    public void Repoint(Attachment attachment, Sprite sprite) => (repointed[attachment], bySlotAndKey) = (sprite, null);

    public Sprite? SpriteOf(RigData data, Attachment attachment) =>
        repointed.GetValueOrDefault(attachment) ?? data.Atlas.Find(attachment.Region);

    public Sprite? SpriteAt(RigData data, int slot, int key) => (bySlotAndKey ??= Resolve(data))[slot][key];

    // Every copy of a monster or effect shows the same sprites, so those of a skin are shared unless some are re-pointed.
    Sprite?[][] Resolve(RigData data) =>
        repointed.Count > 0 ? Table(data, Skin, repointed) : (Skin ?? data.DefaultSkin).Shown(data, Shared);

    /// <summary>Works out now what each slot shows, rather than when it is first drawn.</summary>
    public void Prepare(RigData data) => bySlotAndKey ??= Resolve(data);

    static readonly Func<Skin, RigData, Sprite?[][]> Shared = static (skin, data) => Table(data, skin, null);

    static Sprite?[][] Table(RigData data, Skin? skin, Dictionary<Attachment, Sprite>? repointed) =>
        [
            .. data.Slots.Select(
                (slot, index) => slot.Keys.Select(key => Resolve(data, skin, repointed, index, key)).ToArray()
            ),
        ];

    static Sprite? Resolve(RigData data, Skin? skin, Dictionary<Attachment, Sprite>? repointed, int slot, string key) =>
        (skin?.Find(slot, key) ?? data.DefaultSkin.Find(slot, key)) is { } attachment
        && (repointed?.GetValueOrDefault(attachment) ?? data.Atlas.Find(attachment.Region))
            is { Source.Width: > 0 } sprite
            ? sprite
            : null;
}
