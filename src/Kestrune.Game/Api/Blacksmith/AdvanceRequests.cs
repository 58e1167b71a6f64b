using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Api.Blacksmith;

/// <summary>
/// The advance workshop's three requests: what a piece will become, the advance, and the limit break. The two works
/// play their own result on the workshop, and the gold shown is the reply's alone.
/// </summary>
public static class AdvanceRequests
{
    const string ShortMessage = "insufficient requirements";

    /// <summary>Writes the server's attack or defence, top upgrade level and price of the piece to come into the view.</summary>
    public static IEnumerator PreviewAdvanceEquipmentId(
        int equipmentType,
        int equipmentId,
        int itemGrade,
        InventorySlot outItem
    )
    {
        yield return Request
            .To(AdvancePreview)
            .With((Field.Kind, equipmentType), (Field.InventoryId, equipmentId), (Field.MainId, itemGrade))
            .Blocking()
            .OnSuccess(reply => WritePreview(reply, equipmentType, outItem));
    }

    public static void WritePreview(JsonView reply, int equipmentType, InventorySlot outItem)
    {
        var stat = reply[Reply.PreviewStat].Text;
        EquipmentItem? record;
        if (equipmentType == BlackSmith_Instance.WeaponKind && outItem.WeaponItemData is { } weapon)
        {
            // "minimum-maximum"; a stat without its maximum fails the reply, with the minimum written.
            var parts = stat.Split('-');
            weapon.attackMinValue = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            weapon.attackMaxValue = parts is [_, var most, ..]
                ? int.Parse(most, System.Globalization.CultureInfo.InvariantCulture)
                : throw new FormatException($"The attack \"{stat}\" has no maximum.");
            record = weapon;
        }
        else if (outItem.ArmorItemData is { } armor)
        {
            armor.defValue = reply[Reply.PreviewStat].Int;
            record = armor;
        }
        else
            return;
        record.itemMaxUpgradeLevel = reply[Script.Records.Gear.MaxUpgradeLevel].Int;
        record.itemPrice = reply[Script.Records.Gear.Price].Int;
    }

    /// <summary>
    /// Advances the workshop's piece with its twin, plays the result and opens the confirmation. After a refusal the
    /// piece and its twin stay in their places, so that the player can try again.
    /// </summary>
    public static IEnumerator AdvanceEquipemnt(int mainID, int recipeID)
    {
        if (GridNeighbours.Advance is not { } screen)
            yield break;
        var main = screen.UpgradeSlotItem;
        var kind =
            main.WeaponItemData is not null ? BlackSmith_Instance.WeaponKind
            : main.ArmorItemData is not null ? BlackSmith_Instance.ArmorKind
            : 0;
        var result = new Result();
        yield return Request
            .To(Advance)
            .With((Field.GearKind, kind), (Field.MainId, mainID), (Field.RecipeId, recipeID))
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnRefusal(_ => ServerFunction.Error.normalError(ShortMessage))
            .OnSuccess(result.Read);
        // A reply that cannot be read counts as a refusal: nothing is known of the piece. Kept: a refusal opens no
        // confirmation; one left over a told error, whose button acts only on the open workshop, stays for good once a
        // back has closed the workshop beneath it (fault: a plainly wrong result, a dead end).
        if (result.Product is not { } product || !screen.Exists())
            yield break;
        yield return screen.PlayResult(success: true, product);
        screen.AfterResult();
    }

    /// <summary>Breaks the limit of the workshop's piece, plays the result or the refusal, and resets the workshop.</summary>
    public static IEnumerator LimitBreakEquipmeint(int mainID, int recipeID, bool isShield, int inventoryType)
    {
        if (GridNeighbours.Advance is not { } screen)
            yield break;
        var result = new Result();
        var request = Request
            .To(LimitBreak)
            .With(
                (Field.MainId, mainID),
                (Field.RecipeId, recipeID),
                (Field.WithShield, isShield ? 1 : 0),
                (Field.GearKind, inventoryType)
            )
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnCode(
                Reply.LimitBreakFailed,
                reply =>
                {
                    result.Read(reply);
                    result.Failed = true;
                }
            )
            .OnSuccess(result.Read);
        foreach (var code in Reply.LimitBreakShort)
            request.OnCode(code, () => ServerFunction.Error.normalError(ShortMessage));
        yield return request;
        if (!screen.Exists())
            yield break;
        if (result.Product is not { } product)
        {
            yield return ReloadMaterials();
            DropShield(screen, isShield);
            yield break;
        }
        yield return screen.PlayResult(!result.Failed, product);
        screen.AfterResult();
        yield return ReloadMaterials();
        DropShield(screen, isShield);
    }

    // Whatever came of it, a shield that went with the request is no longer chosen; the materials are fresh by then.
    static void DropShield(BlacksmithAdvanceScreen screen, bool isShield)
    {
        if (isShield && screen.Exists() && screen.ShieldRequirement.IsFilled)
            screen.ResetShiled();
    }

    static IEnumerator ReloadMaterials()
    {
        InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
        yield return InventoryDataHandler.InventoryType.MATERIAL.EnsureLoaded();
    }

    /// <summary>What a reply that did the work carries: the piece to come, and the purse's gold, which a reply
    /// without it reads as none. The gold is the purse's as the reply comes, though the workshop has closed by then.</summary>
    sealed class Result
    {
        public JsonView? Product { get; private set; }
        public bool Failed { get; set; }

        public void Read(JsonView reply)
        {
            Product = reply[Reply.Product];
            GameInformation.PlayerGold = reply[Reply.PlayerGold].Int;
            CurrencyDisplays.Refresh();
        }
    }
}
