/*
 * Builds the pop-up's tree of controls and, while doing so, stores each control that the drawing
 * code needs in a field of the screen. `Build` makes the sockets and the detail panel first, since
 * the window's tree takes them in as ready objects. `Header` and `Figures` then return their parts
 * of the left column and fill fields as they go, so a control dropped from the tree also leaves
 * its field unset. Nothing here depends on the good shown: every variant's panels are built once,
 * and the drawing methods switch them on and off.
 */
namespace Kestrune.Game.Social.Trade;

/// <summary>The good on the left, its six sockets or a tier piece's detail panel on the right, the trade buttons and those of the bag below.</summary>
partial class TradeItemInfoScreen
{
    const float IconSide = 112;
    const float MainWidth = 340;
    /// <summary>
    /// Two columns set six sockets out in three rows.
    /// </summary>
    const int SocketColumns = 2;
    /// <summary>
    /// `DrawAccessory` walks these rows and not the accessory's options: with two options the third
    /// row is hidden, and a fourth option would not be drawn.
    /// </summary>
    const int AccessorySubOptions = 3;

    /// <summary>
    /// Rich text must be on, because `DrawAccessory` wraps the option's value in color tags, which
    /// would otherwise show as plain characters.
    /// </summary>
    static Label SubOptionRow()
    {
        var row = Kit.Label(Style.Body);
        row.RichText = true;
        return row;
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<TradeItemInfoScreen>(s =>
        {
            // The array index is the socket's index in the piece, while the names count from 1. A
            // piece whose `maxGemstoneSlot` is 4 shows TradeSocket1 to TradeSocket4 and hides the
            // rest.
            s.gemStoneSlots = Kit.Many(
                EquipmentItem.GemSocketCount,
                i => GemStoneSlot.Build().Named($"TradeSocket{i + 1}")
            );
            // Set once here, unlike `IsTrading`, which is set again each time a piece is drawn.
            foreach (var socket in s.gemStoneSlots)
                socket.IsTradeView = true;
            s.sockets = Kit.Tiles(SocketColumns, [.. s.gemStoneSlots.Select(slot => slot.Owner)]).Owner;
            // Shown only for a bag piece of level 75 or more, in place of the sockets; a listed
            // piece of that level keeps its sockets.
            s.m_equipmentDetail = EquipmentDetailScreen.Build().Hidden();
            // The panel's chosen socket shows its unlock or upgrade in a trade too, as its socket's own state gives
            // it, and it acts on nothing here as the pop-up's sockets do.
            s.m_equipmentDetail.m_selectSlot.IsTradeView = true;
            // The trade and remove buttons are not hidden here: `Show` turns both off, so
            // `SetUpWindow` or `ShowRemoveButton` must run after it.
            return Kit.Window(
                    s.itemNameLabel = Kit.Title(),
                    Kit.Row(
                            Kit.Column([Header(s), .. Figures(s)]).Spaced(12).Wide(MainWidth),
                            s.sockets,
                            s.m_equipmentDetail.Owner
                        )
                        .Spaced(16),
                    Kit.Row(
                            s.tradeButton = Kit.MainButton("Trade", s.OnTradeButtonClick).Named("OfferButton"),
                            s.removeTradeButton = Kit.Button("Take out", s.OnRemoveTradeButtonClick, Tone.Red)
                                .Named("RemoveButton"),
                            s.equipButton = Kit.Button("Equip", s.OnEquipButtonClick, Tone.Green)
                                .Named("EquipButton")
                                .Hidden(),
                            s.unequipButton = Kit.Button("Unequip", s.OnUnequipButtonClick, Tone.Slate)
                                .Named("UnequipButton")
                                .Hidden(),
                            s.dismantleButton = Kit.Button("Dismantle", s.OnDismantleButtonClick, Tone.Red)
                                .Named("DismantleButton")
                                .Hidden()
                        )
                        .Spaced(12)
                )
                .Closable(s.OnCloseButtonClick)
                .Named("TradeItemInfo");
        });

    /// <summary>
    /// Upgrade level and maximum are separate labels side by side: a plain piece at 7 of 10 reads
    /// "+7" and "(10)".
    /// </summary>
    static ListLayout Header(TradeItemInfoScreen s) =>
        Kit.Row(
                s.itemCategorySprite = Kit.Slot(s.itemIconSprite = Kit.Icon().Named("ItemIcon"), IconSide)
                    .Holding(s.itemCountLabel = Kit.Label(Style.Hud).Pinned(Anchor.BottomRight, -10, 6)),
                Kit.Column(
                        s.gradeList = Kit.Stars(size: 30).Spaced(-4),
                        Kit.Row(
                                s.itemRequiredLevelLabel = Kit.Label(Style.Heading),
                                s.equipmentLevelLabel = Kit.Label(Style.Muted)
                            )
                            .Spaced(8),
                        Kit.Row(
                                s.itemUpgradeLevelLabel = Kit.Label(Style.Strong).Named("UpgradeLevel"),
                                s.itemMaxUpgradeLabel = Kit.Label(Style.Strong).Named("MaxUpgrade"),
                                s.companionMark = Kit.Chip("Companion", Palette.Bad).Named("IsCompanionAccesory")
                            )
                            .Spaced(8)
                    )
                    .Spaced(2)
                    .Aligned(Anchor.Left)
            )
            .Spaced(12);

    /// <summary>
    /// All four panels share the column, and the drawing code picks among them: the weapon or armor
    /// panel for a piece, the description for a stack, the description and the options for an
    /// accessory. Each field holds the whole panel, so its captions and icons hide with its
    /// figures. An attack of 100 to 120 with a gem bonus of 15 reads "115~135".
    /// </summary>
    static SceneObject[] Figures(TradeItemInfoScreen s) =>
        [
            s.weaponLabelPanel = Kit.Inset(
                Kit.Stat(
                    "Attack",
                    Kit.Row(
                            s.weaponBaseDmgValueLabel = Kit.Amount(),
                            s.weaponArrow = Kit.Icon(Icons.Rise, 28).Named("WeaponArrow")
                        )
                        .Spaced(6),
                    Icons.Sword
                ),
                Kit.Stat("Required Level", s.weaponRequiredLvlValueLabel = Kit.Amount(), Icons.Player)
            ).Owner,
            s.armorLabelPanel = Kit.Inset(
                Kit.Stat(
                    "Defense",
                    Kit.Row(
                            s.armorDefValueLabel = Kit.Amount(),
                            s.armorArrow = Kit.Icon(Icons.Rise, 28).Named("ArmorArrow")
                        )
                        .Spaced(6),
                    Icons.Shield
                ),
                // Only a piece offered or listed writes it: one picked in the bag keeps this.
                Kit.Stat("Required Level", s.armorRequiredLvlValueLabel = Kit.Amount("-"), Icons.Player)
            ).Owner,
            s.descriptionPanel = Kit.Parchment(s.itemsLabel = Kit.Paragraph()).Owner,
            s.AccessoyLabelPanel = Kit.Inset([
                .. (s.SubOption = Kit.Many(AccessorySubOptions, i => SubOptionRow().Named($"SubOption{i + 1}"))).Select(
                    row => row.Owner
                ),
            ]).Owner,
        ];
}
