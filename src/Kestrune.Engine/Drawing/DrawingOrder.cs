using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Puts what is drawn for itself in its drawing order. From one frame to the next that order seldom changes, so those
/// drawn before are laid as they stood and sorted by insertion, which is one pass when nothing has moved, and those new
/// to it are sorted apart and merged in. It is the order a whole sort gives, since no two entries are equal.
/// </summary>
static class DrawingOrder
{
    // Places that those drawn before may move in all, for each of them, before they are sorted whole instead.
    const int MovesEach = 4;

    static Entry[] laid = [];
    static int[] atPlace = [];
    static int sorts,
        lastCount;

    [OnReset]
    static void Reset() => lastCount = 0;

    /// <summary>Fills <paramref name="entries"/> with what is drawn for itself rather than by a host, back to front.</summary>
    public static void Sort(List<Entry> entries)
    {
        entries.Clear();
        foreach (var component in World.Live<Drawable>())
            if (
                Unsafe.As<Drawable>(component) is { IsLive: true } drawable
                && (drawable.HasOwnOrder || drawable.Host is null)
            )
                entries.Add(
                    new Entry(
                        drawable,
                        drawable.SortingOrder,
                        drawable.IsOnScreen,
                        drawable.IsBeneath,
                        drawable.Position.Z,
                        entries.Count
                    )
                );
        var all = CollectionsMarshal.AsSpan(entries);
        // Made as large as the list is, which is made for a crowded field, so that they do not grow in a fight either.
        if (laid.Length < entries.Capacity)
            (laid, atPlace) = (new Entry[entries.Capacity], new int[entries.Capacity]);
        if (!Display.SortsFromLast || !SortFromLast(all))
            all.Sort();
        sorts++;
        for (var place = 0; place < all.Length; place++)
            (all[place].Drawable.sortedIn, all[place].Drawable.sortedAt) = (sorts, place);
        lastCount = all.Length;
    }

    static bool SortFromLast(Span<Entry> entries)
    {
        var places = atPlace.AsSpan(0, lastCount);
        places.Fill(-1);
        for (var i = 0; i < entries.Length; i++)
            if (WasAt(entries[i].Drawable) is var place and >= 0 && places[place] < 0)
                places[place] = i;
        var count = 0;
        foreach (var i in places)
            if (i >= 0)
                laid[count++] = entries[i];
        var before = count;
        for (var i = 0; i < entries.Length; i++)
            if (WasAt(entries[i].Drawable) is not (var place and >= 0) || places[place] != i)
                laid[count++] = entries[i];
        var old = laid.AsSpan(0, before);
        var fresh = laid.AsSpan(before, count - before);
        if (!SortByInsertion(old, MovesEach * old.Length))
            old.Sort();
        fresh.Sort();
        Merge(old, fresh, entries);
        // Laid out for this sort only: a crowd's drawables, left in the places that the smaller frames after it do not
        // reach, held its stage and all it touched in memory long after the player had gone back to town.
        laid.AsSpan(0, count).Clear();
        return true;
    }

    static int WasAt(Drawable drawable) =>
        drawable.sortedIn == sorts && drawable.sortedAt < lastCount ? drawable.sortedAt : -1;

    // False, with them in some order, once they have moved more places than allowed.
    static bool SortByInsertion(Span<Entry> entries, int moves)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            if (entry.CompareTo(entries[j]) >= 0)
                continue;
            do
            {
                entries[j + 1] = entries[j];
                j--;
            } while (j >= 0 && entry.CompareTo(entries[j]) < 0 && --moves >= 0);
            entries[j + 1] = entry;
            if (moves < 0)
                return false;
        }
        return true;
    }

    static void Merge(ReadOnlySpan<Entry> one, ReadOnlySpan<Entry> other, Span<Entry> into)
    {
        var (i, j) = (0, 0);
        for (var k = 0; k < into.Length; k++)
            into[k] = j == other.Length || (i < one.Length && one[i].CompareTo(other[j]) < 0) ? one[i++] : other[j++];
    }

    /// <summary>By order, then world before screen, beneath before the rest, far before near, old before new.</summary>
    public readonly record struct Entry(Drawable Drawable, int Order, bool OnScreen, bool Beneath, float Depth, int Age)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : OnScreen != other.OnScreen ? OnScreen.CompareTo(other.OnScreen)
            : Beneath != other.Beneath ? other.Beneath.CompareTo(Beneath)
            : !OnScreen && other.Depth.CompareTo(Depth) is not 0 and var nearer ? nearer
            : Age.CompareTo(other.Age);
    }
}
