namespace Kestrune.Game.Realtime.Parties;

/// <summary>What the question dialog does for parties.</summary>
static class PartyPrompts
{
    public const string LeaderOnly = "You have not power";

    /// <summary>Asked before a move out of town would take the player out of the party: one line, the two texts run together.</summary>
    public static string LeaveLobbyQuestion =>
        Localization.Get("If you leave the lobby, you will leave the party.")
        + Localization.Get("Are you sure you want to move?");

    public static void OpenPortal()
    {
        Screens.Show(PortalWindow.Panel);
        HudSteps.HideChat();
        Screens.Find(PortalWindow.Panel).IfExists()?.SetActive(true);
    }

    /// <summary>Opens the portal a frame later, when whatever asked has closed.</summary>
    public static IEnumerator PartyLeaveAndMine(DynamicYesNoConfirmationScreen dialog)
    {
        yield return null;
        OpenPortal();
        dialog.OnBack();
    }

    public static void LeaveForChannelSelect()
    {
        LobbyPrompts.ShowHud(false);
        Screens.Show(ChannelSelectScreen.Panel);
        PartyListener.LeaveParty();
    }

    public static void AskToLeave() =>
        Dialogs.Ask("Are you sure you want to leave the party?").IfExists()?.IsPartyLeave = true;

    public static void AskToDismiss(string member) => AskAbout(member, "is fire?", PartyMemberYesFired);

    public static void AskToHandOver(string member) => AskAbout(member, "is Assign?", PartyMemberYesAssign);

    // Kept: the yes counts only while the player still leads a party that lists the member asked about. The party can
    // change while the question is up, and a yes for one who has left since would dismiss a player of some other
    // party or hand him a lead he cannot take, or strike another member in his place (fault: a plainly wrong result).
    static void AskAbout(string member, string question, Action<string> onYes) =>
        Dialogs.Ask(
            $"{member} {Localization.Get(question)}",
            onYes: () =>
            {
                if (Party.IsLeader && Party.Has(member))
                    onYes(member);
            }
        );

    static void PartyMemberYesFired(string member)
    {
        Party.Tell(member, nameof(PartyCalls.PaytyFired));
        Party.Remove(member);
        Party.TellMembers(nameof(PartyCalls.ReleaseParty), member);
        Dialogs.Message($"{member} {Localization.Get("is fired")}");
    }

    static void PartyMemberYesAssign(string member)
    {
        // Kept: an heir who is not in the room is refused, as the raid refuses an inviter who has gone. Stepping
        // down for someone who cannot hear of it would leave the party with no leader at all, and nobody able to
        // invite, dismiss or take it to a stage (fault: a plainly wrong result).
        if (Party.FindOther(member) is null)
        {
            Dialogs.Message("Please try again later.");
            return;
        }
        Party.HandOver(member);
    }
}
