/*
 * Turns a style's name into the colour, size and motion of a damage number. The names are plain
 * strings matched exactly, and Of is the lookup that gives them meaning.
 */
namespace Kestrune.Game.Monsters.Effects;

/// <summary>The kinds of number over a monster. Their names travel between clients.</summary>
public static class DamageStyles
{
    /// <summary>
    /// If a value here changes, a client that still sends the old one gets the red fallback of Of.
    /// </summary>
    public const string Normal = "NormalColor";
    public const string Critical = "CritDamage";
    public const string Skill = "SkillDamage";
    public const string Poison = "Poison";
    public const string Companion = "PetDamage";
    public const string CompanionCritical = "PetCritDamage";
    public const string Returned = "ReturnDamage";

    public const int UsualSize = 45;

    /// <summary>Of critical and skill numbers.</summary>
    public static readonly Color Gold = new(1, 235 / 255f, 4 / 255f);

    /// <summary>
    /// Matches the constant's value, not its identifier: "CritDamage" gives gold at 65, while
    /// "Critical" falls through to red at 45 that does not rise.
    /// </summary>
    public static (Color Color, int Size, bool Rises) Of(string style) =>
        style switch
        {
            Normal or Companion => (Color.White, UsualSize, true),
            Critical => (Gold, 65, true),
            Skill => (Gold, UsualSize, true),
            Poison => (EnemyShowText.posionLabel, 50, true),
            CompanionCritical => (new Color(1, 0.5f, 0), 65, true),
            Returned => (Color.White, 50, true),
            _ => (Color.Red, UsualSize, false),
        };
}
