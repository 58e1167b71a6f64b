namespace Kestrune.Game.Companions.Collection;

/// <summary>The album's third page: a hero of the player's gender in the demo outfit plays a skill on a tap, with a
/// battle cry and the skill's sound.</summary>
public sealed class PlayerSkillPreview : ActiveScreen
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

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<PlayerSkillPreview>(
            "Collection",
            s =>
                [
                    Kit.Column(Kit.Row(Tabs(s), Kit.Spacer()), Kit.Row(Stage(s), Buttons(s)).Spaced(24))
                        .Spaced(12)
                        .Stretched(),
                ]
        );
        return AlbumPage.Furnish(
            screen,
            screen.OnBack,
            out screen.goldValueLabel,
            out screen.gemValueLabel,
            out screen.backbutton
        );
    }

    static SceneObject Tabs(PlayerSkillPreview s)
    {
        var tabs = AlbumPage.Tabs(2, s.OnCollectionButtonClick, s.OnPremiumButtonClick, s.OnPlayerSkillDemoClick);
        (s.collectionButton, s.skillDemoButton) = (tabs.tabs[0], tabs.tabs[2]);
        return tabs;
    }

    static SceneObject Stage(PlayerSkillPreview s)
    {
        s.WorldPanel = Ui.Box("PlayerSkillDemoZoomedBG");
        var glow = Kit.Rays(700).Tinted(Palette.Gold with { A = 0.15f }).Pinned(Anchor.Center, 0, 40);
        return Kit.Inset(Kit.Layer(glow, Kit.Stage(s.WorldPanel).Sized(420, 420).Pinned(Anchor.Bottom, 0, 10)))
            .Sized(640, 470);
    }

    static SceneObject Buttons(PlayerSkillPreview s) =>
        s.skillButtonContainers = Kit.Tiles(
                2,
                [
                    .. Skills.Select(skill =>
                        (SceneObject)
                            Kit.Button(
                                    Tone.Slate,
                                    null,
                                    Kit.Icon(Art.Sprite(Bundle.Skills, skill), 44),
                                    Kit.Label(skill, Style.Small)
                                )
                                .Named(skill)
                                .Wide(270)
                                .OnTap(s.SkillTapOf(skill))
                    ),
                ]
            )
            .Named("SkillButtons");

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
