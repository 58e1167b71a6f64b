namespace Kestrune.Server.Domain;

/// <summary>The lessons a new character has passed, and the cards it has been paid.</summary>
public sealed class TutorialRewards
{
    public const int FirstStep = 1;

    const string LargeHpPotion = "Large HP Potion";
    const string BabyTroll = "Baby Troll";

    /// <summary>What each claim pays: the two cards that the game shows for it.</summary>
    static readonly Dictionary<int, Reward> Rewards = new()
    {
        [3] = new(Gold: 50_000, Items: [(LargeHpPotion, 25, Strengthen: 0)]),
        [6] = new(
            Items: [(BabyTroll, 1, Strengthen: TutorialGrants.FirstCompanionStrengthen), (BabyTroll, 1, Strengthen: 0)]
        ),
        [7] = new(Experience: 300, Items: [(BabyTroll, 1, Strengthen: Reward.MostStrengthened)]),
        [9] = new(Experience: TutorialGrants.LastExperience, Items: [(TutorialGrants.LastSword, 1, Strengthen: 0)]),
    };

    /// <summary>The last card's claim: 10 after the last line, 9 or 10 when it is skipped. Either pays once.</summary>
    const int LastClaim = 10;
    const int LastReward = 9;

    /// <summary>The claims already paid, by the number of their reward.</summary>
    public List<int> Paid { get; set; } = [];

    public static bool IsClaim(int number) => number == LastClaim || Rewards.ContainsKey(number);

    /// <summary>The stored step only rises.</summary>
    public static void Reach(Character character, int step) =>
        character.Profile.TutorialStep = Math.Max(character.Profile.TutorialStep, step);

    /// <summary>Pays a claim once, when the lesson before it is done; a repeat pays nothing and still succeeds.</summary>
    public static void Claim(Character character, int number)
    {
        Refusal.Unless(IsClaim(number) && character.Profile.TutorialStep >= number - 1);
        Reach(character, number);
        var reward = number == LastClaim ? LastReward : number;
        var paid = character.State<TutorialRewards>().Paid;
        if (paid.Contains(reward))
            return;
        paid.Add(reward);
        Rewards[reward].PayTo(character);
    }

    /// <summary>
    /// Ends the tutorial at once, without the lessons' rewards not yet paid. The last cards still show as the guide says
    /// goodbye, and their claim still pays what they show.
    /// </summary>
    public static void Quit(Character character)
    {
        Reach(character, Profile.LastTutorialStep);
        var paid = character.State<TutorialRewards>().Paid;
        paid.AddRange(Rewards.Keys.Where(reward => reward != LastReward && !paid.Contains(reward)));
    }

    sealed record Reward(int Gold = 0, int Experience = 0, (string Name, int Count, int Strengthen)[]? Items = null)
    {
        public const int MostStrengthened = -1;

        public void PayTo(Character character)
        {
            character.Wallet.Earn(Gold);
            foreach (var (name, count, strengthen) in Items ?? [])
            {
                var item = character.Receive(GameTables.Item(name), count);
                if (item is OwnedCompanion companion)
                    companion.StrengthenLevel =
                        strengthen == MostStrengthened ? companion.MaxStrengthenLevel : strengthen;
            }
            character.GainExperience(Experience);
        }
    }
}
