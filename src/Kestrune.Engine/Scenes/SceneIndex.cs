/*
 * Files items in one list per key; a destroyed item stays listed until Sweep, so a reader before
 * then can still meet it.
 */
namespace Kestrune.Engine.Scenes;

/// <summary>Scene items by key, oldest first. Destroyed ones are swept out together at the frame's end.</summary>
sealed class SceneIndex<TKey, TItem>
    where TKey : notnull
    where TItem : SceneItem
{
    /// <summary>
    /// Shared by all absent keys of these types, so nothing may be added to it.
    /// </summary>
    static readonly List<TItem> none = [];

    readonly Dictionary<TKey, List<TItem>> items = [];
    readonly HashSet<TKey> littered = [];

    public List<TItem> this[TKey key] => items.GetValueOrDefault(key, none);

    public void Add(TItem item, TKey key)
    {
        if (!items.TryGetValue(key, out var list))
            items[key] = list = [];
        list.Add(item);
    }

    public void Move(TItem item, TKey from, TKey to)
    {
        // An absent key gives -1 here, so items[from] is not reached without a list.
        if (this[from].LastIndexOf(item) is >= 0 and var index)
            items[from].RemoveAt(index);
        if (this[from].Count == 0)
            littered.Add(from);
        Add(item, to);
    }

    public void NoteDestroyed(TKey key) => littered.Add(key);

    public void Sweep()
    {
        foreach (var key in littered)
        {
            this[key].RemoveAll(static item => !item.IsPresent);
            // A key that Move emptied may have been filled again since.
            if (this[key].Count == 0)
                items.Remove(key);
        }
        littered.Clear();
    }
}
