using System.Text.Json.Nodes;

namespace Kestrune.Server.Scripts.Arena;

/// <summary>
/// A fighter in the arena's field as the server holds it: the figures it published, once held to the character's
/// own, and the share of a blow that its worn gear returns to the striker. From them the server knows the most that a
/// return of damage can be, which a struck fighter's client sends its striker, and which the striker's client takes
/// as it is told.
/// </summary>
public sealed record ArenaFighter(
    int Level,
    float AttackMax,
    float CriticalDamage,
    float SkillFactor,
    float SkillBonus,
    float ReturnShare
)
{
    /// <summary>The gem bonus, and the accessories' option, that return a share of a blow.</summary>
    const int ReturnGem = 17;
    const int ReturnOption = 14;

    /// <summary>The armour's tier option that returns a share of a blow: its kind and type.</summary>
    const int ReturnTierKind = 2;
    const int ReturnTierType = 7;

    const float Percent = 0.01f;

    /// <summary>What the struck fighter's companions may add to a striker's attack against it.</summary>
    const float CompanionAttackHeadroom = 2;

    /// <summary>Room beyond the share that the server counts, for how the game rounds what it adds up.</summary>
    const float ShareHeadroom = 1.5f;

    /// <summary>A level gap of this much adds the whole blow once more.</summary>
    const int LevelsPerDoubling = 100;

    public static ArenaFighter Of(Character character, JsonObject held, Func<JsonObject, string, double?> number)
    {
        var factor = 0.0;
        if (held["EquipSkills"] is JsonArray skills)
            foreach (var entry in skills.OfType<JsonObject>())
            {
                var multiplier = number(entry, "SkillMultiplierUsed") ?? 0;
                // The first method adds the plain blow to the skill's share of it; the second is the share alone.
                factor = Math.Max(
                    factor,
                    (number(entry, "SkillAttackMethod") ?? 0) switch
                    {
                        1 => multiplier + 1,
                        2 => multiplier,
                        _ => 0,
                    }
                );
            }
        return new(
            character.Profile.Level,
            (float)(number(held, "AttackMax") ?? 0),
            (float)(number(held, "CriticalDamage") ?? 0),
            (float)factor,
            (float)((number(held, "SkillDamageBonus") ?? 0) + (number(held, "AddSkillBonusDMG") ?? 0)),
            ReturnShareOf(character.Bags)
        );
    }

    /// <summary>
    /// The most that this fighter can return of one blow of the striker's: its share of the hardest blow that the
    /// striker's held figures deal, before any defence, at least the 1 that every return is.
    /// </summary>
    public int MostReturnTo(ArenaFighter striker)
    {
        var gap = Math.Max(0, (striker.Level - Level) / LevelsPerDoubling);
        var critical = striker.CriticalDamage + 1;
        var sword = striker.AttackMax * CompanionAttackHeadroom * (1 + gap) * critical;
        var skill = striker.AttackMax * (1 + gap) * striker.SkillFactor * (1 + striker.SkillBonus) * critical;
        var blow = Math.Max(sword, skill);
        return Math.Max(1, (int)MathF.Ceiling(ReturnShare * ShareHeadroom * blow));
    }

    /// <summary>What the game counts as the returned share: the gems' bonuses, the accessories' options in whole
    /// percents, and the armour's tier option of the last piece that has one.</summary>
    static float ReturnShareOf(Bags bags)
    {
        var share = 0f;
        foreach (var gem in bags.WornGear.SelectMany(gear => gear.Gems))
            if (gem.Row.Bonus == ReturnGem && gem.Value > 0)
                share += gem.Value;
        foreach (var accessory in bags.AccessoriesOn(null))
        foreach (var option in accessory.SubOptions.Prepend(accessory.MainOption))
            if (option.Type == ReturnOption)
                share += option.Percent * Percent;
        var tier = 0f;
        foreach (var piece in Enum.GetValues<GearPiece>())
        foreach (var gear in bags.WornGear.Where(gear => gear.Row.Piece == piece))
        foreach (var option in gear.Options.Where(o => o.Kind == ReturnTierKind && o.Type == ReturnTierType))
            tier = option.Amount;
        return share + tier;
    }
}
