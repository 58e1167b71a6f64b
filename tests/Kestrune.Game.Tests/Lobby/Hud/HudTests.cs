using Kestrune.Game.Items.Grid;
using Kestrune.Game.Modes.GuildWar;
using Kestrune.Game.Modes.Mining;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Lobby.Hud;

public sealed class HudTests : ServedScreenTest
{
    static readonly Script StaminaScript = Script.Character.RegainStamina;

    public HudTests() =>
        Server
            .Reply(Script.Mail.CheckMail, "{'Check_Mail':{'Check':1}}")
            .Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1,'VGoldTime':90}}");

    [Theory]
    [InlineData(101, 127, 4)]
    [InlineData(450, 500, 4)]
    [InlineData(500, 500, 5)]
    [InlineData(0, 0, 4)]
    public void A_potion_is_drunk_unless_already_full_and_then_rests(float before, float after, int left)
    {
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        carried.PotionSlotStatus = PotionSlot.SlotStatus.EQUIPPED;
        carried.ItemData = new()
        {
            itemName = "Small MP Potion",
            effectType = Item.EffectType.MPREGEN,
            effectRate = 0.25f,
            itemCount = 5,
        };
        (CurMp, MaxMp) = (before, 500);
        var hud = ShowHud();
        var slot = hud.PotionSlotTwo;

        Tap("PotionSlotTwo");
        Tap("PotionSlotTwo");

        Assert.Equal((after, $"x{left}"), (CurMp, slot.PotionAmountLabel.Text));
        // What is drunk in town is told at once, for no battle's end will.
        var count = Script.Saving.Field.SecondPotion + Script.Saving.Field.CountSuffix;
        Assert.Equal(
            left < 5 ? [$"{left}"] : [],
            Server.CallsTo(Script.Saving.SavePotions).Select(call => call.Form![count])
        );
        Assert.Equal((Color.White, true), (slot.PotionIconSprite.Color, slot.PotionIconSprite.Sprite is not null));
        // A redraw of the HUD empties the rest's fill; the rest itself runs on and fills it again.
        hud.InitializePotionSlots();
        Assert.Equal(0, slot.PotionCooldownSprite.Fill);
        Frames();
        Assert.Equal(left < 5, slot.PotionCooldownSprite.Fill > 0);
        Seconds(PotionSlot.MAX_TIMER);
        Assert.Equal(0, slot.PotionCooldownSprite.Fill);
    }

    /// <summary>
    /// The sign-in leaves a carried potion's place in the bag at 0: a potion drunk then is written back only over its
    /// own cell, and the other consumable in cell 0 stays what it was.
    /// </summary>
    [Fact]
    public void A_potion_drunk_after_the_sign_in_is_written_back_only_over_its_own_cell()
    {
        Consumables_UnlockInventory_Count = 2;
        var store = InventoryDataHandler.Instance;
        store.InitializeItemsTab();
        Item scroll = new()
        {
            itemID = 3,
            itemName = "Return Scroll",
            itemCount = 2,
        };
        Item potion = new()
        {
            itemID = 8,
            itemName = "Small MP Potion",
            effectType = Item.EffectType.MPREGEN,
            effectRate = 0.25f,
            itemCount = 5,
        };
        store.AddItem([scroll, potion]);
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        (carried.PotionSlotStatus, carried.SlotIndex, carried.ItemData) = (PotionSlot.SlotStatus.EQUIPPED, 0, potion);
        (CurMp, MaxMp) = (100, 500);
        ShowHud();

        Tap("PotionSlotTwo");

        Assert.Equal(
            [("Return Scroll", 2), ("Small MP Potion", 4)],
            store.ItemInventorySlot.Select(cell => (cell.ItemData!.itemName, cell.ItemData.itemCount))
        );
    }

    [Fact]
    public void The_mail_dot_is_a_small_red_image_on_the_mail_icon_that_blinks_until_the_button_is_pressed()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        MemoryPool_Sound.Instance.Create(8);
        var hud = ShowHud();
        var dot = hud.mailImage.FindDeep("Mail Alarm")!;
        Assert.Same(hud.mailImage, dot.Parent);
        Assert.Same(dot, hud.Owner.Get<LobbyHUDScreen_Normal>()!.m_pMailAlarm);
        Assert.Equal(
            (new Vector3(0.2f, 0.2f, 1), new Vector2(35, 25), Color.Red, new Vector2(20, 20)),
            (dot.LocalScale, dot.Box.Offset, dot.Require<Image>().Color, dot.ScreenRect.Size)
        );
        // The dot is all the check shows: the envelope keeps its look and the mail voice stays silent.
        Assert.Equal(0, MailCounter);
        Assert.DoesNotContain(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == MailScreen.MailSound);
        Assert.True(dot.Active);
        Seconds(1);
        Assert.False(dot.Active);
        Seconds(1);
        Assert.True(dot.Active);

        hud.OnMailButtonClick();
        for (var second = 0; second < 3; second++)
        {
            Seconds(1);
            Assert.False(dot.Active);
        }
    }

    [Fact]
    public void The_name_is_edged_in_black_and_a_menu_button_made_later_stands_by_its_middle_where_it_is_asked()
    {
        var hud = ShowHud();
        Assert.Equal(new Outline(Color.Black, 2), hud.playerNameLabel.Outline);

        var pressed = 0;
        hud.CreateHUDContainerButton(
            new(-80, -60),
            new(64, 64),
            new(300, 200),
            new(120, 30),
            "Arena",
            () => pressed++,
            "Arena"
        );
        var container = hud.hudContainer.Owner;
        var (button, text) = (container.Find("ArenaButton")!, container.Find("ArenaText")!);
        Assert.Equal(
            (Vector2.One, new Vector2(0.5f), new Vector2(-80, -60), new Vector2(64, 64)),
            (button.Box.AnchorMin, button.Box.Pivot, button.Box.Offset, button.Box.Size)
        );
        Assert.Equal(new Vector2(64, 64), button.Require<BoxCollider>().Size.XY);
        Assert.Equal(
            (new Vector2(0.5f), new Vector2(0.5f), new Vector2(300, 200), new Vector2(120, 30), "Arena"),
            (text.Box.AnchorMax, text.Box.Pivot, text.Box.Offset, text.Box.Size, text.Require<Label>().Text)
        );
        Tap(button);
        Assert.Equal(1, pressed);

        // The arena's entry, once hidden in the menu, comes back at its places.
        var caption = Workshop.Create(() => Kit.Label("Arena").Named("ArenaButtonText").Owner, container);
        button.SetActive(false);
        caption.SetActive(false);
        hud.SetArenaButton();
        Assert.Equal(
            (true, new Vector2(411, 237), true, new Vector2(416, 187)),
            (button.Active, button.LocalPosition.XY, caption.Active, caption.LocalPosition.XY)
        );
    }

    [Fact]
    public void The_hero_buttons_are_found_by_their_places_under_the_lower_bar_each_a_button_then_its_caption()
    {
        var hud = ShowHud();
        var bar = hud.HideLowerHudContainer[0];

        // Places 1 to 4: the companion menu, the skills, the bag and the companions, their buttons taken from there.
        Assert.Equal(
            ["Collection", "Menu", "Skills", "Inventory", "Companion", "World Map"],
            bar.Children.Select(place => place[0].Name)
        );
        Assert.Equal(
            (hud.companionOrganizeButton, hud.skillButton, hud.inventoryButton, hud.companionButton),
            (bar[1][0].Get<Button>(), bar[2][0].Get<Button>(), bar[3][0].Get<Button>(), bar[4][0].Get<Button>())
        );
        Assert.Equal(
            (hud.companionOrganizeText, hud.skillText, hud.inventoryText, hud.companionText),
            (bar[1][1].Get<Label>(), bar[2][1].Get<Label>(), bar[3][1].Get<Label>(), bar[4][1].Get<Label>())
        );
        Assert.Equal(
            ["Menu", "Skills", "Inventory", "Companion"],
            new[] { hud.companionOrganizeText, hud.skillText, hud.inventoryText, hud.companionText }.Select(text =>
                text.Text
            )
        );

        // A bare HUD, made to host a loader, has no lower bar, and finds nothing.
        var bare = new SceneObject("Host").Add<LobbyHUDScreen>();
        Assert.False(bare.HideLowerHudContainer.Exists());
    }

    [Fact]
    public void The_hud_notes_its_first_frame_the_daily_rewards_steps_and_a_trip_without_the_maps_portal()
    {
        var lines = new List<string>();
        void Note(LogKind kind, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            var hud = ShowHud();
            string[] firstFrame = ["LobbyHUDScreen Init 1", "LobbyHUDScreen Init 2", "LobbyHUDScreen Init 3"];
            Assert.Equal([.. firstFrame, "LobbyHUDScreen Init 4"], lines.Where(line => line.StartsWith("LobbyHUD")));

            // The full chat stops the button before its first note, the lessons after it.
            string[] Pressed(int fullChat, int lessons)
            {
                (FullChattingView, lines) = (fullChat, []);
                TutorialFlags.SetDone(lessons);
                hud.OnDailyRewardsButtonClick();
                return [.. lines.Where(line => line.StartsWith("OnDailyRewards"))];
            }
            Assert.Empty(Pressed(fullChat: 1, TutorialFlags.Lessons));
            Assert.Equal(["OnDailyRewardsButtonClick Init 0"], Pressed(fullChat: 0, lessons: 1));
            Assert.False(Screens.IsOpen(DailyRewardsScreen.Panel));
            string[] all = ["OnDailyRewardsButtonClick Init 0", "OnDailyRewardsButtonClick Init 1"];
            Assert.Equal([.. all, "OnDailyRewardsButtonClick Init 2"], Pressed(fullChat: 0, TutorialFlags.Lessons));
            Assert.True(Screens.IsOpen(DailyRewardsScreen.Panel));
            Assert.False(hud.hudContainer.Owner.Active);

            // A guided player's portal goes its own way, and the map button's trip is taken by a free one.
            var portal = new SceneObject(GuideLayers.Portal).Add<Portal_Tutorial>().Owner;
            EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
            MyPhotonView = Multiplayer.Spawn("PlayerMaleLobby", default).Require<NetworkView>();
            (lines, Character_Location) = ([], "Lobby");
            hud.OnWorldMapButtonClick();
            Assert.Contains("portal is null", lines);
            Assert.False(portal.Get<Portal_Normal>().Exists());
            // With no room to leave, the trip is only aimed: the connection manager takes it on from a room left.
            Assert.Equal(("World Map", true, false), (Character_Location, ToWorldMap, SceneLoader.IsReplacing));
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Fact]
    public void Outside_a_stage_the_hud_opens_the_loading_window_at_its_first_frame_though_the_avatar_has_come()
    {
        MyPhotonView = Multiplayer.Spawn("PlayerMaleLobby", default).Require<NetworkView>();
        Frames();
        Screens.Close(LoadingWindowScreen.Panel);
        Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel);
        Frames(2);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel));
    }

    [Fact]
    public void Buff_icons_close_up_are_reused_and_explain_themselves_while_held()
    {
        var panel = ShowHud().Owner.GetInChildren<BuffUI>()!;
        void Add(int id, float seconds) =>
            panel.AddBuffIcon(
                new()
                {
                    BuffDataId = id,
                    Duration = seconds,
                    DurationType = BuffDurationType.COUNTDOWN,
                    Description = "Gold +50%",
                    IconSpriteName = "Attack Buff",
                }
            );
        Add(1, 3600);
        Add(2, 5);
        Add(3, 3599);
        panel.RemoveBuffIcon(2);
        Add(4, 59);
        Frames();

        var icons = panel.Owner.GetAllInChildren<BuffIcon>().ToArray();
        Assert.Equal(["1 hrs", "59 min", "59 sec"], icons.Select(icon => icon.Owner.GetInChildren<Label>()!.Text));
        Pointers.Down(0, icons[0].Owner.ScreenRect.Center);
        Frames();
        Assert.True(panel.GetDescriptionUI().Owner.Active);
        panel.RemoveBuffIcon(1);
        Assert.False(panel.GetDescriptionUI().Owner.Active);
    }

    /// <summary>The server writes a buff's description in English; held, the icon explains it in the game's language.</summary>
    [Theory]
    [InlineData(false, "Gold +50%")]
    [InlineData(true, "골드 +50%")]
    public void A_held_buff_icon_explains_its_buff_in_the_games_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        var panel = ShowHud().Owner.GetInChildren<BuffUI>()!;
        panel.AddBuffIcon(
            new()
            {
                BuffDataId = 1,
                Duration = 60,
                DurationType = BuffDurationType.COUNTDOWN,
                Description = "Gold +50%",
                IconSpriteName = "Attack Buff",
            }
        );
        Frames();

        var icon = panel.Owner.GetAllInChildren<BuffIcon>().First();
        Pointers.Down(0, icon.Owner.ScreenRect.Center);
        Frames();
        Assert.Equal(shown, panel.GetDescriptionUI().Owner.GetInChildren<Label>()!.Text);
    }

    /// <summary>
    /// A blessed potion's timer reads its whole minutes, else its whole seconds, in the game's language: in Korean as the
    /// manager writes them, in English by the language file, where written as they stood an English game showed Hangul.
    /// </summary>
    [Theory]
    [InlineData(125f, false, "2 min")]
    [InlineData(125f, true, "2분")]
    [InlineData(60f, false, "1 min")]
    [InlineData(60f, true, "1분")]
    [InlineData(59.9f, false, "59 sec")]
    [InlineData(59.9f, true, "59초")]
    [InlineData(-3f, false, "0 sec")]
    [InlineData(-3f, true, "0초")]
    public void A_blessed_potions_timer_reads_in_the_games_language(float seconds, bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        ShowHud();
        Frames(10);
        var potions = BlessedPotionManager.Instance!;
        potions.m_listPotionData[0].Time = seconds;

        potions.Run(0);

        var timers = potions.Owner.GetAllInChildren<Label>(includeInactive: true);
        Assert.Equal(shown, timers[0].Text);
        if (!isKorean)
            Assert.DoesNotContain(timers, timer => timer.Text.Any(CharacterNames.IsHangul));
    }

    [Theory]
    [InlineData(1, false, new[] { 90f, -1, 90, -1 })]
    [InlineData(-2, true, new[] { 90f, -1 })]
    public void A_refused_blessed_potion_is_reported_to_the_item_window(int code, bool isError, float[] times)
    {
        ShowHud();
        Frames(10);
        Server.Reply(Script.Buffs.DrinkBlessedPotion, $"{{'UsePotion':{{'retCode':{code}}}}}");
        Server.Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1,'VGoldTime':90}}");
        var potions = BlessedPotionManager.Instance!;
        potions.isError = !isError;

        potions.StartTask(potions.UsePotion(350, "Blessed Potion(Gold)"));
        Frames(10);

        // Every read of the state adds its two potions to those read before.
        Assert.Equal(isError, potions.isError);
        Assert.Equal(times, potions.m_listPotionData.Select(potion => potion.Time));
    }

    /// <summary>
    /// A blessed potion drunk from the item window counts one less even when the window is closed before the server has
    /// answered: the server has taken the bottle all the same.
    /// </summary>
    [Fact]
    public void A_blessed_potion_drunk_from_a_window_closed_before_the_answer_still_counts_one_less()
    {
        ShowHud();
        Frames(10);
        Server.Reply(Script.Buffs.DrinkBlessedPotion, "{'UsePotion':{'retCode':1}}");
        Server.Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1,'VGoldTime':90}}");
        var potion = new Item
        {
            itemID = 350,
            itemName = "Blessed Potion(Gold)",
            itemCount = 2,
        };
        Screens.Show(InventorySystemScreen.Panel);
        Frames(5);
        InventorySystemScreen.Current!.CurrentSlot = new InventorySlot { ItemData = potion };
        var window = Screens.Open<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!;
        Frames(2);

        window.OnUseButtonClick();
        Screens.Close(ItemDetailWindowScreen.Panel);
        Frames(10);

        Assert.Equal(1, potion.itemCount);
    }

    /// <summary>Once asked for, the companions count as loaded and their panels open, even after a refusal.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-2)]
    public void The_companions_count_as_loaded_once_asked_for_whatever_the_server_answered(int code)
    {
        var hud = ShowHud();
        Server.Reply(Script.Inventory.CompanionBag, $"{{'Companion_Inventory':{{'retCode':{code}}}}}");

        hud.StartTask(hud.LoadCompanionInventoryData(isOnPVPBattle: false));
        Frames(10);

        Assert.True(HudLoaders.AreCompanionsLoaded);
        Assert.True(Screens.IsOpen(CompanionPVEEquipScreen.Panel) && Screens.IsOpen(CompanionInventoryScreen.Panel));
    }

    /// <summary>
    /// The collection opened with the companions loaded already leaves no mark for the next load, which opens the team
    /// alone; marked, that load would open the collection again.
    /// </summary>
    [Fact]
    public void The_collection_opened_with_its_companions_loaded_leaves_the_next_load_to_the_team()
    {
        var hud = ShowNormalHud();
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        hud.OnCollectionButtonClick();
        Frames(2);
        Assert.True(Screens.IsOpen(CollectionScreen.Panel));
        Assert.False(hud.toCollection);

        Screens.Close(CollectionScreen.Panel);
        Server.Reply(Script.Inventory.CompanionBag, "{'Companion_Inventory':{'retCode':1}}");
        hud.StartTask(hud.LoadCompanionInventoryData(isOnPVPBattle: false));
        Frames(10);

        Assert.Equal(
            (true, false),
            (Screens.IsOpen(CompanionPVEEquipScreen.Panel), Screens.IsOpen(CollectionScreen.Panel))
        );
    }

    // The countdown to the next stamina stands under the purse's stamina, and not under the channel's pill beside it.
    [Fact]
    public void The_stamina_countdown_stands_under_the_middle_of_the_purses_stamina()
    {
        ShowNormalHud();
        TemplateRegistry.Get("StaminaTimerDisplay").Instantiate(Ui.Canvas("StaminaCanvas").Owner);
        Frames(1);

        var countdown = World.Find<StaminaTimerDisplay>()!.Owner.ScreenRect;
        var (stamina, channel) = (World.Find("stamina amount")!.ScreenRect, World.Find("ChannelButton")!.ScreenRect);
        Assert.Equal(stamina.Center.X, countdown.Center.X, 0.01f);
        Assert.True(countdown.Center.Y < stamina.Bottom && countdown.Right < channel.Left, $"{countdown} by {channel}");
    }

    // The town's banner, with a party's news about a name of the most letters, lies over none of the menu buttons.
    [Fact]
    public void The_towns_banner_stands_clear_of_the_menu_buttons()
    {
        var hud = ShowNormalHud();
        TemplateRegistry.Get("TopNotification").Instantiate();
        Frames(1);
        TopNotificationManager.Announce(Localization.Format("You invited {0} to the party.", "Wwwwwwwww"));
        Frames(2);

        var banner = TopNotificationManager.Instance.TopNotificationPanel!.Owner[0].ScreenRect;
        var buttons = hud.hudContainer.Owner.GetAllInChildren<Button>();
        Assert.NotEmpty(buttons);
        Assert.All(
            buttons,
            button =>
                Assert.False(banner.Overlaps(button.Owner.ScreenRect), $"the banner {banner} over {button.Owner.Name}")
        );
    }

    [Fact]
    public void The_companion_page_gets_its_own_back_button_at_its_place_and_size()
    {
        var back = OpenCompanionPage(ShowNormalHud());
        Assert.Equal((-564f, 316f), (back.LocalPosition.X, back.LocalPosition.Y));
        Assert.Equal(new Vector2(100, 66), back.Box.Size);
    }

    // From the page itself, its back closes the three screens loaded after the town's, those at places 3, 2 and 1,
    // whatever is loaded above them. A growth window over the page stands its own back over that one, so that in the
    // corner the window goes first and the page after it.
    [Theory]
    [InlineData(CompanionStrengthenScreen.Panel)]
    [InlineData(CompanionEvolveScreen.Panel)]
    public void The_companion_pages_back_closes_places_3_to_1_and_a_growth_window_goes_back_over_it(string growth)
    {
        var hud = ShowNormalHud();
        var back = OpenCompanionPage(hud);
        string[] page = [CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel];
        Assert.Equal([LobbyHUDScreen.Panel, .. page], UIScreenManager.Instance.loadedScreenNames);

        Screens.Show(growth);
        Frames(3);
        var growthBack = World.Find(nameof(GrowthWayBack))!;
        Assert.Equal(back.ScreenRect, growthBack.ScreenRect);
        Assert.True(HitTest.Reaches(growthBack, back.ScreenRect.Center));
        back.Require<Button>().Clicked.Raise();
        Frames(3);
        Assert.Equal([LobbyHUDScreen.Panel, growth], UIScreenManager.Instance.loadedScreenNames);

        Screens.Close(growth);
        back = OpenCompanionPage(hud);
        Screens.Show(growth);
        Frames(3);
        Tap(nameof(GrowthWayBack));
        Frames(30);
        Assert.Equal([LobbyHUDScreen.Panel, .. page], UIScreenManager.Instance.loadedScreenNames);
        Tap(back);
        Assert.Equal([LobbyHUDScreen.Panel], UIScreenManager.Instance.loadedScreenNames);
    }

    // An accessory's window, opened from the companion's accessories, may close itself by its own back, as the upgrade
    // does. The page's back then takes away the accessories behind it at that first tap, not nothing.
    [Fact]
    public void The_companion_pages_back_after_an_accessory_window_closed_itself_takes_the_accessories_away_at_once()
    {
        var back = OpenCompanionPage(ShowNormalHud());
        string[] page = [CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel];
        Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel);
        LobbyHUDScreen_Normal.g_ePrevScreen = LobbyHUDScreen_Normal.EPrevScreen.EQUIP;
        Frames(3);
        Assert.Equal(
            [LobbyHUDScreen.Panel, .. page, InventorySystemScreen.Panel],
            UIScreenManager.Instance.loadedScreenNames
        );

        Tap(back);
        Frames(3);

        Assert.Equal([LobbyHUDScreen.Panel, .. page], UIScreenManager.Instance.loadedScreenNames);
        Assert.Equal(LobbyHUDScreen_Normal.EPrevScreen.EMPTY, LobbyHUDScreen_Normal.g_ePrevScreen);
    }

    [Theory]
    [InlineData(50, 700, "amount=50&type=700")]
    [InlineData(50, 299.5f, "amount=50&type=1")]
    [InlineData(50, -50, null)]
    [InlineData(60, 299.5f, null)]
    [InlineData(50, 299.5f, "amount=50&type=1", true)]
    [InlineData(50, 40, "amount=50&type=40", false, 0)]
    public void Stamina_is_asked_for_once_when_a_step_is_due(
        int stamina,
        float waited,
        string? form,
        bool loggedOut = false,
        float stepSeconds = 300
    )
    {
        // The timer counts in every scene, the title's after a log-out among them.
        Server.Reply(
            StaminaScript,
            "{'characterUpdateStamina':{'retCode':1,'stamina':52,'stamina_time':100,'Char_CooldownSta':300}}"
        );
        (PlayerStamina, PlayerMaxStamina, CurrentStaminaTimer, MaxStaminaTimer) = (stamina, 60, waited, stepSeconds);
        isLogout = loggedOut;

        StaminaTimer.Create();
        Seconds(2);

        Assert.Equal(form is null ? (0, stamina) : (1, 52), (Server.Calls.Count, PlayerStamina));
        if (form is not null)
            Assert.EndsWith(form, Server.LastForm);
    }

    [Fact]
    public void The_settings_close_in_any_scene_and_give_the_battle_controls_back()
    {
        var controls = new SceneObject(ScreenNames.CONTROLLER_SCREEN_STRING);
        Screens.Show(SettingsScreen.Panel);
        Assert.False(controls.Active);

        Seconds(0.5f);
        Tap("CloseButton");
        Seconds(0.5f);

        Assert.Empty(Panels);
        Assert.True(controls.Active);
    }

    [Fact]
    public void The_community_button_can_be_shown_and_the_mail_and_collection_take_their_still_or_moving_forms()
    {
        var (hud, lines) = (ShowHud(), new List<string>());
        void Note(LogKind kind, string line) => lines.Add(line);
        Log.Written += Note;
        hud.InitializeCommunityButton();
        Tap("Cafe");
        Log.Written -= Note;
        Assert.Contains("카페 버튼 누름", lines);

        // Both forms stand on each button, the moving one over the still one; the collection's object is its moving one.
        SceneObject[] stills = [hud.mailImage, hud.collectionImage];
        SceneObject[] moving = [hud.mailSpine, hud.collectionSpine];
        (bool, bool, bool, bool) Shown() => (stills[0].Active, stills[1].Active, moving[0].Active, moving[1].Active);
        Assert.Same(hud.collectionSpine, hud.CollectionObject);
        Assert.Equal((true, true, true, true), Shown());
        Assert.All(moving, form => Assert.Equal(form.Parent, stills[Array.IndexOf(moving, form)].Parent));
        Assert.All(moving, form => Assert.True(form.SiblingIndex > stills[Array.IndexOf(moving, form)].SiblingIndex));
        Assert.Equal(["mail", "Idle"], moving.Select(form => form.Require<Rig>().AnimationName));

        hud.changeMailAndCollection(bIsLoadingScreen: true);
        Assert.Equal((true, true, false, false), Shown());
        FullChattingView = 1;
        hud.changeMailAndCollection(bIsLoadingScreen: false);
        Assert.Equal((true, true, false, false), Shown());
        FullChattingView = 0;
        hud.changeMailAndCollection(bIsLoadingScreen: false);
        Assert.Equal((false, false, true, true), Shown());

        // Unread mail turns the envelope to the one with a letter, and back when it is read.
        var envelope = hud.mailSpine.Require<Rig>();
        MailCounter = 2;
        Frames(2);
        Assert.Equal(MailListener.New, envelope.AnimationName);
        MailCounter = 0;
        Frames(2);
        Assert.Equal(MailListener.Idle, envelope.AnimationName);
    }

    /// <summary>
    /// The countdown, under the purse that stays over every page, stays over a page too; a message hides it while it
    /// shows, as the dialogs hide the town's stamina line.
    /// </summary>
    [Fact]
    public void The_stamina_countdown_stays_over_a_page_and_a_message_hides_it_while_it_shows()
    {
        var countdown = TownCountdown();
        bool Shown() => countdown.Enabled && countdown.Owner.ActiveInWorld;
        Assert.Equal(("2: 05", true), (countdown.Text, Shown()));
        // The figures stand on a dark tab of their own, which hides the line under a page's top bar where they hang
        // over it; at full stamina neither shows.
        var tab = countdown.Owner.Parent!;
        var (ground, figures) = (tab.ScreenRect, countdown.Owner.ScreenRect);
        Assert.True(
            tab.Require<Image>().Sprite is not null && ground.Contains(figures.Min) && ground.Contains(figures.Max),
            $"figures at {figures} on a tab at {ground}"
        );
        Assert.True(tab.ActiveInWorld);

        Screens.Show(ShopWelcomeScreen.Panel);
        Frames();
        Assert.True(Screens.IsCovered && Shown());

        Dialogs.Message("Notice");
        Frames();
        Assert.False(Shown());
        Screens.Back(DynamicErrorScreen.Panel);
        Frames();
        Assert.True(Shown());

        PlayerStamina = PlayerMaxStamina;
        Frames();
        Assert.Equal(("", false), (countdown.Text, tab.ActiveInWorld));
    }

    /// <summary>
    /// The back key asks whether to leave the game and, pressed again on a question that has no No to press, takes it
    /// away; the stamina countdown, which the question hid, shows again.
    /// </summary>
    [Fact]
    public void The_back_key_takes_its_quit_question_away_and_the_stamina_countdown_comes_back()
    {
        var countdown = TownCountdown();
        bool Shown() => countdown.Enabled && countdown.Owner.ActiveInWorld;
        Assert.True(Shown());

        PressBack();
        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.True(question.IsQuit);
        Assert.False(Shown());

        question.noButton.Owner.SetActive(false);
        PressBack();
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.True(Shown());
    }

    /// <summary>The town with its HUD and the stamina countdown, 2: 05 short of a point.</summary>
    static Label TownCountdown()
    {
        (PlayerStamina, PlayerMaxStamina, CurrentStaminaTimer, MaxStaminaTimer) = (50, 60, 174.6f, 300);
        ShowHud();
        var stamina = Ui.Canvas("StaminaCanvas").Owner;
        new SceneObject(nameof(LobbyGenerator)).Add(
            new LobbyGenerator { staminaCanvas = stamina, tradeListener = new SceneObject("Trade") }
        );
        Frames(2);
        return stamina.GetInChildren<Label>()!;
    }

    static void PressBack()
    {
        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);
    }

    /// <summary>The battle's HUD writes the same caption, which once had two decimals in town and four in battle.</summary>
    [Theory]
    [InlineData(827_083, false, "EXP : 82.7083 %")]
    [InlineData(500_000, false, "EXP : 50 %")]
    [InlineData(1_200_000, false, "EXP : 100 %")]
    [InlineData(827_083, true, "경험치 : 82.7083 %")]
    public void The_experience_reads_in_percent_with_up_to_four_decimals(int experience, bool isKorean, string caption)
    {
        if (isKorean)
            SpeakKorean();
        (PlayerLevel, Expirience, RequiredExp) = (1, experience, [0, 1_000_000, 2_000_000]);
        var hud = ShowHud();
        hud.InitializeEXPSlider();
        Assert.Equal(caption, hud.expPercentage.Text);
        Assert.Equal(caption, ExperienceText.Of(hud.EXPBar.Fill));
    }

    /// <summary>Each bar is its plain share, held to 0..1 by the bar itself: a pool or a level with no size fills
    /// whole when something is in it and stays empty when nothing is.</summary>
    [Theory]
    [InlineData(30, 60, 500_000, 0.5f, "EXP : 50 %")]
    [InlineData(30, 0, 10, 1f, "EXP : 100 %")]
    [InlineData(0, 0, 0, 0f, "EXP : 0 %")]
    public void The_bars_fill_by_the_share_of_their_size(int mp, int mostMp, int experience, float fill, string caption)
    {
        (CurMp, MaxMp, PlayerLevel, Expirience) = (mp, mostMp, 1, experience);
        RequiredExp = mostMp == 0 ? [0, 0] : [0, 1_000_000];
        var hud = ShowHud();
        hud.InitializeMPSlider();
        hud.InitializeEXPSlider();
        Assert.Equal((fill, fill, caption), (hud.mpSlider.Fill, hud.EXPBar.Fill, hud.expPercentage.Text));
    }

    [Fact]
    public void The_hud_groups_the_gold_and_writes_the_gems_and_stamina_plain()
    {
        (PlayerGold, PlayerGem, PlayerStamina, PlayerMaxStamina) = (1_234_567, 12_345, 35, 60);
        var hud = ShowHud();
        Assert.Equal(
            ("1,234,567", "12345", "35/60"),
            (hud.goldValueLabel.Text, hud.gemValueLabel.Text, hud.staminaValueLabel.Text)
        );
    }

    /// <summary>The older requests' check value: the MD5, in lower-case hex, of the account, the character and the
    /// loading's pass code run together.</summary>
    [Fact]
    public void Each_show_works_out_the_check_value_from_the_account_the_character_and_the_pass_code()
    {
        (UserIDRandNumber, CharacterPlayer) = (4107, 1);
        var hud = ShowHud();
        Assert.Equal(CheckValues.Md5Sum($"41071{WireSettings.LoadingPassCode}"), hud.code);

        CharacterPlayer = 0;
        hud.Show();
        Assert.Equal(CheckValues.Md5Sum($"41070{WireSettings.LoadingPassCode}"), hud.code);
    }

    /// <summary>
    /// Every HUD's portrait is the picture of the player's own character, which the HUD's showing and refreshes, and a
    /// costume put on, leave as it is: no figure is dressed in it.
    /// </summary>
    [Theory]
    [InlineData(LobbyHUDScreen.Panel, 0)]
    [InlineData(LobbyHUDScreen.Panel, 1)]
    [InlineData(MineHUDPanel.Panel, 1)]
    [InlineData(ForestHUDScreen.Panel, 0)]
    [InlineData(ForestHUDScreen.Panel, 1)]
    [InlineData(GuildHUDScreen.Panel, 0)]
    public void Every_huds_portrait_is_the_picture_of_the_players_character_and_stays_it(string panel, int gender)
    {
        (CharacterPlayer, IsForestTutorialDones, IsUpgradeEquipmentTutorialDone) = (gender, true, true);
        var hud = Screens.Open<ActiveScreen>(panel)!;
        Frames(10);
        Screens.Close(LoadingWindowScreen.Panel);
        var portrait = hud is BattleHUDScreen battle ? battle.playerIcon : ((LobbyHUDScreen)hud).playerIcon;
        Assert.Equal($"{gender}", portrait.Sprite?.Name);
        Assert.Same(Art.Sprite(Bundle.Extras, $"{gender}"), portrait.Sprite);
        Assert.False(portrait.Owner.GetInChildren<Rig>().Exists());

        SkinMerge.CostumPart1 = "Campus";
        HairAtlas = HeroLook.AtlasOf(gender == 0 ? Bundle.MaleAtlas : Bundle.FemaleAtlas, HeroLook.HairName(gender, 2));
        hud.Show();
        Frames(2);

        Assert.Same(Art.Sprite(Bundle.Extras, $"{gender}"), portrait.Sprite);
    }

    /// <summary>
    /// A guided player's settings button asks whether to quit the tutorial, at order 5 over the HUD. While the hand
    /// shows, the question stays over the hand's shade, which at 5 would lie over it and take its taps.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guided_players_settings_ask_to_quit_over_the_hud_and_over_the_hands_shade(bool handShows)
    {
        TutorialFlags.SetDone(5);
        var hud = ShowHud();
        Assert.IsType<LobbyHUDScreen_Tutorial>(hud.Behaviour);
        if (handShows)
            Screens.Show(HandTutorialScreen.Panel);

        hud.OnSettingsButtonClick();
        Frames(2);

        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        var (canvas, yes) = (question.Owner.Require<Canvas>(), question.Owner.FindDeep("Yes")!);
        Assert.True(question.IsTutorial);
        Assert.Equal(
            handShows ? HandTutorialScreen.OverLifted : LobbyHUDScreen_Tutorial.QuitQuestionOrder,
            canvas.SortingOrder
        );
        Assert.True(
            HitTest.Reaches(yes, yes.ScreenRect.Center),
            $"{HitTest.At(yes.ScreenRect.Center)?.Name} takes Yes"
        );
        if (!handShows)
            return;
        canvas.SortingOrder = LobbyHUDScreen_Tutorial.QuitQuestionOrder;
        Frames();
        Assert.False(HitTest.Reaches(yes, yes.ScreenRect.Center), "at 5 the hand's shade no longer lies over Yes");
    }

    [Theory]
    [InlineData(false, NoGuildScreen.Panel)]
    [InlineData(true, DynamicErrorScreen.Panel)]
    public void The_guild_opens_to_a_guided_player_and_is_still_to_come_for_the_others(bool tutorialDone, string panel)
    {
        Server.Reply(
            Script.Guilds.RecruitingGuilds,
            $"{{'{Script.Guilds.RecruitingGuilds.ReplyKey}':{{'retCode':1,'randomGuildList':[]}}}}"
        );
        TutorialFlags.SetDone(tutorialDone ? TutorialFlags.Lessons : 1);
        ShowHud().OnGuildButtonClick();
        Seconds(1);
        Assert.True(Screens.IsOpen(panel));
    }

    /// <summary>
    /// With an application pending, the guided HUD's guild button asks the status first: guild state "1" opens the
    /// guild with its name and position, "0" or empty the page for a player without one (the name emptied, the position left); "0", "2" or any other state
    /// opens nothing and says nothing. No reply clears the application mark.
    /// </summary>
    [Theory]
    [InlineData("5,1,1,Qerra,9", GuildScreenController.Panel, "Qerra", 9)]
    [InlineData("5,1,0,,0", NoGuildScreen.Panel, "", 8)]
    [InlineData("5,1,,,0", NoGuildScreen.Panel, "", 8)]
    [InlineData("5,1,3,Qerra,9", null, "Old", 8)]
    [InlineData("0", null, "Old", 8)]
    [InlineData("2", null, "Old", 8)]
    public void The_guild_button_with_an_application_pending_opens_what_the_status_says(
        string reply,
        string? panel,
        string guild,
        int position
    )
    {
        Server.Reply(Script.Login.LegacyCharacterStatus, reply);
        Server.Reply(
            Script.Guilds.RecruitingGuilds,
            $"{{'{Script.Guilds.RecruitingGuilds.ReplyKey}':{{'retCode':1,'randomGuildList':[]}}}}"
        );
        TutorialFlags.SetDone(1);
        (GuildMemeberApply, GuildNames, GuildPoition) = (true, "Old", 8);
        ShowHud().OnGuildButtonClick();
        Seconds(1);

        Assert.Equal(panel == GuildScreenController.Panel, Screens.IsOpen(GuildScreenController.Panel));
        Assert.Equal(panel == NoGuildScreen.Panel, Screens.IsOpen(NoGuildScreen.Panel));
        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Equal((guild, position, true), (GuildNames, GuildPoition, GuildMemeberApply));
    }

    [Fact]
    public void The_gather_button_aims_the_loading_at_the_mine_before_it_asks_anything()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;
        ShowHud().OnProductionButtonClick();
        Assert.Equal((true, false), (ToProduction, ToWorldMap));
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    static LobbyHUDScreen ShowNormalHud()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        return ShowHud();
    }

    /// <summary>The companion page of a player with no companions, and its own way back.</summary>
    SceneObject OpenCompanionPage(LobbyHUDScreen hud)
    {
        Server.Reply(Script.Inventory.CompanionBag, "{'Companion_Inventory':{'retCode':1}}");
        hud.OnCompanionOrganizeButtonClick();
        Frames(10);
        return Screens.Find<CompanionDetailScreen>()!.Owner.FindDeep(BackButton.ObjectName)!;
    }

    /// <summary>
    /// The HUD finds gold's pill, icon, button and figure as children 0, 3, 6 and 9 of its strip (the purse itself in
    /// the town, the purse's first child in the mine and the jungle) and sets each from its anchor: in the town the
    /// pill at (-132.45, -38), the icon at (396.3, 18), the button at (-663.9, 5) and the figure at (-127.9, 8); in the
    /// mine at (-117.9, -45), (-179.4, 11), (-62.7, 5) and (-116.1, 8); the pill 258 by 41 and the figure 180 by 41.
    /// So set, the icon, the figure and the button stand in that order inside the pill, and the gems' pill after it.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Lobby, -132.45f, -38, 396.3f, 18, -663.9f, 5, -127.9f, 8)]
    [InlineData(Scenes.Mine, -117.9f, -45, -179.4f, 11, -62.7f, 5, -116.1f, 8)]
    [InlineData(Scenes.Jungle, -117.9f, -45, -179.4f, 11, -62.7f, 5, -116.1f, 8)]
    public void The_huds_gold_stands_in_its_strip_at_the_four_places_its_scene_sets(
        string scene,
        float pillX,
        float pillY,
        float iconX,
        float iconY,
        float buttonX,
        float buttonY,
        float figureX,
        float figureY
    )
    {
        SceneName = scene;
        var hud = scene == Scenes.Lobby ? ShowHud() : ShowHud<MineHUDPanel>(MineHUDPanel.Panel);
        var strip = scene == Scenes.Lobby ? hud.PlayerCurrencyContainer : hud.PlayerCurrencyContainer[0];
        (Box Part, Vector2 Place, Vector2 Size)[] set =
        [
            (hud.GoldContainer!, new(pillX, pillY), new(258, 41)),
            (hud.GoldIcon!, new(iconX, iconY), hud.GoldIcon!.Size),
            (hud.GoldButton!, new(buttonX, buttonY), hud.GoldButton!.Size),
            (hud.GoldValueLabel!, new(figureX, figureY), new(180, 41)),
        ];

        Assert.Equal([strip[0], strip[3], strip[6], strip[9]], set.Select(part => part.Part.Owner));
        Assert.Equal(("gold plus", hud.goldValueLabel.Owner), (strip[6].Name, strip[9]));
        Assert.All(set, part => Assert.Equal((part.Place, part.Size), (Rounded(part.Part.Offset), part.Part.Size)));
        var (pill, icon, button, figure, gems) = (
            strip[0].Position,
            strip[3].Position,
            strip[6].Position,
            strip[9].Position,
            strip[1]
        );
        Assert.InRange(icon.X, pill.X - 129, figure.X);
        Assert.InRange(button.X, figure.X, pill.X + 129);
        Assert.InRange(figure.Y, pill.Y - 20.5f, pill.Y + 20.5f);
        Assert.True(gems.Position.X - gems.Box.Size.X / 2 > pill.X + 129, "the gems' pill overlaps gold's");

        static Vector2 Rounded(Vector2 place) => new(MathF.Round(place.X, 2), MathF.Round(place.Y, 2));
    }

    [Fact]
    public void In_the_mine_the_channels_pill_stands_on_the_menus_row_clear_of_the_purse_and_the_buttons()
    {
        (SceneName, IsUpgradeEquipmentTutorialDone) = (Scenes.Mine, true);
        var hud = ShowHud<MineHUDPanel>(MineHUDPanel.Panel);
        hud.Tips.SetActive(false);
        var pill = hud.ChannelSelectionBG[0];
        var (rect, screen) = (pill.ScreenRect, new Rect(0, 0, Display.Width, Display.Height));
        SceneObject[] others = [.. hud.PlayerCurrencyContainer[0].Children, hud.mailImage, hud.inventoryButton];

        Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"the pill at {rect} leaves the screen");
        Assert.InRange(rect.Top, Display.Height - 140, Display.Height);
        Assert.All(others, other => Assert.False(rect.Overlaps(other.ScreenRect), $"the pill covers {other.Name}"));
        Assert.True(HitTest.Reaches(pill, rect.Center), $"{HitTest.At(rect.Center)?.Name} takes the pill's tap");
    }

    /// <summary>
    /// In the tutorial's town each recovery that comes is capped, handed to the stage's hero while the rooms are
    /// connected, and then shown, which fills the bar. The hero's own comes after 3 seconds, a companion's after 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 600.3f)]
    [InlineData(true, 0.05f, 550)]
    [InlineData(false, 0, 0)]
    public void In_the_tutorial_town_a_recovery_is_handed_to_the_stage_hero_while_the_rooms_are_connected(
        bool connected,
        float lent,
        float handed
    )
    {
        var hero = TemplateRegistry
            .Get(AvatarPlaces.TemplateFor(Scenes.Forest)!)
            .Instantiate()
            .GetInChildren<PlayerController>()!;
        Frames();
        Assert.Same(hero, PlayerController.playerController);
        Multiplayer.IsOffline = connected;
        if (connected)
            Assert.True(Multiplayer.JoinOrCreateRoom("Town", new()));
        (Vitality, SkillAdditionalHPRegen, HpRegenBonus, PetAdditionalHpRegenToPlayer) = (0, 0, 0.1f, lent);
        (MaxHp, CurHp, hero.playerHp) = (1000, 500, 0);
        var hud = ShowHud();
        Assert.IsType<LobbyHUDScreen_Tutorial>(hud.Behaviour);
        Assert.Equal(connected, Multiplayer.InRoom);
        CurHp = 500;

        Seconds(lent > 0 ? 1.1f : 3.1f);

        Assert.Equal(handed, hero.playerHp, 0.01f);
        Assert.Equal((1000, "1000"), (CurHp, hud.playerCurrentHPLabel.Text));
    }

    /// <summary>The hidden community button's caption is written in the game's language.</summary>
    [Fact]
    public void The_hidden_cafe_caption_reads_in_the_games_language()
    {
        SpeakKorean();

        var hud = ShowHud();

        Assert.Equal(("카페", false), (hud.m_cafeBtntext.Text, hud.m_cafeBtntext.Owner.Parent!.Active));
    }

    /// <summary>The arena's first entry from a town just come to asks for the PvP team before its team screen opens.</summary>
    [Fact]
    public void The_first_arena_entry_loads_the_pvp_team_first()
    {
        var hud = ShowHud();

        hud.ForArenaScreen();
        Frames(2);

        Assert.Single(Server.CallsTo(Script.Companions.LegacyPvpTeam));
    }

    static LobbyHUDScreen ShowHud() => ShowHud<LobbyHUDScreen>(LobbyHUDScreen.Panel);

    static T ShowHud<T>(string panel)
        where T : LobbyHUDScreen
    {
        var hud = Screens.Open<T>(panel)!;
        Frames(10);
        Screens.Close(LoadingWindowScreen.Panel);
        Frames();
        return hud;
    }
}
