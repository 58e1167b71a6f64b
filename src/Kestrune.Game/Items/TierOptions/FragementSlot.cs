namespace Kestrune.Game.Items.TierOptions;

/// <summary>The small picture of a tier piece's gem socket.</summary>
public sealed class FragementSlot : Component
{
    [Bound]
    public Image m_fragementIcon,
        m_lockImg;

    [Bound]
    public Label m_frageLv;
}
