/*
 * Drives the transcendence screen against a canned server: which pieces it takes, what it shows of
 * the next star, and how the server's answer reaches the piece, the worn copy, the options and the
 * hero's figures. The constructor fills the material table, puts two stones in the bag and clears
 * the shared option store before it opens the screen. Tests hand over a piece made by Sword or
 * Armour, queueing any reply they need before the step that asks for it, and read the screen once
 * frames have passed.
 */
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class TranscendenceWorkshopTests : ServedScreenTest
{
    const int Gold = 5_000_000;
    const int Stone = 675;

    readonly BlacksmithTranscendenceScreen screen;

    public TranscendenceWorkshopTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        // Every step from 0 to 39 asks for the same three stones, so a piece finds a row whatever
        // its level and stars, and the bag's two are always one short.
        GameDictionary.Instance.equipmentSmeltingMaterialDic[(0, (int)SmeltingProcess.Transcendence)] =
        [
            .. Enumerable
                .Range(0, 40)
                .Select(step => new EquipmentSmeltingMaterial(Stone, "Breakthrough Stone", 3, 4, 0, step)),
        ];
        // The material tab is set up from this count, so it comes before InitializeMaterialTab,
        // and both come before the stones are added.
        GameInformation.Material_UnlockInventory_Count = 4;
        InventoryDataHandler.Instance.InitializeMaterialTab();
        InventoryDataHandler.Instance.AddItem([
            new MaterialItem
            {
                itemID = 900,
                materialName = "Breakthrough Stone",
                material_EquipmentID = Stone,
                materialCount = 2,
            },
        ]);
        // The option store is a shared instance, so options added by one test would otherwise show
        // up on the next test's piece.
        TierOptionDataHandler.Instance.Clear();
        screen = Screens.Open<BlacksmithTranscendenceScreen>(BlacksmithTranscendenceScreen.Panel)!;
        Frames();
    }

    /// <summary>
    /// Each case misses by the least it can: level 74 where 75 is needed, all five of the five
    /// stars taken, and 699 of the 700 that fill the bar. The refused sword must not stay on the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(74, 0, 700, "This equipment cannot be Transcendence.")]
    [InlineData(80, 5, 700, "This is equipment that can not more Transcendence.")]
    [InlineData(75, 0, 699, "This equipment has not been Reforge.")]
    public void Only_a_fully_reforged_tier_piece_below_its_last_star_is_taken(
        int level,
        int stars,
        int experience,
        string refusal
    )
    {
        var sword = Sword(level, stars);
        sword.currentExp = experience;
        screen.SetUpgradeItem(sword);

        Assert.Equal(refusal, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        Assert.Null(screen.weaponItem);
    }

    /// <summary>An empty workshop shows nothing in the piece's place and the stone's outline in the stone's.</summary>
    [Fact]
    public void An_empty_workshop_shows_the_stones_outline_and_an_empty_place_for_the_piece()
    {
        screen.SetUpgradeItem(Sword(75, 0));
        // Checked first, so that the empty place below is known to come from taking the piece out
        // and not from a picture that was never set.
        Assert.NotNull(screen.mainSlot.ItemSprite);

        // A click on the filled main slot takes the piece back out.
        screen.OnClickMainSlot();

        Assert.Null(screen.mainSlot.ItemSprite);
        Assert.Equal("Breakthrough stone silhouette", screen.materialSlot.ItemSprite?.Name);
    }

    [Fact]
    public void The_price_the_next_stat_and_a_short_stone_are_shown_as_the_server_will_count_them()
    {
        // With no piece there is nothing to price, so the row is hidden until one is chosen.
        Assert.False(screen.priceRow.Active);
        var sword = Sword(75, 0);
        // Each end of the attack grows by the star's share, the lower one apart from the upper.
        sword.attackMinValue = 60;
        screen.SetUpgradeItem(sword);

        Assert.Equal(("375,424", true), (screen.upgradeButtonText.Text, screen.priceRow.Active));
        // The lower end goes from 60 to 62 and the upper from 120 to 124, each reckoned from its
        // own value.
        Assert.Equal(("60~120", "62~124"), (screen.currentStatText.Text, screen.previewStatText.Text));
        // Two stones are held where three are needed, so the count turns red and, for a weapon,
        // the stone's picture is dimmed.
        Assert.Equal(("2/3", Color.Red), (screen.materialCountText.Text, screen.materialCountText.Color));
        Assert.Equal(ReadOnlyValue.TRANSLUCENT, screen.materialSlot.ItemImage.Color);
        // A sword without stars has its next attack worked out on the screen, so no preview is
        // asked of the server.
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, TranscendencePreview));

        var shirt = Armour(8, "Bulwark Shirt");
        screen.SetUpgradeItem(shirt);
        // For armour the same shortage reddens the count but leaves the stone's picture at full
        // strength.
        Assert.Equal((Color.Red, Color.White), (screen.materialCountText.Color, screen.materialSlot.ItemImage.Color));
    }

    /// <summary>
    /// Every armour piece's options are kept under the armour's one key, by which the worn pieces' values are made
    /// active; looked up by the piece's own kind, trousers, gloves and boots would show none of their options here. The
    /// weapon (no armour kind here) keeps its own key.
    /// </summary>
    [Theory]
    [MemberData(
        nameof(TierOptions.OptionWorkshopTests.TierPieces),
        MemberType = typeof(TierOptions.OptionWorkshopTests)
    )]
    public void A_tier_piece_shows_the_options_kept_under_its_bags_key(ArmorItem.ItemType? kind)
    {
        // The option's name, stored in English, reads in the game's language.
        SpeakKorean();
        // A null kind stands for the weapon. All armour kinds share the one armour key, and the
        // piece's own id tells the pieces apart under it.
        var bag = kind is null ? TierOption.Weapon : TierOption.Armor;
        EquipmentItem piece = kind is { } armour ? Armour(9, "Bulwark Piece", armour) : Sword(75, 0);
        TierOptionDataHandler.Instance.AddOption(bag, piece.itemID, 11, "Defense Up", 0.05f, 1, 1, bag);

        screen.SetUpgradeItem(piece);
        Frames(2);

        // The stored amount of 0.05 reads as "+5%".
        Assert.Equal(
            ("방어력 증가", "+5%"),
            (screen.optionTexts[0].nameText.ShownText, screen.optionTexts[0].valueText.Text)
        );
    }

    /// <summary>
    /// The swords have two stars, so the next is the third. At level 77 the new row comes after
    /// those the piece has: row 0 with no options, row 1 with one. At level 85 no row is new, which
    /// -1 marks, and both existing options change instead.
    /// </summary>
    [Theory]
    [InlineData(77, 0, 0)]
    [InlineData(77, 1, 1)]
    [InlineData(85, 2, -1)]
    public void The_third_star_marks_a_new_row_on_a_young_piece_and_every_row_on_an_older_one(
        int level,
        int options,
        int newRow
    )
    {
        // The options are stored under id 7, the one that Sword gives, with types 11 and up. The
        // preview below names the same types, so that each entry finds its row.
        for (var i = 0; i < options; i++)
            TierOptionDataHandler.Instance.AddOption(TierOption.Weapon, 7, 11 + i, $"Option{i}", 0.05f, 1, i + 1, 1);
        // The server lists the options that the piece has, with what the next star makes of them.
        var next = string.Join(
            ",",
            Enumerable
                .Range(0, options)
                .Select(i => $"{{'Option_Type':{11 + i},'Option_Next_Level':2,'Option_Next_Amount':0.06}}")
        );
        Server.Reply(TranscendencePreview, $"{{'selectUpgradeAdvencing':{{'retCode':1,'Option':[{next}]}}}}");

        screen.SetUpgradeItem(Sword(level, 2));
        Frames(2);

        var rows = screen.optionTexts;
        for (var i = 0; i < rows.Length; i++)
        {
            // Green marks the row to come. Existing rows turn red only when no row is new, so at
            // level 77 with one option, row 0 stays white although the preview lists a next level
            // for it.
            var expected =
                i == newRow ? Color.Green
                : i < options && newRow < 0 ? Color.Red
                : Color.White;
            Assert.Equal(expected, rows[i].nameText.Color);
        }
        // What the new option will be is not known before the star is given, so its value reads as
        // a question mark.
        if (newRow >= 0)
            Assert.Equal("?", rows[newRow].valueText.Text);
        // The row shows the preview's level 2 and 0.06, not the stored level 1 and 0.05.
        if (options > 0 && newRow < 0)
            Assert.Equal(("2", "+6%"), (rows[0].levelText.Text, rows[0].valueText.Text));
    }

    [Fact]
    public void A_new_star_empties_the_bar_and_the_result_marks_the_option_that_it_gave()
    {
        var sword = Sword(76, 2);
        screen.SetUpgradeItem(sword);
        Server.Reply(
            Transcend,
            "{'gradeAdvancingEquipment':{'retCode':1,'PlayerGold':4000000,'Attack_Min':100,'Attack_Max':125,"
                + "'Upgrade_Level':3,'Required_Exp':2800,'Equipment_Options':[{'ItemType':1,'InventoryID':7,"
                + "'Additional_Option_Count':1,'Options':[{'Option_No':3,'Option_Kind':1,'Option_Type':11,"
                + "'Option_Name':'HitRate','Option_Level':1,'Option_Amount':0.05}]}]}}"
        );

        screen.OnClickUpgradeButton();
        Frames(2);

        // The reply carries no current experience: the screen empties the bar itself, from 700 to
        // 0, while the attack, the stars and the new length of 2800 come from the server.
        Assert.Equal(
            (100, 125, 3, 0, 2800),
            (sword.attackMinValue, sword.attackMaxValue, sword.itemUpgradeLevel, sword.currentExp, sword.requiredExp)
        );
        Assert.Equal(4_000_000, GameInformation.PlayerGold);
        var result = screen.resultView.resultOptionTexts;
        // The option that came with the star is green in the first row, and the row after it reads
        // as an empty slot.
        Assert.Equal(
            ("+5%", Color.Green, "Empty Slot"),
            (result[0].valueText.Text, result[0].nameText.Color, result[1].levelText.Text)
        );
        Assert.True(screen.resultPanel.Active);
    }

    /// <summary>
    /// The worn copy of a transcended sword takes its new attack, and the hero's figures count it with the option the
    /// reply gave: the bag is loaded again after the run, the worn places are not.
    /// </summary>
    [Fact]
    public void A_worn_sword_transcended_reaches_the_worn_copy_and_the_heros_attack()
    {
        (GameInformation.PlayerLevel, GameInformation.BaseStrength) = (90, 8);
        var sword = Sword(76, 2);
        sword.itemStatus = ItemStatus.EQUIPPED;
        // A clone, so that the worn sword is a separate object: changes to the bag's sword do not
        // reach it unless the screen passes them on.
        EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData = ObjectCloner.Clone(sword);
        // Brings the hero's figures up to date with the worn sword, so that the value taken next
        // is a true starting point.
        new GameStatsInfo().UpdateStatsInfo(false);
        var before = GameInformation.AttackMax;
        screen.SetUpgradeItem(sword);
        Server.Reply(
            Transcend,
            "{'gradeAdvancingEquipment':{'retCode':1,'PlayerGold':4000000,'Attack_Min':100,'Attack_Max':125,"
                + "'Upgrade_Level':3,'Required_Exp':2800,'Equipment_Options':[{'ItemType':1,'InventoryID':7,"
                + "'Additional_Option_Count':1,'Options':[{'Option_No':3,'Option_Kind':1,'Option_Type':1,"
                + "'Option_Name':'Attack','Option_Level':1,'Option_Amount':0.5}]}]}}"
        );

        screen.OnClickUpgradeButton();
        Frames(2);

        var worn = EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData;
        Assert.Equal((100, 125), (worn.attackMinValue, worn.attackMaxValue));
        var after = GameInformation.AttackMax;
        // Working the figures out afresh must change nothing, which proves that the screen had
        // already done so after the reply.
        new GameStatsInfo().UpdateStatsInfo(false);
        Assert.Equal(GameInformation.AttackMax, after);
        // The reply's option adds 0.5 to the attack, so a rise this large needs the option to be
        // counted and not just the sword's step from 120 to 125.
        Assert.True(after > before * 1.5f);
    }

    [Fact]
    public void A_short_purse_asks_to_buy_gold_and_leaves_the_piece()
    {
        var sword = Sword(75, 0);
        screen.SetUpgradeItem(sword);
        // The code -16 means too little gold. The bar must stay full and the star ungiven, so that
        // the player can try again after buying gold.
        Server.Reply(Transcend, "{'gradeAdvancingEquipment':{'retCode':-16}}");

        screen.OnClickUpgradeButton();
        Frames(2);

        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Assert.Equal((0, 700, Gold), (sword.itemUpgradeLevel, sword.currentExp, GameInformation.PlayerGold));
        Assert.False(screen.resultPanel.Active);
    }

    /// <summary>A tier piece of armour at level 75, its bar full, ready to transcend.</summary>
    static ArmorItem Armour(int id, string name, ArmorItem.ItemType type = default) =>
        new()
        {
            itemID = id,
            itemName = name,
            itemType = type,
            itemLevel = 75,
            itemMaxUpgradeLevel = 5,
            currentExp = 700,
            requiredExp = 700,
            defValue = 300,
        };

    /// <summary>
    /// The bar is full by default, so a sword of level 75 or more with stars to spare is taken as
    /// it is. A test that wants a refusal changes one value.
    /// </summary>
    static WeaponItem Sword(int level, int stars) =>
        new()
        {
            itemID = 7,
            itemName = "Bulwark Sword",
            itemGrade = ItemGrade.SEVENSTAR,
            itemLevel = level,
            itemUpgradeLevel = stars,
            itemMaxUpgradeLevel = 5,
            currentExp = 700,
            requiredExp = 700,
            attackMinValue = 96,
            attackMaxValue = 120,
        };
}
