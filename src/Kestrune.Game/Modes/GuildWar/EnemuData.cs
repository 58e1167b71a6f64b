namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The war's targets: the other side's avatars and the companions that fight for it. A companion asks it for the
/// nearest one that still stands.
/// </summary>
public sealed class EnemuData : Component
{
    public const string EnemyTag = "EnemyPlayer";

    static EnemuData? instance;

    public readonly List<SceneObject> m_EnemyTransform = [];

    /// <summary>The open war scene's registry, while there is one.</summary>
    public static EnemuData? g_enemuData => instance.IfExists();

    /// <summary>Marks a target and lists it once.</summary>
    public static void Enlist(SceneObject target)
    {
        if (target.Tag != EnemyTag)
            target.Tag = EnemyTag;
        if (g_enemuData is { } registry && !registry.m_EnemyTransform.Contains(target))
            registry.Add(target);
    }

    public void Add(SceneObject obj) => m_EnemyTransform.Add(obj);

    /// <summary>Lists afresh every target of the scene that is active and alive.</summary>
    public void ReLoad()
    {
        World.FindAllTagged(EnemyTag, m_EnemyTransform);
        m_EnemyTransform.RemoveAll(OnOffEnemy);
    }

    /// <summary>The nearest living target across, strictly within the distance; of two as near, the first listed.</summary>
    public SceneObject? GetEnemy(Vector3 vPos, float distance)
    {
        if (m_EnemyTransform.Count == 0)
            return null;
        m_EnemyTransform.RemoveAll(target => !target.Exists());
        var (best, limit) = ((SceneObject?)null, Math.Abs(distance));
        foreach (var target in m_EnemyTransform)
        {
            var gap = Math.Abs(vPos.X - target.Position.X);
            if (target.Active && gap < limit && HpOf(target) > 0)
                (best, limit) = (target, gap);
        }
        return best;
    }

    /// <summary>Whether it is no target now: put away, or out of HP.</summary>
    public static bool OnOffEnemy(SceneObject obj) => !obj.Active || HpOf(obj) <= 0;

    /// <summary>A companion's own HP, or what an avatar's stream last said of its player's.</summary>
    public static float HpOf(SceneObject target) =>
        target.GetInChildren<Pet_Info>(includeInactive: true) is { } companion ? companion.tempPetHp
        : target.Get<PhotonNetworkMovement_Guild>() is { } avatar ? avatar.m_HP
        : 0;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    [OnReset]
    static void Reset() => instance = null;
}
