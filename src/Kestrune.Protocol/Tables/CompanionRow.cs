namespace Kestrune.Protocol.Tables;

/// <summary>Named as the battle code knows the roles, and numbered as their evolution stones.</summary>
public enum CompanionRole
{
    Assassin = 1,
    Tanker,
    Archer,
    SupportBuff,
    Fighter,
    Mage,
    SupportDeBuff,
}

public enum CompanionSource
{
    Stage,
    Evolution,

    /// <summary>Also sold in the item mall; its skill has a cut scene.</summary>
    Premium,

    /// <summary>Called by another companion's skill and never owned.</summary>
    Summon,
}

/// <summary>What a companion's skill does besides damage. The first word says to whom.</summary>
public enum CompanionEffect
{
    PlayerHeal,
    PlayerRegen,
    PlayerMana,
    PlayerManaRegen,
    PlayerAttack,
    PlayerAttackSpeed,
    PlayerCritDamage,
    PlayerCritRate,
    PlayerSkillDamage,
    PlayerHitRate,
    PlayerDefense,
    PlayerDodge,
    PlayerArmor,
    PlayerReflect,
    PlayerPoison,
    PlayerStun,
    PlayerFreeze,
    PlayerAbsorb,
    AllyHeal,
    AllyAttack,
    AllyDefense,
    AllyCritRate,
    AllyCritDamage,
    AllySpeed,
    AllyAttackSpeed,
    AllyReflect,
    EnemyAttack,
    EnemyDefense,
    EnemyCritRate,
    EnemyCritDamage,
    EnemySpeed,
    EnemyAttackSpeed,
}

/// <summary>How a companion's skill looks and sounds. Those from <see cref="Volley"/> on fly; the others break out on the spot.</summary>
public enum SkillStyle
{
    /// <summary>No bullet: its own body strikes.</summary>
    Body,
    Claw,
    Thrust,
    Crescent,
    Quake,
    Whirl,
    Pillar,
    Frost,
    Meteor,
    Rain,
    Hex,
    Curse,
    Heal,
    Cheer,
    Ward,
    Shield,
    Volley,
    Gust,
    Mist,
    Dash,

    /// <summary>Its effects on allies are the shares of its own stats that its summon gets, and for how long.</summary>
    Summon,
}

/// <summary>A kind of companion. The description is that of its skill.</summary>
public sealed record CompanionRow : ItemRow
{
    /// <summary>A dash needs a run-up.</summary>
    const float DashReach = 6;

    public override ItemKind Kind => ItemKind.Companion;
    public CompanionRole Role { get; init; }
    public int Grade { get; init; }
    public CompanionSource Source { get; init; }
    public string EvolvesFrom { get; init; } = "";

    /// <summary>The stages that can drop it, counted from 1.</summary>
    public int[] Stages { get; init; } = [];
    public string Skill { get; init; } = "";
    public string KoreanSkill { get; init; } = "";
    public float Cooldown { get; init; }
    public float Damage { get; init; }
    public Amount<CompanionEffect>[] Effects { get; init; } = [];

    /// <summary>How long the effects last.</summary>
    public float Seconds { get; init; }

    /// <summary>The shape that its attacks shoot; none for one that strikes.</summary>
    public string Shot { get; init; } = "";
    public SkillStyle Style { get; init; }

    /// <summary>The colour of its shots and its skill.</summary>
    public string Glow { get; init; } = "";

    /// <summary>The kind of throat that it cries with.</summary>
    public string Voice { get; init; } = "";

    /// <summary>Its name in letters only, as the names of its effects and sounds begin.</summary>
    public string BaseName => string.Concat(Name.Where(char.IsLetter));

    /// <summary>The name of its duel model, which the model's sounds begin with: no digits, hyphens or blanks.</summary>
    public string DuelName =>
        string.Concat((Name + "PVP").Where(c => !char.IsDigit(c) && c != '-' && !char.IsWhiteSpace(c)));

    public bool SkillFlies => Style >= SkillStyle.Volley;
    public bool SkillSticks => HelpsAllies || HelpsPlayer;
    public bool IsPremium => Source == CompanionSource.Premium;
    public bool HelpsPlayer => Effects.Any(effect => effect.Of < CompanionEffect.AllyHeal);
    public bool HelpsAllies =>
        Style != SkillStyle.Summon
        && Effects.Any(effect => effect.Of is >= CompanionEffect.AllyHeal and < CompanionEffect.EnemyAttack);
    public bool HindersEnemies => Effects.Any(effect => effect.Of >= CompanionEffect.EnemyAttack);

    public CompanionRoleRow Build
    {
        get
        {
            var build = GameTables.CompanionRoles.First(row => row.Role == Role);
            return Style == SkillStyle.Dash ? build with { SkillReach = DashReach } : build;
        }
    }

    public override IEnumerable<(string English, string Korean)> Texts => [.. base.Texts, (Skill, KoreanSkill)];
}

/// <summary>A role's values at one star.</summary>
public sealed record CompanionRoleRow
{
    public CompanionRole Role { get; init; }
    public float Attack { get; init; }
    public float Hp { get; init; }
    public float Defense { get; init; }

    /// <summary>In percent.</summary>
    public float CritRate { get; init; }

    /// <summary>World units per physics step.</summary>
    public float Speed { get; init; }
    public float Reach { get; init; }
    public float SkillReach { get; init; }
}

/// <summary>Where the companion in one place of a team keeps to, in world units from the player.</summary>
public sealed record TeamPlaceRow
{
    /// <summary>The length of the band in which it fights.</summary>
    public float Range { get; init; }

    /// <summary>How far that band reaches past the player.</summary>
    public float Overlap { get; init; }

    /// <summary>Its place beside a player who faces right.</summary>
    public float Offset { get; init; }
}
