using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>
/// The raid's waves: a wave position at a time, the boss with the second, and more as the boss weakens. The master places
/// the monsters and counts the dead; every client keeps the books of the waves it starts.
/// </summary>
public sealed class RaidWaves(BossGenerator driver)
{
    const float DeathShare = 0.2f;
    const int FadeSteps = 10;
    const float FadeSeconds = 0.1f;
    const string RaidBoss = "Spirit Reaver";

    /// <summary>The places of each wave position, in the field's pixels.</summary>
    public static readonly Vector2[][] arMonsterSpawnPositions =
    [
        [new(380, -110), new(500, -110), new(620, -110), new(680, 0), new(680, 80), new(680, 160), new(0, 0)],
        [new(630, -250), new(-83, -84), new(60, -120), new(380, -115), new(800, 0), new(800, 100), new(800, 200)],
        [new(380, -110), new(500, -110), new(620, -110), new(680, 0), new(680, 80), new(680, 160), new(0, 0)],
        [new(-83, -84), new(60, -120), new(380, -115), new(500, -110), new(620, -110), new(800, 50), new(800, 150)],
    ];

    public static readonly Vector2 Boss_SpawnPoint = new(400, 80);

    static readonly Vector3 Parking = new(0, -100, 0);

    /// <summary>
    /// The master's word: the row its waves have reached and whether it has summoned the boss, as it told them, or as
    /// this client did while it was the master.
    /// </summary>
    int masterRow;
    bool masterSummoned;

    /// <summary>Reads the raid's kinds and waves into the battle's tables, as a stage's reply would.</summary>
    public void Prepare()
    {
        var kinds = RaidWave.All;
        GameInformation.PrepareMonsterInfoLists();
        MonsterNameSpawn = new string[kinds.Count];
        MonsterOfficialLastWave = new int[kinds.Count];
        MonsterOfficialSpawnCount = new int[RaidWave.Positions, kinds.Count];
        for (var k = 0; k < kinds.Count; k++)
        {
            var kind = kinds[k];
            (MonsterNameSpawn[k], MonsterOfficialLastWave[k]) = (kind.Kind, kind.Boss ? 1 : 0);
            for (var position = 0; position < RaidWave.Positions; position++)
                MonsterOfficialSpawnCount[position, k] = kind.CountAt(position);
            RaidMonsterTable.Add(kind);
        }
        MonsterNeedToKill = BeforeTheBoss(kinds) + 1;
        (driver.wavePositionCount, driver.isSummon, driver.bIsBossSpawn, driver.isGameEnd) = (0, false, false, false);
        (driver.nMonsterCount, driver.totalMonsterSpawn, BossGetGold) = (0, 0, 0);
        (masterRow, masterSummoned) = (0, false);
        // A raid is a run of its own: its revivals do not depend on the last stage played.
        g_nCurReviveLife = MAX_REVIVE_LIFE;
    }

    /// <summary>
    /// The monsters of the waves before the boss's, which must fall for it to come; the town leaves no count of its own
    /// that the raid could go by.
    /// </summary>
    public static int BeforeTheBoss(IReadOnlyList<RaidWave> kinds)
    {
        var count = 0;
        for (var position = 0; position < RaidWave.Positions; position++)
        {
            foreach (var kind in kinds)
                if (kind.Boss && kind.CountAt(position) > 0)
                    return count;
            foreach (var kind in kinds)
                count += kind.CountAt(position);
        }
        return count;
    }

    public void EntranceComplete()
    {
        driver.entranceComplete = true;
        MonsterSpawnWave();
    }

    public void MonsterSpawnWave()
    {
        driver.StartTask(CheckMaxSpawnCount(driver.wavePositionCount));
        Advance();
    }

    /// <summary>
    /// Places one wave position, a monster a frame, and keeps its books on every client; a client that is not the
    /// master places nothing, as the master's monsters come to it. A position past the table places nothing.
    /// </summary>
    public IEnumerator CheckMaxSpawnCount(int wavePos)
    {
        var counts = MonsterOfficialSpawnCount;
        if (wavePos < 0 || wavePos >= counts.GetLength(0) || wavePos >= arMonsterSpawnPositions.Length)
            yield break;
        var places = arMonsterSpawnPositions[wavePos];
        var n = 0;
        for (var k = 0; k < counts.GetLength(1) && k < MonsterNameSpawn.Length; k++)
        for (var i = 0; i < counts[wavePos, k] && n < places.Length; i++)
        {
            if (MonsterOfficialLastWave.ElementAtOrDefault(k) == 1)
                SummonBoss(MonsterNameSpawn[k]);
            if (wavePos == 1)
                driver.bIsBossSpawn = true;
            if (!driver.bIsBossSpawn)
                driver.totalMonsterSpawn++;
            SpawnMonster(MonsterNameSpawn[k], places[n++]);
            yield return null;
        }
    }

    /// <summary>Starts the next wave once the last is dead; the boss's weakening also calls it.</summary>
    public IEnumerator MonsterSpawnIndicator()
    {
        if (driver.totalMonsterSpawn >= 1)
            yield break;
        yield return null;
        driver.StartTask(CheckMaxSpawnCount(driver.wavePositionCount));
        if (!driver.isSummon)
            Advance();
    }

    public void SpawnMonster(string monsterName, Vector2 posToPlayer) =>
        InstantiateMonster(monsterName, monsterName == RaidBoss ? Boss_SpawnPoint : posToPlayer);

    public void InstantiateMonster(string monsterName, Vector2 posToPlayer)
    {
        driver.obj = null;
        var template = RaidWave.Find(monsterName)?.Template ?? monsterName + RaidMonsters.Suffix;
        SceneObject? made;
        // The dead keep their template's name, the kind's with "Boss", so none answers to the kind's own: played alone,
        // each monster is made anew.
        if (!Multiplayer.IsConnected)
            made = driver.monsterAnimPool.Raise(monsterName) ?? TemplateRegistry.Find(template)?.Instantiate();
        else if (Multiplayer.IsMaster)
            made = Multiplayer.SpawnForRoom(template, new Vector3(0, 100, 0));
        else
            return;
        if (!made.Exists())
            return;
        var body = made[0];
        var behaviour = body.Require<BossControlEvent>();
        behaviour.OriginalName = RaidMonsters.Bare(made.Name);
        made.Name = behaviour.InitialName + made.Name;
        if (Multiplayer.IsConnected && made.Get<NetworkView>() is { } view)
            view.Call(nameof(PhotonNetworkEnemyController.MonsterName), To.OthersBuffered, made.Name, view.Id);
        driver.StartTask(behaviour.EntranceAnimationTimer());
        made.LocalPosition = new Vector3(posToPlayer, made.LocalPosition.Z);
        made.SetActive(true);
        driver.MonsterPool.Add(made);
        driver.nMonsterCount++;
        body.Require<BossInfo>().EnemyHitPoints();
        behaviour.setDefaultAfterDying();
        driver.obj = made;
    }

    /// <summary>A death's count and fade. It runs on the driver, so that it outlives the monster's own tasks.</summary>
    public IEnumerator MonsterDying(float timeAnim, SceneObject monster)
    {
        var root = BattleScene.RootOf(monster);
        var runs = !Multiplayer.IsConnected || Multiplayer.IsMaster;
        yield return Wait.Seconds(timeAnim * DeathShare);
        if (runs && (!driver.isSummon || monster.Get<BossInfo>() is { isBoss: true }))
        {
            MonsterNeedToKill--;
            driver.totalMonsterSpawn--;
            if (Multiplayer.IsConnected && MonsterNeedToKill < 1)
                PartyTotalPlayerAfterFinishStage = partyMembersName.Count;
        }
        if (!driver.bIsBossSpawn && runs && Multiplayer.IsConnected && MonsterNeedToKill >= 1)
            yield return MonsterSpawnIndicator();
        yield return Wait.Seconds(timeAnim * (1 - DeathShare));
        if (Multiplayer.IsMaster)
            root.IfExists()?.Get<NetworkView>()?.RemoveBufferedCalls();
        if (Multiplayer.IsConnected && MonsterNeedToKill < 1)
            connectToJoinedLobby = false;
        if (!monster.Exists() || monster.Get<Rig>() is not { } rig)
            yield break;
        for (var step = 1; step <= FadeSteps; step++)
        {
            rig.Tint = Color.White with { A = 1 - step / (float)FadeSteps };
            yield return Wait.Seconds(FadeSeconds);
        }
        if (!root.Exists())
            yield break;
        root.SetActive(false);
        root.SetParent(null, keepWorldPlace: true);
        root.Position = Parking;
        driver.monsterAnimPool.Keep(root);
    }

    /// <summary>The master has summoned the boss: its panel shows here too.</summary>
    public void ShowSummonedBoss()
    {
        (driver.isSummon, masterSummoned) = (true, true);
        driver.bossInfo.SetActive(true);
    }

    /// <summary>The master has started a wave or summoned the boss: the next row is one further.</summary>
    public void UpdatewavePositionCount()
    {
        driver.wavePositionCount++;
        masterRow++;
    }

    /// <summary>
    /// The master's process has gone: its monsters are this client's now, and so are the waves. Kept: a field that is
    /// open here and holds no monster before the boss's waves is filled with the next wave at once. A master who went
    /// before his own count-down ended had placed nothing, and only a death starts a wave, so a member whose count-down
    /// had ended first would stand in an empty raid for good (fault: a plainly wrong result).
    /// </summary>
    public void OnMasterChanged(RoomPlayer master)
    {
        if (!master.IsLocal)
            return;
        // Kept: the waves go on from the master's word. A member's own books count both its own wave starts and the
        // master's, so they run ahead of the field: from them the new master would place the boss's wave in place of
        // the first, or, holding the boss as come, no wave at all, and the raid would stand without its boss (fault: a
        // plainly wrong result).
        (driver.wavePositionCount, driver.isSummon) = (masterRow, masterSummoned);
        driver.bIsBossSpawn = masterSummoned || masterRow > 1;
        var (standing, living) = (0, 0);
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag))
            if (root.Active && root.Children.Count > 0 && root[0].Get<BossControlEvent>() is { } monster)
            {
                monster.TakeOver();
                if (monster.cBossData.tempEnemyHp <= 0)
                    continue;
                living++;
                standing += monster.isBoss ? 0 : 1;
            }
        driver.nMonsterCount = living;
        if (driver.bIsBossSpawn)
            return;
        driver.totalMonsterSpawn = standing;
        if (driver.entranceComplete && living == 0 && !driver.isGameEnd)
            driver.StartTask(MonsterSpawnIndicator());
    }

    /// <summary>The next wave's row, on every client; the master tells the others.</summary>
    void Advance()
    {
        driver.wavePositionCount++;
        if (BattleScene.IsFollower)
            return;
        masterRow++;
        Tell(nameof(RaidCalls.UpdatewavePositionCount));
    }

    void SummonBoss(string kind)
    {
        MonsterNeedToKill = 1;
        Advance();
        driver.isSummon = true;
        masterSummoned |= !BattleScene.IsFollower;
        Tell(nameof(RaidCalls.IsSummon));
        driver.bossInfo.SetActive(true);
        map = kind;
    }

    static void Tell([CallName(typeof(RaidCalls))] string call)
    {
        if (Multiplayer.IsMaster && MyPhotonView.IfExists() is { IsMine: true } view)
            view.Call(call, To.OthersBuffered);
    }
}
