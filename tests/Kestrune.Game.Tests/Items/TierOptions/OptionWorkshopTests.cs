using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Game.Tests.Items.TierOptions;

public sealed class OptionWorkshopTests : ServedScreenTest
{
    const int SwordId = 2001;

    public OptionWorkshopTests()
    {
        (GameInformation.SceneName, GameInformation.PlayerLevel, GameInformation.IsInventoryTutorialDone) = (
            "Lobby",
            90,
            true
        );
        // A level-up costs a stone at the option's first level only; one at level 5 has no row.
        GameDictionary.Instance.optionMaterialList.Add(
            new(
                JsonView.Parse(
                    $$"""{"{{Table.Row.ItemId}}":900,"{{Table.Row.ItemName}}":"Option Stone","{{Table.OptionCost.Count}}":3,"{{Table.OptionCost.Process}}":{{(int)eOptionProcess.Option_LevelUp}},"{{Table.OptionCost.Level}}":1}"""
                )
            )
        );
        TierOptionDataHandler.Instance.AddOption(TierOption.Weapon, SwordId, 1, "Attack Up", 0.125f, 5, 1, 1);
        // The bags are taken as loaded, so that the only loads are those that the works ask for.
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadItem = bags.FirstLoadMaterial = true;
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
        InventorySystemScreen.Current!.CurrentSlot = new InventorySlot
        {
            WeaponItemData = new WeaponItem
            {
                itemID = SwordId,
                itemName = "Knight Sword",
                itemLevel = 80,
                itemStatus = ItemStatus.UNEQUIPPED,
            },
        };
        Screens.Show(ItemDetailWindowScreen.Panel);
        Seconds(0.5f);
    }

    static Label[] Labels => [.. World.FindAll<Label>()];

    static bool IsHeroShown => EquipmentScreen.Current!.SpawnPlayer.ActiveInWorld;

    /// <summary>
    /// The slot's tap is silent. An unlock that the server grants shows the hero again and loads again the materials that
    /// it spent; one that it refuses leaves the hero hidden, as a later popup of the panel will show it, and the bag as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-177, false)]
    public void An_unlock_shows_the_hero_again_only_once_it_is_granted(int retCode, bool isGranted)
    {
        GameDictionary.Instance.optionMaterialList.Add(
            new(
                JsonView.Parse(
                    $$"""{"{{Table.Row.ItemId}}":900,"{{Table.Row.ItemName}}":"Option Stone","{{Table.OptionCost.Count}}":1,"{{Table.OptionCost.Process}}":{{(int)eOptionProcess.Option_Unlock}},"{{Table.OptionCost.Level}}":1}"""
                )
            )
        );
        var bags = InventoryDataHandler.Instance;
        GameInformation.Material_UnlockInventory_Count = 16;
        bags.InitializeMaterialTab();
        bags.AddItem([
            new MaterialItem
            {
                itemID = 61,
                materialName = "Option Stone",
                materialCount = 1,
                material_EquipmentID = 900,
            },
        ]);
        bags.FirstLoadMaterial = true;
        Server
            .Reply(
                Script.Equipment.UnlockOption,
                $$$"""{"{{{Script.Equipment.UnlockOption.ReplyKey}}}":{"retCode":{{{retCode}}}}}"""
            )
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
            );

        MemoryPool_Sound.Instance.Create(8);
        Seconds(2);
        Tap("Option3");
        Assert.False(IsHeroShown);
        // The slot's tap makes no sound of its own.
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
        );
        var loads = Server.CallsTo(Script.Inventory.Bags).Count();
        TapText("Yes");
        Seconds(1);

        Assert.Contains(Server.Calls, call => CannedServer.IsTo(call, Script.Equipment.UnlockOption));
        Assert.Equal(isGranted, IsHeroShown);
        Assert.Equal(isGranted, Server.CallsTo(Script.Inventory.Bags).Count() > loads);
    }

    static void TapText(string text) => Tap(Labels.First(label => label.Text == text).Owner);

    /// <summary>The slots that the options name open in slot order, each with the next option in the order sent.</summary>
    [Fact]
    public void Opened_slots_take_the_options_in_the_order_they_were_sent()
    {
        var options = TierOptionDataHandler.Instance;
        options.Clear();
        options.AddOption(TierOption.Weapon, SwordId, 7, "Crit Up", 0.05f, 2, 3, 1);
        options.AddOption(TierOption.Weapon, SwordId, 1, "Attack Up", 0.125f, 5, 1, 1);
        World
            .FindAll<EquipmentDetailScreen>()
            .Single()
            .Init(InventorySystemScreen.Current!.CurrentSlot!.WeaponItemData!);

        var slots = World.FindAll<ItemOptionSlot>().ToArray();
        string Shown(ItemOptionSlot slot) =>
            string.Join(
                " ",
                slot.Owner.GetAllInChildren<Label>().Where(l => l.Owner.ActiveInWorld).Select(l => l.Text)
            );
        Assert.Equal(
            [
                (ItemOptionSlot.OptionState.Open, 3),
                (ItemOptionSlot.OptionState.LvLock, 2),
                (ItemOptionSlot.OptionState.Open, 1),
            ],
            slots[..3].Select(slot => (slot.SlotState, slot.m_optionIndex))
        );
        Assert.Contains("Crit Up Lv.2 +5%", Shown(slots[0]));
        Assert.Contains("Attack Up Lv.5 +12.5%", Shown(slots[2]));
    }

    /// <summary>Every kind of tier piece: the four kinds of armour that hold options, and the weapon.</summary>
    public static TheoryData<ArmorItem.ItemType?> TierPieces =>
        [
            ArmorItem.ItemType.SHIRT,
            ArmorItem.ItemType.PANTS,
            ArmorItem.ItemType.GAUNTLET,
            ArmorItem.ItemType.SHOES,
            null,
        ];

    /// <summary>
    /// Kept: the panel finds each armour piece's options under the armour's one key, which the loads keep them under,
    /// and not under the piece's own kind, where trousers, gloves and boots would show none. The weapon (no armour kind
    /// here) keeps its own key.
    /// </summary>
    [Theory]
    [MemberData(nameof(TierPieces))]
    public void Every_tier_piece_shows_the_options_that_its_load_brought(ArmorItem.ItemType? kind)
    {
        const int PieceId = 3001;
        // The loads send a weapon under its own key and every armour piece under the armour's.
        var bag = kind is null ? TierOption.Weapon : TierOption.Armor;
        EquipmentItem piece = kind is { } armour
            ? new ArmorItem
            {
                itemID = PieceId,
                itemType = armour,
                itemLevel = 80,
            }
            : new WeaponItem { itemID = PieceId, itemLevel = 80 };
        var options = TierOptionDataHandler.Instance;
        options.Clear();
        options.Refill(
            JsonView.Parse(
                $$"""[{"ItemType":{{bag}},"InventoryID":{{PieceId}},"Additional_Option_Count":1,"Options":[{"Option_Kind":{{bag}},"Option_Type":1,"Option_Amount":0.1,"Option_Level":1,"Option_No":1,"Option_Name":"Defense Up"}]}]"""
            )
        );
        World.FindAll<EquipmentDetailScreen>().Single().Init(piece);

        var first = World.FindAll<ItemOptionSlot>().First();
        Assert.Equal((ItemOptionSlot.OptionState.Open, 1), (first.SlotState, first.m_optionIndex));
    }

    /// <summary>The level that opens a slot is the server's to know: the slot says only that a higher level does.</summary>
    [Fact]
    public void A_slot_locked_by_level_reads_its_text_with_no_level_in_it()
    {
        var texts = Labels.Where(label => label.Owner.ActiveInWorld).Select(label => label.Text).ToArray();
        Assert.Single(texts, text => text == "Opens at a higher item level");
        Assert.DoesNotContain(texts, text => text.Contains("Opens at item level"));
    }

    [Fact]
    public void A_work_without_a_cost_for_the_level_is_still_asked_and_then_refused_for_want_of_material()
    {
        Tap("Option1");
        TapText("Option LevelUp");

        var popup = Screens.Find<CustomItemPopup>(CustomItemPopup.Panel)!;
        Assert.Contains("Are you sure levelup item option?", Labels.Select(label => label.Text));
        Assert.Equal(("", ""), (popup.m_itemSlots[0].m_itemName.Text, popup.m_itemSlots[0].m_itemCount.Text));

        TapText("Yes");
        Seconds(0.5f);

        var texts = Labels.Where(label => label.Owner.ActiveInWorld).Select(label => label.Text).ToArray();
        Assert.Contains("Not enough material item.", texts);
        Assert.Contains("No", texts);
        Assert.DoesNotContain("Yes", texts);
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Script.Equipment.LevelUpOption));
    }
}
