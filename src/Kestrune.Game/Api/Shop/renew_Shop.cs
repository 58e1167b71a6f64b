using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.GameInformation;
using Drawn = Kestrune.Protocol.Scripts.Script.Shop.Draw;
using Purchase = Kestrune.Protocol.Scripts.Script.Shop.Purchase;

namespace Kestrune.Game.Api.Shop;

public sealed class renew_Shop : Shop_Instance
{
    static readonly string[] DrawKeys = [Drawn.Names, Drawn.Grades, Drawn.Bags, Drawn.Tiers];

    /// <summary>Set by each load of the consumables that succeeds; a merchant clears it before he loads them.</summary>
    public static bool m_bIsComplete_MerchantData;

    [OnReset]
    static void Reset() => m_bIsComplete_MerchantData = false;

    public override IEnumerator Buy(int slotID, int nItemCount)
    {
        var stamina = PlayerStamina;
        var purchase = Request
            .To(Script.Shop.Buy)
            .With(
                (Script.Shop.Field.CharacterName, FinalUsername),
                (Script.Shop.Field.Product, slotID),
                (Script.Shop.Field.Count, nItemCount)
            )
            .Signed(slotID + nItemCount)
            .Blocking()
            // What finds no room in its bag has been paid for all the same. A shortage opens its prompt, then takes
            // the purse that the reply states and ends as a purchase does.
            .SucceedsWhen(code =>
                IsShortage(code) || (eError)code is > 0 or eError.PotionInventoryFull or eError.MaterialInventoryFull
            )
            .OnSuccess(PromptShortage)
            .OnSuccess(ReadPurchase);
        yield return purchase;
        if (purchase.Succeeded)
        {
            if (!IsShortage(purchase.Code))
                CountInPotions(slotID, nItemCount);
            yield return ShowPurchase();
        }
        Screens.Close(ItemMallConfirmPurchaseScreen.Panel);
        if (BattleScene.IsStage && PlayerStamina != stamina && isAutoRepeat)
            Screens
                .Find(DropSystemScreen.Panel)
                .IfExists()
                ?.Owner.GetOrAdd<WorldMapStartScreen>()
                .WorldMapStartFunction();
    }

    public override Request BuyCompanion(int slotID) =>
        Draw(Script.Shop.BuyCompanion, slotID)
            .OnCode((int)eError.CompanionInventoryFull, "Companion slots are full.")
            .OnSuccess(ReadCompanions);

    /// <summary>
    /// The gems that the reply states are taken whatever its code, a missing figure as 0; a refusal is then told as
    /// usual.
    /// </summary>
    public override Request BuyEquipment(int slotID, Action<string[]> action)
    {
        var draw = Draw(Script.Shop.BuyEquipmentGacha, slotID).SucceedsWhen(_ => true);
        return draw.OnSuccess(reply =>
        {
            if (draw.Code <= 0)
                throw new RefusalException(draw.Code);
            action([.. DrawKeys.Select(key => reply[key].Text)]);
        });
    }

    public override Request Expand(int inventoryType) =>
        Request
            .To(Script.Shop.ExpandInventory)
            .With(Script.Shop.Field.Bag, inventoryType)
            .Blocking()
            .OnCode(eError.BagAtLargest, () => ServerFunction.Error.InventoryFull())
            .OnCode(eError.GemLack, ServerFunction.Error.DiamondErrorPopup)
            .OnSuccess(ReadBagSizes)
            .OnSuccess(() => ShowExpansion((ExpandableBag)inventoryType));

    /// <summary>In the mine, with no town HUD open, the mine's HUD shows the gold paid.</summary>
    public override Request BuyMaterials(int materialID, int materialCount) =>
        FromMerchant(Script.Shop.BuyMaterials, InventoryType.MATERIAL, materialID, materialCount, orMineHud: true);

    public override IEnumerator BuyPotions(int PotionID, int PotionCount)
    {
        if (!DatabaseChecker.Instance.HasGivenUp)
            yield return FromMerchant(Script.Shop.BuyPotions, InventoryType.CONSUMABLE, PotionID, PotionCount)
                .Blocking()
                // Kept: the potions bought count into the carried stack at once; the bag loads again only when next
                // shown, and a save of a potion drunk before that would report the older count, so that the server
                // took the bought ones away (fault: lost data).
                .OnSuccess(() =>
                    EquipmentDataHandlerVer2.Instance.CountIn(potion => potion.itemID == PotionID, PotionCount)
                );
    }

    public override IEnumerator InitializeItemMallData(Action<string> action) =>
        Request.To(Script.Shop.ItemMallList).Blocking().OnReplyText(action);

    public override IEnumerator CostumeStats(string costumeName)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        yield return Request
            .To(Script.Shop.CostumeStats)
            .With(Script.Shop.Field.CostumeName, costumeName)
            .OnSuccess(() => Screens.Back(LoadingWindowScreen.Panel2));
    }

    public override Request InitializeMerchantData() =>
        Request
            .To(Script.Shop.MerchantConsumables)
            .OnSuccess(reply =>
            {
                InitializeData.Instance.Merchant.StockConsumables(reply[Script.Shop.Good.Potions]);
                m_bIsComplete_MerchantData = true;
            });

    public override Request InitializeMerchantTokenData() =>
        Request
            .To(Script.Shop.MerchantTokens)
            .OnSuccess(reply => InitializeData.Instance.Merchant.StockMaterials(reply[Script.Shop.Good.Tokens]));

    static Request OfferingCurrency(Request request) =>
        request
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnCode(eError.GemLack, ServerFunction.Error.DiamondErrorPopup);

    static Request Draw(Script script, int slotID) =>
        OfferingCurrency(Request.Bare(script))
            .With(Script.Common.Field.Account, UserIDRandNumber)
            .WithLoginId()
            .Signed(slotID)
            .With(Script.Shop.Field.ProductId, slotID)
            .OnSuccess(reply => PlayerGem = reply[Drawn.Gems].Int);

    static Request FromMerchant(Script goods, InventoryType bag, int id, int count, bool orMineHud = false) =>
        Request
            .To(goods)
            .With((Script.Shop.Field.Id, id), (Script.Shop.Field.Count, count))
            .Signed(id + count)
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnSuccess(reply =>
            {
                PlayerGold = reply[Script.Shop.Reply.Gold].Int;
                RefreshPurses(orMineHud, mall: false);
                bag.MarkStale();
            });

    /// <summary>
    /// Redraws, each where open, the town HUD's figures (or, when asked and no town HUD is open, the mine HUD's), the
    /// mall's purse when asked, and the currency bar.
    /// </summary>
    static void RefreshPurses(bool orMineHud, bool mall)
    {
        if (LobbyHUDScreen.Current is { } hud)
            hud.InitializeHUDLabels();
        else if (orMineHud && MineHUDPanel.Current is { } mine)
            mine.InitializeHUDLabels();
        if (mall)
            ItemMallScreen.Current.IfExists()?.InitializePlayerCurrency();
        Screens.Find<BackScreen>(BackScreen.Panel).IfExists()?.InitializePlayerCurrency();
    }

    static bool IsShortage(int code) => (eError)code is eError.GoldLack or eError.GemLack;

    static void PromptShortage(JsonView reply)
    {
        switch ((eError)reply[Script.Common.CodeKey].Int)
        {
            case eError.GemLack:
                ServerFunction.Error.DiamondErrorPopup();
                break;
            case eError.GoldLack:
                ServerFunction.Error.GoldErrorPopup();
                break;
        }
    }

    static void ReadPurchase(JsonView reply)
    {
        (PlayerGold, PlayerGem, PlayerStamina) = (
            reply[Purchase.Gold].Int,
            reply[Purchase.Gems].Int,
            reply[Purchase.Stamina].Int
        );
        if (reply[Script.Buffs.Reply.Buff] is { Exists: true } buff)
            BuffManager.Instance.AddBuff(
                buff[Script.Buffs.Reply.BuffId].Int,
                buff[Script.Buffs.Reply.SecondsLeft].Float
            );
    }

    /// <summary>
    /// Counts the potions of an offer into the carried stack of their kind at once, as the merchant's are, a full bag
    /// among them, since the server hands them over all the same: the bag loads again only when next shown, and the
    /// save of a potion drunk before that would report the older count, and the server would take the bought ones
    /// away (fault: lost data).
    /// </summary>
    static void CountInPotions(int slotID, int count)
    {
        foreach (var (name, each) in MallOfferRow.Find(slotID)?.Items ?? [])
            if (GameTables.FindItem(name) is { } good)
                EquipmentDataHandlerVer2.Instance.CountIn(potion => potion.itemID == good.Id, (int)each * count);
    }

    static IEnumerator ShowPurchase()
    {
        SoundManager.Instance.PlaySFX(AudioNames.BUY_SELL_SFX);
        InventoryType.MATERIAL.MarkStale();
        if (
            InventorySystemScreen.Current is { } grid
            && (grid.IsMaterialsTabOpen || Screens.IsOpen(AccessoryUpgrade.Panel))
        )
        {
            yield return grid.InitializeMaterialsTab();
            grid.IfExists()?.OnAccessoryTabButtonClick();
        }
        // Kept: every open purse is redrawn, not only the currency bar's, the town HUD's and the mall's. The mall
        // opens over the page whose purse sent the player there (the skills, the mail, the ranking), and that page
        // stays open beneath it and is not drawn again when the mall closes: it would go on showing the gold, gems
        // and stamina from before the purchase (fault: plainly wrong result).
        CurrencyDisplays.Refresh();
        if (Screens.IsOpen(ItemMallScreen.Panel))
        {
            InventoryType.MATERIAL.MarkStale();
            InventoryType.COSTUME.MarkStale();
            // Kept: the mall also sells potions, which land in their bag on the server; left loaded, the bag would
            // go on showing the count from before the purchase (fault: plainly wrong result).
            InventoryType.CONSUMABLE.MarkStale();
        }
        Screens.Find<NoGuildScreen>().IfExists()?.InitText();
        Screens.Find<GuildScreenController>().IfExists()?.OnInitialized();
    }

    static void ReadCompanions(JsonView reply)
    {
        InventoryType.COMPANION.MarkStale();
        if (Screens.Find<ItemMallConfirmPurchaseScreen>() is not { } draw)
            return;
        var names = reply[Drawn.Names].Text.Split(',');
        var isSpread = names.Length > 1;
        draw.Companion_Name.AddRange(isSpread ? names : [reply[Drawn.Name].Text]);
        draw.Companion_Grade.AddRange(
            isSpread ? reply[Drawn.Grades].Text.Split(',').Select(int.Parse) : [reply[Drawn.Grade].Int]
        );
    }

    static void ReadBagSizes(JsonView reply)
    {
        (Weapon_UnlockInventory_Count, Armor_UnlockInventory_Count) = (
            reply[Script.Shop.Reply.WeaponBag].Int,
            reply[Script.Shop.Reply.ArmorBag].Int
        );
        (Consumables_UnlockInventory_Count, Material_UnlockInventory_Count) = (
            reply[Script.Shop.Reply.ConsumableBag].Int,
            reply[Script.Shop.Reply.MaterialBag].Int
        );
        (Accessory_UnlockInventory_Count, Companion_UnlockInventory_Count) = (
            reply[Script.Shop.Reply.AccessoryBag].Int,
            reply[Script.Shop.Reply.CompanionBag].Int
        );
        (PlayerGold, PlayerGem) = (reply[Script.Shop.Reply.Gold].Int, reply[Script.Shop.Reply.Gems].Int);
        // Each load builds its bag anew, at its present size.
        foreach (var kind in Enum.GetValues<InventoryType>())
            kind.MarkStale();
    }

    static void ShowExpansion(ExpandableBag bag)
    {
        Screens.Back(InventoryExpansionScreen.Panel);
        RefreshPurses(orMineHud: false, mall: true);
        var name = bag is >= ExpandableBag.Weapons and <= ExpandableBag.Companion ? Localization.Get($"{bag}") : "";
        Screens
            .Open<DynamicErrorScreen>(DynamicErrorScreen.Panel)
            .IfExists()
            ?.InitializeRichMessage(
                $"<color=#FF6F00FF>[{name} {Localization.Get("Bag")}]</color>\n{Localization.Get("Expands selected inventory space by one tab")}"
            );
        if (InventorySystemScreen.Current is { } grid)
            foreach (var kind in TabsOf(bag))
                grid.ReopenTabIfShown(kind);
        GridNeighbours.RestoreModel();
    }

    /// <summary>The tabs that show a bag's cells, the materials' before the consumables'; the companions have none here.</summary>
    static InventoryType[] TabsOf(ExpandableBag bag) =>
        bag switch
        {
            ExpandableBag.Weapons => [InventoryType.WEAPON],
            ExpandableBag.Armor => [InventoryType.ARMOR],
            ExpandableBag.Accessory => [InventoryType.ACCESSORY],
            ExpandableBag.Stuff => [InventoryType.MATERIAL, InventoryType.CONSUMABLE],
            _ => [],
        };
}
