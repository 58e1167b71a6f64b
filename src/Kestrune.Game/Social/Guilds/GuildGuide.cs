namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// The guides of the guild pages: the guild itself, its buffs, and the attendance tiers with the card that a tier's
/// row turns over. One screen, laid out three times.
/// </summary>
public sealed class GuildGuide : GuildUIParent
{
    public const string Panel = ScreenNames.GUILD_GUIDE_SCREEN_STRING;
    public const string BuffPanel = ScreenNames.BUFF_GUIDE_SCREEN_STRING;
    public const string AttendancePanel = ScreenNames.ATTENDANCE_GUIDE_SCREEN_STRING;

    public enum GuideType
    {
        None = 0,
        GuildBuff = 1,
        GuildReward = 2,
    }

    /// <summary>The attendance tiers, in order.</summary>
    public static IReadOnlyList<GuildAttendanceTier> rewardDatas => GuildAttendanceTier.All;

    public GuideType guideType;

    [Bound]
    public BuffGuideSlot[] m_BuffSlot;

    public ExplanationView? ExplanationWindow;

    [Template(Panel, Bundle.Lobby)]
    static SceneObject BuildGuide() =>
        Kit.Popup<GuildGuide>(
            "Guild guide",
            760,
            560,
            s =>
            {
                s.m_BuffSlot = [];
                return
                [
                    Kit.Parchment(
                            Kit.Paragraph("A guild gathers up to 50 players under one master and a few sub-masters."),
                            Kit.Paragraph("Members attend daily and claim a reward by yesterday's attendance."),
                            Kit.Paragraph(
                                "Gold donated to the fund raises the guild's experience; the master shares the fund."
                            ),
                            Kit.Paragraph(
                                "Each guild level unlocks a buff for every member. Allied guilds are listed under Contents."
                            )
                        )
                        .Spaced(12)
                        .FillWidth()
                        .FillHeight(),
                ];
            }
        );

    [Template(BuffPanel, Bundle.Lobby)]
    static SceneObject BuildBuffGuide() =>
        Kit.Popup<GuildGuide>(
            "Guild buffs",
            760,
            560,
            s =>
            {
                s.guideType = GuideType.GuildBuff;
                s.m_BuffSlot = [.. Enumerable.Range(0, GuildLevel.Buffs.Count()).Select(_ => BuffGuideSlot.Build())];
                return [Kit.Column([.. s.m_BuffSlot.Select(slot => slot.Owner)]).Spaced(8).FillWidth()];
            }
        );

    [Template(AttendancePanel, Bundle.Lobby)]
    static SceneObject BuildAttendanceGuide() =>
        Kit.Popup<GuildGuide>(
            "Attendance guide",
            900,
            600,
            s =>
            {
                s.guideType = GuideType.GuildReward;
                s.m_BuffSlot = [];
                s.ExplanationWindow = ExplanationView.Build();
                return
                [
                    Kit.Row(
                            Kit.Column([
                                    .. rewardDatas.Select(
                                        (tier, index) => AttendaceSlot.Build((AttendaceSlot.AttendanceType)index)
                                    ),
                                ])
                                .Spaced(6)
                                .FillWidth(),
                            s.ExplanationWindow.Owner
                        )
                        .Spaced(16)
                        .FillWidth()
                        .FillHeight(),
                ];
            }
        );

    public override void Show()
    {
        ExplanationWindow.IfExists()?.Owner.SetActive(false);
        if (guideType == GuideType.GuildBuff)
            FillBuffs();
        base.Show();
    }

    /// <summary>Each buff level's row, from the guild table of the game's data, read by position.</summary>
    void FillBuffs()
    {
        var levels = StaticGameData.Json("GuildData")[2];
        foreach (var slot in m_BuffSlot)
            slot.Owner.SetActive(false);
        var index = 0;
        foreach (var (_, level) in levels.Members)
        {
            if (index >= m_BuffSlot.Length)
                break;
            var slot = m_BuffSlot[index++];
            slot.Owner.SetActive(true);
            slot.m_LevelLabel.Text = $"{level[0].Int}";
            slot.m_Explanation.Text = string.Format(Localization.Get(level[2].Text), level[1].Float * 100);
            if (level[3].Text is { Length: > 0 } icon)
                slot.m_IconImage.Sprite = Art.Sprite(Bundle.Extras, icon) ?? slot.m_IconImage.Sprite;
        }
    }

    public override void OnBack()
    {
        Screens.Find<GuildScreenController>().IfExists()?.m_DataScreen.detailContent.RestorePointer();
        base.OnBack();
    }
}

/// <summary>A row of the buff guide: the level, what it gives, and its picture.</summary>
public sealed class BuffGuideSlot : Component
{
    [Bound]
    public Label m_LevelLabel,
        m_Explanation;

    [Bound]
    public Image m_IconImage;

    public static BuffGuideSlot Build() =>
        Kit.Part<BuffGuideSlot>(s =>
            Kit.Card(
                s.m_IconImage = Kit.Icon(Icons.Star, 48),
                Kit.Row(Kit.Label("Lv", Style.Muted), s.m_LevelLabel = Kit.Label(Style.Number)).Spaced(4).Wide(80),
                (s.m_Explanation = Kit.Label(Style.Body)).Aligned(Anchor.Left).FillWidth()
            )
        );
}

/// <summary>A tier of the attendance guide: a tap turns the card over with what the tier pays.</summary>
public sealed class AttendaceSlot : Component
{
    public enum AttendanceType
    {
        Lv1,
        Lv2,
        Lv3,
        Lv4,
        Lv5,
        Lv6,
        Lv7,
    }

    public AttendanceType attendanceType;

    public static SceneObject Build(AttendanceType type)
    {
        var tier = GuildAttendanceTier.All[(int)type];
        var slot = Kit.Part<AttendaceSlot>(s =>
            Kit.Card(
                    Kit.Icon(Icons.Calendar, 40),
                    Kit.Label(tier.Label, Style.Strong).Aligned(Anchor.Left).FillWidth(),
                    Kit.Label($"{GuildDataScreen.Gold(tier.Gold)}", Style.Number)
                )
                .OnTap(s.OnPointerClick)
        );
        slot.attendanceType = type;
        return slot.Owner.Named($"Tier{(int)type + 1}");
    }

    public void OnPointerClick()
    {
        ActiveScreen.PlayButtonSFX();
        if (Screens.Find<GuildGuide>(GuildGuide.AttendancePanel)?.ExplanationWindow is not { } card)
            return;
        card.Owner.SetActive(false);
        card.Owner.SetActive(true);
        var tier = GuildGuide.rewardDatas[(int)attendanceType];
        card.TitleText.Text = Localization.Get(tier.Label);
        card.ExpText.Text = $"x {tier.Score}";
        card.StaminaText.Text = $"x {tier.Stamina}";
        card.GoldText.Text = $"x {tier.Gold}";
        card.GoldImage.Sprite = Art.Sprite(Bundle.Currency, "gold2") ?? card.GoldImage.Sprite;
        card.Show();
    }
}

/// <summary>The attendance guide's card, which swings into view.</summary>
public sealed class ExplanationView : Component
{
    const float TurnSeconds = 2;
    const float EdgeOn = 90;

    [Bound]
    public Label TitleText,
        ExpText,
        StaminaText,
        GoldText;

    [Bound]
    public Image GoldImage;

    public static ExplanationView Build() =>
        Kit.Part<ExplanationView>(s =>
            Kit.Parchment(
                    s.TitleText = Kit.Label(Style.Heading),
                    Kit.Stat("Guild points", s.ExpText = Kit.Label(Style.Number), Icons.Experience),
                    Kit.Stat("Stamina", s.StaminaText = Kit.Label(Style.Number), Icons.Stamina),
                    Kit.Stat("Gold", s.GoldText = Kit.Label(Style.Number), Icons.Gold),
                    s.GoldImage = Kit.Icon(Icons.Gold, 96)
                )
                .Spaced(10)
                .Wide(320)
                .Named("RewardCard")
        );

    protected override void OnFirstFrame() => Owner.LocalAngles = new(0, EdgeOn, 0);

    public void Show() => StartTask(Turn());

    /// <summary>Swings fast at first and settles face on when the time is up.</summary>
    IEnumerator Turn()
    {
        var angle = EdgeOn;
        Owner.LocalAngles = new(0, angle, 0);
        yield return null;
        for (var elapsed = 0f; elapsed < TurnSeconds; )
        {
            elapsed += Clock.Delta;
            angle += (0 - angle) * MathF.Min(1, elapsed / TurnSeconds);
            Owner.LocalAngles = new(0, angle, 0);
            yield return null;
        }
        Owner.LocalAngles = Vector3.Zero;
    }
}
