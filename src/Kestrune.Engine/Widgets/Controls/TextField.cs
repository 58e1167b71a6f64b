/*
 * Edits one line of text and shows the stretch of it that fits in a label. Typing, keys, taps and
 * assignments to the text all end in Replace, which stores text and caret together, calls Show and
 * then raises Changed if the text differs. A syllable still being composed is kept apart from the
 * text until Insert commits it, so it raises no Changed before then. Keyboard.Focus names the one
 * field being typed in, and focusing another blurs it first. Show also sets firstShown, on which
 * tap placement and the nested Caret's drawing depend.
 */
namespace Kestrune.Engine.Widgets.Controls;

public enum TextFilter
{
    Any,
    Digits,

    /// <summary>Digits and a minus sign: a whole number, typed as the player likes it.</summary>
    Integer,
    LettersAndDigits,
}

/// <summary>A line of typed text, with input-method composition.</summary>
public sealed class TextField : Control
{
    const float BlinkSeconds = 1;
    const float CaretWidth = 2;

    string text = "";

    [NotCopied]
    string composition = "";

    /// <summary>
    /// The caret counts from the start of the text, firstShown from the start of the text with the
    /// composition put in at the caret.
    /// </summary>
    [NotCopied]
    int caret,
        firstShown;

    [NotCopied]
    float lastEdit;

    /// <summary>Shows the part of the text that fits.</summary>
    public required Label Label { get; set; }

    public TextField() => PressedTint = Color.White;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>In characters; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>
    /// Checked only as text comes in: changing it, or MaxLength, leaves the present text as it is.
    /// </summary>
    public TextFilter Filter { get; set; }

    /// <summary>Raised by typing and by code alike, when the text really changes.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when typing ends in any way.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised by the Enter key, after <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    public string Text
    {
        get => text;
        set
        {
            // Null counts as empty. A text of the same length keeps the caret in place, so a
            // handler that only changes case does not throw it to the end.
            var accepted = Accept(value ?? "", 0);
            Replace(accepted, accepted.Length == text.Length ? caret : accepted.Length);
        }
    }

    public bool IsFocused => Keyboard.Focus == this;

    public void Focus()
    {
        if (IsFocused || !IsLive)
            return;
        // The field left behind commits its syllable and raises EditEnded before this one takes
        // the focus.
        Keyboard.Focus?.Blur();
        Keyboard.Focus = this;
        Owner.GetOrAdd<Caret>();
        Replace(text, text.Length);
    }

    /// <summary>Ends the typing, keeping a syllable that was still being composed.</summary>
    public void Blur()
    {
        if (!IsFocused)
            return;
        Insert(composition);
        Keyboard.Focus = null;
        // Without focus nothing holds the view at the caret, so the label goes back to the start
        // of the text.
        Show();
        EditEnded.Raise(text);
    }

    protected override void Operate(Pointer pointer)
    {
        // Focusing moves the view to the end of the text, so it comes before the tap is measured
        // against what the label shows.
        Focus();
        var x = pointer.LocalTo(Label).X;
        var nearest = Enumerable
            .Range(0, Label.ShownText.Length + 1)
            .MinBy(index => Math.Abs(Label.LaidOut.CaretAt(index, Label.TextArea).X - x));
        Replace(text, firstShown + nearest);
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        composition = "";
        if (IsFocused)
            Keyboard.Focus = null;
    }

    internal void Insert(string typed)
    {
        composition = "";
        var accepted = Accept(typed, text.Length);
        Replace(text.Insert(caret, accepted), caret + accepted.Length);
    }

    internal void Compose(string pending)
    {
        // Only a field already full refuses to compose; a syllable too long for the room left is
        // cut when it is inserted.
        composition = MaxLength > 0 && text.Length >= MaxLength ? "" : pending;
        Replace(text, caret);
    }

    internal void Press(Key key)
    {
        // While a syllable is being composed the keys belong to the input method.
        if (composition.Length > 0)
            return;
        // A character stored as a surrogate pair is passed or deleted whole: with the caret at 3
        // behind a pair at 1 and 2, this is 1. At either end of the text the bounds stop at the
        // caret, and Backspace or Delete removes nothing.
        var before = Math.Max(0, caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1));
        var after = Math.Min(text.Length, caret + (caret < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1));
        switch (key)
        {
            case Key.Backspace:
                Replace(text.Remove(before, caret - before), before);
                break;
            case Key.Delete:
                Replace(text.Remove(caret, after - caret), caret);
                break;
            case Key.Left:
                Replace(text, before);
                break;
            case Key.Right:
                Replace(text, after);
                break;
            case Key.Home:
                Replace(text, 0);
                break;
            case Key.End:
                Replace(text, text.Length);
                break;
            case Key.Escape:
                Blur();
                break;
            case Key.Enter:
                Blur();
                // The text is read after Blur, so it includes a syllable just committed and
                // whatever an EditEnded handler set.
                Submitted.Raise(text);
                break;
        }
    }

    string Accept(string typed, int lengthUsed)
    {
        var allowed = string.Concat(typed.Where(Allows));
        if (MaxLength <= 0 || allowed.Length + lengthUsed <= MaxLength)
            return allowed;
        var room = Math.Max(0, MaxLength - lengthUsed);
        // Drops a pair that the limit would split: with room for 2, a letter followed by a pair is
        // cut to the letter alone.
        return allowed[..(char.IsLowSurrogate(allowed[room]) && room > 0 ? room - 1 : room)];
    }

    bool Allows(char letter) =>
        Filter switch
        {
            TextFilter.Digits => char.IsAsciiDigit(letter),
            TextFilter.Integer => char.IsAsciiDigit(letter) || letter == '-',
            TextFilter.LettersAndDigits => char.IsLetterOrDigit(letter),
            _ => !char.IsControl(letter),
        };

    void Replace(string newText, int newCaret)
    {
        // Changed is raised last, so that its handlers find text, caret and label already in step.
        var changed = newText != text;
        (text, caret, lastEdit) = (newText, Math.Min(newCaret, newText.Length), Clock.RealTime);
        Show();
        if (changed)
            Changed.Raise(text);
    }

    /// <summary>Gives the label the stretch of text around the caret that fits in it.</summary>
    void Show()
    {
        var whole = text.Insert(caret, composition);
        // The end of the composition must stay in view, or the start of the text when the field is
        // not focused.
        var mustShow = IsFocused ? caret + composition.Length : 0;
        (Label.RichText, Label.Wrap, Label.Translated) = (false, false, false);
        Placeholder?.Enabled = whole.Length == 0;

        firstShown = Math.Min(firstShown, mustShow);
        // Moves the start right until the caret fits, then left again while the whole tail fits,
        // as after a deletion. If five equal letters fit, ABCDEFGH with the caret at its end shows
        // DEFGH.
        while (firstShown < mustShow && !TryShow(whole[firstShown..mustShow]))
            firstShown++;
        while (firstShown > 0 && TryShow(whole[(firstShown - 1)..]))
            firstShown--;
        var end = whole.Length;
        // TryShow stands first in the condition because it also sets the label: even with nothing
        // to cut, it must replace the last stretch tried above.
        while (!TryShow(whole[firstShown..end]) && end > mustShow)
            end--;
    }

    bool TryShow(string part)
    {
        // The part stays in the label even when it is too wide, so the last call decides what is
        // shown.
        Label.Text = part;
        return Label.PreferredWidth <= Label.Owner.Box.Width;
    }

    /// <summary>Draws the field's caret, and the line under what is being composed.</summary>
    sealed class Caret : Graphic
    {
        protected override void Paint(DrawContext context, Color tint)
        {
            if (Get<TextField>() is not { IsFocused: true, Label: var label } input)
                return;
            // The label holds only the visible stretch, hence the subtraction of firstShown. With
            // no composition, start and end coincide and the line has no width.
            var start = label.LaidOut.CaretAt(input.caret - input.firstShown, label.TextArea);
            var end = label.LaidOut.CaretAt(input.caret + input.composition.Length - input.firstShown, label.TextArea);
            var (toWorld, color) = (label.Owner.DrawMatrix, label.Color * tint);
            Shapes.DrawPlain(context, toWorld, start with { Width = end.X - start.X, Height = CaretWidth }, color);
            // Counted from the last edit or caret move, so the caret shows for the first half
            // second after each.
            if ((Clock.RealTime - input.lastEdit) % BlinkSeconds < BlinkSeconds / 2)
                Shapes.DrawPlain(context, toWorld, end with { Width = CaretWidth }, color);
        }
    }
}
