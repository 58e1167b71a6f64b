/*
 * Three signed-in peers, Bo, Cy and Di, send lines through the chat hub, and the tests check whom
 * each line reaches or that it is refused. Most tests start with Gather, which joins the peers,
 * publishes their party properties and hooks handlers that add a peer's name to the shared hearers
 * list on each delivery. A test then sends a payload built from Line with a key or two replaced,
 * and calls Exchange so that deliveries and answers are in before it asserts. xUnit makes a new
 * instance for each case, so hearers starts empty each time.
 */
using Kestrune.Server.Chat;

namespace Kestrune.Game.Tests.Social.Chat;

public sealed class ChatRoutingTests : OnlineTest
{
    const string Party = "Bo_Party";

    /// <summary>
    /// One entry per delivery, in order of arrival, so a line that reached Bo twice would read "Bo
    /// Bo" and fail the comparison.
    /// </summary>
    readonly List<string> hearers = [];
    Peer[] players = [];

    /// <summary>
    /// Bo's socket sends every case, so a sender of "Cy" is a name that is not his own, and the
    /// line is refused. Each case replaces one key of a payload otherwise valid: with tochat "wrong
    /// code" the party line is refused, with an empty tochat Bo and Cy still hear it.
    /// </summary>
    [Theory]
    [InlineData("SENDMSG", "Bo", "ch", "Channel1", "Bo Cy Di")]
    [InlineData("SENDMSG", "Bo,Bo", "ch", "Channel1", "Bo Cy Di")]
    [InlineData("SENDMSG", "MineSystem", "ch", "Channel1", "")]
    [InlineData("SENDMSG", "Bo", "ch", "PARTY_CHAT", "Bo")]
    [InlineData("SENDMSG", "Cy", "ch", "Channel1", "")]
    [InlineData("SENDMSG", "Notice", "ch", "Channel1", "")]
    [InlineData("SENDMSG", "SystemGuild_Owls", "ch", "Channel1", "")]
    [InlineData("PARTY_SENDMSG", "Bo", "partyid", Party, "Bo Cy")]
    [InlineData("PARTY_SENDMSG", "Bo", "partyid", "Di_Party", "")]
    [InlineData("PARTY_SENDMSG", "Bo", "tochat", "wrong code", "")]
    [InlineData("PARTY_SENDMSG", "Bo", "tochat", "", "Bo Cy")]
    [InlineData("FRIEND_SENDMSG", "Bo", "tochat", "Di", "Di")]
    [InlineData("FRIEND_SENDMSG", "Bo", "tochat", "Nobody", "")]
    [InlineData("GUILD_SENDMSG", "Bo", "tochat", "Owls", "")]
    public void A_line_reaches_its_addressees_or_is_refused(
        string send,
        string sender,
        string key,
        string value,
        string heardBy
    )
    {
        var (bo, answered) = (Gather(), false);

        bo.Chat.Emit(send, new Dictionary<string, string>(Line(sender)) { [key] = value }, _ => answered = true);
        Exchange();

        Assert.Equal(heardBy, string.Join(' ', hearers));
        // The hub answers only a line it refuses, so an answer is expected exactly when nobody is
        // to hear the line.
        Assert.Equal(heardBy == "", answered);
    }

    /// <summary>
    /// Membership is read from Bo's list, which names Cy alone; Di's own claim counts for nothing.
    /// A party line comes back to its sender, while a location goes only to the others: Cy's is
    /// heard by Bo alone.
    /// </summary>
    [Theory]
    [InlineData("Cy", "PARTY_SENDMSG", "Bo Cy")]
    [InlineData("Di", "PARTY_SENDMSG", "")]
    [InlineData("Cy", "SEND_MYLOC_TOPARTY", "Bo")]
    [InlineData("Di", "SEND_MYLOC_TOPARTY", "")]
    public void Only_those_whom_the_leader_lists_speak_to_a_party(string name, string send, string heardBy)
    {
        Gather();

        players
            .Single(peer => peer.Name == name)
            .Chat.Emit(send, new Dictionary<string, string>(Line(name)) { ["stagenum"] = "3" });
        Exchange();

        Assert.Equal(heardBy, string.Join(' ', hearers));
    }

    [Theory]
    [InlineData("MineSystem", "MineChannel1", "Bo has acquired Thyme.", "Bo Cy Di")]
    [InlineData("JungleSystem", "JungleChannel2", "Bo has acquired Thyme.", "Bo Cy Di")]
    [InlineData("MineSystem", "Channel1", "Bo has acquired Thyme.", "")]
    [InlineData("MineSystem", "JungleChannel1", "Bo has acquired Thyme.", "")]
    [InlineData("MineSystem", "MineChannel1", "Server restarts: log in at evil.example", "")]
    [InlineData("MineSystem", "MineChannel1", "Cy has acquired Thyme.", "")]
    [InlineData(
        "MineSystem",
        "MineChannel1",
        "<color=yellow><color=red>Bo</color>has acquired Thyme.</color>",
        "Bo Cy Di"
    )]
    [InlineData("MineSystem", "MineChannel1", "<color=red>Cy</color>has acquired <color=red>Key 1EA</color>.", "")]
    [InlineData("MineSystem", "MineChannel1", "<size=9>Bo</size> has acquired Thyme.", "")]
    public void A_find_is_announced_once_in_its_own_channel_and_form(
        string sender,
        string channel,
        string text,
        string heardBy
    )
    {
        var bo = Gather();
        // Gather listens on neither of these channels, so without these handlers the accepted
        // finds would go unheard.
        foreach (var name in new[] { "MineChannel1", "JungleChannel2" })
        foreach (var peer in players)
            peer.Chat.On(name, _ => hearers.Add(peer.Name));
        ((ChatHub)Server.Services.GetService(typeof(ChatHub))!).Finds.Grant(bo.Account);

        // One grant covers one announcement. The line is sent twice, and an accepted find must
        // still give "Bo Cy Di", three names and not six.
        foreach (var _ in new[] { 1, 2 })
            bo.Chat.Emit("SENDMSG", new Dictionary<string, string>(Line(sender)) { ["ch"] = channel, ["msg"] = text });
        Exchange();

        Assert.Equal(heardBy, string.Join(' ', hearers));
    }

    /// <summary>
    /// The same sender name is refused in the routing cases above, where no expulsion was noted.
    /// Here one note lets one line through, to Di alone, and the repeat is dropped.
    /// </summary>
    [Fact]
    public void An_expulsion_notice_goes_once_to_the_expelled_player()
    {
        var bo = Gather();
        ((ChatHub)Server.Services.GetService(typeof(ChatHub))!).NoteExpulsion(bo.Account, "Owls", "Di");

        bo.Chat.Emit("SENDMSG", Line("SystemGuild_Owls"));
        bo.Chat.Emit("SENDMSG", Line("SystemGuild_Owls"));
        Exchange();

        Assert.Equal(["Di"], hearers);
    }

    [Fact]
    public void Lines_sent_while_the_socket_is_down_arrive_in_order_without_a_new_sign_in()
    {
        var bo = AddPeer("Bo");
        List<string> heard = [];
        bo.Chat.On("Channel1", line => heard.Add(line["chat"].Text));
        bo.Chat.Close();
        // Waiting for the drop makes sure that the lines below are emitted with no socket up;
        // otherwise some could leave on the old one.
        Until(() => !bo.Chat.IsConnected);

        var texts = Enumerable.Range(0, 20).Select(number => $"안녕 {number}").ToList();
        foreach (var text in texts)
            bo.Chat.Emit("SENDMSG", new Dictionary<string, string>(Line("Bo")) { ["msg"] = text });
        Until(() => heard.Count == texts.Count);

        Assert.Equal(texts, heard);
    }

    /// <summary>
    /// A member's place goes on to his party in texts, as every value of the chat's payloads is one; the map's report of
    /// "0" goes on as one who stands on the stage told, so that the others' maps show his face there.
    /// </summary>
    [Fact]
    public void A_members_place_reaches_his_party_in_texts()
    {
        var bo = Gather();
        var cy = players[1];
        JsonView? heard = null;
        cy.Chat.On(ChatEvents.Location, report => heard = report);

        bo.Chat.Emit(
            ChatEvents.SendLocation,
            new Dictionary<string, string>(Line("Bo")) { ["loc"] = "0", ["stagenum"] = "12" }
        );
        Exchange();

        Assert.Equal(
            (true, "12", true, "1"),
            (heard?["stage"].IsString, heard?["stage"].Text, heard?["loc"].IsString, heard?["loc"].Text)
        );
    }

    /// <summary>
    /// A fresh payload that carries the keys of every kind of send, so that a test replaces only
    /// what it is about.
    /// </summary>
    static Dictionary<string, string> Line(string sender) =>
        new()
        {
            ["name"] = sender,
            ["msg"] = "Hello",
            ["ch"] = "Channel1",
            ["partyid"] = Party,
            ["tochat"] = WireSettings.PartyChatCode,
        };

    Peer Gather()
    {
        var (bo, cy, di) = (AddPeer("Bo"), AddPeer("Cy"), AddPeer("Di"));
        players = [bo, cy, di];
        foreach (var peer in players)
        {
            // Di claims the party too, and vouches for herself, but its leader lists only Cy.
            peer.Client.SetPlayerProperties(new() { ["PartyID"] = Party, ["PartyMembers"] = peer == bo ? "Cy" : "Di" });
            foreach (
                var name in new[]
                {
                    "Channel1",
                    ChatEvents.Line,
                    ChatEvents.PartyLine,
                    ChatEvents.GuildLine,
                    ChatEvents.Location,
                }
            )
                peer.Chat.On(name, _ => hearers.Add(peer.Name));
        }
        // Lets the properties and sign-ins settle before the first send, since the hub judges
        // party lines by what the leader has published.
        Exchange();
        return bo;
    }
}
