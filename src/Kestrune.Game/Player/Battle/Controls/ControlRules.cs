namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>Where the battle controls of one kind of scene differ from those of a stage.</summary>
/// <param name="HasPotions">The potion buttons are shown.</param>
/// <param name="LungesWithoutFoes">Sword Impact drives the caster on though no monster is left.</param>
/// <param name="MovesCamera">A skill shakes the camera and brings it back to its resting place.</param>
public sealed record ControlRules(bool HasPotions, bool LungesWithoutFoes, bool MovesCamera = true)
{
    public static readonly ControlRules Stage = new(HasPotions: true, LungesWithoutFoes: false);

    /// <summary>The arena's fighters drink nothing, and their foes are players.</summary>
    public static readonly ControlRules Arena = new(HasPotions: false, LungesWithoutFoes: true);

    /// <summary>The raid's camera keeps to its own rule, whatever a skill does.</summary>
    public static readonly ControlRules Raid = new(HasPotions: true, LungesWithoutFoes: false, MovesCamera: false);
}
