namespace Kestrune.Engine.Timing;

/// <summary>The game's one random source. A run can seed it to repeat itself.</summary>
public static class Dice
{
#pragma warning disable RS0030 // Each run rolls afresh unless it is seeded: this is where chance enters the game.
    static Random source = new();
#pragma warning restore RS0030

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Draws from <paramref name="drawn"/> from now on, and gives back the source that it replaces.</summary>
    public static Random Use(Random drawn)
    {
        var was = source;
        source = drawn;
        return was;
    }

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>A number from 0 up to and including 1.</summary>
    public static float ValueToOne => source.Next(0, WholeSteps + 1) / (float)WholeSteps;

    // A float holds every step of 1/2^24 between 0 and 1 exactly.
    const int WholeSteps = 1 << 24;

    /// <summary>A whole number from <paramref name="min"/> to just below <paramref name="end"/>; min when they are equal.</summary>
    public static int Range(int min, int end) => min <= end ? source.Next(min, end) : source.Next(end, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
