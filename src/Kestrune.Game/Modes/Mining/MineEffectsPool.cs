namespace Kestrune.Game.Modes.Mining;

/// <summary>The mine's one-shot effects, such as a key package's fall, played without making objects in the scene.</summary>
public sealed class MineEffectsPool : MemoryPool<MineEffectsPool, Rig>
{
    public const int Size = 20;
    public const string PoolName = "SkeletonCount";

    SceneObject[] m_arrSkiObject = [];

    /// <summary>The effect handed out last, which its caller places.</summary>
    public SceneObject? m_GetGameObject { get; private set; }

    public void Create(int _nCount, string _strPoolName)
    {
        Dispose();
        var group = new SceneObject(_strPoolName + "_Group");
        (m_arrTarget, m_arrSkiObject) = (new Rig[_nCount], new SceneObject[_nCount]);
        for (var i = 0; i < _nCount; i++)
        {
            m_arrSkiObject[i] = new SceneObject("SkeletonEffectGroup").Hidden();
            m_arrSkiObject[i].SetParent(group);
            m_arrTarget[i] = m_arrSkiObject[i].Add(new Rig { Loop = false, TimeScale = 1 });
        }
    }

    /// <summary>The entries go; their group stays, empty, until its scene does.</summary>
    public override void Dispose()
    {
        foreach (var effect in m_arrSkiObject)
            effect.IfExists()?.Destroy();
        (m_arrSkiObject, m_arrTarget) = ([], []);
    }

    /// <returns>The effect's object; none when every entry is lent out.</returns>
    public SceneObject? NewItem(string EffectName, string animationName, bool loop, float timescale)
    {
        var index = Array.FindIndex(m_arrSkiObject, effect => effect.Exists() && !effect.Active);
        if (index < 0)
            return null;
        var (effect, rig) = (m_arrSkiObject[index], m_arrTarget[index]);
        effect.SetActive(true);
        m_GetGameObject = effect;
        if (Art.Load<RigData>(Bundle.Mine, EffectName) is { } data)
        {
            (rig.Data, rig.SortingOrder, rig.TimeScale) = (data, 1, timescale);
            rig.Play(animationName, loop, mix: 0);
            rig.StartTask(CompleteAnimation(rig, animationName, index));
        }
        else
            Log.Warn($"The mine has no effect {EffectName}.");
        return effect;
    }

    /// <summary>
    /// Starts an effect once and puts the effect handed out last there: with every entry lent out, that is the latest
    /// one still playing, which moves to the new place.
    /// </summary>
    public void PlayAt(string effectName, string animation, Vector3 position)
    {
        NewItem(effectName, animation, loop: false, timescale: 1);
        m_GetGameObject.IfExists()?.Position = position;
    }

    /// <summary>Takes the entry back after one length of its animation, looping or not.</summary>
    public IEnumerator CompleteAnimation(Rig ski, string animName, int index)
    {
        yield return Wait.Seconds(ski.Duration(animName));
        ski.Clear();
        m_arrSkiObject[index].SetActive(false);
    }
}
