namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>
/// What a fusion or an ascension makes of a piece. Below the tier level a stone fuses it into the same piece of the
/// next set, a rank-up token alone into one more star; from the tier level on it ascends five levels at seven stars.
/// The preview and the fusion both ask here, so the product is always the one shown.
/// </summary>
static class FusionProducts
{
    public const int TierLevel = SmithPrices.TierLevel;
    const int LastLevel = 80;
    const int LevelsPerAscension = 5;
    const int MostFusedStars = 6;
    const int AscendedStars = 7;

    public sealed record Product(GearRow Row, int Level, int Grade, int AttackMax, int Defense)
    {
        public int AttackMin => UpgradeFormulas.AttackMin(AttackMax);
    }

    public static bool Ascends(OwnedGear piece) => piece.Level >= TierLevel;

    /// <summary>Refuses a piece outside the screens' rules.</summary>
    /// <param name="withStone">A stone is used; otherwise a rank-up token.</param>
    public static Product Of(OwnedGear piece, bool withStone)
    {
        Refusal.Unless(!piece.IsCostume);
        if (Ascends(piece))
            return Ascended(piece);
        if (!withStone)
        {
            Refusal.Unless(piece.Grade < MostFusedStars);
            return Made(piece.Row, piece.Level, piece.Grade + 1);
        }
        var next = GameTables
            .Gear.Where(row => row.Piece == piece.Row.Piece && row.Level > piece.Level)
            .MinBy(row => row.Level);
        Refusal.Unless(next is not null);
        return Made(next, next.Level, piece.Grade);
    }

    /// <summary>Replaces the piece with the product; a fresh piece, with its sockets, gems and options kept.</summary>
    public static void Apply(OwnedGear piece, Product product)
    {
        (piece.ItemId, piece.Level, piece.Grade, piece.UpgradeLevel, piece.Experience, piece.AttackMax, piece.Defense) =
            (product.Row.Id, product.Level, product.Grade, 0, 0, product.AttackMax, product.Defense);
        piece.AttackMin = product.AttackMin;
        (piece.UnreforgedAttackMin, piece.UnreforgedAttackMax, piece.UnreforgedDefense) = (0, 0, 0);
    }

    // An ascension asks for a piece upgraded to the end: at six stars on the tier level, at seven above it.
    static Product Ascended(OwnedGear piece)
    {
        var starsNeeded = piece.Level == TierLevel ? MostFusedStars : AscendedStars;
        Refusal.Unless(
            piece.Level < LastLevel && piece.UpgradeLevel >= piece.MaxUpgradeLevel && piece.Grade >= starsNeeded
        );
        var level = Math.Min(piece.Level + LevelsPerAscension, LastLevel);
        var row = GameTables
            .Gear.Where(row => row.Piece == piece.Row.Piece && row.Level <= level)
            .MaxBy(row => row.Level)!;
        return Made(row, level, Math.Max(piece.Grade, AscendedStars));
    }

    // A tier piece above its set's level is stronger by the share of levels it has gained.
    static Product Made(GearRow row, int level, int grade)
    {
        var power = GameTables.Grade(grade).GearPower * level / row.Level;
        return new(
            row,
            level,
            grade,
            StatFormulas.Round(row.Attack * power),
            StatFormulas.Ceiling(row.Defense * power)
        );
    }
}
