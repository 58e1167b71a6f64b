namespace Kestrune.Server.Domain;

/// <summary>
/// What a character's achievements count beyond what the rest of its state already says, which achievements it has
/// claimed, and which finished ones it has been told of.
/// </summary>
public sealed class AchievementCounts
{
    public Dictionary<string, long> Counted { get; set; } = [];
    public List<int> Claimed { get; set; } = [];
    public List<int> Announced { get; set; } = [];

    public void Add(AchievementCounter counter, int times = 1) =>
        Counted[$"{counter}"] = Counted.GetValueOrDefault($"{counter}") + Math.Max(0, times);

    /// <summary>Keeps the highest value given, as for a run's best combo.</summary>
    public void Best(AchievementCounter counter, int value) =>
        Counted[$"{counter}"] = Math.Max(Counted.GetValueOrDefault($"{counter}"), value);
}

/// <summary>Where a character stands in each achievement, from its counts and its state.</summary>
public static class AchievementProgress
{
    extension(Character character)
    {
        public AchievementCounts Achievements => character.State<AchievementCounts>();

        public long CountOf(AchievementCounter counter) =>
            counter switch
            {
                AchievementCounter.StagesCleared => character.Stages.Stars.Count,
                AchievementCounter.StageStars => character.Stages.Stars.Sum(),
                AchievementCounter.Level => character.Profile.Level,
                AchievementCounter.Friends => character.State<FriendBook>().Friends.Count,
                AchievementCounter.ArenaWins => character.State<ArenaRecord>().Wins.Sum(),
                _ => character.Achievements.Counted.GetValueOrDefault($"{counter}"),
            };

        /// <summary>0 under way, 1 claimable, 2 claimed.</summary>
        public int StateOf(AchievementRow row) =>
            character.Achievements.Claimed.Contains(row.Id) ? Script.Achievements.Reply.Claimed
            : character.CountOf(row.Counter) >= row.Required ? Script.Achievements.Reply.Claimable
            : Script.Achievements.Reply.UnderWay;

        /// <summary>The achievements finished since the character was last told, which it is told of now.</summary>
        public IReadOnlyList<AchievementRow> Announce()
        {
            var counts = character.Achievements;
            List<AchievementRow> finished =
            [
                .. AchievementRow.All.Where(row =>
                    !counts.Announced.Contains(row.Id) && character.CountOf(row.Counter) >= row.Required
                ),
            ];
            counts.Announced.AddRange(finished.Select(row => row.Id));
            return finished;
        }
    }
}
