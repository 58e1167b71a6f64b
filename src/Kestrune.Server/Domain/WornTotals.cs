namespace Kestrune.Server.Domain;

/// <summary>
/// A character's maximum HP and MP, best attack and defence as the game counts them once it has loaded the character:
/// from its level and attributes, raised by the main options of the accessories it wears, the gems in its gear, its
/// costumes' bonuses and the tier options of its weapon and armour, and by the passive skills learned; the attack and
/// defence by its guild's bonuses and the buffs it holds too (buffs raise neither maximum). What the server tells a
/// player of these is counted here, so that the mine and the character selection show the figures that the town and
/// the stages show.
/// </summary>
public static class WornTotals
{
    /// <summary>The gem bonuses that raise the maximums; the game counts a costume's bonus as such a gem.</summary>
    public const int MpGem = 11;
    public const int HpGem = 15;

    /// <summary>The gem bonus that the game counts, with a costume's attack, as a share of the attack.</summary>
    public const int AttackGem = 1;

    /// <summary>The gem bonus that raises the armour points of the piece it sits in.</summary>
    const int ArmorPointsGem = 9;

    /// <summary>A costume's kinds of bonus, as the loads number them.</summary>
    public const int CostumeAttack = 1;
    public const int CostumeHp = 3;
    public const int CostumeMp = 4;

    // The accessory's main options, and the tier options' kinds and types, that raise them.
    const int AccessoryAttack = 0;
    const int AccessoryDefense = 1;
    const int AccessoryHp = 2;
    const int AccessoryMp = 3;
    const int WeaponOption = 1;
    const int ArmorOption = 2;
    const int TierAttack = 1;
    const int TierDefense = 1;
    const int TierHp = 3;
    const int TierMp = 4;

    // The passive skills whose effects the game adds as points: to the strength and again to the attack, to the
    // maximum HP, and to the defence.
    const int PhysicalTraining = 8;
    const int VitalityBoost = 13;
    const int ImpenetrableDefense = 17;

    // The buffs' types that raise the attack or the defence by a share of it, and those that multiply it.
    const int AttackBuff = 101;
    const int AttackMultiplier = 103;
    const int DefenseBuff = 201;
    const int DefenseMultiplier = 203;
    const int SecondDefenseMultiplier = 206;

    static readonly Raise Hp = new(AccessoryHp, HpGem, CostumeHp, ArmorOption, TierHp);
    static readonly Raise Mp = new(AccessoryMp, MpGem, CostumeMp, ArmorOption, TierMp);
    static readonly Raise Attack = new(AccessoryAttack, AttackGem, CostumeAttack, WeaponOption, TierAttack);
    static readonly Raise Defense = new(AccessoryDefense, 0, 0, ArmorOption, TierDefense);

    const float Percent = 0.01f;

    extension(Character character)
    {
        /// <summary>The best attack of the weapon worn, or 0 without one.</summary>
        public int WeaponAttackMax =>
            character.Bags.WornGear.FirstOrDefault(gear => gear.Row.Piece == GearPiece.Weapon)?.AttackMax ?? 0;

        public int MaxHp => PlainHp(character, character.HpBonus) + (int)character.Skills.EffectOf(VitalityBoost);

        public int MaxMp =>
            StatFormulas.Mp(character.Profile.Level, character.Profile.Attributes.Intelligence, character.MpBonus);

        /// <summary>What the game adds up as the bonus to the maximum MP, which its formula takes.</summary>
        public float MpBonus => Share(character.Bags, Mp) + Tier(character.Bags, Mp);

        float HpBonus => Share(character.Bags, Hp) + Tier(character.Bags, Hp);

        /// <summary>
        /// The top of the attack's range and the defence, with one look at the guild, whose bonuses raise both.
        /// </summary>
        public (int AttackMax, int Defense) Fighting
        {
            get
            {
                var buffs = GuildMembers.Of(character.Store, character.Id) is ({ } guild, _) ? guild.Buffs : 0;
                return (
                    AttackMaxOf(character, GuildLevel.BonusOf(GuildAttack, buffs)),
                    DefenseOf(character, GuildLevel.BonusOf(GuildDefense, buffs))
                );
            }
        }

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

    /// <summary>
    /// The strength, which the training skill raises, and the weapon's best, then the training skill's points once
    /// more, each share of that (accessories, guild, attack gems and costumes, buffs, the tier option) in whole points,
    /// and the multiplying buffs.
    /// </summary>
    static int AttackMaxOf(Character character, float guildShare)
    {
        var (bags, buffs) = (character.Bags, character.Buffs);
        var training = character.Skills.EffectOf(PhysicalTraining);
        var strength = StatFormulas.Round(training) + character.Profile.Attributes.Strength;
        var max = StatFormulas.Attack(strength, character.WeaponAttackMax) + (int)training;
        var gain = StatFormulas.Round(
            AccessoryShare(bags, Attack) * max
                + guildShare * max
                + CostumeShare(bags, Attack, GemShare(bags, Attack)) * max
                + max * Percent * buffs.PercentOf(AttackBuff)
                + Tier(bags, Attack) * max
        );
        return Multiplied(max + gain, buffs.PercentOf(AttackMultiplier));
    }

    /// <summary>
    /// The armour's points, each piece's raised by its armour gem but the shoes', and then by the accessories' and the
    /// guild's shares, a fifth of them; then a buff's and the tier option's shares of that in whole points, the
    /// multiplying buffs, and the defence skill's points.
    /// </summary>
    static int DefenseOf(Character character, float guildShare)
    {
        var (bags, buffs) = (character.Bags, character.Buffs);
        float points = bags
            .WornGear.Where(gear => gear.Row.Piece != GearPiece.Weapon)
            .Sum(gear => gear.Defense + (gear.Row.Piece == GearPiece.Shoes ? 0 : GemPoints(gear)));
        var armor = points + (points * AccessoryShare(bags, Defense) + points * guildShare);
        var defense = StatFormulas.Defense((int)armor);
        defense +=
            StatFormulas.Round(buffs.PercentOf(DefenseBuff) * Percent * defense)
            + StatFormulas.Round(Tier(bags, Defense) * defense);
        defense = Multiplied(
            Multiplied(defense, buffs.PercentOf(DefenseMultiplier)),
            buffs.PercentOf(SecondDefenseMultiplier)
        );
        return defense + (int)character.Skills.EffectOf(ImpenetrableDefense);
    }

    const string GuildAttack = "Attack";
    const string GuildDefense = "Defense";

    static int Multiplied(int value, int percent) => StatFormulas.Round((percent * Percent + 1) * value);

    /// <summary>The first armour gem's share of the piece's defence, rounded up.</summary>
    static int GemPoints(OwnedGear gear) =>
        gear.Gems.OrderBy(gem => gem.Socket).FirstOrDefault(gem => gem.Row.Bonus == ArmorPointsGem) is { } gem
            ? (int)MathF.Ceiling(gem.Value * gear.Defense)
            : 0;

    /// <param name="Accessory">The accessories' main option.</param>
    /// <param name="Gem">The gems' bonus.</param>
    /// <param name="Costume">The costumes' kind of bonus.</param>
    /// <param name="TierKind">The tier option's kind: the weapon's or the armour's.</param>
    /// <param name="Tier">The tier option's type, of that kind.</param>
    sealed record Raise(int Accessory, int Gem, int Costume, int TierKind, int Tier);

    /// <summary>
    /// The share that what is worn adds to a maximum, in the order in which the load adds it up: accessories (an option in whole
    /// percents), then gems, then costumes. A gem's or a costume's share of 0 or less adds nothing.
    /// </summary>
    static float Share(Bags bags, Raise raise) =>
        CostumeShare(bags, raise, GemShare(bags, raise, AccessoryShare(bags, raise)));

    static float AccessoryShare(Bags bags, Raise raise)
    {
        var share = 0f;
        // No sub-option raises any of them.
        foreach (var accessory in bags.AccessoriesOn(null).Where(worn => worn.MainOption.Type == raise.Accessory))
            share += MathF.Truncate(accessory.MainOption.Percent) * Percent;
        return share;
    }

    static float GemShare(Bags bags, Raise raise, float share = 0)
    {
        foreach (var gem in bags.WornGear.SelectMany(gear => gear.Gems))
            if (gem.Row.Bonus == raise.Gem && gem.Value > 0)
                share += gem.Value;
        return share;
    }

    static float CostumeShare(Bags bags, Raise raise, float share)
    {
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
    /// The tier option that raises the figure, as the weapon and then the shirt, trousers, gauntlets and shoes give it: options do
    /// not add up, the last piece that has one wins.
    /// </summary>
    static float Tier(Bags bags, Raise raise)
    {
        var amount = 0f;
        foreach (var piece in Enum.GetValues<GearPiece>())
        foreach (var gear in bags.WornGear.Where(gear => gear.Row.Piece == piece))
        foreach (var option in gear.Options.Where(option => option.Kind == raise.TierKind && option.Type == raise.Tier))
            amount = option.Amount;
        return amount;
    }
}
