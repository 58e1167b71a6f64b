namespace Kestrune.Game.Lobby.Avatars;

/// <summary>
/// A name over a head that steps up a row when it would cover another one, so that every name of a crowd stays
/// readable. It settles back to its own height once there is room again.
/// </summary>
public sealed class NameTag : Component
{
    /// <summary>In world units: a little more than a line of the names' text.</summary>
    public const float RowHeight = 0.42f;

    /// <summary>Between two names side by side, in world units.</summary>
    const float Gap = 0.12f;

    // The live tags, ordered by x each frame. It holds no more than the names in the scene.
    static readonly List<NameTag> live = [];
    static int arrangedFrame = -1;

    Vector3 rest;
    int row;
    float left,
        right,
        bottom,
        top;

    /// <summary>The rows that it has been raised by.</summary>
    public int Row => row;

    protected override void OnCreated() => rest = Owner.LocalPosition;

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled()
    {
        live.Remove(this);
        Owner.LocalPosition = rest;
    }

    protected override void OnLateUpdate()
    {
        if (arrangedFrame == Clock.Frame)
            return;
        arrangedFrame = Clock.Frame;
        Arrange();
    }

    /// <summary>Each name, from left to right, takes the lowest row in which it covers none of those before it.</summary>
    static void Arrange()
    {
        foreach (var tag in live)
            tag.Measure();
        SortByLeft();
        for (var i = 0; i < live.Count; i++)
        {
            var tag = live[i];
            tag.row = 0;
            while (tag.Covers(i))
                tag.row++;
            if (tag.row > 0)
                tag.Owner.Position += Vector3.UnitY * (tag.row * RowHeight);
        }
    }

    static void SortByLeft()
    {
        for (var i = 1; i < live.Count; i++)
        for (var j = i; j > 0 && live[j].left < live[j - 1].left; j--)
            (live[j], live[j - 1]) = (live[j - 1], live[j]);
    }

    void Measure()
    {
        Owner.LocalPosition = rest;
        var bounds = Get<WorldText>()?.Bounds ?? default;
        (left, right, bottom, top) = (bounds.Left, bounds.Right, bounds.Bottom, bounds.Top);
    }

    /// <summary>Whether, in its row, it would lie over one of the first names up to this one.</summary>
    bool Covers(int count)
    {
        var rise = row * RowHeight;
        for (var i = 0; i < count; i++)
        {
            var other = live[i];
            var otherRise = other.row * RowHeight;
            if (
                left < other.right + Gap
                && other.left < right + Gap
                && bottom + rise < other.top + otherRise
                && other.bottom + otherRise < top + rise
            )
                return true;
        }
        return false;
    }

    [OnReset]
    static void Reset()
    {
        live.Clear();
        arrangedFrame = -1;
    }
}
