using static Kestrune.Game.Items.Mall.Wardrobe.CostumStore;

namespace Kestrune.Game.Tests.Items.Mall;

public sealed class WardrobeTests : ServedScreenTest
{
    public WardrobeTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.Costum_UnlockInventory_Count = 8;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeArmorCostume();
        bags.AddItem([Piece(1, "Campus Shirt"), Piece(2, "Campus Pants"), Piece(3, "Party Shirt")], isCostume: true);
        bags.FirstLoadArmorCostume = true;
    }

    static ArmorItem Piece(int id, string name) =>
        new()
        {
            itemID = id,
            itemName = name,
            itemType = name.EndsWith("Shirt", StringComparison.Ordinal)
                ? ArmorItem.ItemType.SHIRT
                : ArmorItem.ItemType.PANTS,
            itemStatus = ItemStatus.UNEQUIPPED,
        };

    [Theory]
    [InlineData("Campus", null, FunctionError.existence)]
    [InlineData("Party", null, FunctionError.Another_already_exists)]
    [InlineData("Party", "Shirt", FunctionError.existence)]
    [InlineData("Party", "Pants", FunctionError.NoPart)]
    [InlineData("Hanbok1", null, FunctionError.NoPart)]
    public void A_costume_is_owned_by_its_pieces_in_the_bag(string costume, string? piece, FunctionError state)
    {
        Assert.Equal(state, CostumeOwnership.isCostum(costume, piece));
    }

    [Fact]
    public void Only_an_owned_set_is_tried_on_and_a_tap_beside_takes_it_off()
    {
        var store = Open(gender: 0);

        Assert.Equal(
            ["Try On", "Not owned", "Not owned", "Part owned"],
            store.CostumButtonText.Select(label => label.Text)
        );
        store.Button[3].Clicked.Raise();
        Assert.Equal((DefaultLook, DefaultLook), (store.PreviewPart1, store.PreviewPart2));
        store.Button[0].Clicked.Raise();
        Assert.Equal((1, 1, "Trying On"), (store.PreviewPart1, store.PreviewPart2, store.CostumButtonText[0].Text));

        store.OnTapBeside(store.Owner);
        Assert.Equal((DefaultLook, DefaultLook), (store.PreviewPart1, store.PreviewPart2));
    }

    // A woman's hanbok and party dresses cover both halves, so a piece chosen beside one takes the dress off.
    [Theory]
    [InlineData(1, DefaultLook)]
    [InlineData(0, 4)]
    public void A_shirt_chosen_over_a_dress_brings_back_the_plain_trousers(int gender, int trousers)
    {
        var store = Open(gender);
        (store.PreviewPart1, store.PreviewPart2) = (4, 4);
        store.MenuButton((int)CType.Shirt);
        store.ChangePreview(1);

        Assert.Equal((1, trousers), (store.PreviewPart1, store.PreviewPart2));
        Assert.Equal(gender == 0, store.costumPreviews[3].Skeleton.Owner.Active);
    }

    [Fact]
    public void A_panel_names_the_pieces_and_their_bonuses()
    {
        var store = Open(gender: 1);
        store.InfoButton(store.InfoPanels[2]);

        Assert.Equal(
            ["Moonlight Hanbok Dress", "Attack +20%", "HP +10%", "MP +10%", ""],
            Enumerable.Range(0, 5).Select(line => store.InfoPanels[2][line].Require<Label>().Text)
        );
        Assert.Equal("female_costume_pants_party_text ", CostumeNames.Key(CostumStore.Type.FeMale, CType.Pants, 4));
    }

    static CostumStore Open(int gender)
    {
        GameInformation.CharacterPlayer = gender;
        var store = TemplateRegistry.Find(CostumStore.Template)!.Instantiate(Vector3.Zero).Require<CostumStore>();
        Frames(3);
        return store;
    }
}
