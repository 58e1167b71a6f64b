using System.Buffers;

namespace Kestrune.Engine.Scenes;

/// <summary>A view of a list that can be walked without allocating.</summary>
public readonly struct ReadOnlyList<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;
    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>A pooled copy, for walking the list while what is run on the way changes it.</summary>
    internal Snapshot<T> Snapshot() => new(items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}

/// <summary>A pooled copy of a list, for walking it while hooks change it.</summary>
readonly ref struct Snapshot<T>
{
    readonly T[] buffer;

    public Snapshot(List<T> items)
    {
        buffer = ArrayPool<T>.Shared.Rent(items.Count);
        items.CopyTo(buffer);
        Items = buffer.AsSpan(0, items.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
