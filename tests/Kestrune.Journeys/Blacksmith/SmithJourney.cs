namespace Kestrune.Journeys.Blacksmith;

public sealed class SmithJourney : Journey
{
    const string Hub = "BlacksmithPanel";

    [Fact]
    public void The_smith_greets_opens_the_counter_and_back_walks_out_menu_by_menu()
    {
        var player = Start("novice");
        player.Do("enter", "walk 27", "until 2 text If you want stronger equipment, come see me");

        player.Do("tap Blacksmith SkeletonData", $"until panel {Hub}");
        Assert.Equal(["LobbyHUDPanel", Hub, "InventorySystemPanel", "BackPanel"], player.Look().Panels);

        player.Do("tap Weapon / Equipment", "until text Transcendence");
        Assert.Contains("Weapon / Equipment", player.Look().Texts);
        player.Do("tap Socketing", "until panel BlacksmithSocketingPanel", "tap Start", "tap ConfirmButton");
        player.Do("tap BackButton", "until gone BlacksmithSocketingPanel");

        player.Do("tap Back Button", "until text Potion Manufacture");
        Assert.DoesNotContain("Transcendence", player.Look().Texts);
        player.Do("tap Back Button", $"until gone {Hub}");
        Assert.Equal(["LobbyHUDPanel"], player.Look().Panels);
        Assert.Contains("Skills", player.Look().Texts);
    }
}
