namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The keypad that a tap on a count brings over its screen, to key the count in: for the pieces of a stack to offer
/// and for those to buy from a listing. It is a copy of the listing form's keypad, made anew at each tap; the copies
/// before it stay, hidden. Its keys go on calling the form, which hands them back here.
/// </summary>
/// <param name="most">The most that may be keyed, asked at each digit.</param>
/// <param name="original">The keypad to copy as it stands; none, and no keypad comes.</param>
/// <param name="entered">Runs once a count has been taken.</param>
/// <param name="window">The child of the screen that holds the keypad, else the screen itself.</param>
public sealed class CountKeypad(
    ActiveScreen host,
    Func<QuantityCount> count,
    Func<int> most,
    Func<Image?> original,
    Action? entered = null,
    string? window = null
)
{
    const float Drop = -55;

    Image? pad;
    Label? display;

    public void Open()
    {
        if (original() is not { } shown)
            return;
        var holder = window is null ? host.Owner : host.Owner.FindDeep(window)!;
        pad = shown.Copy(holder);
        display = pad.Owner.FindDeep(TradeKeypad.Printer)!.Require<Label>();
        display.Text = "0";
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

    public void Close() => pad.IfExists()?.SetActive(false);
}
