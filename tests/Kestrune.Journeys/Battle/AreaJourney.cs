namespace Kestrune.Journeys.Battle;

/// <summary>One stage of each area. <c>./dev sweep</c> plays them all.</summary>
public sealed class AreaJourney : Journey
{
    const int ShortestFight = 20;

    public static TheoryData<int> Stages => [12, 20, 40, 47, 66, 88, 100, 107, 130, 142, 164];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_character_who_wears_what_drops_is_neither_walled_nor_bored(int stage)
    {
        var game = Start("novice");
        var run = game.Do($"career {stage}", "enter", $"stage {stage}", "autoplay");
        Assert.InRange((int)run["seconds"]!, ShortestFight, (int)run["target"]!);
        // Not too easy: its monsters land blows on the team. Who takes them, the hero or the companions in front, is
        // chance, and a good run may keep the hero untouched.
        int[] untouched =
        [
            game.Get<int>("ForestGenerator.isNoTakenDamage"),
            game.Get<int>("ForestGenerator.isPetNoTakenDamage"),
        ];
        Assert.Contains(0, untouched);
    }
}
