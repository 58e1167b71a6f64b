namespace Kestrune.Game.Realtime.Parties;

/// <summary>The ways into and out of a party: it shows a scene's invitations, and takes the player's leave.</summary>
public sealed class PartyListener : SingletonParent
{
    const int SortingOrder = 7;
    const float SteadySeconds = 2.5f;
    const float FadeStepSeconds = 0.1f;
    const float FadeStep = 0.03f;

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

    [Template("PartyInviteNotification")]
    static SceneObject Build()
    {
        var popUp = PartyInviter.Build().Pinned(Anchor.Center, 220, 110).Hidden();
        return Ui.Canvas("PartyInviteNotification", SortingOrder, popUp)
            .Owner.Add(new PartyListener { partyPopUp = popUp });
    }

    IEnumerator DoFade(CanvasGroup group)
    {
        group.Alpha = 1;
        yield return Wait.Seconds(SteadySeconds);
        for (; group.Alpha > 0; group.Alpha = Math.Max(group.Alpha - FadeStep, 0))
            yield return Wait.Seconds(FadeStepSeconds);
        partyPopUp.Lapse();
    }
}
