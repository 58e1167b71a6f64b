namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The keypad that a tap on a count brings over its screen, made anew at each tap, to key the count in: for the pieces
/// of a stack to offer and for those to buy from a listing.
/// </summary>
/// <param name="most">The most that may be keyed, asked at each digit.</param>
/// <param name="entered">Runs once a count has been taken.</param>
/// <param name="window">The child of the screen that holds the keypad, else the screen itself.</param>
/// <param name="original">
/// A keypad to copy as it stands, whose keys go on calling their own screen, which hands them back here; else one of
/// its own.
/// </param>
public sealed class CountKeypad(
    ActiveScreen host,
    Func<QuantityCount> count,
    Func<int> most,
    Action? entered = null,
    string? window = null,
    Func<Image?>? original = null
)
{
    const float Drop = -55;

    Image? pad;
    Label? display;

    public void Open()
    {
        Close();
        var holder = window is null ? host.Owner : host.Owner.FindDeep(window)!;
        if (original?.Invoke() is { } shown)
        {
            pad = shown.Copy(holder);
            display = pad.Owner.FindDeep(TradeKeypad.Printer)!.Require<Label>();
            display.Text = "0";
        }
        else
        {
            display = Kit.Label("0", Style.Number);
            pad = TradeKeypad.Build(display, Type, Delete, Enter, Close);
            holder.With(pad.Owner);
        }
        pad.Owner.Floating(Anchor.Center, 0, Drop);
        pad.Owner.LocalScale = Vector3.One;
        pad.SetActive(true);
    }

    /// <summary>A digit keyed in; the count never passes the most.</summary>
    public void Type(int num)
    {
        if (display.IfExists() is { } shown)
            TradeKeypad.Type(shown, num, most());
    }

    public void Delete()
    {
        if (display.IfExists() is { } shown)
            TradeKeypad.Delete(shown);
    }

    /// <summary>A count of 0 is taken as one.</summary>
    public void Enter()
    {
        if (display.IfExists() is { } shown)
            count().Set(TradeKeypad.Entered(shown, 1));
        entered?.Invoke();
        Close();
    }

    public void Close() => pad.IfExists()?.Owner.Destroy();
}
