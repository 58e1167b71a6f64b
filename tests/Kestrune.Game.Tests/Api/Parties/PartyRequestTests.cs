namespace Kestrune.Game.Tests.Api.Parties;

public sealed class PartyRequestTests : RequestTest
{
    static readonly OtherPlayer Bo = new(0, 7, 1, "Bo", 9);

    [Theory]
    [InlineData("1", "2", "12", "")]
    [InlineData("1", "rb", "12", "12")]
    [InlineData("0", "1", "", "")]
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
        foreach (var (script, reply, request, fields) in cases)
        {
            Server.Reply(script, reply);
            Run(request);
            Assert.Contains(fields, Server.LastForm);
        }
    }
}
