namespace Kestrune.Game.Social.Guilds;

/// <summary>A row of the buff guide: the level, what it gives, and its picture.</summary>
public sealed class BuffGuideSlot : Component
{
    [Bound]
    public Label m_LevelLabel,
        m_Explanation;

    [Bound]
    public Image m_IconImage;

    public static BuffGuideSlot Build() =>
        Kit.Part<BuffGuideSlot>(s =>
            Kit.Card(
                s.m_IconImage = Kit.Icon(Icons.Star, 48),
                Kit.Row(Kit.Label("Lv", Style.Muted), s.m_LevelLabel = Kit.Label(Style.Number)).Spaced(4).Wide(80),
                (s.m_Explanation = Kit.Label(Style.Body)).Aligned(Anchor.Left).FillWidth()
            )
        );
}
