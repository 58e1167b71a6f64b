namespace Kestrune.Game.Social.Mail;

/// <summary>
/// What a claim gave: the up to three rewards of one mail, or a list of everything that claim-all took. OK shows the
/// mailbox again, and only then closes.
/// </summary>
public sealed class MailClaimScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MAIL_CLAIM_SCREEN_STRING;
    public const string ScrollPanel = "MailClaimScrollPanel";

    /// <summary>The fixed slots; the list's window has none.</summary>
    [Bound]
    public MailClaimSlot[] mailClaimSlots;

    /// <summary>Claim-all's list; one slot for each reward is added to it.</summary>
    [Bound]
    public ScrollView ScrollListTab;

    public bool isSummonTicket;

    const float ListWidth = 1200;
    const float ListHeight = 680;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<MailClaimScreen>(
            "Mail Rewards",
            s =>
                [
                    Kit.Row([.. s.mailClaimSlots = Kit.Many(Script.Mail.MostRewards, _ => MailClaimSlot.Build())]),
                    (s.ScrollListTab = Kit.Shelf()).Hidden(),
                    Kit.MainButton("OK", s.OnConfirmClickButton).OnBackKey(),
                ]
        );

    // Rows of six, two in view, so that a claim of many mails shows most of what it gave without scrolling. No cross:
    // like the single claim's window, it closes only through its OK, once the mailbox has loaded again.
    [Template(ScrollPanel, Bundle.Ui)]
    static SceneObject BuildList() =>
        Kit.Modal<MailClaimScreen>(s =>
            Kit.Window(
                    "Mail Rewards",
                    [
                        s.ScrollListTab = Kit.Grid(MailClaimSlot.Width, MailClaimSlot.Height),
                        Kit.Row([.. s.mailClaimSlots = Kit.Many(0, _ => MailClaimSlot.Build())]).Hidden(),
                        Kit.MainButton("OK", s.OnConfirmClickButton).OnBackKey(),
                    ]
                )
                .Sized(ListWidth, ListHeight)
        );

    /// <summary>The window comes up without a sound of its own; the claim's tap has sounded already.</summary>
    public static void Open(MailReward row) => Screens.Open<MailClaimScreen>(Panel).IfExists()?.InitializeData(row);

    public static void OpenAll(List<Mail> claimed) =>
        Screens.Open<MailClaimScreen>(ScrollPanel).IfExists()?.RewardsScrollPanelInitialize(claimed);

    /// <summary>
    /// The claimed row's mail as the mailbox's open tab holds it, with the rewards hung under it in the second and
    /// third slots; with no mailbox, the row's own rewards, one to a slot.
    /// </summary>
    public void InitializeData(MailReward row)
    {
        isSummonTicket = false;
        var types = row.RewardTypesArray;
        var count = types.Count(type => type != "");
        if (MailScreen.IsTicket(types.FirstOrDefault() ?? ""))
        {
            isSummonTicket = true;
            InventoryDataHandler.Instance.LoadSummonTicketData();
        }
        if (MailScreen.Current is { } mailbox)
        {
            if (!mailbox.bIsItemTabOpen && !mailbox.bIsGoldTabOpen)
                return;
            var list = mailbox.bIsItemTabOpen ? mailbox.mailItemList : mailbox.mailGoldList;
            if (list.Find(mail => mail.mailInnerIndex == row.MailInnerIndex) is not { } record)
                return;
            mailClaimSlots[0].SetActive(true);
            mailClaimSlots[1].SetActive(record.otherReward1 is not null);
            mailClaimSlots[2].SetActive(record.otherReward2 is not null);
            MailSlotSetting(0, record);
            MailSlotSetting(1, record.otherReward1);
            MailSlotSetting(2, record.otherReward2);
            return;
        }
        for (var slot = 0; slot < mailClaimSlots.Length; slot++)
            mailClaimSlots[slot].SetActive(count >= slot + 1);
        // A row of more kinds than there are slots shows the first three.
        for (var n = 0; n < Math.Min(count, mailClaimSlots.Length); n++)
        {
            mailClaimSlots[n].InitializeDefaultSlot();
            var reward = new Mail
            {
                mailRewardType = At(types, n),
                mailRewardName = At(row.RewardNamesArray, n),
                mailRewardStar = At(row.RewardStarArray, n),
                mailRewardValue = At(row.RewardValuesArray, n),
                mailRewardReqLevel = At(row.RewardReqLevelArray, n),
                mailRewardItemID = row.RewardItemID,
            };
            mailClaimSlots[n].InitializeMailReward(reward);
            MailSlotSetting(n, reward);
        }
    }

    static string At(string[] parts, int index) => index < parts.Length ? parts[index] : "";

    /// <summary>
    /// Each record and the rewards hung under it, in order; claim-all has marked every store already. Kept: claimed
    /// potions count into the carried stack at once, as a fixed slot's do, else a save before their bag loads again
    /// would report the older count and lose them (fault: lost data).
    /// </summary>
    public void RewardsScrollPanelInitialize(List<Mail> records)
    {
        foreach (var reward in records.SelectMany(record => record.Rewards()))
        {
            ScrollListTab.Add(MailClaimSlot.Build).InitializeMailReward(reward);
            reward.Kind?.Look?.CountIn(reward.mailRewardName, reward.mailRewardValue);
        }
    }

    void MailSlotSetting(int slot, Mail? record)
    {
        if (record is null)
            return;
        mailClaimSlots[slot].InitializeMailReward(record);
        Take(record);
    }

    static void Take(Mail reward) => reward.Kind?.Look?.Claim(reward.mailRewardName, reward.mailRewardValue);

    public void OnConfirmClickButton()
    {
        PlayButtonSFX();
        StartTask(ReloadMail());
    }

    IEnumerator ReloadMail()
    {
        if (MailScreen.Current is { } mailbox)
            yield return ServerFunction.Mail.LoadMail(mailbox);
        OnBack();
    }
}
