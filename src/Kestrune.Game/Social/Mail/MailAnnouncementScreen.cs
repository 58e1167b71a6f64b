namespace Kestrune.Game.Social.Mail;

/// <summary>
/// One mail shown whole: an announcement or a notice as text alone, a reward mail with its rewards, time left and
/// a claim button. Delete only fades a notice and closes the window; nothing is sent.
/// </summary>
public sealed class MailAnnouncementScreen : ActiveScreen
{
    public const string Panel = "MailAnnouncementPanel";
    public const int AnnouncementType = 1;
    public const int NoticeType = 6;

    const float FadeSeconds = 2;
    const float FadeStepSeconds = 0.005f;
    const float FadePerSecond = 0.5f;

    public int mailID,
        mailType,
        totalRewardCount;
    public MailReward? mailRewardReceiver;

    [Bound]
    public Label MailTitle,
        MailHeaderLabel,
        MailDescription,
        MailDurationLabel;

    [Bound]
    public Button ClaimRewardsButton,
        DeleteButton,
        CloseButton;

    [Bound]
    public SceneObject RewardsArea;

    [Bound]
    public MailClaimSlot[] mailClaimSlots;

    [Bound]
    public CanvasGroup DeleteNoticeContainer;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<MailAnnouncementScreen>(
            "Mail",
            900,
            600,
            s =>
                [
                    s.MailTitle = Kit.Label(Style.Heading),
                    Kit.Parchment(
                            s.MailHeaderLabel = Kit.Label(Style.Ink with { Bold = true }),
                            s.MailDescription = Kit.Paragraph("", Style.Ink)
                        )
                        .FillWidth(),
                    s.MailDurationLabel = Kit.Label(Style.Small),
                    s.RewardsArea = Kit.Row([
                        .. s.mailClaimSlots = Kit.Many(Script.Mail.MostRewards, _ => MailClaimSlot.Build()),
                    ]),
                    Kit.Row(
                        s.DeleteButton = Kit.Button("Delete", s.OnDeleteButtonClick, Tone.Red),
                        s.CloseButton = Kit.Button("Close", s.OnCloseButtonClick, Tone.Slate).OnBackKey(),
                        s.ClaimRewardsButton = Kit.MainButton("Claim", s.OnClaimRewardsButtonClick)
                    ),
                    (
                        s.DeleteNoticeContainer = Kit.Toast(Kit.Label("The mail has been deleted.", Style.Hud))
                            .Owner.GetOrAdd<CanvasGroup>()
                    ).Owner.Hidden(),
                ]
        );

    public void InitializeMessage(MailReward row)
    {
        mailRewardReceiver = row;
        MailTitle.Text = row.mailTitle;
        (mailID, mailType) = (row.mailID, row.mailType);
        MailDurationLabel.Text = TimeLeft(row.mailEndDate, Clock.Now);
        var isText = mailType is AnnouncementType or NoticeType;
        ClaimRewardsButton.SetActive(!isText);
        MailDurationLabel.SetActive(!isText);
        RewardsArea.SetActive(!isText);
        if (mailType == AnnouncementType)
            (MailHeaderLabel.Text, MailDescription.Text) = (Localization.Get("Announcement"), row.mailContent);
        else if (mailType == NoticeType)
            (MailHeaderLabel.Text, MailDescription.Text) = (Localization.Get("Notice"), NoticeText(row.mailContent));
        else
            ShowRewards(row);
    }

    /// <summary>Days, hours and minutes left, then "left before expiration"; all three fall below 0 once it has passed.</summary>
    public static string TimeLeft(string expiry, DateTime now)
    {
        if (!DateTime.TryParse(expiry, System.Globalization.CultureInfo.InvariantCulture, out var end))
            return "";
        var left = end - now;
        return $"{left.Days}d {left.Hours}h {left.Minutes}m{Localization.Get("left before expiration")}";
    }

    /// <summary>A heading, a colon, then items parted by "*": the heading's text, then one item to a line.</summary>
    public static string NoticeText(string content)
    {
        var parts = content.Split(':');
        var items = parts.Length > 1 ? parts[1].Split('*') : [];
        return Localization.Get(parts[0] + ":\n\n") + string.Concat(items.Select(item => item + "\n"));
    }

    /// <summary>
    /// One to three kinds show that many slots; any other count leaves the slots as they stand. Each kind then fills
    /// its slot in turn: a mail never carries more than the three, and a row of a fourth fails there.
    /// </summary>
    void ShowRewards(MailReward row)
    {
        (MailHeaderLabel.Text, MailDescription.Text) = (Localization.Get("Mail Rewards"), row.mailContent);
        totalRewardCount = row.RewardTypesArray.Count(type => type != "");
        if (totalRewardCount is >= 1 and <= 3)
            for (var n = 0; n < mailClaimSlots.Length; n++)
                mailClaimSlots[n].SetActive(n < totalRewardCount);
        for (var n = 0; n < totalRewardCount; n++)
            mailClaimSlots[n].InitializeMailReward(RewardAt(row, n));
    }

    /// <summary>The row's reward at a position, as a record of its own.</summary>
    public static Mail RewardAt(MailReward row, int n) =>
        new(
            0,
            0,
            "",
            "",
            0,
            At(row.RewardValuesArray, n),
            At(row.RewardTypesArray, n),
            At(row.RewardNamesArray, n),
            0,
            "",
            "",
            At(row.RewardStarArray, n),
            At(row.RewardReqLevelArray, n),
            0,
            0
        );

    public void OnClaimRewardsButtonClick()
    {
        Freeze();
        PlayButtonSFX();
        StartTask(ClaimMailReward(mailID, mailType));
    }

    IEnumerator ClaimMailReward(int id, int type)
    {
        if (mailRewardReceiver is { } row)
            yield return CoroutineHandler.RunCoroutine(ServerFunction.Mail.MailReceive(id, type, row));
    }

    public void OnDeleteButtonClick()
    {
        Freeze();
        StartTask(FadeWindow(DeleteNoticeContainer));
    }

    public void OnCloseButtonClick() => OnBack();

    public void OnConfirmButtonClick() => OnBack();

    IEnumerator FadeWindow(CanvasGroup group)
    {
        group.Owner.SetActive(true);
        group.Alpha = 1;
        StartTask(DoFade(group));
        yield return Wait.Seconds(FadeSeconds);
        OnBack();
    }

    static IEnumerator DoFade(CanvasGroup group)
    {
        for (; group.Alpha > 0; group.Alpha -= FadePerSecond * Clock.Delta)
            yield return Wait.Seconds(FadeStepSeconds);
        group.Interactable = false;
    }

    void Freeze() => ClaimRewardsButton.Interactable = DeleteButton.Interactable = CloseButton.Interactable = false;

    static string At(string[] parts, int n) => n < parts.Length ? parts[n] : "";
}
