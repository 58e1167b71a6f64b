namespace Kestrune.Server.Domain;

/// <summary>One reward of a mail: a code of the mail-reward table, and what and how much.</summary>
public sealed class LetterReward
{
    public int Code { get; set; }
    public string Item { get; set; } = "";
    public int Count { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; }

    /// <summary>A piece that goes as it is, with its levels, gems and options, rather than made anew.</summary>
    public OwnedItem? Good { get; set; }

    public static LetterReward Gold(int amount) => Of(MailRewardKind.Gold, "Gold", amount);

    public static LetterReward Gems(int amount) => Of(MailRewardKind.Gems, "Gem", amount);

    public static LetterReward Stamina(int amount) => Of(MailRewardKind.Stamina, "Stamina", amount);

    /// <summary>An item of the catalogue; gear and companions take the grade, or their table's.</summary>
    public static LetterReward Of(ItemRow item, int count = 1, int grade = 0) =>
        new()
        {
            Code = MailRewardRow.ForBag(item.Kind).Code,
            Item = item.Name,
            Count = count,
            Grade = grade > 0 ? grade : (item as CompanionRow)?.Grade ?? 1,
            Level = item.Level,
        };

    static LetterReward Of(MailRewardKind kind, string name, int amount) =>
        new()
        {
            Code = MailRewardRow.Of(kind).Code,
            Item = name,
            Count = amount,
        };
}

public sealed class Letter
{
    public int Id { get; set; }
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public bool IsMessage { get; set; }
    public bool IsRead { get; set; }
    public bool IsClaimed { get; set; }
    public DateTimeOffset Expires { get; set; }
    public List<LetterReward> Rewards { get; set; } = [];
}

/// <summary>
/// The mail that a character has been sent. A claim marks its mail in the transaction that pays it, so that no later
/// claim, of any kind, pays it again.
/// </summary>
public sealed class Mailbox
{
    public static readonly TimeSpan Kept = TimeSpan.FromDays(30);

    public List<Letter> Letters { get; set; } = [];
    public int LastId { get; set; }

    public IEnumerable<Letter> Waiting(DateTimeOffset now) =>
        Letters.Where(letter => !letter.IsClaimed && letter.Expires > now);

    public bool HasUnread(DateTimeOffset now) => Waiting(now).Any(letter => !letter.IsRead);

    /// <summary>The one way that the server sends mail; a mail without rewards is a message.</summary>
    public Letter Post(DateTimeOffset now, string title, string text, params LetterReward[] rewards)
    {
        Refusal.Unless(rewards.Length <= Script.Mail.MostRewards);
        Letters.RemoveAll(letter => letter.Expires <= now);
        var letter = new Letter
        {
            Id = ++LastId,
            Title = title,
            Text = text,
            IsMessage = rewards.Length == 0,
            Expires = now + Kept,
            Rewards = [.. rewards],
        };
        Letters.Add(letter);
        return letter;
    }

    /// <summary>The caller's own mail, claimed or not; expired mail is gone.</summary>
    public Letter Find(int id, DateTimeOffset now) =>
        Letters.FirstOrDefault(letter => letter.Id == id && letter.Expires > now) ?? throw new Refusal();

    public void Remove(Letter letter) => Letters.Remove(letter);
}

/// <summary>Pays what mail holds.</summary>
public static class MailPayments
{
    /// <summary>The first bag without room for what the mail holds, before anything is paid.</summary>
    public static eError? LackingRoom(Character character, Letter letter)
    {
        var needed = new Dictionary<ItemKind, int>();
        foreach (var reward in letter.Rewards)
        {
            if (ItemOf(reward) is not { } item)
                continue;
            var cells = ItemStack.Stacks(item) ? (character.Bags.CountOf(item.Id) > 0 ? 0 : 1) : reward.Count;
            needed[item.Kind] = needed.GetValueOrDefault(item.Kind) + cells;
        }
        foreach (var (bag, cells) in needed)
            if (cells > 0 && character.Bags.Free(bag) < cells)
                return Bags.FullCode(bag);
        return null;
    }

    /// <summary>Pays the mail and marks it claimed; a bag without room refuses the whole request.</summary>
    public static void Claim(Character character, Letter letter)
    {
        Refusal.Unless(!letter.IsClaimed, eError.MailOverlap);
        foreach (var reward in letter.Rewards)
            Pay(character, reward);
        letter.IsClaimed = true;
    }

    static void Pay(Character character, LetterReward reward)
    {
        Refusal.Unless(reward.Count > 0);
        if (reward.Good is { } good)
        {
            character.Bags.Add(good);
            return;
        }
        Payout.Pay(character, RewardKindRow.ForMail(reward.Code), reward.Count, () => ItemOf(reward), reward.Grade);
    }

    static ItemRow? ItemOf(LetterReward reward) =>
        MailRewardRow.Find($"{reward.Code}")?.Bag is null ? null : GameTables.FindItem(reward.Item);
}

/// <summary>The market's notices, in the titles and wording by which the mailbox recognises and re-words them.</summary>
public static class MarketNotices
{
    public const string PurchaseTitle = "Item Purchase";
    public const string SaleTitle = "Item listed has been purchased";

    public static Letter Purchased(Character buyer, ItemRow item, int price, string currency, int grade = 0) =>
        buyer.Mailbox.Post(
            buyer.Store.Now,
            PurchaseTitle,
            $"You have purchased ({item.Name}) for {price} {currency} successfully.",
            LetterReward.Of(item, grade: grade)
        );

    /// <summary>A listing's good, or part of its stack, for the buyer.</summary>
    public static Letter Purchased(Character buyer, string name, int price, string currency, LetterReward good) =>
        buyer.Mailbox.Post(
            buyer.Store.Now,
            PurchaseTitle,
            $"You have purchased ({name}) for {price} {currency} successfully.",
            good
        );

    public static Letter Sold(Character seller, string item, int price, string currency, string after) =>
        seller.Mailbox.Post(
            seller.Store.Now,
            SaleTitle,
            $"The item you listed for trade has been purchased. ({item}) has been purchased for {price} {currency}. "
                + $"Your item was purchased in {after}. Purchase amount can be claimed from this mail.",
            currency == "Gold" ? LetterReward.Gold(price) : LetterReward.Gems(price)
        );

    public const string ReturnTitle = "Item listing expired";

    /// <summary>
    /// What found no buyer before its listing ended goes back to its seller. The text is one sentence of the language
    /// file, as the mailbox shows a mail's text; the good names itself as the mail's reward.
    /// </summary>
    public static Letter Returned(Character seller, LetterReward good) =>
        seller.Mailbox.Post(
            seller.Store.Now,
            ReturnTitle,
            "Your listing found no buyer in time. The item can be claimed from this mail.",
            good
        );
}
