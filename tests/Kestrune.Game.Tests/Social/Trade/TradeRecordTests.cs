/*
 * Checks the text records that carry offered goods between two traders, and the slots that
 * PartnerOffer fills from them. TradeRecords turns a good into fields and back, while PartnerOffer
 * takes such fields with an Add or a Change and updates a row of trade slots. The tests call both
 * directly on slots made by Slots, with no window open. Order matters within a test, because each
 * record acts on what the earlier ones left in the slots.
 */
namespace Kestrune.Game.Tests.Social.Trade;

/// <summary>Goods as the trade calls carry them, and what the partner's window makes of them.</summary>
public sealed class TradeRecordTests : ScreenTest
{
    /// <summary>
    /// Bare slots, each a part of its own outside a window, so a test chooses how much room the
    /// partner's goods have.
    /// </summary>
    static TradeSlot[] Slots(int count) =>
        Kit.Many(count, _ => Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60)));

    static string[] Stack(int id, string name, int count) => TradeRecords.Stack(id, name, count, "A drink.");

    /// <summary>
    /// The server settles a half only as the partner's window showed it, and learns that from these calls by their
    /// names: a call renamed here would leave every honest offer unshown there, and every trade refused.
    /// </summary>
    [Fact]
    public void The_calls_that_show_an_offer_go_by_the_names_that_the_server_watches_for()
    {
        Assert.Equal(
            [TradeRules.Calls.Gold, TradeRules.Calls.Stack, TradeRules.Calls.Piece, TradeRules.Calls.Companion],
            (string[])
                [
                    nameof(TradeCalls.SendChangeGoldAmount),
                    nameof(TradeCalls.ReceiveAddItemData),
                    nameof(TradeCalls.ReceiveAddItemData2),
                    nameof(TradeCalls.ReceiveAddCompanionData),
                ]
        );
    }

    /// <summary>
    /// Takes one sword the whole way: the server's reply to an item, to fields, to one joined text,
    /// and back to an item. The id 88 is passed in beside the reply and must come out as the
    /// piece's itemID.
    /// </summary>
    [Fact]
    public void A_sword_as_the_server_describes_it_travels_with_its_sockets_and_blank_gem_names()
    {
        var reply = JsonView.Parse(
            """
            {"inventory_type":1,"name":"Leather Sword","up_level":3,"req_level":1,"Equipment_Level":1,"max_up_level":10,
             "cur_SlotCount":2,"grade":2,"max_Count":3,"atk_min":11,"atk_max":14,
             "weapon_Gemstons":[{"gem_name":"Ruby","gem_desc":"1.5","gem_val":4,"gem_Slot":5}]}
            """
        );

        var text = TradeRecords.Joined(TradeRecords.Equipment(TradeView.Equipment(reply, 88), gradeAsName: false));
        var fields = text.Split(',');
        var piece = (WeaponItem)TradeRecords.ReadEquipment(TradeRecords.Split(text), TradeRecords.Weapon, false)!;

        Assert.Equal(52, fields.Length);
        // A socket without a gem sends a single space as its name, which keeps the field from
        // being empty; read back, it becomes "" again, as gems[0] shows below.
        Assert.Equal(" ", fields[45]);
        // cur_SlotCount 2 opens the first two sockets. The Ruby's gem_Slot 5 counts from one, so
        // it fills gems[4], and the remaining sockets stay locked.
        Assert.Equal(
            ["OPENED", "OPENED", "LOCKED", "LOCKED", "FULL", "LOCKED"],
            piece.gems.Select(gem => gem.gemstoneStatus)
        );
        Assert.Equal(
            (88, "Leather Sword", ItemGrade.TWOSTAR, 3, 11, 14, "Ruby", 1.5f, ""),
            (
                piece.itemID,
                piece.itemName,
                piece.itemGrade,
                piece.itemUpgradeLevel,
                piece.attackMinValue,
                piece.attackMaxValue,
                piece.gems[4].gemstoneName,
                piece.gems[4].gemstoneAttrbStat,
                piece.gems[0].gemstoneName
            )
        );
    }

    [Fact]
    public void The_partners_goods_fill_change_and_leave_the_window_packed_to_the_front()
    {
        var slots = Slots(3);

        PartnerOffer.Receive(slots, Stack(1, "Potion", 5), PartnerOffer.Add, TradeRecords.Consumable, true);
        PartnerOffer.Receive(slots, Stack(2, "Ore", 9), PartnerOffer.Add, TradeRecords.Material, true);
        PartnerOffer.Receive(slots, Stack(3, "Elixir", 1), PartnerOffer.Add, TradeRecords.Consumable, true);
        // Three slots are already taken by Potion, Ore and Elixir, so the Tonic finds no room and
        // is dropped; it does not turn up later when the Ore leaves.
        PartnerOffer.Receive(slots, Stack(4, "Tonic", 1), PartnerOffer.Add, TradeRecords.Consumable, true);
        // A Change carries id, name and the new count. Potion goes to 2; Ore at 0 is taken out and
        // Elixir moves up into its place; "Other" shares the Potion's id but not its name, so
        // nothing happens to the Potion.
        PartnerOffer.Receive(slots, ["1", "Potion", "2"], PartnerOffer.Change, TradeRecords.Consumable, true);
        PartnerOffer.Receive(slots, ["2", "Ore", "0"], PartnerOffer.Change, TradeRecords.Material, true);
        PartnerOffer.Receive(slots, ["1", "Other", "0"], PartnerOffer.Change, TradeRecords.Consumable, true);

        Assert.Equal(
            ["Potion 2", "Elixir 1", "-"],
            slots.Select(slot => slot.ItemData is { } item ? $"{item.itemName} {item.itemCount}" : "-")
        );
    }

    /// <summary>A companion's grade is read from its name alone, "ONESTAR" to "SIXSTAR"; any other text leaves none.</summary>
    [Theory]
    [InlineData("SIXSTAR", ItemGrade.SIXSTAR)]
    [InlineData("3", ItemGrade.EMPTY)]
    [InlineData("ONESTAR, TWOSTAR", ItemGrade.EMPTY)]
    [InlineData("SEVENSTAR", ItemGrade.EMPTY)]
    [InlineData("onestar", ItemGrade.EMPTY)]
    public void A_companions_grade_is_read_from_its_name_alone(string sent, ItemGrade read)
    {
        var slots = Slots(1);
        string[] record = [.. PartnerOffer.Companion(new PetItem { itemID = 9, petName = "Grann" })];
        // Field 2 of a companion's record is its grade, overwritten here with the text under test.
        // Enum.TryParse alone would accept "3" and "ONESTAR, TWOSTAR", so these rows hold the
        // reader to one exact name, case included.
        record[2] = sent;

        PartnerOffer.ReceiveCompanion(slots, record, PartnerOffer.Add);

        Assert.Equal(read, slots[0].PetItemData!.petGrade);
    }

    [Fact]
    public void A_companion_is_shown_by_its_grade_name_and_taken_out_by_id_and_name()
    {
        var slots = Slots(2);
        var pet = new PetItem
        {
            itemID = 9,
            petName = "Grann",
            petGrade = ItemGrade.FOURSTAR,
            petCritRate = 2.5f,
        };

        PartnerOffer.ReceiveCompanion(slots, PartnerOffer.Companion(pet), PartnerOffer.Add);
        // The companion is kept in a local before the next call, because that call empties the
        // slot and its values are checked afterwards.
        var shown = slots[0].PetItemData!;
        // For a companion, a Change with only id and name means removal; there is no count to send
        // as there is for a stack.
        PartnerOffer.ReceiveCompanion(slots, ["9", "Grann"], PartnerOffer.Change);

        Assert.Equal((9, ItemGrade.FOURSTAR, 2.5f), (shown.itemID, shown.petGrade, shown.petCritRate));
        Assert.All(slots, slot => Assert.False(slot.IsFull));
    }
}
