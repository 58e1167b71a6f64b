using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

public static class ForestGeneratorFactory
{
    public static ForestGenerator_Base Create(ForestGenerator _pForestGenerator, ForestType forestType) =>
        forestType switch
        {
            ForestType.DAILYDUNGEON => new DailyDungeonGenerator(_pForestGenerator),
            ForestType.CHAOSGATE => new ForestGenerator_ChaosGate(_pForestGenerator),
            ForestType.FOREST => new ForestGenerator_Forest(_pForestGenerator),
            _ => throw new InvalidOperationException("_strForestType is Error!"),
        };
}

/// <summary>The rules of one mode of the stage scene. The base has the set-up and the frame that all modes share.</summary>
public abstract class ForestGenerator_Base
{
    const int HITEFFECT_COUNT = 10;
    const int EffectPlayers = 8;
    const int AfterTheStage = 1;

    protected readonly ForestGenerator m_pForestGenerator;

    /// <summary>The frame whose time the clear time holds already.</summary>
    int countedFrame = -1;

    protected ForestGenerator_Base(ForestGenerator driver)
    {
        var potions = EquipmentDataHandlerVer2.Instance;
        GeneratorParent.forestGenerator = m_pForestGenerator = driver;
        ForestGenerator.Layout = ForestGenerator.FirstLayout;
        (driver.Pot1_ID, driver.Pot2_ID) = (
            potions.PotionSlotOne.ItemData.itemID,
            potions.PotionSlotTwo.ItemData.itemID
        );
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        driver.Controllerjoystick.SetActive(true);
        driver.Loading.Begin();

        driver.StageName = $"{mapName} - {StageAvailable % GameManager.MAX_STAGE + 1}";
        GameInformation.UpdateCharacter_Playtime(fromLobby: false);
        (IsEndTime, InBattleArea) = (false, true);
        (StoryGenerator.Timing, StoryGenerator.Class) = (AfterTheStage, CharacterPlayer);
        driver.StartTask(StoryGenerator.StoryStart());
    }

    /// <summary>The battle waits while a lost room is joined again.</summary>
    static bool IsCheckPhotonNetworkingPeer => Multiplayer.IsConnected && !Multiplayer.InRoom;

    public virtual void Init()
    {
        SavePlayerStat.isOnline = true;
        MemoryPool_HitEffects.Instance.Create(HITEFFECT_COUNT, "MemoryPool_HitEffects");
        InitGameInformation();
        m_pForestGenerator.InitPetSkillSlot();
        g_nCurReviveLife = MAX_REVIVE_LIFE;
        ForestGenerator.partyRoomName = Multiplayer.Room?.Name ?? "";
        ForestEffectSkeletonPool.Instance.Create(EffectPlayers, "ForestEffectGroup");
    }

    /// <summary>
    /// The shared step, then each mode's end-time step once more once the field is open: a clear that the step has
    /// just signalled hands its result over in the same frame, and the run's clock goes on while a lost room is joined
    /// again.
    /// </summary>
    public virtual void Run()
    {
        RunStep();
        if (m_pForestGenerator.entranceComplete)
            UpdateEndTime();
    }

    void RunStep()
    {
        var driver = m_pForestGenerator;
        // A second sign-in elsewhere does not stop a stage: the town, where the stage leads back to, tells of it.
        if (IsCheckPhotonNetworkingPeer)
            return;
        if (driver.enableEscape)
            driver.InputExitForest();
        if (!driver.entranceComplete)
            return;

        driver.Vitals.UpdatePetUseSkill();
        driver.Vitals.UpdateHPMP();
        driver.Potions.UpdatePotionSlot();
        driver.Potions.UpdateAutoPotion();
        driver.UpdateAttackCombo();
        UpdateEndTime();
        StageEnding.IsClearForest(driver);
    }

    /// <summary>
    /// Kept: the clear time grows by one frame's time a frame, though the frame runs this step twice; counted at both,
    /// a run would store twice its time, and a run within its target would rate as over it (fault: corrupted data).
    /// </summary>
    public virtual void UpdateEndTime()
    {
        if (countedFrame == Clock.Frame)
            return;
        countedFrame = Clock.Frame;
        m_pForestGenerator.clearTime += Clock.Delta;
    }

    public virtual void GameOver() => m_pForestGenerator.StartTask(ServerFunction.Save.SavePotion());

    public virtual void SlowMotionWhenDying() { }

    public virtual void AddEventPoint(int _nPoint) { }

    /// <summary>
    /// Ends a run whose end has been signalled: keeps its time, shows its result and tells the party. Kept: the
    /// master tells whoever else is in his room, also when he is in no party any more. A leader whose chat alone was
    /// lost is let go of by his member in mid-run, and that member, who need not hear the last monster fall, would
    /// otherwise stay in a finished stage with no result and never be paid for the run (fault: lost data).
    /// </summary>
    protected void HandOver(Action showResult)
    {
        var seconds = (int)m_pForestGenerator.clearTime;
        IsEndTime = false;
        // Kept: the list of the stages' times grows to the chaos gate's number, 3000, which is no stage of it; written
        // past its end, the gate's end would throw and its result never show (fault: a crash).
        if (ClearTime.Length <= StageAvailable)
            Array.Resize(ref ClearTime, StageAvailable + 1);
        ClearTime[StageAvailable] = seconds;
        showResult();
        m_pForestGenerator.StopRun();
        if ((PartyID != "" || Multiplayer.Room?.PlayerCount > 1) && Multiplayer.IsMaster)
            MyPhotonView
                .IfExists()
                ?.Call(nameof(ResultCalls.PartyStageClear), To.OthersBuffered, StageAvailable, seconds);
    }

    void InitGameInformation() =>
        (Character_Location, OnReplayButtonClick, PartyTotalPlayerAfterFinishStage) = (
            m_pForestGenerator.StageName,
            false,
            0
        );
}
