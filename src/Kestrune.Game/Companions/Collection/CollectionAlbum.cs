namespace Kestrune.Game.Companions.Collection;

/// <summary>One kind of the album, as the server lists it, with what the player holds of it.</summary>
public sealed record AlbumEntry(string Name, int Grade, string Stages)
{
    public const string None = "None";

    /// <summary>Its place in the server's list read backwards: the last kind listed is 0.</summary>
    public int Number { get; init; }
    public int Navigation { get; init; }
    public int Type { get; init; }
    public string Required { get; init; } = None;
    public string Material { get; init; } = None;
    public int MaterialCount { get; init; }
    public string MaterialStages { get; init; } = "0";
    public int Copies { get; init; }
    public bool IsOwned => Copies > 0;
}

/// <summary>Orders the album's kinds for the screens that show them: the ones held first, and the album grouped by
/// grade from the highest. The premium list keeps the groups in the reverse of the server's order, the album in it.</summary>
public static class CollectionAlbum
{
    public const int HighestGrade = 5;

    /// <summary>The album: grades five to one, each with the kinds held first, both in the server's order.</summary>
    public static List<AlbumEntry> Album(IReadOnlyList<AlbumEntry> listed)
    {
        var held = WithCopies(listed);
        var ordered = new List<AlbumEntry>();
        for (var grade = HighestGrade; grade >= 1; grade--)
        {
            ordered.AddRange(held.Where(entry => entry.Grade == grade && entry.IsOwned));
            ordered.AddRange(held.Where(entry => entry.Grade == grade && !entry.IsOwned));
        }
        return ordered;
    }

    /// <summary>The premium list: the kinds held, then the others, each in the reverse of the server's order.</summary>
    public static List<AlbumEntry> Premium(IReadOnlyList<AlbumEntry> listed)
    {
        var held = WithCopies(listed);
        held.Reverse();
        return [.. held.Where(entry => entry.IsOwned), .. held.Where(entry => !entry.IsOwned)];
    }

    /// <summary>The stage number to travel to: the last of the list that the player has opened (an item of 0 forgets
    /// the one kept), else the smallest. <paramref name="openStage"/> is an index from 0, compared with the numbers
    /// as they stand.</summary>
    public static int StageFor(string stages, int openStage)
    {
        var numbers = stages.Split(',').Select(item => int.TryParse(item, out var number) ? number : 0).ToArray();
        var kept = 0;
        foreach (var number in numbers)
            if (number == 0)
                kept = 0;
            else if (number <= openStage)
                kept = number;
        return kept != 0 ? kept : numbers.Min();
    }

    /// <summary>Copies in the companion bag, by exact name.</summary>
    public static int CopiesOf(string name) =>
        PetInventoryDataHandler.Instance.PetInventorySlotList.Count(slot =>
            slot.IsFull && slot.PetItemData.petName == name
        );

    static List<AlbumEntry> WithCopies(IReadOnlyList<AlbumEntry> listed) =>
        [
            .. listed.Select(
                (entry, index) => entry with { Number = listed.Count - 1 - index, Copies = CopiesOf(entry.Name) }
            ),
        ];
}
