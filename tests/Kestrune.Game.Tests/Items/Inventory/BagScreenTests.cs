using Kestrune.Game.Tests.Items.Grid;
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Tests.Items.Inventory;

public sealed class BagScreenTests : RequestTest
{
    static readonly SaleEntry[] Entries =
    [
        new(InventoryType.WEAPON, 501, 1, 300, 0),
        new(InventoryType.CONSUMABLE, 88, 12, 25, 0),
    ];

    public BagScreenTests()
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        Frames();
    }

    [Theory]
    [InlineData(ExpandableBag.Weapons, 31, 200)]
    [InlineData(ExpandableBag.Weapons, 47, 50)]
    [InlineData(ExpandableBag.Weapons, 48, 100)]
    [InlineData(ExpandableBag.Companion, 18, 50)]
    [InlineData(ExpandableBag.Companion, 27, 100)]
    public void A_page_is_priced_by_the_size_of_its_bag(ExpandableBag bag, int cells, int price) =>
        Assert.Equal(price, BagRules.ExpansionPrice(bag, cells));

    [Theory]
    [InlineData(true, "{'Sell_Items':{'retCode':1,'Gold':12000}}", 12000)]
    [InlineData(true, "{'Sell_Items':{'retCode':-10,'Gold':12000}}", 0)]
    [InlineData(false, "commit:900", 900)]
    [InlineData(false, "sold:900", 0)]
    [InlineData(false, "commit:", 0)]
    public void A_sale_counts_only_once_the_server_has_agreed(bool isCurrent, string reply, int gold)
    {
        var isSold = false;
        (ReadOnlyValue.LocalServer, GameInformation.PlayerGold) = (isCurrent, 0);
        Server.Reply(isCurrent ? Script.Inventory.SellItems : Script.Inventory.LegacySellItems, reply);

        Run(SaleRequests.Item_Sell(Entries, () => isSold = true));

        Assert.Equal("501:1:1@88:4:12", Server.Calls[^1].Form!["data"]);
        Assert.Equal((gold > 0, gold), (isSold, GameInformation.PlayerGold));
        // An agreed sale whose gold is cut off throws out of its reading.
        Assert.Equal(reply == "commit:" ? 1 : 0, Escaped.RemoveAll(failure => failure is FormatException));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData(",'Dia':25", 25)]
    public void A_refused_draw_takes_the_gems_that_it_states_and_none_where_it_states_none(string gems, int left)
    {
        GameInformation.PlayerGem = 40;
        Server.Reply(Script.Shop.BuyEquipmentGacha, $"{{'buyEquipmentGacha':{{'retCode':-17{gems}}}}}");

        Run(ServerFunction.Shop.BuyEquipment(42, _ => Assert.Fail()));

        Assert.Equal(left, GameInformation.PlayerGem);
        Assert.True(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
    }

    /// <summary>
    /// An expansion marks every bag to be read again, and fills the open tab anew only when it shows the bag widened:
    /// the weapons' tab for the weapons, never for the armour or the companions.
    /// </summary>
    [Theory]
    [InlineData(ExpandableBag.Weapons, 1)]
    [InlineData(ExpandableBag.Armor, 0)]
    [InlineData(ExpandableBag.Stuff, 0)]
    [InlineData(ExpandableBag.Companion, 0)]
    public void An_expansion_fills_the_open_tab_again_only_when_it_shows_the_widened_bag(ExpandableBag bag, int fills)
    {
        GridFillTests.FinishEveryLesson();
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadArmor, bags.FirstLoadWeapon) = (true, true);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(3);
        Assert.Equal(InventoryType.WEAPON, grid.OpenKind);
        var before = Server.CallsTo(Script.Inventory.Bags).Count();
        Server.Reply(
            Script.Shop.ExpandInventory,
            "{'expandInventory':{'retCode':1,'Weapon':32,'Armor':16,'Consumables':16,'Material':16,'Accessory':16,'Ally':9,'Gold':0,'Dia':50}}"
        );

        Run(ServerFunction.Shop.Expand((int)bag));
        Frames(3);

        Assert.Equal(fills, Server.CallsTo(Script.Inventory.Bags).Count() - before);
        Assert.Equal((32, 50), (GameInformation.Weapon_UnlockInventory_Count, GameInformation.PlayerGem));
    }

    [Fact]
    public void A_refused_load_of_the_open_tab_is_asked_again_until_it_comes_and_the_armour_once()
    {
        const string Refused = "{'Inventory':{'retCode':-2}}";
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Server.Reply(
            Script.Inventory.Bags,
            Refused,
            Refused,
            "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[]}}",
            Refused,
            Refused
        );

        Seconds(2);

        // The weapons three times, then the armour once.
        Assert.Equal(["1", "1", "1", "2"], Server.Calls.Select(call => call.Form!["inventoryType"]));
        Assert.True(grid.IsWeaponTabOpen);
        Assert.True(InventoryType.WEAPON.IsLoaded && !InventoryType.ARMOR.IsLoaded);
    }

    /// <summary>
    /// Each entry of the box keeps its own place: a count of none leaves the second place empty, and with the first two
    /// places not both filled the popup shows the first reward alone.
    /// </summary>
    [Fact]
    public void An_entry_of_none_leaves_its_place_empty_and_the_first_reward_is_shown_alone()
    {
        Server.Reply(
            Script.Rewards.OpenFragments,
            "{'OpenRandomFragReward':{'retCode':1,'Frag':'Ruby Fragment','FragCount':5,'Sun':'Sun Stone','SunCount':0,'Moon':'Moon Stone','MoonCount':2}}"
        );

        Run(BoxClaims.ClaimMaterial(new MaterialItem()));

        var shown = Screens
            .Find(ObtainScreen.Panel)!
            .Owner.GetAllInChildren<Label>()
            .Where(label => label.Owner.ActiveInWorld)
            .Select(label => label.Text)
            .ToArray();
        Assert.Equal(["X 5"], shown.Where(text => text.StartsWith("X ")));
        Assert.DoesNotContain("2", shown);
        Assert.DoesNotContain("0", shown);
    }

    /// <summary>A success that names no reward is a success all the same: the rewards window opens, with nothing told
    /// as a fault.</summary>
    [Fact]
    public void A_claim_that_names_no_reward_still_opens_the_rewards_window()
    {
        Server.Reply(Script.Rewards.OpenFragments, "{'OpenRandomFragReward':{'retCode':1,'Frag':'Ruby Fragment'}}");

        Run(BoxClaims.ClaimMaterial(new MaterialItem()));

        Assert.True(Screens.IsOpen(ObtainScreen.Panel));
        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Empty(Server.Reports);
    }

    [Fact]
    public void A_chosen_stone_is_read_from_the_fragments_members_alone()
    {
        Server.Reply(
            Script.Rewards.OpenChoice,
            "{'OpenSelectFragReward':{'retCode':1,'Frag':'Sun Stone','FragCount':3,'Sun':'Moon Stone','SunCount':9}}"
        );

        Run(BoxClaims.GetSelectedReward(new MaterialItem(), 0));

        var amounts = Screens.Find(ObtainScreen.Panel)!.Owner.GetAllInChildren<Label>().Select(label => label.Text);
        Assert.Equal(["X 3"], amounts.Where(text => text.StartsWith("X ")));
        Assert.DoesNotContain("9", amounts);
        Assert.Empty(Server.Reports);
    }

    [Fact]
    public void A_missing_material_lists_its_sources_and_leads_only_to_open_stages()
    {
        var tables = InventoryDataHandler.Instance;
        (tables.AvailableEnhancementMaterials, tables.AvailableEnhancementMaterialDesc) = (["Greater Sand"], [""]);
        (tables.AvailableEnhancementNavigationTypes, tables.AvailableEnhancementStageDrops) = (["1.3"], ["15.16.121"]);
        GameInformation.ChangeStageAvail = 16;
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        var screen = RequirementNavScreen.Open();

        screen.InitializeRequirementNavValues("Greater Sand");

        var rows = Array.FindAll(screen.itemRequirementSlots, row => row.Owner.Active);
        Assert.Equal(
            ["Forbidden Forest 1-15", "Mountain Path 2-1", "1", "Merchant"],
            rows.Select(row => row.navigationLabel.Text)
        );
        // A row says only its way there, with no line of stage figures under it.
        Assert.All(
            rows,
            row =>
                Assert.Equal(
                    [row.navigationLabel.Text, "Go"],
                    row.Owner.GetAllInChildren<Label>().Select(label => label.Text)
                )
        );
        rows[2].OnGoButtonClick();
        Frames(2);
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.False(GameInformation.ToWorldMap);
        rows[1].OnGoButtonClick();
        for (var frame = 0; frame < 3 && !GameInformation.ToWorldMap; frame++)
            Frames();
        Assert.Equal((true, 15), (GameInformation.ToWorldMap, GameInformation.TempStageNumber));
    }

    /// <summary>
    /// The owned list counts a material over every stack of it, whatever its cell's state, where a gem's stock is only
    /// its full cells: a shield held back for a trade still counts here.
    /// </summary>
    [Fact]
    public void The_owned_list_counts_every_stack_of_the_material_whatever_its_state()
    {
        Carrying.HoldWithOneHeldBack("Shield", inFull: 3, heldBack: 2);

        RequirementNavScreen.Open().OnInventoryButtonClick();

        Assert.Contains("Shield  x <color=#00E100FF>5</color>", World.FindAll<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// An entry of the table that is no kind keeps its place as a blank row in a material's list, and ends a fragment's.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Merchant", "", "Item Mall" })]
    [InlineData(true, new[] { "Merchant" })]
    public void An_entry_that_is_no_number_is_a_blank_row_or_the_end_of_the_list(bool isFragment, string[] labels) =>
        Assert.Equal(labels, ShownWays(isFragment, "3.x.4", ""));

    /// <summary>
    /// An empty stage entry takes back a fragment's row filled last and ends its list; a material's list skips it.
    /// </summary>
    [Theory]
    [InlineData(true, "5.6..20", new[] { "Merchant", "Forbidden Forest 1-5" })]
    [InlineData(true, ".5", new[] { "Merchant" })]
    [InlineData(true, "5.6", new[] { "Merchant", "Forbidden Forest 1-5", "Forbidden Forest 1-6", "Item Mall" })]
    [InlineData(
        false,
        "5.6..20",
        new[] { "Merchant", "Forbidden Forest 1-5", "Forbidden Forest 1-6", "Mountain Path 2-5", "Item Mall" }
    )]
    public void An_empty_stage_entry_ends_a_fragments_list_without_its_last_row(
        bool isFragment,
        string stages,
        string[] labels
    ) => Assert.Equal(labels, ShownWays(isFragment, "3.1.4", stages));

    /// <summary>The stages' entry keeps its row, blank, when no stage of its list is a number.</summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(false, "x")]
    [InlineData(true, "x")]
    public void A_stages_entry_that_names_no_stage_is_a_blank_row(bool isFragment, string stages) =>
        Assert.Equal(["Merchant", "", "Item Mall"], ShownWays(isFragment, "3.1.4", stages));

    /// <summary>The labels of the rows shown for a material or a fragment with these kinds and stage drops.</summary>
    static IEnumerable<string> ShownWays(bool isFragment, string kinds, string stages)
    {
        var tables = InventoryDataHandler.Instance;
        (tables.AvailableEnhancementMaterials, tables.AvailableEnhancementMaterialDesc) = (["Greater Sand"], [""]);
        (tables.AvailableEnhancementNavigationTypes, tables.AvailableEnhancementStageDrops) = ([kinds], [stages]);
        (tables.AvailableGemStones, tables.AvailableGemstoneDesc) = (["Ruby Gemstone"], [""]);
        (tables.AvailableGemStoneFragments, tables.AvailableFragmentNavigationTypes) = (["Ruby Fragment"], [kinds]);
        tables.AvailableFragmentStageDrops = [stages];
        var screen = RequirementNavScreen.Open();

        if (isFragment)
            screen.InitializeGemStoneRequirementNavValues("Ruby Fragment");
        else
            screen.InitializeRequirementNavValues("Greater Sand");

        return Array
            .FindAll(screen.itemRequirementSlots, row => row.Owner.Active)
            .Select(row => row.navigationLabel.Text);
    }
}
