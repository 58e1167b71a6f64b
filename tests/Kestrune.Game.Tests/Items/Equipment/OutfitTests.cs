/*
 * Drives changes of gear, potions and costumes through the game's own screens and checks what is
 * worn, the stats, the saves sent and what the screens show. The usual path is to put records in
 * Store, queue replies on Server, and call Press, which opens the item window on a cell, taps a
 * button by its caption and runs frames. Replies are queued before the tap that asks for them;
 * where none is queued the request stays out, and a test can look at the state in between before
 * it answers by hand. Store, Bags, GameInformation and the window's guards are shared state, so
 * the order of the set-up steps matters. The constructor gives a woman of level 10 in the lobby
 * with the bag and equipment screen open.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Tests.Items.Equipment;

public sealed class OutfitTests : ServedScreenTest
{
    /// <summary>
    /// The replies are written with single quotes for ease of reading. Server.Reply is given them
    /// as they stand, while a test that answers a call by hand swaps in double quotes first.
    /// </summary>
    const string Saved = "{'SavePlayerEquipmentRealStatus':{'retCode':1}}";
    const string CostumeSaved = "{'SavePlayerCostumeItemEquipmentStatus':{'retCode':1}}";
    /// <summary>
    /// The gemstone attribute that adds to GameInformation.HpBonus. Sword writes it into a gem, and
    /// the mine's HUD test adds it directly.
    /// </summary>
    const int HpGem = 15;

    /// <summary>
    /// Level 10 is what the refused sword of level 11 is measured against, and character 1 is why
    /// the shirts put on in these tests are marked WOMAN.
    /// </summary>
    public OutfitTests()
    {
        (GameInformation.SceneName, GameInformation.PlayerLevel, GameInformation.CharacterPlayer) = ("Lobby", 10, 1);
        GameInformation.IsInventoryTutorialDone = true;
        // Weapons, armour and materials are marked as loaded, so opening the screens and the item
        // window asks for no bag and Server.Calls holds just what the test itself causes. Costumes
        // are not marked here.
        Bags.FirstLoadWeapon = Bags.FirstLoadArmor = Bags.FirstLoadMaterial = true;
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
    }

    static InventoryDataHandler Bags => InventoryDataHandler.Instance;
    static EquipmentDataHandlerVer2 Store => EquipmentDataHandlerVer2.Instance;

    /// <summary>
    /// The "data" field of the calls in the order they were sent. Calls without that field, such as
    /// the loading of a bag, drop out, so a test can compare the whole array with the saves it
    /// expects.
    /// </summary>
    string[] SavedData => [.. Server.Calls.Select(call => call.Form!["data"]).OfType<string>()];

    /// <summary>
    /// The button of the tab on show is normally switched off, as the costume tab test finds. After
    /// ResetButton both can be pressed, and a click on the equipment tab must leave them and both
    /// flags as they are.
    /// </summary>
    [Fact]
    public void The_equipment_tab_does_nothing_while_neither_costume_flag_is_up()
    {
        var screen = EquipmentScreen.Current!;
        screen.ResetButton();

        screen.OnEquipmentButtonClick();

        Assert.True(screen.EquipmentButton.Interactable && screen.CostumeButton.Interactable);
        Assert.False(screen.isCostume || screen.isCostumeView);
    }

    /// <summary>
    /// Two flags are told apart: isCostume follows whether the bag opened its costumes, so it stays
    /// down while the lesson is not done, and isCostumeView follows the screen itself and goes up
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_costume_tab_shows_the_costume_whether_or_not_the_bag_opens_its_costumes(bool isLessonDone)
    {
        // The sword and the ring go into the worn set, the party shirt into a costume place. After
        // the tab the shirt must be seen and the other two must not.
        Store.WeaponSlot.Wear(Sword(105, hp: 0));
        Store.ShirtCostumeSlot.Hold(Costume(330, "Party Shirt", ArmorItem.ItemType.SHIRT, hp: 0));
        Store.Worn.Ring1.Wear(Ring(41));
        var screen = EquipmentScreen.Current!;
        screen.Redraw();
        // The costumes count as loaded too, so the tab needs no reply from the server.
        Bags.FirstLoadArmorCostume = true;
        GameInformation.IsInventoryTutorialDone = isLessonDone;

        screen.OnCostumeButtonClick();
        Frames(3);

        // The bag's lesson keeps its costumes shut, yet the screen shows the costume all the same.
        Assert.Equal(
            (isLessonDone, true, false, true),
            (
                screen.isCostume,
                screen.isCostumeView,
                screen.CostumeButton.Interactable,
                screen.EquipmentButton.Interactable
            )
        );
        // There is no costume for the weapon, so its place reads 0 although sword 105 is still
        // worn in the store.
        Assert.Equal((0, 330), (screen.WeaponSlot.RecordId, screen.ShirtSlot.RecordId));
        // The ring's place is drawn empty, and still holds the ring worn there.
        var ring = screen.m_Ring1Slot;
        // The record and its worn status stay in the place; just the picture is gone, so a check
        // of the record alone would not notice the empty drawing.
        Assert.Equal(
            (41, true, false),
            (ring.RecordId, ring.IsEquipped, ring.ItemIconSprite.Enabled && ring.ItemIconSprite.Sprite is not null)
        );
    }

    /// <summary>
    /// For -1 and 2 the model was hidden beforehand, so "as it is" means that it stays hidden and
    /// neither figure is active.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Male")]
    [InlineData(1, true, "Female")]
    [InlineData(-1, false, "")]
    [InlineData(2, false, "")]
    public void A_redraw_shows_the_model_of_a_boy_or_a_girl_and_leaves_it_as_it_is_for_any_other_gender(
        int gender,
        bool isShown,
        string shownModel
    )
    {
        var screen = EquipmentScreen.Current!;
        // The model is put away first, so one found active afterwards was brought up by the
        // redraw.
        screen.HidePlayer();
        // The redraw goes by this field and not by the player's character, which the constructor
        // made 1: the row with 0 still expects "Male".
        screen.nSpawnerGender = gender;

        screen.SetEquipmentScreen(false);

        Assert.Equal(isShown, screen.SpawnPlayer.Active);
        // Joining the names of the active figures also catches both showing at once, which would
        // read "Male,Female".
        Assert.Equal(
            shownModel,
            string.Join(",", screen.SpawnPlayer.Children.Where(model => model.Active).Select(model => model.Name))
        );
    }

    [Fact]
    public void The_model_stays_in_its_screens_order_so_that_the_item_window_over_it_covers_it()
    {
        // A hero with the player's tag and a rig is made so that the last assert can read which
        // animation its rig is left in.
        var hero = new SceneObject("Hero") { Tag = TagNames.PLAYER_STRING };
        hero.Add(new Rig { Data = HeroLook.SkeletonOf(1) });
        Store.WeaponSlot.Wear(Sword(105, hp: 0));
        var screen = EquipmentScreen.Current!;
        screen.ShowPlayer();
        Open(Store.WeaponSlot.AsCell());

        var window = ItemDetailWindowScreen.Current!.Owner.GetInParents<Canvas>()!;
        Assert.True(screen.SpawnPlayer.Active);
        // An order of its own above the window's would draw the hero over the window. The model
        // has none, and the order it reports equals that of the window's canvas.
        Assert.Equal((false, window.SortingOrder), (screen.Model.HasOwnOrder, screen.Model.SortingOrder));
        Assert.Equal(AnimationNames.NORMAL_IDLE_STRING, hero.Require<Rig>().AnimationName);
    }

    /// <summary>
    /// A ring graded None brings no frame of its own and keeps the one used for the gear drawn
    /// before it: "NORMAL" with nothing worn, "EPIC" after five-star boots. The Rare ring has its
    /// own frame, so the boots make no difference to it.
    /// </summary>
    [Theory]
    [InlineData(false, AccessoryItem.AccessoryGrade.None, "NORMAL")]
    [InlineData(true, AccessoryItem.AccessoryGrade.None, "EPIC")]
    [InlineData(true, AccessoryItem.AccessoryGrade.Rare, "Rare")]
    public void A_ring_of_no_graded_frame_takes_the_frame_of_the_last_gear_drawn_before_it(
        bool wearsShoes,
        AccessoryItem.AccessoryGrade grade,
        string frame
    )
    {
        if (wearsShoes)
        {
            // Costume builds any armour record. Worn in the Shoes place, these boots are ordinary
            // gear, and their grade is what the ring's frame picks up.
            var shoes = Costume(12, "Iron Boots", ArmorItem.ItemType.SHOES, hp: 0);
            shoes.ArmorItemData!.itemGrade = ItemGrade.FIVESTAR;
            Store.Worn.Shoes.Wear(shoes);
        }
        var ring = Ring(41);
        ring.AccessoryItemData!.Grade = grade;
        Store.Worn.Ring2.Wear(ring);

        // The places are drawn in a fixed order with the shoes ahead of the second ring; the
        // expected "EPIC" depends on that order.
        EquipmentScreen.Current!.InitializeEquipmentSlots();

        Assert.Equal(frame, EquipmentScreen.Current.m_Ring2Slot.ItemCategorySprite.Sprite?.Name);
    }

    [Fact]
    public void A_swap_takes_the_old_bonuses_off_at_once_and_the_new_piece_on_after_the_reply_beyond_its_window()
    {
        // The old sword's 0.1 HP bonus differs from the new one's 0.25, so the bonus tells which
        // sword is being counted.
        Store.WeaponSlot.Wear(Sword(105, hp: 0.1f));
        // The option belongs to weapon id 220 and so counts only once that sword is worn. Its
        // value of 1 adds the whole attack again, which gives the factor of 2 in the check further
        // down.
        TierOptionDataHandler.Instance.AddOption(
            TierOption.Weapon,
            220,
            optionType: 1,
            "",
            value: 1,
            level: 1,
            index: 1,
            kind: 1
        );

        // No reply is queued, so the save stays out and the state between request and answer can
        // be examined.
        Press("Equip", Sword(220, hp: 0.25f));
        // All the screens of the change are closed while the save is out, so the rest of the swap
        // must not lean on any of them.
        Screens.Close(ItemDetailWindowScreen.Panel, EquipmentScreen.Panel, InventorySystemScreen.Panel);
        Frames(2);
        // The store still names the old sword, but its 0.1 is already off the stats.
        Assert.Equal((105, 0f), (Store.WeaponSlot.RecordId, GameInformation.HpBonus));
        // Both swords have an attack of 50, so this figure differs from the final one by the tier
        // option alone.
        var plainAttack = GameInformation.AttackMax;
        Server.Calls[^1].Answer(HttpAnswer.Of(Saved.Replace('\'', '"')));
        Frames(3);

        // The save names the old piece first and the new one second, in ids, statuses and types
        // alike.
        Assert.Equal(["Item:105,220+ItemStatus:UNEQUIPPED,EQUIPPED+Type:Weapon,Weapon"], SavedData);
        // The new sword's tier option counts in the same count of the stats.
        Assert.Equal(
            (220, 0.25f, 2 * plainAttack),
            (Store.WeaponSlot.RecordId, GameInformation.HpBonus, GameInformation.AttackMax)
        );
        Assert.Equal("Knight Sword", GameInformation.SwordAtlas!.Name);
    }

    /// <summary>Kept: a change goes through once its save is answered, though the item window was closed while the
    /// save was out; the bag takes the reply's records.</summary>
    [Theory]
    [InlineData("Equip", 220, 0.25f)]
    [InlineData("Unequip", 0, 0f)]
    public void Kept_a_change_goes_through_though_its_window_closed_while_the_save_was_out(
        string button,
        int worn,
        float hpBonus
    )
    {
        // With one weapon place unlocked, the single record in the reply lands at index 0, where
        // the last assert looks.
        GameInformation.Weapon_UnlockInventory_Count = 1;
        Store.WeaponSlot.Wear(Sword(105, hp: 0.1f));

        Press(button, button == "Equip" ? Sword(220, hp: 0.25f) : Store.WeaponSlot.AsCell());
        Screens.Close(ItemDetailWindowScreen.Panel);
        Frames(2);
        var save = Server.CallsTo(Script.Equipment.SaveEquipment).Single();
        // The last two braces of the reply are replaced by a longer ending, so that one answer
        // carries both the accepted save and the weapon bag with sword 105.
        save.Answer(
            HttpAnswer.Of(
                Saved
                    .Replace("}}", "},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[{'WeaponID':105}]}}")
                    .Replace('\'', '"')
            )
        );
        Frames(3);

        // The equip leaves sword 220 with its 0.25, the unequip leaves id 0 and no bonus. In both
        // cases the old sword's 0.1 is gone.
        Assert.Equal((worn, hpBonus), (Store.WeaponSlot.RecordId, GameInformation.HpBonus));
        Assert.Equal(105, Bags.WeaponInventorySlot[0].WeaponItemData!.itemID);
    }

    /// <summary>
    /// The refusal does not undo the change on this side: the store and the stats take the new
    /// state, an error is shown, and the bag is asked for again.
    /// </summary>
    [Theory]
    [InlineData("Equip", 220, 0.25f)]
    [InlineData("Unequip", 0, 0f)]
    public void A_refused_save_changes_what_is_worn_all_the_same_and_the_bag_is_loaded_again(
        string button,
        int worn,
        float hpBonus
    )
    {
        GameInformation.Weapon_UnlockInventory_Count = 1;
        Store.WeaponSlot.Wear(Sword(105, hp: 0.1f));
        // The first reply refuses the save with -10. The second is the bag as the server has it,
        // with sword 105 still EQUIPPED.
        Server
            .Reply(Script.Equipment.SaveEquipment, "{'SavePlayerEquipmentRealStatus':{'retCode':-10}}")
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[{'WeaponID':105,'Status':'EQUIPPED','Grade':'ONESTAR'}]}}"
            );

        Press(button, button == "Equip" ? Sword(220, hp: 0.25f) : Store.WeaponSlot.AsCell());

        Assert.Equal(
            WWWUtility.ToString(eError.ClientDataError),
            Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text
        );
        Assert.Equal((worn, hpBonus), (Store.WeaponSlot.RecordId, GameInformation.HpBonus));
        // A bag load is told from a save by having an inventoryType and no data; type "1" is the
        // request made for the weapons here.
        Assert.Contains(Server.Calls, call => call.Form!["inventoryType"] == "1" && call.Form["data"] is null);
        // The bag takes the status from the reload, so the record there reads EQUIPPED although
        // the store no longer wears that sword.
        Assert.Equal(ItemStatus.EQUIPPED, Bags.WeaponInventorySlot[0].WeaponItemData!.itemStatus);
        Assert.DoesNotContain(ItemDetailWindowScreen.Panel, Panels);
    }

    /// <summary>
    /// A ring or necklace stays on while the bag is full: worn, counted and still shown in its place on the equipment
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(true, "{'SavePlayerEquipmentRealStatus':{'retCode':-43}}", "Ring2")]
    [InlineData(false, "-43", "Ring2")]
    [InlineData(true, "{'SavePlayerEquipmentRealStatus':{'retCode':-43}}", "Amulet")]
    public void A_ring_stays_on_while_the_bag_is_full(bool isCurrentKind, string reply, string kind)
    {
        // The flag selects the kind of server: which script the save goes to, and whether the
        // refusal comes as JSON or as the bare text "-43".
        ReadOnlyValue.LocalServer = isCurrentKind;
        var isNecklace = kind == "Amulet";
        var slot = isNecklace ? Store.NecklaceSlot : Store.Ring2Slot;
        slot.Wear(isNecklace ? Necklace(7) : Ring(7));
        EquipmentScreen.Current!.Redraw();
        var shown = isNecklace ? EquipmentScreen.Current.m_NecklaceSlot : EquipmentScreen.Current.m_Ring2Slot;
        // Two replies are queued because the button is pressed twice.
        Server.Reply(
            isCurrentKind ? Script.Equipment.SaveEquipment : Script.Equipment.LegacySaveEquipment,
            reply,
            reply
        );

        // The second press shows that the refusal released the button: if its guard were still up,
        // one save and not two would be recorded.
        Press("Unequip", slot.AsCell());
        Press("Unequip", slot.AsCell());

        // Both saves are the same, taking accessory 7 off for nothing. The 0 and the type "Item"
        // stand on the side where no piece arrives.
        Assert.Equal(Enumerable.Repeat($"Item:7,0+ItemStatus:UNEQUIPPED,UNEQUIPPED+Type:{kind},Item", 2), SavedData);
        Assert.True(ItemDetailWindowScreen.g_bInventoryFull && slot.IsEquipped);
        Assert.Equal((EquipmentSlot.SlotStatus.EQUIPPED, 7), (shown.EquipSlotStatus, shown.RecordId));
        // The accessory's value is its id, 7, counted as 0.07; a refused removal must not have
        // subtracted it.
        Assert.Equal(0.07f, GameInformation.AccessoryATK, 0.0001f);
        Assert.Equal(AccessoryItem.ItemStatus.EQUIPPED, slot.Accessory.Status);
    }

    /// <summary>
    /// A ring kept on by a full bag is offered to be taken off again, never to be put on a second finger.
    /// </summary>
    [Fact]
    public void A_ring_kept_on_by_a_full_bag_is_offered_to_be_taken_off_again()
    {
        Store.Ring1Slot.Wear(Ring(7));
        // The same record object is kept and later wrapped in a bag cell, so the window has to
        // judge it by the status the refusal left on it.
        var ring = Store.Ring1Slot.Accessory;
        Server.Reply(Script.Equipment.SaveEquipment, "{'SavePlayerEquipmentRealStatus':{'retCode':-43}}");
        Press("Unequip", Store.Ring1Slot.AsCell());

        Open(new InventorySlot { AccessoryItemData = ring, InventorySlotState = InventorySlot.SlotState.FULL });

        var buttons = ItemDetailWindowScreen
            .Current!.Owner.GetAllInChildren<Label>()
            .Where(label => label.Owner.ActiveInWorld)
            .Select(label => label.Text);
        // The check is for a whole caption among the labels and not for part of one, so "Unequip"
        // does not count as "Equip" in the next line.
        Assert.Contains("Unequip", buttons);
        Assert.DoesNotContain("Equip", buttons);
    }

    /// <summary>
    /// An accessory marked worn that no place of the player's wears, a ring on neither finger or a companion's ring, is
    /// marked unworn, and nothing is asked of the server.
    /// </summary>
    [Theory]
    [InlineData(AccessoryKind.Ring)]
    [InlineData(AccessoryKind.CompanionRing)]
    public void An_accessory_that_no_place_wears_is_marked_unworn_without_a_save(AccessoryKind kind)
    {
        // Ring 7 is really worn, and it must still be there after ring 8, which merely claims to
        // be worn, has been put right.
        Store.Ring1Slot.Wear(Ring(7));
        var cell = Ring(8);
        // The status is set by hand without putting the record in any place of the store, which is
        // the contradiction under test.
        var accessory = cell.AccessoryItemData!;
        (accessory.AccessoryType, accessory.Status) = ((int)kind, AccessoryItem.ItemStatus.EQUIPPED);

        Press("Unequip", cell);

        Assert.Equal(AccessoryItem.ItemStatus.UNEQUIPPED, accessory.Status);
        Assert.Empty(Server.CallsTo(Script.Equipment.SaveEquipment));
        Assert.Equal(7, Store.Ring1Slot.RecordId);
    }

    /// <summary>
    /// What leaves a place keeps its record's status until the bag is loaded again, a sword or ring put on over it and a
    /// sword taken off alike; only a necklace or ring taken off is marked unworn at once.
    /// </summary>
    [Theory]
    [InlineData("Equip", false, ItemStatus.EQUIPPED)]
    [InlineData("Equip", true, ItemStatus.EQUIPPED)]
    [InlineData("Unequip", false, ItemStatus.EQUIPPED)]
    [InlineData("Unequip", true, ItemStatus.UNEQUIPPED)]
    public void What_leaves_a_place_keeps_its_status_for_the_bags_reload(string button, bool isRing, ItemStatus left)
    {
        // One reply covers the save; none is queued for the bag, so the flow stops at the reload
        // and the statuses can be read before it.
        Server.Reply(Script.Equipment.SaveEquipment, Saved);
        var (worn, arriving) = isRing ? (Ring(7), Ring(8)) : (Sword(105, hp: 0), Sword(220, hp: 0));
        var slot = isRing ? Store.Ring1Slot : Store.WeaponSlot;
        // The second finger is taken, so the arriving ring 8 has to replace the one on the first
        // finger instead of filling a free place.
        Store.Ring2Slot.Wear(Ring(9));
        slot.Wear(worn);

        Press(button, button == "Equip" ? arriving : slot.AsCell());

        // Accessories have a status type of their own, so it is mapped onto the gear's to let one
        // expected value serve both kinds.
        var status = isRing
            ? worn.AccessoryItemData!.Status == AccessoryItem.ItemStatus.EQUIPPED
                ? ItemStatus.EQUIPPED
                : ItemStatus.UNEQUIPPED
            : worn.WeaponItemData!.itemStatus;
        // A ring taken off stays in its place until the bag's reload, which no reply ends here, has come.
        Assert.Equal((left, button == "Equip" ? (isRing ? 8 : 220) : (isRing ? 7 : 0)), (status, slot.RecordId));
    }

    /// <summary>
    /// A ring put on is drawn in its own place on the equipment screen, and nothing else of the screen is drawn again:
    /// a sword changed in the store meanwhile still shows the one before.
    /// </summary>
    [Fact]
    public void A_ring_put_on_is_drawn_in_its_place_and_the_rest_of_the_screen_is_left()
    {
        // The bag replies follow the order of the two presses: accessories for the ring, then
        // weapons for the sword.
        Server
            .Reply(Script.Equipment.SaveEquipment, Saved, Saved)
            .Reply(Script.Inventory.EquipPotions, "{'BlessedPotionInfo':{'retCode':1}}")
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'Accessory_Inventory':{'retCode':1}}",
                "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[]}}"
            );
        var screen = EquipmentScreen.Current!;
        Store.WeaponSlot.Wear(Sword(105, hp: 0));
        screen.Redraw();
        // The store moves on to sword 220 with no redraw after it. The 105 left on the screen is
        // the marker that would vanish if the ring's change drew the weapon place again.
        Store.WeaponSlot.Wear(Sword(220, hp: 0));

        Press("Equip", Ring(8));
        Seconds(1);

        Assert.Equal(
            (8, EquipmentSlot.SlotStatus.EQUIPPED, 105),
            (
                screen[EquipmentSlot.EquipType.RING1].RecordId,
                screen[EquipmentSlot.EquipType.RING1].EquipSlotStatus,
                screen[EquipmentSlot.EquipType.WEAPON].RecordId
            )
        );
        Assert.DoesNotContain(ItemDetailWindowScreen.Panel, Panels);

        // A weapon's change does draw its own place, so the stale 105 gives way to 330.
        Press("Equip", Sword(330, hp: 0));
        Assert.Equal(330, screen[EquipmentSlot.EquipType.WEAPON].RecordId);
    }

    /// <summary>
    /// A change waits for its bag to be loaded and drawn again before the rest is brought up to date and the window
    /// closes: a weapon's sound comes after that reload, an armour piece's before it, and a piece taken off has none.
    /// </summary>
    [Theory]
    [InlineData("Equip", "sword", AudioNames.EQUIP_WEAPON_SFX, false)]
    [InlineData("Equip", "shirt", AudioNames.SKILL_EQUIP_SFX, true)]
    [InlineData("Unequip", "sword", AudioNames.EQUIP_WEAPON_SFX, false)]
    public void The_bag_is_drawn_again_before_the_last_of_a_change_and_the_window_closes_last(
        string button,
        string piece,
        string sound,
        bool isSoundFirst
    )
    {
        // The sound players have to exist before the change, because IsHeard finds a sound by the
        // clip that one of them holds.
        MemoryPool_Sound.Instance.Create(8);
        // Only the save is answered, so each case halts with its bag reload out, the moment at
        // which the order of the steps can be read.
        Server.Reply(Script.Equipment.SaveEquipment, Saved);
        var screen = EquipmentScreen.Current!;
        Store.WeaponSlot.Wear(Sword(105, hp: 0));
        screen.Redraw();
        var shirt = Costume(330, "Iron Shirt", ArmorItem.ItemType.SHIRT, hp: 0);
        // The player is character 1, and the window would offer no equip button for a shirt not
        // marked for her.
        shirt.ArmorItemData!.genderType = GenderType.WOMAN;
        var cell = (button, piece) switch
        {
            ("Unequip", _) => Store.WeaponSlot.AsCell(),
            (_, "sword") => Sword(220, hp: 0),
            _ => shirt,
        };
        // Looks for the clip by name on any player, so it tells that the sound was started at some
        // time and not that it is playing now.
        bool IsHeard() => World.FindAll<SoundPlayer>().Any(player => player.Clip?.Name == sound);

        Press(button, cell);

        var reload = Server.CallsTo(Script.Inventory.Bags).Single();
        // With the reload out, the window is still open and the weapon place still shows sword
        // 105; the armour's sound has been started and the weapon's has not.
        Assert.Equal(
            (isSoundFirst, true, 105),
            (IsHeard(), Panels.Contains(ItemDetailWindowScreen.Panel), screen[EquipmentSlot.EquipType.WEAPON].RecordId)
        );

        // The answer has to carry the bag that was asked for, weapons for a sword and armour for
        // the shirt.
        reload.Answer(
            HttpAnswer.Of(
                piece == "sword"
                    ? "{\"Inventory\":{\"retCode\":1},\"WeaponInventory\":{\"retCode\":1,\"WeaponInventoryData\":[]}}"
                    : "{\"Inventory\":{\"retCode\":1},\"ArmorInventory\":{\"retCode\":1,\"ArmorInventoryData\":[]}}"
            )
        );
        Frames(5);

        // Afterwards the window is shut and the sound was heard for both equips. The weapon place
        // shows 220 after the new sword, 105 after the shirt, which does not touch it, and 0 after
        // the removal.
        Assert.Equal(
            (
                button == "Equip",
                false,
                button == "Equip" && piece == "sword" ? 220
                : piece == "shirt" ? 105
                : 0
            ),
            (IsHeard(), Panels.Contains(ItemDetailWindowScreen.Panel), screen[EquipmentSlot.EquipType.WEAPON].RecordId)
        );
    }

    [Fact]
    public void Rings_fill_both_fingers_and_then_alternate()
    {
        Server.Reply(Script.Equipment.SaveEquipment, Saved, Saved, Saved, Saved);

        foreach (var id in (int[])[1, 2, 3, 4])
            Press("Equip", Ring(id));

        // The first number is the ring that leaves and the second the one that arrives. Rings 1
        // and 2 find free fingers, hence the 0; ring 3 then replaces 1 and ring 4 replaces 2.
        Assert.Equal(["Item:0,1", "Item:0,2", "Item:1,3", "Item:2,4"], SavedData.Select(data => data.Split('+')[0]));
        // Rings 3 and 4 remain, worth 0.03 and 0.04; the shares of 1 and 2 must have been taken
        // off.
        Assert.Equal(0.07f, GameInformation.AccessoryATK, 0.0001f);
    }

    /// <summary>
    /// The first row asks for level 11 of a player of level 10. The second tries to put a weapon
    /// away in a scene that is not the town.
    /// </summary>
    [Theory]
    [InlineData(11, "Lobby", "Equip", "You do not meet the level requirements.", 10)]
    [InlineData(1, "Forest", "Unequip", "You can only put your weapon away in town.", 6)]
    public void Some_changes_are_refused_without_asking(
        int level,
        string scene,
        string button,
        string message,
        int order
    )
    {
        var sword = Sword(5, hp: 0);
        sword.Piece!.requiredLevel = level;
        if (button == "Unequip")
            Store.WeaponSlot.Wear(sword);
        Open(sword);
        // The scene changes after the window is open, so the refusal has to come from the tap and
        // not from how the window was drawn.
        GameInformation.SceneName = scene;

        Tap(button);

        var dialog = Screens.Find<DynamicErrorScreen>()!;
        // The weapon kept on is told in a dialog drawn at order 6; the level's refusal in the dialog's own.
        Assert.Equal((message, order), (dialog.MessageLabel.Text, dialog.Owner.Require<Canvas>().SortingOrder));
        Assert.Empty(SavedData);
        // The guard is down again after the refusal, so the window's button can be used once more.
        Assert.False(ItemDetailWindowScreen.g_bButtonClick);
    }

    /// <summary>
    /// The man keeps the pants below the shirt, and both bonuses add up: 0.05 + 0.02 = 0.07. The
    /// woman's shirt is a dress that takes over the lower half as well, so her pants and their 0.05
    /// go.
    /// </summary>
    [Theory]
    [InlineData(0, "Campus", 0.07f)]
    [InlineData(1, "Party", 0.02f)]
    public void A_dress_takes_a_womans_pants_off(int gender, string lowerSkin, float hpBonus)
    {
        GameInformation.CharacterPlayer = gender;
        EquipmentScreen.Current!.isCostume = true;
        // Three replies are queued for the longest case: the woman's two equips and the extra save
        // that takes her pants off. The man needs only two.
        Server.Reply(Script.Equipment.SaveCostume, CostumeSaved, CostumeSaved, CostumeSaved);

        // The pants go on first, so that the shirt finds something to push out.
        Press("Equip", Costume(1, "Campus Pants", ArmorItem.ItemType.PANTS, hp: 0.05f));
        Press("Equip", Costume(2, "Party Shirt", ArmorItem.ItemType.SHIRT, hp: 0.02f));

        Assert.Equal(gender == 1, SavedData.Contains("Armor:1+ArmorStatus:UNEQUIPPED"));
        Assert.Equal(("Party", lowerSkin), (SkinMerge.CostumPart1, SkinMerge.CostumPart2));
        Assert.Equal(hpBonus, GameInformation.HpBonus, 0.0001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_potion_taken_off_is_saved_and_heard_only_outside_the_costume_view(bool inCostumeView)
    {
        MemoryPool_Sound.Instance.Create(8);
        var potion = CarryHealthPotion();
        EquipmentScreen.Current!.isCostume = inCostumeView;

        // The costume view's window shows a consumable's picture alone, with no button to take it off by.
        if (inCostumeView)
        {
            Open(new InventorySlot { ItemData = potion });
            // The handler is called directly, since Press needs a caption to tap and this view
            // offers none.
            Screens.Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!.OnUnequipButtonClick();
            Frames(15);
        }
        else
            Press("Unequip", new InventorySlot { ItemData = potion });

        // Exactly one save goes out in both views, with "0" for the first potion place. The sound
        // alone depends on the view.
        Assert.Equal(
            (PotionSlot.SlotStatus.EMPTY, Item.ItemStatus.UNEQUIPPED, "0", !inCostumeView),
            (
                Store.PotionSlotOne.PotionSlotStatus,
                potion.itemStatus,
                Server.CallsTo(Script.Inventory.EquipPotions).Single().Form!["pot1id"],
                World.FindAll<SoundPlayer>().Any(player => player.Clip?.Name == "UnequipPotion")
            )
        );
    }

    /// <summary>
    /// The steps of an unequip, recorded at each request while it is under way: a potion frees the button before its
    /// save; a sword holds it through its save and the bag's reload, and frees it only before the window closes. The
    /// sword's place on the equipment screen is emptied for the reload and drawn empty after it; its record has left
    /// the worn set already, or the stats counted at the reload would keep its attack.
    /// </summary>
    [Theory]
    [InlineData("potion", "save: free, carried 0")]
    [InlineData(
        "sword",
        "save: held, EQUIPPED 105 | reload: held, EMPTY 0, shown EMPTY 105 | end: free, EMPTY 0, shown 0, window shut"
    )]
    [InlineData(
        "ring",
        "save: held, EQUIPPED 7 | reload: held, EQUIPPED 7, shown EMPTY 7 clear | end: free, EMPTY 0, shown 0, window shut"
    )]
    public void The_unequip_button_is_freed_where_its_flow_says(string piece, string steps)
    {
        var potion = CarryHealthPotion();
        // The stats are counted before the sword goes on, which gives the bare attack that the
        // sword's removal must return to.
        new GameStatsInfo().UpdateStatsInfo();
        var bare = GameInformation.AttackMax;
        Store.WeaponSlot.Wear(Sword(105, hp: 0));
        var armed = GameInformation.AttackMax;
        EquipmentScreen.Current!.Redraw();
        var recorded = new List<string>();
        // Reads the window's guard against a second tap: "held" while a change is under way,
        // "free" once another may begin.
        string Lock() => ItemDetailWindowScreen.g_bButtonClick ? "held" : "free";

        if (piece == "potion")
        {
            Press("Unequip", new InventorySlot { ItemData = potion });
            // The potion's save is out unanswered at this point, and the recorded step shows the
            // guard already free and the place already empty.
            Assert.Single(Server.CallsTo(Script.Inventory.EquipPotions));
            recorded.Add($"save: {Lock()}, carried {Store.PotionSlotOne.ItemData.itemID}");
        }
        else if (piece == "ring")
        {
            Store.Ring1Slot.Wear(Ring(7));
            // The attack with the ring on is kept so that the closing check of 0 cannot pass on a
            // ring that never counted.
            var worn = GameInformation.AccessoryATK;
            EquipmentScreen.Current!.Redraw();
            var shown = EquipmentScreen.Current.m_Ring1Slot;
            Press("Unequip", Store.Ring1Slot.AsCell());
            var save = Server.CallsTo(Script.Equipment.SaveEquipment).Single();
            recorded.Add($"save: {Lock()}, {Store.Ring1Slot.EquipSlotStatus} {Store.Ring1Slot.RecordId}");
            save.Answer(HttpAnswer.Of(Saved.Replace('\'', '"')));
            Frames(5);
            var reload = Server.CallsTo(Script.Inventory.Bags).Single();
            // The ring's icon and frame are both fully transparent while the drawn place still
            // holds record 7, so "clear" tells a hidden picture from a removed record.
            var clear = shown.ItemIconSprite.Color.A == 0f && shown.ItemCategorySprite.Color.A == 0f ? "clear" : "seen";
            recorded.Add(
                $"reload: {Lock()}, {Store.Ring1Slot.EquipSlotStatus} {Store.Ring1Slot.RecordId}, shown {shown.EquipSlotStatus} {shown.RecordId} {clear}"
            );
            // The accessory reply carries no list of records. From here the ring leaves the store
            // and the window closes.
            reload.Answer(HttpAnswer.Of("{\"Inventory\":{\"retCode\":1},\"Accessory_Inventory\":{\"retCode\":1}}"));
            Frames(30);
            var window = Panels.Contains(ItemDetailWindowScreen.Panel) ? "open" : "shut";
            recorded.Add(
                $"end: {Lock()}, {Store.Ring1Slot.EquipSlotStatus} {Store.Ring1Slot.RecordId}, shown {shown.RecordId}, window {window}"
            );
            Assert.Equal((0f, true), (GameInformation.AccessoryATK, worn > 0f));
        }
        else
        {
            // The weapon's place is chosen on the equipment screen, as if the sword's window had
            // been opened from there.
            EquipmentScreen.Current!.CurrentSlot = EquipmentScreen.Current.WeaponSlot;
            Press("Unequip", Store.WeaponSlot.AsCell());
            var save = Server.CallsTo(Script.Equipment.SaveEquipment).Single();
            var shown = EquipmentScreen.Current.WeaponSlot;
            recorded.Add($"save: {Lock()}, {Store.WeaponSlot.EquipSlotStatus} {Store.WeaponSlot.RecordId}");
            save.Answer(HttpAnswer.Of(Saved.Replace('\'', '"')));
            Frames(5);
            var reload = Server.CallsTo(Script.Inventory.Bags).Single();
            // At the reload the store's place is already EMPTY with id 0, while the drawn place is
            // EMPTY but keeps id 105 until the bag is back.
            recorded.Add(
                $"reload: {Lock()}, {Store.WeaponSlot.EquipSlotStatus} {Store.WeaponSlot.RecordId}, shown {shown.EquipSlotStatus} {shown.RecordId}"
            );
            reload.Answer(
                HttpAnswer.Of(
                    "{\"Inventory\":{\"retCode\":1},\"WeaponInventory\":{\"retCode\":1,\"WeaponInventoryData\":[]}}"
                )
            );
            Frames(5);
            var window = Panels.Contains(ItemDetailWindowScreen.Panel) ? "open" : "shut";
            recorded.Add(
                $"end: {Lock()}, {Store.WeaponSlot.EquipSlotStatus} {Store.WeaponSlot.RecordId}, shown {shown.RecordId}, window {window}"
            );
            // The attack is back at the bare figure. The second value proves that the sword had
            // changed it, without which the first would show nothing.
            Assert.Equal((bare, true), (GameInformation.AttackMax, armed != bare));
        }

        // The steps are joined into one text, so a missing, extra or reordered step fails the same
        // comparison as a wrong state.
        Assert.Equal(steps, string.Join(" | ", recorded));
    }

    /// <summary>
    /// What comes off is the piece in the place chosen on the equipment screen, before a potion in the grid's cell, and
    /// also when a fill has cleared the cell since. Opened from the bag, where the tap clears the chosen place, a worn
    /// piece comes off by its cell.
    /// </summary>
    [Theory]
    [InlineData("shirt chosen, a potion in the cell", "Item:330,0+ItemStatus:UNEQUIPPED,UNEQUIPPED+Type:Armor,Item")]
    [InlineData("sword chosen, the cell cleared", "Item:105,0+ItemStatus:UNEQUIPPED,UNEQUIPPED+Type:Weapon,Item")]
    [InlineData(
        "nothing chosen, the sword in the cell",
        "Item:105,0+ItemStatus:UNEQUIPPED,UNEQUIPPED+Type:Weapon,Item"
    )]
    public void The_chosen_place_says_what_comes_off_before_the_cell(string situation, string saved)
    {
        Server.Reply(Script.Equipment.SaveEquipment, Saved);
        var potion = CarryHealthPotion();
        Store.WeaponSlot.Wear(Sword(105, hp: 0));
        var shirt = Costume(330, "Iron Shirt", ArmorItem.ItemType.SHIRT, hp: 0);
        // The shirt's record is marked EQUIPPED by hand, to agree with its place in the worn set.
        shirt.ArmorItemData!.itemStatus = ItemStatus.EQUIPPED;
        Store.ShirtSlot.Wear(shirt);
        var screen = EquipmentScreen.Current!;
        screen.Redraw();

        // The words before the comma pick the chosen place and the cell. The shirt case has them
        // disagree, the sword case has them agree, and the last has no chosen place.
        var (chosen, cell) = situation.Split(',')[0] switch
        {
            "shirt chosen" => (screen.ShirtSlot, new InventorySlot { ItemData = potion }),
            "sword chosen" => (screen.WeaponSlot, Store.WeaponSlot.AsCell()),
            _ => ((EquipmentSlot?)null, Store.WeaponSlot.AsCell()),
        };
        Open(cell);
        // The place is set after the window is open and before the tap, so it is the tap that must
        // look at it.
        screen.CurrentSlot = chosen;
        // Clearing the bag's cell under an open window imitates a fill of the grid; the sword must
        // then be found by the chosen place alone.
        if (situation.EndsWith("cleared"))
            InventorySystemScreen.Current!.CurrentSlot = null;
        Tap("Unequip");
        Frames(15);

        Assert.Equal([saved], SavedData);
        // The carried potion is untouched in all three cases, even where it lies in the cell that
        // the window was opened on.
        Assert.Empty(Server.CallsTo(Script.Inventory.EquipPotions));
        Assert.Equal(PotionSlot.SlotStatus.EQUIPPED, Store.PotionSlotOne.PotionSlotStatus);
    }

    /// <summary>
    /// Closing the bag redraws only the HUD's labels, and the stats' recount only the town's bars, so the change
    /// itself draws what the HUDs show of the outfit: the town's potions, the mine's HP and MP. The portrait is the
    /// picture of the player's character, which no change draws again.
    /// </summary>
    [Theory]
    [InlineData("Lobby")]
    [InlineData("Mine")]
    public void After_a_change_and_the_bags_back_the_huds_show_what_is_worn(string scene)
    {
        GameInformation.SceneName = scene;
        // The stats are counted before the HUD opens, so it starts from the true maximum HP and
        // MP.
        new GameStatsInfo().UpdateStatsInfo();
        var hud =
            scene == Scenes.Lobby
                ? Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!
                : Screens.Open<MineHUDPanel>(MineHUDPanel.Panel)!;
        Frames(10);
        Screens.Close(LoadingWindowScreen.Panel);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
        // The portrait is kept as an object, and the check at the end compares identity, so an
        // equal picture from elsewhere would fail.
        var before = hud.playerIcon.Sprite;
        // The bag replies are queued in the order of the presses: armour for the shirt, then
        // weapons for the sword. The mine uses that last one, the lobby the potion's reply.
        Server
            .Reply(Script.Equipment.SaveEquipment, Saved, Saved)
            .Reply(Script.Inventory.EquipPotions, "{'BlessedPotionInfo':{'retCode':1}}")
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'ArmorInventory':{'retCode':1,'ArmorInventoryData':[]}}",
                "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[]}}"
            );
        var potion = new Item
        {
            itemID = 100,
            itemName = "Small HP Potion",
            itemCount = 3,
            itemStatus = Item.ItemStatus.UNEQUIPPED,
            itemType = Item.ItemType.CONSUMEABLE,
            effectType = Item.EffectType.HPREGEN,
        };

        var shirt = Costume(330, "Knight Shirt", ArmorItem.ItemType.SHIRT, hp: 0);
        shirt.ArmorItemData!.genderType = GenderType.WOMAN;
        Press("Equip", shirt);
        // The second change is one that the HUD of the scene shows: the carried potion in the
        // lobby, or in the mine a sword whose 0.5 HP bonus moves the maximum.
        Press("Equip", scene == Scenes.Lobby ? new InventorySlot { ItemData = potion } : Sword(220, hp: 0.5f));
        // Leaves by the back button, as a player would, so the HUD is checked after the bag's own
        // closing has run.
        UIScreenManager.Instance.OnBackButtonRun(0);
        Frames(3);

        if (scene == Scenes.Lobby)
            Assert.Equal(
                (PotionSlot.SlotStatus.EQUIPPED, 100, "x3"),
                (
                    hud.PotionSlotOne.PotionSlotStatus,
                    hud.PotionSlotOne.ItemData.itemID,
                    hud.PotionSlotOne.PotionAmountLabel.Text
                )
            );
        else
            Assert.Equal(
                ($"{MathF.Round(GameInformation.MaxHp)}", $"{MathF.Round(GameInformation.MaxMp)}"),
                (hud.playerMaxHPLabel.Text, hud.playerMaxMPLabel.Text)
            );
        Assert.Same(before, hud.playerIcon.Sprite);
        // The picture is named after the character's number, here "1".
        Assert.Equal($"{GameInformation.CharacterPlayer}", before?.Name);
    }

    /// <summary>A costume piece redraws the HUD of its scene as it comes off, before its save is answered.</summary>
    [Fact]
    public void A_costume_taken_off_in_the_mine_redraws_the_mines_hud_before_its_save()
    {
        GameInformation.SceneName = Scenes.Mine;
        var pants = Costume(1, "Campus Pants", ArmorItem.ItemType.PANTS, hp: 0.5f);
        Store.PantsCostumeSlot.Hold(pants);
        // Hold puts the pants in their place, and their 0.5 is added to the stats here by hand, so
        // that taking them off has something to subtract.
        new GameStatsInfo().AddGemstoneBonus(HpGem, 0.5f);
        new GameStatsInfo().UpdateStatsInfo();
        var hud = Screens.Open<MineHUDPanel>(MineHUDPanel.Panel)!;
        Frames(10);
        Screens.Close(LoadingWindowScreen.Panel);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
        // The maximum HP with the pants on, kept to show that the label moved.
        var worn = hud.playerMaxHPLabel.Text;
        EquipmentScreen.Current!.isCostume = true;

        Press("Unequip", pants);

        // No reply was queued, so this one save is still unanswered when the label is read.
        Assert.Single(Server.CallsTo(Script.Equipment.SaveCostume));
        Assert.NotEqual(worn, hud.playerMaxHPLabel.Text);
        // Together with the line above, this shows that the label changed and that it changed to
        // the new maximum.
        Assert.Equal($"{MathF.Round(GameInformation.MaxHp)}", hud.playerMaxHPLabel.Text);
    }

    [Fact]
    public void A_refused_potion_or_costume_is_carried_or_worn_all_the_same()
    {
        // Both saves are refused with -10, the potion's first and the costume's after it.
        Server
            .Reply(Script.Inventory.EquipPotions, "{'BlessedPotionInfo':{'retCode':-10}}")
            .Reply(Script.Equipment.SaveCostume, "{'SavePlayerCostumeItemEquipmentStatus':{'retCode':-10}}");
        var potion = HealthPotion(Item.ItemStatus.UNEQUIPPED);

        Press("Equip", new InventorySlot { ItemData = potion });
        EquipmentScreen.Current!.isCostume = true;
        Press("Equip", Costume(1, "Campus Pants", ArmorItem.ItemType.PANTS, hp: 0.05f));

        // One report for each refusal; the changes below stand in spite of them.
        Assert.Equal(2, Server.Reports.Count);
        Assert.Equal(
            (100, Item.ItemStatus.EQUIPPED, 1, 0.05f),
            (
                Store.PotionSlotOne.ItemData.itemID,
                potion.itemStatus,
                Store.PantsCostumeSlot.RecordId,
                GameInformation.HpBonus
            )
        );
        // The refusal leaves the costume bag marked as not loaded.
        Assert.False(Bags.FirstLoadArmorCostume);

        // The costume view has to be off again, because its window offers no button for a potion.
        EquipmentScreen.Current.isCostume = false;
        Press("Unequip", new InventorySlot { ItemData = potion });
        // The taken-off potion leaves id 0 in the place and "0" in the save, and its own record is
        // marked UNEQUIPPED.
        Assert.Equal(
            ("0", PotionSlot.SlotStatus.EMPTY, 0, Item.ItemStatus.UNEQUIPPED),
            (
                Server.Calls[^1].Form!["pot1id"],
                Store.PotionSlotOne.PotionSlotStatus,
                Store.PotionSlotOne.ItemData.itemID,
                potion.itemStatus
            )
        );
    }

    /// <summary>
    /// The number of stars is held between 1 and 7: grade 0 still shows one, 5 shows five and 9
    /// stops at seven.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(9, 7)]
    public void A_worn_slot_names_its_level_lvl_and_shows_one_to_seven_plain_stars(int grade, int shown)
    {
        var slot = World.Find("WEAPONSlot")!.Get<EquipmentSlot>()!;
        // The stars are cleared first, so those counted below come from this one call.
        slot.ResetGrade();

        slot.InitializeGrade(grade);
        slot.InitializeRequiredLevellabel(12);

        Assert.Equal(shown, slot.itemGradeSpriteList.Count(star => star.Owner.Active));
        Assert.All(slot.itemGradeSpriteList.Take(shown), star => Assert.Equal("star 01", star.Sprite?.Name));
        Assert.Equal("Lvl. 12", slot.requiredLevelLabel.Text);
    }

    [Fact]
    public void A_refused_materials_load_starts_the_tap_over_until_the_details_open()
    {
        Store.WeaponSlot.Wear(Sword(5, hp: 0));
        EquipmentScreen.Current!.Redraw();
        // This undoes the constructor's mark for materials, so the tap on the weapon's place has
        // to load them before the details can open.
        InventoryType.MATERIAL.MarkStale();
        // The first load is refused and the second brings an empty bag, which is enough for the
        // tap to go through.
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':-10}}",
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
        );

        Tap("WEAPONSlot");
        Frames(30);

        // Two calls and no more: the refused load was asked for again once, and the accepted one
        // ended the repeating.
        Assert.Equal(2, Server.Calls.Count);
        Assert.Contains(ItemDetailWindowScreen.Panel, Panels);
    }

    /// <summary>The sheet adds its back button at (-567, 678) from the foot of the screen, 100 by 66: the top left corner.</summary>
    [Fact]
    public void The_sheets_own_back_button_stands_in_the_top_left_corner_and_closes_it()
    {
        Screens.Show(BackScreen.Panel);
        var bar = Screens.Find<BackScreen>(BackScreen.Panel)!.Get<CanvasGroup>()!;
        // The bar is made inert by hand, so the check after the tap can tell that opening the
        // sheet brought it back.
        bar.Interactable = false;
        Tap("Details");
        // Opening the sheet makes the back bar take taps again.
        Assert.True(bar.Interactable);
        var back = PlayerDetailsScreen.Current!.Owner.FindDeep(BackButton.ObjectName)!;
        var rect = back.ScreenRect;

        Assert.Equal((new Vector2(-567, 678), new Vector2(100, 66)), (back.LocalPosition.XY, back.Box.Size));
        // The rectangle's centre is (73, 678): 23 + 50 across, which is 640 - 567, and 645 + 33
        // up, the height given in the position above.
        Assert.Equal(new Rect(23, 645, 100, 66), rect);
        Assert.True(HitTest.Reaches(back, rect.Center), $"{HitTest.At(rect.Center)?.Name} takes the back's tap");
        // The page's own smaller way back stands wholly behind it, with no sliver of it showing beside.
        var page = Screens.Find<BackScreen>()!.BackButton.ScreenRect;
        // A rectangle that contains both opposite corners of another contains the whole of it, so
        // two points are enough.
        Assert.True(
            rect.Contains(page.Min) && rect.Contains(page.Max),
            $"the page's way back at {page} beside the sheet's at {rect}"
        );

        Tap(back);
        Assert.DoesNotContain(PlayerDetailsScreen.Panel, Panels);
        // The close gives the details button back its opening.
        Tap("Details");
        Assert.Contains(PlayerDetailsScreen.Panel, Panels);
    }

    [Fact]
    public void The_slot_detail_takes_a_piece_off_without_the_server()
    {
        // The critical bonus is written into the record before Wear, which counts the piece's
        // bonuses as it puts it on.
        var sword = Sword(5, hp: 0.1f);
        (sword.Piece!.bonuses[0].name, sword.Piece.bonuses[0].stat) = ("CRIT_DMG", 0.125f);
        Store.WeaponSlot.Wear(sword);
        var screen = EquipmentScreen.Current!;
        screen.Redraw();
        // The detail panel goes by the place chosen on the equipment screen, so this comes before
        // it is shown.
        screen.CurrentSlot = screen.WeaponSlot;

        Screens.Show(EquipmentSlotDetailScreen.Panel);
        // A bonus of 0.125 is written as a percentage with two decimals.
        Assert.Contains(World.FindAll<Label>(), label => label.Text == "12.50%");
        Tap("Unequip");
        Frames(3);

        // Both bonuses are back at 0, and the hero's sword pictures fall back to the basic sword.
        Assert.Equal(
            (0f, 0f, HeroLook.BasicSword),
            (GameInformation.CriticalDamageBonus, GameInformation.HpBonus, GameInformation.SwordAtlas!.Name)
        );
        Assert.Empty(Server.Calls);
    }

    /// <summary>
    /// The sword leaves in both cases; what differs is whether the tab open in the bag is filled
    /// again. The armour tab is, the accessory tab is not.
    /// </summary>
    [Theory]
    [InlineData(InventoryDataHandler.InventoryType.ARMOR, true)]
    [InlineData(InventoryDataHandler.InventoryType.ACCESSORY, false)]
    public void The_slot_detail_draws_again_only_a_tab_of_gear_or_consumables(
        InventoryDataHandler.InventoryType open,
        bool isDrawn
    )
    {
        Store.WeaponSlot.Wear(Sword(5, hp: 0.1f));
        var screen = EquipmentScreen.Current!;
        screen.Redraw();
        screen.CurrentSlot = screen.WeaponSlot;
        var grid = InventorySystemScreen.Current!;
        grid.OpenKind = open;
        // The number goes up with a fill of the grid, so comparing it before and after tells
        // whether the grid was drawn again, even where the cells look the same.
        var fills = grid.FillNumber;

        Screens.Show(EquipmentSlotDetailScreen.Panel);
        Tap("Unequip");
        Frames(3);

        Assert.Equal(isDrawn, grid.FillNumber > fills);
        Assert.False(Screens.IsOpen(EquipmentSlotDetailScreen.Panel));
    }

    [Fact]
    public void The_sheet_sums_a_bonus_and_its_option_and_shows_the_armour_points_rounded()
    {
        (GameInformation.GoldDropBonus, GameInformation.ReturnDamage) = (0.05f, 0.3f);
        (GameInformation.ExpBonus, GameInformation.GuildDefenseBonus) = (0.12345f, 0.1f);
        // Armour of 25 raised by the guild's 0.1 gives 27.5, the figure that the sheet has to
        // round.
        Store.ShoesSlot.ShoesItemData = new() { itemID = 3, defValue = 25 };
        // The option's 0.025 is added to the gold bonus of 0.05 to make the "+7.5%" of the sheet.
        TierOptionDataHandler.Instance.AddActiveOption(kind: 3, type: 51, 0.025f);

        Tap("Details");
        var sheet = World.Find<StatSheet>()!;
        // Written apart, the bonus and the option would read "+52.5%". The armour points, 27.5, round to even.
        Assert.Equal(
            ("+7.5%", "+12.35%", "28", "30%"),
            (sheet.bonusGoldDropValue.Text, sheet.bonusExpValue.Text, sheet.defValue.Text, sheet.rturnDmgValue.Text)
        );
        // The details button switches between opening and closing the sheet.
        foreach (var open in new[] { false, true, false })
        {
            Tap("Details");
            Assert.Equal(open, Screens.IsOpen(PlayerDetailsScreen.Panel));
        }
    }

    /// <summary>A health potion slot that is taken refuses another potion, whatever is left in its bottle.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void A_taken_potion_slot_refuses_another_potion(int left)
    {
        // Both potions are alike but for id, count and status, so a refusal cannot come from a
        // different kind or effect.
        static Item Potion(int id, int count, Item.ItemStatus status) =>
            new()
            {
                itemID = id,
                itemName = "Small HP Potion",
                itemCount = count,
                itemStatus = status,
                itemType = Item.ItemType.CONSUMEABLE,
                effectType = Item.EffectType.HPREGEN,
            };
        (Store.PotionSlotOne.PotionSlotStatus, Store.PotionSlotOne.ItemData) = (
            PotionSlot.SlotStatus.EQUIPPED,
            Potion(100, left, Item.ItemStatus.EQUIPPED)
        );

        // A potion with 5 left is offered against a place whose own potion has 3 or 0 left. An
        // emptied bottle still holds its place.
        Press("Equip", new InventorySlot { ItemData = Potion(101, 5, Item.ItemStatus.UNEQUIPPED) });

        Assert.Equal("Potion slots are full.", Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
        Assert.Equal(100, Store.PotionSlotOne.ItemData.itemID);
        // The refusal is decided before any request goes out.
        Assert.Empty(Server.CallsTo(Script.Inventory.EquipPotions));
    }

    /// <summary>
    /// A companion's ring is refused for the player, and the window that stays open takes no second equip: its guard
    /// stays up until the window is opened again.
    /// </summary>
    [Fact]
    public void A_companions_ring_refused_leaves_the_equip_button_of_its_window_inert()
    {
        var ring = Ring(12);
        ring.AccessoryItemData!.AccessoryType = (int)AccessoryKind.CompanionRing;
        Open(ring);
        var window = ItemDetailWindowScreen.Current!;

        // The handler is called directly both times, so it is the guard inside it that must stop
        // the second call and not the state of the button.
        window.OnEquipButtonClick();
        Frames(2);
        Assert.Equal("Fancy jewelry can not be worn.", Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
        // The first dialog is closed, so that one found after the second click could only be new.
        Screens.Close(DynamicErrorScreen.Panel);
        Frames();

        window.OnEquipButtonClick();
        Frames(2);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        Assert.Contains(ItemDetailWindowScreen.Panel, Panels);

        // Opening the window again lowers the guard, and the same ring is refused with a dialog
        // once more.
        Open(ring);
        ItemDetailWindowScreen.Current!.OnEquipButtonClick();
        Frames(2);
        Assert.Contains(DynamicErrorScreen.Panel, Panels);
    }

    /// <summary>
    /// An error dialog or item window left from an earlier step is closed first and a frame is run,
    /// so that Show opens a new window. The cell is set before that, because the window draws from
    /// it.
    /// </summary>
    static void Open(InventorySlot cell)
    {
        Screens.Close(DynamicErrorScreen.Panel, ItemDetailWindowScreen.Panel);
        Frames();
        InventorySystemScreen.Current!.CurrentSlot = cell;
        Screens.Show(ItemDetailWindowScreen.Panel);
        Seconds(0.5f);
    }

    /// <summary>
    /// Runs one whole change: opens the window on the cell, taps the button with this caption and
    /// gives the flow 15 frames. With no reply queued, the flow is left waiting at its request,
    /// which the tests of the steps in between rely on.
    /// </summary>
    static void Press(string button, InventorySlot cell)
    {
        Open(cell);
        Tap(button);
        Frames(15);
    }

    /// <summary>
    /// Leaves the count unset, for tests in which the number of potions does not matter.
    /// </summary>
    static Item HealthPotion(Item.ItemStatus status) =>
        new()
        {
            itemID = 100,
            itemName = "Small HP Potion",
            itemStatus = status,
            itemType = Item.ItemType.CONSUMEABLE,
            effectType = Item.EffectType.HPREGEN,
        };

    /// <summary>
    /// Puts the potion straight into the first place without the window or a save, so a test starts
    /// with no call recorded. The place and the record are both marked EQUIPPED, and the record is
    /// returned so that its status can be read later.
    /// </summary>
    static Item CarryHealthPotion()
    {
        var potion = HealthPotion(Item.ItemStatus.EQUIPPED);
        (Store.PotionSlotOne.PotionSlotStatus, Store.PotionSlotOne.ItemData) = (PotionSlot.SlotStatus.EQUIPPED, potion);
        return potion;
    }

    /// <summary>
    /// The HP bonus sits in a gem and not in a field of the weapon, so it reaches the stats through
    /// the gem's attribute. The attack is the same 50 for each sword, which keeps swaps comparable.
    /// </summary>
    static InventorySlot Sword(int id, float hp)
    {
        var sword = new WeaponItem
        {
            itemID = id,
            itemName = "Knight Sword",
            attackMaxValue = 50,
            itemStatus = ItemStatus.UNEQUIPPED,
        };
        (sword.gems[5].gemstoneAttrbID, sword.gems[5].gemstoneAttrbStat) = (HpGem, hp);
        return new InventorySlot { WeaponItemData = sword };
    }

    /// <summary>
    /// A ring renamed and given another type, so its attack is counted in the same way: id 7 gives
    /// 0.07.
    /// </summary>
    static InventorySlot Necklace(int id)
    {
        var necklace = Ring(id);
        (necklace.AccessoryItemData!.ItemName, necklace.AccessoryItemData.AccessoryType) = (
            "Iron Necklace",
            (int)AccessoryKind.Necklace
        );
        return necklace;
    }

    /// <summary>
    /// The id serves as the attack value too, so the summed attack tells which rings are worn: 3
    /// and 4 together give 0.07.
    /// </summary>
    static InventorySlot Ring(int id) =>
        new()
        {
            AccessoryItemData = new AccessoryItem
            {
                InventoryID = id,
                ItemName = "Iron Ring",
                Grade = AccessoryItem.AccessoryGrade.Normal,
                AccessoryType = (int)AccessoryKind.Ring,
                MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = id },
            },
        };

    /// <summary>
    /// Serves for costumes and for ordinary armour. The record does not say which it is; the place
    /// it is put in, or the view in which it is equipped, decides. It has no gender mark, so a
    /// shirt to be worn as armour needs one set.
    /// </summary>
    static InventorySlot Costume(int id, string name, ArmorItem.ItemType type, float hp) =>
        new()
        {
            ArmorItemData = new ArmorItem
            {
                itemID = id,
                itemName = name,
                itemType = type,
                hPBonus = hp,
                itemStatus = ItemStatus.UNEQUIPPED,
            },
        };
}
