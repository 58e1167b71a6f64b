namespace Kestrune.Game.Lobby.Townspeople;

/// <summary>A townsperson's contact area: they speak while the player's own character is in it.</summary>
public abstract class Greeter(string line, string afterwards, string greeting = "Idle") : Component, IContactHandler
{
    [Bound]
    public Rig figure;

    [Bound]
    public SpeechBubble bubbleGameObject;

    public void OnContactEnter(Collider other)
    {
        if (!Counts(other))
            return;
        figure.AnimationName = greeting;
        if (!SpeaksWhileStaying)
            Speak();
        Greet();
    }

    /// <summary>A voice that sits on a contact area, silent until someone comes near.</summary>
    public static SoundPlayer Voice(SceneObject area, string clip)
    {
        var voice = area.Add(new SoundPlayer { Clip = AssetLibrary.Find(Bundle.Sounds)?.Load<SoundClip>(clip) });
        voice.Enabled = false;
        return voice;
    }

    /// <summary>One who speaks while the player stays says it again at every step, should it have gone.</summary>
    public void OnContactStay(Collider other)
    {
        if (SpeaksWhileStaying && !bubbleGameObject.Owner.Active && Counts(other))
            Speak();
    }

    public void OnContactExit(Collider other)
    {
        if (other.Exists() ? !Counts(other) : IsPlayerNear())
            return;
        figure.AnimationName = afterwards;
        bubbleGameObject.SetActive(false);
        Part();
    }

    /// <summary>Speaks at every step the player stays, rather than as he comes.</summary>
    protected virtual bool SpeaksWhileStaying => false;

    protected virtual void Greet() { }

    protected virtual void Part() { }

    void Speak()
    {
        SceneTexts.Letter(bubbleGameObject.Words.Owner, SceneTexts.DisplayFont);
        bubbleGameObject.Say(Localization.Get(line));
    }

    /// <summary>While connected only the player's own avatar is met; with no connection, whatever comes.</summary>
    static bool Counts(Collider other) =>
        !Multiplayer.IsConnected || other.Owner.GetInParents<NetworkView>() is { IsMine: true };

    // An avatar that has vanished can no longer say whose it was.
    bool IsPlayerNear() =>
        PlayerControllerLobby.Local is { } player && Require<Collider>().Overlaps(player.Require<Collider>());
}

public sealed class Guard_Collides() : Greeter("I need your help.", afterwards: "Trigger - Dialogue");

public sealed class GuideCollides() : Greeter("Register for sale!", afterwards: "Waiting");

public sealed class MerchantCollides() : Greeter("Aren't you lacking in hp and mp?", afterwards: "Waiting")
{
    protected override bool SpeaksWhileStaying => true;

    public const string VoiceClip = "MerchantVoice";

    /// <summary>His call, which stops when the player walks on.</summary>
    [Bound]
    public SoundPlayer merchantVoice;

    protected override void Greet()
    {
        merchantVoice.Enabled = true;
        merchantVoice.Play();
    }

    protected override void Part() => merchantVoice.Enabled = false;
}

/// <summary>The smith looks up from the anvil when the player comes near, and calls out to him.</summary>
public sealed class Collides()
    : Greeter("If you want stronger equipment, come see me", "Idle - Forging 1", "Idle - Breathing")
{
    public const string VoiceClip = "BlacksmithVoice";

    /// <summary>His call, which stops when the player walks on.</summary>
    [Bound]
    public SoundPlayer blacksmithVoice;

    /// <summary>Kept with the voice; the voice plays at the effects' volume.</summary>
    public float blacksmithVolume = 1;

    public Rig Blacksmith => figure;

    public Label dialogueText => bubbleGameObject.Words;

    protected override void Greet()
    {
        blacksmithVoice.Enabled = true;
        blacksmithVoice.Play();
    }

    protected override void Part() => blacksmithVoice.Enabled = false;
}
