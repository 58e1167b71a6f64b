using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>The production portal's choice between the cave and the jungle.</summary>
public sealed class PortalWindow : ActiveScreen
{
    public const string Panel = ScreenNames.PORTAL_SCREEN_STRING;
    public const int MinimumLevel = 10;
    public const string TooLow = "Minimum level of mining and collection is 10.";

    /// <summary>The gathering scene's movement bounds, for the hub's camera and hero.</summary>
    public float Min_X = -10.87f,
        Char_Min_X = -13.33f,
        Max_X = 63.4f,
        Char_Max_X = 74.4f;

    /// <summary>The last stage that a trip can leave open to come back to.</summary>
    const int HighestStage = 164;

    [Bound]
    Label m_portalTitleText,
        m_mineText,
        m_farmText,
        m_cancelText,
        m_messageText;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<PortalWindow>(s =>
            Kit.Window(
                s.m_portalTitleText = Kit.Title(),
                s.m_messageText = Kit.Message(),
                Kit.Row(
                    Place(Icons.Pickaxe, s.m_mineText = Kit.Label(Style.Heading), s.OnMiningButtonClick)
                        .Named("MineButton"),
                    Place(Icons.Sickle, s.m_farmText = Kit.Label(Style.Heading), s.OnForestButtonClick)
                        .Named("JungleButton")
                ),
                Kit.Button(Tone.Slate, s.OnNoButtonClick, s.m_cancelText = Kit.Label(Tone.Slate.Lettering))
                    .Named("CancelButton")
                    .OnBackKey()
            )
        );

    static Button Place(Sprite icon, Label caption, Action onClick) =>
        Kit.Button(Tone.Blue, onClick, Kit.Column(Kit.Icon(icon, 96), caption)).Tall(168).AtLeast(200, 0);

    protected override void OnFirstFrame()
    {
        m_portalTitleText.Text = Localization.Get("Portal");
        m_mineText.Text = Localization.Get("Mine");
        m_farmText.Text = Localization.Get("Jungle");
        m_cancelText.Text = Localization.Get("Cancel");
        m_messageText.Text = Localization.Get("Please select a place to go");
    }

    public void OnMiningButtonClick() => Choose(MineLook.Cave);

    public void OnForestButtonClick() => Choose(MineLook.Forest);

    public void OnNoButtonClick()
    {
        PlayButtonSFX();
        HudSteps.HideChat(false);
        Screens.Close(Panel);
        LobbyPrompts.FollowHudToggle();
    }

    public override void OnBack() => OnNoButtonClick();

    void Choose(MineLook look)
    {
        if (PlayerLevel < MinimumLevel)
        {
            PlayButtonSFX();
            Dialogs.Message(TooLow);
            return;
        }
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        channelToConnect = look.RoomBeside(channelToConnect);
        currentChannel = channelToConnect;
        (AnimationNames.PRODUCTION_TYPE, ProductionManager.Jungle, Character_Location) = (
            look.AnimationPrefix,
            look.Jungle,
            look.Location
        );
        Initialize();
    }

    /// <summary>The common step after a choice: out of the party and the town's room, and on to the mine.</summary>
    public void Initialize()
    {
        if (PartyID != "")
            StartTask(LeaveParty(PartyID, FinalUsername));
        (PlayerControllerLobby.Min_X, PlayerControllerLobby.Max_X) = (Min_X, Max_X);
        (PlayerControllerLobby.Char_Min_X, PlayerControllerLobby.Char_Max_X) = (Char_Min_X, Char_Max_X);
        ProductionManager.Mining = ProducionChannel = true;
        ToWorldMap = false;
        ChangeStageAvail = Math.Min(ChangeStageAvail, HighestStage);
        TempStageNumber = ChangeStageAvail;
        ToProduction = true;
        HudSteps.HideChat(false);
        if (Multiplayer.IsConnected)
            Multiplayer.LeaveRoom();
    }

    /// <summary>Leaves at once; the arguments say whose party it was.</summary>
    public IEnumerator LeaveParty(string partyId, string playerName)
    {
        PartyListener.LeaveParty();
        yield break;
    }

    /// <summary>A leader hands the party to the member who joined first, as leaving does anyway.</summary>
    public static void MasterChange() => PartyListener.HandLeadOn();
}
