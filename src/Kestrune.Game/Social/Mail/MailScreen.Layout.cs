/*
 * Builds the mailbox's window and fills the fields through which the rest of the class drives it.
 * Build makes the page first, its lambda storing each widget in the new screen as it is created,
 * then adds the back button and the purse, whose handlers need the finished screen. Tabs, arrows
 * and the claim-all button call straight into MailScreen's click methods. Nothing is loaded here:
 * the rows stay without mail until Show starts the load and SetMailInfoV2 fills them.
 */
namespace Kestrune.Game.Social.Mail;

/// <summary>The merchant, who keeps the post, beside the tabs, a page of rows and the page and claim-all buttons.</summary>
partial class MailScreen
{
    const int MerchantStyle = 0;

    [Bound]
    PagePurse currencies;

    /// <summary>
    /// The tabs' order is a contract: Show selects 0 for items, and OpenTab takes 0, 1 and 2 as
    /// item, gold and message.
    /// </summary>
    [Bound]
    TabBar tabs;

    [Bound]
    public Label noMailNotice;

    /// <summary>
    /// One page of rows, built once and refilled for every page and tab. Row i shows mail i +
    /// currentChunk * PageSize, so on the second page row 3 shows the mail at index 13.
    /// </summary>
    [Bound]
    public MailReward[] mailRewards;

    [Bound]
    public ScrollView mailScrollView;

    /// <summary>
    /// Counts from one while currentChunk counts from zero, hence the "1" it is built with.
    /// </summary>
    [Bound]
    public Label navigationLabel;

    [Bound]
    public Button ClaimAllButton;

    /// <summary>
    /// HideMerchant and ShowMerchant switch this rig's owner off and on, so it must be set before
    /// either runs.
    /// </summary>
    [Bound]
    public Rig merchantAnimation;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<MailScreen>(
            "Mail",
            s =>
                [
                    Merchant(s),
                    Kit.Panel(
                            s.tabs = Kit.Tabs(
                                ("Item", s.OnItemButtonClick),
                                ("Gold", s.OnGoldButtonClick),
                                ("Message", s.OnMessageButtonClick)
                            ),
                            Kit.Layer(
                                    (
                                        s.mailScrollView = Kit.List([
                                            .. s.mailRewards = Kit.Many(PageSize, MailReward.Build),
                                        ])
                                    ).Stretched(),
                                    s.noMailNotice = Kit.Label("There is no mail.", Style.Muted)
                                        .Pinned(Anchor.Center)
                                        .Hidden()
                                )
                                .FillWidth()
                                .FillHeight(),
                            Kit.Row(
                                    Kit.IconButton(Icons.Left, s.onPrevButtonClick).Named("PrevPage"),
                                    s.navigationLabel = Kit.Label("1", Style.Heading).Wide(48),
                                    Kit.IconButton(Icons.Right, s.onNextButtonClick).Named("NextPage"),
                                    Kit.Spacer(),
                                    s.ClaimAllButton = Kit.MainButton("Claim All", s.OnClaimAllButton, Icons.Gift)
                                        .Named("ClaimAllButton")
                                )
                                .FillWidth()
                        )
                        .Spaced(10)
                        .FillWidth()
                        .FillHeight(),
                ]
        );
        return screen.Holding(
            PagePurse.Corners(
                Kit.BackButton(screen.OnBackButtonClick).Named("BackButton"),
                out screen.currencies,
                (screen.OnGoldPlusButtonClick, screen.OnGemPlusButtonClick, screen.OnStaminaPlusButtonClick)
            )
        );
    }

    static SceneObject Merchant(MailScreen s) =>
        Townsfolk.Greeter("Merchant", MerchantStyle, "Let's see what the post has brought!", out s.merchantAnimation);
}
