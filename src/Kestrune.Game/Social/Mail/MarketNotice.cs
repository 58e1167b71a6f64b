namespace Kestrune.Game.Social.Mail;

/// <summary>The market's notices come in English: the mailbox recognises them by title and words them anew.</summary>
public static class MarketNotice
{
    public const string PurchaseTitle = "Item Purchase";
    public const string SaleTitle = "Item listed has been purchased";

    const int TextLength = 120;

    /// <summary>None for any other mail.</summary>
    public static string? Reword(Mail record) =>
        record.mailTitle switch
        {
            PurchaseTitle => MailScreen.Truncate(Purchase(record), TextLength),
            SaleTitle => MailScreen.Truncate(Sale(record.mailDescription), TextLength),
            _ => null,
        };

    static string Purchase(Mail record)
    {
        var (price, currency) = PriceOf(MailScreen.GetMiddleString(record.mailDescription, "for ", " successfully"));
        var kind = record.Kind;
        var item = kind is { TranslatesName: true }
            ? InventoryDataHandler.Instance.TranslateItemName(record.mailRewardName, false)
            : Localization.Get(record.mailRewardName);
        return string.Format(
                Localization.Get("You have purchased ({0}) for {1} {2} successfully."),
                item,
                price,
                Localization.Get(currency)
            )
            + " "
            + Localization.Get("Item purchased can be claimed from this mail.");
    }

    static string Sale(string text)
    {
        var sentences = text.Replace(". ", ". ;").Split(';');
        var sold = sentences[1];
        var (price, currency) = PriceOf(MailScreen.GetMiddleString(sold, "for ", ". "));
        var after = MailScreen.GetMiddleString(sentences[2], "purchased in ", ". ") ?? "";
        var item = MailScreen.GetMiddleString(sold, "(", ")") ?? "";
        return Localization.Get("The item you listed for trade has been purchased.")
            + " "
            + string.Format(
                Localization.Get("({0}) has been purchased for {1} {2}."),
                Localization.Get(item),
                price,
                Localization.Get(currency)
            )
            + " "
            + string.Format(Localization.Get("Your item was purchased in {0}."), Stood(after))
            + " "
            + Localization.Get("Purchase amount can be claimed from this mail.")
            + " ";
    }

    /// <summary>
    /// Kept: the server words how long a listing stood in English, as "2 Hours" or "35 Minutes", and the Korean game
    /// words it in Korean. Put in as it stands, the Korean sentence would read "등록 후 2 Hours 만에" (fault: a
    /// plainly wrong result).
    /// </summary>
    static string Stood(string span) =>
        span.Split(' ') switch
        {
            [var hours, "Hours"] => Localization.Format("{0} Hours", hours),
            [var minutes, "Minutes"] => Localization.Format("{0} Minutes", minutes),
            _ => span,
        };

    /// <summary>An amount's price and currency, its first two words; none where there is no amount.</summary>
    static (string Price, string Currency) PriceOf(string? amount)
    {
        if (amount is null)
            return ("", "");
        var words = amount.Split(' ');
        return (words[0], words[1]);
    }
}
