/*
 * Tests what happens when the hero steps into the lobby's portal: the window of places opens, or a
 * message or question comes up in its stead. The constructor brings up the lobby HUD around a hero
 * who meets the conditions for entry, and each test that walks in spoils or adds one condition
 * before calling WalkIn. The outcome is read from Panels, whose first entry is the panel expected
 * in front, and from the shared game state that the window must leave alone.
 */
using Kestrune.Game.Modes.Mining;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Mining;

public sealed class PortalWindowTests : ServedScreenTest
{
    readonly LobbyHUDScreen hud;

    public PortalWindowTests()
    {
        // The replies are set before the HUD opens, so that what it asks for on the way up has an
        // answer.
        Server
            .Reply(Script.Mail.CheckMail, "{'Check_Mail':{'Check':1}}")
            .Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1,'VGoldTime':90}}");
        (IsAccountTutorialDone, PlayerLevel) = (true, 12);
        // Without an equipped weapon WalkIn would end in the error message and no test here would
        // reach the window.
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(10);
        Screens.Close(LoadingWindowScreen.Panel);
        Frames();
    }

    /// <summary>The hero steps into the portal, as the HUD's gather button makes it do.</summary>
    static void WalkIn()
    {
        OpenPortalWindow.OpenProductionPortal(new SceneObject("Character") { Tag = TagNames.PLAYER_STRING });
        Frames(3);
    }

    /// <summary>
    /// Reads the labels as the player sees them. The panel must be open, or the lookup yields null
    /// and the test fails here.
    /// </summary>
    static string[] Texts(string panel) =>
        [.. Screens.Find(panel)!.Owner.GetAllInChildren<Label>().Select(label => label.ShownText)];

    /// <summary>
    /// The look's word goes right before "Channel", not at the front, so the forest turns
    /// "MineChannel2" into "MineJungleChannel2". The cave leaves a name that already carries its
    /// word as it is.
    /// </summary>
    [Theory]
    [InlineData(false, "Channel2", "MineChannel2")]
    [InlineData(false, "MineChannel2", "MineChannel2")]
    [InlineData(true, "Channel3", "JungleChannel3")]
    [InlineData(true, "MineChannel2", "MineJungleChannel2")]
    public void A_look_names_its_room_beside_the_town_channel(bool jungle, string channel, string room) =>
        Assert.Equal(room, (jungle ? MineLook.Forest : MineLook.Cave).RoomBeside(channel));

    [Fact]
    public void Entering_opens_the_window_over_a_hidden_hud_and_cancel_gives_the_hud_back()
    {
        WalkIn();

        Assert.Equal(PortalWindow.Panel, Panels[0]);
        Assert.Subset(
            new HashSet<string>(["Portal", "Mine", "Jungle", "Cancel", "Please select a place to go"]),
            Texts(PortalWindow.Panel).ToHashSet()
        );
        Assert.False(hud.hudContainer.Owner.Active);

        Tap("CancelButton");

        Assert.DoesNotContain(PortalWindow.Panel, Panels);
        Assert.True(hud.hudContainer.Owner.Active);
    }

    /// <summary>Stepping in again while the window stands shows it again, once, and keeps the HUD hidden.</summary>
    [Fact]
    public void Entering_again_while_the_window_is_open_shows_it_once_over_the_hidden_hud()
    {
        WalkIn();
        // Brings the HUD back under the open window, so that the last assertion holds only if the
        // second entry hides it again.
        LobbyPrompts.ShowHud(true);
        WalkIn();

        Assert.Equal(PortalWindow.Panel, Panels[0]);
        Assert.Single(Panels, panel => panel == PortalWindow.Panel);
        Assert.False(hud.hudContainer.Owner.Active);
    }

    [Fact]
    public void An_unarmed_hero_is_told_so_and_no_window_opens()
    {
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;

        WalkIn();

        Assert.Equal(DynamicErrorScreen.Panel, Panels[0]);
        Assert.Contains("You can't go to the world map with no weapon equipped!", Texts(DynamicErrorScreen.Panel));
        Assert.DoesNotContain(PortalWindow.Panel, Panels);
    }

    [Fact]
    public void Below_level_ten_both_places_refuse_and_the_window_stays()
    {
        // Nine is the highest level still refused. The channel gets a known value so that the end
        // of the test can show that neither refusal changed it.
        PlayerLevel = 9;
        channelToConnect = "Channel2";
        WalkIn();

        foreach (var place in (string[])["MineButton", "JungleButton"])
        {
            Tap(place);
            Assert.Contains(PortalWindow.TooLow, Texts(DynamicErrorScreen.Panel));
            // The message has to be dismissed before the next place is tapped, and after the last
            // one the window must be in front again.
            Tap("OkayButton");
        }

        Assert.Equal((PortalWindow.Panel, "Channel2"), (Panels[0], channelToConnect));
    }

    [Fact]
    public void A_party_member_is_asked_first_and_stays_in_the_party_until_a_place_is_chosen()
    {
        // A party ID that is not empty makes the hero a party member, which puts the question
        // before the window.
        PartyID = "7";
        WalkIn();

        Assert.Equal(DynamicYesNoConfirmationScreen.Panel, Panels[0]);
        Assert.Contains(
            "If you leave the lobby, you will leave the party.Are you sure you want to move?",
            Texts(DynamicYesNoConfirmationScreen.Panel)
        );
        Tap("Yes");
        Frames(3);

        // Yes only opens the window; the ID is still "7", so the party is not left at this point.
        Assert.Equal((PortalWindow.Panel, "7"), (Panels[0], PartyID));
    }
}
