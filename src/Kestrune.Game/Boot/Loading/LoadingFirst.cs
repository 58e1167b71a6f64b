using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>Prepares the player's state for one scene, fetches what it needs first, and loads it.</summary>
public abstract class LoadingFirst : Component
{
    [SceneName]
    protected abstract string GameSceneName { get; }

    protected timerLoadingScreen Driver => Require<timerLoadingScreen>();

    public virtual void Init(timerLoadingScreen driver)
    {
        Prepare();
        StartTask(CorRun());
    }

    protected abstract void Prepare();

    protected virtual IEnumerator CorLoadData()
    {
        yield break;
    }

    protected virtual void LoadTarget() => MemoryManager.Instance.SceneLoad(GameSceneName);

    /// <summary>What the hubs and the battles have in common: the scene's name and the chat's mode.</summary>
    protected void Announce(CharStatus macros)
    {
        ChattingManager.Get.IfExists()?.ToggleChatButton();
        MacroString.status = macros;
        SceneName = GameSceneName;
    }

    /// <summary>Each loader empties the scene's caches again as it starts, as the core did before it.</summary>
    protected static void ResetCaches() => ImageBundleManager.Instance.Reset();

    protected static IEnumerator LoadTeamIfStale()
    {
        if (!PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory)
            yield return ServerFunction.ServerLoadCompanionEquipmentData();
    }

    protected static IEnumerator LoadCompanionsIfStale()
    {
        if (!PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            yield return ServerFunction.Inventory.LoadCompanionInventoryData();
        yield return LoadTeamIfStale();
    }

    IEnumerator CorRun()
    {
        yield return CorLoadData();
        while (Driver.m_pCore.IfExists()?.m_bLoaindgBarComplete != true)
            yield return null;
        LoadTarget();
    }
}

public static class LoadingFirstHandler
{
    /// <summary>The first flag that is set decides.</summary>
    static readonly (Func<bool> IsTarget, Func<LoadingFirst> Make)[] Targets =
    [
        (() => ToLobby, () => new LoadingFirst_Lobby()),
        (() => ToWorldMap, () => new LoadingFirst_WorldMap()),
        (() => ToForest, () => new LoadingFirst_Forest()),
        (() => ToBoss, () => new LoadingFirst_Boss()),
        (() => ToProduction, () => new LoadingFirst_Production()),
        (() => ToGuildWar, () => new LoadingFirst_GuildWar()),
        (() => ArenaStaticData.ToArenaLobby, () => new LoadingFirst_ArenaLobby()),
        (() => ArenaStaticData.ToArenaField, () => new LoadingFirst_ArenaField()),
    ];

    public static bool HasTarget => Array.Exists(Targets, target => target.IsTarget());

    public static LoadingFirst Add(SceneObject host)
    {
        foreach (var (isTarget, make) in Targets)
            if (isTarget())
                return host.Add(make());
        Log.Warn("GameInformation.To~ ??? ");
        return host.Add<LoadingFirst_Lobby>();
    }
}
