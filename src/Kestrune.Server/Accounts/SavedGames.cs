/*
 * Fills an account with a ready-made character, either fresh or richly equipped. Seed opens the
 * account by its device secret, creates the character and, for a veteran, passes it through
 * helpers that each change it in place. Their order matters: GiveCompanions adjusts a stack of
 * stones that GiveSupplies put in the bag, and GiveJewels hangs an amulet on a companion that
 * GiveCompanions placed in the team. Item and skill names are looked up in the game tables, so a
 * renamed row must be renamed here too.
 */
namespace Kestrune.Server.Accounts;

/// <summary>
/// The member's name becomes the start of the character's name, so renaming one renames the
/// characters seeded after it.
/// </summary>
public enum SavedGame
{
    /// <summary>A character that has just been made.</summary>
    Novice,

    /// <summary>Level 80, with every stage open and something of everything.</summary>
    Veteran,
}

/// <summary>Ready-made characters for tools and tests.</summary>
static class SavedGames
{
    /// <summary>
    /// Also picks the worn gear, by exact match with the gear's level, and halves into the
    /// companions' level, 40. A value that no gear row has would leave the veteran with nothing
    /// worn.
    /// </summary>
    const int VeteranLevel = 80;
    const int WornGrade = 4;
    const int SkillLevel = 3;
    const int StackSize = 200;
    const int OreStack = 250;
    const int ReadyToAscendGrade = 6;
    const int AscendedGrade = 7;
    const int AscendedLevel = 75;
    const int TierRoom = 8;
    const int JewelRoom = 16;
    const int UltimateLevel = 10;
    const int FeedPile = 3;

    /// <summary>
    /// The position in the list is the slot in both the team and the arena; the first one also
    /// wears the amulet from GiveJewels.
    /// </summary>
    static readonly string[] Team = ["Grann", "Alexia", "Mia", "Hillary"];
    const string ReadyPair = "Varmint";
    const string StonePair = "Pierre";
    static readonly string[] SkillsOnButtons = ["Bash", "Sword Impact", "Charge", "Sword Cannon"];
    static readonly string[] OtherSkills =
    [
        "Raging Force",
        "Blade Rain",
        "Physical Training",
        "HP Recovery",
        "Potion Rebate",
        "Discount",
    ];
    /// <summary>
    /// The position sets the grade of the spare pieces: Leather comes at 1, Knight at 2, Platinum
    /// at 3 and Bulwark at 4. A set inserted in front shifts the grades of those behind it.
    /// </summary>
    static readonly string[] SpareSets = ["Leather", "Knight", "Platinum", "Bulwark"];

    // Fully upgraded twins: a two-star sword to advance and a three-star one to limit break.
    static readonly (string Set, string Piece, int Grade)[] Twins =
    [
        ("Ranger", "Weapon", 2),
        ("Platinum", "Weapon", 3),
    ];

    /// <summary>
    /// Can be called again with the same secret: it opens the same account, and one that already
    /// has a character is left as it is, even if the other kind of save is asked for.
    /// </summary>
    public static void Seed(Store store, SavedGame save, string deviceSecret)
    {
        var account = store.Accounts.Open(deviceSecret);
        if (store.Characters.Of(account.Id).Count > 0)
            return;

        var hero = NewCharacters.Create(store, account.Id, Character.MaleSlot, $"{save}{account.Id}");
        if (save == SavedGame.Novice)
            return;
        Train(hero);
        GiveGear(hero);
        GiveTierPieces(hero);
        GiveSupplies(hero);
        GiveCompanions(hero);
        GiveJewels(hero);
        SendMail(hero);
    }

    static void Train(Character hero)
    {
        // Adds up what levels 1 to 79 cost, which by the rule of Progression.Advance takes a level
        // 1 character to exactly 80 with no experience left over.
        hero.GainExperience(Enumerable.Range(1, VeteranLevel - 1).Sum(Progression.RequiredExperience));
        hero.Wallet.Earn(gold: 5_000_000, gems: 10_000);
        // Stops short of the last stage, which stays uncleared. The stars run from MostStars down
        // to 1 and start over, so that every possible rating occurs and no clear is recorded with
        // 0.
        for (var stage = 0; stage < Progression.StageCount - 1; stage++)
            hero.Stages.RecordClear(stage, StageProgress.MostStars - stage % StageProgress.MostStars);

        // Goes in the skill table's order, not that of the lists. A name that the table lacks is
        // passed over here, while First below throws for a missing button skill.
        foreach (
            var skill in GameTables.Skills.Where(skill => SkillsOnButtons.Concat(OtherSkills).Contains(skill.Name))
        )
            for (var level = 0; level < SkillLevel; level++)
                hero.Skills.Raise(skill, VeteranLevel);
        // Mastery costs no points and grows by use, so its level is written directly.
        hero.Skills.Levels[SkillRow.MasteryId] = SkillLevel;
        foreach (var (slot, name) in SkillsOnButtons.Index())
            hero.Skills.Slots[slot] = GameTables.Skills.First(skill => skill.Name == name).Id;
    }

    static void GiveGear(Character hero)
    {
        // Single throws unless exactly one piece is worn, so this must come before the loop that
        // puts on the new set.
        hero.Bags.WornGear.Single().IsWorn = false;
        foreach (var piece in GameTables.Gear.Where(piece => piece.Level == VeteranLevel))
        {
            var gear = (OwnedGear)hero.Receive(piece, grade: WornGrade);
            // Weapons take the table's first gem, other pieces the third from its end. Two sockets
            // are opened for the one gem added.
            var gem = GameTables.Gems[piece.Kind == ItemKind.Weapon ? 0 : ^3];
            gear.IsWorn = true;
            gear.OpenSockets = 2;
            gear.Gems.Add(new SocketedGem(hero.Store.Characters.NextItemId(), gem.Id, 1, gem.Value, 0));
        }
        foreach (var piece in GameTables.Gear.Where(piece => SpareSets.Contains(piece.Set)))
            hero.Receive(piece, count: 2, grade: 1 + Array.IndexOf(SpareSets, piece.Set));
        foreach (var (set, kind, grade) in Twins)
        {
            var row = GameTables.Gear.First(piece => piece.Set == set && piece.Piece.ToString() == kind);
            // The query is lazy, so each twin is received just before its upgrades. The right-hand
            // tuple is worked out before anything is assigned: from level 0, both attack formulas
            // get 1, and only then does the level become 1. Split into separate assignments, the
            // level set first would make them get 2.
            foreach (var twin in Enumerable.Range(0, 2).Select(_ => (OwnedGear)hero.Receive(row, grade: grade)))
                while (twin.UpgradeLevel < twin.MaxUpgradeLevel)
                    (twin.UpgradeLevel, twin.AttackMin, twin.AttackMax, twin.Defense) = (
                        twin.UpgradeLevel + 1,
                        UpgradeFormulas.UpgradedAttackMax(twin.AttackMin, twin.UpgradeLevel + 1),
                        UpgradeFormulas.UpgradedAttackMax(twin.AttackMax, twin.UpgradeLevel + 1),
                        UpgradeFormulas.UpgradedDefense(twin.Defense)
                    );
        }
        foreach (var costume in GameTables.Costumes.Take(2))
            hero.Receive(costume);
        // Grades go up by pairs: indexes 0 and 1 get grade 1, and 6 and 7 get grade 4.
        foreach (var (index, accessory) in GameTables.Accessories.Take(8).Index())
            hero.Receive(accessory, grade: 1 + index / 2);
        // A third companion ring, so that one replaces a worn one.
        hero.Receive(GameTables.Accessories.Skip(8).First(row => row.Type == AccessoryKind.CompanionRing), grade: 2);
    }

    // For the jeweller: a legendary at +10, where attempts can break it, a full ring to evolve and a full legendary
    // that goes no further, enhanced pieces and plain ones to feed, and an amulet on the first companion of the team.
    static void GiveJewels(Character hero)
    {
        hero.Bags.Sizes[ItemKind.Accessory] += JewelRoom;
        Jewel(hero, "Orihalcon Ring", AccessoryRules.Legendary, UltimateLevel);
        Jewel(hero, "Iron Ring", AccessoryRules.Normal, AccessoryRules.MaxLevel(AccessoryRules.Normal));
        Jewel(hero, "Iron Ring", AccessoryRules.Normal, 2);
        Jewel(hero, "Iron Necklace", AccessoryRules.Rare, 1);
        for (var i = 0; i < FeedPile; i++)
            Jewel(hero, "Iron Companion Ring", AccessoryRules.Normal, 0);
        Jewel(
            hero,
            "Orihalcon Companion Amulet",
            AccessoryRules.Legendary,
            AccessoryRules.MaxLevel(AccessoryRules.Legendary)
        );
        var amulet = Jewel(hero, "Orihalcon Companion Amulet", AccessoryRules.Rare, 0);
        // First throws if nobody stands in team slot 0, so the team must be set up by now.
        var wearer = hero.Bags.Companions.First(pet => pet.TeamSlot == 0);
        (amulet.Place, amulet.CompanionId) = (AccessoryPlace.Neck, wearer.Id);
    }

    // Its main option grows with the levels as upgrades would have raised it.
    static OwnedAccessory Jewel(Character hero, string name, int grade, int level)
    {
        var accessory = (OwnedAccessory)hero.Receive(GameTables.Item(name), grade: grade);
        // A legendary's gain depends on the step, so level 10 sums UltimateGain(0) to
        // UltimateGain(9); other grades gain the same at each level. Level 0 adds nothing either
        // way.
        var gain =
            grade == AccessoryRules.Legendary
                ? Enumerable.Range(0, level).Sum(AccessoryRules.UltimateGain)
                : AccessoryRules.MainOptionPerLevel * level;
        accessory.MainOption = accessory.MainOption with { Percent = accessory.MainOption.Percent + gain };
        accessory.UpgradeLevel = level;
        return accessory;
    }

    // For the smith's tier work: a sword ready to ascend, and two pieces that have ascended once, as an ascension
    // leaves them (no transcended stars yet), the sword with its reforging bar full.
    static void GiveTierPieces(Character hero)
    {
        // The armour bag keeps room for what stages drop.
        hero.Bags.Sizes[ItemKind.Armor] += TierRoom;
        var sword = (OwnedGear)hero.Receive(GameTables.Item("Bulwark Sword"), grade: ReadyToAscendGrade);
        sword.UpgradeLevel = sword.MaxUpgradeLevel;
        foreach (var (index, name) in ((string[])["Bulwark Sword", "Bulwark Shirt"]).Index())
        {
            var piece = (OwnedGear)hero.Receive(GameTables.Item(name), grade: AscendedGrade);
            // Taken before Level is overwritten, or the ratio would be 1 and the stats would not
            // grow. The cast avoids whole-number division: a level 60 piece would get 1.25,
            // turning an attack of 100 into 125.
            var power = (float)AscendedLevel / piece.Level;
            piece.Level = AscendedLevel;
            (piece.AttackMin, piece.AttackMax, piece.Defense) = (
                StatFormulas.Round(piece.AttackMin * power),
                StatFormulas.Round(piece.AttackMax * power),
                StatFormulas.Ceiling(piece.Defense * power)
            );
            if (index == 0)
                piece.Experience = piece.RequiredExperience;
        }
    }

    static void GiveSupplies(Character hero)
    {
        hero.Bags.Sizes[ItemKind.Material] *= 2;
        foreach (var potion in GameTables.Consumables)
            ((ItemStack)hero.Receive(potion, StackSize)).IsInPotionSlot = potion.Name.StartsWith("Superlative");
        // Materials that do not stack come singly.
        foreach (var material in GameTables.Materials)
            hero.Receive(material, ItemStack.Stacks(material) ? StackSize : 1);
        // Enough ore to refine twice, and too little for three.
        foreach (var (ore, _) in AccessoryRules.Refining)
            hero.Bags.StackOf(GameTables.Item(ore).Id)!.Count = OreStack;
    }

    static void GiveCompanions(Character hero)
    {
        hero.Bags.Sizes[ItemKind.Companion] *= 2;
        // Frees the slot of the companion that the new character started with, before the four
        // below are numbered from 0. Single throws unless the team has exactly one member.
        hero.Bags.Team.Single().TeamSlot = null;
        foreach (var (slot, name) in Team.Index())
        {
            var companion = (OwnedCompanion)hero.Receive(GameTables.Item(name));
            (companion.TeamSlot, companion.ArenaSlot, companion.Level) = (slot, slot, VeteranLevel / 2);
        }
        // One-star kinds come twice. The search for ReadyPair below covers only what the bag holds
        // by then, so it has to follow this loop.
        foreach (var kind in GameTables.Companions.Where(kind => kind.Source == CompanionSource.Stage))
            hero.Receive(kind, count: kind.Grade == 1 ? 2 : 1);
        // Pairs ready to evolve: a one-star's, and a four-star's that also takes class stones.
        foreach (var pet in hero.Bags.Companions.Where(pet => pet.Name == ReadyPair))
            pet.StrengthenLevel = pet.MaxStrengthenLevel;
        // Unlike the pair above, these two are received here, one on each pass, and brought to
        // their highest strengthening level at once.
        foreach (
            var pet in Enumerable.Range(0, 2).Select(_ => (OwnedCompanion)hero.Receive(GameTables.Item(StonePair)))
        )
            pet.StrengthenLevel = pet.MaxStrengthenLevel;
        // One stone short of that evolution; the life fragments craft the tenth.
        hero.Bags.StackOf(GameTables.Item(CompanionGrowth.StoneOf(CompanionRole.Fighter)).Id)!.Count =
            CompanionGrowth.StonesNeeded - 1;
    }

    // One mail of each kind, as the server's features send them.
    static void SendMail(Character hero)
    {
        // One reading of the clock serves all the letters posted through the box below, so they
        // bear the same time.
        var (now, box) = (hero.Store.Now, hero.Mailbox);
        box.Post(
            now,
            "Welcome to Kestrune",
            "The town is yours to explore. Come back often: the post is slow but sure."
        );
        box.Post(now, "Attendance Reward", "Thank you for visiting every day.", LetterReward.Gold(5000));
        box.Post(now, "Event Reward", "A gift from the guild of jewellers.", LetterReward.Gems(50));
        box.Post(now, "Rest Day", "Take a breath before the next stage.", LetterReward.Stamina(20));
        box.Post(now, "New Friend", "A companion has asked to join you.", LetterReward.Of(GameTables.Item("Mia")));
        box.Post(now, "Supplies", "For the road ahead.", LetterReward.Of(GameTables.Consumables[0], count: 5));
        box.Post(now, "Smith's Gift", "Tried and tested.", LetterReward.Of(GameTables.Item("Knight Sword"), grade: 2));
        box.Post(now, "Tailor's Gift", "Made to measure.", LetterReward.Of(GameTables.Item("Knight Shirt"), grade: 2));
        box.Post(now, "Miner's Share", "Fresh from the mine.", LetterReward.Of(GameTables.Materials[0], count: 10));
        box.Post(now, "Jeweller's Gift", "Something to wear.", LetterReward.Of(GameTables.Accessories[0]));
        box.Post(
            now,
            "Season Reward",
            "For a season well fought.",
            LetterReward.Gold(20000),
            LetterReward.Gems(100),
            LetterReward.Stamina(10)
        );
        MarketNotices.Purchased(hero, GameTables.Item("Platinum Sword"), 1200, "Gold", grade: 3);
        MarketNotices.Sold(hero, "Leather Boots", 800, "Gold", "2 Hours");
    }
}
