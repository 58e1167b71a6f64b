namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>The rules of a run in the daily dungeon: the hero starts far to the left, and the clear pays the rewards.</summary>
public sealed class DailyDungeonGenerator(ForestGenerator driver) : ForestGenerator_Base(driver)
{
    public const float PlayerStartX = -20;
    const int PlayerSegment = 1;

    public bool isPlayerCharacterSetting;

    public readonly List<int> equipmentIds = [];
    public readonly List<string> equipmentNames = [];
    public readonly List<int> counts = [];

    public override void Run()
    {
        base.Run();
        if (isPlayerCharacterSetting || !PlayerController.playerController.Exists())
            return;
        SetPlayer();
        isPlayerCharacterSetting = true;
    }

    public override void UpdateEndTime()
    {
        base.UpdateEndTime();
        if (!GameInformation.IsEndTime)
            return;
        GameInformation.IsEndTime = false;
        ForestHUDScreen.Current.IfExists()?.SetActive(false);
        // Stopping the driver's tasks also ends the last kill's slow motion, which the clear screen must not inherit.
        m_pForestGenerator.StopRun();
        CoroutineHandler.RunCoroutine(DailyDungeonClear());
    }

    public override void GameOver()
    {
        Screens.Show(GameOverScreen.Panel);
        base.GameOver();
    }

    public override void SlowMotionWhenDying() => m_pForestGenerator.StartSlowMotion();

    public void SetPlayer()
    {
        var hero = BattleScene.HeroRoot;
        FollowLayerManager.SetPlayerLayer(hero, PlayerSegment, "");
        hero.LocalPosition = hero.LocalPosition with { X = PlayerStartX };
    }

    public void AddRewardData(int equipmentId, string equipmentName, int count)
    {
        equipmentIds.Add(equipmentId);
        equipmentNames.Add(equipmentName);
        counts.Add(count);
    }

    IEnumerator DailyDungeonClear()
    {
        var chosen = DailyDungeonData.Instance;
        // Kept: the time is taken at the clear, before the request. The driver's frame counts on while the request
        // waits, so read after it the time shown would hold every second of a slow or resent reply (fault: a plainly
        // wrong result).
        var seconds = m_pForestGenerator.clearTime;
        yield return DailyDungeonRequests.DailyDungeonClear(
            chosen.selectDay,
            chosen.grade,
            chosen.difficulty,
            AddRewardData
        );
        // Kept: a refused clear's message is read before the clear screen opens. Opened at once, the screen would
        // cover the message for good, a clear without its rewards shown as if nothing had gone wrong (fault: a
        // failure reported as success).
        yield return Dialogs.UntilRead();
        if (Screens.Open<DailyDungeonClearScreen>(DailyDungeonClearScreen.Panel) is not { } clear)
            yield break;
        clear.SetClearTime(seconds);
        clear.SetRewards(equipmentIds, equipmentNames, counts);
    }
}
