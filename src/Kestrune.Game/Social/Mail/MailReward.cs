using System.Globalization;

namespace Kestrune.Game.Social.Mail;

/// <summary>One row of the mailbox: a mail and its first reward.</summary>
public sealed class MailReward : Component
{
    const int TextLength = 120;

    // Kept for the single-reward popup, which nothing in the mailbox fills: the reward kinds of achievements.
    public RewardType rewardTypeEnum;
    public int amount;

    public int mailType,
        rewardItemID,
        mailID,
        mailInnerIndex,
        mailIndex,
        mailState;
    public string mailTitle = "",
        mailContent = "",
        mailStartDate = "",
        mailEndDate = "";
    public string[] rewardTypesArray = [],
        rewardValuesArray = [],
        rewardNamesArray = [],
        rewardStarArray = [],
        rewardReqLevelArray = [];

    [Bound]
    public Image characterSprite,
        ItemSprite;

    [Bound]
    public Label mailTitleValueLabel,
        mailDescriptionValueLabel,
        mailExpirationValueLabel,
        mailRewardItemLabel;

    [Bound]
    public Button openButton,
        deleteButton;

    public int MailID => mailID;
    public int MailInnerIndex => mailInnerIndex;
    public int MailType => mailType;
    public int MailState
    {
        get => mailState;
        set => mailState = value;
    }
    public string[] RewardTypesArray => rewardTypesArray;
    public string[] RewardValuesArray => rewardValuesArray;
    public string[] RewardNamesArray => rewardNamesArray;
    public string[] RewardStarArray => rewardStarArray;
    public string[] RewardReqLevelArray => rewardReqLevelArray;
    public int RewardItemID => rewardItemID;
    public Label OpenLabel => openButton.Owner.GetInChildren<Label>()!;

    public static MailReward Build(int index) =>
        Kit.Part<MailReward>(s =>
                Kit.Card(
                    // The sender's face sits on the picture's corner.
                    Kit.Slot(s.ItemSprite = Kit.Icon(null, 64), 84)
                        .Holding(s.characterSprite = Kit.Portrait(null, 44).Pinned(Anchor.BottomLeft, -14, -14)),
                    // The time left stands under the title, where the row is widest: its words run long in English.
                    Kit.Column(
                            s.mailTitleValueLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                            Kit.Row(Kit.Icon(Icons.Clock, 24), s.mailExpirationValueLabel = Kit.Label(Style.Small))
                                .Spaced(4)
                                .Aligned(Anchor.Left),
                            s.mailDescriptionValueLabel = Kit.Paragraph("", Style.Muted with { Size = 18 }).Tall(64)
                        )
                        .Spaced(2)
                        .FillWidth(),
                    s.mailRewardItemLabel = Kit.Label(Style.Number).Wide(200),
                    s.openButton = Kit.SmallButton("Claim", s.OnOpen, Tone.Green).Named($"Open{index + 1}"),
                    s.deleteButton = Kit.IconButton(Icons.Trash, s.OnDelete, Tone.Red, 48).Named($"Delete{index + 1}")
                )
            )
            .Named($"Mail{index + 1}");

    void OnOpen() => Screens.Find<MailScreen>(MailScreen.Panel).IfExists()?.OnOpenButtonClick(this);

    void OnDelete() => Screens.Find<MailScreen>(MailScreen.Panel).IfExists()?.OnDeleteButtonClick(this);

    public void ResetLabels() =>
        mailTitleValueLabel.Text = mailDescriptionValueLabel.Text = mailExpirationValueLabel.Text = "";

    /// <summary>Shows a record: its texts, how long it has left, its picture and its first reward.</summary>
    public void Fill(Mail record, DateTime now)
    {
        SetActive(true);
        (mailID, mailTitle, mailContent, mailType, mailStartDate, mailEndDate, mailState, mailInnerIndex) = (
            record.mailID,
            record.mailTitle,
            record.mailDescription,
            record.mailType,
            record.mailStartDates,
            record.mailEndDates,
            record.mailState,
            record.mailInnerIndex
        );
        rewardTypesArray = record.mailRewardType.Split('+');
        rewardValuesArray = record.mailRewardValue.Split('+');
        rewardNamesArray = record.mailRewardName.Split('+');
        rewardStarArray = record.mailRewardStar.Split('+');
        rewardReqLevelArray = record.mailRewardReqLevel.Split('+');

        mailTitleValueLabel.Text = Localization.Get(record.mailTitle);
        mailDescriptionValueLabel.Text =
            MarketNotice.Reword(record) ?? Localization.Get(MailScreen.Truncate(record.mailDescription, TextLength));
        openButton.SetActive(true);
        OpenLabel.Text = Localization.Get("Claim");
        mailExpirationValueLabel.Text = TimeLeft(record.mailEndDates, now);
        characterSprite.Sprite = Art.Sprite(Bundle.Extras, "1");
        mailRewardItemLabel.Text = RewardLabel(record, rewardNamesArray[0]);
    }

    /// <summary>
    /// Gold, gems, stamina, a box and a piece of gear by their kind's own words; any other reward by its name, and a
    /// message by none.
    /// </summary>
    static string RewardLabel(Mail record, string name) =>
        record.Kind is { } kind && (kind.Label != "" || kind.Suffix != "" || kind.TranslatesName) ? kind.Label(name)
        : record.IsMessage ? ""
        : Localization.Get(name);

    /// <summary>
    /// "left before expiration", then the days and hours left, one blank after the words only; on the last day, and
    /// once past, only the hours, with no blank at all.
    /// </summary>
    public static string TimeLeft(string expiry, DateTime now)
    {
        if (!DateTime.TryParse(expiry, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var end))
            return "";
        var left = end - now;
        var (days, hours) = (left.Days, left.Hours);
        var prefix = Localization.Get("left before expiration");
        return days < 1
            ? $"{prefix}{hours}{Localization.Get("Hours")}"
            : $"{prefix} {days}{Localization.Get("Days")}{hours}{Localization.Get("Hours")}";
    }
}
