/*
 * Gives each party or trade request a scripted reply, runs it to its end and checks the posted
 * form, the party state in GameInformation or the error screen. The party replies are plain text
 * that counts only when matched whole, while the trade replies are JSON judged by retCode. Party
 * state is shared, so a leave starts from what the accept before it left.
 */
namespace Kestrune.Game.Tests.Api.Parties;

public sealed class PartyRequestTests : RequestTest
{
    /// <summary>
    /// The posts below carry 7 as this player's idnum and 1 as the chargen.
    /// </summary>
    static readonly OtherPlayer Bo = new(0, 7, 1, "Bo", 9);

    /// <summary>
    /// An accept of "1" stores party 12, but "1+12" stores nothing. A leave of "2" then empties it,
    /// while "rb", "2+1" and "1+2" keep "12". Where the accept failed there is no party to lose, so
    /// both columns are empty.
    /// </summary>
    [Theory]
    [InlineData("1", "2", "12", "")]
    [InlineData("1", "rb", "12", "12")]
    [InlineData("0", "1", "", "")]
    [InlineData("1+12", "2", "", "")]
    [InlineData("1", "2+1", "12", "12")]
    [InlineData("1", "1+2", "12", "12")]
    public void A_party_kept_by_the_server_is_joined_and_left_on_its_word(
        string accept,
        string leave,
        string joined,
        string left
    )
    {
        Server.Reply(Script.Parties.LegacyAcceptInvite, accept).Reply(Script.Parties.LegacyLeaveParty, leave);

        Run(LegacyPartyRequests.PartyAccept(7, 1, 12));
        Assert.EndsWith("idnum_inv=7&chargen_inv=1&partyid=12", Server.LastForm);
        Assert.Equal(joined, GameInformation.PartyID);

        Run(LegacyPartyRequests.LeaveParty("12"));
        Assert.Equal(left, GameInformation.PartyID);
    }

    [Theory]
    [InlineData("0", "Player is already in a party")]
    [InlineData("0+1", "")]
    [InlineData("rb", "")]
    public void An_invitation_says_the_player_is_in_a_party_only_at_the_whole_answer(string reply, string message)
    {
        Server.Reply(Script.Parties.InviteCharacter, reply);

        Run(Bo.PartyInvite());

        // A screen that was never opened and one with a blank text both count as no message.
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "");
    }

    [Fact]
    public void The_servers_word_that_the_player_has_left_empties_the_members_and_the_joining_order_and_keeps_who_led()
    {
        Server.Reply(Script.Parties.LegacyLeaveParty, "1");
        (GameInformation.PartyID, GameInformation.ePartyMaster, GameInformation.partyMasterName) = (
            "12",
            GameInformation.E_PARTYMASTER.E_NORMAL,
            "Bo"
        );
        (GameInformation.partyMembersName, GameInformation.partyMyNumberCheck) = (["Bo"], ["Bo", "Ann"]);
        // Bo's stage 7 stands in the first of four places; leaving must put "-1" back there.
        GameInformation.partyWorldMapMembersCurrentStage = ["7", "-1", "-1", "-1"];

        Run(LegacyPartyRequests.LeaveParty("12"));

        // A stage left standing would put the next party's first member where Bo stood.
        Assert.Equal(["-1", "-1", "-1", "-1"], GameInformation.partyWorldMapMembersCurrentStage);
        Assert.Equal(
            ("", GameInformation.E_PARTYMASTER.E_NONE, 0, 0, "Bo"),
            (
                GameInformation.PartyID,
                GameInformation.ePartyMaster,
                GameInformation.partyMembersName.Count,
                GameInformation.partyMyNumberCheck.Count,
                GameInformation.partyMasterName
            )
        );
    }

    [Fact]
    public void A_refused_trade_check_shows_its_codes_message_and_is_not_reported()
    {
        Server.Reply(Script.Trade.AcceptTrade, "{'acceptTradeItems':{'retCode':-27}}");
        Run(Bo.TradeCheck());

        Assert.Equal(
            WWWUtility.ToString(eError.TardeError),
            Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text
        );
        Assert.Empty(Server.Reports);
    }

    [Fact]
    public void Requests_about_a_player_name_that_player()
    {
        (Script Script, string Reply, IEnumerator Request, string Fields)[] cases =
        [
            (
                Script.Trade.AcceptTrade,
                "{'acceptTradeItems':{'retCode':1}}",
                Bo.TradeCheck(),
                "sub_idnum=7&sub_chargen=1"
            ),
            (
                Script.Trade.ProcessTrade,
                "{'processTradeItems':{'retCode':1}}",
                Bo.Accept_Trade(),
                "sub_chargen=1&codec="
            ),
            (Script.Parties.InviteCharacter, "0", Bo.PartyInvite(), "idnum_inv=7&chargen_inv=1"),
            (Script.Character.InfoAndStats, "{}", Bo.Load_Info_and_StatsRanking(), "idnum=7&chargen=1"),
        ];
        // The requests are created along with the table but stepped only by Run, so each one's
        // reply is in place before it posts.
        foreach (var (script, reply, request, fields) in cases)
        {
            Server.Reply(script, reply);
            Run(request);
            // Only a fragment of the form is compared, so the value after codec= is left open.
            Assert.Contains(fields, Server.LastForm);
        }
    }
}
