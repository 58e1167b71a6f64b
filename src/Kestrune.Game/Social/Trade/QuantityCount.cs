namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The one count of trade, market and merchant: plus, minus, most and keyed, between a floor and a cap that each
/// screen gives, shown on its label with the minus button dimmed at the floor. A screen may refuse a step further.
/// </summary>
public sealed class QuantityCount(Label display, Button? minus = null, int floor = 1)
{
    readonly int least = floor;

    public int Value { get; private set; } = floor;

    /// <summary>The most that may be counted; a count above it is not shown.</summary>
    public int Cap { get; set; } = int.MaxValue;

    /// <summary>Asked before each step up, with the count it would reach.</summary>
    public Func<int, bool> Allows { get; set; } = _ => true;

    public void More()
    {
        if (Value < Cap && Allows(Value + 1))
            Show(Value + 1);
    }

    public void Less()
    {
        if (Value > least)
            Show(Value - 1);
    }

    /// <summary>The cap, even where that falls below the floor, as a stack too small to give shows.</summary>
    public void Most() => Show(Cap);

    /// <summary>A count keyed in; below the floor it is the floor.</summary>
    public void Set(int value) => Show(Math.Max(value, least));

    public void Show(int value)
    {
        Value = value;
        display.Text = $"{Value}";
        if (minus.Exists())
            minus.Interactable = Value != least;
    }
}
