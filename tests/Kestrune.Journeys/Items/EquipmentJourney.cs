/*
 * Changes what a player wears, carries and has worked into his gear, and checks that stats,
 * screens and a restarted client agree. Change makes one swap that is expected to succeed, while
 * refusals are written out step by step with the message they wait for. Outfit takes a snapshot of
 * the values at OutfitPaths, which two journeys compare before and after Restart. The taps go by
 * cell, so their order decides which item each one reaches.
 */
namespace Kestrune.Journeys.Items;

public sealed class EquipmentJourney : Journey
{
    const string Store = "EquipmentDataHandlerVer2.Instance";

    /// <summary>
    /// The order matters: the whole-outfit journey compares the first eight entries, the names of
    /// what is worn, with a literal list. The stats and tier options after them are compared only
    /// with an earlier snapshot, so a new name belongs before MaxHp, with the slice and the list
    /// changed to match.
    /// </summary>
    static readonly string[] OutfitPaths =
    [
        $"{Store}.ShirtSlot.Piece.itemName",
        $"{Store}.PantsSlot.Piece.itemName",
        $"{Store}.Ring1Slot.Accessory.ItemName",
        $"{Store}.NecklaceSlot.Accessory.ItemName",
        $"{Store}.Ring2Slot.Accessory.ItemName",
        $"{Store}.PotionSlotOne.ItemData.itemName",
        "SkinMerge.CostumPart1",
        "SkinMerge.CostumPart2",
        "GameInformation.MaxHp",
        "GameInformation.MaxMp",
        "GameInformation.AttackMax",
        "GameInformation.Defense",
        "TierOptionDataHandler.Instance",
    ];

    [Fact]
    public void A_stronger_sword_shows_everywhere_and_some_changes_are_refused()
    {
        var ann = Start("novice");
        // The Ranger Sword is there to be refused for its level, and the filled weapon bag to
        // leave no room for the sword taken off.
        ann.Do("hold 1 Leather Sword", "hold 1 Ranger Sword", "fill weapon", "enter");
        var bo = Start("novice");
        bo.Do("enter");
        var before = ann.State<int>("AttackMax");

        ann.Do("tap Inventory", "wait 1", "tap Slot3", "wait 1", "tap Equip");
        ann.Do("until 1 text You do not meet the level requirements.", "tap OK", "wait 1");
        ann.Do(
            "tap WEAPONSlot",
            "wait 1",
            "tap Unequip",
            "until 1 text Inventory slots are full!",
            "tap OK",
            "tap CloseButton"
        );
        Assert.Equal("Training Sword", ann.Get<string>("EquipmentScreen.WeaponSlot.Piece.itemName"));
        Assert.Equal(before, ann.State<int>("AttackMax"));

        // The bag is still full here: putting on the Leather Sword needs no free cell, since it
        // trades places with the worn one.
        ann.Do("wait 1", "tap Slot2", "wait 1");
        Assert.Equal("GreenArrow", ann.Get<string>("ItemDetailWindowScreen.weaponArrowList.0.Sprite.Name"));
        // The sprite's name alone would not show that the arrow is visible, so its owner must be
        // active too.
        Assert.True(ann.Get<bool>("ItemDetailWindowScreen.weaponArrowList.0.Owner.Active"));
        ann.Do("tap Equip", "until 1 gone ItemDetailWindowPanel");
        var after = ann.State<int>("AttackMax");
        Assert.True(after > before);
        Assert.Equal("Leather Sword", ann.Get<string>("EquipmentScreen.WeaponSlot.Piece.itemName"));
        // The details button opens the stat sheet and, pressed again, closes it.
        ann.Do("tap Details", $"until 1 text {ann.State<int>("AttackMin")} - {after}", $"shot {ann.Folder}/sheet.png");
        ann.Do("tap Details", "until 1 gone PlayerDetailsPanel", "wait 0.2", $"shot {ann.Folder}/sheet-closed.png");
        Assert.DoesNotContain("PlayerDetailsPanel", ann.Look().Panels);
        ann.Do("tap Details", "until 1 panel PlayerDetailsPanel", "tap Back Button", "tap BackButton");
        WaitTogether(2);
        // Seen from the other player's client, under the name that ann's own client gives her, so
        // the change must have reached him.
        Assert.Contains(
            "Leather Sword",
            (string)bo.Do("avatars")["avatars"]![ann.State<string>("FinalUsername")]!["wears"]!
        );

        bo.Close();
        ann = Restart(ann);
        ann.Do("enter", "stage 1", "audit");
        Assert.Equal(after, ann.State<int>("AttackMax"));
    }

    [Fact]
    public void A_whole_outfit_is_the_same_after_a_restart()
    {
        var game = Start("veteran");
        game.Do("enter", "tap OK", "greeted", "tap Inventory", "wait 1");

        Change(game, "PANTSSlot", "Unequip");
        game.Do("tap SecondTab");
        Change(game, "Slot5", "Equip");
        game.Do("tap ThirdTab");
        // The bag lists what is worn, then rings, then necklaces.
        foreach (var cell in (string[])["Slot2", "Slot3", "Slot6"])
            Change(game, cell, "Equip");
        // Empties the first ring slot while the second stays filled, so the restart must keep a
        // gap and not move the other ring up.
        Change(game, "RING1Slot", "Unequip");
        game.Do(
            "tap ChangeTab",
            "wait 1",
            "tap Slot1",
            "wait 1",
            "tap Equip",
            "until 1 text Potion slots are full.",
            "tap OK"
        );
        // The town's potion button, under the bag, follows what is carried.
        const string HudPotion = "LobbyHUDScreen.PotionSlotOne.PotionAmountLabel.Text";
        Change(game, "Slot5", "Unequip");
        Assert.Equal("", game.Get<string>(HudPotion));
        Change(game, "Slot1", "Equip");
        Assert.StartsWith("x", game.Get<string>(HudPotion));
        game.Do("tap CostumeToggle");
        Change(game, "Slot1", "Equip");
        Change(game, "Slot2", "Equip");
        // With the costumes toggled on, this slot takes off a costume and not the armour: the list
        // below still expects the Leather Shirt.
        Change(game, "SHIRTSlot", "Unequip");

        var outfit = Outfit(game);
        // The two empty names are the pants and the first ring, both taken off above. The potion
        // is the one put on after Slot5 was emptied.
        Assert.Equal(
            ["Leather Shirt", "", "", "Mithril Necklace", "Iron Ring", "Small HP Potion", "Armor1", "Campus"],
            outfit[..8]
        );
        game = Restart(game);
        game.Do("enter");
        Assert.Equal(outfit, Outfit(game));
    }

    [Fact]
    public void Options_are_worked_on_until_the_stones_run_out()
    {
        var game = Start("veteran");
        game.Do(
            "hold 21 Magic Stone",
            "temper 75 Paragon Boots",
            "enter",
            "tap OK",
            "greeted",
            "tap Inventory",
            "wait 1"
        );
        game.Do("tap SHOESSlot", "wait 1", "until 1 text Tier 1", "until 1 text Opens at a higher item level");

        game.Do("tap Option3", "until 1 text x10", "tap Yes", "wait 1");
        // The level-up comes first because all three passes wait for Lv.2: the change and the
        // reroll must leave the level as it is.
        foreach (var work in (string[])["Option LevelUp", "Option Change", "Option Value Reroll"])
            game.Do(
                "tap Option3",
                $"tap {work}",
                "tap Yes",
                "until 1 gone CustomPopupPanel",
                "until 1 text Lv.2",
                "wait 1"
            );
        // What is left after the work on Option3 is too little to open Option4, yet still pays for
        // one level-up of Option1 before the next refusal.
        game.Do("audit", "tap Option4", "tap Yes", "until 1 text Not enough material item.", "tap OK");
        game.Do("tap Option1", "tap Option LevelUp", "tap Yes", "until 1 gone CustomPopupPanel", "wait 1");
        game.Do("tap Option1", "tap Option Change", "tap Yes", "until 1 text Not enough material item.");
        Assert.Contains("CustomItemPopupPanel", game.Look().Panels);

        // The boots' name is not among the paths, so their options show here only through the
        // stats and TierOptionDataHandler.Instance.
        var outfit = Outfit(game);
        game = Restart(game);
        game.Do("enter");
        Assert.Equal(outfit, Outfit(game));
    }

    /// <summary>The Korean window words the worn sword's tier in Korean.</summary>
    [Fact]
    public void A_Korean_veteran_s_worn_sword_reads_its_tier_in_Korean()
    {
        var game = Start("veteran", "--lang ko");
        game.Do("enter", "tap OkayButton", "greeted", "tap Inventory", "wait 1", "tap WEAPONSlot");
        game.Do("until panel ItemDetailWindowPanel", "wait 0.5");
        Assert.Contains("티어 2", game.Look().Texts);
        // Finding the Korean words is not enough, as an English label could stand beside them.
        Assert.DoesNotContain(game.Look().Texts, text => text.StartsWith("Tier", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns once the detail window has gone, so it suits only changes that go through. The wait
    /// at the start lets the screen settle after the step before.
    /// </summary>
    static void Change(Client game, string cell, string button) =>
        game.Do("wait 1", $"tap {cell}", "wait 1", $"tap {button}", "until 1 gone ItemDetailWindowPanel");

    /// <summary>
    /// Formatting makes text of any kind of value, and a null becomes an empty string, so names,
    /// numbers and whole objects fit in one array that can be compared entry by entry.
    /// </summary>
    static string[] Outfit(Client game) => [.. OutfitPaths.Select(path => $"{game.Do($"get {path}")["value"]}")];
}
