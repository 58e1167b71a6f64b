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

    /// <summary>The yes is the dismissal's alone, and with nobody left in the party it does nothing at all.</summary>
    public static void AskToDismiss(string member)
    {
        if (Dialogs.Ask($"{member} {Localization.Get("is fire?")}") is not { } dialog)
            return;
        dialog.yesButton.Clicked.ClearListeners();
        dialog.yesButton.Clicked.Listen(() => PartyMemberYesFired(dialog, member));
    }

    // Kept: the yes hands the lead over only while the player still leads a party that lists the heir. The party can
    // change while the question is up, and a yes for one who has left it since would hand him a lead he cannot take,
    // the player stepping down all the same (fault: a plainly wrong result: a party with no leader).
    public static void AskToHandOver(string member) =>
        Dialogs.Ask(
            $"{member} {Localization.Get("is Assign?")}",
            onYes: () =>
            {
                if (Party.IsLeader && Party.Has(member))
                    PartyMemberYesAssign(member);
            }
        );

    /// <summary>
    /// The member hears that he is dismissed and the rest that he is gone; one who is not in the room is let go here
    /// all the same.
    /// </summary>
    static void PartyMemberYesFired(DynamicYesNoConfirmationScreen dialog, string member)
    {
        if (!Party.HasMembers)
            return;
        Party.Tell(member, nameof(PartyCalls.PaytyFired));
        Party.Remove(member);
        Party.TellMembers(nameof(PartyCalls.ReleaseParty), member);
        Dialogs.Message($"{member} {Localization.Get("is fired")}");
        dialog.OnBack();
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
