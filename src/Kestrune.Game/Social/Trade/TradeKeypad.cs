using System.Globalization;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The number keypad of trade and market: ten digits, delete, enter and close, over a display. Every copy keys the
/// same way; the screen that holds one gives its cap and its floor.
/// </summary>
public static class TradeKeypad
{
    const int Columns = 3;
    const float Key = 72;

    /// <summary>The name of the display, which shows what is keyed.</summary>
    public const string Printer = "Printer";

    /// <summary>The display's most digits.</summary>
    public const int LongestKeyed = 9;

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
        var field = Kit.Inset(
                Kit.Row(
                        Kit.Icon(Icons.Gold, 32).Named("GoldIcon"),
                        Kit.Icon(Icons.Gem, 32).Named("GemIcon").Hidden(),
                        display.Named(Printer).FillWidth()
                    )
                    .Spaced(8)
                    .FillWidth()
            )
            .Wide(Columns * (Key + 4));
        return Kit.Window(field, keys).Closable(onClose).Named("GoldKeypad");
    }

    /// <summary>The keypad's gold and gem marks, which tell which price it fills.</summary>
    public static (Image Gold, Image Gem) Marks(Image keypad)
    {
        var field = keypad.Owner[0][0];
        return (field[0].Require<Image>(), field[1].Require<Image>());
    }

    /// <summary>A digit keyed in: one past the longest is ignored, a lone "0" gives way, and the value never passes
    /// the cap.</summary>
    public static void Type(Label display, int digit, long cap = long.MaxValue, int longest = LongestKeyed)
    {
        if (display.Text.Length >= longest)
            return;
        var text = (display.Text == "0" ? "" : display.Text) + digit;
        display.Text =
            long.TryParse(text, CultureInfo.InvariantCulture, out var keyed) && keyed <= cap ? $"{keyed}" : $"{cap}";
    }

    public static void Delete(Label display) => display.Text = display.Text.Length > 1 ? display.Text[..^1] : "0";

    /// <summary>The display's value once entered; below the floor, the floor.</summary>
    public static int Entered(Label display, int floor)
    {
        var value = int.TryParse(display.Text, CultureInfo.InvariantCulture, out var keyed) ? keyed : 0;
        if (value < floor)
            (value, display.Text) = (floor, $"{floor}");
        return value;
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
