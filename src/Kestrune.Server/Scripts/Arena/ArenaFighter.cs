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
            WornRates.Return.Of(character.Bags)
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
}
