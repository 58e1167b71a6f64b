namespace Kestrune.Game.Monsters.Spawning;

/// <summary>A stage's spawner. It keeps the scene's pools, and makes waves through the strategy of the run's mode.</summary>
public sealed class EnemySpawn : Component, IBattlePools
{
    /// <summary>The parent of the monsters' mini-map markers.</summary>
    [Bound]
    public SceneObject miniMapCamera;

    /// <summary>The driver's count, which the hero's stream carries to the other members.</summary>
    public int nMonsterWaveCount;

    public static EnemySpawn? enemySpawn { get; private set; }

    /// <summary>What the pooled bodies are called in the field and out of it.</summary>
    public readonly LayerNames BodyNames = new();

    /// <summary>None before its first frame, or in a run of no mode.</summary>
    public EnemySpawn_Base? m_pEnemySpawn { get; private set; }

    public List<SceneObject> EntranceAnimPool { get; } = [];
    public List<SceneObject> BounceAnimPool { get; } = [];
    public List<SceneObject> SkillEffectAnimPool { get; } = [];
    public List<SceneObject> HitEffect2AnimPool { get; } = [];
    public List<SceneObject> damageTextAnimPool { get; } = [];

    /// <summary>Dead monsters, without their layer code, for solo stages to use again.</summary>
    public List<SceneObject> monsterAnimPool { get; } = [];

    /// <summary>Adds copies of a kind of monster to the dead, for a solo stage's waves to raise.</summary>
    public void WarmUp(string kind, int count)
    {
        for (var i = 0; i < count && TemplateRegistry.Find(kind) is { } template; i++)
        {
            var root = template.Instantiate();
            root.SetActive(false);
            root.Position = EnemyInfo.Graveyard;
            monsterAnimPool.Add(root);
        }
    }

    /// <summary>A new marker for a monster, among the spawner's, at its place there, which it leaves for its monster's x.</summary>
    public SceneObject NewMarker(Vector3 at, SceneObject monster)
    {
        var marker = TemplateRegistry.Get(Forest_MiniMap.Template).Instantiate(at, default, miniMapCamera);
        marker.LocalScale = MiniMap.MarkerScale;
        (marker.LocalPosition, marker.LocalAngles) = (MiniMap.SpawnedMarkerPlace, default);
        marker.Require<Forest_MiniMap>().Follow(monster);
        marker.SetActive(true);
        return marker;
    }

    public List<SceneObject> monsterBulletPool { get; } = [];
    public List<SceneObject> petBulletPool { get; } = [];
    public List<SceneObject> PetAnimPool { get; } = [];
    public List<SceneObject> petHitEffectPool { get; } = [];
    public List<SceneObject> PetCutscenePool { get; } = [];

    /// <summary>The whole wave is made in the first step.</summary>
    public IEnumerator CheckMaxSpawnCount(int wavePos)
    {
        m_pEnemySpawn.IfExists()?.SpawnMonster(wavePos);
        yield return null;
    }

    protected override void OnCreated() => BattleScene.Pools = enemySpawn = this;

    protected override void OnFirstFrame()
    {
        miniMapCamera.SetActive(true);
        m_pEnemySpawn = GameInformation.forestType switch
        {
            GameInformation.ForestType.FOREST => Owner.Add<EnemySpawn_Forest>(),
            GameInformation.ForestType.CHAOSGATE => Owner.Add<EnemySpawn_ChaosGate>(),
            GameInformation.ForestType.DAILYDUNGEON => Owner.Add<EnemySpawn_DailyDungeon>(),
            _ => null,
        };
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(BattleScene.Pools, this))
            BattleScene.Pools = null;
    }
}
