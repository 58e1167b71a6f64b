using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>What both result screens do: close the battle's chat and HUD, and go home after their time.</summary>
static class RaidResults
{
    public const float FirstPause = 2.5f;

    // Above the battle's own canvases: its controls and the boss's bar.
    const int SortingOrder = 10;

    const float RaysSize = 520;
    const float BannerStamp = 1.3f;

    /// <summary>The window pops up from this scale, as a dialog's does.</summary>
    public const float WindowStart = 0.88f;

    /// <summary>
    /// What shows over the field while the result waits to be filled in: the outcome alone, so that its window never
    /// stands empty. A clear has its ribbon in a burst of light; a failure its word alone.
    /// </summary>
    public static SceneObject Banner(string outcome, bool won) =>
        (
            won
                ? Kit.Area(RaysSize, RaysSize, Kit.Rays(RaysSize), Kit.Ribbon(outcome))
                : Kit.Area(RaysSize, RaysSize, Kit.Label(outcome, Style.Huge with { Color = Palette.Bad }))
        )
            .Named("Banner")
            .Popping(startScale: BannerStamp);

    /// <summary>
    /// A result's page of that size: the outcome's banner, and the window of the same title that pops up once the
    /// banner has gone, holding what <paramref name="content"/> makes.
    /// </summary>
    public static SceneObject Page(
        float width,
        float height,
        string outcome,
        bool won,
        out SceneObject banner,
        out SceneObject window,
        Func<SceneObject[]> content
    ) =>
        Kit.Area(
            width,
            height,
            banner = Banner(outcome, won),
            window = Kit.Window(outcome, content()).Sized(width, height).Popping(WindowStart).Hidden().Owner
        );

    /// <summary>The first pause, under the banner; then the window, which its content fills at once.</summary>
    public static IEnumerator UnderBanner(SceneObject banner, SceneObject window)
    {
        banner.SetActive(true);
        window.SetActive(false);
        yield return Wait.RealSeconds(FirstPause);
        banner.SetActive(false);
        window.SetActive(true);
    }

    public static void Cover(ActiveScreen result)
    {
        result.Owner.GetOrAdd<Canvas>().SortingOrder = SortingOrder;
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        ForestHUDScreen.Current.IfExists()?.Owner.SetActive(false);
    }

    /// <param name="staysConnected">A lost raid only leaves its room; a won one ends the connection.</param>
    public static void GoHome(bool staysConnected)
    {
        ToLobby = true;
        if (Multiplayer.IsConnected)
        {
            connectToJoinedLobby = false;
            if (staysConnected)
                Multiplayer.LeaveRoom();
            else
                Multiplayer.Disconnect();
        }
        Clock.TimeScale = 1;
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>Each member's damage with its share of the boss's health, smallest first, named by the raid room.</summary>
    public static List<(string Name, string Damage)> DamageTable(IReadOnlyList<int> tally, string room, int bossHp)
    {
        var parts = room.Split('+');
        List<(string Name, int Damage)> entries = [];
        for (var i = 0; i < tally.Count; i++)
            entries.Add((parts.ElementAtOrDefault(i)?.Split(':')[0] ?? "", tally[i]));
        return
        [
            .. entries
                .OrderBy(entry => entry.Damage)
                .Select(entry => (entry.Name, $"{entry.Damage}({Share(entry.Damage, bossHp)}%)")),
        ];
    }

    static int Share(int damage, int bossHp) =>
        bossHp > 0 ? (int)Math.Round(damage * 100.0 / bossHp, MidpointRounding.ToEven) : 0;
}
