namespace Kestrune.Engine.Scenes;

/// <summary>
/// The components of one class that are present on active objects, oldest first, for searches that run in every step:
/// a field holds many more of them put away inactive, in pools and stocks, than it shows. It is brought up to date from
/// the components whose activity changed since it was last asked, or made again from all of them after many changes.
/// </summary>
sealed class LiveComponents
{
    // Past this many changes beside the count of those live, it is quicker to make the list again.
    const int MostChangesKept = 256;

    // As many as a crowded field holds of one class, so that the lists do not grow in a fight as its monsters come on.
    const int MostLiveExpected = 1024;

    readonly List<Component> live = new(MostLiveExpected);
    readonly List<Component> changed = new(MostChangesKept + MostLiveExpected / 2);
    bool isStale = true;

    /// <summary>The component may have come, gone, or had its object activated or deactivated.</summary>
    public void Note(Component component)
    {
        if (isStale)
            return;
        if (changed.Count >= MostChangesKept + live.Count / 2)
        {
            changed.Clear();
            isStale = true;
        }
        else
            changed.Add(component);
    }

    /// <param name="all">Every indexed component of the class, oldest first.</param>
    public List<Component> Current(List<Component> all)
    {
        if (isStale)
        {
            live.Clear();
            foreach (var component in all)
                if (IsLive(component))
                    live.Add(component);
            isStale = false;
            return live;
        }
        Settle();
        return live;
    }

    /// <summary>Takes in the changes noted; one that is stale only lets its components go.</summary>
    public void Settle()
    {
        if (isStale)
        {
            live.Clear();
            return;
        }
        foreach (var component in changed)
        {
            var at = PlaceOf(component.IndexOrder);
            var isListed = at < live.Count && live[at] == component;
            if (IsLive(component) == isListed)
                continue;
            if (isListed)
                live.RemoveAt(at);
            else
                live.Insert(at, component);
        }
        changed.Clear();
    }

    static bool IsLive(Component component) => component.IsPresent && component.Owner.ActiveInWorld;

    // The first place whose component was indexed no earlier than this order.
    int PlaceOf(long order)
    {
        var (low, high) = (0, live.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (live[middle].IndexOrder < order)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
