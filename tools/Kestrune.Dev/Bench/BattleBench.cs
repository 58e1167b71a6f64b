namespace Kestrune.Dev.Bench;

/// <summary>Undrawn frames of a fight in which the hero, on automatic play, is mobbed from both sides.</summary>
static class BattleBench
{
    const int WarmUpFrames = 1800;
    const int MeasuredFrames = 3600;
    const int Nearest = 6;
    const int Spread = 12;

    // Melee and ranged, light and heavy.
    static readonly string[] Kinds = ["Slugoom", "Stinger", "Gremlin", "Stone Golem", "Naga"];
    static readonly int[] Crowds = [10, 30, 100];

    [Benchmark("battle")]
    static object Measure()
    {
        // The first fight only gets the code compiled.
        Fight(Crowds[^1]);
        return Crowds.ToDictionary(count => $"{count} monsters", Fight);
    }

    static FrameFigures Fight(int monsters)
    {
        Studio.Clear("en");
        PracticeField.Open();
        for (var i = 0; i < monsters; i++)
            PracticeField.Spawn(Kinds[i % Kinds.Length], (Nearest + i % Spread) * (i % 2 == 0 ? 1 : -1));
        GameInformation.isAutoPlay = true;
        var figures = FrameFigures.Of(() => GameLoop.Step(), MeasuredFrames, WarmUpFrames);
        if (BattleScene.Driver.MaxCombo == 0 || GameInformation.CurHp == PracticeField.HeroHp)
            throw new InvalidOperationException("There was no fight to measure.");
        return figures;
    }
}
