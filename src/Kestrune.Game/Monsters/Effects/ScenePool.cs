namespace Kestrune.Game.Monsters.Effects;

/// <summary>A fixed number of copies of one template, which are only ever switched on and off.</summary>
public abstract class ScenePool<T, TPooled>(string template) : MemoryPool<T, TPooled>
    where T : ScenePool<T, TPooled>, new()
    where TPooled : Component
{
    protected SceneObject? pMemoryPoolGroup;

    public void Create(int count, string? poolName = null)
    {
        Dispose();
        pMemoryPoolGroup = new SceneObject($"{poolName ?? typeof(T).Name}_Group");
        m_arrTarget = new TPooled[count];
        for (var i = 0; i < count; i++)
        {
            m_arrTarget[i] = TemplateRegistry.Get(template).Instantiate(pMemoryPoolGroup).Require<TPooled>();
            m_arrTarget[i].SetActive(false);
        }
    }

    public void ClearItem()
    {
        foreach (var slot in m_arrTarget)
            slot.IfExists()?.SetActive(false);
    }

    public override void Dispose()
    {
        pMemoryPoolGroup.IfExists()?.Destroy();
        m_arrTarget = [];
    }

    /// <summary>Switches on the first free slot; none when all are in use.</summary>
    protected TPooled? Take()
    {
        foreach (var slot in m_arrTarget)
            if (slot.Exists() && !slot.Owner.Active)
            {
                slot.SetActive(true);
                return slot;
            }
        return null;
    }
}
