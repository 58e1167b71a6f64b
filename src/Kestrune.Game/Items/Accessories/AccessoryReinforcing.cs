using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script.Accessories;
using AccessoryGrade = Kestrune.Game.Items.Records.AccessoryItem.AccessoryGrade;
using ItemStatus = Kestrune.Game.Items.Records.AccessoryItem.ItemStatus;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// The upgrade screen's two requests, and the checks and questions before each: feeding the chosen materials into the
/// main accessory, and one ultimate attempt. A normal upgrade loads the bag again whatever the server answers; an
/// ultimate attempt only when it held, and a missed or refused one leaves the screen as it was.
/// </summary>
public static class AccessoryReinforcing
{
    const float CardsToReload = 0.5f;
    const float LightLead = 0.5f;
    const float LightToRequest = 1;

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    /// <summary>Starts a normal upgrade, or says why not, or first asks about enhanced materials.</summary>
    public static void AskToUpgrade(AccessoryUpgrade screen, AccessoryItem main)
    {
        if (
            main.ItemUpgradeLevel < screen.feed.mainmaxLevel
            && AccessoryUpgrade.CheckerAccesory.Count >= 2
            && AccessoryUpgrade.subitem
        )
        {
            if (
                !Array.Exists(
                    screen.feed.Materials,
                    material => !UpgradeFeed.IsEmpty(material) && material.ItemUpgradeLevel > 0
                )
            )
                screen.StartTask(renew_UpgradeAccessory(screen));
            else if (Dialogs.Ask("Enhanced accessory are used as materials. Do you want to continue?") is { } question)
                question.IsUpgradeLevelIgnore = true;
        }
        else if (main.ItemUpgradeLevel > screen.feed.mainmaxLevel)
            Dialogs.Message("")?.InitializeRichMessage("The enhancement is MAX and cannot be made any further.");
        else if (!(AccessoryUpgrade.subitem && AccessoryUpgrade.CheckerAccesory.Count > 0))
            Dialogs.Message("I don't have any ingredients.");
    }

    /// <summary>Starts an ultimate attempt, or says why not, or first asks about going without a shield.</summary>
    public static void AskToAttempt(AccessoryUpgrade screen, AccessoryItem main)
    {
        if (main.ItemUpgradeLevel >= screen.feed.mainmaxLevel)
            Dialogs.Message("Upgrade is already at its highest.");
        else if (main.ItemUpgradeLevel >= AccessoryRules.BreaksFrom && screen.ShieldItemid != AccessoryRules.Shield)
        {
            if (
                Dialogs.Ask(
                    "In the current hardening phase, jewelry can be destroyed if shield is not used.",
                    "Do you want to proceed with ultimate reinforcement?"
                ) is
                { } question
            )
                question.IsNoShieldUpgrade = true;
        }
        else if (main.ItemUpgradeLevel >= AccessoryRules.MaxLevel(AccessoryRules.Legendary))
            Dialogs.Message("Upgrade is already at its highest.");
        else if (screen.ScrollItemId == 0)
            Dialogs.Message("Not enough material");
        else
            screen.StartTask(renew_UltimateUpgradeAccessory(screen));
    }

    public static IEnumerator renew_UpgradeAccessory(AccessoryUpgrade screen)
    {
        if (screen.UpgradeIng || screen.itemdata is not { ItemId: not 0 } main)
            yield break;
        screen.UpgradeIng = true;
        var feed = screen.feed;
        var sent = Array.FindAll(feed.Materials, material => !UpgradeFeed.IsEmpty(material)).Length;
        var upgrade = Request
            .To(UpgradeAccessory)
            .With(Field.Target, main.InventoryID)
            .OnRefusal(reply => ShowAgain(WWWUtility.ErrorString(reply[Request.CodeKey].Int)))
            .Blocking();
        for (var i = 0; i < UpgradeFeed.Cells; i++)
            upgrade.With(Field.Fed(i + 1), UpgradeFeed.IsEmpty(feed.Materials[i]) ? "" : feed.Materials[i].InventoryID);
        yield return upgrade;
        // The bar starts from the reply's experience; a refusal carries none, and the next frame's prediction draws
        // the piece's own again.
        var experience = upgrade.Succeeded ? Apply(main, upgrade.Reply) : 0;

        AccessoryNormalUpgradeAnimation.AnimationUpdate(sent);
        screen.ResetData();
        yield return ReloadBag(screen);
        var shown = Reloaded(main);
        screen.itemdata = shown;
        shown.Status = ItemStatus.SELECT;
        yield return Wait.Seconds(CardsToReload);

        screen.DrawMaterials();
        screen.Owner.Get<AccessorySlotView>().IfExists()?.ItemReset();
        screen.m_bUpgradeAccessory = true;
        screen.m_ScrollBar.Fill = (float)experience / AccessoryRules.ExperiencePerLevel((int)shown.Grade);
        if (shown.SlotIndex >= 0)
            AccessoryUpgrade.CheckerAccesory.Add(shown.SlotIndex);
        screen.UpgradeLevelText.Text = $"+{shown.ItemUpgradeLevel}";
        // The next frame's prediction writes the level text over this one, as it does every frame.
        screen.RedrawPrediction();
        feed.ExpValue = feed.TotalOf(shown);
        CurrencyDisplays.Refresh();
        screen.UpgradeIng = false;
        yield return null;
    }

    // The new level, experience and main option go into the bag's record and into the one worn, with its bonus.
    static int Apply(AccessoryItem main, JsonView reply)
    {
        var (level, experience, option) = (
            reply[Reply.UpgradeLevel].Int,
            reply[Reply.Experience].Int,
            reply[Reply.MainOption].Float
        );
        Write(
            main,
            record =>
            {
                (record.ItemUpgradeLevel, record.ItemUpgradeExp) = (level, experience);
                record.MainOption.Value = option;
            }
        );
        GameInformation.PlayerGold = reply[Reply.Gold].Int;
        return experience;
    }

    // Every copy the client holds, or the screen's own when it holds none.
    static void Write(AccessoryItem main, Action<AccessoryItem> change)
    {
        if (WornAccessories.Rewrite(main.InventoryID, change) is null)
            change(main);
    }

    public static IEnumerator renew_UltimateUpgradeAccessory(AccessoryUpgrade screen)
    {
        if (screen.itemdata is not { ItemId: not 0 } main || screen.ScrollItemId == 0)
        {
            Dialogs.Message("Not enough material");
            yield break;
        }
        if (screen.UpgradePlay)
            yield break;
        if (main.Grade != AccessoryGrade.Legendary)
        {
            Dialogs.Message("Only the Legend rating can be attempted.");
            yield break;
        }
        screen.UpgradePlay = true;
        // The form takes the charm and the shield in place at the start: a change of tab during the light empties
        // the cells, not the attempt that the player began.
        var errorText = "";
        var attempt = Request
            .To(UltimateUpgrade)
            .With(
                (Field.Target, main.InventoryID),
                (Field.Charm, screen.ScrollItemId),
                (Field.Shield, screen.ShieldItemid)
            )
            .OnRefusal(reply =>
            {
                var code = reply[Request.CodeKey].Int;
                errorText = WWWUtility.ErrorString(code);
                // Kept: a broken piece leaves the place where it is worn at once; the worn places are not loaded again
                // after an attempt, and the player would go on wearing, and counting, a piece that is gone (fault:
                // plainly wrong result).
                if (code == (int)eError.AccessoryUltimateUpgradeDestruction)
                    WornAccessories.Drop(main.InventoryID);
            })
            .Blocking();
        yield return AccessoryWorkshop.LightUp(screen.UltimateAnimaiont, LightLead);
        yield return Wait.Seconds(LightToRequest);
        yield return attempt;
        if (attempt.Succeeded)
            Held(screen, main, attempt.Reply);
        if (errorText != "")
        {
            // A miss or a refusal is told once more and changes nothing here: the bag is not loaded again.
            Dialogs.Message("")?.InitializeRichMessage(errorText);
            screen.UpgradePlay = false;
            yield break;
        }

        if (attempt.Succeeded)
        {
            // Kept: the materials are loaded again after a held attempt, which spent a charm and maybe a shield; the
            // charm's cell would count one that is gone, in the bag too until the next start (fault: plainly wrong
            // result).
            InventoryType.MATERIAL.MarkStale();
            yield return InventoryType.MATERIAL.EnsureLoaded();
        }
        yield return RefillBag(screen, reload: attempt.Succeeded);
        AfterAttempt(screen, main);
        screen.UpgradePlay = false;
    }

    /// <summary>
    /// Kept: the code's message is said again only when it has a text, since an empty one would blank the dialog that
    /// the code's own message had just filled (fault: plainly wrong result).
    /// </summary>
    static void ShowAgain(string errorText)
    {
        if (errorText != "")
            Dialogs.Message(errorText);
    }

    // The bag's own record is left to the bag's reload, which follows.
    static void Held(AccessoryUpgrade screen, AccessoryItem main, JsonView reply)
    {
        // Kept: a worn piece takes its new level and main option at once, with what they give the player; only the bag
        // is loaded again after an attempt, and the player would go on wearing the old figures (fault: plainly wrong
        // result).
        var (level, option) = (reply[Reply.UpgradeLevel].Int, reply[Reply.MainOption].Float);
        WornAccessories.RewriteWorn(
            main.InventoryID,
            record =>
            {
                record.ItemUpgradeLevel = level;
                record.MainOption.Value = option;
            }
        );
        GameInformation.PlayerGold = reply[Reply.Gold].Int;
        AccessoryUpgradeSuccess.UpgradeNumberText =
            level < AccessoryRules.MaxLevel(AccessoryRules.Legendary) ? $"{level}" : Localization.Get("Max");
        screen.UltimateUpgradeLevelText.Text = $"+{level}";
        AccessoryUpgradeSuccess.ItemName = main.ItemName;
        AccessoryUpgradeSuccess.Rank = main.Grade;
        AccessoryUpgradeSuccess.SUCCESS = true;
        AccessoryUpgradeSuccess.m_Contents = Localization.Get("The ultimate upgrade was successful.");
        Screens.Show(AccessoryUpgradeSuccess.Panel);
    }

    // The reloaded records take the place of the old; a piece no longer there leaves the screen with its tab.
    static void AfterAttempt(AccessoryUpgrade screen, AccessoryItem main)
    {
        screen.Goldupdate(GameInformation.PlayerGold);
        if (Array.Find(Store.AccessoryItems_Array, entry => entry.InventoryID == main.InventoryID) is not { } shown)
        {
            if (!AccessoryUpgradeChoice.IsWornByAnyone(main) || main.ItemUpgradeLevel >= Most)
            {
                screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
                return;
            }
            shown = main;
        }
        screen.itemdata = shown;
        shown.Status = ItemStatus.SELECT;
        if (shown.ItemUpgradeLevel < Most)
            screen.ShowAttempt(shown);
        if (shown.ItemUpgradeLevel >= Most)
        {
            screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
            screen.ScrollItemId = 0;
            return;
        }
        if (screen.ScrollItemId != 0)
            screen.ScollItem();
        if (screen.ShieldItemid != 0)
            screen.ShieldItem();
    }

    static int Most => AccessoryRules.MaxLevel(AccessoryRules.Legendary);

    static AccessoryItem Reloaded(AccessoryItem main) =>
        Array.Find(Store.AccessoryItems_Array, entry => entry.InventoryID == main.InventoryID) ?? main;

    static IEnumerator ReloadBag(AccessoryUpgrade screen) => RefillBag(screen, reload: true);

    // The accessory tab is drawn again, from the server when the bag is to be loaded again.
    static IEnumerator RefillBag(AccessoryUpgrade screen, bool reload)
    {
        if (reload)
            InventoryType.ACCESSORY.MarkStale();
        if (screen.Picker is { IsAccessoryTabOpen: true } grid)
            yield return grid.InitializeAccessoryTab();
        else
            yield return InventoryType.ACCESSORY.EnsureLoaded();
    }
}
