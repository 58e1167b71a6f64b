using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.TierOptions;

/// <summary>The menu, the confirmation and the request that follow a tap on one option slot.</summary>
sealed class OptionWorkshop(EquipmentDetailScreen panel, ItemOptionSlot slot)
{
    const int UnlockLevel = 1;

    static readonly Work Unlock = new(
        eOptionProcess.Option_Unlock,
        "Unlock",
        "Option Process",
        "Are you sure unlock option slot?"
    );
    static readonly Work[] Menu =
    [
        new(eOptionProcess.Option_LevelUp, "Option LevelUp", "Option Level Up", "Are you sure levelup item option?"),
        new(eOptionProcess.Option_Change, "Option Change", "Option Type Change", "Are you sure change item option?"),
        new(
            eOptionProcess.Option_Reroll,
            "Option Value Reroll",
            "Option Value Reroll",
            "Are you sure reroll item option?"
        ),
    ];

    public void Open()
    {
        if (slot.SlotState == ItemOptionSlot.OptionState.Open)
            ShowPopupScreen();
        else
            ShowSubPopup(Unlock, UnlockLevel).IfExists()?.SetCancelBtnAction(ShowCharacter);
        EquipmentScreen.Current.IfExists()?.HidePlayer();
    }

    static void ShowCharacter() => EquipmentScreen.Current.IfExists()?.ShowPlayer();

    // The server checks the count.
    static bool CheckHoldMaterial(int id) =>
        InventoryType.MATERIAL.Cells.Any(cell => cell.MaterialItemData?.material_EquipmentID == id);

    static CustomItemPopup? ShowPopup(string title, string text, bool asks)
    {
        var popup = Screens.Open<CustomItemPopup>(CustomItemPopup.Panel);
        if (!popup.Exists())
            return null;
        popup.InitScreen(title, text);
        popup.SetButtonText("Yes", "No");
        popup.ShowYesBtn(asks);
        return popup;
    }

    void ShowPopupScreen()
    {
        if (Screens.Open<CustomPopupScreen>(CustomPopupScreen.Panel) is not { } menu)
            return;
        menu.InitScreen([.. Menu.Select(work => Localization.Get(work.Caption))]);
        foreach (var (index, work) in Menu.Index())
            menu.SetBtnAction(index, () => ShowSubPopup(work, slot.m_optionLevel));
        menu.SetCancelBtnAction(ShowCharacter);
    }

    // With no row for the level the popup names no material, and the row chosen last is what a yes pays with.
    CustomItemPopup? ShowSubPopup(Work work, int level)
    {
        var costs = GameDictionary.Instance.optionMaterialList;
        var row = costs.FindLastIndex(cost => cost.eOptionProcess == work.Process && cost.optionTime == level);
        var (name, count) = row < 0 ? ("", 0) : (costs[row].materialName, costs[row].materialNeedCount);
        if (row >= 0)
            panel.m_optionMat = costs[row];
        if (ShowPopup(work.Title, work.Question, asks: true) is not { } popup)
            return null;
        var item = popup.m_itemSlots[0];
        popup.ShowItemSlot(1);
        item.m_itemName.Text = Localization.Get(name);
        item.m_itemCount.Text = count > 0 ? $"x{count}" : "";
        item.m_itemSprite.Sprite = name == "" ? null : Art.Sprite(Bundle.Material, name);
        popup.SetYesBtnAction(() =>
            CoroutineHandler.RunCoroutine(Run(work, panel.m_optionMat, panel.m_selectEquip, panel.GetInvenType()))
        );
        return popup;
    }

    IEnumerator Run(Work work, OptionMaterial cost, EquipmentItem item, int inventoryType)
    {
        // The confirmation closes first: a refusal is shown in the same panel.
        yield return null;
        if (CheckHoldMaterial(cost.materialID))
        {
            var group = ServerFunction.OptionSystems;
            Func<int, int, int, Action, Request> send = work.Process switch
            {
                eOptionProcess.Option_Unlock => group.UnlockOption,
                eOptionProcess.Option_LevelUp => group.OptionLevelUP,
                eOptionProcess.Option_Change => group.OptionTypeChange,
                _ => group.RerollOptionValue,
            };
            yield return send(inventoryType, item.itemID, slot.m_optionIndex, () => Succeed(work, item)).Blocking();
            panel.IfExists()?.Init(item);
        }
        // Refused, or with no material, the hero stays hidden until a later popup of the panel shows it again.
        else
            ShowPopup("Error", "Not enough material item.", asks: false);
        yield return InventoryType.MATERIAL.EnsureLoaded();
    }

    // An unlock shows the hero again; any other work closes the confirmation and the menu, whose close shows it.
    static void Succeed(Work work, EquipmentItem item)
    {
        (item is WeaponItem ? InventoryType.WEAPON : InventoryType.ARMOR).MarkStale();
        // Kept: the materials are loaded again once a work is done, for it spent them on the server. Else the bag would
        // go on showing the stones spent, and the next work would pass the holding check with none left (fault: a
        // plainly wrong result).
        InventoryType.MATERIAL.MarkStale();
        if (work.Process == eOptionProcess.Option_Unlock)
            ShowCharacter();
        else
        {
            Screens.Find<CustomItemPopup>(CustomItemPopup.Panel).IfExists()?.OnClickClose();
            Screens.Find<CustomPopupScreen>(CustomPopupScreen.Panel).IfExists()?.OnClickClose();
        }
        PlayerDetailsScreen.Current.IfExists()?.InitializeValues();
    }

    sealed record Work(eOptionProcess Process, string Caption, string Title, string Question);
}
