using static Kestrune.Protocol.Scripts.Script.Blacksmith;
using Records = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>
/// Raising a fully upgraded piece one star by using up its twin. One- and two-star pieces advance and always hold;
/// three- to five-star pieces break their limit for fragments, at the chance the screen shows, and a shield sent with
/// one keeps the twin when it fails. The piece comes out as the preview showed it, back at upgrade level 0.
/// </summary>
static class AdvanceScripts
{
    const int LastAdvanceGrade = 2;
    const int LastLimitBreakGrade = 5;
    const string ShieldName = "Shield";

    /// <summary>Pieces above this level are tier pieces, which transcend instead.</summary>
    const int LastLevel = SmithPrices.TierLevel;

    const eError TwinDiffers = (eError)(-102);
    const eError FragmentsShort = (eError)(-105);
    const eError NoShield = (eError)(-106);

    [Script(nameof(Script.Blacksmith.AdvancePreview))]
    static object Preview(Character character, int inventoryType, int inventoryID, int main_inventoryID)
    {
        var piece = Piece(character, inventoryType, inventoryID);
        Refusal.Unless(main_inventoryID == piece.Grade && Rises(piece, 1, LastLimitBreakGrade));
        var product = Product.Of(piece);
        return new Dictionary<string, object>
        {
            [Reply.PreviewStat] =
                piece.Kind == ItemKind.Weapon ? $"{product.AttackMin}-{product.AttackMax}" : product.Defense,
            [Records.Gear.MaxUpgradeLevel] = product.MaxUpgradeLevel,
            [Records.Gear.Price] = product.Price,
        };
    }

    [Script(nameof(Script.Blacksmith.Advance))]
    static object Advance(Character character, int inventType, int main_inventoryID, int recipe_inventoryID)
    {
        var piece = Piece(character, inventType, main_inventoryID);
        Refusal.Unless(Rises(piece, 1, LastAdvanceGrade));
        var twin = Twin(character, piece, recipe_inventoryID, eError.ClientDataError);
        Charge(character, piece);
        character.Bags.Remove(twin);
        Product.Of(piece).Apply(piece);
        return Result(character, piece);
    }

    [Script(nameof(Script.Blacksmith.LimitBreak))]
    static object LimitBreak(
        Character character,
        int main_inventoryID,
        int recipe_inventoryID,
        int isShield,
        int inventType
    )
    {
        var piece = Piece(character, inventType, main_inventoryID);
        Refusal.Unless(Rises(piece, LastAdvanceGrade + 1, LastLimitBreakGrade) && isShield is 0 or 1);
        var twin = Twin(character, piece, recipe_inventoryID, TwinDiffers);
        var (fragments, needed) = Fragments(piece);
        Refusal.Unless(character.Bags.CountOf(fragments.Id) >= needed, FragmentsShort);
        var shield = GameTables.Item(ShieldName);
        Refusal.Unless(isShield == 0 || character.Bags.CountOf(shield.Id) >= 1, NoShield);

        Charge(character, piece);
        character.Bags.Consume(fragments.Id, needed, FragmentsShort);
        if (character.Store.Random.NextSingle() < SmithChances.LimitBreak(piece.Grade))
        {
            character.Bags.Remove(twin);
            Product.Of(piece).Apply(piece);
            return Result(character, piece);
        }
        // A failure is a reply, not a refusal, since what it spent stays spent.
        if (isShield == 1)
            character.Bags.Consume(shield.Id, 1, NoShield);
        else
            character.Bags.Remove(twin);
        var reply = Result(character, piece);
        reply[Script.Common.CodeKey] = Reply.LimitBreakFailed;
        return reply;
    }

    static bool Rises(OwnedGear piece, int fromGrade, int toGrade) =>
        !piece.IsCostume
        && piece.Grade >= fromGrade
        && piece.Grade <= toGrade
        && piece.Level <= LastLevel
        && piece.UpgradeLevel == piece.MaxUpgradeLevel;

    // The same piece, unworn, at the same grade and fully upgraded.
    static OwnedGear Twin(Character character, OwnedGear piece, int id, eError differs)
    {
        Refusal.Unless(id != piece.Id, differs);
        var twin = character.Bags.Get<OwnedGear>(id);
        Refusal.Unless(
            twin.ItemId == piece.ItemId
                && twin.Grade == piece.Grade
                && twin.UpgradeLevel == twin.MaxUpgradeLevel
                && !twin.IsWorn,
            differs
        );
        return twin;
    }

    static (ItemRow Fragments, int Needed) Fragments(OwnedGear piece)
    {
        var kind = WireWords.InventoryType(piece.Kind);
        var row = GameTables.Smelting.First(row =>
            row.Process == SmeltingProcess.LimitBreak
            && row.Gear == kind
            && row.Position == 0
            && piece.Grade >= row.FirstStep
            && piece.Grade <= row.LastStep
        );
        return (GameTables.Item(row.Material), row.CountAt(piece.Grade));
    }

    static void Charge(Character character, OwnedGear piece)
    {
        var discount = character.Skills.Levels.GetValueOrDefault(SmithPrices.DiscountSkill);
        character.Wallet.Spend(gold: SmithPrices.Advance(piece.Grade, piece.Level, discount));
    }

    static Dictionary<string, object> Result(Character character, OwnedGear piece) =>
        new() { [Reply.PlayerGold] = character.Wallet.Gold, [Reply.Product] = WornReplies.Gear(piece) };

    static OwnedGear Piece(Character character, int kind, int id)
    {
        var gear = character.Bags.Get<OwnedGear>(id);
        Refusal.Unless(WireWords.InventoryType(gear.Kind) == kind);
        return gear;
    }

    /// <summary>
    /// A piece one star up: half as strong again, its lower attack four fifths of the new upper by the game's own
    /// advance formula, and at upgrade level 0 of its new grade.
    /// </summary>
    readonly record struct Product(int Grade, int AttackMin, int AttackMax, int Defense, int MaxUpgradeLevel, int Price)
    {
        public static Product Of(OwnedGear piece)
        {
            var grade = GameTables.Grade(piece.Grade + 1);
            return new(
                piece.Grade + 1,
                UpgradeFormulas.AttackMin(UpgradeFormulas.AdvancedAttackMax(piece.AttackMax)),
                UpgradeFormulas.AdvancedAttackMax(piece.AttackMax),
                UpgradeFormulas.AdvancedDefense(piece.Defense),
                grade.MaxUpgrade,
                piece.Row.Price * grade.GearPrice
            );
        }

        public void Apply(OwnedGear piece) =>
            (piece.Grade, piece.AttackMin, piece.AttackMax, piece.Defense, piece.UpgradeLevel, piece.Experience) = (
                Grade,
                AttackMin,
                AttackMax,
                Defense,
                0,
                0
            );
    }
}
