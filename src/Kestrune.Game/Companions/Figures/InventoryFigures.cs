namespace Kestrune.Game.Companions.Figures;

/// <summary>A figure of every kind of companion that stands breathing on the companion screens.</summary>
public static class InventoryFigures
{
    public const string Suffix = "Inventory";

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        GameTables.Companions.Select(row => new Template(
            row.Name + Suffix,
            Bundle.AnimationTemplates,
            () =>
                new SceneObject(row.Name + Suffix)
                    .Add(
                        new Rig
                        {
                            Data = Art.Load<RigData>(row.Name),
                            Loop = true,
                            AnimationName = "Idle",
                        }
                    )
                    .Owner
        ));
}
