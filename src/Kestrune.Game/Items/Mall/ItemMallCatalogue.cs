/*
 * Turns the shop's reply into arrays that the mall's tabs can show. Read goes over the offers
 * first to size an array per tab and one for Recommended, then once more to fill them in the order
 * of the reply. Offers of an undefined tab are skipped in the filling, which can leave nulls at
 * the end of Recommended until RecommendedShown removes them.
 */
using System.Globalization;
using Offer = Kestrune.Protocol.Scripts.Script.Shop.Offer;

namespace Kestrune.Game.Items.Mall;

/// <summary>Sorts the catalogue's flat list into a list per tab, with copies of the best values for Recommended.</summary>
public sealed class ItemMallCatalogue
{
    static readonly Dictionary<MallCurrency, string> CurrencyNames = new()
    {
        [MallCurrency.Gold] = "Gold",
        [MallCurrency.Diamond] = "Diamond",
        [MallCurrency.FriendPoints] = "Friend Points",
        [MallCurrency.Store] = "Store",
        [MallCurrency.None] = "None",
    };

    const string NoDescription = "Description";
    const string Expansion = "Inventory Expansion";

    public Dictionary<MallTab, ItemMallData[]> Tabs { get; } = [];
    /// <summary>
    /// May hold nulls after Read; RecommendedShown stores the compacted array back here.
    /// </summary>
    public ItemMallData[] Recommended { get; private set; } = [];

    /// <summary>
    /// A tab without a list gives an empty array, so callers need no null check.
    /// </summary>
    public ItemMallData[] this[MallTab tab] => Tabs.GetValueOrDefault(tab) ?? [];

    /// <summary>Fails on a title without "#", after the lists were made.</summary>
    public static ItemMallCatalogue Read(string reply)
    {
        // Made into a list because it is gone through once per tab, once for the best values and
        // once to fill.
        var entries = JsonView.Parse(reply)[Script.Shop.ItemMallList.ReplyKey!][Offer.List].ToList();
        var catalogue = new ItemMallCatalogue();
        foreach (var tab in Enum.GetValues<MallTab>())
            catalogue.Tabs[tab] = new ItemMallData[entries.Count(entry => entry[Offer.Type].Int == (int)tab)];
        // Counts offers of undefined tabs too. With three marked 1, one of them on no known tab,
        // the length is 3 and the last place stays null.
        catalogue.Recommended = new ItemMallData[entries.Count(entry => entry[Offer.BestValue].Int == 1)];
        var (places, recommended, currency) = (new Dictionary<MallTab, int>(), 0, "");
        foreach (var entry in entries)
        {
            var description = entry[Offer.Description].Text;
            description = description == NoDescription ? "" : description;
            // An unknown currency keeps the name from the entry before it, or "" on the first.
            // This runs before the tab check, so a skipped offer's currency carries over as well.
            currency = CurrencyNames.GetValueOrDefault((MallCurrency)entry[Offer.Currency].Int, currency);
            var type = (MallTab)entry[Offer.Type].Int;
            if (!Enum.IsDefined(type))
                continue;
            // "Potion#Small" gives "Potion" and "Small"; anything after a second "#" is dropped.
            var title = entry[Offer.Title].Text.Split('#');
            var amount = entry[Offer.Amount].Double;
            var data = new ItemMallData
            {
                itemType = (int)type,
                SlotTitle1 = title[0],
                SlotTitle2 = title[1],
                SlotIconName = entry[Offer.Icon].Text,
                SlotIconBackgroundName = entry[Offer.Background].Text,
                SlotCurrencyIcon = currency,
            };
            data.SlotCurrencyLabel = Label(type, data.SlotTitle2, amount);
            data.IsBestValue = entry[Offer.BestValue].Int != 0;
            // Recommended gets an object of its own, priced with the plain amount rather than the
            // tab's label.
            if (data.IsBestValue)
                catalogue.Recommended[recommended++] = new ItemMallData
                {
                    SlotTitle1 = data.SlotTitle1,
                    SlotTitle2 = data.SlotTitle2,
                    SlotIconName = data.SlotIconName,
                    SlotIconBackgroundName = data.SlotIconBackgroundName,
                    SlotCurrencyIcon = currency,
                    SlotCurrencyLabel = Shortest(amount),
                    SlotDescription = description,
                    IsBestValue = true,
                    SlotId = entry[Offer.Id].Int,
                };
            (data.SlotDescription, data.SlotId) = (description, entry[Offer.Id].Int);
            // The next free place in this tab, 0 for its first offer. It stays within the array,
            // which was sized by counting the same type.
            var place = places.GetValueOrDefault(type);
            catalogue.Tabs[type][place] = data;
            places[type] = place + 1;
        }
        return catalogue;
    }

    /// <summary>Recommended without the places that offers of no tab left empty, in their order.</summary>
    public ItemMallData[] RecommendedShown() => Recommended = [.. Recommended.Where(data => data is not null)];

    /// <summary>
    /// For stamina, 0 or less reads as free. An inventory expansion, known by the title's second
    /// half, shows a range from its amount to the top label.
    /// </summary>
    static string Label(MallTab type, string goods, double amount) =>
        type switch
        {
            MallTab.Stamina when amount <= 0 => Localization.Get("Free"),
            MallTab.Consumables when goods == Expansion => $"{Shortest(amount)} ~ {MallRules.ExpansionLabelTop}",
            _ => Shortest(amount),
        };

    /// <summary>
    /// The invariant culture keeps the dot whatever the player's language: 4.99 gives "4.99" and
    /// 5.0 gives "5".
    /// </summary>
    static string Shortest(double amount) => amount.ToString("G", CultureInfo.InvariantCulture);
}
