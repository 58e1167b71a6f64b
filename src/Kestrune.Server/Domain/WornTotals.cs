namespace Kestrune.Server.Domain;

/// <summary>
/// A character's maximum HP and MP as the game counts them once it has loaded the character: from its level and
/// vitality or intelligence, raised by the main options of the accessories it wears, the gems in its gear, its costumes'
/// bonuses and the tier options of its weapon and armour (buffs raise none), and the HP by the vitality skill learned.
/// What the server tells a player of the maximum is counted here, so that the mine and the character selection show
/// the figures that the town and the stages show.
/// </summary>
public static class WornTotals
{
    /// <summary>The gem bonuses that raise the maximums; the game counts a costume's bonus as such a gem.</summary>
    public const int MpGem = 11;
    public const int HpGem = 15;

    /// <summary>A costume's kinds of bonus, as the loads number them.</summary>
    public const int CostumeAttack = 1;
    public const int CostumeHp = 3;
    public const int CostumeMp = 4;

    // The accessory's main options, and the tier option's kind and types, that raise them.
    const int AccessoryHp = 2;
    const int AccessoryMp = 3;
    const int ArmorOption = 2;
    const int TierHp = 3;
    const int TierMp = 4;

    /// <summary>The passive skill whose effect the game adds to the maximum HP, as a number of points.</summary>
    const int VitalityBoost = 13;

    static readonly Raise Hp = new(AccessoryHp, HpGem, CostumeHp, TierHp);
    static readonly Raise Mp = new(AccessoryMp, MpGem, CostumeMp, TierMp);

    const float Percent = 0.01f;

    extension(Character character)
    {
        public int MaxHp => PlainHp(character, character.HpBonus) + (int)character.Skills.EffectOf(VitalityBoost);

        public int MaxMp =>
            StatFormulas.Mp(character.Profile.Level, character.Profile.Attributes.Intelligence, character.MpBonus);

        /// <summary>What the game adds up as the bonus to the maximum MP, which its formula takes.</summary>
        public float MpBonus => Share(character.Bags, Mp) + Tier(character.Bags, Mp);

        float HpBonus => Share(character.Bags, Hp) + Tier(character.Bags, Hp);

        /// <summary>
        /// The bonus that gives the maximum HP through the formula alone, the vitality skill's points and all, for a
        /// reader that takes no skill: the least share at which the formula reaches it.
        /// </summary>
        public float WholeHpBonus
        {
            get
            {
                var (target, plain) = (character.MaxHp, PlainHp(character, 0));
                var share = (float)(target - plain) / plain;
                while (PlainHp(character, share) > target)
                    share = MathF.BitDecrement(share);
                while (PlainHp(character, share) < target)
                    share = MathF.BitIncrement(share);
                return share;
            }
        }
    }

    static int PlainHp(Character character, float bonus) =>
        StatFormulas.Hp(character.Profile.Level, character.Profile.Attributes.Vitality, bonus);

    /// <param name="Accessory">The accessories' main option.</param>
    /// <param name="Gem">The gems' bonus.</param>
    /// <param name="Costume">The costumes' kind of bonus.</param>
    /// <param name="Tier">The tier option's type, of the armour kind.</param>
    sealed record Raise(int Accessory, int Gem, int Costume, int Tier);

    /// <summary>
    /// The share that what is worn adds to a maximum, in the order in which the load adds it up: accessories (an option in whole
    /// percents), then gems, then costumes. A gem's or a costume's share of 0 or less adds nothing.
    /// </summary>
    static float Share(Bags bags, Raise raise)
    {
        var share = 0f;
        // No sub-option raises either.
        foreach (var accessory in bags.AccessoriesOn(null).Where(worn => worn.MainOption.Type == raise.Accessory))
            share += MathF.Truncate(accessory.MainOption.Percent) * Percent;
        foreach (var gem in bags.WornGear.SelectMany(gear => gear.Gems))
            if (gem.Row.Bonus == raise.Gem && gem.Value > 0)
                share += gem.Value;
        foreach (
            var costume in bags.WornCostumes.Where(costume => costume.Row.Piece is GearPiece.Shirt or GearPiece.Pants)
        )
            if (CostumeBonus((CostumeRow)costume.Row, raise.Costume) is > 0 and var bonus)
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
    /// The tier option that raises the maximum, as the weapon and then the shirt, trousers, gauntlets and shoes give it: options do
    /// not add up, the last piece that has one wins.
    /// </summary>
    static float Tier(Bags bags, Raise raise)
    {
        var amount = 0f;
        foreach (var piece in Enum.GetValues<GearPiece>())
        foreach (var gear in bags.WornGear.Where(gear => gear.Row.Piece == piece))
        foreach (var option in gear.Options.Where(option => option.Kind == ArmorOption && option.Type == raise.Tier))
            amount = option.Amount;
        return amount;
    }
}
