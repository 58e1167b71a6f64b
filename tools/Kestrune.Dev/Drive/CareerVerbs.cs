using Kestrune.Protocol.Tables;
using Kestrune.Server.Balance;
using Kestrune.Server.Domain;
using Kestrune.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Dev.Drive;

/// <summary>Changes to the first character on this client's own server, in place of hours of play.</summary>
static class CareerVerbs
{
    const int LevelForLargePotions = 25;

    /// <summary>
    /// <c>career N</c>: before <c>enter</c>, a novice has cleared each stage before N once, wears and leads the best
    /// that dropped, knows its newest skills and has bought potions. It has upgraded nothing. <c>career N 2</c>
    /// is for the second player who was seeded.
    /// </summary>
    [Verb("career")]
    static void Career(Driver driver, string line)
    {
        var numbers = Array.ConvertAll(line.Split(' '), int.Parse);
        Change(
            driver,
            hero =>
            {
                for (var stage = 0; stage < numbers[0] - 1; stage++)
                    Clear(hero, stage);
                LearnSkills(hero);
                BuyPotions(hero);
            },
            player: numbers is [_, var nth] ? nth : 1
        );
    }

    /// <summary><c>gathered LEVEL COUNT</c>: the gathering skill is of this level, with so many finds counted.</summary>
    [Verb("gathered")]
    static void Gathered(Driver driver, string line)
    {
        var numbers = Array.ConvertAll(line.Split(' '), int.Parse);
        Change(
            driver,
            hero => (hero.Skills.Levels[SkillRow.MasteryId], hero.Skills.Proficiency) = (numbers[0], numbers[1])
        );
    }

    /// <summary><c>trained ID LEVEL</c>: before <c>enter</c>, the skill of this id is of this level.</summary>
    [Verb("trained")]
    static void Trained(Driver driver, string line)
    {
        var numbers = Array.ConvertAll(line.Split(' '), int.Parse);
        Change(driver, hero => hero.Skills.Levels[numbers[0]] = numbers[1]);
    }

    /// <summary><c>fill KIND</c>: the bag of weapons, armor, companions or materials has no room left.</summary>
    [Verb("fill")]
    static void Fill(Driver driver, string bag)
    {
        var kind = Enum.Parse<ItemKind>(bag, ignoreCase: true);
        Change(driver, hero => hero.Bags.Sizes[kind] = hero.Bags.Used(kind));
    }

    /// <summary><c>hold COUNT NAME</c>: the character has exactly so many of a material, or gets so many other items.</summary>
    [Verb("hold")]
    static void Hold(Driver driver, string line)
    {
        var words = line.Split(' ', 2);
        var row = GameTables.Item(words[1]);
        Change(
            driver,
            hero =>
            {
                hero.Bags.Items.RemoveAll(item => item is ItemStack && item.ItemId == row.Id);
                if (int.Parse(words[0]) is > 0 and var count)
                    hero.Receive(row, count);
            }
        );
    }

    /// <summary><c>jewel GRADE LEVEL NAME</c>: the character gets an accessory of that grade, upgraded to that level.</summary>
    [Verb("jewel")]
    static void Jewel(Driver driver, string line)
    {
        var words = line.Split(' ', 3);
        Change(
            driver,
            hero =>
            {
                hero.Bags.Sizes[ItemKind.Accessory]++;
                var accessory = (OwnedAccessory)hero.Receive(GameTables.Item(words[2]), grade: int.Parse(words[0]));
                accessory.UpgradeLevel = int.Parse(words[1]);
                accessory.RollSubOptions(hero.Store.Random);
            }
        );
    }

    /// <summary><c>temper LEVEL NAME</c>: the first such piece of gear is of this level, with the options that it brings.</summary>
    [Verb("temper")]
    static void Temper(Driver driver, string line)
    {
        var words = line.Split(' ', 2);
        Change(
            driver,
            hero =>
            {
                var gear = hero.Bags.Items.OfType<OwnedGear>().First(gear => gear.Name == words[1]);
                (gear.Level, gear.Options) = (int.Parse(words[0]), []);
                gear.OpenOptionsByLevel(hero.Store.Random);
            }
        );
    }

    static void Change(Driver driver, Action<Character> change, int player = 1) =>
        driver
            .Server.Services.GetRequiredService<Database>()
            .Write(store => change(store.Characters.All()[player - 1]));

    static void Clear(Character hero, int stage)
    {
        hero.Stages.RecordClear(stage, stars: 2);
        var experience =
            Progression.StageExperience(stage) + StagePlan.Of(stage).Sum(kind => kind.Count * kind.Experience);
        hero.GainExperience(experience);
        foreach (var companion in hero.Bags.Team)
            companion.Gain(experience);
        foreach (var drop in new StageLoot(stage).Roll(hero.Store.Random, isFirstClear: true))
            if (drop.Item is GearRow)
                KeepBetter(hero.Bags, (OwnedGear)hero.Receive(drop.Item, grade: drop.Grade));
            else if (drop.Item is CompanionRow)
                KeepBetter(hero.Bags, (OwnedCompanion)hero.Receive(drop.Item));
    }

    /// <summary>Spends the points on each fighting skill in turn, as far as leads on to another, and equips the last ones.</summary>
    static void LearnSkills(Character hero)
    {
        var (book, level) = (hero.Skills, hero.Profile.Level);
        var open = GameTables.Skills.Where(skill =>
            skill.Type == SkillClass.Active && book.IsUnlocked(skill, level) && book.LevelOf(skill) < WantedLevel(skill)
        );
        while (open.MinBy(book.LevelOf) is { } next && next.CostOf(book.LevelOf(next) + 1) <= book.Points)
            book.Raise(next, level);
        foreach (var (button, skill) in book.Learned(SkillClass.Active).TakeLast(SkillBar.ButtonCount).Index())
            book.Slots[button] = skill.Id;
    }

    static int WantedLevel(SkillRow skill) =>
        GameTables.Skills.FirstOrDefault(next => next.Needs == skill.Id)?.NeedsLevel ?? 1;

    static void BuyPotions(Character hero)
    {
        if (hero.Profile.Level < LevelForLargePotions)
            return;
        hero.Bags.Items.Remove(hero.Bags.StackOf(GameTables.Item(ItemNames.SMALL_HP_POTION).Id)!);
        ((ItemStack)hero.Receive(GameTables.Item(ItemNames.LARGE_HP_POTION), count: 10)).IsInPotionSlot = true;
    }

    static void KeepBetter(Bags bags, OwnedCompanion found)
    {
        var team = bags.Team.ToList();
        if (team.Count < OwnedCompanion.TeamSize)
        {
            found.TeamSlot = team.Count;
            return;
        }
        var spare = team.Prepend(found).MinBy(companion => companion.Grade)!;
        found.TeamSlot = spare.TeamSlot;
        bags.Items.Remove(spare);
    }

    static void KeepBetter(Bags bags, OwnedGear found)
    {
        var worn = bags.WornGear.FirstOrDefault(gear => gear.Row.Piece == found.Row.Piece);
        found.IsWorn = worn is null || found.AttackMax + found.Defense > worn.AttackMax + worn.Defense;
        if ((found.IsWorn ? worn : found) is { } spare)
            bags.Items.Remove(spare);
    }
}
