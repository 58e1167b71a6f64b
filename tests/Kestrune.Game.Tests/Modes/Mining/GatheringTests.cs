/*
 * Plays the mine's gathering against a canned server: the gauge and its finds, potions, the gather
 * button's level check, the tips and the notices. The constructor sets up one hero and opens the
 * HUD; a test then queues its replies before the action that asks for them. Finds are tested
 * either by running RandomMining alone, or by tapping OnNoButtonClick and letting the gauge fill,
 * which needs MpConsumption and MyProducion set first. The hero's figures and the managers are
 * shared statics, so tests set what they depend on. LocalServer set to false selects the older
 * kind of request.
 */
using Kestrune.Game.Modes.Mining;
using static Kestrune.Game.State.GameInformation;
using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Game.Tests.Modes.Mining;

public sealed class GatheringTests : ServedScreenTest
{
    public GatheringTests()
    {
        // Queued before the HUD opens, so that requests made as it opens have their answers.
        Server
            .Reply(Script.Mail.CheckMail, "{'Check_Mail':{'Check':1}}")
            .Reply(Script.Buffs.BlessedPotions, "{'BlessedPotionInfo':{'retCode':1,'VGoldTime':90}}");
        StaticGameData.GameStaticData();
        (SceneName, UserUniqueID, PlayerLevel, MaxHp, CurHp, MaxMp, CurMp) = ("Mine", "id1", 40, 500, 500, 400, 400);
        (PlayerStamina, PlayerMaxStamina) = (20, 99);
        Screens.Open<MineHUDPanel>(MineHUDPanel.Panel);
        Frames(5);
        // Closed here because later tests read whether this panel is open.
        Screens.Close(LoadingWindowScreen.Panel);
        Frames();
    }

    /// <summary>
    /// The tests write the level and count into this row and read them back after a find, so it has
    /// to be the shared row itself.
    /// </summary>
    static SkillsItem Mining => SkillsDataHandler.Instance.Find(SkillRow.MasteryId)!;

    /// <summary>
    /// The defaults differ from the hero's 20 stamina and 400 MP, so an assert can tell a figure
    /// taken from the reply from one left alone. A data of 0 means that nothing was found.
    /// </summary>
    static string Find(int data, int count, int stamina = 77, int mp = 392) =>
        $"{{'GetMiningResource':{{'retCode':1,'Data':{data},'MaxMp':400,'Mp':{mp},'Stamina':{stamina},'Mine_Cnt':{count}}}}}";

    /// <summary>An avatar's gauge, as the mine's avatars carry it, on the player's own avatar.</summary>
    static MiningProduction Gauge()
    {
        // The order matters: disc, ring and item are reached by index here and in the tests.
        var face = new SceneObject("Face", new SceneObject("Disc"), new SceneObject("Ring"), new SceneObject("Item"));
        face[0].Add<Image>();
        var (ring, item) = (face[1].Add<Image>(), face[2].Add<Image>());
        var group = new SceneObject("BackGroup", face);
        new SceneObject("Avatar", new SceneObject("Gauge", group)).Add<NetworkView>();
        // Added last, when its pictures and the avatar's view above it are already in place. The
        // gauge sits on the group, so its Owner[0] is the face.
        return group.Add(new MiningProduction { BackGroundImage = ring, m_ItemImage = item });
    }

    /// <summary>The gauge starts as an orange ring over a faint black disc, its three pictures the ring's own.</summary>
    [Fact]
    public void The_gauge_is_an_orange_ring_over_a_faint_black_disc()
    {
        var gauge = Gauge();
        // Gauge sets no colour or sprite, so what is asserted below was put there by the component
        // in this frame.
        Frames();

        var face = gauge.Owner[0];
        Assert.Equal(new Color(0, 0, 0, 65 / 255f), face[0].Get<Image>()!.Color);
        Assert.Equal(new Color(1, 108 / 255f, 0, 1), gauge.BackGroundImage.Color);
        Assert.All(
            [face[0], face[1], face[2]],
            picture => Assert.Equal("MiningFore", picture.Get<Image>()!.Sprite?.Name)
        );
    }

    /// <summary>
    /// Level 1 ends at a count of exactly 300 and level 2 at 500, so 501 raises nothing, nor does
    /// 3000 at level 1. A count of 300 with nothing found (0) does not either. In the third row the
    /// skill is already at its highest level 2: it stays there, yet Levelup is still set.
    /// </summary>
    [Theory]
    [InlineData(357, 300, 1, 5, 2, true)]
    [InlineData(358, 500, 2, 5, 3, true)]
    [InlineData(358, 500, 2, 2, 2, true)]
    [InlineData(358, 501, 2, 5, 2, false)]
    [InlineData(0, 300, 1, 5, 1, false)]
    [InlineData(359, 3000, 1, 5, 1, false)]
    public void A_find_raises_the_skill_only_on_the_count_that_ends_its_level(
        int data,
        int count,
        int level,
        int most,
        int after,
        bool levelsUp
    )
    {
        (Mining.skillLevel, Mining.skillMaxLevel, Mining.nowProductionSkillCount) = (level, most, 7);
        Server.Reply(MiningResource, Find(data, count));
        var gauge = Gauge();
        // Set by hand, so that a false afterwards can only come from the find.
        InventoryDataHandler.Instance.FirstLoadMaterial = true;

        gauge.StartTask(gauge.RandomMining());
        Frames(30);

        // A material found is in the server's bag at once, though the player may leave before it is shown.
        Assert.Equal(data == 0, InventoryDataHandler.Instance.FirstLoadMaterial);

        // RendomSuccess is true even for a data of 0: it tells that the reply came, not that
        // something was found.
        Assert.Equal((after, levelsUp, true), (Mining.skillLevel, gauge.Levelup, gauge.RendomSuccess));
        // An empty find leaves the skill's own count at the 7 set above.
        Assert.Equal(data == 0 ? 7 : count, Mining.nowProductionSkillCount);
        // The MP and the production count follow the reply in every row, empty find included.
        Assert.Equal((392f, count), (CurMp, ProductionManager.ProductionCount));
    }

    /// <summary>With the bag open on its materials, a find counts into its stack's cell; only one that the bag has no
    /// stack of draws the tab again, from a load, under the busy panel.</summary>
    [Theory]
    [InlineData(357, "x6", 0)]
    [InlineData(358, "x5", 1)]
    public void A_find_with_the_materials_open_counts_into_its_stack_or_draws_the_tab_again(
        int data,
        string shown,
        int loads
    )
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        // The bag holds 5 of material 357 and no stack of 358, which is what separates the two
        // rows.
        var bags = Items.Carrying.HoldMaterials(
            new MaterialItem
            {
                materialName = "Copper Ore",
                material_EquipmentID = 357,
                materialCount = 5,
            }
        );
        (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadMaterial) = (true, true, true);
        (bags.FirstLoadAccessory, bags.FirstLoadItem, bags.FirstLoadArmorCostume) = (true, true, true);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        // The materials tab has to be the one showing for a find to change its cells.
        grid.OnMaterialTabButtonClick();
        Frames(5);
        Server.Reply(MiningResource, Find(data, count: 40));
        // The server's bag still says 5, so x6 can only come from counting in the cell, and x5 in
        // the other row shows that the tab was drawn from the load.
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':"
                + "[{'Material':'Copper Ore','Material_EquipmentID':357,'Count':5}]}}"
        );
        // Opening the screen may have loaded the bag already; only the loads after this point are
        // compared.
        var loadedBefore = Server.CallsTo(Script.Inventory.Bags).Count();
        var gauge = Gauge();
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        PhotonMine.Get.MyProducion = gauge;
        // One frame for the new gauge to start before it is tapped.
        Frames();

        gauge.OnNoButtonClick();
        // The time to fill, the manager's delay and three seconds over, enough for the find to
        // show and for a load to finish.
        Seconds(MiningRules.SecondsPerFind + ProductionManager.Get.DelayTime + 3);

        Assert.Equal(loads, Server.CallsTo(Script.Inventory.Bags).Count() - loadedBefore);
        // Found by the material's id, as a redrawn tab need not keep it in the same cell.
        var cell = grid.InventorySlotList.First(cell => cell.MaterialItemData?.material_EquipmentID == 357);
        Assert.Equal(shown, cell.itemCountLabel.Text);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    /// <summary>
    /// The reply always says 77 while the hero has 20. Both kinds of key take the 77; find 360
    /// leaves the 20.
    /// </summary>
    [Theory]
    [InlineData(MiningRules.Key, 77)]
    [InlineData(MiningRules.KeyPackage, 77)]
    [InlineData(360, 20)]
    public void Only_a_key_or_a_key_package_brings_the_stamina_of_the_reply(int data, int stamina)
    {
        Server.Reply(MiningResource, Find(data, count: 40));
        Run(Gauge().RandomMining());
        Assert.Equal(stamina, PlayerStamina);
    }

    /// <summary>A material that the server has counted marks the bag for loading, though the gathering stops before it shows.</summary>
    [Theory]
    [InlineData(357, false)]
    [InlineData(MiningRules.Key, true)]
    [InlineData(0, true)]
    public void A_find_stopped_before_it_shows_still_has_the_bag_load_a_material_anew(int data, bool stillLoaded)
    {
        // The answer arrives soon after the first tap, while showing it waits for a full gauge.
        // The second tap stops the gathering between the two.
        Server.Reply(MiningResource, Find(data, count: 40));
        var gauge = Gauge();
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        PhotonMine.Get.MyProducion = gauge;
        Frames();
        InventoryDataHandler.Instance.FirstLoadMaterial = true;

        gauge.OnNoButtonClick();
        Frames(5);
        // Proves that the find was in before the stop; otherwise the test would pass without
        // meeting its case.
        Assert.True(gauge.RendomSuccess);
        gauge.OnNoButtonClick();
        // Longer than a whole fill, so a find still due to show would have done so.
        Seconds(MiningRules.SecondsPerFind + 1);

        Assert.False(gauge.Reword);
        // False asks for the bag to be loaded anew. Material 357 does so, while a key or an empty
        // find leaves the flag alone.
        Assert.Equal(stillLoaded, InventoryDataHandler.Instance.FirstLoadMaterial);
    }

    /// <summary>A find is heard: a material, a key and a key package each by their own sound, from their own bundles.</summary>
    [Theory]
    [InlineData(357, "GetSound")]
    [InlineData(MiningRules.Key, "GetSound")]
    [InlineData(MiningRules.KeyPackage, "KeyPackageSound")]
    public void A_find_is_heard_by_its_own_sound(int data, string sound)
    {
        // The pool needs its players before Reward, which plays through them.
        MemoryPool_Sound.Instance.Create(8);
        Server.Reply(MiningResource, Find(data, count: 40));
        var gauge = Gauge();
        Run(gauge.RandomMining());

        // Called directly in place of a full gauge; the Run above has already brought the find
        // that it shows.
        gauge.Reward();

        // Any of the pool's players may have been handed the sound, so all are searched for one
        // playing this clip.
        Assert.Contains(World.FindAll<SoundPlayer>(), player => player.IsPlaying && player.Clip?.Name == sound);
    }

    [Fact]
    public void A_refused_find_ends_the_gathering_and_is_reported_with_its_codes_message_shown_to_no_one()
    {
        Server.Reply(MiningResource, "{'GetMiningResource':{'retCode':-2}}");
        var gauge = Gauge();
        // Hands over the HUD's widgets, among them the MP notice read below.
        ProductionManager.Get.Attach(MineHUDPanel.Current!);
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        PhotonMine.Get.MyProducion = gauge;
        Frames();
        gauge.OnNoButtonClick();
        // The gathering is running here, so the true further down is the refusal's doing.
        Assert.False(ProductionBase.g_bStopProceeding);

        Seconds(MiningRules.SecondsPerFind + 1);

        Assert.True(ProductionBase.g_bStopProceeding);
        // The gauge's face is hidden and the stick is free again, as after a stop.
        Assert.Equal((false, false), (gauge.Owner[0].Active, UGUIjoystick.Get.m_bDisble));
        // The MP is there, so the MP notice is not shown either.
        Assert.False(ProductionManager.Get.MpNotificationWindow!.Active);
        Assert.False(Screens.Find<DynamicErrorScreen>().Exists());
        // One report and no more: the refusal is not asked again and again.
        Assert.Equal([WWWUtility.ToString(eError.DBQueryError)], Server.Reports);
    }

    /// <summary>
    /// A full gauge waits for its find three seconds at a time, with the busy panel up from the end of the first wait;
    /// the find takes the busy panel away as it shows, as it does one that anything else put up while the gauge filled.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(0, true)]
    public void A_find_takes_the_busy_panel_away_as_it_shows(int lostReplies, bool busyMeanwhile)
    {
        // A null is a reply that never comes. Eight of them hold the find back past the end of the
        // first wait but not past the second.
        Server.Reply(MiningResource, [.. Enumerable.Repeat<string?>(null, lostReplies), Find(357, count: 40)]);
        var gauge = Gauge();
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        PhotonMine.Get.MyProducion = gauge;
        Frames();
        const float Full = MiningRules.SecondsPerFind;
        // A function, so that each call reads the state as it is then: busy panel open, find
        // shown.
        var state = () => (Screens.IsOpen(LoadingWindowScreen.Panel), gauge.Reword);

        gauge.OnNoButtonClick();
        Seconds(1);
        // Puts the panel up from outside while the gauge still fills.
        if (busyMeanwhile)
            Screens.Show(LoadingWindowScreen.Panel);
        // Brings the time to half a second before the gauge is full, when no find may show yet.
        Seconds(Full - 1.5f);
        Assert.Equal((busyMeanwhile, false), state());
        if (!busyMeanwhile)
        {
            // Still no find at the end of the first wait: the busy panel comes up, and the find shows at the next.
            Seconds(3);
            // Now 2.5 s past full and still inside the first three-second wait, so there is no
            // busy panel. One second more, at 3.5 s, the wait has ended and the panel is up.
            Assert.Equal((false, false), state());
            Seconds(1);
            Assert.Equal((true, false), state());
            Seconds(2);
        }
        // With lost replies this reaches 6.5 s past full, just after the second wait ends at 6 s.
        // Without them it is 0.5 s past full, and the find shows straight away.
        Seconds(1);

        Assert.Equal((false, true), state());
    }

    [Fact]
    public void Too_little_mp_shows_the_notice_for_three_seconds_and_starts_nothing()
    {
        var gauge = Gauge();
        ProductionManager.Get.Attach(MineHUDPanel.Current!);
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        // One MP short of a find; the same test ends with exactly enough, which does start the
        // gathering.
        CurMp = MiningRules.MpPerFind - 1;
        Frames();

        gauge.OnNoButtonClick();
        Frames(2);
        var notice = ProductionManager.Get.MpNotificationWindow!;
        Assert.True(notice.Active);
        Assert.True(ProductionBase.g_bStopProceeding);
        // The MP is checked before anything is asked of the server.
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, MiningResource));
        Seconds(2.8f);
        Assert.True(notice.Active);
        // The text fades in the colour of the notice's own image.
        var (image, text) = (notice.Get<Image>()!, notice.GetInChildren<Label>()!);
        Assert.Equal((1f, 1f, 1f), (text.Color.R, text.Color.G, text.Color.B));
        Assert.Equal(image.Color, text.Color);
        // About 2.83 s of the 3 have gone, so an even fade leaves roughly 0.06 of the colour.
        Assert.InRange(text.Color.A, 0.02f, 0.1f);
        Seconds(0.4f);
        Assert.False(notice.Active);
        // The colours are put back as the notice closes, so that it is fully visible when next
        // shown.
        Assert.Equal((Color.White, Color.White), (image.Color, text.Color));

        CurMp = MiningRules.MpPerFind;
        gauge.OnNoButtonClick();
        Assert.False(ProductionBase.g_bStopProceeding);
    }

    /// <summary>Run short of MP, the gathering frees the stick, which its own check of the next frame shows again.</summary>
    [Fact]
    public void Too_little_mp_frees_the_stick_for_its_own_check_to_bring_back()
    {
        // A player past every lesson, whose stick the mine shows whenever nothing holds it.
        IsSkillTutorialDone = true;
        // This gauge is run without PhotonMine knowing it; the stick answers to the gauge alone.
        var gauge = Gauge();
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        var stick = UGUIjoystick.Get;
        Frames();
        gauge.OnNoButtonClick();
        Frames();
        // While the hero gathers, the stick is held and out of sight.
        Assert.Equal((true, false), (stick.m_bDisble, stick.joystick.Active));

        gauge.MpNotEnough();
        Assert.Equal((false, false), (stick.m_bDisble, stick.joystick.Active));
        Frames();
        Assert.True(stick.joystick.Active);
    }

    /// <summary>A tapped crafted MP potion is drunk whatever a fifth of the maximum comes to, as the server decides its MP.</summary>
    [Fact]
    public void A_tapped_crafted_mp_potion_is_drunk_even_when_a_fifth_of_the_mp_rounds_to_nothing()
    {
        // A maximum of 2 makes a fifth 0.4, which rounds to 0. The potion must not be turned down
        // for that, since the MP comes from the reply.
        var potion = Potion(count: 2);
        potion.itemName = "Artisans Potion(MP)";
        Server.Reply(UseMpPotion, "{'UseMpPotion':{'retCode':1,'MaxMp':2,'Mp':2,'PotionCount':1}}");
        (MaxMp, CurMp) = (2, 1);

        // Button 1 is the MP potion, which drinks from PotionSlotTwo; button 0 is the HP potion.
        PhotonMine.Get.OnPotionClick(1);
        Frames(5);

        Assert.Equal((1, 2f), (potion.itemCount, CurMp));
    }

    /// <summary>
    /// Both codes undo the drink in the same way. They differ in the report: -2 is reported as a
    /// DBQueryError, -198 is not reported at all.
    /// </summary>
    [Theory]
    [InlineData(-198, false)]
    [InlineData(-2, true)]
    public void A_refused_mp_potion_gives_its_bottle_back_and_says_nothing(int code, bool isReported)
    {
        var potion = Potion(count: 2);
        Server.Reply(UseMpPotion, $"{{'UseMpPotion':{{'retCode':{code}}}}}");
        CurMp = 100;

        ProductionManager.Get.MpPotionChecker(2, 0, isOnClick: true);
        Frames(5);

        var slot = EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        // The bottle is back at 2, its cooldown is cleared and the slot is still filled, so the
        // potion can be tapped again at once.
        Assert.Equal(
            (2, 0f, PotionSlot.SlotStatus.EQUIPPED),
            (potion.itemCount, potion.itemCooldown, slot.PotionSlotStatus)
        );
        Assert.Same(potion, slot.ItemData);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        Assert.Equal(isReported ? [WWWUtility.ToString(eError.DBQueryError)] : [], Server.Reports);
        Assert.Equal(100f, CurMp);
    }

    /// <summary>
    /// Both rows heal from 100 to 350. The hero's controller, whose HP starts at 0, receives the
    /// 350 only in the connected row.
    /// </summary>
    [Theory]
    [InlineData(true, 350f)]
    [InlineData(false, 0f)]
    public void An_hp_potion_heals_at_once_and_hands_the_hp_to_the_hero_only_while_the_rooms_are_connected(
        bool connected,
        float handed
    )
    {
        var potion = new Item
        {
            itemName = "Large HP Potion",
            itemID = 110,
            itemCount = 1,
            itemMaxCooldown = 30,
            effectType = Item.EffectType.HPREGEN,
        };
        EquipmentDataHandlerVer2.Instance.PotionSlotOne.Carry(potion);
        ProductionManager.Get.Attach(MineHUDPanel.Current!);
        // Offline mode allows a room to be joined with no server behind it; the other row has
        // neither and so counts as not connected.
        Multiplayer.IsOffline = connected;
        if (connected)
            Assert.True(Multiplayer.JoinOrCreateRoom("Mine", new()));
        // A hero of the stages stands in for the player's own controller, whose copy of the HP the room is told.
        var hero = TemplateRegistry.Get(AvatarPlaces.TemplateFor(Scenes.Forest)!).Instantiate();
        Frames();
        var controller = hero.GetInChildren<PlayerController>()!;
        (CurHp, controller.playerHp) = (100, 0);

        ProductionManager.Get.HpPotionChecker(1, 250, isOnClick: true);

        Assert.Equal((350f, handed), (CurHp, controller.playerHp));
        // Unlike an MP potion, this one needs no reply: the bottle is gone and the full 30
        // cooldown has begun by the time the call returns.
        Assert.Equal((0, 30f), (potion.itemCount, potion.itemCooldown));
        // A potion used up during play shows 0, while one already used up when the mine opens
        // shows no count.
        Assert.Equal("0", ProductionManager.Get.HpPotion.PoitionText.Text);
        Assert.Equal(PotionSlot.SlotStatus.EMPTY, EquipmentDataHandlerVer2.Instance.PotionSlotOne.PotionSlotStatus);
    }

    /// <summary>
    /// Both slots are filled before Attach, which draws them from what they carry at that moment.
    /// </summary>
    [Fact]
    public void As_the_mine_opens_a_potion_all_drunk_keeps_its_icon_and_shows_no_count()
    {
        var drunk = new Item
        {
            itemName = "Large HP Potion",
            itemID = 110,
            itemCount = 0,
        };
        EquipmentDataHandlerVer2.Instance.PotionSlotOne.Carry(drunk);
        Potion(count: 3);

        ProductionManager.Get.Attach(MineHUDPanel.Current!);

        var (hp, mp) = (ProductionManager.Get.HpPotion, ProductionManager.Get.MpPotion);
        Assert.Equal(("", "3"), (hp.PoitionText.Text, mp.PoitionText.Text));
        // White and active for both, so the used-up potion is not dimmed or hidden.
        Assert.Equal(
            [(true, Color.White), (true, Color.White)],
            [
                (hp.PoitionImage.Owner.Active, hp.PoitionImage.Color),
                (mp.PoitionImage.Owner.Active, mp.PoitionImage.Color),
            ]
        );
    }

    /// <summary>The bars' fill is the share of the maximum, whatever that maximum is; the figure never reads past it.</summary>
    [Theory]
    [InlineData(200f, 400f, "200", 0.5f)]
    [InlineData(450f, 400f, "400", 1f)]
    [InlineData(400.6f, 400.6f, "400.6", 1f)]
    [InlineData(0f, 400f, "0", 0f)]
    [InlineData(5f, 0f, "0", 1f)]
    [InlineData(0f, 0f, "0", 0f)]
    public void The_bars_show_the_share_of_the_maximum(float current, float most, string figure, float fill)
    {
        var hud = MineHUDPanel.Current!;
        (CurHp, MaxHp, CurMp, MaxMp) = (current, most, current, most);

        // HP and MP are given the same figures, so one row checks both bars. 450 of 400 reads 400
        // with a full bar, and 400.6 keeps its fraction. With a maximum of 0 the figure is 0, and
        // the bar is full for a current 5 and empty for 0, with no division by zero reaching the
        // screen.
        ProductionManager.Get.HpSliderChange();
        ProductionManager.Get.MpSliderChange();

        Assert.Equal((figure, fill), (hud.HpNumerator.Text, hud.HpSlider.Fill));
        Assert.Equal((figure, fill), (hud.MpNumerator.Text, hud.MpSlider.Fill));
    }

    /// <summary>A cooling potion's overlay is its cooldown's share of the whole, even of a whole of nothing.</summary>
    [Theory]
    [InlineData(30f, 15f)]
    [InlineData(0f, 15f)]
    public void A_cooling_potion_shows_its_cooldowns_share_of_the_whole(float whole, float left)
    {
        var potion = Potion(count: 2);
        ProductionManager.Get.Attach(MineHUDPanel.Current!);
        (potion.itemMaxCooldown, potion.itemCooldown) = (whole, left + 3f / 60);

        // This frame takes off the 3/60 added above, since a potion cools by three a second at 60
        // frames, and leaves exactly 15.
        Frames();

        var overlay = ProductionManager.Get.MpPotion.PoitionColldownImage;
        Assert.True(overlay.Owner.Active);
        // 15 of 30 fills half of the overlay; a whole of 0 fills it completely.
        Assert.Equal(whole > 0 ? left / whole : 1, overlay.Fill, 3);
    }

    /// <summary>
    /// From 4.5, one second takes off 3 and leaves about 1.5. The next 0.6 s would take off 1.8, so
    /// the cooldown has to stop at 0 and not go below it.
    /// </summary>
    [Fact]
    public void A_potion_cools_at_three_a_second_even_before_the_hud_shows_it()
    {
        var potion = Potion(count: 2);
        potion.itemCooldown = 4.5f;
        // As while the mine loads, before its room is joined and the HUD hands its widgets over.
        ProductionManager.Get.PotionGroup = null;

        Seconds(1);
        Assert.InRange(potion.itemCooldown, 1.3f, 1.7f);
        Seconds(0.6f);
        Assert.Equal(0f, potion.itemCooldown);
    }

    /// <summary>
    /// The MP becomes the 180 of the reply, not a sum worked out from the 100 before it, and the
    /// reply's count of 0 is what leaves the slot empty.
    /// </summary>
    [Fact]
    public void The_last_mp_potion_takes_its_mp_from_the_server_and_empties_the_slot()
    {
        var potion = Potion(count: 1);
        Server.Reply(UseMpPotion, "{'UseMpPotion':{'retCode':1,'MaxMp':400,'Mp':180,'PotionCount':0}}");
        CurMp = 100;

        ProductionManager.Get.MpPotionChecker(2, 0, isOnClick: true);
        Frames(5);

        Assert.Equal((180f, 0), (CurMp, potion.itemCount));
        Assert.Equal(PotionSlot.SlotStatus.EMPTY, EquipmentDataHandlerVer2.Instance.PotionSlotTwo.PotionSlotStatus);
        // The request numbers the slots from one, as the call to MpPotionChecker does.
        Assert.Contains("slot=2", $"{Server.Calls.Last(call => CannedServer.IsTo(call, UseMpPotion)).Form}");
    }

    [Fact]
    public void A_stop_locks_the_gather_button_for_five_seconds_and_says_how_long_is_left()
    {
        var start = new SceneObject("Start").Add<ProductionStart>();
        Server.Reply(CheckLevel, "{'GetLevel':{'retCode':1,'MaxMp':400,'Mp':400,'MpConsumption':8}}");
        Frames(3);
        // Makes the gathering count as running, so that the tap on the next line is a stop and
        // starts the lock.
        ProductionBase.g_bStopProceeding = false;
        start.ProductionStatButtonClick();

        Seconds(0.3f);
        start.ProductionStatButtonClick();
        // The time left is rounded up. At 0.3 s about 4.7 s remain, told as 5; at 4.6 s about 0.4
        // s remain, told as 1.
        Assert.Contains("5", Message());
        // Closed so that the next message read belongs to the next tap.
        Screens.Close(DynamicErrorScreen.Panel);
        Seconds(4.3f);
        start.ProductionStatButtonClick();
        Assert.Contains("1", Message());

        static string Message() =>
            string.Join(
                " ",
                Screens.Find(DynamicErrorScreen.Panel)!.Owner.GetAllInChildren<Label>().Select(l => l.Text)
            );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_check_is_told_at_the_gather_tap_and_ends_the_loading_window_that_a_tap_put_up(bool isCurrent)
    {
        // Kept: the older kind's refusal closes nothing itself, so only the wait's own end takes its window away.
        ReadOnlyValue.LocalServer = isCurrent;
        // Both kinds of check have their refusal ready; LocalServer, set before the button is
        // made, decides which is asked.
        Server
            .Reply(CheckLevel, $"{{'GetLevel':{{'retCode':{(int)eError.MinLevelError_10}}}}}")
            .Reply(LegacyCheckLevel, "0");
        var start = new SceneObject("Start").Add<ProductionStart>();
        // No frame has run since the button was made, so the check has no answer yet and the tap
        // is told EchoError.
        start.ProductionStatButtonClick();
        Assert.Contains(ProductionStart.EchoError, Message());
        Screens.Close(DynamicErrorScreen.Panel);

        Frames(5);
        Assert.True(start.Stop);
        // The first tap put this window up to wait for the check, and the refusal has to end that
        // wait in both kinds.
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
        // With the answer in, the same tap names the reason.
        start.ProductionStatButtonClick();
        Assert.Contains(PortalWindow.TooLow, Message());
    }

    /// <summary>
    /// Joins the text of all labels in the open message, so a test need not know which one holds
    /// it. Fails if no message is open.
    /// </summary>
    static string Message() =>
        string.Join(" ", Screens.Find(DynamicErrorScreen.Panel)!.Owner.GetAllInChildren<Label>().Select(l => l.Text));

    /// <summary>
    /// The older reply is text, and "3000" contains the "300" that ends level 1, so the level rises
    /// where the newer kind's number 3000 leaves it. "299" does not contain it. With "0,300"
    /// nothing was found, so neither the level nor the count moves.
    /// </summary>
    [Theory]
    [InlineData("359,3000", 1, 2, 3000)]
    [InlineData("359,299", 1, 1, 299)]
    [InlineData("0,300", 1, 1, 0)]
    public void The_older_find_matches_the_level_end_as_text(string reply, int level, int after, int count)
    {
        ReadOnlyValue.LocalServer = false;
        (Mining.skillLevel, Mining.skillMaxLevel) = (level, 5);
        Server.Reply(LegacyMiningResource, reply);
        var gauge = Gauge();

        Run(gauge.RandomMining());

        Assert.Equal((after, after > level, true), (Mining.skillLevel, gauge.Levelup, gauge.RendomSuccess));
        Assert.Equal(count, ProductionManager.ProductionCount);
    }

    /// <summary>
    /// The bare text is the whole answer: 0 stops the button and 1 checks the player in, with
    /// exactly one of the two flags set.
    /// </summary>
    [Theory]
    [InlineData("0", true, false)]
    [InlineData("1", false, true)]
    public void The_older_level_check_reads_a_plain_answer(string reply, bool stop, bool checkedIn)
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(LegacyCheckLevel, reply);
        var start = new SceneObject("Start").Add<ProductionStart>();
        Frames(5);
        Assert.Equal((stop, checkedIn), (start.Stop, start.CheckLevel));
        // The older check sends the hero's level along, the 40 set in the constructor.
        Assert.Contains($"{Field.PlayerLevel}=40", $"{Server.Calls[^1].Form}");
    }

    /// <summary>
    /// Two lost replies lead to three calls: the first and one after each failure, all within five
    /// frames and with no tap.
    /// </summary>
    [Fact]
    public void The_older_level_check_shows_a_network_errors_text_and_asks_again()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(LegacyCheckLevel, null, null);
        new SceneObject("Start").Add<ProductionStart>();
        Frames(5);

        Assert.Equal(3, Server.CallsTo(LegacyCheckLevel).Count());
        Assert.Equal(HttpAnswer.Unreachable.Error, Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text);
    }

    /// <summary>
    /// The newer form is compared whole, so bag place, count and potion id must be absent from it.
    /// The older one sends the bag place counted from one, so place 3 goes out as 4.
    /// </summary>
    [Fact]
    public void A_potion_use_report_sends_the_login_id_alone_and_the_older_kind_the_bag_place()
    {
        Server.Reply(UsePotions, "{'UsePotion':{'retCode':1}}").Reply(LegacyUsePotions, "2");
        Run(PhotonMine.Get.Use_Player_Potions(inventSlot: 3, potcount: 9, potionID: 112));
        Assert.Equal($"{WWWUtility.LoginIdField}=id1", $"{Server.Calls[^1].Form}");

        ReadOnlyValue.LocalServer = false;
        Run(PhotonMine.Get.Use_Player_Potions(inventSlot: 3, potcount: 9, potionID: 112));
        Assert.Contains($"{Field.InventorySlot}=4", $"{Server.Calls[^1].Form}");
        Assert.Contains($"{Field.Id}=112", $"{Server.Calls[^1].Form}");
    }

    /// <summary>The MP slot is told at once; the HP slot waits for the next save of the quick slots.</summary>
    [Theory]
    [InlineData(0, Item.EffectType.HPREGEN, false)]
    [InlineData(1, Item.EffectType.MPREGEN, true)]
    public void A_tap_on_an_empty_slot_fills_it_with_the_first_fitting_potion_that_is_left(
        int button,
        Item.EffectType effect,
        bool isTold
    )
    {
        var bag = InventoryDataHandler.Instance;
        // Set before the tab is built, as the two cells used below have to exist.
        Consumables_UnlockInventory_Count = 2;
        bag.InitializeItemsTab();
        var (spent, left) = (
            new Item { itemCount = 0, effectType = effect },
            new Item { itemCount = 3, effectType = effect }
        );
        (bag.ItemInventorySlot[0].ItemData, bag.ItemInventorySlot[1].ItemData) = (spent, left);
        // Calls made while the HUD was opening are left out of the search at the end.
        var calls = Server.Calls.Count;

        ProductionManager.Get.Attach(MineHUDPanel.Current!);
        PhotonMine.Get.OnPotionClick(button);
        Frames(3);

        var slot =
            button == 0
                ? EquipmentDataHandlerVer2.Instance.PotionSlotOne
                : EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        // The first fitting potion has none left and is passed over, so the slot takes the very
        // item of the second cell.
        Assert.Same(left, slot.ItemData);
        // The slot remembers the bag cell counted from zero, so 1 is the second cell.
        Assert.Equal((1, PotionSlot.SlotStatus.EQUIPPED), (slot.SlotIndex, slot.PotionSlotStatus));
        Assert.Equal(
            isTold,
            Server.Calls.Skip(calls).Any(call => CannedServer.IsTo(call, Script.Inventory.EquipPotions))
        );
    }

    /// <summary>
    /// NeverBox sets the choice and shows both the mark and the ClearMark over it. Tapping
    /// ClearMark hides the two again but leaves m_bNeverCheck true.
    /// </summary>
    [Fact]
    public void The_tips_close_and_their_box_ticks_while_its_clearing_keeps_the_choice()
    {
        var tips = MineHUDPanel.Current!.Tips;
        var (mark, clear) = (tips.Owner.FindDeep("Mark")!, tips.Owner.FindDeep("ClearMark")!);
        Assert.False(clear.Active);
        Tap("NeverBox");
        Assert.True(tips.m_bNeverCheck && mark.Active && clear.Active);
        Tap("ClearMark");
        Assert.True(tips.m_bNeverCheck);
        Assert.False(mark.Active || clear.Active);
        Tap("OK");
        Assert.False(tips.Owner.Active);
    }

    /// <summary>
    /// The tips have to take the key for themselves: they close, and no yes-or-no question opens
    /// behind them.
    /// </summary>
    [Fact]
    public void Escape_closes_the_tips_as_their_ok_does_and_asks_nothing()
    {
        var tips = MineHUDPanel.Current!.Tips;
        Assert.True(tips.Owner.Active);

        Keyboard.Down(Key.Escape);
        // Frames pass after the press and again after the release, so that a response to either
        // would show in the asserts.
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);

        Assert.False(tips.Owner.Active);
        Assert.DoesNotContain(DynamicYesNoConfirmationScreen.Panel, Panels);
    }

    [Theory]
    [InlineData(false, "Mining")]
    [InlineData(true, "채굴/채집")]
    public void The_activity_label_names_the_places_work_whether_or_not_the_hero_gathers(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        Server.Reply(MiningResource, Find(357, 1));
        var gauge = Gauge();
        ProductionManager.Get.Attach(MineHUDPanel.Current!);
        ProductionManager.Get.MpConsumption = MiningRules.MpPerFind;
        PhotonMine.Get.MyProducion = gauge;
        // The label is the third child of the potion group, after the two potions.
        var activity = MineHUDPanel.Current!.PotionGroup[2];
        var seen = new List<(bool, string)>();
        // Records whether the label can be seen and what it says: before the gathering, during it
        // and after the second tap has stopped it.
        void Look() => seen.Add((activity.ActiveInWorld, activity.GetInChildren<Label>()!.Text));

        Frames();
        Look();
        gauge.OnNoButtonClick();
        Frames();
        Look();
        gauge.OnNoButtonClick();
        Frames();
        Look();

        Assert.Equal([(true, shown), (true, shown), (true, shown)], seen);
    }

    /// <summary>
    /// Carries the potion in PotionSlotTwo, the MP slot, and returns the same item that the slot
    /// holds, so a test can change it afterwards and read its count and cooldown.
    /// </summary>
    static Item Potion(int count)
    {
        var potion = new Item
        {
            itemName = "Large MP Potion",
            itemID = 112,
            itemCount = count,
            itemMaxCooldown = 30,
            effectType = Item.EffectType.MPREGEN,
        };
        var slot = EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        slot.Carry(potion);
        return potion;
    }

    /// <summary>
    /// Gives the steps 30 frames and fails if they have not ended, so it suits a request answered
    /// at once but not the filling of a gauge, which takes seconds.
    /// </summary>
    static void Run(IEnumerator steps)
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        Frames(30);
        Assert.True(task.IsFinished);
    }

    /// <summary>
    /// A material is named inside a yellow line, in Korean by its Korean name. A key and a key
    /// package leave out the yellow and both read as Key, with 1EA and 200EA for the number. No
    /// space follows the player's name, and the expected texts keep it so.
    /// </summary>
    [Theory]
    [InlineData("Thyme", false, "<color=yellow><color=red>Bo</color>has acquired <color=red>Thyme</color>.</color>")]
    [InlineData("Key", false, "<color=red>Bo</color>has acquired <color=red>Key 1EA</color>.")]
    [InlineData("KeyPackage", false, "<color=red>Bo</color>has acquired <color=red>Key 200EA</color>.")]
    [InlineData(
        "Meteorite",
        true,
        "<color=yellow><color=red>Bo</color>님이 <color=red>운석</color>을(를) 얻었습니다.</color>"
    )]
    public void A_rare_find_is_told_in_its_colours_with_the_name_run_into_the_text(
        string find,
        bool isKorean,
        string notice
    )
    {
        if (isKorean)
            SpeakKorean();
        FinalUsername = "Bo";
        Assert.Equal(notice, MiningProduction.FindNotice(find));
    }
}
