using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Game.Social.Mail;

/// <summary>How the mailbox's reply becomes records, and the records the mailbox's tabs.</summary>
public static class MailFiling
{
    /// <summary>
    /// A record for each mail's first reward, or for a message without one, with the mail's second and third rewards
    /// hung under it. A reward mail without a first reward gives no record, and its other rewards go with it.
    /// </summary>
    public static List<Mail> Read(JsonView entries)
    {
        var records = new List<Mail>();
        foreach (var (index, entry) in entries.Index())
        {
            if (!entry[Reply.RewardType(1)].Exists && entry[Reply.Type].Int != MessageType)
                continue;
            var first = Record(entry, index, 1);
            if (entry[Reply.RewardType(2)].Exists)
                first.otherReward1 = Record(entry, index, 2);
            if (entry[Reply.RewardType(3)].Exists)
                first.otherReward2 = Record(entry, index, 3);
            records.Add(first);
        }
        return records;
    }

    /// <summary>A record for each reward that the mails carry, and none for a message without one.</summary>
    public static List<Mail> ReadEachReward(JsonView entries)
    {
        var records = new List<Mail>();
        foreach (var (index, entry) in entries.Index())
            for (var reward = 1; reward <= 3; reward++)
                if (entry[Reply.RewardType(reward)].Exists)
                    records.Add(Record(entry, index, reward, expiryEnd: ' '));
        return records;
    }

    /// <summary>Messages to their tab; the rest by their first reward's kind, gold and gems apart.</summary>
    public static void File(MailScreen screen, List<Mail> records) => File(screen, records, record => TabOf(record));

    /// <param name="tabOf">The tab of a record; none keeps it out of the tabs, though it stays in the box.</param>
    public static void File(MailScreen screen, List<Mail> records, Func<Mail, MailTab?> tabOf) =>
        File(screen, records, records, tabOf);

    /// <param name="filed">The records that take a place in a tab; the others of all stand only in the box's list.</param>
    public static void File(MailScreen screen, List<Mail> all, List<Mail> filed, Func<Mail, MailTab?> tabOf)
    {
        screen.mailItemList.Clear();
        screen.mailGoldList.Clear();
        screen.mailMessageList.Clear();
        foreach (var record in filed)
            (
                tabOf(record) switch
                {
                    MailTab.Message => screen.mailMessageList,
                    MailTab.Gold => screen.mailGoldList,
                    MailTab.Item => screen.mailItemList,
                    _ => null,
                }
            )?.Add(record);
        screen.mailsArray = [.. all];
        screen.mailMasterList = MailScreen.splitList(all, MailScreen.PageSize);
    }

    public static MailTab TabOf(Mail record) => record.IsMessage ? MailTab.Message : record.Kind?.Tab ?? MailTab.Item;

    /// <summary>The expiry up to the first of its ends: the fraction of a second, or the time of day.</summary>
    static Mail Record(JsonView entry, int index, int reward, char expiryEnd = '.') =>
        new()
        {
            mailInnerIndex = index,
            mailID = entry[Reply.Id].Int,
            mailTitle = entry[Reply.Title].Text,
            mailDescription = entry[Reply.Text].Text,
            mailType = entry[Reply.Type].Int,
            mailState = entry[Reply.IsRead].Int,
            mailEndDates = entry[Reply.Expiration].Text.Split(expiryEnd)[0],
            mailRewardType = entry[Reply.RewardType(reward)].Text,
            mailRewardName = entry[Reply.RewardItem(reward)].Text,
            mailRewardValue = entry[Reply.RewardCount(reward)].Text,
            mailRewardStar = entry[Reply.RewardGrade(reward)].Text,
            mailRewardReqLevel = entry[Reply.RewardLevel(reward)].Text,
        };
}
