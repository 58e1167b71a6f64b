namespace Kestrune.Game.Social.Trade;

/// <summary>The number keypad of trade and market: ten digits, delete, enter and close, over a display.</summary>
public static class TradeKeypad
{
    const int Columns = 3;
    const float Key = 72;

    /// <param name="onDigit">Each digit key passes its own digit.</param>
    public static Image Build(Label display, Action<int> onDigit, Action onDelete, Action onEnter, Action onClose)
    {
        var digits = Kit.Many(10, digit => DigitKey((digit + 1) % 10, onDigit));
        var keys = Kit.Tiles(
            Columns,
            [
                .. digits[..9].Select(key => key.Owner),
                Kit.Button(Tone.Slate, onDelete, Kit.Icon(Icons.Back, 32)).Named("KeyDelete").Sized(Key, Key).Owner,
                digits[9].Owner,
                Kit.Button(Tone.Gold, onEnter, Kit.Label("OK", Style.Strong)).Named("KeyEnter").Sized(Key, Key).Owner,
            ]
        );
        var field = Kit.Inset(Kit.Icon(Icons.Gold, 32), display.Named("Printer").FillWidth()).Wide(Columns * (Key + 4));
        return Kit.Window(field, keys).Closable(onClose).Named("GoldKeypad");
    }

    static Button DigitKey(int digit, Action<int> onDigit)
    {
        var key = Kit.Button(Tone.Blue, null, Kit.Label($"{digit}", Style.Heading))
            .Named($"Key{digit}")
            .Sized(Key, Key);
        key.Clicked.Bind(onDigit, digit);
        return key;
    }
}
