namespace Kestrune.Game.State.Buffs;

/// <summary>Grants and removes the player's buffs, and keeps the stat totals and the icon panel in step with them.</summary>
public sealed class BuffManager
{
    readonly BuffDefinitions definitions = new();
    readonly BuffCoroutineController timers;
    IBuffDisplay? buffUI;
    bool isInit;

    BuffManager()
    {
        timers = new(Elapse);
        DataHandler = new(Expire, timers.SetRunning);
    }

    public static BuffManager Instance { get; private set; } = new();

    public BuffDataHandler DataHandler { get; }

    public void SetData(JsonView data) => definitions.Read(data);

    /// <summary>Grants the buffs that the character was loaded with, once per login.</summary>
    public void Init(JsonView data)
    {
        if (isInit)
            return;
        foreach (var held in data)
            AddBuff(held[Script.Buffs.Reply.BuffId].Int, held[Script.Buffs.Reply.SecondsLeft].Float);
        isInit = true;
    }

    public Buff NewBuff(int buffId, float? duration = null) => definitions.Build(buffId, duration);

    public void AddBuff(int buffId) => AddBuff(NewBuff(buffId));

    /// <summary>A data id that nothing defines is ignored.</summary>
    public void AddBuff(int buffDataId, float duration)
    {
        var id = definitions.IdOf(buffDataId);
        if (id != 0)
            AddBuff(NewBuff(id, duration));
    }

    public void AddBuff(Buff buff)
    {
        if (DataHandler.AddBuff(buff))
            buffUI?.AddBuffIcon(buff);
        new GameStatsInfo().UpdateStatsInfo();
    }

    public void RemoveBuff(Buff buff)
    {
        Drop(buff);
        new GameStatsInfo().UpdateStatsInfo();
    }

    public void RemoveNotPersistenceBuff() => DataHandler.RemoveNotPersistenceBuff();

    public void RemoveBufforDibuff(bool isBuff) => DataHandler.RemoveBufforDibuff(isBuff);

    /// <summary>The summed percentage of a type. Buffs that the server keeps do not count in the arena.</summary>
    public float GetValueOfBuffType(BuffType buffType) =>
        DataHandler.ValueOfBuffType(buffType, includeServerBuff: !SceneLoader.ActiveName.Contains("Arena"));

    public void SetBuffUI(IBuffDisplay? ui) => buffUI = ui;

    public IBuffDisplay? GetBuffUI() => buffUI;

    public Template? GetBuffIconPrefab() =>
        AssetBundleLoader.Instance.GetAssetBundleUiPrefab(
            BundleAddresses.Of(Bundle.Ui2),
            GameInformation.uiPrefabBundleVersion2,
            "BuffIcon"
        );

    public void Clear(bool updateBuffTime)
    {
        DataHandler.Clear();
        buffUI = null;
        isInit = false;
        if (updateBuffTime)
            BuffCoroutineController.SendUpdate();
    }

    void Elapse(float seconds)
    {
        DataHandler.RefreshBuffDuration(seconds);
        buffUI?.RefreshBuffDurationText();
    }

    // Kept: an expiry rebuilds the totals alone, rather than the whole stat pass that fills HP and MP to their new
    // maximums: a buff running out in the middle of a fight would heal the player for nothing (fault: a plainly wrong
    // result).
    void Expire(Buff buff)
    {
        Drop(buff);
        StatTotals.Rebuild();
        StateViews.RefreshLobbyBars();
    }

    void Drop(Buff buff)
    {
        buffUI?.RemoveBuffIcon(buff.BuffDataId);
        DataHandler.RemoveBuff(buff.BuffDataId);
    }

    [OnReset]
    static void Reset() => Instance = new();
}
