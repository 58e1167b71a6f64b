using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>The end of a party's stage, and the leader's choice of the way on, which every member carries out.</summary>
public sealed class ResultCalls : NetworkComponent
{
    static ForestGenerator? Driver => GeneratorParent.forestGenerator;

    static DropSystemScreen? Chest => Screens.Find<DropSystemScreen>(DropSystemScreen.Panel);

    /// <summary>A slower member gets the chest first. The driver waits, as the leader's avatar may be gone by then.</summary>
    static void AtTheChest(Action<DropSystemScreen> choice)
    {
        if (Chest is { } chest)
            choice(chest);
        else if (MonsterNeedToKill < 1)
            Driver.IfExists()?.StartTask(AwaitChest(choice));
    }

    static IEnumerator AwaitChest(Action<DropSystemScreen> choice)
    {
        Multiplayer.IsPaused = true;
        yield return Wait.Until(() => Chest.Exists());
        AtTheChest(choice);
    }

    [RemoteCall<FromMaster>]
    internal void PartyStageClear(int stageAvailable, int clearTime)
    {
        (PartyLoading, MonsterNeedToKill) = (true, 0);
        SetActive(false);
        // Kept: a stage that is none of the stages keeps no time. Taken as sent, it would index past the times and
        // throw before the clear could show (fault: a crash).
        if (stageAvailable >= 0 && stageAvailable < ClearTime.Length)
            ClearTime[stageAvailable] = clearTime;
        if (Driver.IfExists() is { } driver)
            StageEnding.ClearWithParty(driver);
    }

    [RemoteCall<FromLeader>]
    internal void StageReStartRPC() => AtTheChest(chest => chest.StartTask(PartyDeparture.Run(chest.StageRestart)));

    [RemoteCall<FromLeader>]
    internal void NextToStageRPC() => AtTheChest(chest => chest.NextToStage());

    [RemoteCall<FromLeader>]
    internal void ReturnToLobbyRPC() => AtTheChest(chest => chest.ReturnToLobby());

    [RemoteCall<FromLeader>]
    internal void ReturnToWorldMapRPC(string strData)
    {
        currentBossRoom = strData;
        AtTheChest(_ => DropExits.ReturnToWorldMap());
    }

    [RemoteCall<FromLeader>]
    internal void PartyCountDownTextRPC(int nCount) => Chest.IfExists()?.PartyCountDownNumber(nCount);
}
