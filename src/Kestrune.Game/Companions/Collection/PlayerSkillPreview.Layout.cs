namespace Kestrune.Game.Companions.Collection;

/// <summary>The album's tabs above, the hero's stage on the left and two columns of the skills to play on the right.</summary>
partial class PlayerSkillPreview
{
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<PlayerSkillPreview>(
            "Collection",
            s =>
                [
                    Kit.Column(Kit.Row(Tabs(s), Kit.Spacer()), Kit.Row(Stage(s), Buttons(s)).Spaced(24))
                        .Spaced(12)
                        .Stretched(),
                ]
        );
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

    static SceneObject Stage(PlayerSkillPreview s)
    {
        s.WorldPanel = Ui.Box("PlayerSkillDemoZoomedBG");
        var glow = Kit.Rays(700).Tinted(Palette.Gold with { A = 0.15f }).Pinned(Anchor.Center, 0, 40);
        return Kit.Inset(Kit.Layer(glow, Kit.Stage(s.WorldPanel).Sized(420, 420).Pinned(Anchor.Bottom, 0, 10)))
            .Sized(640, 470);
    }

    static SceneObject Buttons(PlayerSkillPreview s) =>
        s.skillButtonContainers = Kit.Tiles(
                2,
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
                                .Wide(270)
                                .OnTap(s.SkillTapOf(skill))
                    ),
                ]
            )
            .Named("SkillButtons");
}
