using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena;

public static partial class ArenaHandler
{
    const float BotRetrySeconds = 1;

    /// <summary>Asks the server for bots until every empty seat has one, a second apart, however often it takes.</summary>
    /// <returns>A task whose end says nothing; <see cref="HasBots"/> tells whether they came.</returns>
    public static IEnumerator GetAiData()
    {
        while (true)
        {
            var own = m_eTeam switch
            {
                eTeam.Red => roomRedPlayer,
                eTeam.Blue => roomBluePlayer,
                _ => [],
            };
            int[] mates =
                GetArenaType() != 2 || own.Count == 1 || own.Count < TeamSeats
                    ? []
                    :
                    [
                        own[1].Properties.Int(PlayerIdProperty),
                        own[1].Properties.Int(GenderProperty),
                        own[2].Properties.Int(PlayerIdProperty),
                        own[2].Properties.Int(GenderProperty),
                    ];
            var ask = ServerFunction.Arena.ArenaRandomAI(mates);
            yield return ask;
            // Kept: a refusal, told to the player already, ends the asking; only an incomplete answer is asked again.
            // Asked again each second, a refusal (a room the server no longer knows) would be told for ever over a
            // closed room whose back button is hidden (fault: a plainly wrong result, a screen that cannot be left).
            if (HasBots || ask is Request { Succeeded: false })
                yield break;
            Log.Info("AI 정보가 제대로 없음 다시 시도...");
            yield return Wait.Seconds(BotRetrySeconds);
        }
    }

    /// <summary>Every seat that bots fill has a character of the server's.</summary>
    public static bool HasBots =>
        GetArenaType() != 2
            ? arenaEnemyRandID != 0
            : Array.IndexOf(arenaEnemyTeamRandID, 0) < 0
                && arenaAliasTeamRandID[1] != 0
                && arenaAliasTeamRandID[2] != 0;

    /// <summary>Every bot of the match came from the server whole; one that the server kept refusing did not.</summary>
    public static bool BotsLoaded =>
        GetArenaType() != 2 ? aiPlayerData is { LoadFailed: false } : Whole(enemyAiData) && Whole(aliasAiData);

    static bool Whole(AIPlayerData[]? bots) =>
        bots is { } all && Array.TrueForAll(all, bot => bot is { LoadFailed: false });

    /// <summary>Builds the three opposing bots, one after another.</summary>
    public static IEnumerator AiDataSet(AIPlayerData[] bots)
    {
        yield return Seat(bots, arenaEnemyTeamRandID, arenaEnemyTeamChGen);
        enemyAiData = bots.Length == TeamSeats ? bots : enemyAiData;
    }

    /// <summary>Builds the own side's bots; seat 0 is the player's own.</summary>
    public static IEnumerator AiDataSetAlly(AIPlayerData[] bots)
    {
        yield return Seat(bots, arenaAliasTeamRandID, arenaAliasTeamChGen);
        aliasAiData = bots.Length == TeamSeats ? bots : aliasAiData;
    }

    public static IEnumerator AiDataSet(AIPlayerData bot)
    {
        yield return bot.Load(arenaEnemyRandID, arenaEnemyChGen);
        aiPlayerData = bot;
    }

    static IEnumerator Seat(AIPlayerData[] bots, int[] ids, int[] genders)
    {
        if (bots.Length != ids.Length)
            Array.Resize(ref bots, ids.Length);
        for (var seat = 0; seat < bots.Length; seat++)
        {
            bots[seat] = new AIPlayerData();
            yield return bots[seat].Load(ids[seat], genders[seat]);
        }
    }

    /// <summary>Reports the result held in <see cref="judg"/> for the kind of match being played.</summary>
    public static IEnumerator ArenaWinResult()
    {
        yield return ServerFunction.Arena.ArenaClear(judg);
    }

    public static IEnumerator GetArenaInfo()
    {
        yield return ServerFunction.Arena.ArenaPlayerInfo();
    }

    /// <summary>Straight to the arena's lobby, not through the loading scene.</summary>
    public static void ToArena()
    {
        CoroutineHandler.RunCoroutine(GetArenaInfo());
        GameInformation.ToLobby = false;
        GameInformation.SceneName = Arena_Lobby_Scense;
        Multiplayer.Disconnect();
        Multiplayer.IsOffline = false;
        SceneLoader.Load(Arena_Lobby_Scense);
    }

    /// <summary>"Try Again": the lobby goes straight back into matching.</summary>
    public static void ToArenaMatch()
    {
        isReMatch = true;
        ToArena();
    }

    /// <summary>Back to the town through the loading scene, with the arena's change of HP undone.</summary>
    public static void ToLobby()
    {
        new GameStatsInfo().UpdateStatsInfo();
        ChattingManager.Get.IfExists()?.Owner.SetActive(true);
        ToArenaField = ToArenaLobby = false;
        GameInformation.ToLobby = true;
        Multiplayer.Disconnect();
        Multiplayer.IsOffline = false;
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
