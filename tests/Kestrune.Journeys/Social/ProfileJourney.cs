using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Social;

public sealed class ProfileJourney : PartyJourney
{
    [Fact]
    public void A_player_met_in_town_is_shown_in_what_he_wears_with_his_own_numbers()
    {
        var (veteran, novice) = Gather(["veteran", "novice"]) is [var first, var second] ? (first, second) : default;

        Touch(novice, veteran);
        novice.Do("tap View Info", "until panel EquipmentPanel", "wait 2");
        var look = novice.Look();
        Assert.DoesNotContain("Not available at this time", look.Texts);
        Assert.Equal(80, novice.Get<int>("OtherPlayerGameStatsInfo.otherPlayerLevel"));
        Assert.Equal(1, novice.Get<int>("GameInformation.PlayerLevel"));
        Assert.Equal(NameOf(veteran), novice.Get<string>("EquipmentScreen.strSelectedPlayerName"));
    }
}
