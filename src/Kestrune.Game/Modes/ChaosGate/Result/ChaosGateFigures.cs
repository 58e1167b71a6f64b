using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>
/// The stage result's figures, which the defence's result keeps beside its own: time, combo, kills, experience, stars
/// and gold. Nothing starts their steps, so the table stays hidden, and they run on the screen.
/// </summary>
public sealed class ChaosGateFigures : Component
{
    const float FiguresDelay = 1.55f;
    const float GoldDelay = 0.1f;
    const float BarDelay = 0.5f;
    const float BarPause = 0.3f;
    const float BarSoundDelay = 0.01f;
    const string BonusLog = "TotalExpBonus : ";

    [Bound]
    public Label StageName,
        clearTimeValue,
        maxComboValue,
        enemiesDefeatedValue,
        StageExpValue,
        BonusExpValue,
        TotalExpValue,
        goldLootValue;

    [Bound]
    public SceneObject enemiesDefeatedLabel;

    [Bound]
    public MonsterTally monsterDetail;

    public ExperienceCard? header;

    /// <summary>Set by the clear time's step; the screen clears it again in the next frame.</summary>
    public bool isClearTime;

    static ForestGenerator? Driver => GeneratorParent.forestGenerator;
    static bool IsForest => SceneName == BattleScene.Stage;
    static int Stage => StageAvailable;

    public static ChaosGateFigures Build() =>
        Kit.Part<ChaosGateFigures>(s =>
            Kit.Inset(
                    (s.StageName = Kit.Label(Style.Heading)).Owner,
                    Figure("Clear Time", s.clearTimeValue = Kit.Amount()),
                    Figure("Max Combo", s.maxComboValue = Kit.Amount()),
                    s.enemiesDefeatedLabel = Figure("Enemies Defeated", s.enemiesDefeatedValue = Kit.Amount()),
                    Figure("Stage EXP", s.StageExpValue = Kit.Amount()),
                    Figure("Bonus EXP", s.BonusExpValue = Kit.Amount().Tinted(Palette.Good)),
                    Figure("Total EXP", s.TotalExpValue = Kit.Amount()),
                    Figure("Rank Bonus", s.goldLootValue = Kit.Amount().Tinted(Palette.Gold)),
                    (s.monsterDetail = MonsterTally.Build()).Owner
                )
                .Named("Figures")
        );

    public IEnumerator ClearTimeAnim()
    {
        yield return Wait.Seconds(FiguresDelay);
        StageName.Text = IsForest ? Driver.IfExists()?.StageName ?? "" : CurMap;
        StageName.SetActive(true);
        header.IfExists()?.SetActive(true);
        enemiesDefeatedLabel.SetActive(true);
        MonsterTotalEXPBonus = 0;
        if (IsForest)
        {
            monsterDetail.ShowFrom(0);
            MonsterTotalEXPBonus = MonsterTally.Experience;
        }
        Log.Info(BonusLog + MonsterTotalEXPBonus);
        Reveal(clearTimeValue, TimeSpan.FromSeconds(ClearTime.ElementAtOrDefault(Stage)).ToString(@"hh\:mm\:ss"));
        isClearTime = true;
    }

    public IEnumerator MaxComboAnim()
    {
        if (IsForest && Stage < MaxCombo.Length)
            MaxCombo[Stage] = Math.Max(MaxCombo[Stage], Driver.IfExists()?.MaxCombo ?? 0);
        Reveal(maxComboValue, Stage < MaxCombo.Length ? $"{MaxCombo[Stage]}" : "");
        Reveal(enemiesDefeatedValue, $"{MonsterTotal}");
        var plain = ExperienceAdditional.ElementAtOrDefault(Stage);
        var partyShare = PartyBonusExperience.ElementAtOrDefault(PartyTotalPlayerAfterFinishStage);
        var bonus = Maths.RoundToInt(partyShare * plain) + MonsterTotalEXPBonus;
        Reveal(StageExpValue, $"{plain}");
        Reveal(BonusExpValue, $"{bonus}");
        Reveal(TotalExpValue, $"{plain + bonus}");
        Star();
        yield break;
    }

    /// <summary>Keeps the better of the stage's ratings. A party's run earns none.</summary>
    public static void Star()
    {
        if (Stage >= StageStarCtr.Length)
            return;
        StageRecord.AddStars(Stage, Multiplayer.InRoom ? 0 : StageRecord.Rate(Stage).Stars);
    }

    public IEnumerator GoldGain()
    {
        yield return Wait.Seconds(GoldDelay);
        var bonus = Stage < TargetTime.Length ? StageRecord.Rate(Stage).GoldBonus : 0;
        Reveal(goldLootValue, $"{bonus + (Driver.IfExists()?.tempGold ?? 0)}");
        yield return ExpSlider();
    }

    public IEnumerator ExpSlider()
    {
        yield return Wait.Seconds(BarDelay);
        header.IfExists()?.ShowBar();
        yield return Wait.Seconds(BarPause);
        yield return Wait.Seconds(BarSoundDelay);
        SoundManager.Instance.PlaySFX(AudioNames.EXP_BAR_SFX);
        yield return MissionBackground();
    }

    public IEnumerator MissionBackground()
    {
        Driver.IfExists()?.autoPlayButtonOn.SetActive(false);
        Driver.IfExists()?.autoPlayButtonOff.SetActive(false);
        yield return null;
    }

    static SceneObject Figure(string caption, Label value) => Kit.Stat(caption, value).Owner.Hidden();

    static void Reveal(Label value, string text)
    {
        value.Text = text;
        value.Owner.Parent.IfExists()?.SetActive(true);
    }
}
