namespace Kestrune.Game.Theme;

/// <summary>A row of tabs, one of them lit, their names lettered alike.</summary>
public sealed class TabBar : Component
{
    [Bound]
    public Button[] tabs;

    public int Selected { get; private set; }

    /// <summary>The names' colours on the lit tab and on the others, where a screen gives its own.</summary>
    public (Color Lit, Color Unlit)? Colours;

    // The size at which the longest name fits its tab, found once the names are in the player's language and laid
    // out, so that one long name does not shrink alone.
    float lettering = Style.Strong.Size;

    protected override void OnFirstFrame()
    {
        Layout.RebuildNow(Owner.Root);
        foreach (var tab in tabs)
            if (tab.Owner.ActiveInWorld)
                lettering = Math.Min(lettering, tab.Caption.ShownFontSize);
        Select(Selected);
    }

    /// <summary>Lights a tab without running its handler; -1 lights none.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Image.Sprite = i == index ? Frames.TabOn : Frames.TabOff;
            // Pages that shut the open tab's button keep it lit, not dimmed as though it were out of use.
            tabs[i].DisabledTint = i == index ? Color.White : Control.DimmedWhenDisabled;
            var (lit, unlit) = Colours is { } given
                ? (Tone.Blue.Lettering with { Color = given.Lit }, given.Unlit)
                : (Tone.Gold.Lettering, Palette.Muted);
            (i == index ? lit with { Size = lettering } : Style.Strong with { Color = unlit, Size = lettering }).Apply(
                tabs[i].Caption
            );
        }
    }
}
