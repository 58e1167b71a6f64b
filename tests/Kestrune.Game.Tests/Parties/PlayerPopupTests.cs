/*
 * Meets a second player, Bo, opens the lobby popup on him and checks which buttons can be pressed
 * and which message a refused invitation gives. Bo's state reaches the popup's side through his
 * own client's properties, so each test publishes and exchanges first. The relation is handed over
 * directly.
 */
namespace Kestrune.Game.Tests.Parties;

public sealed class PlayerPopupTests : PartyTest
{
    /// <summary>
    /// A status that cannot be parsed refuses nothing. In the second row the status takes away the
    /// party button, while the relation's two ones remove friend and guild.
    /// </summary>
    [Theory]
    [InlineData("not JSON", 0, 0, "Invite to Party|Add Friend|Trade|Invite to Guild|Block")]
    [InlineData("""{"PartyNoApply":true}""", 1, 1, "Trade|Block")]
    [InlineData("""{"TradeNoApply":true}""", 0, 2, "Invite to Party|Add Friend")]
    public void The_popup_offers_what_the_other_player_allows(string status, int friend, int guild, string offered)
    {
        Meet("Bo");
        Publish("Status", status);

        var popup = Open(new Relation(friend, 0, guild));
        Frames(2);

        Button[] buttons =
        [
            popup.partyButton,
            popup.friendButton,
            popup.tradeButton,
            popup.guildButton,
            popup.blockButton,
        ];
        Assert.Equal(offered, string.Join('|', buttons.Where(b => b.Interactable).Select(b => b.Caption.ShownText)));
    }

    [Theory]
    [InlineData("Cy Ann", "", "You have not power")]
    [InlineData("Ann A B C D", "", "The party is full.")]
    [InlineData("", "joins a party", "Player is already in a party")]
    [InlineData("", "leaves", "The connection to the server is unstable. please try again.")]
    public void An_invitation_that_cannot_be_sent_says_why(string party, string meanwhile, string message)
    {
        Meet("Bo", party);
        // The popup opens before Bo changes, so the click has to judge his state at that moment.
        var popup = Open(default);
        if (meanwhile == "joins a party")
            Publish("PartyID", "Cy_Party");
        else if (meanwhile == "leaves")
        {
            this["Bo"].Client.Sever();
            // The click must wait until Bo's departure is noticed here.
            Until(() => Party.FindOther("Bo") is null);
        }

        popup.OnInviteToPartyClick();

        Assert.Contains(Localization.Get(message), Texts);
        Assert.False(Screens.IsOpen(LobbyPlayerScreen.Panel) || Invitations.IsOpen("Bo"));
    }

    static LobbyPlayerScreen Open(Relation relation)
    {
        var popup = Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!;
        popup.InitializePlayerValues(new OtherPlayer(0, 7, 0, "Bo", 9), relation);
        return popup;
    }

    void Publish(string key, string value)
    {
        this["Bo"].Client.SetPlayerProperties(new() { [key] = value });
        Exchange();
    }
}
