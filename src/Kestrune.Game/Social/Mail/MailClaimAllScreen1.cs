/*
 * Lists up to four reward records in rows that are built once with the window. The first frame
 * fills the rows from Samples, replacing whatever they held, so other records have to be passed to
 * SetMailInfo after it. Each ClaimedEntry looks up its record's kind in MailRewardRow to choose
 * the picture and decide whether stars apply.
 */
namespace Kestrune.Game.Social.Mail;

/// <summary>A column of claimed rewards, each with its icon, amount and stars. It starts with three samples.</summary>
public sealed class MailClaimAllScreen1 : ActiveScreen
{
    public const string Panel = ScreenNames.MAIL_CLAIM_ALL_SCREEN_STRING;
    const int Entries = 4;

    static readonly Mail[] Samples =
    [
        new()
        {
            mailRewardType = "2",
            mailRewardValue = "1200",
            mailRewardName = "GEM",
        },
        new()
        {
            mailRewardType = "3",
            mailRewardValue = "2",
            mailRewardName = "Agni",
            mailRewardStar = "5",
        },
        new()
        {
            mailRewardType = "4",
            mailRewardValue = "20",
            mailRewardName = "Basic HP Potion",
        },
    ];

    [Bound]
    public ClaimedEntry[] rewardContent;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<MailClaimAllScreen1>(
            "Mail Rewards",
            s =>
                [
                    Kit.Column([.. s.rewardContent = Kit.Many(Entries, _ => ClaimedEntry.Build())]).Spaced(8),
                    Kit.MainButton("OK", s.OnConfirmButtonClick).OnBackKey(),
                ]
        );

    protected override void OnFirstFrame() => SetMailInfo([.. Samples]);

    /// <summary>
    /// Hides the rows past the list's end, so a shorter list leaves no earlier reward in view: the
    /// three samples fill rows 0 to 2 and hide row 3. Records past the last row are not shown.
    /// </summary>
    public void SetMailInfo(List<Mail> records)
    {
        for (var i = 0; i < rewardContent.Length; i++)
        {
            rewardContent[i].SetActive(i < records.Count);
            if (i < records.Count)
                rewardContent[i].Show(records[i]);
        }
    }

    /// <summary>
    /// Only closes the window; unlike MailClaimScreen's OK, it does not load the mailbox again
    /// first.
    /// </summary>
    public void OnConfirmButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    /// <summary>One claimed reward: the amount shows plain, and stars only for what has a grade.</summary>
    public sealed class ClaimedEntry : Component
    {
        [Bound]
        public Image icon;

        [Bound]
        public Label value;

        [Bound]
        public StarRow stars;

        public static ClaimedEntry Build() =>
            Kit.Part<ClaimedEntry>(s =>
                Kit.Card(
                        s.icon = Kit.Icon(null, 64),
                        s.value = Kit.Label(Style.Number).Wide(160),
                        s.stars = Kit.Stars(size: 24)
                    )
                    .Wide(420)
            );

        public void Show(Mail record)
        {
            // Looks up the whole type text, where Mail.Kind takes only the part before the first
            // "+". A null kind leaves the icon without a picture and the stars at 0.
            var kind = MailRewardRow.Find(record.mailRewardType);
            icon.Sprite = kind?.Picture(record.mailRewardName);
            var graded = kind?.Kind is MailRewardKind.Companion or MailRewardKind.Weapon or MailRewardKind.Armor;
            // A grade that does not parse as a whole number counts as 0, as does any kind outside
            // the three above; a weapon with "5" passes 5.
            stars.Show(graded && int.TryParse(record.mailRewardStar, out var count) ? count : 0);
            value.Text = record.mailRewardValue;
        }
    }
}
