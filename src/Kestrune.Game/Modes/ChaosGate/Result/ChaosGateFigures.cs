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
    public Label StageName;

    [Bound]
    public ClearFigures table;

    [Bound]
    public SceneObject enemiesDefeatedLabel;

    [Bound]
    public MonsterTally monsterDetail;

    public ExperienceCard? header;

    /// <summary>Set by the clear time's step; the screen clears it again in the next frame.</summary>
    public bool isClearTime;

    static ForestGenerator? Driver => GeneratorParent.forestGenerator;
    static int Stage => StageAvailable;

    public static ChaosGateFigures Build() =>
        Kit.Part<ChaosGateFigures>(s =>
        {
            s.table = ClearFigures.Build();
            s.enemiesDefeatedLabel = s.table.enemiesDefeatedLabel;
            return Kit.Column(
                    (s.StageName = Kit.Label(Style.Heading)).Owner,
                    s.table.Owner,
                    (s.monsterDetail = MonsterTally.Build(picksBossIcons: false, arrowsTap: false)).Owner
                )
                .Named("Result");
        });

    public IEnumerator ClearTimeAnim()
    {
        yield return Wait.Seconds(FiguresDelay);
        StageName.Text = BattleScene.IsStage ? Driver.IfExists()?.StageName ?? "" : CurMap;
        header.IfExists()?.ShowPortrait();
        StageName.SetActive(true);
        header.IfExists()?.SetActive(true);
        enemiesDefeatedLabel.SetActive(true);
        MonsterTotalEXPBonus = 0;
        if (BattleScene.IsStage)
        {
            monsterDetail.ShowFirst();
            MonsterTotalEXPBonus = MonsterTally.Experience;
        }
        Log.Info(BonusLog + MonsterTotalEXPBonus);
        // The row is shown as it stands: this step counts no time into it.
        table.clearTimeValue.Owner.Parent.IfExists()?.SetActive(true);
        isClearTime = true;
    }

    public IEnumerator MaxComboAnim()
    {
        if (BattleScene.IsStage && Stage < MaxCombo.Length)
            MaxCombo[Stage] = Math.Max(MaxCombo[Stage], Driver.IfExists()?.MaxCombo ?? 0);
        table.ShowGains(Stage, Stage < MaxCombo.Length ? $"{MaxCombo[Stage]}" : "");
        Star();
        yield break;
    }

    /// <summary>Keeps the better of the stage's ratings. A party's run earns none.</summary>
    public static void Star()
    {
        if (Stage >= StageStarCtr.Length)
            return;
        StageRecord.AddStars(Stage, Multiplayer.InRoom ? 0 : StageRecord.Stars(Stage));
    }

    public IEnumerator GoldGain()
    {
        yield return Wait.Seconds(GoldDelay);
        var bonus = Stage < TargetTime.Length ? StageRecord.Rate(Stage).GoldBonus : 0;
        table.ShowGold(bonus);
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
}
