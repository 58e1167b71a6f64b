/*
 * Decides what happens when an accessory is tapped on the upgrade screen, and fills the material
 * cells automatically. SetingItem first asks ItemCheck, which may deal with the tap itself by
 * taking a chosen piece out, and then goes on to choose a main piece, a material or a legendary
 * for an attempt. The struct holds nothing but the screen; the state lies in the screen, its feed
 * and the static list CheckerAccesory. That list keeps the main piece's bag slot at place 0 and
 * the materials' after it, so place p stands for cell p - 1.
 */
using static Kestrune.Game.Items.Accessories.AccessoryUpgrade;
using AccessoryGrade = Kestrune.Game.Items.Records.AccessoryItem.AccessoryGrade;
using ItemStatus = Kestrune.Game.Items.Records.AccessoryItem.ItemStatus;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// What a tap on an accessory does on the upgrade screen: choose the main accessory, add or take out a material, or
/// ask first about a precious one. A worn accessory is taken as any other; the server refuses an upgrade that feeds it.
/// </summary>
public readonly struct AccessoryUpgradeChoice(AccessoryUpgrade screen)
{
    UpgradeFeed Feed => screen.feed;

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    /// <summary>
    /// A false from ItemCheck does not always mean a refusal: the tap may already have taken the
    /// piece out. Nothing more may be done with the item then.
    /// </summary>
    public void SetingItem(AccessoryItem item, int slot)
    {
        if (screen.UpgradePlay || screen.UpgradeIng || !ItemCheck(item, slot))
            return;
        if (!screen.reinforce)
            ChooseToAttempt(item, slot);
        else if (screen.itemdata is null)
            ChooseMain(item, slot);
        else
            ChooseMaterial(item, slot);
    }

    void ChooseMain(AccessoryItem item, int slot)
    {
        // Refused before MainItemSet runs, so the feed's caps and the screen stay as they were.
        if (item.Grade == AccessoryGrade.Legendary)
        {
            Release(item);
            Dialogs.Message("The Legend grade accessory can only be upgraded to Ultimate.");
            return;
        }
        if (!MainItemSet(item))
            return;
        subitem = false;
        // The main piece's slot has to enter the list before any material's, because ItemCheck
        // reads place 0 as the main piece.
        CheckerAccesory.Add(slot);
        item.Status = ItemStatus.SELECT;
        screen.AccessoryTypeChecker(item.AccessoryType);
    }

    /// <summary>
    /// Grade is tested before level, so a Unique at +3 brings the question about grade, while a
    /// Normal at +1 brings the one about enhancement. A plain piece is listed and marked only if
    /// SubItemSet took it, which keeps the list in step with the cells.
    /// </summary>
    void ChooseMaterial(AccessoryItem item, int slot)
    {
        if (item.Grade is AccessoryGrade.Unique or AccessoryGrade.Legendary)
            Offer(item, slot, "This item is above the Unique. Do you want to include in the material?");
        else if (item.ItemUpgradeLevel >= 1)
            Offer(item, slot, "Enhanced ornaments. Would you like to use it as a material?");
        else if (SubItemSet(item))
        {
            subitem = true;
            CheckerAccesory.Add(slot);
            item.Status = ItemStatus.SELECT;
        }
    }

    /// <summary>
    /// Adds nothing itself. The piece and its slot are left in the dialog's static fields for the
    /// answer to use; if no dialog opens, they stay untouched.
    /// </summary>
    static void Offer(AccessoryItem item, int slot, string text)
    {
        if (Dialogs.Ask(text) is not { } question)
            return;
        question.IsUniqueMaterial = true;
        (DynamicYesNoConfirmationScreen.m_items, DynamicYesNoConfirmationScreen.m_slot) = (item, slot);
    }

    // A refusal clears the main frame. Kept: it leaves a legendary already chosen its level text and its caps; emptied,
    // the text would read as +0 for a piece still chosen, and with no caps its next attempt would be refused as already
    // at the highest (fault: a plainly wrong result).
    void ChooseToAttempt(AccessoryItem item, int slot)
    {
        if (item.Grade is AccessoryGrade.Normal or AccessoryGrade.Rare or AccessoryGrade.Unique)
        {
            RefuseAttempt(item, "The ultimate upgrade is only available in the Legendary item.");
            return;
        }
        var most = AccessoryRules.MaxLevel(AccessoryRules.Legendary);
        if (item.Grade == AccessoryGrade.Legendary && item.ItemUpgradeLevel >= most)
        {
            RefuseAttempt(item, "The enhancement is MAX and cannot be made any further.");
            return;
        }
        // Both caps must be non-zero, or OnUpdate returns before it draws anything for the chosen
        // piece.
        if (item.Grade == AccessoryGrade.Legendary)
            (Feed.mainmaxLevel, Feed.mainmaxExp) = (most, 1);
        // Another legendary replaces the one in place without a change of tab, so the earlier one
        // is released here; otherwise it would stay marked as selected.
        if (screen.itemdata is { } previous && previous.InventoryID != item.InventoryID)
            Release(previous);
        screen.itemdata = item;
        // An attempt uses no materials, so the list is cut down to this one slot at place 0.
        CheckerAccesory.Clear();
        CheckerAccesory.Add(slot);
        item.Status = ItemStatus.SELECT;
        (screen.UltimateItemBackgroundImage.Sprite, screen.UltimateItemBackgroundImage.Color) = (
            ItemArt.Frame(item),
            Color.White
        );
        (screen.m_Itemimage.Sprite, screen.m_Itemimage.Color) = (ItemArt.Picture(item), Color.White);
        screen.m_ItemNameText.Text = Localization.Get(item.ItemName);
        screen.LookUpCharm();
        screen.ShowAttempt(item);
        screen.AccessoryTypeChecker(item.AccessoryType);
    }

    void RefuseAttempt(AccessoryItem item, string text)
    {
        Dialogs.Message("")?.InitializeRichMessage(text);
        Release(item);
        screen.UltimateItemBackgroundImage.Color = Color.Clear;
    }

    /// <summary>
    /// Returns true if the tap should go on to choose the item. Taps on pieces already chosen are
    /// dealt with before the level check, so a material can still be taken out when the prediction
    /// has reached the maximum.
    /// </summary>
    public bool ItemCheck(AccessoryItem item, int slot)
    {
        if (slot == -1)
            return false;
        var main = screen.itemdata;
        if (main is not null && main.InventoryID == item.InventoryID)
        {
            screen.OnUpgradeDifficultyButtonClick(screen.reinforce ? NormalTab : UltimateTab);
            return false;
        }
        // The slot is already listed: place 0 empties the whole tab, while place 3, for example,
        // takes out cell 2. The caller lowers inumber after SortItem, as OutAccessory does, so the
        // two steps belong together.
        if (CheckerAccesory.IndexOf(slot) is >= 0 and var place)
        {
            if (place == 0)
                screen.OnUpgradeDifficultyButtonClick(screen.reinforce ? NormalTab : UltimateTab);
            else
            {
                SortItem(place - 1);
                Feed.inumber--;
            }
            return false;
        }
        if (main is null)
            return true;
        // Zero means that the maximum is not filled in yet; left so, any predicted level would
        // pass for the highest.
        if (main.itemMaxUpgradeLevel == 0)
            main.SetMaxLevel();
        // Compares the level predicted from the feed, not the piece's present one, so adding stops
        // once the chosen materials are enough: with a maximum of 10, a prediction of 9 passes and
        // 10 is refused.
        if (Feed.PredictedLevel(main) >= main.itemMaxUpgradeLevel)
        {
            Dialogs.Message("Upgrade is already at its highest.");
            return false;
        }
        return true;
    }

    public bool MainItemSet(AccessoryItem item)
    {
        // Comes first because the level test just below reads the caps it sets.
        Feed.SetCaps(item.Grade);
        if (item.ItemUpgradeLevel >= Feed.mainmaxLevel)
        {
            Dialogs.Message("Upgrade is already at its highest.");
            (Feed.mainmaxExp, Feed.mainmaxLevel) = (0, 0);
            Release(item);
            return false;
        }
        screen.itemdata = item;
        // Adds to what is there, so it counts on ExpValue being 0, as a change of tab leaves it.
        Feed.ExpValue += Feed.TotalOf(item);
        screen.UpgradeLevelText.Text = item.ItemUpgradeLevel < 1 ? "" : $"+{item.ItemUpgradeLevel}";
        (screen.ItemBackgroundImage.Sprite, screen.ItemBackgroundImage.Color) = (ItemArt.Frame(item), Color.White);
        (screen.m_Itemimage.Sprite, screen.m_Itemimage.Color) = (ItemArt.Picture(item), Color.White);
        // The share of one level already earned: 30 experience with 120 per level gives 0.25,
        // shown as 25%.
        var fill = (float)item.ItemUpgradeExp / Feed.PerLevel;
        screen.m_ScrollBar.Fill = fill;
        screen.m_ItemNameText.Text = Localization.Get(item.ItemName);
        screen.m_UpgradeExpText.Text = $"{FloatText.General(fill * 100)}%";
        screen.RedrawPrediction();
        return true;
    }

    /// <summary>
    /// Returns false, with nothing drawn, for the main piece itself or when the feed refuses the
    /// item. It does not touch CheckerAccesory; the caller adds the slot after a true.
    /// </summary>
    public bool SubItemSet(AccessoryItem item)
    {
        if (screen.itemdata?.InventoryID == item.InventoryID || !Feed.Add(item))
            return false;
        screen.DrawMaterials();
        return true;
    }

    public void SortItem(int index)
    {
        // Read before TakeOut changes the cell, since its InventoryID is needed to find the bag's
        // own record, whose mark and slot are used here. Removing the slot moves later places down
        // by one, and the cells have to close up likewise for place - 1 to hold.
        var material = Feed.Materials[index];
        if (Array.Find(Store.AccessoryItems_Array, entry => entry.InventoryID == material.InventoryID) is { } record)
        {
            Release(record);
            CheckerAccesory.Remove(record.SlotIndex);
        }
        Feed.TakeOut(index);
        screen.DrawMaterials();
    }

    /// <summary>Fills the cells with plain normal and rare pieces; with none, asks before it offers the precious ones.</summary>
    public IEnumerator AutoEnrollment()
    {
        var main = screen.itemdata;
        // Leaves out empty records, pieces marked as worn and the main piece.
        var free = Store
            .AccessoryItems_Array.Where(entry =>
                !UpgradeFeed.IsEmpty(entry)
                && entry.Status != ItemStatus.EQUIPPED
                && entry.InventoryID != main?.InventoryID
            )
            .ToList();
        var plain = free.Where(entry => entry.ItemUpgradeLevel < 1).ToList();
        var normal = plain.Where(entry => entry.Grade == AccessoryGrade.Normal).ToList();
        var rare = plain.Where(entry => entry.Grade == AccessoryGrade.Rare).ToList();
        if (normal.Count == 0 && rare.Count == 0)
            AskForPrecious(free);
        // Normal pieces go before rare ones, up to the number of cells: with ten cells, 7 normal
        // and 5 rare give all 7 and the first 3 rare. If both lists are empty the loop does
        // nothing, and the question raised above decides.
        foreach (var entry in normal.Concat(rare).Take(UpgradeFeed.Cells))
            if (SubItemSet(entry))
                CheckerAccesory.Add(entry.SlotIndex);
        // All the work is done in one step; the yield makes the method an iterator that StartTask
        // can run.
        yield return null;
    }

    /// <summary>
    /// Called when no plain normal or rare piece is free, so those two grades contribute enhanced
    /// pieces here, while Unique ones come at any level. Legendary pieces are not collected. The
    /// list goes to the dialog, and nothing is fed before the answer.
    /// </summary>
    static void AskForPrecious(List<AccessoryItem> free)
    {
        var offered = (ReadOnlySpan<AccessoryGrade>)[AccessoryGrade.Normal, AccessoryGrade.Rare, AccessoryGrade.Unique];
        var pieces = new List<AccessoryItem>();
        foreach (var grade in offered)
            pieces.AddRange(free.Where(entry => entry.Grade == grade));
        if (
            Dialogs.Ask("It is a high grade or enhanced ornament.", "Would you like to use it as a material?") is
            { } question
        )
        {
            question.IsAutoAccessory_in_Unique = true;
            question.uniqueAccessory = pieces;
        }
    }

    /// <summary>Worn by the player, or by any companion.</summary>
    public static bool IsWornByAnyone(AccessoryItem accessory)
    {
        if (AccessoryParent.IsWorn(accessory))
            return true;
        // Checks the three accessory places of each companion. The test against 0 keeps an
        // unfilled record from matching an accessory whose ID is also 0.
        foreach (var pet in PetInventoryDataHandler.Instance.PetInventorySlotList)
        foreach (
            var worn in (AccessoryItem?[])
                [pet.PetItemData.AmuletData, pet.PetItemData.Ring1Data, pet.PetItemData.Ring2Data]
        )
            if (worn is not null && worn.InventoryID != 0 && worn.InventoryID == accessory.InventoryID)
                return true;
        return false;
    }
}
