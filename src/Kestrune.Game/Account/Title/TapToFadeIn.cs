namespace Kestrune.Game.Account.Title;

/// <summary>The title's tap area, and the hand-over to the character selection.</summary>
public sealed class TapToFadeIn : Component
{
    /// <summary>The title has been tapped, so the selection's close-up may be used.</summary>
    public static bool ZoomCamera;

    [Bound]
    TitleScreen_Vaskel TitleScreenObj;

    [Bound]
    SoundPlayer TitleScreen;

    public static TapToFadeIn? FadeIn { get; private set; }

    public static TapToFadeIn Build(TitleScreen_Vaskel title, SoundPlayer music) =>
        Kit.Part<TapToFadeIn>(s =>
            {
                (s.TitleScreenObj, s.TitleScreen) = (title, music);
                return Ui.Fill("Area", Color.Clear).Stretched().OnTap(s.OnClick).OnKeys(Key.Enter, Key.Space);
            })
            .Named("TapToStart");

    public void OnClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.START_BUTTON_SFX);
        ZoomCamera = true;
        SetActive(false);
        try
        {
            if (AssetManager.isEditorTesting)
                RandIdGenStat.GetId.UserID();
            else
                AccountLogin.Instance.InitializeLogin();
        }
        catch (Exception failure)
        {
            // Kept: the failure is told and the tap area comes back. Left hidden, the title stood with
            // nothing to tap and no word of why, and the game could go no further (fault: a plainly wrong result).
            Log.Error($"Sign-in could not begin: {failure.Message}");
            Dialogs.Message("Could not sign in. Please try again.");
            SetActive(true);
        }
    }

    public IEnumerator ProceedToCharSelect()
    {
        // The music now belongs to the selection, and ends with it.
        TitleScreen.Owner.SetParent(Character_Generator.CharGen.IfExists()?.Owner);
        Character_FadeOut.charFadeOut.IfExists()?.OpenCharSelect();
        yield return null;
        TitleScreenObj.Owner.Destroy();
    }

    protected override void OnCreated()
    {
        (FadeIn, ZoomCamera) = (this, false);
        GameInformation.TapLoading = GameInformation.BattleLoading = false;

        var news = LobbyNotificationData.Instance;
        news.HasNewCraft = IsSet(nameof(news.HasNewCraft));
        news.HasNewItemInInventory = IsSet(nameof(news.HasNewItemInInventory));
        news.HasNewItemInItemMall = IsSet(nameof(news.HasNewItemInItemMall));
        news.HasNewSkill = IsSet(nameof(news.HasNewSkill));

        TitleScreen.Clip = AssetLibrary.Find(Bundle.Music)?.Load<SoundClip>(AudioNames.BGM_START_CHARACTER_SCREEN);
        (TitleScreen.Loops, TitleScreen.IgnoresMasterVolume) = (true, true);
        TitleScreen.Volume = SoundManager.Instance.BGMVolume;
        TitleScreen.Play();
    }

    static bool IsSet(string key) => SettingsStore.GetInt(key) == 1;

    [OnReset]
    static void Reset() => (FadeIn, ZoomCamera) = (null, false);
}
