namespace Kestrune.Game.Realtime.Parties;

/// <summary>What the question dialog does for parties.</summary>
static class PartyPrompts
{
    public static void OpenPortal() => NotBuilt.Yet("production portal");

    public static void LeaveForChannelSelect()
    {
        LobbyPrompts.ShowHud(false);
        Screens.Show("ChannelSelectPanel");
        NotBuilt.Yet("leaving a party");
    }

    public static void Invite(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("party invitation");

    public static void Leave(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("leaving a party");

    public static void AskToDismiss(DynamicYesNoConfirmationScreen dialog, int memberIndex) =>
        NotBuilt.Yet("dismissing a party member");

    public static void AskToHandOver(DynamicYesNoConfirmationScreen dialog, int memberIndex) =>
        NotBuilt.Yet("handing over a party");
}
