/*
 * Holds the question before a piece is dismantled and the screen that shows the fragments it gave.
 * The result opens through DismantleObtainScreen.Open, either from the question's yes or from the
 * callback of the request that DismantleEquipment runs. Closing the result refreshes the bag grid
 * and then steps to the next unequipped piece of the same kind. The steps share the grid's current
 * slot and the slot of the item detail window.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Selling;

/// <summary>Asks before the grid's current piece is dismantled.</summary>
public sealed class DismantleConfirmationScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DISMANTLE_CONFIRMATION_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<DismantleConfirmationScreen>(
            "Dismantle",
            s =>
                [
                    Kit.Message("Dismantle this item?"),
                    Kit.Row(Kit.MainButton("Yes", s.OnYesButtonClick), Kit.Button("No", s.OnNoButtonClick).OnBackKey()),
                ]
        );

    public override void OnBack() => Screens.Close(Panel);

    public void OnYesButtonClick() => DismantleObtainScreen.Open(amount: 1);

    /// <summary>
    /// Calls the base class's OnBack, not the override above. The back key is bound to this button,
    /// so it takes the same way and also shows the hero again.
    /// </summary>
    public void OnNoButtonClick()
    {
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        base.OnBack();
    }
}

/// <summary>Shows the fragments of one piece, then moves on to the next piece that is not worn.</summary>
public sealed class DismantleObtainScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DISMANTLE_OBTAIN_SCREEN_STRING;

    [Bound]
    RewardView output;

    /// <summary>
    /// Remembers the kind of the dismantled piece from the time the result is shown, because the
    /// search for the next piece runs only after the grid was refilled.
    /// </summary>
    InventoryType source;

    /// <summary>The question dialog's dismantle mode.</summary>
    public static IEnumerator DismantleEquipment(DynamicYesNoConfirmationScreen dialog)
    {
        // The busy panel comes up before the bag is looked for; with no bag the task ends there. No control of the game
        // sets the dialog's dismantle mode.
        BusyPanel.Open();
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        // A cell without a piece is passed on as null. The callback checks the dialog again, since
        // it may be gone by the time the request answers.
        yield return SaleRequests.DismantleEquipment(
            grid.CurrentSlot is { Piece: not null } cell ? SaleEntry.Of(cell) : null,
            amount =>
            {
                Open(amount);
                dialog.IfExists()?.Get<Canvas>()?.HasOwnOrder = false;
            }
        );
    }

    public static void Open(int amount) =>
        Screens
            .Open<DismantleObtainScreen>(Panel)
            .IfExists()
            ?.InitializeDismantleResult(
                ItemDetailWindowScreen.Slot switch
                {
                    { ArmorItemData: not null } => "Armor fragment",
                    { WeaponItemData: not null } => "Weapon fragment",
                    _ => "",
                },
                amount
            );

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<DismantleObtainScreen>(
            "Dismantle",
            s => [s.output = RewardView.Build(), Kit.MainButton("OK", s.OnCloseButtonClick)]
        );

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
    }

    /// <summary>
    /// For "Armor fragment" and 3, the picture is looked up as "Armor Fragment", the amount reads 3
    /// with an x, and the caption keeps the small letter.
    /// </summary>
    public void InitializeDismantleResult(string dismantleOutput, int amount)
    {
        // The name is shown as the dismantling words it; the picture is the catalogue's, which spells it with capitals.
        var material = dismantleOutput.Replace(" fragment", " Fragment");
        output.Show(
            new RewardPlace(RewardType.MATERIAL, material, $"{amount}"),
            timesSign: "x",
            caption: dismantleOutput
        );
        source = ItemDetailWindowScreen.Slot is { WeaponItemData: not null }
            ? InventoryType.WEAPON
            : InventoryType.ARMOR;
    }

    public void OnCloseButtonClick() => StartTask(CloseButtonAction());

    IEnumerator CloseButtonAction()
    {
        // Without a grid there is nothing to refresh, but the panels still close. Materials are
        // marked stale whatever kind is open; the pieces only when the grid shows weapons or
        // armor.
        if (InventorySystemScreen.Current is { } grid)
        {
            InventoryType.MATERIAL.MarkStale();
            if (grid.OpenKind is (InventoryType.WEAPON or InventoryType.ARMOR) and { } kind)
            {
                kind.MarkStale();
                // The refill has to finish before ShowNextItem, which would otherwise search the
                // cells as they were before the dismantling.
                yield return grid.Fill(kind);
            }
        }
        Screens.Back(DynamicYesNoConfirmationScreen.Panel);
        ShowNextItem();
    }

    void ShowNextItem()
    {
        Screens.Close(Panel);
        if (
            InventorySystemScreen.Current is not { } grid
            || Array.Find(grid.InventorySlotList, IsSpare) is not { } next
        )
            return;
        // DismantleEquipment reads CurrentSlot, so from here on a further request acts on this
        // piece.
        grid.CurrentSlot = next;
        Screens.Close(ItemDetailWindowScreen.Panel);
        grid.ShowItemDetailWindow();
    }

    /// <summary>
    /// The order matters: Piece is read only once the cell is known to be full and of the right
    /// kind. Worn pieces are passed over.
    /// </summary>
    bool IsSpare(InventorySlot cell) =>
        cell.IsFull && cell.Holds(source) && cell.Piece!.itemStatus == ItemStatus.UNEQUIPPED;
}
