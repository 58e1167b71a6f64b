namespace Kestrune.Game.Core.Sound;

/// <summary>A scene's fixed set of effect players. A slot is busy while its object is active.</summary>
public sealed class MemoryPool_Sound : MemoryPool<MemoryPool_Sound, SoundPlayer>
{
    const float IntroMusicVolume = 0.2f;
    const float IntroFootstepVolume = 0.5f;
    const float ShortestSection = 0.1f;

    SceneObject? p_memoryGroup;

    /// <summary>The slots have been made and not yet destroyed.</summary>
    public bool HasGroup => p_memoryGroup.Exists();

    public void Create(int count, string poolName = nameof(MemoryPool_Sound))
    {
        Dispose();
        p_memoryGroup = new SceneObject(poolName + "_Group");
        m_arrTarget = new SoundPlayer[count];
        for (var i = 0; i < count; i++)
        {
            m_arrTarget[i] = new SceneObject(SoundManager.EffectObjectName).Add<SoundPlayer>();
            m_arrTarget[i].SetActive(false);
            m_arrTarget[i].Owner.SetParent(p_memoryGroup);
        }
    }

    /// <returns>The slot's object, or none when all are busy or there is no such clip.</returns>
    public SceneObject? NewItem(
        string name,
        bool loop = false,
        float delay = 0,
        float startTime = 0,
        float pitch = 1
    ) => Play(ClipNamed(name), loop, delay, pitch, startTime, VolumeOf(name)).IfExists()?.Owner;

    public SceneObject? NewItem(string name, string url, int version, bool loop, float delay, float pitch)
    {
        var clip = AssetBundleLoader.Instance.GetAssetBundleAudioClip_NoCaching(url, version, name);
        return Play(clip, loop, delay, pitch).IfExists()?.Owner;
    }

    /// <summary>Repeats a section of the clip for as long as the pool lives.</summary>
    /// <param name="beginStart">The clip first plays from its start to the section's end.</param>
    public SceneObject? NewItemSectionRepeat(
        string name,
        bool beginStart,
        float repeatStart,
        float repeatEnd,
        float delay,
        float pitch
    )
    {
        // A repeated section knows no monsters' bundle: a monster's cry is looked for among the effects.
        var bundle = BundleOf(name);
        if (bundle == Bundle.StageMonster)
            bundle = Bundle.Sounds;
        var player = Play(AssetLibrary.Find(bundle)?.Load<SoundClip>(name), loop: false, delay, pitch);
        if (!player.Exists())
            return null;
        StartTask(RepeatSection(player, beginStart, repeatStart, repeatEnd));
        return player.Owner;
    }

    /// <summary>Stops the first slot that plays the clip.</summary>
    public void StopItem(string name)
    {
        foreach (var player in m_arrTarget)
        {
            if (!player.IsPlaying || player.Clip?.Name != name)
                continue;
            RemoveItem(player.Owner);
            return;
        }
    }

    public void RemoveItem(SceneObject slot) => slot.SetActive(false);

    public void ClearItem()
    {
        foreach (var player in m_arrTarget)
            player.IfExists()?.SetActive(false);
    }

    /// <summary>Forgets the slots without destroying them.</summary>
    public void AllClearItem() => m_arrTarget = [];

    public override void Dispose()
    {
        StopAllTasks();
        p_memoryGroup.IfExists()?.Destroy();
        AllClearItem();
    }

    // Straight from the mounted bundle, which keeps its clips, so that a fight builds no cache keys.
    static SoundClip? ClipNamed(string name) => AssetLibrary.Find(BundleOf(name))?.Load<SoundClip>(name);

    static string BundleOf(string name) =>
        name.Contains("StageBoss") ? Bundle.StageBoss
        : name.Contains("Intro") ? Bundle.Intro
        : name.Contains("NewMonster") ? Bundle.StageMonster
        : Bundle.Sounds;

    // Only the intro's music and footsteps set a slot's volume, and nothing sets it back: a slot that played one keeps
    // it until the pool is made again.
    static float? VolumeOf(string name) =>
        BundleOf(name) != Bundle.Intro ? null
        : name.Contains("BGM") ? IntroMusicVolume
        : name.Contains("Foot") ? IntroFootstepVolume
        : null;

    static IEnumerator RepeatSection(SoundPlayer player, bool fromClipStart, float start, float end)
    {
        if (fromClipStart)
            yield return Wait.Seconds(end);
        while (true)
        {
            player.Play();
            player.Time = start;
            yield return Wait.Seconds(Math.Max(end - start, ShortestSection));
        }
    }

    SoundPlayer? Play(SoundClip? clip, bool loop, float delay, float pitch, float startTime = 0, float? volume = null)
    {
        var player = FreeSlot();
        if (clip is null || !player.Exists())
            return null;
        player.SetActive(true);
        (player.Clip, player.Loops, player.Pitch, player.Time) = (clip, loop, pitch, startTime);
        if (volume is { } set)
            player.Volume = set;
        player.Play(delay);
        return player;
    }

    // Kept: every play hands a finished slot back, and not only a play by name alone: the battles' sounds are played
    // with a delay or a start, so once each slot had played one, every later sound of a fight would be dropped
    // (fault: a plainly wrong result).
    SoundPlayer? FreeSlot()
    {
        SoundPlayer? free = null;
        foreach (var player in m_arrTarget)
        {
            if (!player.Exists() || player.IsPlaying)
                continue;
            player.SetActive(false);
            free = free.IfExists() ?? player;
        }
        return free;
    }
}
