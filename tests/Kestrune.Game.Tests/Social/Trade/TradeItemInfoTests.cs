/*
 * Checks what the trade's item pop-up draws for a weapon, an armour piece or a ring, by filling it
 * and reading its parts back. Most tests build a piece with Sword or Shirt, may put a rival on
 * with Wear, and hand the piece to Show, which opens the bag and then the pop-up by one of two
 * routes. Named then finds the part to judge by its object's name. Worn gear and open panels are
 * static state, so they must be set before Show, and a test that shows twice closes the pop-up in
 * between.
 */
namespace Kestrune.Game.Tests.Social.Trade;

/// <summary>The trade's item pop-up: its arrow against what is worn, and the bag's buttons by a piece's status.</summary>
public sealed class TradeItemInfoTests : ScreenTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so both globals are set again before every case,
    /// whatever the one before left in them.
    /// </summary>
    public TradeItemInfoTests()
    {
        Multiplayer.IsOffline = true;
        GameInformation.SceneName = Scenes.Lobby;
    }

    /// <summary>
    /// Both ends of the damage move together: Sword(80) hits for 80 to 100 and Sword(100) for 100
    /// to 120, so the stronger sword is the same one whether the least or the greatest figure is
    /// compared.
    /// </summary>
    static WeaponItem Sword(int attack, ItemStatus status = ItemStatus.UNEQUIPPED) =>
        new()
        {
            itemName = "Leather Sword",
            itemLevel = 30,
            requiredLevel = 25,
            itemMaxUpgradeLevel = 10,
            itemGrade = ItemGrade.TWOSTAR,
            attackMinValue = attack,
            attackMaxValue = attack + 20,
            itemStatus = status,
            gems = [new(), new(), new(), new(), new(), new()],
        };

    /// <summary>
    /// The type can be changed so that a test can make a piece that belongs to no place, with
    /// ArmorItem.ItemType.EMPTY.
    /// </summary>
    static ArmorItem Shirt(int defence, ArmorItem.ItemType type = ArmorItem.ItemType.SHIRT) =>
        new()
        {
            itemName = "Knight Shirt",
            itemType = type,
            itemLevel = 30,
            requiredLevel = 25,
            itemMaxUpgradeLevel = 10,
            itemGrade = ItemGrade.TWOSTAR,
            defValue = defence,
            itemStatus = ItemStatus.UNEQUIPPED,
            gems = [new(), new(), new(), new(), new(), new()],
        };

    /// <summary>
    /// Anything that is not a weapon is cast to ArmorItem and worn as a shirt, so only a shirt
    /// makes a fair rival on that side; a piece of another class would throw at the cast.
    /// </summary>
    static void Wear(EquipmentItem piece)
    {
        var worn = EquipmentDataHandlerVer2.Instance;
        if (piece is WeaponItem weapon)
            worn.WeaponSlot.Wear(new InventorySlot { WeaponItemData = weapon });
        else
            worn.ShirtSlot.Wear(new InventorySlot { ArmorItemData = (ArmorItem)piece });
    }

    /// <summary>Listed: shown from a trade slot. Picked: shown from the bag's current cell.</summary>
    static TradeItemInfoScreen Show(EquipmentItem piece, bool listed)
    {
        // The bag comes first because the picked route writes to InventorySystemScreen.Current,
        // which needs an open bag behind it.
        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        var screen = Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!;
        if (listed)
        {
            var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
            if (piece is WeaponItem weapon)
                slot.WeaponItemData = weapon;
            else
                slot.ArmorItemData = (ArmorItem)piece;
            // The state is set beside the piece and before InitializeValues, so the pop-up is
            // handed a slot that already counts as filled.
            slot.TradeSlotState = TradeSlot.SlotState.FULL;
            screen.InitializeValues(slot);
        }
        else
        {
            InventorySystemScreen.Current!.CurrentSlot = piece is WeaponItem w
                ? new() { WeaponItemData = w, InventorySlotState = InventorySlot.SlotState.FULL }
                : new() { ArmorItemData = (ArmorItem)piece, InventorySlotState = InventorySlot.SlotState.FULL };
            screen.SetUpWindow();
        }
        Frames(1);
        return screen;
    }

    /// <summary>
    /// Hidden parts are searched too, so a test can ask whether a button is active instead of
    /// failing to find it. A name that matches nothing throws in First.
    /// </summary>
    static T Named<T>(TradeItemInfoScreen screen, string name)
        where T : Component => screen.Owner.GetAllInChildren<T>(includeInactive: true).First(c => c.Owner.Name == name);

    /// <summary>
    /// Each way of showing a piece against what is worn in its place (none, a weaker, a level or a stronger one):
    /// "rise" is the arrow as it stands, "clear" an arrow there but unseen.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, -1, "rise")]
    [InlineData(true, true, false, 80, "GreenArrow")]
    [InlineData(true, true, false, 100, "clear")]
    [InlineData(true, true, false, 120, "RedArrow")]
    [InlineData(true, false, false, -1, "GreenArrow")]
    [InlineData(true, false, false, 80, "GreenArrow")]
    [InlineData(true, false, false, 100, "clear")]
    [InlineData(true, false, false, 120, "RedArrow")]
    [InlineData(false, true, false, -1, "GreenArrow")]
    [InlineData(false, true, false, 80, "GreenArrow")]
    [InlineData(false, true, false, 100, "clear")]
    [InlineData(false, true, false, 120, "RedArrow")]
    [InlineData(false, false, false, 80, "clear")]
    [InlineData(false, false, true, -1, "clear")]
    [InlineData(false, false, true, 80, "GreenArrow")]
    [InlineData(false, false, true, 100, "clear")]
    [InlineData(false, false, true, 120, "RedArrow")]
    public void The_arrow_reads_the_worn_piece_as_each_way_of_showing_it_does(
        bool isWeapon,
        bool listed,
        bool outfitOpen,
        int worn,
        string arrow
    )
    {
        // A worn figure of -1 leaves the place empty. Against the shown 100, a worn 80 gives the
        // green arrow, 120 the red one and 100 a clear one; only armour picked with the outfit
        // closed stays clear even against 80.
        if (worn >= 0)
            Wear(isWeapon ? Sword(worn) : Shirt(worn));
        // The outfit window must be open before the piece is shown, since it decides the picked
        // armour rows: a worn 80 reads "clear" without it and "GreenArrow" with it.
        if (outfitOpen)
            Screens.Show(EquipmentScreen.Panel);
        EquipmentItem piece = isWeapon ? Sword(100) : Shirt(100);

        var shown = Named<Image>(Show(piece, listed), isWeapon ? "WeaponArrow" : "ArmorArrow");

        // The arrow's object stays active in each row, so "clear" is told by an alpha of 0 alone,
        // and its sprite is then left unchecked.
        Assert.True(shown.Owner.Active);
        Assert.Equal(arrow == "clear" ? 0 : 1, shown.Alpha);
        if (arrow != "clear")
        {
            Assert.Equal(arrow, shown.Sprite?.Name);
            Assert.Equal(Color.White, shown.Color);
        }
    }

    /// <summary>
    /// A piece of type EMPTY has no worn counterpart. Listed, its arrow still carries the "rise"
    /// sprite; picked with the outfit open, even its ItemIcon is left without a sprite.
    /// </summary>
    [Fact]
    public void An_armour_piece_of_no_place_keeps_the_arrow_as_it_stands_and_picked_with_the_outfit_open_its_frame_too()
    {
        var listed = Show(Shirt(100, ArmorItem.ItemType.EMPTY), listed: true);
        Assert.Equal("rise", Named<Image>(listed, "ArmorArrow").Sprite?.Name);
        // Closed here so that the second Show starts from a closed pop-up and not from one filled
        // by the first.
        Screens.Close(TradeItemInfoScreen.Panel);

        Screens.Show(EquipmentScreen.Panel);
        var picked = Show(Shirt(100, ArmorItem.ItemType.EMPTY), listed: false);
        Assert.Null(
            picked.Owner.GetAllInChildren<Image>(includeInactive: true).First(i => i.Owner.Name == "ItemIcon").Sprite
        );
    }

    [Fact]
    public void An_armour_piece_offered_reads_its_required_level_and_one_picked_keeps_the_rows_own_text()
    {
        // Takes the visible texts in tree order, drops those before the caption, and reads the one
        // after it: the caption is element 0, its value element 1. It throws if the caption is not
        // on show.
        string Required(TradeItemInfoScreen screen) =>
            screen
                .Owner.GetAllInChildren<Label>(includeInactive: true)
                .Where(label => label.Owner.ActiveInWorld)
                .Select(label => label.Text)
                .SkipWhile(text => text != "Required Level")
                .ElementAt(1);

        Assert.Equal("25", Required(Show(Shirt(100), listed: true)));
        Screens.Close(TradeItemInfoScreen.Panel);
        // The picked route does not write this row, so the "-" is the text the row was built with.
        Assert.Equal("-", Required(Show(Shirt(100), listed: false)));
    }

    /// <summary>A piece picked in the bag offers the bag's buttons of its status; in a trade a worn one may come off.</summary>
    [Theory]
    [InlineData(ItemStatus.UNEQUIPPED, false, "EquipButton DismantleButton")]
    [InlineData(ItemStatus.EQUIPPED, false, "UnequipButton DismantleButton")]
    [InlineData(ItemStatus.UNEQUIPPED, true, "OfferButton")]
    [InlineData(ItemStatus.EQUIPPED, true, "OfferButton UnequipButton DismantleButton")]
    public void A_picked_piece_shows_the_buttons_of_its_status(ItemStatus status, bool trading, string buttons)
    {
        // Having both trade windows open is what makes this a trade for the pop-up, so they are
        // shown before it.
        if (trading)
        {
            Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
            Frames(2);
        }
        var screen = Show(Sword(100, status), listed: false);

        // The expected strings must keep this order, since the active names are joined as they
        // stand here. No row expects RemoveButton; it is named so that its turning up would fail
        // the test.
        string[] names = ["OfferButton", "RemoveButton", "EquipButton", "UnequipButton", "DismantleButton"];
        string Shown(TradeItemInfoScreen popup) =>
            string.Join(" ", names.Where(name => Named<Button>(popup, name).Owner.Active));
        Assert.Equal(buttons, Shown(screen));

        Screens.Close(TradeItemInfoScreen.Panel);
        // A listed piece offers none of the five buttons, whatever its status and with or without
        // a trade, so the join gives an empty string.
        Assert.Equal("", Shown(Show(Sword(100, status), listed: true)));
    }

    /// <summary>
    /// A listed ring at its maximum level reads "(MAX)" in pure red beside its name, below it "+n" or nothing in
    /// white; a listed sword reads "(MAX)" in red at its maximum and the maximum in brackets in white below it.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "(MAX)", "red")]
    [InlineData(true, 3, "+3", "white")]
    [InlineData(true, 0, "", "white")]
    [InlineData(false, 10, "(MAX)", "red")]
    [InlineData(false, 3, "(10)", "white")]
    public void A_listed_goods_level_reads_MAX_in_red_at_its_maximum_and_else_white(
        bool isRing,
        int level,
        string text,
        string hue
    )
    {
        Label shown;
        // Show can only place a weapon or an armour piece, so the ring goes through the listed
        // route's steps by hand, in the same order.
        if (isRing)
        {
            Screens.Show(InventorySystemScreen.Panel);
            Frames(2);
            var screen = Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel)!;
            var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
            (slot.AccessoryItemData, slot.TradeSlotState) = (
                new AccessoryItem
                {
                    ItemName = "Iron Ring",
                    Grade = AccessoryItem.AccessoryGrade.Rare,
                    ItemUpgradeLevel = level,
                    itemMaxUpgradeLevel = 5,
                },
                TradeSlot.SlotState.FULL
            );
            screen.InitializeValues(slot);
            Frames(1);
            shown = Named<Label>(screen, "UpgradeLevel");
        }
        else
        {
            var sword = Sword(100);
            sword.itemUpgradeLevel = level;
            // The two goods use different labels: the ring's text is read from "UpgradeLevel", the
            // sword's from "MaxUpgrade". That is why a sword at 3 of 10 reads "(10)" and not "+3".
            shown = Named<Label>(Show(sword, listed: true), "MaxUpgrade");
        }

        Assert.Equal((text, hue), (shown.Text, Hue(shown.Color)));
    }
}
