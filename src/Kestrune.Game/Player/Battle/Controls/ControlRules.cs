namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>Where the battle controls of one kind of scene differ from those of a stage.</summary>
/// <param name="HasPotions">The potion buttons are shown.</param>
/// <param name="LungesWithoutFoes">Sword Impact drives the caster on though no monster is left.</param>
public sealed record ControlRules(bool HasPotions, bool LungesWithoutFoes)
{
    public static readonly ControlRules Stage = new(HasPotions: true, LungesWithoutFoes: false);

    /// <summary>The arena's fighters drink nothing, and their foes are players.</summary>
    public static readonly ControlRules Arena = new(HasPotions: false, LungesWithoutFoes: true);
}
