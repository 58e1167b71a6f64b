/*
 * Both properties pass their own set of source codes to one method, which sums the matching gems,
 * accessory sub-options, buffs and guild bonus anew at each read.
 */
using Kestrune.Server.Scripts.Guilds;

namespace Kestrune.Server.Domain;

/// <summary>The shares by which buffs, gems and accessories raise what a battle yields.</summary>
public static class RewardBonuses
{
    const float Percent = 0.01f;

    static readonly Sources Gold = new(Buff: 301, Gem: 13, AccessoryOption: 8, GuildBonus: "Gold");
    static readonly Sources Experience = new(Buff: 501, Gem: 14, AccessoryOption: 9, GuildBonus: "Experience");

    extension(Character character)
    {
        public float GoldBonus => Sum(character, Gold);

        public float ExperienceBonus => Sum(character, Experience);
    }

    static float Sum(Character character, Sources sources)
    {
        var gems = character.Bags.WornGear.SelectMany(gear => gear.Gems).Where(gem => gem.Row.Bonus == sources.Gem);
        var options = character
            .Bags.AccessoriesOn(wearer: null)
            .SelectMany(accessory => accessory.SubOptions)
            .Where(option => option.Type == sources.AccessoryOption);
        // Gem values and the guild's bonus are added as they are, while buffs and options count in
        // whole percents: a gem of 0.05, a buff of 20 and an option of 3 give 0.05 + 23 * 0.01 =
        // 0.28 before the guild's part.
        return gems.Sum(gem => gem.Value)
            + (character.Buffs.PercentOf(sources.Buff) + options.Sum(option => option.Percent)) * Percent
            + GuildMembers.BonusOf(character, sources.GuildBonus);
    }

    sealed record Sources(int Buff, int Gem, int AccessoryOption, string GuildBonus);
}
