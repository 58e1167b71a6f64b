using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Server.Scripts.Mail;

/// <summary>
/// The mailbox. Which mail is a message, and what a mail pays, are the server's: the form's mail type is not read,
/// and what the device says of itself is neither kept nor logged.
/// </summary>
static class MailScripts
{
    [Script(nameof(CheckMail))]
    static object Check(Character character)
    {
        Market.MarketBook.ReturnExpired(character.Store);
        return new Dictionary<string, object>
        {
            [Reply.HasMail] = character.Mailbox.HasUnread(character.Store.Now) ? 1 : 0,
        };
    }

    /// <summary>Market listings whose time has run out come home first, so that their sellers find them here.</summary>
    [Script(nameof(LoadMail))]
    static object Load(Character character)
    {
        Market.MarketBook.ReturnExpired(character.Store);
        return new Dictionary<string, object>
        {
            [Reply.Mails] = character.Mailbox.Waiting(character.Store.Now).Select(Entry).ToList(),
        };
    }

    [Script(nameof(OpenMail))]
    static object Open(Character character, int mail_id)
    {
        var letter = character.Mailbox.Find(mail_id, character.Store.Now);
        Refusal.Unless(!letter.IsClaimed, eError.MailOverlap);
        letter.IsRead = true;
        return new { };
    }

    /// <summary>
    /// A refusal is told in the result alone, beside a code of success and the totals: the client tells a code's own
    /// message and then reads the result and the totals all the same, so a refusing code would be told twice, and a
    /// missing result would read as a claim paid.
    /// </summary>
    [Script(nameof(ClaimMail))]
    static object Claim(Character character, int mail_id)
    {
        var letter = character.Mailbox.Find(mail_id, character.Store.Now);
        if (letter.IsClaimed)
            return Totals(character, eError.MailOverlap);
        if (MailPayments.LackingRoom(character, letter) is { } full)
            return Totals(character, full);
        MailPayments.Claim(character, letter);
        return Totals(character, eError.Success);
    }

    /// <summary>All the reward mail, or nothing: a reward without room refuses the claim with its bag's code.</summary>
    [Script(nameof(ClaimAllMail))]
    static object ClaimAll(Character character)
    {
        var letters = character.Mailbox.Waiting(character.Store.Now).Where(letter => !letter.IsMessage).ToList();
        Refusal.Unless(letters.Count > 0);
        foreach (var letter in letters)
            MailPayments.Claim(character, letter);
        return Totals(character);
    }

    [Script(nameof(RemoveMail))]
    static object Remove(Character character, int mail_id)
    {
        var letter = character.Mailbox.Find(mail_id, character.Store.Now);
        Refusal.Unless(!letter.IsClaimed);
        character.Mailbox.Remove(letter);
        return new { };
    }

    static Dictionary<string, object> Totals(Character character, eError result)
    {
        var totals = Totals(character);
        totals[Reply.Result] = (int)result;
        totals[Script.Common.CodeKey] = (int)eError.Success;
        return totals;
    }

    static Dictionary<string, object> Totals(Character character) =>
        new()
        {
            [Reply.Gold] = character.Wallet.Gold,
            [Reply.Gems] = character.Wallet.Gems,
            [Reply.Stamina] = character.Stamina.Amount,
        };

    static Dictionary<string, object> Entry(Letter letter)
    {
        var entry = new Dictionary<string, object>
        {
            [Reply.Id] = letter.Id,
            [Reply.Title] = letter.Title,
            [Reply.Text] = letter.Text,
            [Reply.Type] = letter.IsMessage ? MessageType : MessageType + 1,
            [Reply.IsRead] = letter.IsRead ? 1 : 0,
            [Reply.Expiration] = letter.Expires.ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture),
        };
        // A reward that is not there is left out, since the client reads a missing one as "null".
        foreach (var (index, reward) in letter.Rewards.Index())
        {
            var number = index + 1;
            entry[Reply.RewardType(number)] = $"{reward.Code}";
            entry[Reply.RewardItem(number)] = reward.Item;
            entry[Reply.RewardCount(number)] = $"{reward.Count}";
            entry[Reply.RewardGrade(number)] = $"{reward.Grade}";
            entry[Reply.RewardLevel(number)] = $"{reward.Level}";
        }
        return entry;
    }
}
