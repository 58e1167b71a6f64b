namespace Kestrune.Game.Items.Mall;

/// <summary>The way into the item mall: a door to stamina and gold, and one to goods. It loads the bags the mall needs.</summary>
public sealed class ShopWelcomeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.SHOP_WELCOME_SCREEN_STRING;

    const float DoorWidth = 440;
    const float DoorHeight = 500;
    const float PictureSide = 150;

    // The pictures' area leaves room under the line for the Enter button, which stands inside the door's card.
    const float PictureAreaHeight = 200;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Page<ShopWelcomeScreen>(
            "Shop",
            s =>
                [
                    Kit.Spacer(),
                    Door(
                        "ResourcesSprite",
                        "Resources",
                        "Stamina and gold for your adventures.",
                        [Icons.Stamina, Kit.Sprite("gold-pile")],
                        s.OnResourcesButtonClick
                    ),
                    Door(
                        "MiscellanousSprite",
                        "Goods",
                        "Companions, gear, costumes and supplies.",
                        [Icons.Companion, Icons.Chest],
                        s.OnMiscellaneousButtonClick
                    ),
                    Kit.Spacer(),
                ]
        );

    static SceneObject Door(string name, string title, string line, Sprite[] pictures, Action open) =>
        Kit.Tile(
                Kit.Column(
                        Kit.Ribbon(title),
                        Kit.Area(
                            DoorWidth - 40,
                            PictureAreaHeight,
                            Kit.Rays(360).Tinted(Color.White with { A = 0.35f }).Pinned(Anchor.Center),
                            Kit.Row([.. pictures.Select(picture => Kit.Icon(picture, PictureSide).Owner)])
                                .Spaced(-24)
                                .Pinned(Anchor.Center)
                        ),
                        Kit.Paragraph(line).Wide(DoorWidth - 80),
                        Kit.Spacer(),
                        Kit.MainButton("Enter", open).Named(title + "Door")
                    )
                    .Spaced(16)
                    .FillWidth()
                    .FillHeight()
            )
            .Padded(new Insets(20, 20, 20, 24))
            .Sized(DoorWidth, DoorHeight)
            .OnTap(open)
            .Named(name);

    public override void Show()
    {
        base.Show();
        var bags = InventoryDataHandler.Instance;
        var pets = PetInventoryDataHandler.Instance;
        if (
            !bags.FirstLoadMaterial
            || !bags.FirstLoadItem
            || !bags.FirstLoadArmorCostume
            || !bags.FirstLoadAccessory
            || !pets.IsFirstLoadPetInventory
        )
            // Kept on the global host, not on the page: the mall's ways in close the page at once, and the loads
            // stopped with it would leave their busy panel up for good, taking every tap (fault: a plainly wrong
            // result).
            CoroutineHandler.RunCoroutine(LoadData());
    }

    public IEnumerator LoadData()
    {
        if (!Screens.IsOpen(LoadingWindowScreen.Panel3))
            Screens.Show(LoadingWindowScreen.Panel3);
        var bags = InventoryDataHandler.Instance;
        if (!bags.FirstLoadArmorCostume)
            yield return bags.LoadArmorCostumeInventoryData();
        if (!bags.FirstLoadMaterial)
            yield return bags.LoadMaterialInventoryData();
        if (!bags.FirstLoadItem)
            yield return bags.LoadItemInventoryData();
        if (!bags.FirstLoadAccessory)
            yield return bags.LoadAccessoryData();
        if (!PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            yield return PetInventoryDataHandler.Instance.InitializePetInventory(false, false);
        Screens.Close(LoadingWindowScreen.Panel2, LoadingWindowScreen.Panel3);
    }

    public void OnResourcesButtonClick()
    {
        MallPrompts.OpenResources(orderBy: null);
        Screens.Close(Panel, BackScreen.Panel);
    }

    public void OnMiscellaneousButtonClick()
    {
        MallPrompts.OpenGoods();
        Screens.Close(Panel);
        if (!Screens.IsOpen(AccessoryUpgrade.Panel))
            Screens.Close(BackScreen.Panel);
    }
}
