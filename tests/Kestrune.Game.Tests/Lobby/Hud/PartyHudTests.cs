/*
 * Puts a party of five on the forest HUD, moves the hero to the camera's left edge and compares
 * the party list's screen rectangle with the hero's drawn bounds, projected to the screen.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Lobby.Hud;

public sealed class PartyHudTests : BattleTest
{
    [Fact]
    public void Four_others_listed_in_battle_leave_a_hero_at_the_left_edge_in_sight()
    {
        FinalUsername = "Ann";
        Party.Adopt([
            .. "Ann Bo Cy Di Ed".Split(' ').Select((name, id) => new PartyEntry(name, 0, 0, 10, 100, 50, id + 1)),
        ]);
        PartyID = "1";
        var hud = Screens.Find<ForestHUDScreen>(ForestHUDScreen.Panel)!;
        hud.partyPopUp.SetActive(true);
        hud.partyPopUp.DataUpdate();
        var camera = Camera.Main!;
        Hero.parent.Position = Hero.parent.Position with { X = camera.ViewBounds.X + 1.5f };
        Frames(2);

        var drawn = Hero.Rig.Bounds;
        var (feet, head) = (camera.WorldToScreen(drawn.Min.XYZ), camera.WorldToScreen(drawn.Max.XYZ));
        var list = hud.partyPopUp.PartyViewGroup.ScreenRect;
        Assert.Equal(4, hud.partyPopUp.partySlots.Count(slot => slot.Owner.Active));
        // The two must overlap sideways, or the height check below would pass without proving
        // anything. Screen Y grows upwards, so a clear hero has the list's bottom above the head.
        Assert.True(list.Right > feet.X, "the list is not over the hero's side of the field");
        Assert.True(list.Bottom > head.Y, $"the list reaches down to {list.Bottom}, and the hero up to {head.Y}");
    }
}
