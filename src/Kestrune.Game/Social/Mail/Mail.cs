/*
 * Carries one mail reward from the server's reply to the screens, with amounts, grades and dates
 * kept as text that the readers parse. MailFiling.Record fills it through an initializer,
 * MailAnnouncementScreen.RewardAt through the long constructor. IsMessage and Kind are worked out
 * on each read, so they follow any change to mailType or mailRewardType, and MailFiling.TabOf
 * picks the tab from them.
 */
namespace Kestrune.Game.Social.Mail;

/// <summary>
/// One reward of one mail, or a message without any. A mail's second and third rewards hang under its first, which
/// is the one that the mailbox lists.
/// </summary>
public sealed class Mail
{
    public int mailID { get; set; }
    /// <summary>
    /// In records that MailFiling reads, the mail's position in the reply, counted from 0 and
    /// shared by its hung rewards; MailClaimScreen finds a claimed row's record by it.
    /// </summary>
    public int mailInnerIndex { get; set; }
    public int mailIndex { get; set; }
    public string mailTitle { get; set; } = "";
    public string mailDescription { get; set; } = "";
    public int mailType { get; set; }
    public int mailRewardItemID { get; set; }
    public string mailRewardValue { get; set; } = "";
    /// <summary>
    /// One kind's code or several joined by "+"; the parts of "1+2" then pair by position with
    /// those of the name, value and star.
    /// </summary>
    public string mailRewardType { get; set; } = "";
    public string mailRewardName { get; set; } = "";
    public string mailRewardStar { get; set; } = "";
    public string mailRewardReqLevel { get; set; } = "";
    public int mailState { get; set; }
    public string mailStartDates { get; set; } = "";
    public string mailEndDates { get; set; } = "";
    public Mail? otherReward1 { get; set; }
    public Mail? otherReward2 { get; set; }

    public Mail() { }

    /// <summary>
    /// The two tuples pair by position, and many neighbours share a type, so swapped arguments
    /// would compile and land in the wrong properties.
    /// </summary>
    public Mail(
        int MailInnerIndex,
        int MailID,
        string MailTitle,
        string MailDescription,
        int MailType,
        string MailRewardVal,
        string MailRewardType,
        string MailRewardName,
        int MailState,
        string MailStartDate,
        string MailEndDate,
        string MailRewardStar,
        string MailRewardReqLevel,
        int MailIndex,
        int MailRewardItemID
    ) =>
        (
            mailInnerIndex,
            mailID,
            mailTitle,
            mailDescription,
            mailType,
            mailRewardValue,
            mailRewardType,
            mailRewardName,
            mailState,
            mailStartDates,
            mailEndDates,
            mailRewardStar,
            mailRewardReqLevel,
            mailIndex,
            mailRewardItemID
        ) = (
            MailInnerIndex,
            MailID,
            MailTitle,
            MailDescription,
            MailType,
            MailRewardVal,
            MailRewardType,
            MailRewardName,
            MailState,
            MailStartDate,
            MailEndDate,
            MailRewardStar,
            MailRewardReqLevel,
            MailIndex,
            MailRewardItemID
        );

    public bool IsMessage => mailType == Script.Mail.MessageType;

    /// <summary>The first reward's kind; legacy records join several with "+".</summary>
    public MailRewardRow? Kind => MailRewardRow.Find(mailRewardType.Split('+')[0]);

    /// <summary>The mail's rewards in order: this record and those hung under it.</summary>
    public IEnumerable<Mail> Rewards()
    {
        yield return this;
        // The second and third are tested apart, so a mail with only a first and a third yields
        // two. Rewards hung under those are not followed.
        if (otherReward1 is { } second)
            yield return second;
        if (otherReward2 is { } third)
            yield return third;
    }
}
