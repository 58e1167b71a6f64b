using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>The raid's info screen in a town's room, with a party member who comes in.</summary>
public sealed class RaidInfoRoomTests : OnlineTest
{
    [Fact]
    public void A_party_member_who_comes_into_the_room_is_listed_and_the_record_asked_for_no_more()
    {
        // Bundles are known by address, and the server has only now been given one.
        PackedContent.MountAll();
        Join("Lobby 1");
        (FinalUsername, PlayerLevel, ePartyMaster, PartyID) = ("Ann", 40, E_PARTYMASTER.E_MASTER, "Ann_Party");
        UserIDRandNumber = (int)Account;
        (partyMembersName, partyMembersLevel, partyMembersID) = (["Bo"], ["30"], [4321]);
        var asked = 0;
        Web.StandIn = call =>
        {
            asked += CannedServerCounts(call);
            Web.Carry(call);
        };
        RaidScreens.Show(BossRaidInfoScreen.Panel);
        Exchange(5);
        var info = Screens.Find<BossRaidInfoScreen>(BossRaidInfoScreen.Panel)!;
        Assert.Equal(["Ann"], Listed(info));
        Assert.True(asked >= 5);

        AddPeer("Bo", "Lobby 1");
        Exchange(3);
        Assert.Equal(["Ann", "Bo"], Listed(info));
        Assert.True(info.photonindex >= 0);
        asked = 0;
        Exchange(5);
        Assert.Equal(0, asked);
        Assert.Equal([false, true], Buttons(info));

        // The button goes by the row's id alone: a member whose number is the own avatar's view has none.
        partyMembersID = [MyPhotonView.IfExists()?.Id ?? 0];
        info.OnInitialized();
        Assert.Equal(["Ann", "Bo"], Listed(info));
        Assert.Equal([false, false], Buttons(info));

        // One who leaves the party while still in the room is no longer counted or listed.
        (partyMembersName, partyMembersLevel, partyMembersID) = ([], [], []);
        Exchange(2);
        Assert.Equal(["Ann"], Listed(info));
        Assert.Equal("Participants: 1 / 5", info.PlayerCountText.Text);
    }

    static bool[] Buttons(BossRaidInfoScreen info) =>
        [.. info.InfoPlayers.Where(row => row.Owner.Active).Select(row => row.ButtonText.Owner.Active)];

    static int CannedServerCounts(HttpCall call) => CannedServer.IsTo(call, Script.BossRaid.RaidBest) ? 1 : 0;

    static string[] Listed(BossRaidInfoScreen info) =>
        [.. info.InfoPlayers.Where(row => row.Owner.Active).Select(row => row.NameText.Text)];
}
