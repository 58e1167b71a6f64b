namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// A guild list's content, sized by how many rows it holds rather than by the rows themselves: a base, and one
/// pitch a row, hidden rows counted too. Its rows are laid out one pitch apart, so that every row shows.
/// </summary>
public sealed class GuildScrollViewContent : Component
{
    /// <summary>The height beyond every row's pitch.</summary>
    public int BaseHeight = 85;

    public int PlusHeight = Pitch;

    const int Pitch = 80;

    /// <summary>The height of a row, which with the list's spacing makes one pitch.</summary>
    public const float RowHeight = Pitch - Kit.Spacing / 2;

    int childCount;

    /// <summary>Gives a list's content this sizing in place of fitting it to its rows.</summary>
    public static ScrollView On(ScrollView list)
    {
        var content = list.Content.Owner;
        content.Get<ContentFitter>()?.FitHeight = false;
        content.Add<GuildScrollViewContent>();
        return list;
    }

    protected override void OnFirstFrame() => Resize();

    protected override void OnUpdate()
    {
        if (Owner.Children.Count != childCount)
            Resize();
    }

    void Resize()
    {
        childCount = Owner.Children.Count;
        Owner.Box.ExtraSize = new Vector2(0, BaseHeight + childCount * PlusHeight);
    }
}
