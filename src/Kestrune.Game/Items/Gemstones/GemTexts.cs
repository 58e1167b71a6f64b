namespace Kestrune.Game.Items.Gemstones;

/// <summary>How every gem screen words and pictures things.</summary>
static class GemTexts
{
    public const string NotEnough = "Not enough material";

    /// <summary>
    /// The removal's question, its price joined in before the dialog looks the whole of it up, so the language file
    /// words each socket's question apart.
    /// </summary>
    public static string RemovalQuestion(int socketIndex) =>
        $"Removing Gemstones cost {GemRules.RemovalPrice(socketIndex)}gems Would you like to proceed?";

    static readonly string[] Stats =
    [
        "ATK",
        "HIT RATE",
        "CRIT RATE",
        "CRIT DMG",
        "SKILL BONUS DMG",
        "STUN CHANCE",
        "FREEZE CHANCE",
        "POISON CHANCE",
        "ARMOR POINTS",
        "DODGE RATE",
        "MP",
        "MP REGEN",
        "BONUS GOLD DROP",
        "BONUS EXP",
        "HP",
        "HP REGEN",
        "RETURN DMG",
    ];

    /// <param name="statNum">Counted from 1.</param>
    public static string GetStatAttribute(int statNum) =>
        StatKey(statNum) is { Length: > 0 } key ? Localization.Get(key) : "";

    /// <summary>The trade's item pop-up knows one kind more than the other gem screens: 18, "X".</summary>
    public static string TradeStatAttribute(int statNum) =>
        statNum == TradeOnlyStat ? Localization.Get("X") : GetStatAttribute(statNum);

    const int TradeOnlyStat = 18;

    /// <summary>The attribute's name as the language file knows it; empty for an unknown one.</summary>
    /// <param name="statNum">Counted from 1.</param>
    public static string StatKey(int statNum) => Stats.ElementAtOrDefault(statNum - 1) ?? "";

    public static string Percent(float share) => $"{share * 100:0.00}%";

    public static Sprite? Picture(string material) => Art.Sprite(Bundle.Material, material);

    /// <summary>Writes what is held against what is needed, in red if it falls short.</summary>
    /// <returns>Whether it is enough.</returns>
    public static bool ShowStock(this Label label, int held, int needed, string format = "{0} / {1}")
    {
        (label.Text, label.Color) = (string.Format(format, held, needed), held < needed ? Color.Red : Color.White);
        return held >= needed;
    }
}
