using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Game.Social.Mail;

/// <summary>How the mailbox's reply becomes records, and the records the mailbox's tabs.</summary>
public static class MailFiling
{
    /// <summary>
    /// A record for each mail's first reward, or for a message without one, with its other rewards hung under it. A
    /// reward mail without a first reward is dropped whole.
    /// </summary>
    public static List<Mail> Read(JsonView entries)
    {
        var records = new List<Mail>();
        foreach (var (index, entry) in entries.Index())
        {
            var isMessage = entry[Reply.Type].Int == MessageType;
            if (!entry[Reply.RewardType(1)].Exists && !isMessage)
                continue;
            var first = Record(entry, index, 1);
            first.otherReward1 = entry[Reply.RewardType(2)].Exists ? Record(entry, index, 2) : null;
            first.otherReward2 = entry[Reply.RewardType(3)].Exists ? Record(entry, index, 3) : null;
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
    public static void File(MailScreen screen, List<Mail> records, Func<Mail, MailTab?> tabOf)
    {
        screen.mailItemList.Clear();
        screen.mailGoldList.Clear();
        screen.mailMessageList.Clear();
        foreach (var record in records)
            (
                tabOf(record) switch
                {
                    MailTab.Message => screen.mailMessageList,
                    MailTab.Gold => screen.mailGoldList,
                    MailTab.Item => screen.mailItemList,
                    _ => null,
                }
            )?.Add(record);
        screen.mailsArray = [.. records];
        screen.mailMasterList = MailScreen.splitList(records, MailScreen.PageSize);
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
