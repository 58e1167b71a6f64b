namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion's sounds, which the other players hear too.</summary>
public static class CompanionSounds
{
    const float NoSlot = -1;
    const float NoDelay = 0;

    public static SoundClip? GetAudioClipFromBundle(string audioName) =>
        AssetLibrary.Find(Bundle.PetSounds)?.Load<SoundClip>(audioName)
        ?? AssetLibrary.Find(Bundle.Sounds)?.Load<SoundClip>(audioName);

    /// <summary>
    /// A move's cry, after its figure's delay; a figure that gives no delays plays it at once and tells the others of
    /// its mode's delay for that. A kind that cries every name cries both of an attack's, and of a skill's the second
    /// too when it is premium.
    /// </summary>
    public static void PlaySFX(CompanionBehaviour companion, CompanionMove move)
    {
        var name = CompanionRepertoire.NameOf(move);
        if (!companion.CriesEveryName)
        {
            PlaySFX(
                companion,
                name,
                companion.Repertoire.m_soundsDelay is { Length: > 0 } delays
                    ? delays[(int)move - 1]
                    : companion.Mode.UntimedCryDelay
            );
            return;
        }
        Tell(companion, joined.Of(companion.OriginalName, name));
        if (move != CompanionMove.Skill || companion.Record.premiumCompanion)
            Tell(companion, underscored.Of(companion.OriginalName, name));
    }

    /// <summary>
    /// What it cries when hurt or as it dies: the first of the two sounds that its kind has, or for a kind that cries
    /// every name the sound's own name after an underscore.
    /// </summary>
    public static void Cry(CompanionBehaviour companion, string sound, string otherwise)
    {
        if (companion.CriesEveryName)
            Tell(companion, underscored.Of(companion.OriginalName, sound));
        else if (!PlaySFX(companion, sound))
            PlaySFX(companion, otherwise);
    }

    /// <summary>Plays a sound if there is such a clip, and tells the others of it all the same, by its name alone.</summary>
    public static void Tell(CompanionBehaviour companion, string clipName)
    {
        Play(clipName, NoDelay);
        if (companion.IsShared)
            companion.Call(nameof(PhotonNetworkPetController.PetPlaySFX), To.Others, clipName);
    }

    // A companion cries out at every blow it takes, so its sounds' names are made once.
    static readonly JoinedNames joined = new(static (name, sound) => name + sound);
    static readonly JoinedNames underscored = new(static (name, sound) => $"{name}_{sound}");

    /// <summary>False if its kind has no such sound.</summary>
    public static bool PlaySFX(CompanionBehaviour companion, string audioName, float delay = NoSlot) =>
        Share(companion, joined.Of(companion.OriginalName, audioName), delay)
        || Share(companion, underscored.Of(companion.OriginalName, audioName), delay);

    public static bool Share(CompanionBehaviour companion, string clipName, float delay = NoSlot)
    {
        if (!Play(clipName, delay))
            return false;
        if (companion.IsShared)
            companion.Call(nameof(PhotonNetworkPetController.PetPlaySFX), To.Others, clipName, delay);
        return true;
    }

    public static bool Play(string clipName, float delay)
    {
        if (GetAudioClipFromBundle(clipName) is not { } clip)
            return false;
        SoundManager.Instance.PlaySFX(clip, delay: Math.Max(0, delay));
        return true;
    }
}
