namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>Where the battle controls of one kind of scene differ from those of a stage.</summary>
/// <param name="HasPotions">The potion buttons are shown.</param>
/// <param name="LungesWithoutFoes">Sword Impact drives the caster on though no monster is left.</param>
/// <param name="MovesCamera">A skill shakes the camera and brings it back to its resting place.</param>
public sealed record ControlRules(bool HasPotions, bool LungesWithoutFoes, bool MovesCamera = true)
{
    static readonly Dictionary<string, string> NoOtherCries = [];

    public static readonly ControlRules Stage = new(HasPotions: true, LungesWithoutFoes: false);

    /// <summary>The arena's fighters drink nothing, their foes are players, and a male whirl cries as a cannon does.</summary>
    public static readonly ControlRules Arena = new(HasPotions: false, LungesWithoutFoes: true)
    {
        MaleCries = new Dictionary<string, string> { [SkillPlan.TornadoSlash] = SkillPlan.SwordCannon },
    };

    /// <summary>The guild war's foes are players, as the arena's are, but its fighters carry potions.</summary>
    public static readonly ControlRules GuildWar = Arena with { HasPotions = true, MovesCamera = false };

    /// <summary>The raid's camera keeps to its own rule, whatever a skill does.</summary>
    public static readonly ControlRules Raid = new(HasPotions: true, LungesWithoutFoes: false, MovesCamera: false);

    /// <summary>A male caster's cry for a skill, where it is that of another skill.</summary>
    public IReadOnlyDictionary<string, string> MaleCries { get; init; } = NoOtherCries;
}
