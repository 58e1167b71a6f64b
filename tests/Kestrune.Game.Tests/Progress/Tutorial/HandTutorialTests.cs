namespace Kestrune.Game.Tests.Progress.Tutorial;

public sealed class HandTutorialTests : ScreenTest
{
    static Canvas ScreensCanvas => UIScreenManager.Instance.UiRoot;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screens_get_their_order_back_however_the_hand_closes_and_a_new_hand_keeps_the_first_order(
        bool forced
    )
    {
        ScreensCanvas.SortingOrder = 3;
        var first = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        Assert.Equal(1, ScreensCanvas.SortingOrder);
        Assert.Equal(Color.Black with { A = 0.5f }, first.Owner.Get<Image>()!.Color);

        // Closing and opening in one frame, as the battle's lessons do, must not take 1 for the order to restore.
        if (forced)
            Screens.Close(HandTutorialScreen.Panel);
        else
            first.OnBack();
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.OnBack();
        Frames(2);

        Assert.Equal(3, ScreensCanvas.SortingOrder);
        Assert.Empty(Panels);
    }

    [Theory]
    [InlineData(nameof(HandTutorialScreen.WorldMapPosionTutorial))]
    [InlineData(nameof(HandTutorialScreen.ForestSixthPosition))]
    [InlineData(nameof(HandTutorialScreen.EnhanceFirstPosition))]
    [InlineData(nameof(HandTutorialScreen.EnhanceSecondPosition))]
    public void A_step_that_tells_the_log_writes_its_own_name_there(string step)
    {
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        var lines = new List<string>();
        void Heard(LogKind _, string line) => lines.Add(line);
        Log.Written += Heard;
        try
        {
            typeof(HandTutorialScreen).GetMethod(step)!.Invoke(hand, null);
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Contains(step + "()", lines);
    }

    [Fact]
    public void Only_what_the_step_lifts_takes_taps_and_quitting_a_step_that_records_nothing_leaves_it_lifted()
    {
        var taps = 0;
        var button = Ui.Button(Ui.Fill("Stage0", Color.White), () => taps++).Sized(80, 80).Pinned(Anchor.Center);
        var other = Ui.Button(Ui.Fill("Stage1", Color.White), () => taps += 10)
            .Sized(80, 80)
            .Pinned(Anchor.Center, 200);
        ScreensCanvas.Owner.With(button.Owner, other.Owner);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.WorldMapFirstPosition();
        Frames();

        Tap(button.Owner);
        Tap(other.Owner);
        Assert.Equal(1, taps);
        Assert.Equal(GuideLines.WorldMapA, hand.Message);

        // The map's steps take no part in what quitting undoes: the stage stays lifted, the hand goes.
        hand.Quit();
        Frames(2);
        Assert.True(button.Owner.Get<Canvas>().IfExists()?.HasOwnOrder);
        Assert.Empty(Panels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_control_lifted_for_the_first_time_rises_a_frame_later_and_not_if_the_hand_closes_first(bool closes)
    {
        var button = Ui.Button(Ui.Fill("Stage0", Color.White), () => { }).Sized(80, 80).Pinned(Anchor.Center);
        ScreensCanvas.Owner.With(button.Owner);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        CoroutineHandler.RunCoroutine(LiftInAFrame(hand, button.Owner, closes));
        Frames();
        var canvas = button.Owner.Require<Canvas>();
        Assert.False(canvas.HasOwnOrder);
        Frames(2);
        Assert.Equal(!closes, canvas.HasOwnOrder);
        Assert.Equal(closes ? ScreensCanvas.SortingOrder : GuideLayers.Lifted, canvas.SortingOrder);
    }

    static IEnumerator LiftInAFrame(HandTutorialScreen hand, SceneObject control, bool closes)
    {
        yield return null;
        hand.AddCanvasComponent(control, GuideLayers.Lifted);
        if (closes)
            hand.OnBack();
    }

    /// <summary>
    /// Of the hand's releases that no lesson takes, the whole one lets a lifted control sink back into its screen and
    /// the adjusting one leaves it its canvas but draws it in its screen's order: either way it is under the shade and
    /// takes no tap. The one that would make it answer changes nothing, and it stays lifted and answering.
    /// </summary>
    [Theory]
    [InlineData(nameof(HandTutorialScreen.RemoveCanvasTutorial), false, 1)]
    [InlineData(nameof(HandTutorialScreen.AdjustCanvasComponent), true, 1)]
    [InlineData(nameof(HandTutorialScreen.SetCanvasAsInteractable), true, 2)]
    public void A_lifted_control_goes_back_under_the_shade_by_the_releases_that_no_lesson_takes(
        string release,
        bool keepsCanvas,
        int taps
    )
    {
        var tapped = 0;
        var button = Ui.Button(Ui.Fill("Stage0", Color.White), () => tapped++).Sized(80, 80).Pinned(Anchor.Center);
        ScreensCanvas.Owner.With(button.Owner);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.AddCanvasComponent(button.Owner, GuideLayers.Lifted);
        Frames(2);
        Tap(button.Owner);
        Assert.Equal(1, tapped);

        Action act = release switch
        {
            nameof(HandTutorialScreen.RemoveCanvasTutorial) => () => hand.RemoveCanvasTutorial(button.Owner),
            nameof(HandTutorialScreen.AdjustCanvasComponent) => () => hand.AdjustCanvasComponent(button.Owner),
            _ => hand.SetCanvasAsInteractable,
        };
        act();
        Frames();
        Tap(button.Owner);
        Assert.Equal((keepsCanvas, taps), (button.Owner.Get<Canvas>().Exists(), tapped));
    }

    [Fact]
    public void The_smith_comes_above_the_shade_with_what_he_wears_and_goes_back_with_it()
    {
        var smith = new SceneObject(GuideLayers.Blacksmith);
        Townsfolk.Dress(smith, "Blacksmith", gender: 0, style: 1);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        var drawn = smith.GetAllInChildren<Drawable>();
        Assert.Contains(drawn, part => part is SpriteRenderer);

        hand.ChangeBlackSmithOrderLayer();
        Assert.All(drawn, part => Assert.Equal(GuideLayers.SmithLifted, part.SortingOrder));
        hand.ResetBlackSmithOrderLayer();
        Assert.All(drawn, part => Assert.Equal(0, part.SortingOrder));
    }

    [Theory]
    [InlineData(false, false, GuideLines.CompanionA)]
    [InlineData(true, false, GuideLines.CompanionA1)]
    [InlineData(true, true, GuideLines.CompanionA2)]
    public void The_first_companion_is_pointed_out_for_the_lesson_reached(bool inTeam, bool strengthened, string line)
    {
        (GameInformation.IsCompanionEquipTutorialDone, GameInformation.IsCompanionStrengthenTutorialDone) = (
            inTeam,
            strengthened
        );
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;

        hand.CompanionOrganizeAndStrengthAndEvolvePosition();

        Assert.Equal(Localization.Get(line), hand.Message);
        // The later lessons' keys end in the lesson's number, which no English line reads.
        Assert.DoesNotMatch(@"\d$", hand.Message);
    }

    /// <summary>
    /// Kept: an avatar that arrives again, the room joined anew after a lost connection, finds the smith's or the
    /// companions' lesson under way with its screens open, and the hand is not sent back to the lesson's first step.
    /// </summary>
    [Theory]
    [InlineData(BlacksmithScreen.Panel, false)]
    [InlineData(CompanionInventoryScreen.Panel, true)]
    public void Kept_a_lesson_under_way_on_its_own_screens_is_not_started_over_by_an_avatar_arriving_again(
        string underWay,
        bool smithsDone
    )
    {
        GameInformation.IsLobbyFirstTutorialDone = GameInformation.IsForestTutorialDones = true;
        GameInformation.IsForestTutorialRewardsDone = GameInformation.IsLobbySecondTutorialDone = true;
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.IsInventoryTutorialDone = smithsDone;
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Screens.Show(underWay);
        Assert.Contains(underWay, Panels);

        TownLessons.Resume(hud);

        Assert.DoesNotContain(HandTutorialScreen.Panel, Panels);
    }

    [Fact]
    public void The_developers_check_opens_the_guide_after_the_first_cards_however_often_and_marks_nothing()
    {
        GameInformation.IsLobbyFirstTutorialDone = GameInformation.IsForestTutorialDones = true;
        GameInformation.IsForestTutorialRewardsDone = GameInformation.isPlaycontinueTutorial = true;
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;

        TownLessons.Resume(hud);
        Assert.DoesNotContain(TutorialScreen.Panel, Panels);

        GameInformation.isPlaycontinueTutorial = false;
        TownLessons.Resume(hud, rehearsal: true);
        Assert.Contains(TutorialScreen.Panel, Panels);
        Assert.False(GameInformation.isPlaycontinueTutorial);
    }

    [Fact]
    public void The_guides_figure_of_the_hero_stands_where_it_is_placed_turned_about_and_at_rest()
    {
        var place = new Vector3(3, 1, 0);
        var spawner = new SceneObject("Spawner") { Position = place }.Add(
            new PlayerSpawner_Tutorial { player = TemplateRegistry.Find(PlayerSpawner_Tutorial.Figure) }
        );

        var figure = spawner.playerClone!;
        Assert.Equal((place, new Vector3(0, 180, 0)), (figure.Position, figure.LocalAngles));
        Assert.Equal(AnimationNames.NORMAL_IDLE_STRING, figure.GetInChildren<Rig>()!.AnimationName);
    }

    [Fact]
    public void The_developers_quit_takes_the_hand_and_the_question_away_and_leaves_the_lessons_as_they_were()
    {
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.WorldMapFirstPosition();
        var dialog = Dialogs.Ask("Quit?")!;

        dialog.StartTask(dialog.ClearAllTutorialTest());
        Frames(2);

        Assert.Empty(Panels);
        Assert.False(GameInformation.IsLobbyFirstTutorialDone);
    }

    /// <summary>In town the developers' quit takes the question's own way back, which gives the town its menu again.</summary>
    [Fact]
    public void The_developers_quit_in_town_gives_the_town_its_menu_back()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        LobbyPrompts.ShowHud(false);
        var dialog = Dialogs.Ask("Quit?")!;
        dialog.IsTutorial = true;

        dialog.StartTask(dialog.ClearAllTutorialTest());
        Frames(2);

        Assert.True(hud.hudContainer.Owner.Active);
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.Equal("", GameInformation.currentChannel);
    }

    /// <summary>As the result's way home lies under a reward's level: the hint stands aside rather than over it.</summary>
    [Fact]
    public void The_hint_stands_clear_of_a_text_where_it_would_first_go()
    {
        var target = Ui.Fill("Stage0", Color.White).Sized(160, 56).Pinned(Anchor.BottomRight, -40, 20);
        var level = Kit.Label("Lv. 1", Style.Hud).Sized(120, 30).Pinned(Anchor.BottomRight, -60, 200);
        ScreensCanvas.Owner.With(target.Owner, level.Owner);
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.WorldMapFirstPosition();
        Frames(2);

        var (hint, hand) = (World.Find("HandMessageBox")!.ScreenRect, World.Find("HandPointer")!.ScreenRect);
        Assert.False(hint.Overlaps(level.Owner.ScreenRect), $"the hint at {hint} hides the level");
        Assert.False(hand.Overlaps(level.Owner.ScreenRect), $"the hand at {hand} rests on the level");
        Assert.False(hint.Overlaps(target.Owner.ScreenRect), $"the hint at {hint} hides the stage");
    }

    /// <summary>As in town, where the smith's hint stood over the head of the hero beside him, the menus above.</summary>
    [Fact]
    public void The_hint_for_the_smith_keeps_off_the_hero_beside_him()
    {
        Camera.CreateMain(6, new Vector3(0, 0, -20));
        var smith = new SceneObject(GuideLayers.Blacksmith) { Position = new Vector3(3.4f, -3.5f, 0) };
        Townsfolk.Dress(smith, "Blacksmith", gender: 0, style: 1);
        var hero = new SceneObject("Character") { Tag = TagNames.PLAYER_STRING, Position = new Vector3(0, -3.9f, 0) };
        Townsfolk.Dress(hero, "Merchant", gender: 0, style: 1);
        var menus = Ui.Button(Ui.Fill("Menus", Color.White), () => { }).Sized(1280, 230).Pinned(Anchor.Top);
        var chat = Ui.Button(Ui.Fill("Chat", Color.White), () => { }).Sized(1280, 130).Pinned(Anchor.Bottom);
        // The hero's name over his head, as the town shows it.
        var name = Kit.Label("Hero1", Style.Hud).Sized(80, 24).Pinned(Anchor.BottomLeft, 600, 450);
        ScreensCanvas.Owner.With(menus.Owner, chat.Owner, name.Owner);
        Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel);
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.LobbyUpgradeBlacksmithFirstPosition();
        Frames(2);

        var hint = World.Find("HandMessageBox")!.ScreenRect;
        var figure = hero.GetAllInChildren<Rig>()
            .Select(rig =>
                Rect.FromCorners(
                    rig.Owner.WorldToScreen(rig.Bounds.Min.XYZ),
                    rig.Owner.WorldToScreen(rig.Bounds.Max.XYZ)
                )
            )
            .Aggregate((a, b) => a.Union(b));
        Assert.False(hint.Overlaps(figure), $"the hint at {hint} hides the hero at {figure}");
        Assert.False(
            hint.Overlaps(smith.GetInChildren<Rig>()!.Owner.ScreenRect),
            $"the hint at {hint} hides the smith"
        );
    }

    /// <summary>
    /// The message stands clear of every text on show, where a place that hides none is free: over the smith's hub
    /// "Tap to return to lobby" once hid the Upgrade button's caption, and in the team lesson the message once hid the
    /// row's caption beside the place button it points at. In Korean the short message at the bag's first cell once
    /// kept the place chosen before its text was laid out, over the upgrade's own heading and the weapons' tab.
    /// </summary>
    [Theory]
    [InlineData("hub", false)]
    [InlineData("hub", true)]
    [InlineData("slot", false)]
    [InlineData("slot", true)]
    [InlineData("team", false)]
    [InlineData("team", true)]
    public void A_lessons_message_keeps_off_the_captions_around_what_it_points_at(string screen, bool korean)
    {
        if (korean)
            SpeakKorean();
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        if (screen == "hub")
        {
            Screens.Show(BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
            Seconds(1);
            hand.EnhanceSecondPosition();
        }
        else if (screen == "slot")
        {
            OpenUpgradeOverTheBag();
            hand.LobbyUpgradeBlacksmithForePosition();
        }
        else
        {
            OpenTeamOfOne();
            hand.CompanionThirdPosition();
        }
        Seconds(1);

        var box = World.Find("HandMessageBox")!;
        var hint = box.ScreenRect;
        var hidden = World
            .FindAll<Label>()
            .Where(label =>
                label.Enabled
                && label.Alpha > 0
                && label.Text.Length > 0
                && label.Owner.ActiveInWorld
                && !Within(label.Owner, box)
            )
            .Where(label => hint.Overlaps(label.Owner.ScreenRect))
            .Select(label => label.Text);
        Assert.Empty(hidden);
    }

    /// <summary>
    /// A way back keeps its hand and its message off the top bar's title and gold, the upgrade's pointing at the
    /// upgrade's own back button: weighed as any caption, the upgrade's message stood over the smith's title and the
    /// gold that the upgrade had just spent, and the team's hand over the page's title.
    /// </summary>
    [Theory]
    [InlineData("upgrade", false, "Blacksmith")]
    [InlineData("upgrade", true, "대장장이")]
    [InlineData("team", false, "Team")]
    [InlineData("team", true, "편성")]
    public void A_way_back_keeps_its_hand_and_message_off_the_top_bars_title_and_gold(
        string screen,
        bool korean,
        string title
    )
    {
        if (korean)
            SpeakKorean();
        GameInformation.PlayerGold = 51_663;
        if (screen == "upgrade")
        {
            var upgrade = OpenUpgradeAfterTheLesson();
            Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.EnhanceSecondPosition();
            Seconds(1);
            var (pointer, back) = (World.Find("HandPointer")!.ScreenRect, upgrade.backButton.ScreenRect);
            Assert.True(pointer.Left >= back.Right && pointer.Bottom < back.Center.Y && pointer.Top > back.Center.Y);
        }
        else
        {
            Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel);
            OpenTeamOfOne();
            // The tap on the companion has put up the team lesson's own hand.
            Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.CompanionBackButtonPosition();
            Seconds(1);
        }

        var covers = new[] { World.Find("HandMessageBox")!.ScreenRect, World.Find("HandPointer")!.ScreenRect };
        var bar = World
            .FindAll<Label>()
            .Where(label =>
                label.Enabled
                && label.Owner.ActiveInWorld
                && label.Owner.ScreenRect.Top > Display.Height - 76
                && (label.Text == title || label.Text == "51,663")
            )
            .ToList();
        Assert.Equal(2, bar.Count);
        var hidden = bar.Where(label => covers.Any(cover => cover.Overlaps(label.Owner.ScreenRect)))
            .Select(label => label.Text);
        Assert.Empty(hidden);
    }

    /// <summary>The upgrade screen over the smith's weapon page, the sword just upgraded in its place.</summary>
    static BlacksmithUpgradeEquipmentScreen OpenUpgradeAfterTheLesson()
    {
        StaticGameData.GameStaticData();
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        Screens.Show(BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        Seconds(0.5f);
        Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel)!.OnClickWeaponMenu();
        Seconds(0.5f);
        var upgrade = Screens.Open<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel)!;
        Frames();
        var sword = new WeaponItem
        {
            itemID = 1,
            itemName = "Training Sword",
            itemGrade = ItemGrade.ONESTAR,
            itemLevel = 1,
            itemMaxUpgradeLevel = 5,
            attackMinValue = 8,
            attackMaxValue = 11,
        };
        upgrade.UpgradeSlotItem.Hold(sword, -1);
        upgrade.InitializeUpgradeSlot();
        Seconds(1);
        return upgrade;
    }

    /// <summary>The upgrade opened from the smith's weapon menu, the bag beside it holding the worn sword and three more.</summary>
    static void OpenUpgradeOverTheBag()
    {
        StaticGameData.GameStaticData();
        GameInformation.Weapon_UnlockInventory_Count = 32;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.AddItem([
            .. Enumerable
                .Range(1, 4)
                .Select(id => new WeaponItem
                {
                    itemID = id,
                    itemName = "Training Sword",
                    itemGrade = ItemGrade.ONESTAR,
                    itemLevel = 1,
                    itemStatus = id == 1 ? ItemStatus.EQUIPPED : ItemStatus.UNEQUIPPED,
                }),
        ]);
        bags.FirstLoadWeapon = true;
        Screens.Show(BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        Seconds(0.5f);
        var smith = Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        smith.OnClickWeaponMenu();
        Seconds(0.5f);
        Tap(smith.ChildUpgradeButton);
        Seconds(0.5f);
    }

    static bool Within(SceneObject item, SceneObject holder)
    {
        for (var at = item; at.Exists(); at = at.Parent)
            if (at == holder)
                return true;
        return false;
    }

    /// <summary>The team with one companion in its first place, the grid beside it, as the team lesson has it.</summary>
    static void OpenTeamOfOne()
    {
        (GameInformation.IsInventoryTutorialDone, GameInformation.Companion_UnlockInventory_Count) = (true, 18);
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        var companion = new PetItem
        {
            itemID = 11,
            petName = "Baby Troll",
            petGrade = ItemGrade.TWOSTAR,
            petPositionIndex = 1,
            petMaxStrengthenLevel = 5,
        };
        store.PetInventorySlotList[0].PetSlotState = PetInventorySlot.SlotState.FULL;
        store.PetInventorySlotList[0].InitializePetItemData(companion);
        store.IsFirstLoadPetInventory = store.IsFirstEquipLoadPetInventory = true;
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Tap("PetSlot1");
        Seconds(0.6f);
    }

    [Theory]
    [InlineData(nameof(HandTutorialScreen.WorldMapFirstPosition), "Stage0")]
    [InlineData(nameof(HandTutorialScreen.WorldMapThirdPosition), "Stage1")]
    [InlineData(nameof(HandTutorialScreen.WorldMapFifthPosition), "Stage3")]
    public void Each_stage_step_lifts_its_own_stage(string step, string stage)
    {
        var stages = Enumerable.Range(0, 4).Select(index => Ui.Fill($"Stage{index}", Color.White).Owner).ToArray();
        ScreensCanvas.Owner.With(stages);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;

        typeof(HandTutorialScreen).GetMethod(step)!.Invoke(hand, null);

        Assert.Equal([stage], stages.Where(item => item.Get<Canvas>().Exists()).Select(item => item.Name));
    }

    /// <summary>
    /// The bag lists the worn training sword first. Its window offers Unequip and no Equip, so a lesson on the first
    /// cell would lift an equip button that is not there, and the shade would hold the player until the tutorial is
    /// skipped: the lesson points at the first piece still to put on.
    /// </summary>
    [Fact]
    public void The_bags_lesson_lifts_the_first_piece_to_put_on_past_the_worn_one_whose_window_has_no_equip()
    {
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        GameInformation.Weapon_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.AddItem([
            new WeaponItem
            {
                itemID = 1,
                itemName = "Training Sword",
                itemStatus = ItemStatus.EQUIPPED,
            },
            new WeaponItem
            {
                itemID = 2,
                itemName = "Leather Sword",
                itemStatus = ItemStatus.UNEQUIPPED,
            },
        ]);
        bags.InitializeMaterialTab();
        bags.FirstLoadWeapon = bags.FirstLoadMaterial = true;
        Screens.Open<EquipmentScreen>(EquipmentScreen.Panel);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        grid.StartTask(grid.InitializeWeaponTab());
        Frames(2);
        var (worn, unworn) = (grid.InventorySlotList[0], grid.InventorySlotList[1]);
        Assert.True(worn.IsEquipped);

        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.LobbyFirstPosition();
        Frames(3);
        Assert.True(unworn.Owner.Get<Canvas>().IfExists()?.HasOwnOrder);
        Assert.False(worn.Owner.Get<Canvas>().IfExists()?.HasOwnOrder ?? false);

        Tap(unworn.Owner);
        Frames(2);
        var window = Screens.Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!;
        Assert.True(window.equipButton.Owner.Active);
        Assert.Equal(Localization.Get(GuideLines.InventoryC), hand.Message);

        hand.Quit();
        window.OnBack();
        Seconds(1);
        Tap(worn.Owner);
        Frames(2);
        window = Screens.Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!;
        Assert.False(window.equipButton.Owner.Active);
    }

    /// <summary>
    /// The hub's Upgrade, lifted for the smith's lesson, sinks back as the upgrade opens: left lifted, it stood lit and
    /// live beside the hub's way home once the upgrade was done.
    /// </summary>
    [Fact]
    public void The_smiths_upgrade_entry_sinks_back_as_the_upgrade_opens()
    {
        var hub = Screens.Open<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.LobbyUpgradeBlacksmithThirdPosition();
        Frames(2);
        var upgrade = hub.ChildUpgradeButton;
        Assert.True(upgrade.Get<Canvas>().IfExists()?.HasOwnOrder);

        hand.LobbyUpgradeBlacksmithForePosition();
        Frames(2);
        Assert.False(upgrade.Get<Canvas>().Exists());
    }
}
