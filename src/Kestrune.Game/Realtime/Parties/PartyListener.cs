namespace Kestrune.Game.Realtime.Parties;

/// <summary>The ways into and out of a party: it shows a scene's invitations, and takes the player's leave.</summary>
public sealed class PartyListener : SingletonParent
{
    const int SortingOrder = 7;
    const float SteadySeconds = 2.5f;
    const float FadeStepSeconds = 0.1f;
    const float FadeStep = 0.03f;

    /// <summary>Where the card stands from the middle of the scene's HUD, once it has been taken there.</summary>
    public static readonly Vector3 PopUpPlace = new(320, 191, 212);

    [Bound]
    public PartyInviter partyPopUp;

    /// <summary>The scene's listener, made when it is first needed.</summary>
    public static PartyListener Get => World.Find<PartyListener>().IfExists() ?? Made();

    static PartyListener Made()
    {
        Log.Info("No Party Listener");
        return Build().Require<PartyListener>();
    }

    /// <summary>
    /// The player leaves: the lead is passed on first, the members are told, and the player is in no party. Who led
    /// it is kept unless fewer than two others were left, there being no party to lead after them.
    /// </summary>
    public static void LeaveParty()
    {
        MasterChange();
        Party.TellMembers(nameof(PartyCalls.ReleaseParty), GameInformation.FinalUsername);
        Party.Leave();
    }

    /// <summary>Tells the members that the player is going, changing nothing here. A leader first hands over, if a party will be left.</summary>
    public static void SayFarewell()
    {
        if (GameInformation.partyMembersName.Count > 1)
            HandLeadOn();
        Party.TellMembers(nameof(PartyCalls.ReleaseParty), GameInformation.FinalUsername);
    }

    /// <summary>Before the player leaves: with fewer than two others nobody is to lead, and the leader is forgotten.</summary>
    public static void MasterChange()
    {
        if (GameInformation.partyMembersName.Count < 2)
            Party.ForgetLeader();
        else
            HandLeadOn();
    }

    /// <summary>A leader offers the lead to the member who joined first.</summary>
    public static void HandLeadOn()
    {
        if (Party.IsLeader && GameInformation.partyMembersName is [var heir, ..])
            Party.Tell(heir, nameof(PartyCalls.PartyMasterAssignmentRPC));
    }

    /// <summary>
    /// A new invitation takes the place of one still showing, whose inviter is told nothing. Kept: the fade of the one
    /// it replaces stops. Run beside the new one's, the two would close the new invitation in about half its time and
    /// tell its inviter twice that there was no answer (fault: a plainly wrong result).
    /// </summary>
    public void SetPartyInvite(string text, PartyEntry inviter)
    {
        StopTask(nameof(DoFade));
        partyPopUp.Offer(text, inviter);
        StartTask(DoFade(partyPopUp.Require<CanvasGroup>()));
    }

    /// <summary>The first invitation takes the card from the listener into the scene's HUD, if one is up.</summary>
    void MoveIntoHud()
    {
        if (Owner.Children.Count == 0)
            return;
        var hud = GameInformation.SceneName switch
        {
            Scenes.Lobby => ScreenNames.LOBBY_HUD_SCREEN_STRING,
            Scenes.WorldMap => ScreenNames.WORLD_MAP_HUD_SCREEN_STRING,
            Scenes.Forest => ScreenNames.FOREST_HUD_SCREEN_STRING,
            _ => null,
        };
        if (hud is null || Screens.Find(hud).IfExists() is not { Owner.ActiveInWorld: true } screen)
            return;
        var card = partyPopUp.Owner;
        card.SetParent(screen.Owner, keepWorldPlace: false);
        (card.LocalScale, card.LocalPosition) = (Vector3.One, PopUpPlace);
    }

    [Template("PartyInviteNotification")]
    static SceneObject Build()
    {
        var popUp = PartyInviter.Build().Pinned(Anchor.Center, 220, 110).Hidden();
        return Ui.Canvas("PartyInviteNotification", SortingOrder, popUp)
            .Owner.Add(new PartyListener { partyPopUp = popUp });
    }

    IEnumerator DoFade(CanvasGroup group)
    {
        MoveIntoHud();
        group.Alpha = 1;
        yield return Wait.Seconds(SteadySeconds);
        for (; group.Alpha > 0; group.Alpha = Math.Max(group.Alpha - FadeStep, 0))
            yield return Wait.Seconds(FadeStepSeconds);
        partyPopUp.Lapse();
    }
}
