using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>What both result screens do: close the battle's chat and HUD, and go home after their time.</summary>
static class RaidResults
{
    public const float FirstPause = 2.5f;

    // Above the battle's own canvases: its controls and the boss's bar.
    const int SortingOrder = 10;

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
        SceneLoader.Load("LoadingScreen");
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
