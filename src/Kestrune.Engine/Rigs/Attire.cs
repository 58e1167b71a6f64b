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

    Sprite?[][] Resolve(RigData data) =>
        [.. data.Slots.Select((slot, index) => slot.Keys.Select(key => Resolve(data, index, key)).ToArray())];

    Sprite? Resolve(RigData data, int slot, string key) =>
        (Skin?.Find(slot, key) ?? data.DefaultSkin.Find(slot, key)) is { } attachment
        && SpriteOf(data, attachment) is { Source.Width: > 0 } sprite
            ? sprite
            : null;
}
