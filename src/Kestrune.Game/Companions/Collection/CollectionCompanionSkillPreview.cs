namespace Kestrune.Game.Companions.Collection;

/// <summary>One kind of the album on a small stage, before a straw dummy: its two blows and its skill play on a tap,
/// with their sounds, and the music falls silent while they do.</summary>
public sealed partial class CollectionCompanionSkillPreview : ActiveScreen, IAlbumPage
{
    public const string Panel = AlbumPage.CompanionSkillPreviewPanel;
    public const string COMPANION_SKILL = "Skill";
    public const string COMPANION_ATTACK_1 = "Attack1";
    public const string COMPANION_ATTACK_2 = "Attack2";
    public const string COMPANION_IDLE = "Idle";

    // The one kind whose blows are its skill.
    const string NoAttacks = "Alexia";
    const float PauseBetweenBlows = 1;
    const float FigureScale = 64;

    [Bound]
    public SceneObject companion,
        attackButton,
        darkPanel,
        skillButtonContainers;

    [Bound]
    CompanionExplanScreen explanation;

    [Bound]
    Label nameLabel,
        goldValueLabel,
        gemValueLabel;

    [Bound]
    StarRow stars;

    public string ouputname1 = "";
    bool isFromPremium;

    public bool IsFromPremium
    {
        get => isFromPremium;
        set => isFromPremium = value;
    }

    public string m_strCompanionName = "";
    public int m_nCompanionStar;

    public SceneObject Companion
    {
        get => companion;
        set => companion = value;
    }

    // Kept: a demo hushes the music rather than setting its volume to 0, since the volume set is stored at once as the
    // player's setting: a game closed during a demo would come back silent, the player's music volume lost (fault:
    // lost data).
    /// <summary>The music is hushed for a demo that is playing, and never stored so.</summary>
    public bool isBgMusicOff => SoundManager.Instance.IsMusicHushed;

    public override void Show()
    {
        explanation.Owner.SetActive(false);
        base.Show();
        AlbumPage.ShowPurse(goldValueLabel, gemValueLabel);
        SetDefault();
    }

    /// <summary>The opener names the kind; its album figure stands on the stage.</summary>
    public void SetCompanion(string companionObjectName)
    {
        if (TemplateRegistry.Find(companionObjectName + InventoryFigures.CollectionSuffix) is { } template)
        {
            var model = template.Instantiate(Vector3.Zero);
            model.SetParent(companion, keepWorldPlace: false);
            model.LocalScale = new Vector3(FigureScale);
        }
        attackButton.SetActive(companionObjectName != NoAttacks);
    }

    /// <summary>Shows a kind as the openers do.</summary>
    public static void Open(string name, int star, bool fromPremium)
    {
        if (Screens.Open<CollectionCompanionSkillPreview>(Panel) is not { } preview)
            return;
        preview.SetCompanion(name);
        (preview.IsFromPremium, preview.m_strCompanionName, preview.m_nCompanionStar) = (fromPremium, name, star);
        preview.nameLabel.Text = Localization.Get(name);
        preview.stars.Show(star);
    }

    public void OnAttackClick()
    {
        PlayButtonSFX();
        NameFromModel();
        if (ouputname1 == NoAttacks)
            return;
        Hush(true);
        StartTask(ExecuteAttackAnim());
    }

    public void OnSkillClick()
    {
        Hush(true);
        PlayButtonSFX();
        StartTask(ExecuteSkillAnim());
    }

    void Hush(bool hushed)
    {
        SoundManager.Instance.IsMusicHushed = hushed;
        SetSkillButtonsInteractable(!hushed);
    }

    void NameFromModel()
    {
        if (ouputname1 == "")
            ouputname1 = companion.Children[0].Name.Replace(InventoryFigures.CollectionSuffix + "(Clone)", "");
    }

    IEnumerator ExecuteAttackAnim()
    {
        var model = companion.Children[0];
        var rig = model.Require<Rig>();
        var shooter = IsShooter(model) ? model.Get<Pet_Collection>() : null;
        foreach (
            var (blow, pause) in ((string, float)[])[(COMPANION_ATTACK_1, PauseBetweenBlows), (COMPANION_ATTACK_2, 0)]
        )
        {
            Sound(blow);
            shooter.IfExists()?.Attack1Or2(blow);
            rig.Play(blow, loop: false);
            yield return Wait.Seconds(rig.Duration(blow));
            if (pause == 0)
                break;
            rig.Play(COMPANION_IDLE, loop: false);
            yield return Wait.Seconds(pause);
        }
        rig.Play(COMPANION_IDLE, loop: true);
        Hush(false);
    }

    IEnumerator ExecuteSkillAnim()
    {
        darkPanel.SetActive(true);
        var model = companion.Children[0];
        var rig = model.Require<Rig>();
        if (IsShooter(model))
            model.Get<Pet_Collection>().IfExists()?.Skill();
        NameFromModel();
        Sound(COMPANION_SKILL);
        rig.Play(COMPANION_SKILL, loop: false);
        yield return Wait.Seconds(rig.Duration(COMPANION_SKILL));
        rig.Play(COMPANION_IDLE, loop: true);
        darkPanel.SetActive(false);
        Hush(false);
    }

    /// <summary>A kind that shoots is told by its figure's tag, from the fourth letter on.</summary>
    public static bool IsShooter(SceneObject model) => model.Tag.Length > 3 && model.Tag[3..] == "MaxRange";

    void Sound(string move)
    {
        CompanionSounds.Play($"{ouputname1}_{move}", delay: 0);
        CompanionSounds.Play(ouputname1 + move, delay: 0);
    }

    public void SetSkillButtonsInteractable(bool skillBool)
    {
        foreach (var child in skillButtonContainers.Children)
            if (child.Get<Button>() is { } button)
                button.Interactable = skillBool;
    }

    public void SetDefault() => SetSkillButtonsInteractable(true);

    public void DestroyCompanion()
    {
        foreach (var model in companion.Children.ToArray())
            model.DestroyNow();
    }

    public void OnInfoClick()
    {
        PlayButtonSFX();
        explanation.Owner.SetActive(true);
    }

    public override void OnBack()
    {
        DestroyCompanion();
        SoundManager.Instance.IsMusicHushed = false;
        if (Screens.Find<CollectionScreen>(CollectionScreen.Panel) is { } album)
        {
            album.EnableCompanion();
            album.EnableBgAnimation();
            album.SetActiveSelection(album.CurrentSelectedAnimIndex);
            album.SetActiveNames(true);
        }
        base.OnBack();
    }

    public void OnCollectionButtonClick()
    {
        PlayButtonSFX();
        OnBack();
        Screens.Show(CollectionScreen.Panel);
    }

    public void OnPremiumButtonClick()
    {
        PlayButtonSFX();
        OnBack();
        Screens.Show(CollectionPremiumScreen.Panel);
    }

    public void OnPlayerSkillDemoClick()
    {
        PlayButtonSFX();
        Screens.Show(AlbumPage.PlayerSkillPreviewPanel);
    }
}
