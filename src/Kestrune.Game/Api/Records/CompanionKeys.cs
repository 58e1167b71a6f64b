using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>How each reply spells a companion record, against the spelling of the team reply.</summary>
public static class CompanionKeys
{
    static readonly RecordKeys Abridged = new()
    {
        [Companion.SkillDamage] = ShortCompanion.SkillDamage,
        [Companion.Premium] = ShortCompanion.Premium,
        [Companion.FirstAttackReach] = ShortCompanion.FirstAttackReach,
        [Companion.SecondAttackReach] = ShortCompanion.SecondAttackReach,
        [Companion.SkillReach] = ShortCompanion.SkillReach,
        [Companion.SpeedScale] = ShortCompanion.SpeedScale,
        [Companion.PlayerHeal] = ShortCompanion.PlayerHeal,
        [Companion.PlayerRegen] = ShortCompanion.PlayerRegen,
        [Companion.HealBelow] = ShortCompanion.HealBelow,
        [Companion.RegenBelow] = ShortCompanion.RegenBelow,
        [Companion.PlayerMana] = ShortCompanion.PlayerMana,
        [Companion.PlayerManaRegen] = ShortCompanion.PlayerManaRegen,
        [Companion.ManaBelow] = ShortCompanion.ManaBelow,
        [Companion.ManaRegenBelow] = ShortCompanion.ManaRegenBelow,
        [Companion.PlayerAttack] = ShortCompanion.PlayerAttack,
        [Companion.PlayerAttackSpeed] = ShortCompanion.PlayerAttackSpeed,
        [Companion.PlayerCritDamage] = ShortCompanion.PlayerCritDamage,
        [Companion.PlayerCritRate] = ShortCompanion.PlayerCritRate,
        [Companion.AllyDefense] = ShortCompanion.AllyDefense,
        [Companion.AllyCritRate] = ShortCompanion.AllyCritRate,
        [Companion.AllyCritDamage] = ShortCompanion.AllyCritDamage,
        [Companion.AllySpeed] = ShortCompanion.AllySpeed,
        [Companion.AllyAttackSpeed] = ShortCompanion.AllyAttackSpeed,
        [Companion.PlayerSkillDamage] = ShortCompanion.PlayerSkillDamage,
    };

    public static RecordKeys Team { get; } = new();

    public static RecordKeys Inventory { get; } =
        new(Abridged)
        {
            [Companion.Name] = BagCompanion.Name,
            [Companion.Price] = BagCompanion.Price,
            [Companion.Skill] = BagCompanion.Skill,
            [Companion.Cooldown] = BagCompanion.Cooldown,
            [Companion.Grade] = BagCompanion.Grade,
            [Companion.StrengthenLevel] = BagCompanion.StrengthenLevel,
            [Companion.MaxStrengthenLevel] = BagCompanion.MaxStrengthenLevel,
            [Companion.Level] = BagCompanion.Level,
            [Companion.RequiredExperience] = BagCompanion.RequiredExperience,
            [Companion.Experience] = BagCompanion.Experience,
            [Companion.Id] = BagCompanion.Id,
            [Companion.AttackMin] = BagCompanion.AttackMin,
            [Companion.AttackMax] = BagCompanion.AttackMax,
            [Companion.CritRate] = BagCompanion.CritRate,
            [Companion.Loyalty] = BagCompanion.Loyalty,
            [Companion.StrengthenExperience] = BagCompanion.StrengthenExperience,
            [Companion.RequiredStrengthenExperience] = BagCompanion.RequiredStrengthenExperience,
            [Companion.FodderExperience] = BagCompanion.FodderExperience,
            [Companion.Role] = BagCompanion.Role,
            [Companion.Speed] = BagCompanion.Speed,
            [Companion.StartingPoint] = BagCompanion.StartingPoint,
        };

    public static RecordKeys CharacterLoad { get; } =
        new(Abridged)
        {
            [Companion.Name] = LoadedCompanion.Name,
            [Companion.Skill] = LoadedCompanion.Skill,
            [Companion.Cooldown] = LoadedCompanion.Cooldown,
            [Companion.Price] = LoadedCompanion.Price,
            [Companion.Id] = LoadedCompanion.Id,
            [Companion.AttackMin] = LoadedCompanion.AttackMin,
            [Companion.AttackMax] = LoadedCompanion.AttackMax,
            [Companion.Hp] = LoadedCompanion.Hp,
            [Companion.Defense] = LoadedCompanion.Defense,
            [Companion.CritRate] = LoadedCompanion.CritRate,
            [Companion.Experience] = LoadedCompanion.Experience,
            [Companion.RequiredExperience] = LoadedCompanion.RequiredExperience,
            [Companion.StrengthenLevel] = LoadedCompanion.StrengthenLevel,
            [Companion.StrengthenExperience] = LoadedCompanion.StrengthenExperience,
            [Companion.RequiredStrengthenExperience] = LoadedCompanion.RequiredStrengthenExperience,
            [Companion.FodderExperience] = LoadedCompanion.FodderExperience,
            [Companion.MaxStrengthenLevel] = LoadedCompanion.MaxStrengthenLevel,
            [Companion.Speed] = LoadedCompanion.Speed,
            [Companion.StartingPoint] = LoadedCompanion.StartingPoint,
            [Companion.Range] = LoadedCompanion.Range,
            [Companion.Overlap] = LoadedCompanion.Overlap,
            [Companion.Offset] = LoadedCompanion.Offset,
        };
}
