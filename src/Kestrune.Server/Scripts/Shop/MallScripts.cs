/*
 * Answers for the item mall: its catalogue, plain purchases, companion draws and the equipment
 * draw. The purchases check the request, find the offer on the server, pay through Pay and only
 * then hand out goods, so that order must hold. Plain offers go through Deliver, while draws get
 * their cards from MallDraws.Deal. Replies read the wallet after the changes, and a failed payment
 * may be answered with the purse instead of a thrown refusal.
 */
using Drawn = Kestrune.Protocol.Scripts.Script.Shop.Draw;
using Offer = Kestrune.Protocol.Scripts.Script.Shop.Offer;
using Purchase = Kestrune.Protocol.Scripts.Script.Shop.Purchase;

namespace Kestrune.Server.Scripts.Shop;

/// <summary>
/// The item mall's catalogue and its purchases. The form names the offer and the count; the price, what it gives
/// and what a draw deals are the server's.
/// </summary>
static class MallScripts
{
    [Script(nameof(Script.Shop.ItemMallList))]
    static object Catalogue() =>
        new Dictionary<string, object>
        {
            [Offer.List] = MallOfferRow
                .All.Select(row => new Dictionary<string, object>
                {
                    [Offer.Id] = row.Id,
                    [Offer.Type] = (int)row.Type,
                    [Offer.Title] = row.Title,
                    [Offer.Icon] = row.Icon,
                    [Offer.Currency] = (int)row.Currency,
                    [Offer.Amount] = row.Amount,
                    [Offer.BestValue] = row.BestValue,
                    [Offer.Description] = row.Description,
                    [Offer.Background] = row.Background,
                })
                .ToList(),
        };

    [Script(nameof(Script.Shop.Buy))]
    static object Buy(ScriptCall call, Character character, int prodid, int count)
    {
        // The checksum covers the sum of the form's numbers, so a new number in the form must be
        // added on both sides.
        call.CheckSum(prodid + count);
        var offer = MallOfferRow.Find(prodid) ?? throw new Refusal();
        // Offers with draws belong to the two draw methods, and an offer that would give nothing
        // is refused before it can be paid for.
        Refusal.Unless(offer.Draws == 0 && Gives(offer));
        // The lower bound also matters further down: Max over an empty range would throw if count
        // were 0.
        Refusal.Unless(count is >= 1 and <= MallRules.MostAtOnce);
        // The game takes the purse of a reply that tells of too little gold or too few gems, as of a purchase, so
        // that refusal carries it too. Nothing has changed before the payment, so it leaves the character as it was.
        try
        {
            Pay(character, offer, count);
        }
        catch (Refusal refusal) when (refusal.Code is eError.GoldLack or eError.GemLack)
        {
            var refused = Purse(character);
            refused[Script.Common.CodeKey] = (int)refusal.Code;
            return refused;
        }
        // The product is taken in long and then capped, as it can pass the range of int: 3,000,000
        // gold times 1,000 would be 3,000,000,000 and is earned as 2,147,483,647.
        character.Wallet.Earn(gold: int.CreateSaturating((long)offer.Gold * count));
        character.Stamina.Add(int.CreateSaturating((long)offer.Stamina * count));
        eError? full = null;
        // A null from Deliver keeps the code found earlier, and a later full bag replaces it. So
        // the reply names the last bag that was full, while the loop still delivers the remaining
        // items.
        foreach (var (name, each) in offer.Items)
            full = Deliver(character, GameTables.Item(name), (int)each * count) ?? full;
        var reply = Purse(character);
        // An offer whose buff number matches no row adds no buff to the reply. Otherwise Max runs
        // Grant once for each unit bought, so the enumeration itself does the granting, and the
        // greatest number of seconds returned is reported.
        if (GameTables.Buffs.FirstOrDefault(buff => buff.Id == offer.Buff) is { } bought)
            reply[Script.Buffs.Reply.Buff] = new Dictionary<string, object>
            {
                [Script.Buffs.Reply.BuffId] = bought.Id,
                [Script.Buffs.Reply.SecondsLeft] = (int)
                    Enumerable.Range(0, count).Max(_ => character.Buffs.Grant(bought)),
            };
        // This code tells of a full bag although the purchase went through: the goods are
        // delivered and the reply still carries the purse.
        if (full is { } code)
            reply[Script.Common.CodeKey] = (int)code;
        return reply;
    }

    [Script(nameof(Script.Shop.BuyCompanion))]
    static object BuyCompanion(ScriptCall call, Character character, long idnum, int prodID)
    {
        call.CheckSum(prodID);
        // The account number in the form must be the caller's own, and only the companion draws
        // may be bought here, so that another offer cannot be dealt as companions.
        Refusal.Unless(idnum == call.Account.Id && MallRules.IsCompanionDraw(prodID));
        var offer = MallOfferRow.Find(prodID) ?? throw new Refusal();
        // Room for all the cards is required before the payment, so a draw of 10 with 9 free
        // places costs nothing.
        Refusal.Unless(character.Bags.Free(ItemKind.Companion) >= offer.Draws, eError.CompanionInventoryFull);
        Pay(character, offer, 1);
        // ToList fixes the cards, since both the loop and the reply go through them and must see
        // the same ones.
        var drawn = MallDraws.Deal(character.Store.Random, offer).ToList();
        foreach (var (row, grade, _) in drawn)
            character.Receive(row, 1, grade);
        var reply = new Dictionary<string, object> { [Drawn.Gems] = character.Wallet.Gems };
        // A single card is answered under the singular keys, several as comma-separated lists
        // under the plural ones.
        if (drawn is [var one])
            (reply[Drawn.Name], reply[Drawn.Grade]) = (one.Row.Name, one.Grade);
        else
        {
            reply[Drawn.Names] = string.Join(',', drawn.Select(draw => draw.Row.Name));
            reply[Drawn.Grades] = string.Join(',', drawn.Select(draw => draw.Grade));
        }
        return reply;
    }

    [Script(nameof(Script.Shop.BuyEquipmentGacha))]
    static object BuyEquipment(ScriptCall call, Character character, long idnum, int prodID)
    {
        // The game takes the reply's gems whatever its code, so a refusal carries the purse too. Nothing has changed
        // before the payment is made, so the refusal leaves the character as it was.
        MallOfferRow offer;
        // The try ends with the payment. As the catch returns, the code after it runs only with an
        // offer that is found and paid for.
        try
        {
            call.CheckSum(prodID);
            Refusal.Unless(idnum == call.Account.Id && prodID == MallRules.EquipmentDraw);
            offer = MallOfferRow.Find(prodID) ?? throw new Refusal();
            Pay(character, offer, 1);
        }
        catch (Refusal refusal)
        {
            return new Dictionary<string, object>
            {
                [Script.Common.CodeKey] = (int)refusal.Code,
                [Drawn.Gems] = character.Wallet.Gems,
            };
        }
        var drawn = MallDraws.Deal(character.Store.Random, offer).ToList();
        // Only gear and accessories are received with the drawn grade; other goods pass null. The
        // reply lists the grade of the odds line for every card all the same.
        foreach (var (row, grade, _) in drawn)
            character.Receive(row, 1, row is GearRow or AccessoryRow ? grade : null);
        // The lists run in parallel: the same position in names, grades, bags and tiers describes
        // the same card, so they must keep the order of the draw.
        return new Dictionary<string, object>
        {
            [Drawn.Names] = string.Join(',', drawn.Select(draw => draw.Row.Name)),
            [Drawn.Grades] = string.Join(',', drawn.Select(draw => draw.Grade)),
            [Drawn.Bags] = string.Join(',', drawn.Select(draw => MallDraws.CardKind(draw.Row))),
            [Drawn.Tiers] = string.Join(',', drawn.Select(draw => draw.Tier)),
            [Drawn.Gems] = character.Wallet.Gems,
        };
    }

    static Dictionary<string, object> Purse(Character character) =>
        new()
        {
            [Purchase.Gold] = character.Wallet.Gold,
            [Purchase.Gems] = character.Wallet.Gems,
            [Purchase.Stamina] = character.Stamina.Amount,
        };

    static bool Gives(MallOfferRow offer) =>
        offer.Gold > 0 || offer.Stamina > 0 || offer.Buff > 0 || offer.Items.Length > 0;

    static void Pay(Character character, MallOfferRow offer, int count)
    {
        // The cast comes before the multiplication, so the total is computed in long and cannot
        // wrap round as an int would.
        var price = (long)offer.Amount * count;
        switch (offer.Currency)
        {
            case MallCurrency.Gold:
                character.Wallet.Spend(gold: price);
                break;
            case MallCurrency.Diamond:
                character.Wallet.Spend(gems: price);
                break;
            default:
                throw new Refusal();
        }
    }

    /// <summary>Potions and materials that find no room are delivered all the same, and told by their bag's code.</summary>
    static eError? Deliver(Character character, ItemRow row, int count)
    {
        // Other kinds take the ordinary Receive and have no code to report.
        if (row.Kind is not (ItemKind.Consumable or ItemKind.Material))
        {
            character.Receive(row, count);
            return null;
        }
        // Room is asked for before the goods go in, as they change the bag that the question is
        // about.
        var fits = character.Bags.HasRoomFor(row);
        character.ReceiveRegardless(row, count);
        return fits ? null : Bags.FullCode(row.Kind);
    }
}
