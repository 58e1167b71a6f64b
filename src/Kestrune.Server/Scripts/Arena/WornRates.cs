namespace Kestrune.Server.Scripts.Arena;

/// <summary>
/// The rates that a character's worn things give it, as the game adds them up once it has loaded them: the bonuses
/// of the gems set in its gear, the sub-options of the accessories that it wears itself, and a tier option of its gear.
/// </summary>
/// <param name="Gem">The gems' bonus that gives the rate.</param>
/// <param name="GemInWeaponOnly">Whether only a gem in the weapon gives it.</param>
/// <param name="Option">The accessories' option that gives it, in the game's numbering of their kinds.</param>
/// <param name="TierKind">The tier option's kind that gives it: the weapon's or the armour's.</param>
/// <param name="TierType">The tier option's type, of that kind.</param>
public sealed record WornRates(int Gem, bool GemInWeaponOnly, int Option, int TierKind, int TierType)
{
    public static readonly WornRates CriticalRate = new(3, GemInWeaponOnly: true, OptionKinds.Critical, 1, 2);
    public static readonly WornRates HitRate = new(2, GemInWeaponOnly: false, OptionKinds.HitRate, 1, 4);
    public static readonly WornRates Return = new(17, GemInWeaponOnly: false, OptionKinds.DamageReflex, 2, 7);
    public static readonly WornRates CriticalDamage = new(4, GemInWeaponOnly: false, OptionKinds.CriticalDamage, 1, 3);

    const float Percent = 0.01f;

    /// <summary>
    /// The most that the character's worn things give of the rate. The game keeps a gem's rate on the piece that holds
    /// it, the last gem of a piece in place of the others, and of the tier options the last piece's: the server counts
    /// every gem, and the greatest of the tier options, which is never less.
    /// </summary>
    public float Of(Bags bags)
    {
        var share = 0f;
        foreach (var gear in bags.WornGear)
            if (!GemInWeaponOnly || gear.Row.Piece == GearPiece.Weapon)
                foreach (var gem in gear.Gems)
                    if (gem.Row.Bonus == Gem && gem.Value > 0)
                        share += gem.Value;
        foreach (var accessory in bags.AccessoriesOn(null))
        foreach (var option in accessory.SubOptions)
            if (OptionKinds.OfSub(option, forCompanion: false) == Option)
                share += option.Percent * Percent;
        var tier = 0f;
        foreach (var gear in bags.WornGear)
        foreach (var option in gear.Options)
            if (option.Kind == TierKind && option.Type == TierType)
                tier = Math.Max(tier, option.Amount);
        return share + tier;
    }
}

/// <summary>
/// The kinds of an accessory's options as the game numbers them, from 1, where 0 is none. The server numbers the main
/// options from 0, and each wearer's sub-options from 1 by a table of its own.
/// </summary>
public static class OptionKinds
{
    public const int None = 0;
    public const int Critical = 5;
    public const int CriticalDamage = 6;
    public const int HitRate = 8;
    public const int DamageReflex = 15;

    static readonly int[] CharacterSubs = [HitRate, Critical, CriticalDamage, 7, 9, 10, 11, 12, 13, 14, DamageReflex];
    static readonly int[] CompanionSubs = [HitRate, Critical, CriticalDamage, 7, 2, 14, DamageReflex];

    public static int OfMain(AccessoryBonus option) => option.Type + 1;

    /// <returns>None for a number that the game has no kind for.</returns>
    public static int OfSub(AccessoryBonus option, bool forCompanion) =>
        (forCompanion ? CompanionSubs : CharacterSubs).ElementAtOrDefault(option.Type - 1);
}
