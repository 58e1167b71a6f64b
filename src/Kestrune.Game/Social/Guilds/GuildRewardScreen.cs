/*
 * Shows three static numbers that GuildScreenController.Reward writes just before it opens this
 * panel. Show copies them into the labels through InitData, then opens the dialog. The attendance
 * line and the gold pile come instead from the guild page's information tab, so they need that
 * page to be found.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>What the day's attendance claim paid, with the gold pile of yesterday's attendance.</summary>
public sealed class GuildRewardScreen : GuildUIParent
{
    public const string Panel = ScreenNames.REWARD_SCREEN_STRING;

    /// <summary>What the last claim paid: guild points, stamina and gold.</summary>
    public static int ExpCount,
        StaminaCount,
        GoldCount;

    /// <summary>Shown when the reply's points are below 0.</summary>
    const int PointsUnknown = 20;

    [Bound]
    public Label Guild_attendanceLabel,
        ExpText,
        StaminaLabel,
        GoldLabel;

    [Bound]
    public Image GoldImage;

    [OnReset]
    static void Reset() => (ExpCount, StaminaCount, GoldCount) = (0, 0, 0);

    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build() =>
        Kit.Dialog<GuildRewardScreen>(
            "Attendance reward",
            s =>
                [
                    s.GoldImage = Kit.Icon(Icons.Gold, 120).Named("GoldPile"),
                    s.Guild_attendanceLabel = Kit.Label(Style.Strong),
                    Kit.Inset(
                        Kit.Stat("Guild points", s.ExpText = Kit.Label(Style.Number), Icons.Experience),
                        Kit.Stat("Stamina", s.StaminaLabel = Kit.Label(Style.Number), Icons.Stamina),
                        Kit.Stat("Gold", s.GoldLabel = Kit.Label(Style.Number), Icons.Gold)
                    ),
                    Kit.MainButton("OK", s.OnBack).Named("RewardOk"),
                ]
        );

    public override void Show()
    {
        // The labels are filled before the base opens the dialog, so it does not appear with the
        // last claim's numbers.
        InitData();
        base.Show();
    }

    public void InitData()
    {
        // The replacement is stored in the static field itself, so a reply of -1 shows 20 now and
        // on a later Show too.
        if (ExpCount < 0)
            ExpCount = PointsUnknown;
        (ExpText.Text, StaminaLabel.Text, GoldLabel.Text) = ($"{ExpCount}", $"{StaminaCount}", $"{GoldCount}");
        // Without the guild page the three amounts are already set, but the pile and the
        // attendance line stay as they were.
        if (Screens.Find<GuildScreenController>() is not { } main)
            return;
        var (attended, members) = (main.m_DataScreen.m_Yesterday_attendanceCount, main.m_DataScreen.m_PeopleCount);
        // With nobody counted, or no such sprite in the bundle, the picture is left alone. For
        // example, 28 attended gives gold1, 27 gives gold2, 19 gives gold3 and 10 gives gold04.
        if (attended >= 1 && Art.Sprite(Bundle.Currency, PileOf(attended)) is { } pile)
            GoldImage.Sprite = pile;
        Guild_attendanceLabel.Text = $"{Localization.Get("Today attendance")} : {attended} / {members}";
    }

    /// <summary>The larger the attendance, the larger the pile.</summary>
    public static string PileOf(int attended) =>
        attended switch
        {
            > 27 => "gold1",
            >= 20 => "gold2",
            >= 11 => "gold3",
            _ => "gold04",
        };
}
