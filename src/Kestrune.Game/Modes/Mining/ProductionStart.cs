using static Kestrune.Game.State.GameInformation;
using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Game.Modes.Mining;

/// <summary>Between the player and the gathering: the server's level check, the gather button and the way out.</summary>
public sealed class ProductionStart : Component
{
    const float CoolDownSeconds = 5;
    public const string EchoError = "CheckLevel (Server Echo Error) Error";

    /// <summary>The gather button's tool icon.</summary>
    static Image? image;

    public static ProductionStart? Instance
    {
        get => field.IfExists();
        private set;
    }

    public bool CheckLevel,
        Stop,
        CoolDown;
    public string LevelphpFileName = "";
    public float fTime;
    LoadingWindowScreen? loadingWindowScreen;

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame() => StartTask(Levelcheck());

    /// <summary>Takes the HUD's gather button, whose first child is the tool icon.</summary>
    public void Attach(MineHUDPanel hud)
    {
        image = hud.GatherButton[0].Get<Image>();
        SetImage();
    }

    public IEnumerator Levelcheck()
    {
        yield return ServerFunction.Kind.Either(renew_Levelcheck, OLD_Levelcheck);
    }

    /// <summary>The older kind, whose plain reply is "0" for a refusal. A network error shows its text and sends it
    /// again; the reply closes the message.</summary>
    public IEnumerator OLD_Levelcheck()
    {
        Log.Info("LevelCheck Start");
        var check = Script.Mining.LegacyCheckLevel;
        LevelphpFileName = check.Path;
        yield return LegacyRequest
            .To(check)
            .With(Field.PlayerLevel, PlayerLevel)
            .OnNetworkError(error => Dialogs.Message(error))
            .OnReply(text =>
            {
                Screens.Close(DynamicErrorScreen.Panel);
                if (text == "0")
                {
                    Stop = true;
                    Log.Info("LevelCheck Break");
                }
                else
                {
                    CheckLevel = true;
                    Log.Info("LevelCheck OK");
                }
            });
    }

    /// <summary>The server lets the character in by its own record of the level; the form's level is not believed.</summary>
    public IEnumerator renew_Levelcheck()
    {
        var check = Script.Mining.CheckLevel;
        LevelphpFileName = check.Path;
        yield return Request
            .To(check)
            .With(Field.PlayerLevel, PlayerLevel)
            .With(Field.IsJungle, ProductionManager.Jungle ? 1 : 0)
            .OnRefusal(_ =>
            {
                // Told at the next tap of the gather button, which says why.
                Stop = true;
                CloseLoading();
            })
            .OnSuccess(reply =>
            {
                (CheckLevel, Stop) = (true, false);
                (MaxMp, CurMp) = (reply[Reply.MaxMp].Int, reply[Reply.Mp].Int);
                ProductionManager.Instance.IfExists()?.MpSliderChange();
                ProductionManager.Instance.IfExists()?.MpConsumption = reply[Reply.MpConsumption].Int;
            });
    }

    /// <summary>The gather button.</summary>
    public void ProductionStatButtonClick()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        if (CoolDown)
        {
            Dialogs.Message(Localization.Format("try_again_late_few_second_text", CoolDownSeconds - (int)fTime));
            return;
        }
        if (!ProductionBase.g_bStopProceeding)
        {
            CoolDown = true;
            StartTask(CoolDownCoroutine());
        }
        if (CheckLevel && !Stop)
        {
            PhotonMine.Get.Mining();
            if (ProductionManager.Instance.IfExists() is { } driver)
                driver.StartTask(driver.SavePotion());
            return;
        }
        Dialogs.Message(Stop ? PortalWindow.TooLow : EchoError);
        if (!Stop)
            StartTask(LevelCheckLoading());
    }

    public IEnumerator CoolDownCoroutine()
    {
        for (fTime = 0; fTime < CoolDownSeconds; fTime += Clock.Delta)
            yield return null;
        CoolDown = false;
    }

    /// <summary>
    /// Holds a loading window until the check is answered. A refusal ends the wait too. Waiting for an acceptance alone,
    /// the older kind's window, which no busy panel of its request closes, would take every tap for good once the
    /// server had said no (fault: a plainly wrong result, a dead end).
    /// </summary>
    public IEnumerator LevelCheckLoading()
    {
        if (!Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Show(LoadingWindowScreen.Panel2);
        loadingWindowScreen = Screens.Find<LoadingWindowScreen>(LoadingWindowScreen.Panel2);
        while (!CheckLevel && !Stop)
            yield return null;
        CloseLoading();
    }

    /// <summary>Shows the tool of the gathering skill's level on the gather button.</summary>
    public static void SetImage()
    {
        if (!image.Exists() || PhotonMine.Instance.IfExists()?.MyProducion.IfExists() is not { } own)
        {
            Log.Info("NoName");
            return;
        }
        image.Sprite = Art.Sprite(Bundle.Item, own.GetPickax()) ?? image.Sprite;
    }

    /// <summary>Back to the town's channel, with full MP and the hero's own sword.</summary>
    public void ExitMine()
    {
        ProductionBase.g_bStopProceeding = true;
        (ProductionManager.m_bProducing, ProductionManager.Mining) = (false, false);
        CurMp = MaxMp;
        channelToConnect = channelToConnect.Contains(ChannelNames.Jungle, StringComparison.Ordinal)
            ? channelToConnect.Replace(ChannelNames.Jungle, ChannelNames.Town, StringComparison.Ordinal)
            : channelToConnect.Replace(ChannelNames.Mine, ChannelNames.Town, StringComparison.Ordinal);
        if (ProductionManager.Instance.IfExists() is { } driver)
            StartTask(driver.SavePotion());
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.StopSFX(MineLook.Current.Ambience);
        (ProductionManager.Jungle, ProducionChannel, Character_Location, ToLobby) = (false, false, "Lobby", true);
        PlayerControllerLobby.RestoreBounds();
        ToProduction = false;
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        ChannelNumber = 0;
        SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, timerLoadingScreen.swordName);
        // Kept: with no room to leave, the town is loaded at once. A join refused as the channel is full leaves the
        // player in the mine in no room, where leaving would never be answered and the exit would do nothing (fault: a
        // plainly wrong result).
        if (!Multiplayer.LeaveRoom())
            SceneLoader.Load(Scenes.LoadingScreen);
    }

    void CloseLoading()
    {
        if (loadingWindowScreen.Exists())
            loadingWindowScreen.OnBack();
        loadingWindowScreen = null;
    }
}
