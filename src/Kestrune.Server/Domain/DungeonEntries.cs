namespace Kestrune.Server.Domain;

/// <summary>A character's daily dungeons: the free entries of the day, and the dungeon that was last entered.</summary>
public sealed class DungeonEntries
{
    public const int FreePerDay = 2;

    /// <summary>The day that <see cref="FreeUsed"/> counts.</summary>
    public DateOnly Date { get; set; }

    public int FreeUsed { get; set; }

    /// <summary>None once its clear has been paid.</summary>
    public int? Day { get; set; }

    public int Difficulty { get; set; }

    public int FreeLeft(DateOnly today) => Date == today ? Math.Max(0, FreePerDay - FreeUsed) : FreePerDay;

    /// <returns>Whether a free entry paid for it; if not, the caller takes a ticket.</returns>
    public bool Enter(DateOnly today, int day, int difficulty)
    {
        var isFree = FreeLeft(today) > 0;
        if (isFree)
            (FreeUsed, Date) = (FreePerDay - FreeLeft(today) + 1, today);
        (Day, Difficulty) = (day, difficulty);
        return isFree;
    }

    /// <summary>Pays a clear once, for the dungeon entered.</summary>
    public void Finish(int day, int difficulty)
    {
        Refusal.Unless(Day == day && Difficulty == difficulty);
        Day = null;
    }
}
