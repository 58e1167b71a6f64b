using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>Counts the dead, clears their bodies away and starts each wave. In a party the master decides.</summary>
public sealed class StageWaves(ForestGenerator driver)
{
    /// <summary>How far into its fall a monster stops counting as one of the field.</summary>
    const float Fallen = 0.2f;
    const int LayerPrefixLength = 2;

    public void SpawnCurrent()
    {
        if (EnemySpawn.enemySpawn.IfExists() is { } spawner)
            driver.StartTask(spawner.CheckMaxSpawnCount(driver.m_wavePositionCount));
    }

    /// <summary>
    /// Every client starts the wave and counts it; a member's spawner makes no monster, and the leader's stream sets
    /// the member's counts to its own.
    /// </summary>
    public void Spawn()
    {
        SpawnCurrent();
        driver.UpdatewavePositionCount();
        if (Multiplayer.IsMaster)
            MyPhotonView.IfExists()?.Call(nameof(StageCalls.UpdatewavePositionCount), To.OthersBuffered);
    }

    /// <summary>This client has become master. The last one's counts may be behind, so it counts the field and the waves to come.</summary>
    public void TakeOver()
    {
        if (!driver.entranceComplete || driver.isIncreaseExp || forestType != ForestType.FOREST)
            return;
        driver.AllEnemyPool.RemoveAll(root => !root.Exists());
        EnemySpawn.enemySpawn.IfExists()?.m_pEnemySpawn.IfExists()?.MarkAfresh(driver.AllEnemyPool);
        var laterWaves = MonsterOfficialSpawnCount
            .Cast<int>()
            .Skip(driver.m_wavePositionCount * MonsterOfficialSpawnCount.GetLength(1));
        driver.totalMonsterSpawn = driver.AllEnemyPool.Count;
        MonsterNeedToKill = driver.totalMonsterSpawn + laterWaves.Sum();
        driver.StartTask(MonsterSpawnIndicator());
    }

    /// <summary>The room was lost, and its monsters with it. Whoever finds nobody there fights the wave again.</summary>
    public void Rejoin()
    {
        driver.AllEnemyPool.Clear();
        if (!Multiplayer.IsMaster)
            return;
        driver.m_wavePositionCount = Math.Max(0, driver.m_wavePositionCount - 1);
        TakeOver();
    }

    /// <summary>Starts the next wave if the field is empty.</summary>
    public IEnumerator MonsterSpawnIndicator()
    {
        if (driver.AllEnemyPool.Count > 0)
            yield break;
        var wave = driver.m_wavePositionCount;
        yield return null;
        // Whoever else found it empty in that frame has been first.
        if (wave != driver.m_wavePositionCount)
            yield break;
        if (Multiplayer.IsMaster && driver.m_wavePositionCount + 1 == TotalWave)
            Multiplayer.Room?.SetProperties(new() { [PhotonNetworkingManager.LastWaveProperty] = true });
        Spawn();
    }

    // A crowd's deaths overlap by the dozen, and each takes free steps from here, or makes some for the rest of the stage.
    readonly List<StageDeathSteps> deaths = [];

    /// <summary>A monster's death, run on the monster: its fall, and then its body back to the pool.</summary>
    public IEnumerator StageDeath(float seconds, SceneObject root)
    {
        var steps = deaths.Find(static steps => !steps.IsBusy);
        if (steps is null)
            deaths.Add(steps = new StageDeathSteps(this));
        return steps.Of(seconds, root);
    }

    /// <summary>The end of a death, when its fall is over.</summary>
    internal void Bury(SceneObject root)
    {
        root.SetActive(false);
        // Kept: in a room it leaves the room instead of the pool. The room sends a later member every object that it
        // holds, and he would get this one alive, to stand in his field for ever (fault: a plainly wrong result).
        if (Multiplayer.InRoom)
        {
            driver.StartTask(root.DespawnSoon());
            return;
        }
        var spawner = EnemySpawn.enemySpawn.IfExists();
        root.Name = spawner is { } names
            ? names.BodyNames.Stripped(root.Name, LayerPrefixLength)
            : root.Name[LayerPrefixLength..];
        root.SetParent(null);
        root.Position = EnemyInfo.Graveyard;
        spawner.IfExists()?.monsterAnimPool.Keep(root);
    }

    /// <summary>Every client counts these for itself.</summary>
    public IEnumerator EventDeath(float seconds, SceneObject monster)
    {
        var root = BattleScene.RootOf(monster);
        MonsterNeedToKill--;
        yield return Wait.Seconds(seconds * Fallen);
        if (Leave(root, countsKill: false) is { } indicator)
            yield return indicator;
        yield return Wait.Seconds(seconds * (1 - Fallen));
        driver.AddEventPoint(monster.Require<EnemyInfo>().EventPoints);
        root.SetActive(false);
        root.Destroy();
    }

    internal static Wait FirstOfFall(float seconds) => Wait.Seconds(seconds * Fallen);

    internal static Wait RestOfFall(float seconds) => Wait.Seconds(seconds * (1 - Fallen));

    /// <summary>
    /// A falling monster no longer counts as one of the field. Gives the steps that start the next wave, when there is
    /// one and the field is empty.
    /// </summary>
    internal IEnumerator? Leave(SceneObject root, bool countsKill)
    {
        driver.AllEnemyPool.Remove(root);
        if (countsKill)
            CountStageKill();
        if (!IsForestTutorialDones && driver.AllEnemyPool.Count == 0)
            EnemySpawn.enemySpawn.IfExists()?.nMonsterWaveCount = TotalWave;
        // Asked only of an empty field, where it does anything: each of a crowd's deaths would make its steps anew.
        return !BattleScene.IsFollower && MonsterNeedToKill > 0 && driver.AllEnemyPool.Count == 0
            ? MonsterSpawnIndicator()
            : null;
    }

    void CountStageKill()
    {
        if (BattleScene.IsFollower)
        {
            MyPhotonView.IfExists()?.Call(nameof(StageCalls.MonsterDying), To.Master);
            return;
        }
        MonsterNeedToKill--;
        driver.totalMonsterSpawn--;
    }
}
