namespace Kestrune.Game.Modes.Mining;

/// <summary>The mine's tips, shown as the scene starts. Their box says not to show them again in this visit.</summary>
public sealed class MineTipWindow : Component
{
    public bool m_bNeverCheck;

    [Bound]
    public SceneObject m_pTip;

    const float ClearGap = 12;

    public static MineTipWindow Build()
    {
        var window = Ui.Box("MineTipWindow").Stretched();
        var tips = window.Add(new MineTipWindow());
        var mark = Kit.Icon(Icons.Check, 32).Named("Mark").Hidden();
        var text = Kit.Paragraph("mine_tip_text", Style.Ink).Named("TipText").Wide(600);
        var box = Ui.Image("NeverBox", Frames.Slot).Sized(40, 40).Holding(mark);
        var never = window.Add(new MineTipNeverCheck { m_pMineTipWindow = window, m_pNeverCheck = mark.Owner });
        var off = window.Add(new MineTipNeverCheckOff { m_pNeverCheck = mark.Owner });
        // The way to clear the tick shows only while there is one, beside the row so that the row does not move.
        var clear = Kit.SmallButton("Uncheck", off.OnClick, Tone.Slate)
            .Named("ClearMark")
            .Floating(Anchor.Right, ClearGap)
            .Hidden();
        clear.Box.Pivot = Anchor.Left.Fraction;
        mark.Owner.Add(new MineTipClearShown { m_pClear = clear.Owner });
        var cancel = Kit.MainButton("OK", window.Add(new MineTipCancel { m_pMineTipWindow = window }).OnClick);
        tips.m_pTip = Kit.Parchment(
                Kit.ParchmentHeading("Tips"),
                text,
                Kit.Row(Ui.Button(box, never.OnClick), Kit.Label("Do not show again", Style.Ink), clear).Spaced(12),
                cancel
            )
            .Spaced(12)
            .Padded(new Insets(32, 24))
            .Pinned(Anchor.Center, 0, 20);
        window.Add(new MineTipText { m_pText = text });
        window.With(Ui.Fill("Shade", Palette.Scrim).Stretched(), tips.m_pTip);
        return tips;
    }
}

public sealed class MineTipText : Component
{
    [Bound]
    public Label m_pText;
}

/// <summary>Closes the tips.</summary>
public sealed class MineTipCancel : Component
{
    [Bound]
    public SceneObject m_pMineTipWindow;

    public void OnClick()
    {
        if (m_pMineTipWindow.Active)
            m_pMineTipWindow.SetActive(false);
    }
}

/// <summary>The never-again box: ticks it, or clears its tick.</summary>
public sealed class MineTipNeverCheck : Component
{
    [Bound]
    public SceneObject m_pMineTipWindow,
        m_pNeverCheck;

    public void OnClick()
    {
        if (m_pMineTipWindow.Get<MineTipWindow>() is not { } window)
        {
            Log.Warn("The mine's tips have no window.");
            return;
        }
        window.m_bNeverCheck = true;
        m_pNeverCheck.SetActive(!m_pNeverCheck.Active);
    }
}

/// <summary>Clears the tick; the choice that it stood for stays made.</summary>
public sealed class MineTipNeverCheckOff : Component
{
    [Bound]
    public SceneObject m_pNeverCheck;

    public void OnClick()
    {
        if (m_pNeverCheck.Active)
            m_pNeverCheck.SetActive(false);
    }
}

/// <summary>Shows the button that clears the tick while the tick shows, and hides it with the tick.</summary>
public sealed class MineTipClearShown : Component
{
    [Bound]
    public SceneObject m_pClear;

    protected override void OnEnabled() => m_pClear.SetActive(true);

    protected override void OnDisabled() => m_pClear.SetActive(false);
}
