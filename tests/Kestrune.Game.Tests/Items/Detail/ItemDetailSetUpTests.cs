/*
 * Checks what the item detail window draws for weapons, armour, consumables, materials,
 * accessories and costumes. A test builds an InventorySlot around one record and hands it to Open,
 * which makes it the bag's current cell, shows the window and returns it; the asserts then read
 * its labels, buttons and sprites. The constructor puts up the bag and the equipment screen first,
 * because Open writes to the bag's CurrentSlot, and the comparing arrows and the costume view go
 * by the equipment screen. Language, character, worn gear and isCostume are shared state outside
 * the window, so a test sets them before it calls Open. To see a second drawing of a window
 * already open, a test calls SetUpWindow itself.
 */
namespace Kestrune.Game.Tests.Items.Detail;

public sealed class ItemDetailSetUpTests : ScreenTest
{
    /// <summary>
    /// The player's level of 90 is below the 95 that Sword requires and above the 20 that Shirt
    /// requires, so a shirt's level cannot be what hides its equip button.
    /// </summary>
    public ItemDetailSetUpTests()
    {
        (GameInformation.SceneName, GameInformation.PlayerLevel, GameInformation.IsInventoryTutorialDone) = (
            "Lobby",
            90,
            true
        );
        // Both screens have to stand before a test begins: Open dereferences
        // InventorySystemScreen.Current, and the costume tests dereference
        // EquipmentScreen.Current. The arrow tests close the equipment screen again to get the
        // case with nothing to compare against.
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
    }

    /// <summary>
    /// The cell is set before the panel is shown because the window draws from the bag's current
    /// cell. A window that fails to open comes back as null and fails the caller at its first read.
    /// </summary>
    static ItemDetailWindowScreen Open(InventorySlot cell)
    {
        InventorySystemScreen.Current!.CurrentSlot = cell;
        Screens.Show(ItemDetailWindowScreen.Panel);
        // Half a second of game time passes before anything is read, so the asserts see the window
        // after its opening and not in its first frame.
        Seconds(0.5f);
        return Screens.Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!;
    }

    /// <summary>
    /// The arguments choose what the labels read: the level decides between "LV" and "Tier", and an
    /// upgrade equal to the most is the maximum, 0 of 0 included. The required level is fixed at
    /// 95, so that a test can tell it from the item's own level.
    /// </summary>
    static InventorySlot Sword(int level, int upgrade, int most) =>
        new()
        {
            WeaponItemData = new WeaponItem
            {
                itemName = "Knight Sword",
                itemLevel = level,
                requiredLevel = 95,
                itemUpgradeLevel = upgrade,
                itemMaxUpgradeLevel = most,
                itemStatus = ItemStatus.UNEQUIPPED,
            },
        };

    /// <summary>
    /// Everything but the gender mark is fixed and fit to wear, so a missing equip button can be
    /// put down to the mark.
    /// </summary>
    static InventorySlot Shirt(GenderType mark) =>
        new()
        {
            ArmorItemData = new ArmorItem
            {
                itemName = "Knight Shirt",
                itemType = ArmorItem.ItemType.SHIRT,
                itemLevel = 20,
                requiredLevel = 20,
                itemMaxUpgradeLevel = 5,
                itemStatus = ItemStatus.UNEQUIPPED,
                genderType = mark,
                defValue = 40,
            },
        };

    /// <summary>Armour is offered to wear only when it is marked for the character shown; a mark for neither fits none.</summary>
    [Theory]
    [InlineData(0, GenderType.MAN, true)]
    [InlineData(0, GenderType.WOMAN, false)]
    [InlineData(1, GenderType.WOMAN, true)]
    [InlineData(0, GenderType.NONE, false)]
    public void Armour_is_offered_to_wear_only_to_the_character_it_is_marked_for(
        int character,
        GenderType mark,
        bool offered
    )
    {
        // Character 0 is matched by MAN and 1 by WOMAN. It is set before Open, since the window
        // chooses its buttons while it is being drawn.
        GameInformation.CharacterPlayer = character;

        Assert.Equal(offered, Open(Shirt(mark)).equipButton.Owner.Active);
    }

    /// <summary>
    /// Level 20 reads as "LV 20" with its upgrade, where 1 of 5 gives "+1" and "(5)". Both 5 of 5
    /// and 0 of 0 give the word for the maximum in both places. Level 80 reads as a tier instead:
    /// its upgrade word is empty though the upgrade is 2, while the bracket still names the most,
    /// "(5)".
    /// </summary>
    [Theory]
    [InlineData(20, 1, 5, false, "LV 20", "+1", "(5)")]
    [InlineData(20, 5, 5, false, "LV 20", "Max", "(MAX)")]
    [InlineData(20, 5, 5, true, "LV 20", "최대", "(최대)")]
    [InlineData(20, 0, 0, false, "LV 20", "Max", "(MAX)")]
    [InlineData(80, 2, 5, false, "Tier 2", "", "(5)")]
    [InlineData(80, 2, 5, true, "티어 2", "", "(5)")]
    public void A_pieces_level_tier_and_upgrade_read_as_written(
        int level,
        int upgrade,
        int most,
        bool isKorean,
        string levelText,
        string upgradeText,
        string mostText
    )
    {
        // The language has to change before the window opens, because the words are written into
        // the labels when it is drawn.
        if (isKorean)
            SpeakKorean();
        var window = Open(Sword(level, upgrade, most));
        Assert.Equal(
            (levelText, upgradeText, mostText),
            (window.itemRequiredLevelLabel.Text, window.itemUpgradeLevelLabel.Text, window.itemMaxUpgradeLabel.Text)
        );
        // At its maximum both the word and the bracket are pure red, else white (an empty word has no colour to read).
        var hue = upgrade == most ? "red" : "white";
        Assert.Equal(
            (upgradeText == "" ? "" : hue, hue),
            (upgradeText == "" ? "" : Hue(window.itemUpgradeLevelLabel.Color), Hue(window.itemMaxUpgradeLabel.Color))
        );
        // The wear level reads in the game's words, in its own colour even above the player's level.
        if (level < ItemDetailSetUp.FirstTierLevel)
            Assert.Equal(
                (isKorean ? "착용 Lv 95" : "ELv 95", Palette.Muted),
                (window.equipmentLevelLabel.Text, window.equipmentLevelLabel.Color)
            );
    }

    /// <summary>The arrow beside the main figure against what is worn in its place: none worn is beaten.</summary>
    [Theory]
    [InlineData(true, 0, true, "GreenArrow")]
    [InlineData(true, 90, true, "GreenArrow")]
    [InlineData(true, 110, true, "RedArrow")]
    [InlineData(true, 100, false, "")]
    [InlineData(false, 110, true, "rise")]
    public void A_weapon_points_its_arrow_by_the_worn_ones_lower_attack(
        bool isComparing,
        int worn,
        bool isShown,
        string arrow
    )
    {
        // A worn value of 0 means that nothing is worn, so the place is left empty. The worn sword
        // sets only its lower attack, which is therefore the figure compared with the 100 given
        // below: 90 worn gives the green arrow, 110 the red one, and 100 none at all.
        if (worn > 0)
            EquipmentDataHandlerVer2.Instance.WeaponSlot.Wear(
                new InventorySlot
                {
                    WeaponItemData = new WeaponItem { itemName = "Knight Sword", attackMinValue = worn },
                }
            );
        // With the equipment screen closed the worn sword no longer counts. Though 110 worn would
        // beat 100, the row expects an arrow that is shown with the sprite "rise" and not the red
        // one.
        if (!isComparing)
            Screens.Close(EquipmentScreen.Panel);
        var sword = Sword(20, 0, 5);
        sword.WeaponItemData!.attackMinValue = 100;

        // Entry 0 of the list is the arrow beside the main figure, the only one this test reads.
        var shown = Open(sword).weaponArrowList[0];

        Assert.Equal(isShown, shown.Owner.ActiveInWorld);
        // The equal case expects a hidden arrow, so the sprite it may still hold is not looked at.
        if (isShown)
            Assert.Equal(arrow, shown.Sprite?.Name);
    }

    /// <summary>
    /// Armour differs here from a weapon: with the equipment screen closed a weapon still shows its
    /// "rise" arrow, while armour shows none.
    /// </summary>
    [Fact]
    public void An_armour_piece_with_nothing_to_compare_against_shows_no_arrow()
    {
        // Closing the equipment screen is what takes the comparison away, as in the weapon test's
        // row with isComparing false.
        Screens.Close(EquipmentScreen.Panel);

        Assert.False(Open(Shirt(GenderType.MAN)).armorArrowList[0].Owner.ActiveInWorld);
    }

    /// <summary>
    /// Status and effect decide together. A potion of effect HPREGEN offers equip or unequip by its
    /// status, and neither when that is EMPTY, whereas the effect SPECIAL turns the same UNEQUIPPED
    /// status into the use button.
    /// </summary>
    [Theory]
    [InlineData(Item.EffectType.HPREGEN, Item.ItemStatus.UNEQUIPPED, "equip")]
    [InlineData(Item.EffectType.HPREGEN, Item.ItemStatus.EQUIPPED, "unequip")]
    [InlineData(Item.EffectType.HPREGEN, Item.ItemStatus.EMPTY, "")]
    [InlineData(Item.EffectType.SPECIAL, Item.ItemStatus.UNEQUIPPED, "use")]
    public void A_consumable_offers_the_button_of_its_status_and_effect(
        Item.EffectType effect,
        Item.ItemStatus status,
        string shown
    )
    {
        var potion = new Item
        {
            itemName = "HP Potion",
            itemCount = 3,
            itemType = Item.ItemType.CONSUMEABLE,
            effectType = effect,
            itemStatus = status,
        };
        var window = Open(new InventorySlot { ItemData = potion });
        // Comparing all three flags at once proves that the named button stands alone; an empty
        // name matches none, so all three must be hidden.
        Assert.Equal(
            (shown == "equip", shown == "unequip", shown == "use"),
            (window.equipButton.Owner.Active, window.unequipButton.Owner.Active, window.useButton.Owner.Active)
        );
    }

    [Fact]
    public void A_material_reads_its_description_alone()
    {
        // The bonus rate is filled in on purpose: if the window added a line for it to the
        // description, the exact comparison of the label below would fail.
        var sand = new MaterialItem
        {
            materialName = "Unrefined Sand",
            materialDescription = "Sand",
            materialCount = 4,
            bonus_rate = 0.05f,
        };
        var window = Open(new InventorySlot { MaterialItemData = sand });
        // The description goes through the language lookup, so the expected text is looked up the
        // same way instead of being written out.
        Assert.Equal(("x4", Localization.Get("Sand")), (window.itemCountLabel.Text, window.itemsLabel.Text));
    }

    /// <summary>
    /// The accessory's word for the maximum is white, unlike a weapon's, which turns red at its
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(false, "Max")]
    [InlineData(true, "최대")]
    public void An_accessory_at_its_cap_reads_the_games_word_for_Max_in_white(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        // No maximum is written on this record. The window has to find from the rest of it that a
        // Normal ring at upgrade level 5 is at its cap.
        var ring = new AccessoryItem
        {
            ItemName = "Iron Ring",
            Grade = AccessoryItem.AccessoryGrade.Normal,
            ItemUpgradeLevel = 5,
            AccessoryType = (int)AccessoryKind.Ring,
            MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = 3 },
        };
        var window = Open(new InventorySlot { AccessoryItemData = ring });
        Assert.Equal((shown, Color.White), (window.itemUpgradeLevelLabel.Text, window.itemUpgradeLevelLabel.Color));
    }

    /// <summary>
    /// A row for every sub-option the record holds, an empty one (read from a row without its keys) too, none past
    /// them, and the companion's own row last; the name carries its grade after two blanks.
    /// </summary>
    [Fact]
    public void An_accessorys_rows_follow_its_sub_options_and_its_name_its_grade()
    {
        // Accessory type 3 makes the window read "Companion" and add the companion's row. Of the
        // two sub-options the second is a default value, with no name and a value of 0.
        var ring = new AccessoryItem
        {
            ItemName = "Iron Ring",
            Grade = AccessoryItem.AccessoryGrade.Rare,
            AccessoryType = 3,
            MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = 3 },
            SubOptions = [new() { OptionKinds = AccessoryItem.ItemOptions.Critical, Value = 4 }, default],
        };
        var window = Open(new InventorySlot { AccessoryItemData = ring });
        var up = Localization.Get("UP.");
        // Two sub-options fill the first two rows: the Critical one reads 4%, the default one an
        // empty name and 0%. The third row has no sub-option, so it is hidden and its text is
        // cleared, and the fourth is the companion's. Child 1 of a row holds its text.
        Assert.Equal(
            [
                (true, $"{Localization.Get("Critical Probability")} <color=#00FF00FF>4%</color>{up}"),
                (true, $" <color=#00FF00FF>0%</color>{up}"),
                (false, ""),
                (true, Localization.Get("Companion Private")),
            ],
            window.AccessoryPanel.Children.Take(4).Select(row => (row.Active, row[1].Require<Label>().Text))
        );
        Assert.Equal(
            ($"{Localization.Get("Iron Ring")}  [{Localization.Get("Rare")}]", Localization.Get("Companion")),
            (window.itemNameLabel.Text, window.CompanionTextLabel.Text)
        );
    }

    /// <summary>
    /// EMPTY offers equip here, although a consumable of EMPTY status offers no button. CEQUIPPED,
    /// the status of a companion's piece, offers neither to wear nor to take off.
    /// </summary>
    [Theory]
    [InlineData(AccessoryItem.ItemStatus.EQUIPPED, false, true)]
    [InlineData(AccessoryItem.ItemStatus.UNEQUIPPED, true, false)]
    [InlineData(AccessoryItem.ItemStatus.EMPTY, true, false)]
    [InlineData(AccessoryItem.ItemStatus.CEQUIPPED, false, false)]
    public void An_accessory_offers_the_button_of_its_status(AccessoryItem.ItemStatus status, bool equip, bool unequip)
    {
        var ring = new AccessoryItem
        {
            ItemName = "Iron Ring",
            Status = status,
            Grade = AccessoryItem.AccessoryGrade.Normal,
            AccessoryType = 3,
        };
        var window = Open(new InventorySlot { AccessoryItemData = ring });
        Assert.Equal((equip, unequip), (window.equipButton.Owner.Active, window.unequipButton.Owner.Active));
    }

    /// <summary>
    /// An accessory worn by the player hides the sell button and one free in the bag shows it; one of any other status,
    /// a companion's among them, leaves it as the window had it, which on opening is shown.
    /// </summary>
    [Theory]
    [InlineData(AccessoryItem.ItemStatus.EQUIPPED, true, false)]
    [InlineData(AccessoryItem.ItemStatus.UNEQUIPPED, false, true)]
    [InlineData(AccessoryItem.ItemStatus.CEQUIPPED, true, true)]
    [InlineData(AccessoryItem.ItemStatus.CEQUIPPED, false, false)]
    [InlineData(AccessoryItem.ItemStatus.EMPTY, false, false)]
    public void An_accessorys_sale_goes_by_its_status_or_stays_as_it_was(
        AccessoryItem.ItemStatus status,
        bool shownBefore,
        bool shown
    )
    {
        var ring = new AccessoryItem
        {
            ItemName = "Iron Companion Ring",
            Status = status,
            Grade = AccessoryItem.AccessoryGrade.Normal,
            AccessoryType = (int)AccessoryKind.CompanionRing,
        };
        var window = Open(new InventorySlot { AccessoryItemData = ring });
        var sell = window.sellanddismantleButton.Owner;
        // Right after opening the sell button is up for each status but EQUIPPED, which shows that
        // the window starts with it shown.
        Assert.Equal(status != AccessoryItem.ItemStatus.EQUIPPED, sell.Active);

        // The flag is forced and the same window is drawn again without reopening. EQUIPPED turns
        // true to false and UNEQUIPPED false to true, so those two set it; CEQUIPPED keeps both
        // true and false, so its drawing leaves the flag alone.
        sell.SetActive(shownBefore);
        window.SetUpWindow();
        Assert.Equal(shown, sell.Active);
    }

    /// <summary>A stack is only sold; anything else is sold or taken apart. A consumable leaves the button as it was.</summary>
    [Theory]
    [InlineData("sword", true)]
    [InlineData("ring", true)]
    [InlineData("sand", false)]
    [InlineData("potion", false)]
    public void The_sell_caption_offers_to_take_apart_all_but_stacks(string kind, bool dismantles)
    {
        // The last arm serves "potion". The ring's record has no status set, so the caption is
        // judged by the kind of record alone.
        var cell = kind switch
        {
            "sword" => Sword(20, 0, 5),
            "ring" => new InventorySlot { AccessoryItemData = new AccessoryItem { ItemName = "Iron Ring" } },
            "sand" => new InventorySlot { MaterialItemData = new MaterialItem { materialName = "Unrefined Sand" } },
            _ => new InventorySlot { ItemData = new Item { itemName = "Small HP Potion" } },
        };
        var window = Open(cell);
        // The caption is put together from looked-up words: "Sell / Dismantle" for the sword and
        // the ring, "Sell" for the sand and the potion.
        Assert.Equal(
            Localization.Get("Sell") + (dismantles ? " / " + Localization.Get("Dismantle") : ""),
            window.sellanddismantleButton.Caption.Text
        );
        // The second half concerns the potion alone: its button is hidden by hand and must still
        // be hidden after another drawing.
        if (kind != "potion")
            return;
        window.sellanddismantleButton.Owner.SetActive(false);
        window.SetUpWindow();
        Assert.False(window.sellanddismantleButton.Owner.Active);
    }

    /// <summary>In the costume view a consumable or a material shows its picture on the plain frame and nothing else.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stack_in_the_costume_view_shows_its_picture_alone(bool isMaterial)
    {
        // The view has to be switched before Open, since the window looks at it while drawing.
        EquipmentScreen.Current!.isCostume = true;
        // The potion and the stone below both carry a count and a description, so their absence
        // from the window is the view's doing and not that of an empty record.
        var potion = new Item
        {
            itemName = "Small HP Potion",
            itemCount = 3,
            itemDescription = "Restores 50 HP.",
            itemType = Item.ItemType.CONSUMEABLE,
            itemStatus = Item.ItemStatus.UNEQUIPPED,
        };
        var stone = new MaterialItem
        {
            materialName = "Weapon Fragment",
            materialCount = 4,
            materialDescription = "Sand",
            materialType_ID = 21,
        };
        var window = Open(
            isMaterial ? new InventorySlot { MaterialItemData = stone } : new InventorySlot { ItemData = potion }
        );

        var picture = isMaterial ? ItemArt.Picture(stone) : ItemArt.Picture(potion);
        // Without this check a picture missing both in the art and on the window would compare as
        // null with null and pass.
        Assert.NotNull(picture);
        Assert.Equal((ItemArt.PlainFrame, picture), (window.itemCategorySprite.Sprite, window.itemIconSprite.Sprite));
        Assert.Equal("", window.itemNameLabel.Text);
        Button[] buttons =
        [
            window.sellanddismantleButton,
            window.equipButton,
            window.unequipButton,
            window.useButton,
            window.claimButton,
        ];
        // The count, the description panel and the sub group are checked in the same pass as the
        // five buttons; one of them left active fails the test.
        SceneObject[] figures = [window.itemCountLabel, window.descriptionPanel, window.SubGroup];
        Assert.All([.. buttons.Select(button => button.Owner), .. figures], shown => Assert.False(shown.Active));
    }

    /// <summary>In the costume view a weapon shows its range alone, and a piece only the button of its status.</summary>
    [Theory]
    [InlineData(ItemStatus.UNEQUIPPED, true, false)]
    [InlineData(ItemStatus.EQUIPPED, false, true)]
    [InlineData(ItemStatus.EMPTY, false, false)]
    public void A_costume_weapon_shows_its_range_alone(ItemStatus status, bool equip, bool unequip)
    {
        EquipmentScreen.Current!.isCostume = true;
        var sword = Sword(20, 0, 5);
        // Lower attack 10 and upper 20 have to read "10~20" in the base damage label. The status
        // comes from the row and decides the button, with EMPTY offering neither.
        var weapon = sword.WeaponItemData!;
        (weapon.attackMinValue, weapon.attackMaxValue, weapon.itemStatus) = (10, 20, status);
        var window = Open(sword);
        Assert.Equal(
            ("10~20", equip, unequip),
            (window.weaponBaseDmgValueLabel.Text, window.equipButton.Owner.Active, window.unequipButton.Owner.Active)
        );
        // The required level keeps the layout's own text, not the weapon's 95.
        Assert.Equal("0", window.weaponRequiredLvlValueLabel.Text);
    }

    /// <summary>
    /// A costume's bonuses fill the rows in their order, HP, MP, attack, defence, each named in the game's language:
    /// in Korean as the window writes them, in English by the language file, where written as they stand they came out
    /// in Hangul.
    /// </summary>
    [Theory]
    [InlineData(false, "HP", "MP", "Attack power", "Defense")]
    [InlineData(true, "HP", "MP", "공격력", "방어력")]
    public void A_costumes_bonuses_are_named_in_the_games_language_in_their_order(
        bool isKorean,
        string hp,
        string mp,
        string attack,
        string defence
    )
    {
        if (isKorean)
            SpeakKorean();
        // Bonuses are fractions and are shown as whole percents: 0.05 reads "+5%" and 0.1 reads
        // "+10%".
        var costume = new ArmorItem
        {
            itemName = "Party Dress",
            itemType = ArmorItem.ItemType.SHIRT,
            DefenseBonus = 0.02f,
            DamageBonus = 0.1f,
            mPBonus = 0.05f,
            hPBonus = 0.05f,
            itemStatus = ItemStatus.UNEQUIPPED,
        };
        // The rows come flattened as name, value, name, value, so one comparison covers the order,
        // the names, the figures and the absence of a further row.
        Assert.Equal([hp, "+5%", mp, "+5%", attack, "+10%", defence, "+2%"], CostumeRows(costume));
    }

    /// <summary>
    /// Each costume's name becomes a case of its own, so a failure names the costume.
    /// </summary>
    public static TheoryData<string> CostumeNames => [.. GameTables.Costumes.Select(row => row.Name)];

    /// <summary>Every costume the game sells reads its bonuses, and all else its window shows, in English alone.</summary>
    [Theory]
    [MemberData(nameof(CostumeNames))]
    public void Every_costumes_window_reads_in_English_alone(string name)
    {
        // Single throws if two rows of the table share a name, so the names must stay unique for
        // this test.
        var row = GameTables.Costumes.Single(costume => costume.Name == name);
        // The piece is made a SHIRT whatever the costume is, and defence is left at 0, so no row
        // for defence may appear.
        var costume = new ArmorItem
        {
            itemName = row.Name,
            itemType = ArmorItem.ItemType.SHIRT,
            DamageBonus = row.AttackBonus,
            hPBonus = row.HpBonus,
            mPBonus = row.MpBonus,
            itemStatus = ItemStatus.UNEQUIPPED,
        };
        var rows = CostumeRows(costume);

        // A bonus above 0 takes one row, which CostumeRows returns as two texts: attack and HP
        // above 0 with MP at 0 gives 4.
        Assert.Equal(new[] { row.AttackBonus, row.HpBonus, row.MpBonus }.Count(bonus => bonus > 0) * 2, rows.Length);
        // This looks at all active labels of the window and not just the bonus rows, so a Korean
        // name or caption would be caught as well.
        Assert.DoesNotContain(ShownTexts(), text => text.Any(CharacterNames.IsHangul));
    }

    /// <summary>
    /// Each option is paired with both languages, so a table of 10 options would give 20 cases.
    /// </summary>
    public static TheoryData<string, bool> OptionNames()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var row in GameTables.GearOptions)
        foreach (var isKorean in new[] { false, true })
            rows.Add(row.Name, isKorean);
        return rows;
    }

    /// <summary>
    /// A tier piece's option, which the server stores by its English name, reads in the game's language: its Korean name
    /// in a Korean game, where as it stood the English one showed.
    /// </summary>
    [Theory]
    [MemberData(nameof(OptionNames))]
    public void A_tier_pieces_option_reads_in_the_games_language(string name, bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        var row = GameTables.GearOptions.Single(option => option.Name == name);
        // The option is stored under this id and the sword below carries it as its itemID; if the
        // two differed, the window would have no option to show.
        const int SwordId = 2001;
        TierOptionDataHandler.Instance.AddOption(TierOption.Weapon, SwordId, row.Type, row.Name, 0.05f, 1, 1, row.Kind);
        // Level 80 makes the sword a tier piece, the same level that reads "Tier 2" in the level
        // test.
        var sword = new WeaponItem
        {
            itemID = SwordId,
            itemName = "Knight Sword",
            itemLevel = 80,
            itemStatus = ItemStatus.UNEQUIPPED,
        };
        Open(new InventorySlot { WeaponItemData = sword });

        // Only active labels count, so a row that the layout keeps hidden cannot satisfy or break
        // the check.
        string[] shown =
        [
            .. World
                .FindAll<ItemOptionSlot>()
                .First()
                .Owner.GetAllInChildren<Label>()
                .Where(label => label.Owner.ActiveInWorld)
                .Select(label => label.Text),
        ];
        // Finding the right name is not enough, since both could be written side by side: the
        // Korean game must also lack the English name, and the English game must have no Hangul
        // anywhere in the window.
        Assert.Contains(isKorean ? row.Korean : row.Name, shown);
        if (isKorean)
            Assert.DoesNotContain(row.Name, shown);
        else
            Assert.DoesNotContain(ShownTexts(), text => text.Any(CharacterNames.IsHangul));
    }

    /// <summary>
    /// Switches the equipment screen to the costume view, which stays on for the rest of the test,
    /// then opens the costume and reads child 0, the name, and child 1, the value, of each active
    /// row. Hidden rows are left out, so the length of the result tells how many bonuses are shown.
    /// </summary>
    static string[] CostumeRows(ArmorItem costume)
    {
        EquipmentScreen.Current!.isCostume = true;
        var window = Open(new InventorySlot { ArmorItemData = costume });
        return
        [
            .. window
                .costumePanel.Children.Where(row => row.Active)
                .SelectMany(row => new[] { Text(row, 0), Text(row, 1) }),
        ];

        static string Text(SceneObject row, int child) => row[child].Require<Label>().Text;
    }

    /// <summary>
    /// The window must be open already, since the search result is dereferenced at once. It takes
    /// the text a label shows and leaves out labels that are not active.
    /// </summary>
    static IEnumerable<string> ShownTexts() =>
        Screens
            .Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel)!
            .Owner.GetAllInChildren<Label>()
            .Where(label => label.Owner.ActiveInWorld)
            .Select(label => label.ShownText);
}
