/*
 * Builds a cut scene template for each premium kind and plays its banner. Build stacks the band
 * and the hidden dusk in a layer, and hangs the portrait and lettering on the band. Show resets
 * that layer, then starts the band's rig, the portrait's rig and the slide clip together, and
 * returns the band's rig for the caller to time by.
 */
namespace Kestrune.Game.Companions.Figures;

/// <summary>
/// A premium companion's cut scene. Its first child is the banner that sweeps across the screen, its second the dusk in
/// which the skill then plays.
/// </summary>
public sealed class CompanionBanner : Component
{
    const string SlideName = "Slide";
    const float RigScale = RigData.PixelsPerUnit;
    const float PortraitScale = 150;
    /// <summary>
    /// The portrait and words hang on the band and rise with it: the portrait, at -190, ends up at
    /// -150 in the layer.
    /// </summary>
    const float Height = 40;

    /// <summary>
    /// Pairs of time and x. The portrait enters from 1000, drifts from 360 to 320 and leaves at
    /// -1000 by 1.3, while the words cross the other way. The track names must match the objects
    /// under Cast, which holds the player.
    /// </summary>
    static readonly Clip Slide = new Clip(SlideName)
        .X([(0, 1000), (0.2f, 360), (1.1f, 320), (1.3f, -1000)], "Portrait")
        .X([(0, -1100), (0.25f, -250), (1.1f, -210), (1.3f, 1100)], "Words");

    [Bound]
    Rig band,
        portrait;

    [Bound]
    SceneObject words;

    [Bound]
    ClipPlayer slide;

    /// <returns>The rig whose animation times the banner.</returns>
    public Rig Show(bool facesRight)
    {
        Owner.Stretched();
        // The lettering is turned twice, so that it stays readable.
        Owner.LocalScale = words.LocalScale = new Vector3(facesRight ? -1 : 1, 1, 1);
        // Hides the dusk, which relies on Build adding it second, so that a replay starts with the
        // banner alone.
        Owner[1].SetActive(false);
        band.SetActive(true);
        band.Play(CompanionCutScene.Animation, mix: 0);
        portrait.Play("Idle2", mix: 0);
        slide.Play(SlideName);
        return band;
    }

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        GameTables
            .Companions.Where(kind => kind.IsPremium)
            .Select(kind => new Template(
                kind.BaseName + CompanionCutScene.Suffix,
                Bundle.AnimationTemplates,
                () => Build(kind)
            ));

    static SceneObject Build(CompanionRow kind)
    {
        var banner = new CompanionBanner
        {
            band = new SceneObject("Banner")
            {
                LocalPosition = Vector3.UnitY * Height,
                LocalScale = new Vector3(RigScale),
            }.Add(new Rig { Data = Art.Load<RigData>(kind.BaseName + CompanionCutScene.Suffix) }),
            portrait = new SceneObject("Portrait")
            {
                LocalPosition = Vector3.UnitY * -190,
                LocalScale = new Vector3(PortraitScale),
            }.Add(new Rig { Data = Art.Load<RigData>(Bundle.CompanionRigs, kind.Name) }),
            words = Ui.Box(
                "Words",
                Kit.Label(kind.Name, Style.Title).Sized(640, 48).At(0, 52),
                Kit.Label(kind.Skill, Style.Huge).Sized(640, 88).At(0, -16)
            ),
        };
        var cast = Ui.Box("Cast", banner.portrait, banner.words);
        // Undoes the band's rig scale, so that the portrait and words keep their own sizes and the
        // clip's distances stay in the layer's units.
        cast.LocalScale = new Vector3(1 / RigScale);
        banner.slide = cast.Add<ClipPlayer>().Add(Slide);
        banner.band.Owner.With(cast);
        var dusk = Ui.Fill("Dusk", Palette.Scrim with { A = 0.55f }).Stretched().Hidden();
        // The order counts, since Show finds the dusk by its index.
        return Kit.Layer(banner.band, dusk).Untouchable().Add(banner);
    }
}
