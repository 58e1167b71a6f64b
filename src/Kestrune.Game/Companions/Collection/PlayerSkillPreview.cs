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

    /// <summary>The backdrop in town, while the demo shows.</summary>
    public static readonly Vector3 StageScale = new(6.25f, 6, 0),
        StagePlace = new(-0.03f, 4.2f, -2);

    /// <summary>The town's camera while the demo shows, under its parent.</summary>
    static readonly Vector3 ZoomedPlace = new(0, 3.5f, -10.9f);
    const float ZoomedSize = 7.5f;

    /// <summary>Where the camera's parent stands after a demo, and the camera's size.</summary>
    public const float CameraParentHeight = 2.15f;
    const float TownSize = 6;
    const string CameraParent = "CameraParent";

    [Bound]
    public SceneObject skillButtonContainers,
        bgAnimation;

    [Bound]
    public Button backbutton,
        collectionButton,
        skillDemoButton;

    [Bound]
    Label goldValueLabel,
        gemValueLabel;

    public bool isBgMusicOff;
    public float bgMusic;
    public Vector3 prevBGScale,
        prevCameraPosition,
        prevCameraScale;

    static SceneObject? Stage => World.Find(SkillDemoStage.Name).IfExists();

    static SceneObject? Figure => Stage is { Children: [var first, ..] } ? first : null;

    Action SkillTapOf(string skill) => new SkillTap(this, skill).Tap;

    /// <summary>A skill button's tap: the skill is the one its picture shows.</summary>
    sealed record SkillTap(PlayerSkillPreview Screen, string Skill)
    {
        public void Tap() => Screen.OnSkillClick(Skill);
    }

    /// <summary>The town's camera zooms onto the backdrop, on which the hero stands.</summary>
    public override void Show()
    {
        base.Show();
        Owner.GetOrAdd<Canvas>().SortingOrder = SkillDemoStage.PageOrder;
        AlbumPage.ShowPurse(goldValueLabel, gemValueLabel);
        if (Stage is { } stage)
        {
            PlayerSpawner_SkillDemo.SpawnPlayerSkillDemo(stage, GameInformation.CharacterPlayer);
            (stage.LocalScale, stage.LocalPosition) = (StageScale, StagePlace);
            prevBGScale = stage.LocalScale;
        }
        if (Owner.Children is [_, _, var third, ..])
            third.SetActive(true);
        if (Camera.Main is { } camera)
        {
            (prevCameraPosition, prevCameraScale) = (camera.Position, camera.Owner.LocalScale);
            camera.Owner.SetParent(World.Find(CameraParent));
            (camera.Owner.LocalPosition, camera.Size) = (ZoomedPlace, ZoomedSize);
            camera.Owner.SkipEasing();
        }
        SetActiveLayers(true);
        LobbyPrompts.ShowHud(false);
        HoldCamera(true);
    }

    /// <summary>While the demo shows the backdrop stands before the camera, the town's menu is see-through and the page's
    /// own rays stop.</summary>
    public void SetActiveLayers(bool isActive)
    {
        if (Stage is { } stage)
        {
            if (Camera.Main is { } camera)
                stage.Position = new Vector3(camera.Position.X, stage.LocalPosition.Y, stage.LocalPosition.Z);
            stage.Require<SpriteRenderer>().Enabled = isActive;
        }
        if (LobbyHUDScreen.Current is { } hud)
            hud.Owner.GetOrAdd<CanvasGroup>().Alpha = isActive ? 0 : 1;
        bgAnimation.SetActive(!isActive);
    }

    /// <summary>The town's camera does not follow the avatar while the demo shows.</summary>
    static void HoldCamera(bool held)
    {
        if (LobbyGenerator.Instance.IfExists() is { } driver)
            driver.isPlayerSkillDemoOpen = held;
    }

    /// <summary>The camera's parent comes back unmirrored under the backdrop, and the camera where it was, at the town's size.</summary>
    public void ReturnCameraToNormal()
    {
        if (World.Find(CameraParent).IfExists() is { } parent)
        {
            var x = Stage is { } stage ? stage.Position.X : parent.LocalPosition.X;
            (parent.LocalScale, parent.LocalPosition) = (Vector3.One, new Vector3(x, CameraParentHeight, 0));
        }
        if (Camera.Main is { } camera)
        {
            (camera.Position, camera.Owner.LocalScale, camera.Size) = (prevCameraPosition, prevCameraScale, TownSize);
            camera.Owner.SkipEasing();
        }
    }

    public void OnSkillClick(string skillName)
    {
        PlayButtonSFX();
        StartTask(DoSkill(skillName));
    }

    IEnumerator DoSkill(string skillName)
    {
        if (Figure is not { } figure || figure.Get<Rig>() is not { } rig)
            yield break;
        if (!rig.FlipX && World.Find(CameraParent).IfExists() is { } parent)
            parent.LocalScale = parent.LocalScale with { X = -1 };
        SetSkillButtonsInteractable(false);
        var animation = SkillPrefix + skillName;
        if (rig.Current.Animation?.Name != animation)
        {
            rig.TimeScale = 1;
            rig.Play(animation, loop: false);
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

    public static void DestroyPlayerSkillDemoObject()
    {
        if (Figure is { } figure)
            figure.DestroyNow();
    }

    /// <summary>Back on the album, or, with none beneath, back in town with the menu shown again.</summary>
    public override void OnBack()
    {
        var album = Screens.Find<CollectionScreen>(CollectionScreen.Panel);
        album.IfExists()?.Owner.SetActive(true);
        SetActiveLayers(false);
        if (Stage is { } stage)
            stage.LocalScale = prevBGScale;
        DestroyPlayerSkillDemoObject();
        ReturnCameraToNormal();
        HoldCamera(false);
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
        CloseCompanionPreview();
        if (!beneath)
            Screens.Show(CollectionScreen.Panel);
    }

    /// <summary>The demo closes as back closes it, and the premium page opens over whatever it was opened from.</summary>
    public void OnPremiumButtonClick()
    {
        OnBack();
        CloseCompanionPreview();
        Screens.Show(CollectionPremiumScreen.Panel);
    }

    // Kept: a companion's preview that the demo was opened over closes with it, as that preview's own tabs close it.
    // Left open beneath the page shown, the next card's preview would stand its kind beside the first one, and its
    // back would close the page over it, leaving a stage with no figure whose blows throw (fault: a crash).
    static void CloseCompanionPreview() =>
        Screens.Find<CollectionCompanionSkillPreview>(CollectionCompanionSkillPreview.Panel).IfExists()?.OnBack();

    public void OnPlayerSkillDemoClick() => PlayButtonSFX();
}
