using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// What the accessories that a companion wears add to it in the war: option after option, so that attack and HP, which
/// grow by a share of what they are, grow on what the options before them have made.
/// </summary>
public static class WarCompanionOptions
{
    const float Percent = 0.01f;

    /// <summary>The amulet's, then each ring's, main option first, of those that are worn.</summary>
    public static void ApplyAll(Pet_Info info, PetItem record)
    {
        foreach (var accessory in (AccessoryItem?[])[record.AmuletData, record.Ring1Data, record.Ring2Data])
        {
            if (accessory is not { ItemName: not "" } worn)
                continue;
            OptionApply(info, worn.MainOption);
            foreach (var option in worn.SubOptions)
                OptionApply(info, option);
        }
    }

    /// <summary>Kinds that a companion has no use for change nothing.</summary>
    public static void OptionApply(Pet_Info info, AccessoryOption option)
    {
        var value = option.Value;
        switch (option.OptionKinds)
        {
            case ItemOptions.ATK:
                info.petAtkMin += Maths.RoundToInt(info.petAtkMin * Percent * value);
                info.petAtkMax += Maths.RoundToInt(info.petAtkMax * Percent * value);
                break;
            case ItemOptions.DEF:
                info.Defence += value;
                break;
            case ItemOptions.HP:
                info.tempPetHp += info.tempPetHp * Percent * value;
                break;
            case ItemOptions.Critical:
                info.CriticalRate += value;
                break;
            case ItemOptions.CriticalATK:
                info.CriticalDamage += value;
                break;
            case ItemOptions.SkillATK:
                info.SkillDamage += value;
                break;
            case ItemOptions.HitRate:
                info.HitRate += value;
                break;
            case ItemOptions.Dodge:
                info.Dodge += value;
                break;
            case ItemOptions.DamageReflex:
                info.DamageReflection += value;
                break;
        }
    }
}
