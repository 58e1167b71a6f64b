namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The bots that take the empty seats of a match: the master makes them, every client starts them.</summary>
partial class ArenaGenerator
{
    public const string BotTemplate = "AIPlayerArena_Photon";

    const float BotRoomPoll = 0.8f;
    const float BotArrivalPoll = 0.5f;

    /// <summary>Every bot of the field, as each registers itself.</summary>
    public readonly List<AIControlEvent_Arena> enemyAiList = [];

    // The bots of three against three, by the names of the characters they stand for.
    public readonly Dictionary<string, bool> enemyLiveDict = [],
        aliasLiveDict = [];
    public readonly List<string> enemyNames = [],
        aliasNames = [];
    public readonly List<SceneObject> enemyObj = [],
        aliasObj = [];

    /// <summary>The opposing bots: the master makes them, the others take theirs as the room brings them.</summary>
    public IEnumerator SetAI()
    {
        if (ArenaHandler.isUser != ComputerOpponent)
            yield break;
        while (!Multiplayer.InRoom)
            yield return Wait.Seconds(BotRoomPoll);
        if (Multiplayer.IsMaster)
        {
            if (ArenaStaticData.is3VS3)
            {
                foreach (var (index, record) in (ArenaHandler.enemyAiData ?? []).Index())
                    Seat(record, index, eTeam.Red);
                playerReadyDone = true;
            }
            else if (ArenaHandler.aiPlayerData is { } single)
                Seat(single, 0, eTeam.Red);
            yield break;
        }
        if (!ArenaStaticData.is3VS3 || ArenaHandler.enemyAiData is not { } records)
            yield break;
        while (enemyAiList.Count < records.Length)
            yield return Wait.Seconds(BotArrivalPoll);
        foreach (var (index, bot) in enemyAiList.Index())
            if (index < records.Length)
                Start(bot, records[index], index);
        playerReadyDone = true;
    }

    /// <summary>A lone player's two allies of three against three; seat 0 is the player's own.</summary>
    public IEnumerator SetAIAlly()
    {
        while (!Multiplayer.InRoom)
            yield return Wait.Seconds(BotRoomPoll);
        if (!ArenaStaticData.is3VS3 || ArenaHandler.aliasAiData is not { } records)
            yield break;
        for (var index = 1; index < records.Length; index++)
            Seat(records[index], index, eTeam.Blue);
        playerReadyDone = true;
    }

    void Seat(AIPlayerData record, int index, eTeam team)
    {
        var root = Multiplayer.Spawn(BotTemplate, Owner.Position);
        root.GetOrAdd<PhotonView_Arena>().Initializing(team, ePlayerMod.AI, eState.Alive);
        Start(root[0].Require<AIControlEvent_Arena>(), record, index);
    }

    void Start(AIControlEvent_Arena bot, AIPlayerData record, int index)
    {
        (bot.aiPlayerData, record.aiDataIndex, bot.Enabled) = (record, index, true);
        ArenaHandler.aIControl = bot;
        StartTask(bot.InsteadStart());
    }
}
