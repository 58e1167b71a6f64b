/*
 * Builds the page's object tree and fills the screen's bound fields on the way. The callback in
 * Build calls Stage, then Controls; each takes the new screen, assigns its fields and returns its
 * piece of the row. The demos in the other half of the class rely on the nesting made here, both
 * for finding the figure and for locking the buttons.
 */
namespace Kestrune.Game.Companions.Collection;

/// <summary>The album's tabs above, the stage with the dummy and the kind on the left, its name, stars and the demo's
/// buttons on the right; the explanation opens over it all.</summary>
partial class CollectionCompanionSkillPreview
{
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<CollectionCompanionSkillPreview>(
            "Collection",
            s =>
                [
                    Kit.Layer(
                        Kit.Column(
                                Kit.Row(AlbumPage.Tabs(0, s), Kit.Spacer()),
                                Kit.Row(Stage(s), Controls(s)).Spaced(24)
                            )
                            .Spaced(12)
                            .Stretched(),
                        s.explanation = CompanionExplanScreen.Build()
                    ),
                ]
        );
        // The callback above assigns explanation, so this must follow Kit.Page. The negative
        // insets carry its image 16 past the edges on all four sides.
        screen.explanation.Owner.Require<Image>().Stretched(new Insets(-16, -16, -16, -16));
        return AlbumPage.Furnish(screen, screen.OnBack, out screen.goldValueLabel, out screen.gemValueLabel, out _);
    }

    static SceneObject Stage(CollectionCompanionSkillPreview s)
    {
        // Starts empty: SetCompanion parents the figure here, and the demos take Children[0] as
        // the model, so nothing else may be put in before it.
        s.companion = Ui.Box("Companion");
        s.darkPanel = Ui.Fill("DarkPanel", Palette.Scrim with { A = 0.45f }, 16).Stretched().Owner;
        s.darkPanel.SetActive(false);
        return Kit.Inset(
                Kit.Layer(
                    Kit.Picture(Kit.Sprite("training-dummy"))
                        .Sized(120, 200)
                        .Pinned(Anchor.BottomLeft, 90, 40)
                        .Named("DummyEnemy"),
                    Kit.Stage(Ui.Box("Feet", AlbumCard.AboveFeet(s.companion)))
                        .Sized(300, 340)
                        .Pinned(Anchor.BottomRight, -80, 0),
                    s.darkPanel
                )
            )
            .Sized(720, 470);
    }

    static SceneObject Controls(CollectionCompanionSkillPreview s)
    {
        s.attackButton = Kit.Button("Strike", s.OnAttackClick, Tone.Blue, Icons.Sword).Named("AttackButton").Owner;
        // SetSkillButtonsInteractable looks for a Button on the direct children alone. A button
        // wrapped in a further row would stay live during a demo.
        s.skillButtonContainers = Kit.Column(
                s.attackButton,
                Kit.MainButton("Skill", s.OnSkillClick, Icons.Play).Named("SkillButton"),
                Kit.Button("Info", s.OnInfoClick, Tone.Slate, Icons.Info).Named("ExplainButton")
            )
            .Spaced(16)
            .Named("DemoButtons");
        return Kit.Column(
                Kit.Heading(s.nameLabel = Kit.Label(Style.Heading).Named("PreviewName")),
                s.stars = Kit.Stars(most: 6, size: 30),
                s.skillButtonContainers
            )
            .Spaced(16);
    }
}
