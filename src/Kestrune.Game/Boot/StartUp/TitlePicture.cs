/*
 * Lays out the title's art once in Build, then moves only the logo on each animation step.
 */
namespace Kestrune.Game.Boot.StartUp;

/// <summary>The title's art: the valley, the heroes with their companions, and the hovering logo.</summary>
public sealed class TitlePicture : Component
{
    const float HoverPixels = 5;
    const float HoverSpeed = 1.4f;
    const float LogoHeight = 180;

    [Bound]
    Image logo;

    public static TitlePicture Build() =>
        Kit.Part<TitlePicture>(s =>
            Kit.Layer(
                Ui.Image("Valley", Art.Sprite("Title Picture")).Stretched(),
                StagedFigure.Hero(CharacterSlot.FemaleIndex, "Ranger", "[Normal] Idle", 58).At(-480, -184),
                StagedFigure.Hero(CharacterSlot.MaleIndex, "Knight", "[Battle] Idle", 62).At(-326, -204),
                StagedFigure.Creature("WildMoss", 38).FacingLeft().At(420, -226),
                StagedFigure.Creature("Luit", 44).FacingLeft().At(536, -236),
                s.logo = Ui.Image("Logo", Art.Sprite("Logo")).Sized(690, 320).At(0, LogoHeight)
            )
        );

    /// <summary>
    /// The height is worked out afresh from the clock, not added to the last one, so it cannot
    /// drift. It swings between 175 and 185, one full cycle taking about 4.5 seconds (2π / 1.4).
    /// Build places the logo at the same LogoHeight, so the hover starts around it.
    /// </summary>
    protected override void OnAnimate() =>
        logo.Box.Offset = new Vector2(0, LogoHeight + HoverPixels * MathF.Sin(Clock.RealTime * HoverSpeed));
}
