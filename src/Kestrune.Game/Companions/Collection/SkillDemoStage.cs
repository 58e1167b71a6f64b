namespace Kestrune.Game.Companions.Collection;

/// <summary>
/// The town's backdrop for the skill demo, on which the demo's hero stands and onto which its camera zooms. It waits
/// hidden until a demo shows it.
/// </summary>
public static class SkillDemoStage
{
    public const string Name = "PlayerSkillDemoZoomedBG";
    const string Sprite = "Town Skill Demo";

    /// <summary>Over all of the town, its people and their signs, and under the demo's page.</summary>
    public const int Order = 1;

    /// <summary>The hero, who stands at the backdrop's own depth, in front of it.</summary>
    public const int FigureOrder = Order + 1;

    /// <summary>The demo's page, over the hero.</summary>
    public const int PageOrder = FigureOrder + 1;

    public static SceneObject Build() =>
        new SceneObject(Name)
        {
            LocalPosition = PlayerSkillPreview.StagePlace,
            LocalScale = PlayerSkillPreview.StageScale,
        }
            .Add(
                new SpriteRenderer
                {
                    Sprite = Art.Sprite(Bundle.Lobby, Sprite),
                    SortingOrder = Order,
                    Enabled = false,
                }
            )
            .Owner;
}
