using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>
/// Fusion and ascension. The preview and the fusion work the product out alike from the piece and the stone; the
/// stats that the client sends back are not read. A level-up token in the stone's place makes what a stone makes, at
/// its own kind's chance. A fusion that does not hold spends the gold and the stone or token, or the shield in its place.
/// </summary>
static class FusionScripts
{
    const int NoStone = -1;
    const int PartsInForm = 3;
    const string Shield = "Shield";

    [Script(nameof(Script.Blacksmith.StatPreview))]
    static object Preview(Character character, int invenID, int star, int level, int invenType)
    {
        Refusal.Unless(star is 0 or 1 && level is 0 or 1 && star + level > 0);
        var piece = UpgradeScripts.Piece(character, invenType, invenID);
        var product = FusionProducts.Of(piece, withStone: level == 1);
        var isWeapon = piece.Kind == ItemKind.Weapon;
        return new Dictionary<string, object>
        {
            [Reply.ProductId] = product.Row.Id,
            [Reply.ProductName] = product.Row.Name,
            [Reply.ProductLevel] = product.Level,
            [Reply.ProductStars] = product.Grade,
            [Reply.ProductStat1] = isWeapon ? product.AttackMin : product.Defense,
            [Reply.ProductStat2] = isWeapon ? product.AttackMax : 0,
        };
    }

    /// <summary>
    /// Every answer carries the purse, a refusal's too: the workshop plays any code that is not success as a fusion
    /// that did not hold, and takes the gold it is given.
    /// </summary>
    [Script(nameof(Script.Blacksmith.FuseEquipment))]
    static object Fuse(Character character, int inventType, string inventoryIDs)
    {
        try
        {
            return Attempt(character, inventType, inventoryIDs);
        }
        catch (Refusal refusal)
        {
            return new Dictionary<string, object>
            {
                [Script.Common.CodeKey] = (int)refusal.Code,
                [Reply.PlayerGold] = character.Wallet.Gold,
            };
        }
    }

    static object Attempt(Character character, int inventType, string inventoryIDs)
    {
        var (pieceId, stoneId, shielded) = Parts(inventoryIDs);
        var piece = UpgradeScripts.Piece(character, inventType, pieceId);
        var withStone = stoneId != NoStone;
        var stoneKind = SmithChances.StoneKind(stoneId) is > 0 and var stone
            ? stone
            : SmithChances.LevelUpTokenKind(stoneId);
        Refusal.Unless(!withStone || stoneKind > 0);
        var product = FusionProducts.Of(piece, withStone);
        // A fusion without a stone is a Gold rank-up token's.
        var help = withStone ? GameTables.Item(stoneId) : GameTables.Item(SmithChances.GoldRankUpToken);
        var shield = GameTables.Item(Shield);
        var bags = character.Bags;
        Refusal.Unless(
            bags.CountOf(help.Id) >= 1 && (!shielded || bags.CountOf(shield.Id) >= 1),
            eError.MatierlCountLack
        );
        var materials = SmeltingMaterials(piece);
        Refusal.Unless(materials.TrueForAll(need => bags.CountOf(need.Id) >= need.Count), eError.MatierlCountLack);
        var price = FusionProducts.Ascends(piece)
            ? SmithPrices.Ascension(piece.Grade, piece.Level)
            : SmithPrices.Fusion(piece.Grade, piece.Level);
        Refusal.Unless(character.Wallet.Gold >= price, eError.GoldLack);
        character.Wallet.Spend(gold: price);
        var kind = withStone ? stoneKind : SmithChances.GoldRankUpKind;
        var holds = character.Store.Random.NextSingle() < SmithChances.Fusion(kind);
        if (holds)
            Make(character, piece, product, help, materials);
        else
            bags.Consume(shielded ? shield.Id : help.Id, 1);
        return new Dictionary<string, object>
        {
            [Script.Common.CodeKey] = holds ? (int)eError.Success : Reply.FusionFailed,
            [Reply.PlayerGold] = character.Wallet.Gold,
        };
    }

    static void Make(
        Character character,
        OwnedGear piece,
        FusionProducts.Product product,
        ItemRow help,
        List<(int Id, int Count)> materials
    )
    {
        character.Bags.Consume(help.Id, 1);
        foreach (var (id, count) in materials)
            character.Bags.Consume(id, count);
        FusionProducts.Apply(piece, product);
        // A piece that its wearer is too young for comes off.
        if (piece.IsWorn && character.Profile.Level < product.Level)
            piece.IsWorn = false;
    }

    /// <summary>The smelting materials that a fusion of the piece at its level takes.</summary>
    static List<(int Id, int Count)> SmeltingMaterials(OwnedGear piece) =>
        [
            .. GameTables
                .Smelting.Where(row =>
                    row.Process == SmeltingProcess.Fusion && piece.Level >= row.FirstStep && piece.Level <= row.LastStep
                )
                .Select(row => (GameTables.Item(row.Material).Id, row.CountAt(piece.Level))),
        ];

    static (int Piece, int Stone, bool Shielded) Parts(string form)
    {
        var parts = form.Split(',');
        var numbers = new int[PartsInForm];
        Refusal.Unless(
            parts.Length == PartsInForm && parts.Index().All(part => int.TryParse(part.Item, out numbers[part.Index]))
        );
        Refusal.Unless(numbers[2] is 0 or 1);
        return (numbers[0], numbers[1], numbers[2] == 1);
    }
}
