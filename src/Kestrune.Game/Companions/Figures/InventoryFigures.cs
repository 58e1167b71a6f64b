namespace Kestrune.Game.Companions.Figures;

/// <summary>A figure of every kind of companion that stands breathing on the companion screens, and the one of the
/// album, which also shows its attacks off.</summary>
public static class InventoryFigures
{
    public const string Suffix = "Inventory";
    public const string CollectionSuffix = "Collection";

    /// <summary>The album tells a kind that shoots by its figure's tag, from the fourth letter on.</summary>
    public const string ShooterTag = "PetMaxRange";

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        GameTables.Companions.SelectMany(row =>
            (Template[])
                [
                    new(row.Name + Suffix, Bundle.AnimationTemplates, () => Figure(row, Suffix)),
                    new(row.Name + CollectionSuffix, Bundle.AnimationTemplates, () => ForAlbum(row)),
                ]
        );

    static SceneObject Figure(CompanionRow row, string suffix) =>
        new SceneObject(row.Name + suffix)
            .Add(
                new Rig
                {
                    Data = Art.Load<RigData>(row.Name),
                    Loop = true,
                    AnimationName = "Idle",
                }
            )
            .Owner;

    /// <summary>Every album figure carries the album's part; only one that shoots has bullets for it to release.</summary>
    static SceneObject ForAlbum(CompanionRow row)
    {
        var figure = Figure(row, CollectionSuffix);
        var shoots = row.Shot != "";
        if (shoots)
            figure.Tag = ShooterTag;
        float[] shot = shoots ? [CompanionTemplates.ShotMoment] : [];
        var shots = shoots ? 1 : 0;
        return figure
            .Add(
                new Pet_Collection
                {
                    totalNumberAttack1 = shots,
                    totalNumberAttack2 = shots,
                    totalNumberSkill = shoots && row.Style != SkillStyle.Body ? 1 : 0,
                    frameForAttack1 = [.. shot],
                    frameForAttack2 = [.. shot],
                    frameForSkill = shoots ? [CompanionTemplates.SkillMoment] : [],
                }
            )
            .Owner;
    }
}
