namespace Kestrune.Game.Core.Utilities;

/// <summary>The WELL512a generator that the arena opponents and the stage bosses draw from.</summary>
public static class Well512
{
    const int Words = 16;
    const uint TemperMask = 0xDA442D24;

    static readonly uint[] state = new uint[Words];
    static uint index;
    static bool isSeeded;

    /// <summary>Takes a new state from <see cref="Dice"/>, so that a seeded run repeats itself.</summary>
    public static void Reseed()
    {
        index = 0;
        for (var i = 0; i < Words; i++)
            state[i] = (uint)Dice.Range(0, int.MaxValue);
        isSeeded = true;
    }

    /// <summary>
    /// As in a new process, the first draw after a reset takes the state, from the dice as they are seeded by then;
    /// taken at the reset, it came from the dice of the game before.
    /// </summary>
    [OnReset]
    static void Forget() => isSeeded = false;

    public static uint Next()
    {
        if (!isSeeded)
            Reseed();
        var a = state[index];
        var c = state[(index + 13) % Words];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        c = state[(index + 9) % Words];
        c ^= c >> 11;
        a = state[index] = b ^ c;
        var d = a ^ ((a << 5) & TemperMask);
        index = (index + 15) % Words;
        a = state[index];
        return state[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
    }

    public static int Next(int maxValue) => Next(0, maxValue);

    /// <summary>From <paramref name="minValue"/> to just below <paramref name="maxValue"/>.</summary>
    public static int Next(int minValue, int maxValue) => minValue + (int)(Next() % (uint)(maxValue - minValue));
}
