/*
 * Presses an achievement row's go button for three arena routes, with the lobby open beneath, then
 * checks what the press left behind: the achievements closed, the arena menu open, the lobby's
 * container hidden, and the mode marker and player rank set.
 */
using Kestrune.Game.Modes.Arena.Menu;
using Kestrune.Game.Progress.Achievements;
using static Kestrune.Game.Core.Constants.ScreenNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Arena.Duels;

/// <summary>The town's way into the duels: an achievement's go button opens their menu and goes on into its mode.</summary>
public sealed class DuelMenuTests : ServedScreenTest
{
    [Theory]
    [InlineData(16, PVPHUDScreen.Panel)]
    [InlineData(24, PVPPetHUDScreen.Panel)]
    [InlineData(25, PVPGroupHUDScreen.Panel)]
    public void An_arena_go_button_opens_the_duels_menu_over_the_town_and_starts_its_mode(int route, string mode)
    {
        IsLobbyFirstTutorialDone = IsUpgradeEquipmentTutorialDone = IsInventoryTutorialDone = true;
        IsCompanionEquipTutorialDone = IsCompanionStrengthenTutorialDone = true;
        PlayerLevel = 30;
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        // Queued before the press, as this 7 has to come back as PlayerRank in the check at the
        // end.
        Server.Reply(Script.Arena.ClassGroupRank, "7");
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel, BackScreen.Panel);
        var goals = Screens.Open<AchievementsScreen>(AchievementsScreen.Panel)!;
        var row = new SceneObject("Row").Add<AchievementSlot>();
        row.achievementType = route;

        goals.OnGoButtonClick(row);
        Seconds(0.5f);

        Assert.DoesNotContain(AchievementsScreen.Panel, Panels);
        Assert.Contains(ArenaScreen.Panel, Panels);
        Assert.False(hud.hudContainer.Owner.Active);
        Assert.Equal((mode, "7"), (DYNAMIC_PVP_HUD_SCREEN_STRING, PlayerRank));
        // Route 16 is also followed into its selection screen; for 24 and 25 the marker is what
        // tells which mode was started.
        if (route == 16)
            Assert.Contains(AiVsAiScreen.Panel, Panels);
    }
}
