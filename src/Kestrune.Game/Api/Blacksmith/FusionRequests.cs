using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Api.Blacksmith;

/// <summary>
/// The fusion and ascension requests: the product's preview, written into the screen, and one run for both works,
/// which sends the piece, the stone and the shield and plays the reply back. Ascension differs only in the panel
/// that it finds and in where it reads the stone from.
/// </summary>
public static class FusionRequests
{
    const string LightAnimation = "Enhancement light effects";
    const int NoStone = -1;
    const int FailureSortingOrder = 6;
    const int FirstTierLevel = 71;
    const int LastShownEquipmentLevel = 75;
    const int LevelsPerTier = 5;

    public static IEnumerator Preview(int itemId, int rankUp, int levelUp, int kind)
    {
        var screen = BlacksmithFusionScreen.Current;
        yield return Request
            .To(StatPreview)
            .With(
                (Field.PreviewPiece, itemId),
                (Field.RankUp, rankUp),
                (Field.LevelUp, levelUp),
                (Field.PreviewKind, kind)
            )
            .Blocking()
            .OnSuccess(reply =>
            {
                if (screen.Exists())
                    ShowProduct(screen!, reply, kind);
            });
    }

    /// <summary>Fills the preview: the product's stars, frame, picture, name and levels; its stats stay "???".</summary>
    public static void ShowProduct(BlacksmithFusionScreen screen, JsonView reply, int kind)
    {
        if (screen.UpgradeSlotItem.Piece is not { } main)
            return;
        var (name, level, stars) = (
            reply[Reply.ProductName].Text,
            reply[Reply.ProductLevel].Int,
            reply[Reply.ProductStars].Int
        );
        var (stat1, stat2) = (reply[Reply.ProductStat1].Int, reply[Reply.ProductStat2].Int);
        screen.Equipment_ID = reply[Reply.ProductId].Int;
        var cell = screen.InventorySlotItem;
        // A grade with no frame fails the reading once its stars are shown; the product is not taken.
        if (stars < 0 || stars >= ItemString.itemBackground.Length)
        {
            ShowStars(cell, stars);
            throw new ReplyException($"The product's grade {stars} has no frame.");
        }
        EquipmentItem product;
        if (kind == BlackSmith_Instance.WeaponKind && main is WeaponItem weapon)
        {
            var copy = ObjectCloner.Clone(weapon);
            (copy.attackMinValue, copy.attackMaxValue) = (stat1, stat2);
            (cell.WeaponItemData, cell.ArmorItemData, product) = (copy, null, copy);
            screen.inventorySlotItemAttackMin = $"{stat1}~{stat2}";
        }
        else if (kind == BlackSmith_Instance.ArmorKind && main is ArmorItem armor)
        {
            var copy = ObjectCloner.Clone(armor);
            copy.defValue = stat1;
            (cell.WeaponItemData, cell.ArmorItemData, product) = (null, copy, copy);
            screen.inventorySlotItemDef = $"{stat1}";
        }
        else
            return;
        // Kept: the product asks its own level of its wearer and starts afresh at upgrade level 0, where a copy of the
        // main piece would keep its levels; held at those, a worn product would stay on here though the server took
        // it off, and show and be upgraded from a level it no longer has (fault: a plainly wrong result).
        (product.itemName, product.itemGrade, product.itemLevel, product.requiredLevel) = (
            name,
            (ItemGrade)stars,
            level,
            level
        );
        (product.itemUpgradeLevel, product.currentExp) = (0, 0);
        cell.InventorySlotState = InventorySlot.SlotState.FULL;
        cell.ResetGrade();
        ShowStars(cell, stars);
        (cell.ItemCategorySprite.Sprite, cell.ItemCategorySprite.Color) = (ItemArt.Frame(product), Color.White);
        (cell.ItemSprite.Sprite, cell.ItemSprite.Color) = (ItemArt.Picture(product), Color.White);
        cell.requiredLevelLabel.Text =
            level < FirstTierLevel
                ? $"Lv {level}"
                : $"{Localization.Get("Tier")} {(level - SmithPrices.TierLevel) / LevelsPerTier}";
        if (cell.itemNameLabel.Exists())
            cell.itemNameLabel!.Text = InventoryDataHandler.Instance.TranslateItemName(name, false);
        if (cell.EquipmentLevelLabel.Exists())
        {
            cell.EquipmentLevelLabel!.SetActive(level < LastShownEquipmentLevel);
            // Kept: the wear level's word is the game's own; as it stands, the Korean preview read "ELv. 50" (fault: a
            // plainly wrong result).
            (cell.EquipmentLevelLabel.Text, cell.EquipmentLevelLabel.Color) = (
                $"{Localization.Get("ELv.")} {main.requiredLevel}",
                UpgradeSucessSlot.WearLevel
            );
        }
        screen.previewStatLabel.Text = "???";
    }

    static void ShowStars(InventorySlot cell, int stars)
    {
        for (var i = 0; i < stars && i < cell.itemGradeSpriteList.Count; i++)
            cell.itemGradeSpriteList[i].SetActive(true);
    }

    /// <summary>Sends the fusion or ascension and plays its reply back, as a fusion that held or one that did not.</summary>
    public static IEnumerator Fuse(string panel)
    {
        if (Screens.Find<BlacksmithFusionScreen>(panel) is not { } screen)
            yield break;
        screen.fusionGlowingEffect.SetActive(false);
        screen.RaisePreview(false);
        var (level, rank, main) = (
            screen.LevelUpTokenRequirement,
            screen.RankUpTokenRequirement,
            screen.UpgradeSlotItem
        );
        if (!main.IsFull || (level.FusionStoneType == LevelUpTokenSlot.eFusionStoneType.EMPTY && !rank.IsFilled))
        {
            SoundManager.Instance.PlaySFX("Restrict");
            Dialogs.Message(main.IsFull ? "Select a level token" : "Select main material first");
            yield return null;
            screen.StartControl.Interactable = true;
            yield break;
        }
        var piece = main.Piece!;
        screen.RankUp_Token_ID = screen.hasRankUpToken ? rank.ItemID : 0;
        screen.LevelUp_Token_ID = screen.hasLevelUpToken ? level.ItemID : 0;
        (screen.Item_ID, screen.Inventory_Type) = (
            piece.itemID,
            piece is WeaponItem ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind
        );
        var holds = false;
        // Every code is an answer: above 0 the fusion held, and any other is a fusion that did not, told by its card
        // and by no message. The reply's gold is the player's whatever the code, a missing figure as none.
        var request = Request
            .To(FuseEquipment)
            .With(
                (Field.FusionKind, $"{screen.Inventory_Type}"),
                (Field.FusionParts, $"{screen.Item_ID},{StoneOf(screen)},{(screen.hasShield ? 1 : 0)}"),
                (Field.FusionStats, StatsOf(screen))
            )
            .SucceedsWhen(_ => true)
            .OnSuccess(reply =>
            {
                GameInformation.PlayerGold = reply[Reply.PlayerGold].Int;
                CurrencyDisplays.Refresh();
                holds = reply[Request.CodeKey].Int > 0;
            });
        // Only a fusion holds the busy panel up while the server decides; an ascension is sent behind the screen.
        yield return screen.isFusion ? request.Blocking() : request;
        // A reply that could not be read, or a request dropped for one in flight, plays as a fusion that did not hold.
        if (!screen.Exists())
            yield break;
        yield return Play(screen, holds);
    }

    // A fusion names the stone or token in its place (-1 when it is empty); an ascension the kind of the stack it
    // took, if that is still held.
    static int StoneOf(BlacksmithFusionScreen screen)
    {
        var level = screen.LevelUpTokenRequirement;
        if (screen.isFusion)
            return level.EquipmentID;
        return
            InventoryDataHandler
                .Instance.MaterialInventorySlot.Select(cell => cell.MaterialItemData)
                .FirstOrDefault(stack => stack is not null && stack.itemID == screen.LevelUp_Token_ID)
                is { } held
            ? held.material_EquipmentID
            : NoStone;
    }

    static string StatsOf(BlacksmithFusionScreen screen) =>
        screen.InventorySlotItem switch
        {
            { WeaponItemData: { } weapon } => $"{screen.Equipment_ID},{weapon.attackMinValue},{weapon.attackMaxValue}",
            { ArmorItemData: { } armor } => $"{screen.Equipment_ID},{armor.defValue},0",
            _ => "",
        };

    static IEnumerator Play(BlacksmithFusionScreen screen, bool holds)
    {
        var main = screen.UpgradeSlotItem;
        LobbyPrompts.ShowStaminaText(false);
        var card = Screens.Open<UpgradeSuccessFusionScreen>(UpgradeSuccessFusionScreen.Panel);
        card.IfExists()?.Owner.SetActive(false);
        var before = screen.mainStatLabel.Text;
        var piece = main.Piece!;
        var isWorn = piece.itemStatus == ItemStatus.EQUIPPED;
        if (holds)
        {
            card.IfExists()?.InitializeFusionSlotSuccess(screen.InventorySlotItem);
            var product = screen.InventorySlotItem.Piece!;
            (
                piece is WeaponItem
                    ? InventoryDataHandler.InventoryType.WEAPON
                    : InventoryDataHandler.InventoryType.ARMOR
            ).MarkStale();
            if (isWorn)
                PutOn(product);
            ShowValues(
                card,
                before,
                piece is WeaponItem ? screen.inventorySlotItemAttackMin : screen.inventorySlotItemDef
            );
            SoundManager.Instance.PlaySFX("UpgradeSuccess");
        }
        else
        {
            card.IfExists()?.InitializeFusionSlotFailed(main);
            if (isWorn)
                WornPieces.Replace(piece);
            ShowValues(card, before, before);
            SoundManager.Instance.PlaySFX("UpgradeFail");
        }
        var light = screen.advancingAnimationLightEffects;
        light.Owner.SetActive(true);
        if (!holds)
            light.SortingOrder = FailureSortingOrder;
        (light.TimeScale, light.Loop, light.AnimationName) = (1, false, "");
        light.AnimationName = LightAnimation;
        yield return Wait.Seconds(light.Duration(LightAnimation));
        light.Owner.SetActive(false);
        if (card.Exists())
        {
            card!.Owner.SetActive(true);
            yield return card.CompleteAnim(LightAnimation, holds, false, 2, false, true);
        }
        if (Screens.Open<BlacksmithFusionConfirmScreen>(BlacksmithFusionConfirmScreen.Panel) is { } confirm)
            confirm.IsFusionSuccess = holds;
        InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
        // A held fusion loads the materials again at once, with the piece's bag; a failed one leaves them to the next
        // view. Kept: a failed fusion marks them too, since the server took its stone or shield and a bag shown on
        // another tab meanwhile would go on counting it (fault: plainly wrong result).
        if (holds)
        {
            yield return InventoryDataHandler.Instance.LoadInventoryData();
            if (!screen.Exists())
                yield break;
        }
        screen.ResetBlacksmithProcess();
        screen.StartControl.Interactable = true;
    }

    // A worn piece that now asks more of its wearer than the hero has comes off.
    static void PutOn(EquipmentItem product)
    {
        if (WornPieces.PlaceOf(product) is not { } place)
            return;
        if (GameInformation.PlayerLevel < product.requiredLevel)
        {
            if (product is WeaponItem)
                place.WeaponItemData = new WeaponItem();
            else
                place.Armor = new ArmorItem();
            place.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;
            return;
        }
        WornPieces.Replace(product);
        if (EquipmentScreen.Current is { } equipment)
            equipment.SetEquipmentScreen(false);
    }

    static void ShowValues(UpgradeSuccessFusionScreen? card, string before, string after)
    {
        if (!card.Exists())
            return;
        card!.upgradeSlot.ShowValue(before);
        card.endProductSlot.ShowValue(after, arrow: true);
    }
}
