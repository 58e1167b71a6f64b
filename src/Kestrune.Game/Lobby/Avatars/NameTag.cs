namespace Kestrune.Game.Lobby.Avatars;

/// <summary>
/// A name or a speech bubble over a head that steps up a row when it would cover another one, so that every name and
/// word of a crowd stays readable. It settles back to its own height once there is room again. The townspeople's signs
/// stay where they are and the others make way for them; names are placed before bubbles, which rise above them. In a
/// throng, names that would climb more than a few rows are left out rather than stacked up over the screen's buttons;
/// the own name is placed first, so it is never one of them.
/// </summary>
public sealed class NameTag : Component
{
    /// <summary>What is drawn of it, when it is not a text of its own, such as a bubble or a sign.</summary>
    public Drawable? Face { get; init; }

    /// <summary>Whether it is a fixture that never rises.</summary>
    public bool Stays { get; init; }

    /// <summary>Whether it names the player's own avatar, which is placed before the other names.</summary>
    public bool IsOwn { get; set; }

    /// <summary>In world units: a little more than a line of the names' text.</summary>
    public const float RowHeight = 0.42f;

    /// <summary>The most rows that a name rises by; one that finds no room within them is left out.</summary>
    public const int MostRows = 3;

    /// <summary>Between two names side by side, in world units.</summary>
    const float Gap = 0.12f;

    // The live tags, ordered by x each frame. It holds no more than the names in the scene.
    static readonly List<NameTag> live = [];
    static int arrangedFrame = -1;

    Vector3 rest;
    int row;
    bool isLeftOut;
    float left,
        right,
        bottom,
        top;

    /// <summary>The rows that it has been raised by.</summary>
    public int Row => row;

    /// <summary>Whether it is a name that found no room in a throng, and is not drawn.</summary>
    public bool IsLeftOut => isLeftOut;

    protected override void OnCreated() => rest = Owner.LocalPosition;

    /// <summary>Moves the place that it rises from and settles back to.</summary>
    public void RestAt(Vector3 place) => Owner.LocalPosition = rest = place;

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled()
    {
        live.Remove(this);
        Owner.LocalPosition = rest;
        LeaveOut(false);
    }

    protected override void OnLateUpdate()
    {
        if (arrangedFrame == Clock.Frame)
            return;
        arrangedFrame = Clock.Frame;
        Arrange();
    }

    /// <summary>
    /// The fixtures first, then each name and then each bubble from left to right, takes the lowest row in which it
    /// covers none of those before it.
    /// </summary>
    static void Arrange()
    {
        foreach (var tag in live)
            tag.Measure();
        SortByLeft();
        for (var i = 0; i < live.Count; i++)
        {
            var tag = live[i];
            tag.row = 0;
            while (!tag.Stays && tag.Covers(i))
                tag.row++;
            tag.LeaveOut(tag.Rank == NameRank && tag.row > MostRows);
            if (tag.row > 0 && !tag.isLeftOut)
                tag.Owner.Position += Vector3.UnitY * (tag.row * RowHeight);
        }
    }

    void LeaveOut(bool leftOut)
    {
        if (isLeftOut == leftOut)
            return;
        isLeftOut = leftOut;
        if (Get<WorldText>().IfExists() is { } text)
            text.Enabled = !leftOut;
    }

    static void SortByLeft()
    {
        for (var i = 1; i < live.Count; i++)
        for (var j = i; j > 0 && Before(live[j], live[j - 1]); j--)
            (live[j], live[j - 1]) = (live[j - 1], live[j]);
    }

    static bool Before(NameTag a, NameTag b) =>
        a.Rank != b.Rank ? a.Rank < b.Rank
        : a.IsOwn != b.IsOwn ? a.IsOwn
        : a.left < b.left;

    const int NameRank = 1;

    int Rank =>
        Stays ? 0
        : Face.Exists() ? 2
        : NameRank;

    void Measure()
    {
        Owner.LocalPosition = rest;
        var face = Face.IfExists() ?? Get<WorldText>();
        var bounds = face.Exists() ? face.Bounds : default;
        (left, right, bottom, top) = (bounds.Left, bounds.Right, bounds.Bottom, bounds.Top);
    }

    /// <summary>Whether, in its row, it would lie over one of the first names up to this one.</summary>
    bool Covers(int count)
    {
        var rise = row * RowHeight;
        for (var i = 0; i < count; i++)
        {
            var other = live[i];
            if (other.isLeftOut)
                continue;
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
