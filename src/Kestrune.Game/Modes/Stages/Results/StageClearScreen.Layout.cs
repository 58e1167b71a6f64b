namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The result's window stands in the middle, and moves aside for the chest.</summary>
partial class StageClearScreen
{
    public const float AsideX = -268;

    const float TableHeight = 276;

    [Template(StageClearScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<StageClearScreen>(s =>
            [
                Kit.Scrim(
                    s.window = Kit.Window(
                            s.StageName = Kit.Label(Style.Heading).Named("StageName"),
                            s.rating = RatingDisplay.Build(),
                            s.playerInformationContainer = ExperienceCard.Build(),
                            Kit.Row(Figures(s), Kit.Pages(s.monsterDetail = MonsterTally.Build(), Damages(s)))
                                .Spaced(12)
                                .Tall(TableHeight),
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

    static SceneObject Figures(StageClearScreen s) =>
        Kit.Inset(
                Figure("Clear Time", s.clearTimeValue = Kit.Amount(), Icons.Clock),
                Figure("Max Combo", s.maxComboValue = Kit.Amount(""), Icons.Sword),
                Figure("Enemies Defeated", s.enemiesDefeatedValue = Kit.Amount(), Icons.Boss),
                Figure("Stage EXP", s.StageExpValue = Kit.Amount(), Icons.Map),
                Figure("Bonus EXP", s.BonusExpValue = Kit.Amount().Tinted(Palette.Good), Icons.Gift),
                Figure("Total EXP", s.TotalExpValue = Kit.Amount().Tinted(Palette.Gold), Icons.Experience),
                Figure("Rank Bonus", s.goldLootValue = Kit.Amount().Tinted(Palette.Gold), Icons.Gold)
            )
            .Aligned(Anchor.Top)
            .Sized(328, TableHeight);

    static SceneObject Figure(string caption, Label value, Sprite icon) =>
        Kit.Stat(caption, value, icon).Popping().Hidden();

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
