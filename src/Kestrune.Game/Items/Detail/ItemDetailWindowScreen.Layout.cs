namespace Kestrune.Game.Items.Detail;

/// <summary>The item, then its sockets, then its options. The window is as wide as the columns that apply.</summary>
partial class ItemDetailWindowScreen
{
    const float MainWidth = 400;
    const float IconSide = 128;
    const int BonusRows = 4;

    // As tall as the tallest item makes it, a piece with three sockets, so that every window is of one height and
    // each action keeps its place whatever the item: quick clicks land on what they landed on before.
    const float ActionsFloor = 536;

    // Sideways likewise: every window begins where the widest, a tier piece's with its sockets and options, begins
    // when centred on the canvas, and grows to the right with the columns that apply.
    const float LeftEdge = 26;

    // The sockets come first: their column stands where the window places its sockets, left of the middle.
    [Template(ItemDetailWindowScreen.Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Modal<ItemDetailWindowScreen>(s =>
            Kit.Window(
                    s.itemNameLabel = Kit.Title(),
                    Kit.Row(
                        s.sockets = GemSocketPanel.Build().Hidden(),
                        Kit.Column([Header(s), .. Figures(s), Kit.Spacer(), .. Buttons(s)])
                            .Spaced(12)
                            .Wide(MainWidth)
                            .AtLeast(0, ActionsFloor)
                            .FillHeight(),
                        s.m_equipmentDetail = EquipmentDetailScreen.Build().Hidden()
                    )
                )
                .Closable(s.OnCloseButtonClick)
                .Pinned(Anchor.Left, LeftEdge)
        );
        screen.Owner.Holding(screen.gemStoneAddingEffect = GemStoneSlot.Engraving());
        return screen;
    }

    static ListLayout Header(ItemDetailWindowScreen s) =>
        Kit.Row(
            s.itemCategorySprite = Kit.Slot(s.itemIconSprite = Kit.Icon(), IconSide)
                .Holding(s.itemCountLabel = Kit.Label(Style.Hud).Pinned(Anchor.BottomRight, -10, 6)),
            Kit.Column(
                    s.gradeList = Kit.Stars(size: 36).Spaced(-4),
                    Kit.Row(
                        s.itemRequiredLevelLabel = Kit.Label(Style.Heading),
                        s.equipmentLevelLabel = Kit.Label(Style.Muted)
                    ),
                    Kit.Row(
                            s.itemUpgradeLevelLabel = Kit.Label(Style.Strong),
                            s.itemMaxUpgradeLabel = Kit.Label(Style.Muted)
                        )
                        .Spaced(6),
                    s.CompanionTextLabel = Kit.Label(Style.Good)
                )
                .Spaced(2)
                .Aligned(Anchor.Left)
        );

    static SceneObject[] Figures(ItemDetailWindowScreen s)
    {
        (s.weaponArrowList, s.armorArrowList) = ([Kit.Icon(Icons.Rise, 28)], [Kit.Icon(Icons.Rise, 28)]);
        return
        [
            s.weaponLabelPanel = Kit.Inset(
                Kit.Stat(
                    "Attack",
                    Kit.Row(s.weaponBaseDmgValueLabel = Kit.Amount(), s.weaponArrowList[0]).Spaced(6),
                    Icons.Sword
                ),
                Kit.Stat("Required Level", s.weaponRequiredLvlValueLabel = Kit.Amount(), Icons.Player)
            ),
            s.armorLabelPanel = Kit.Inset(
                Kit.Stat(
                    "Defense",
                    Kit.Row(s.armorDefValueLabel = Kit.Amount(), s.armorArrowList[0]).Spaced(6),
                    Icons.Shield
                )
            ),
            s.descriptionPanel = Kit.Parchment(s.itemsLabel = Kit.Paragraph()),
            s.AccessoryPanel = Kit.Inset([
                .. Kit.Many(BonusRows, i => OptionRow(i < BonusRows - 1 ? Icons.Star : Icons.Companion)),
            ]),
            s.costumePanel = Kit.Inset([
                .. Kit.Many(
                    BonusRows,
                    _ => Kit.Row(Kit.Label(Style.Muted).Aligned(Anchor.Left), Kit.Label(Style.Good))
                ),
            ]),
        ];
    }

    static SceneObject[] Buttons(ItemDetailWindowScreen s) =>
        [
            s.SubGroup = SubItemDetailScreen.Build().Owner,
            Kit.Row(
                    s.sellanddismantleButton = Kit.Button("Sell", s.OnSellButtonClick, Tone.Red)
                        .Named("SellButton")
                        .FillWidth(),
                    s.purifyButton = Kit.Button("Purify", s.OnPurifyButtonClick).Hidden()
                )
                .Spaced(8),
            s.equipButton = Kit.MainButton("Equip", s.OnEquipButtonClick).FillWidth(),
            s.unequipButton = Kit.Button("Unequip", s.OnUnequipButtonClick, Tone.Slate).FillWidth(),
            s.useButton = Kit.MainButton("Use", s.OnUseButtonClick).FillWidth(),
            s.claimButton = Kit.MainButton("Open", s.OnClaimButtonClick, Icons.Gift).FillWidth(),
        ];

    static ListLayout OptionRow(Sprite icon) => Kit.Row(Kit.Icon(icon, 24), Kit.Label().Aligned(Anchor.Left)).Spaced(8);
}
