/*
 * Lays out the result overlay and hands its parts to the fields that Show and Tell fill later. The
 * monster tally and the damage table share one set of pages, and both start with their contents
 * hidden: ShowFigures reveals the tally for a stage, the table otherwise. The exits sit outside
 * the window, so they stay put when it slides.
 */
namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The result's window stands in the middle, and moves aside for the chest.</summary>
partial class StageClearScreen
{
    /// <summary>
    /// SlideAside moves the window from the X offset of 0 set below until it reaches this, so a
    /// value of 0 or more would leave it standing.
    /// </summary>
    public const float AsideX = -268;

    [Template(StageClearScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<StageClearScreen>(s =>
            [
                Kit.Scrim(
                    s.window = Kit.Window(
                            s.StageName = Kit.Label(Style.Heading).Named("StageName"),
                            s.rating = RatingDisplay.Build(),
                            s.playerInformationContainer = ExperienceCard.Build(),
                            Kit.Row(
                                    (s.figures = ClearFigures.Build()).Owner,
                                    Kit.Pages(s.monsterDetail = MonsterTally.Build(), Damages(s))
                                )
                                .Spaced(12)
                                .Tall(ClearFigures.TableHeight),
                            Kit.Ribbon("Stage Clear!").Floating(Anchor.Top, 0, 50)
                        )
                        .Spaced(6)
                        .Padded(new Insets(28, 80, 28, 24))
                        .Sized(704, 548)
                        .At(0, 20)
                ),
                s.exits = Kit.Row(
                        Kit.Button("Replay", s.OnReplayButtonClick),
                        Kit.Button("Next Stage", s.OnClickNextStageButton),
                        Kit.Button("World Map", s.OnClickReturnWorldMapButton),
                        Kit.MainButton("Village", s.OnClickReturnVillageButton)
                    )
                    .Pinned(Anchor.Bottom, 0, 24)
                    .Hidden(),
            ]
        );

    /// <summary>
    /// Fills bossDetail as well as returning it. ShowDamageShares reads child 0 of each card as the
    /// name and child 1 as the percentage, so their order matters, and it shows no more shares than
    /// there are cards here.
    /// </summary>
    static SceneObject Damages(StageClearScreen s) =>
        s.bossDetail = Kit.Column([
                .. Kit.Many<SceneObject>(
                    GameInformation.PARTY_MEMBER_MAX + 1,
                    _ => Kit.Card(Kit.Label(Style.Strong).Aligned(Anchor.Left), Kit.Label(Style.Number)).Hidden()
                ),
            ])
            .Spaced(4)
            .Aligned(Anchor.Top)
            .Hidden();
}
