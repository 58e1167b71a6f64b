namespace Kestrune.Game.Companions.Collection;

/// <summary>The album's third page: a hero of the player's gender in the demo outfit plays a skill on a tap, with a
/// battle cry and the skill's sound.</summary>
public sealed partial class PlayerSkillPreview : ActiveScreen, IAlbumPage
{
    public const string Panel = AlbumPage.PlayerSkillPreviewPanel;
    const string SkillPrefix = "[Skill] ";
    const float LockedSeconds = 0.5f;
    const int Voices = 6;

    static readonly string[] Skills =
    [
        "Bash",
        "Charge",
        "Sword Impact",
        "Raging Force",
        "Sword Cannon",
        "Tornado Slash",
        "Fatal Slash",
        "Blade Rain",
        "Madness",
        "Unlimited Blades",
    ];

    [Bound]
    public SceneObject skillButtonContainers,
        WorldPanel;

    [Bound]
    public Button backbutton,
        collectionButton,
        skillDemoButton;

    [Bound]
    Label goldValueLabel,
        gemValueLabel;

    public bool isBgMusicOff;
    public float bgMusic;

    SceneObject? Figure => WorldPanel.Children is [var first, ..] ? first : null;

    Action SkillTapOf(string skill) => new SkillTap(this, skill).Tap;

    /// <summary>A skill button's tap: the skill is the one its picture shows.</summary>
    sealed record SkillTap(PlayerSkillPreview Screen, string Skill)
    {
        public void Tap() => Screen.OnSkillClick(Skill);
    }

    public override void Show()
    {
        base.Show();
        AlbumPage.ShowPurse(goldValueLabel, gemValueLabel);
        PlayerSpawner_SkillDemo.SpawnPlayerSkillDemo(WorldPanel, GameInformation.CharacterPlayer);
        SetActiveLayers(true);
        LobbyPrompts.ShowHud(false);
    }

    /// <summary>While the demo is shown the town's menu fades out and the album's rays stop.</summary>
    public void SetActiveLayers(bool isActive)
    {
        if (LobbyHUDScreen.Current is { } hud)
            hud.Owner.GetOrAdd<CanvasGroup>().Alpha = isActive ? 0 : 1;
        Screens.Find<CollectionScreen>(CollectionScreen.Panel).IfExists()?.bgAnimation.SetActive(!isActive);
    }

    public void OnSkillClick(string skillName)
    {
        PlayButtonSFX();
        StartTask(DoSkill(skillName));
    }

    IEnumerator DoSkill(string skillName)
    {
        if (Figure.IfExists()?.Get<Rig>() is not { } rig)
            yield break;
        SetSkillButtonsInteractable(false);
        var animation = SkillPrefix + skillName;
        if (rig.Current.Animation?.Name != animation)
        {
            rig.TimeScale = 1;
            rig.Play(animation, loop: false);
            rig.Queue("[Battle] Idle1", loop: true);
        }
        PlayCharacterAudio();
        SoundManager.Instance.PlaySFX(skillName);
        (bgMusic, isBgMusicOff) = (SoundManager.Instance.BGMVolume, true);
        yield return Wait.Seconds(LockedSeconds);
        SetSkillButtonsInteractable(true);
    }

    /// <summary>One of the six battle cries of the player's gender.</summary>
    public static string VoiceFor(int gender, int roll) => $"{(gender == 0 ? "Male" : "Female")}S_Battle{roll + 1:00}";

    public void PlayCharacterAudio() =>
        SoundManager.Instance.PlaySFX(VoiceFor(GameInformation.CharacterPlayer, Dice.Range(0, Voices)));

    public void SetSkillButtonsInteractable(bool skillBool)
    {
        foreach (var child in skillButtonContainers.Children)
            if (child.Get<Button>() is { } button)
                button.Interactable = skillBool;
        foreach (var button in (Button[])[backbutton, collectionButton, skillDemoButton])
            button.Interactable = skillBool;
    }

    public void DestroyPlayerSkillDemoObject()
    {
        foreach (var figure in WorldPanel.Children.ToArray())
            figure.DestroyNow();
    }

    /// <summary>Back on the album, or, with none beneath, back in town with the menu shown again.</summary>
    public override void OnBack()
    {
        var album = Screens.Find<CollectionScreen>(CollectionScreen.Panel);
        album.IfExists()?.Owner.SetActive(true);
        SetActiveLayers(false);
        DestroyPlayerSkillDemoObject();
        if (isBgMusicOff)
            (SoundManager.Instance.BGMVolume, isBgMusicOff) = (bgMusic, false);
        PlayButtonSFX();
        base.OnBack();
        if (!album.Exists() && LobbyHUDScreen.Current is { } hud)
            hud.hudContainer.SetActive(hud.showHUDToggle.IsOn);
    }

    public void OnCollectionButtonClick()
    {
        PlayButtonSFX();
        var beneath = Screens.Find<CollectionScreen>(CollectionScreen.Panel).Exists();
        OnBack();
        if (!beneath)
            Screens.Show(CollectionScreen.Panel);
    }

    public void OnPremiumButtonClick()
    {
        PlayButtonSFX();
        OnBack();
        Screens.Find<CollectionScreen>(CollectionScreen.Panel).IfExists()?.OnBack();
        Screens.Find<CollectionCompanionSkillPreview>(CollectionCompanionSkillPreview.Panel).IfExists()?.OnBack();
        Screens.Show(CollectionPremiumScreen.Panel);
    }

    public void OnPlayerSkillDemoClick() => PlayButtonSFX();
}
