namespace Kestrune.Game.Theme;

/// <summary>A row of tabs, one of them lit.</summary>
public sealed class TabBar : Component
{
    [Bound]
    public Button[] tabs;

    public int Selected { get; private set; }

    /// <summary>Lights a tab without running its handler; -1 lights none.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Image.Sprite = i == index ? Frames.TabOn : Frames.TabOff;
            // Pages that shut the open tab's button keep it lit, not dimmed as though it were out of use.
            tabs[i].DisabledTint = i == index ? Color.White : Control.DimmedWhenDisabled;
            (
                i == index
                    ? Tone.Gold.Lettering with
                    {
                        Size = Style.Strong.Size,
                    }
                    : Style.Strong with
                    {
                        Color = Palette.Muted,
                    }
            ).Apply(tabs[i].Caption);
        }
    }
}
