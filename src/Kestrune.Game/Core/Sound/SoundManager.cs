namespace Kestrune.Game.Core.Sound;

/// <summary>Plays the music and the sound effects, and keeps their two volumes.</summary>
public sealed class SoundManager
{
    internal const string EffectObjectName = "SFXObject";

    const string MusicVolumeKey = "GameInformation.BackgroundMusic";
    const string EffectsVolumeKey = "GameInformation.SoundEffects";
    const float SurvivingEffectSeconds = 0.3f;

    static readonly string[] TownVoices = ["Captain", "Blacksmith", "Merchant", "Mail", "Guide"];

    public readonly Dictionary<string, SoundClip> AudioClipCache = [];

    readonly Queue<SoundInstanceManager> soundObjectList = new();
    float bgmVolume;
    bool isMusicHushed;
    SoundInstanceManager? bgmObject;

    public SoundManager() => UpdateVolume();

    public static SoundManager Instance => Shared.Of<SoundManager>();

    public List<SoundClip> AudioClipAssets { get; } = [];

    public float BGMVolume
    {
        get => bgmVolume;
        set
        {
            GameInformation.BackgroundMusic = bgmVolume = Math.Clamp(value, 0, 1);
            Store(MusicVolumeKey, bgmVolume);
            if (bgmObject.Exists())
                bgmObject.Player.Volume = HeardVolume;
        }
    }

    public float SFXVolume
    {
        get => Mixer.MasterVolume;
        set
        {
            GameInformation.SoundEffects = Mixer.MasterVolume = Math.Clamp(value, 0, 1);
            Store(EffectsVolumeKey, Mixer.MasterVolume);
        }
    }

    /// <summary>The music falls silent for a while, and its stored volume stays as the player set it.</summary>
    public bool IsMusicHushed
    {
        get => isMusicHushed;
        set
        {
            isMusicHushed = value;
            if (bgmObject.Exists())
                bgmObject.Player.Volume = HeardVolume;
        }
    }

    float HeardVolume => isMusicHushed ? 0 : bgmVolume;

    static MemoryPool_Sound Pool => MemoryPool_Sound.Instance;

    public void UpdateVolume() =>
        (BGMVolume, SFXVolume) = (
            SettingsStore.GetFloat(MusicVolumeKey, 1),
            SettingsStore.GetFloat(EffectsVolumeKey, 1)
        );

    public void Reset() => AudioClipAssets.Clear();

    public SceneObject? GetBgmObject() => bgmObject.IfExists()?.Owner;

    /// <summary>The name of the music that plays, or none.</summary>
    public string? PlayingBGM => bgmObject.IfExists()?.Player.Clip?.Name;

    public void PlayBGM(SoundClip? clip, bool loop = true, float delay = -1, float pitch = 1)
    {
        StopBGM();
        if (clip is null)
            return;
        bgmObject = GetSoundObject();
        bgmObject.Owner.Name = "bgmObject";
        (bgmObject.Player.IgnoresMasterVolume, bgmObject.Player.Volume) = (true, HeardVolume);
        bgmObject.Play(clip, loop, delay, pitch);
    }

    public void PlayBGM(string clipName, bool loop = true, float delay = -1, float pitch = 1) =>
        PlayBGM(AssetLibrary.Find(Bundle.Music)?.Load<SoundClip>(clipName), loop, delay, pitch);

    public void StopBGM()
    {
        if (!bgmObject.Exists())
            return;
        bgmObject.Player.Clip = null;
        MemoryManager.Instance.UnloadUnusedAssets();
        StoreAudioObject(bgmObject);
    }

    public void PlaySFX(SoundClip? clip, bool loop = false, float delay = 0, float pitch = 1) =>
        GetSoundObject().Play(clip, loop, delay, pitch);

    /// <summary>Plays the effect once and at once on the scene's pool; with every player busy it is dropped.</summary>
    public void PlaySFX(string clipName) => Pool.NewItem(clipName);

    public void PlaySFX(
        string clipName,
        string url,
        int version,
        bool loop = false,
        float delay = 0,
        float pitch = 1
    ) => Pool.NewItem(clipName, url, version, loop, delay, pitch);

    public void PlayButtonTapSFX() => PlaySFX(AudioNames.BUTTON_TAP_SFX);

    public void StopSFX(string clipName) => Pool.StopItem(clipName);

    public void StopNPCSFX()
    {
        foreach (var voice in TownVoices)
            StopSFX(voice);
    }

    /// <summary>For the tap of a button that changes the scene.</summary>
    public void PlaySFXDontDestroy(string clipName, bool loop = false, float delay = 0, float pitch = 1)
    {
        if (AssetLibrary.Find(Bundle.Sounds)?.Load<SoundClip>(clipName) is not { } clip)
            return;
        var sound = GetSoundObject();
        sound.Owner.SurviveSceneLoads();
        sound.Play(clip, loop, delay, pitch);
        // Never handed back, or its destruction would cut off the next sound to use it.
        sound.KeepUntilDestroyed();
        sound.Owner.Destroy(SurvivingEffectSeconds);
    }

    /// <summary>Takes back a sound object that is done. One that loops is destroyed, since it outlives its scene.</summary>
    public void StoreAudioObject(SoundInstanceManager? sound)
    {
        if (!sound.Exists())
            return;
        if (sound == bgmObject)
            bgmObject = null;
        sound.SetActive(false);
        if (sound.Player.Loops)
            sound.DestroyObject();
        else
            soundObjectList.Enqueue(sound);
    }

    SoundInstanceManager GetSoundObject()
    {
        while (soundObjectList.TryDequeue(out var idle))
        {
            if (!idle.Exists())
                continue;
            idle.SetActive(true);
            idle.Owner.Name = EffectObjectName;
            (idle.Player.IgnoresMasterVolume, idle.Player.Volume) = (false, 1);
            return idle;
        }
        return MakeSoundObject();
    }

    /// <summary>
    /// Behind a loading screen: idle sound objects up to so many, so that a crowded fight's blows and cries, each heard
    /// for a while, make none.
    /// </summary>
    public void StockSoundObjects(int count)
    {
        var idle = 0;
        foreach (var sound in soundObjectList)
            if (sound.Exists())
                idle++;
        for (; idle < count; idle++)
            StoreAudioObject(MakeSoundObject());
    }

    static SoundInstanceManager MakeSoundObject() =>
        new SceneObject(EffectObjectName).Add<SoundPlayer>().Owner.Add<SoundInstanceManager>();

    static void Store(string key, float volume)
    {
        if (SettingsStore.GetFloat(key, 1) != volume)
            SettingsStore.Set(key, volume);
    }
}
