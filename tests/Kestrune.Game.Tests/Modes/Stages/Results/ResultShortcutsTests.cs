using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages.Results;

/// <summary>The shortcuts to the bag, the skills, the companions and the shop that both results carry.</summary>
public sealed class ResultShortcutsTests : ServedScreenTest
{
    static int Taps => World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    static DropShortcuts Open(bool isDefence)
    {
        MemoryPool_Sound.Instance.Create(8);
        if (isDefence)
            return Screens.Open<ChaosGateClearScreen>(ChaosGateClearScreen.Panel)!.shortcuts;
        var drops = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        drops.ShowButton();
        return drops.shortcuts;
    }

    /// <summary>Lets go a frame after the press, so that what the tap opened can be looked at before the next frame.</summary>
    static void Press(DropShortcuts shortcuts, string name)
    {
        Frames();
        var point = shortcuts.Owner.FindDeep(name)!.ScreenRect.Center;
        Pointers.Down(0, point);
        Frames(1);
        Pointers.Up(0, point);
        Frames(1);
    }

    [Theory]
    [InlineData(true, false, "Inventory", true)]
    [InlineData(false, false, "Inventory", false)]
    [InlineData(false, false, "Companions", false)]
    [InlineData(false, true, "Inventory", true)]
    [InlineData(false, true, "Skills", false)]
    [InlineData(false, true, "Companions", false)]
    [InlineData(false, true, "Shop", false)]
    [InlineData(true, true, "Shop", true)]
    public void Before_the_first_stages_lesson_only_the_defences_bag_opens(
        bool isTutorialDone,
        bool isDefence,
        string shortcut,
        bool acts
    )
    {
        IsForestTutorialDones = isTutorialDone;
        var shortcuts = Open(isDefence);
        Press(shortcuts, shortcut);
        Assert.Equal(acts ? 1 : 0, Taps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_room_without_a_party_both_results_show_their_shortcuts_and_none_of_them_does_anything(
        bool isDefence
    )
    {
        IsForestTutorialDones = true;
        Multiplayer.IsOffline = true;
        Multiplayer.JoinOrCreateRoom("Field", new());
        Frames();
        Assert.True(Multiplayer.InRoom);
        var shortcuts = Open(isDefence);
        Frames();

        Assert.True(shortcuts.Owner.ActiveInWorld);
        foreach (var name in new[] { "Inventory", "Skills", "Companions", "Shop" })
            Press(shortcuts, name);
        Frames(3);
        Assert.Equal(0, Taps);
        Assert.DoesNotContain(
            Panels,
            panel => panel != (isDefence ? ChaosGateClearScreen.Panel : DropSystemScreen.Panel)
        );
    }

    /// <summary>
    /// With the companions already loaded the shortcut still opens the loading window, and the team closes it once it
    /// has drawn itself, a frame later, while the list still waits for the team's members from the server.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_companions_shortcut_opens_the_loading_window_which_the_team_closes_once_it_has_drawn(bool isDefence)
    {
        IsForestTutorialDones = true;
        var shortcuts = Open(isDefence);
        // The drop screen marks the companions stale as it opens; a first visit has read them in since.
        OwnedCompanions.Own(new PetItem { petName = "Fox" });
        PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory = false;

        Press(shortcuts, "Companions");
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.True(Screens.IsOpen(CompanionPVEEquipScreen.Panel));
        Frames(2);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.Single(Server.CallsTo(Script.Character.CompanionTeam));
    }

    /// <summary>
    /// A shortcut's back bar to "all" closes what it opened and the stage's figures with it, as it closes every screen
    /// but the first; the chest stays, with its own ways on to the next stage, the map and the town.
    /// </summary>
    [Fact]
    public void A_shortcuts_back_bar_leaves_the_stages_chest_with_its_ways_on()
    {
        IsForestTutorialDones = true;
        PracticeField.Open();
        Screens.Open<StageClearScreen>(StageClearScreen.Panel);
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadMaterial, bags.FirstLoadItem, bags.FirstLoadArmorCostume) = (true, true, true);
        (bags.FirstLoadAccessory, PetInventoryDataHandler.Instance.IsFirstLoadPetInventory) = (true, true);
        Press(Open(isDefence: false), "Shop");
        Seconds(0.5f);
        Assert.Contains(ScreenNames.SHOP_WELCOME_SCREEN_STRING, Panels);

        Tap(Screens.Find<BackScreen>()!.BackButton);
        Seconds(0.5f);

        Assert.DoesNotContain(ScreenNames.SHOP_WELCOME_SCREEN_STRING, Panels);
        Assert.DoesNotContain(StageClearScreen.Panel, Panels);
        var town = Screens.Find(DropSystemScreen.Panel)!.Owner.FindDeep("Lobby")!;
        Assert.True(town.ActiveInWorld);
    }
}
