namespace Kestrune.Game.Monsters.Spawning;

/// <summary>How a mode makes its monsters, and the set-up that each of them gets.</summary>
public abstract class EnemySpawn_Base : Component
{
    const string EntranceAnimation = "monster spawn";
    const int SpawnSegment = 4;
    const float EntranceScale = 1.5f;

    /// <summary>The entrance swirls a little below the feet, so that it rises from the ground.</summary>
    const float EntranceY = -3;

    protected EnemySpawn m_pEnemySpawn => Require<EnemySpawn>();

    // A wave's monsters come on together, and each of their comings has these: one set of steps serves them all.
    readonly WaitThenEach<EnemyControlEvent> entrances = new(static monster => monster.EndEntrance());
    readonly WaitThenEach<Rig> entranceEffects;

    protected EnemySpawn_Base() => entranceEffects = new(PoolEntranceAnimation);

    public static float GetMonsterSpwanRandomPos(float fValue) => Dice.Range(-fValue, fValue);

    public abstract void SpawnMonster(int nWaveCnt);

    public abstract void InstantiateMonster(string monsterName, int posToPlayer);

    public void InstantiateEntranceAnimation(SceneObject obj)
    {
        var effect = m_pEnemySpawn.EntranceAnimPool.TakeOrMake(EffectTemplates.Entrance).Require<Rig>();
        // It goes where the monster goes, at its size times the monster's.
        effect.Owner.SetParent(obj);
        effect.Position = new Vector3(obj.Position.X, EntranceY, obj.Position.Z - 1);
        effect.Owner.LocalScale = new Vector3(EntranceScale);
        MonsterEffects.Restart(effect, EntranceAnimation);
        Launch(entranceEffects.After(effect.Duration(EntranceAnimation), effect));
    }

    /// <summary>A new master's markers were moved by the last one's stream, and know no monster to follow.</summary>
    /// <remarks>
    /// Kept: a new master gives each monster a marker of its own, where the markers it was told of would stand where
    /// the last master left them, and a fallen monster's would stay, on its strip and through its stream on every
    /// member's (fault: a plainly wrong result).
    /// </remarks>
    public void MarkAfresh(List<SceneObject> monsters)
    {
        foreach (var marker in MiniMap.Get.MiniMonster)
            marker.IfExists()?.Destroy();
        foreach (var root in monsters)
            AddMinimapEnemy(root[0].Require<EnemyControlEvent>());
    }

    /// <summary>What the mode adds to a monster that has just been set up.</summary>
    protected virtual void Init(EnemyInfo monster) { }

    /// <summary>The full set-up, told to the other members and marked on the mini-map.</summary>
    protected void SetUp(SceneObject root, int posToPlayer)
    {
        var monster = Named(root);
        monster.TellAndKeep(nameof(PhotonNetworkEnemyController.MonsterName), root.Name);
        Enter(root, monster, SpawnSegment, posToPlayer);
        if (Multiplayer.IsConnected)
            BattleScene
                .HeroRoot.Get<NetworkView>()
                ?.Call(nameof(StageCalls.EnemyInstantiateEntranceAnimation), To.Others, monster.ViewId);
        Revive(monster);
        Init(monster.m_pEnemyInfo);
        BattleScene.Driver.AllEnemyPool.Add(root);
        AddMinimapEnemy(monster);
    }

    /// <summary>The set-up without a word to the others, the mode's additions or a marker.</summary>
    protected void PutIntoPlay(SceneObject root, int segment, int posToPlayer)
    {
        var monster = Named(root);
        Enter(root, monster, segment, posToPlayer);
        Revive(monster);
        BattleScene.Driver.AllEnemyPool.Add(root);
    }

    /// <summary>The root takes the body's two letters of its layer before its own name.</summary>
    EnemyControlEvent Named(SceneObject root)
    {
        var monster = root[0].Require<EnemyControlEvent>();
        root.Name = m_pEnemySpawn.BodyNames.Joined(monster.InitialName, root.Name);
        return monster;
    }

    void Enter(SceneObject root, EnemyControlEvent monster, int segment, int posToPlayer)
    {
        FollowLayerManager.Run(root, segment, "", IsSpawn: true, posToPlayer: posToPlayer);
        Launch(entrances.After(EnemyControlEvent.EntranceSeconds, monster));
        root.SetActive(true);
        InstantiateEntranceAnimation(root);
    }

    static void Revive(EnemyControlEvent monster)
    {
        monster.m_pEnemyInfo.EnemyHitPoints();
        monster.setDefaultAfterDying();
    }

    void PoolEntranceAnimation(Rig effect)
    {
        // A monster of a room that is gone takes its entrance with it.
        if (!effect.Owner.Exists())
            return;
        effect.Owner.Park();
        m_pEnemySpawn.EntranceAnimPool.Keep(effect.Owner);
    }

    void AddMinimapEnemy(EnemyControlEvent monster)
    {
        MiniMap.Get.MiniMonster.Add(m_pEnemySpawn.NewMarker(Position, monster.Owner));
    }
}
