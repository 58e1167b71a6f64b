namespace Kestrune.Server.Domain;

/// <summary>
/// A character's maximum MP as the game counts it once it has loaded the character: from its level and intelligence,
/// raised by the main options of the accessories it wears, the gems in its gear, its costumes' bonuses and the tier
/// options of its weapon and armour (buffs raise none). What the server tells a player of the maximum is counted here,
/// so that the mine shows the figure that the town and the stages show. The maximum HP that the game counts beside it
/// is told by no reply.
/// </summary>
public static class WornTotals
{
    /// <summary>The gem bonus that raises the maximum; the game counts a costume's bonus as such a gem.</summary>
    public const int MpGem = 11;

    /// <summary>A costume's kinds of bonus, as the loads number them.</summary>
    public const int CostumeAttack = 1;
    public const int CostumeHp = 3;
    public const int CostumeMp = 4;

    // The accessory's main option, and the tier option's kind and type, that raise it.
    const int AccessoryMp = 3;
    const int ArmorOption = 2;
    const int TierMp = 4;

    const float Percent = 0.01f;

    extension(Character character)
    {
        public int MaxMp =>
            StatFormulas.Mp(
                character.Profile.Level,
                character.Profile.Attributes.Intelligence,
                Share(character.Bags) + Tier(character.Bags)
            );
    }

    /// <summary>
    /// The share that what is worn adds, in the order in which the load adds it up: accessories (an option in whole
    /// percents), then gems, then costumes. A gem's or a costume's share of 0 or less adds nothing.
    /// </summary>
    static float Share(Bags bags)
    {
        var share = 0f;
        // No sub-option raises it.
        foreach (var accessory in bags.AccessoriesOn(null).Where(worn => worn.MainOption.Type == AccessoryMp))
            share += MathF.Truncate(accessory.MainOption.Percent) * Percent;
        foreach (var gem in bags.WornGear.SelectMany(gear => gear.Gems))
            if (gem.Row.Bonus == MpGem && gem.Value > 0)
                share += gem.Value;
        foreach (
            var costume in bags.WornCostumes.Where(costume => costume.Row.Piece is GearPiece.Shirt or GearPiece.Pants)
        )
            if (CostumeBonus((CostumeRow)costume.Row, CostumeMp) is > 0 and var bonus)
                share += bonus;
        return share;
    }

    public static float CostumeBonus(CostumeRow costume, int kind) =>
        kind switch
        {
            CostumeAttack => costume.AttackBonus,
            CostumeHp => costume.HpBonus,
            CostumeMp => costume.MpBonus,
            _ => 0,
        };

    /// <summary>
    /// The tier option that raises it, as the weapon and then the shirt, trousers, gauntlets and shoes give it: options do
    /// not add up, the last piece that has one wins.
    /// </summary>
    static float Tier(Bags bags)
    {
        var amount = 0f;
        foreach (var piece in Enum.GetValues<GearPiece>())
        foreach (var gear in bags.WornGear.Where(gear => gear.Row.Piece == piece))
        foreach (var option in gear.Options.Where(option => option.Kind == ArmorOption && option.Type == TierMp))
            amount = option.Amount;
        return amount;
    }
}
