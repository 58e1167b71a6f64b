namespace Kestrune.Game.Companions.Battle;

public enum CompanionMove
{
    None,
    Attack1,
    Attack2,
    Skill,
}

/// <summary>The companions whose moves have rules of their own.</summary>
public static class CompanionNames
{
    public const string Alexia = "Alexia";
    public const string FireSerpent = "FireSerpent";
    public const string Grann = "Grann";
    public const string Hilera = "Hilera";
    public const string Hillary = "Hillary";
    public const string Malus = "Malus";
    public const string Slugoom = "Slugoom";
    public const string Treant = "Treant";
    public const string Warlock = "Warlock";
}

/// <summary>How a kind's three moves are timed, and which bullets they make.</summary>
public sealed record CompanionRepertoire
{
    /// <summary>The seconds before each bullet, each from the one before. A move without any is a blow.</summary>
    public float[] frameForAttack1 { get; init; } = [];
    public float[] frameForAttack2 { get; init; } = [];
    public float[] frameForSkill { get; init; } = [];

    /// <summary>Bullets after the first have numbered animations.</summary>
    public bool attack1Different { get; init; }
    public bool attack2Different { get; init; }
    public bool skillDifferent { get; init; }

    /// <summary>Every move makes a bullet; or, disregarding that, only the attacks do.</summary>
    public bool hasSkill1 { get; init; }
    public bool disRegardSkill1 { get; init; }

    /// <summary>The skill makes a second bullet, behind its target.</summary>
    public bool hasSkill2 { get; init; }

    /// <summary>The skill's bullets stick to those that they are meant for.</summary>
    public bool isBulletSkillFollowPosition { get; init; }

    /// <summary>The skill lands a fixed way ahead, so it is aimed like a blow.</summary>
    public bool isSkillBaseOnDistance { get; init; }

    /// <summary>How the skill's bullets fly, pass through monsters and end.</summary>
    public SkillStyle skillStyle { get; init; }

    /// <summary>How long the field stays frozen for the skill, after its cut scene's banner.</summary>
    public float cutsceneDelay { get; init; }

    /// <summary>Seconds into its skill at which a leaper lands beside its target; 0 for none.</summary>
    public float frameForLastHitSkill { get; init; }

    /// <summary>For the two attacks and the skill.</summary>
    public float[] m_soundsDelay { get; init; } = [];

    public static string NameOf(CompanionMove move) =>
        move switch
        {
            CompanionMove.Attack1 => MonsterAnimations.Attack1,
            CompanionMove.Skill => MonsterAnimations.Skill,
            _ => MonsterAnimations.Attack2,
        };

    public float[] FramesOf(CompanionMove move) =>
        move switch
        {
            CompanionMove.Attack1 => frameForAttack1,
            CompanionMove.Skill => frameForSkill,
            _ => frameForAttack2,
        };

    public bool Shoots(CompanionMove move) => FramesOf(move).Length > 0;
}
