namespace Kestrune.Engine.Widgets.Controls;

/// <summary>Shows one of its options, and on a tap lists them all above everything else.</summary>
public sealed class DropDown : Control
{
    const int ListOrder = 30000;
    const float ListPadding = 6;

    /// <summary>Those whose list is open, the last opened last.</summary>
    static readonly List<DropDown> opened = [];

    [NotCopied]
    SceneObject? list;

    int selected;

    /// <summary>Shows the selected option. The rows of the list are lettered like it.</summary>
    public required Label Caption { get; set; }

    public List<string> Options { get; } = [];

    /// <summary>Raised by taps and by code alike, when the selection really changes.</summary>
    public Signal<int> Changed { get; } = new();

    /// <summary>Raised for each row as the list opens. The row of option 2, "Boots", is named "Item 2: Boots".</summary>
    public Signal<SceneObject> RowCreated { get; } = new();

    /// <summary>None for a plain shape in <see cref="ListColor"/>.</summary>
    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.Hex(0x1C2438);
    public Color SelectedRowColor { get; set; } = Color.White with { A = 0.16f };
    public float RowHeight { get; set; } = 44;
    public int MostRowsShown { get; set; } = 7;

    public int Selected
    {
        get => selected;
        set
        {
            var before = selected;
            SetQuietly(value);
            if (selected != before)
                Changed.Raise(selected);
        }
    }

    public string SelectedText => selected < Options.Count ? Options[selected] : "";
    public bool IsOpen => list.Exists();

    public void SetOptions(params IEnumerable<string> options)
    {
        string[] fresh = [.. options];
        Options.Clear();
        Options.AddRange(fresh);
        SetQuietly(selected);
    }

    public void SetQuietly(int index)
    {
        selected = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption.IfExists()?.Text = SelectedText;
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        list = Workshop.Create(BuildList, Owner);
        opened.Add(this);
    }

    public void Close()
    {
        list.IfExists()?.SetActive(false);
        list.IfExists()?.Destroy();
        list = null;
        opened.Remove(this);
    }

    /// <summary>Closes the list opened last that is still open, as a tap beside it would: Escape's first work.</summary>
    public static bool CloseFrontmost()
    {
        for (var i = opened.Count - 1; i >= 0; i--)
        {
            var dropDown = opened[i];
            opened.RemoveAt(i);
            if (dropDown.Exists() && dropDown.IsOpen)
            {
                dropDown.Close();
                return true;
            }
        }
        return false;
    }

    [OnReset]
    static void Reset() => opened.Clear();

    protected override void Operate(Pointer pointer) => Open();

    // The options are a plain list that logic edits in place.
    protected override void OnLateUpdate() => SetQuietly(selected);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        list.IfExists()?.Destroy();
        list = null;
        opened.Remove(this);
    }

    SceneObject BuildList()
    {
        var height = Math.Min(Options.Count, MostRowsShown) * RowHeight + 2 * ListPadding;
        var fitsBelow = Owner.ScreenRect.Bottom >= height;
        var rows = Ui.Column("Rows", 0, [.. Options.Select(BuildRow)]);
        rows.FillAcross = true;

        var panel = Ui.Fill("Panel", ListSprite is null ? ListColor : Color.White, ListPadding)
            .Sized(Owner.Box.Width, height)
            .Pinned(fitsBelow ? Anchor.Bottom : Anchor.Top)
            .Holding(Ui.Scroll("View", rows).Stretched(ListPadding));
        panel.Sprite = ListSprite;
        panel.Owner.Box.Pivot = (fitsBelow ? Anchor.Top : Anchor.Bottom).Fraction;

        var outside = Ui.Box("Outside").Sized(Display.Width * 4, Display.Height * 4);
        outside.Add<PointerEvents>().Tapped.Bind(Close);

        // The handler keeps presses on the list from reaching the drop-down that it hangs under.
        var root = Ui.Box("List", outside, panel).Stretched();
        root.Add<PointerEvents>();
        root.Add(new Canvas { SortingOrder = ListOrder });
        return root;
    }

    SceneObject BuildRow(string option, int index)
    {
        var label = Ui.Label("Label", option, Caption.FontSize).Stretched(new Insets(2 * ListPadding, 0));
        (label.Color, label.Bold, label.Font, label.Outline, label.Align) = (
            Caption.Color,
            Caption.Bold,
            Caption.Font,
            Caption.Outline,
            Caption.Align
        );
        (label.Translated, label.MinFontSize, label.Wrap) = (Caption.Translated, Caption.FontSize / 2, false);
        var row = Ui.Fill($"Item {index}: {option}", index == selected ? SelectedRowColor : Color.Clear, ListPadding)
            .Sized(0, RowHeight)
            .Holding(label);
        row.Owner.Add<Button>().Clicked.Bind(Choose, index);
        RowCreated.Raise(row);
        return row;
    }

    void Choose(int index)
    {
        Close();
        Selected = index;
    }
}
