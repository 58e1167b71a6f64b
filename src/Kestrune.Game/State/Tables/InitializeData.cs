using ForestType = Kestrune.Game.State.GameInformation.ForestType;

namespace Kestrune.Game.State.Tables;

/// <summary>Fetches what a scene or screen needs just before it opens: a battle's monsters, a stage's loot, the merchant's goods.</summary>
public sealed class InitializeData
{
    public string[] m_arrMonsterSpawnInfo = [];
    public bool isAlreadyLoad;

    /// <summary>The groups in which the chaos gate's monsters come.</summary>
    public List<List<(int Column, int Count)>> m_listListTest = [];

    public static InitializeData Instance => Shared.Of<InitializeData>();

    /// <summary>False when the last load failed. The loading scene is then aimed at town.</summary>
    public bool HasMonsterTable { get; private set; }

    // The loot preview. The four lists run in step.
    public string MapLootDescription { get; set; } = "";
    public List<string> ItemLootName { get; } = [];
    public List<string> StarValue { get; } = [];
    public List<string> ItemReqLevel { get; } = [];

    /// <summary>The kind of each entry, as <see cref="DropItem.assetType"/> numbers them.</summary>
    public List<string> ItemRewardCount { get; } = [];

    /// <summary>The last load of the consumables succeeded.</summary>
    public bool IsMerchantDataComplete => renew_Shop.m_bIsComplete_MerchantData;

    /// <summary>The list that the next load of friends fetches.</summary>
    public PlayerFriendsMainButtonState FriendsMainButtonState { get; set; }

    public FriendListing Friends { get; } = new();
    public MerchantStock Merchant { get; } = new();

    /// <param name="stage">Counted from 0.</param>
    public IEnumerator LoadSpawnMonsterDetails(int stage)
    {
        if (RequestMonsters(stage, entries => m_arrMonsterSpawnInfo = entries) is { } request)
        {
            // Kept against deriving a refused load from the last table: its gold and gems are out of date and would set
            // the purse back (fault: corrupted data), and a table that cannot be read takes the player to town rather
            // than into a stage without its monsters (fault: a plainly wrong result, a stage that can never end).
            m_arrMonsterSpawnInfo = [];
            yield return request;
        }

        GameInformation.InitMonsterInfoList();
        var table = MonsterTable.Read(m_arrMonsterSpawnInfo);
        HasMonsterTable = table is not null;
        // A table that cannot be read ends the load before it is marked done; having none at all does not.
        if (table is not null || m_arrMonsterSpawnInfo.Length == 0)
            isAlreadyLoad = false;
        if (table is null)
        {
            yield return GiveUp();
            yield break;
        }
        table.StoreMonsters();
        if (BattleScene.IsChaosGate)
            m_listListTest = table.StoreChaosGateWaves();
        else if (GameInformation.forestType is ForestType.FOREST or ForestType.DAILYDUNGEON)
            table.StoreStageWaves();
    }

    /// <param name="stage">Counted from 0.</param>
    public IEnumerator InitializeWorldMapLootData(int stage)
    {
        ResetLoot();
        yield return ServerFunction.Forest.DropPreview(stage + 1);
    }

    public void ResetLoot()
    {
        ItemLootName.Clear();
        StarValue.Clear();
        ItemRewardCount.Clear();
        ItemReqLevel.Clear();
    }

    /// <summary>Selects the consumables and asks the server for them.</summary>
    public IEnumerator LoadConsumablesTab()
    {
        renew_Shop.m_bIsComplete_MerchantData = false;
        Merchant.MerchantShopMainButtonState = NPCMerchantShopMainButtonState.Consumables;
        yield return Merchant.InitializeMerchantData();
    }

    /// <summary>It runs on the global host, so that its retries outlive the screen that asked.</summary>
    public IEnumerator InitializeFriendsData()
    {
        yield return CoroutineHandler.RunCoroutine(Friends.Load(FriendsMainButtonState));
    }

    static Request? RequestMonsters(int stage, Action<string[]> store) =>
        GameInformation.forestType switch
        {
            ForestType.FOREST => ServerFunction.Forest.MonsterSpawn(stage, store),
            ForestType.CHAOSGATE => MonsterRequests.ChaosMonster(stage, store),
            ForestType.DAILYDUNGEON when DailyDungeonData.Instance is var chosen => MonsterRequests.DailyDungeonMonster(
                chosen.selectDay,
                chosen.grade,
                chosen.difficulty,
                store
            ),
            _ => null,
        };

    /// <summary>Aims the loading scene at town, once a refusal's own message has been read.</summary>
    static IEnumerator GiveUp()
    {
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        yield return Dialogs.UntilRead();
    }
}
