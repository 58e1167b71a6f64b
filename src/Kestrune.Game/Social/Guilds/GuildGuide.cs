/*
 * Builds three popups that share one component class, so an instance knows which guide it is only
 * by what its template set. The buff and attendance templates set guideType, and the general guide
 * leaves it at None. Show reads that field to decide whether rows must be filled from the game
 * data before the popup appears. OnBack is common to all three and gives the guild page its
 * pointer back before closing.
 */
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

    /// <summary>
    /// Holds rows only in the buff layout; the other two templates set it to an empty array.
    /// </summary>
    [Bound]
    public BuffGuideSlot[] m_BuffSlot;

    /// <summary>
    /// Stays null except in the attendance layout, so uses of it go through a check.
    /// </summary>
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
                // The number of rows is fixed here from GuildLevel.Buffs and is the most that
                // FillBuffs can show; it adds none of its own.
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
                // Each slot gets only its tier's index, cast to AttendanceType, so the order of
                // rewardDatas has to match the order of that enum: the first tier becomes the type
                // with value 0.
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
        // Hides the card on each opening, so one left open earlier does not show again before a
        // tier is chosen.
        ExplanationWindow.IfExists()?.Owner.SetActive(false);
        if (guideType == GuideType.GuildBuff)
            FillBuffs();
        base.Show();
    }

    /// <summary>Each buff level's row, from the guild table of the game's data, read by position.</summary>
    void FillBuffs()
    {
        // Rows are all hidden first and shown again one by one as levels are read, so a table with
        // fewer levels than rows leaves the rest hidden.
        var levels = StaticGameData.Json("GuildData")[2];
        foreach (var slot in m_BuffSlot)
            slot.Owner.SetActive(false);
        var index = 0;
        foreach (var (_, level) in levels.Members)
        {
            // Levels beyond the last built row are dropped instead of running past the array.
            if (index >= m_BuffSlot.Length)
                break;
            var slot = m_BuffSlot[index++];
            slot.Owner.SetActive(true);
            slot.m_LevelLabel.Text = $"{level[0].Int}";
            // Column 2 is a text key whose translation takes the figure, and column 1 is a
            // fraction shown as a percentage: 0.5 is handed over as 50.
            slot.m_Explanation.Text = string.Format(
                Localization.Get(level[2].Text),
                FloatText.General(level[1].Float * 100)
            );
            // An empty icon name, or one with no sprite in the bundle, leaves the row's present
            // icon in place.
            if (level[3].Text is { Length: > 0 } icon)
                slot.m_IconImage.Sprite = Art.Sprite(Bundle.Extras, icon) ?? slot.m_IconImage.Sprite;
        }
    }

    public override void OnBack()
    {
        // Does nothing when no guild page is open. Otherwise the pointer returns only if the
        // management page is the active one, which RestorePointer checks itself.
        Screens.Find<GuildScreenController>().IfExists()?.m_DataScreen.detailContent.RestorePointer();
        base.OnBack();
    }
}
