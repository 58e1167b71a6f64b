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
    const int OptionChangingStar = 3;
    const int FullBar = 100;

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

    /// <summary><c>buffed ID</c>: before <c>enter</c>, the character holds the buff of this id, as one bought does.</summary>
    [Verb("buffed")]
    static void Buffed(Driver driver, string id) =>
        Change(driver, hero => hero.Buffs.Grant(GameTables.Buffs.First(buff => buff.Id == int.Parse(id))));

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

    /// <summary>
    /// <c>wear NAME</c>: before <c>enter</c>, the character wears the first costume, necklace or ring of that name, in
    /// place of what it wore there.
    /// </summary>
    [Verb("wear")]
    static void Wear(Driver driver, string name) =>
        Change(
            driver,
            hero =>
            {
                var item = hero.Bags.Items.First(item => item.Name == name);
                if (item is OwnedAccessory accessory)
                {
                    var place =
                        accessory.Row.Type == AccessoryKind.Necklace ? AccessoryPlace.Neck : AccessoryPlace.FirstRing;
                    hero.Bags.AccessoriesOn(null).FirstOrDefault(worn => worn.Place == place)?.TakeOff();
                    accessory.Place = place;
                    return;
                }
                var costume = (OwnedGear)item;
                foreach (var worn in hero.Bags.WornCostumes.Where(worn => worn.Row.Piece == costume.Row.Piece))
                    worn.IsWorn = false;
                costume.IsWorn = true;
            }
        );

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

    /// <summary>
    /// <c>transcended STARS NAME</c>: before <c>enter</c>, the first tier piece of that name has filled its reforging
    /// bar and taken its next red star so many times over, its stats grown at each as the smith grows them, and its bar
    /// is full again. Stars 3 and 6 change options, which this leaves alone, so STARS stays below 3.
    /// </summary>
    [Verb("transcended")]
    static void Transcended(Driver driver, string line)
    {
        var words = line.Split(' ', 2);
        var stars = int.Parse(words[0]);
        if (stars is < 0 or >= OptionChangingStar)
            throw new DriveException($"Say: transcended 0-{OptionChangingStar - 1} NAME");
        Change(
            driver,
            hero =>
            {
                var piece = hero
                    .Bags.Items.OfType<OwnedGear>()
                    .First(gear => gear.Name == words[1] && gear.Level >= OptionRules.FirstTierLevel);
                for (var star = 0; star <= stars; star++)
                {
                    if (star > 0)
                        (piece.AttackMax, piece.Defense, piece.UpgradeLevel) = (
                            UpgradeFormulas.Transcended(piece.AttackMax, piece.UpgradeLevel),
                            UpgradeFormulas.Transcended(piece.Defense, piece.UpgradeLevel),
                            piece.UpgradeLevel + 1
                        );
                    (piece.UnreforgedAttackMax, piece.UnreforgedDefense) = (piece.AttackMax, piece.Defense);
                    (piece.AttackMax, piece.Defense, piece.Experience) = (
                        UpgradeFormulas.Reforged(piece.UnreforgedAttackMax, FullBar),
                        UpgradeFormulas.Reforged(piece.UnreforgedDefense, FullBar),
                        piece.RequiredExperience
                    );
                }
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
