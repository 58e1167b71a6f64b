using System.Text.Json.Serialization;

namespace Kestrune.Server.Domain;

/// <summary>A weapon, a piece of armour or a costume. Its stats are stored, since the smith builds on them.</summary>
public sealed class OwnedGear : OwnedItem
{
    public int Grade { get; set; }

    /// <summary>The piece's own level, which fusion and transcendence raise.</summary>
    public int Level { get; set; }
    public int UpgradeLevel { get; set; }
    public int Experience { get; set; }
    public int AttackMax { get; set; }
    public int Defense { get; set; }

    /// <summary>
    /// The lower attack as it is kept, which the smith grows by the same figures as the upper; none for a piece kept
    /// before it was, whose lower attack is four fifths of its upper.
    /// </summary>
    public int? LowerAttack { get; set; }

    [JsonIgnore]
    public int AttackMin
    {
        get => LowerAttack ?? UpgradeFormulas.AttackMin(AttackMax);
        set => LowerAttack = value;
    }

    /// <summary>
    /// The stats before the reforging bar began to grow them, which the bar's share grows again at each reforging;
    /// 0 while the bar has grown nothing. A new red star or a fusion empties the bar and clears them.
    /// </summary>
    public int UnreforgedAttackMax { get; set; }
    public int UnreforgedAttackMin { get; set; }
    public int UnreforgedDefense { get; set; }
    public int OpenSockets { get; set; }
    public List<SocketedGem> Gems { get; set; } = [];
    public int ExtraOptionSlots { get; set; }
    public List<GearOption> Options { get; set; } = [];
    public bool IsWorn { get; set; }

    public GearRow Row => (GearRow)GameTables.Item(ItemId);
    public bool IsCostume => Kind == ItemKind.Costume;
    public int Price => Row.Price * GameTables.Grade(Grade).GearPrice;
    public int Sockets => IsCostume ? 0 : GameTables.Grade(Grade).Sockets;

    /// <summary>A tier piece's upgrades are its red stars, which transcendence gives up to the end of its table.</summary>
    public int MaxUpgradeLevel =>
        Level >= OptionRules.FirstTierLevel ? UpgradeFormulas.MostRedStars : GameTables.Grade(Grade).MaxUpgrade;
    public int RequiredExperience => Progression.UpgradeExperience(Grade, UpgradeLevel);
    public int FodderExperience => Progression.FodderExperience(Grade, UpgradeLevel);
    public override bool IsInUse => IsWorn;

    internal static OwnedGear Make(int id, GearRow row, int grade)
    {
        var power = GameTables.Grade(grade).GearPower;
        var attack = StatFormulas.Round(row.Attack * power);
        return new OwnedGear
        {
            Id = id,
            ItemId = row.Id,
            Grade = grade,
            Level = row.Level,
            AttackMax = attack,
            AttackMin = UpgradeFormulas.AttackMin(attack),
            Defense = StatFormulas.Ceiling(row.Defense * power),
        };
    }
}

/// <param name="Socket">Counted from 1.</param>
public sealed record SocketedGem(int Id, int ItemId, int Socket, float Value, int Upgrades)
{
    public GemRow Row => GameTables.Gems.First(gem => gem.Id == ItemId);
}

public sealed record GearOption(int Number, int Kind, int Type, string Name, int Level, float Amount);
