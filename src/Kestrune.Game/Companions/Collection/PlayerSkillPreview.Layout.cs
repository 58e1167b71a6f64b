namespace Kestrune.Game.Companions.Collection;

/// <summary>
/// The album's tabs above and the skills to play in two rows below, with the page left open between them, so that the
/// hero on the town's backdrop shows through.
/// </summary>
partial class PlayerSkillPreview
{
    const int SkillsInARow = 5;
    const float SkillWidth = 232;

    /// <summary>The tabs stand where they do on the album's other pages, so that they stay put from page to page.</summary>
    const float TabsDrop = 32;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<PlayerSkillPreview>(
            "Collection",
            s =>
                [
                    Kit.Layer(
                        s.bgAnimation = Kit.Rays(700).Tinted(Palette.Gold with { A = 0.15f }).Owner,
                        Kit.Column(Kit.Gap(TabsDrop), Kit.Row(Tabs(s), Kit.Spacer()), Kit.Spacer(), Buttons(s))
                            .Spaced(12)
                            .Stretched()
                    ),
                ]
        );
        // The page's own backdrop would hide the town's, which the camera shows.
        screen.Owner.Require<Image>().Backdrop = null;
        return AlbumPage.Furnish(
            screen,
            screen.OnBack,
            out screen.goldValueLabel,
            out screen.gemValueLabel,
            out screen.backbutton
        );
    }

    static SceneObject Tabs(PlayerSkillPreview s)
    {
        var tabs = AlbumPage.Tabs(2, s);
        (s.collectionButton, s.skillDemoButton) = (tabs.tabs[0], tabs.tabs[2]);
        return tabs;
    }

    static SceneObject Buttons(PlayerSkillPreview s) =>
        s.skillButtonContainers = Kit.Tiles(
                SkillsInARow,
                [
                    .. Skills.Select(skill =>
                        (SceneObject)
                            Kit.Button(
                                    Tone.Slate,
                                    null,
                                    Kit.Icon(Art.Sprite(Bundle.Skills, skill), 44),
                                    Kit.Label(skill, Style.Small)
                                )
                                .Named(skill)
                                .Wide(SkillWidth)
                                .OnTap(s.SkillTapOf(skill))
                    ),
                ]
            )
            .Named("SkillButtons");
}
