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

    // Its OK has loaded the mailbox already.
    bool isReloaded;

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

    // Rows of six, two in view, so that a claim of many mails shows most of what it gave without scrolling.
    [Template(ScrollPanel, Bundle.Ui)]
    static SceneObject BuildList() =>
        Kit.Popup<MailClaimScreen>(
            "Mail Rewards",
            ListWidth,
            ListHeight,
            s =>
                [
                    s.ScrollListTab = Kit.Grid(MailClaimSlot.Width, MailClaimSlot.Height),
                    Kit.Row([.. s.mailClaimSlots = Kit.Many(0, _ => MailClaimSlot.Build())]).Hidden(),
                    Kit.MainButton("OK", s.OnConfirmClickButton),
                ]
        );

    public static void Open(MailReward row)
    {
        SoundManager.Instance.PlaySFX(AudioNames.GOLD_PICK_UP_SFX);
        Screens.Open<MailClaimScreen>(Panel).IfExists()?.InitializeData(row);
    }

    public static void OpenAll(List<Mail> claimed)
    {
        SoundManager.Instance.PlaySFX(AudioNames.GOLD_PICK_UP_SFX);
        Screens.Open<MailClaimScreen>(ScrollPanel).IfExists()?.RewardsScrollPanelInitialize(claimed);
    }

    /// <summary>The claimed row's mail as the mailbox's open tab holds it, with the rewards hung under it.</summary>
    public void InitializeData(MailReward row)
    {
        isSummonTicket = MailScreen.IsTicket(row.RewardTypesArray.FirstOrDefault() ?? "");
        if (isSummonTicket)
            InventoryDataHandler.Instance.LoadSummonTicketData();
        if (MailScreen.Current is not { } mailbox || (!mailbox.bIsItemTabOpen && !mailbox.bIsGoldTabOpen))
            return;
        var list = mailbox.bIsItemTabOpen ? mailbox.mailItemList : mailbox.mailGoldList;
        if (list.Find(mail => mail.mailInnerIndex == row.MailInnerIndex) is not { } record)
            return;
        var rewards = record.Rewards().ToList();
        for (var slot = 0; slot < mailClaimSlots.Length; slot++)
        {
            mailClaimSlots[slot].SetActive(slot < rewards.Count);
            if (slot < rewards.Count)
                MailSlotSetting(slot, rewards[slot]);
        }
    }

    /// <summary>Each record and the rewards hung under it, in order.</summary>
    public void RewardsScrollPanelInitialize(List<Mail> records)
    {
        foreach (var reward in records.SelectMany(record => record.Rewards()))
        {
            ScrollListTab.Add(MailClaimSlot.Build).InitializeMailReward(reward);
            Take(reward);
        }
    }

    void MailSlotSetting(int slot, Mail record)
    {
        mailClaimSlots[slot].InitializeMailReward(record);
        Take(record);
    }

    static void Take(Mail reward) => reward.Kind?.Look?.Claim(reward.mailRewardName, reward.mailRewardValue);

    public void OnConfirmClickButton()
    {
        PlayButtonSFX();
        StartTask(ReloadMail());
    }

    /// <summary>Closed by its cross or by Escape, it loads the mailbox again as its OK does, so that the box no
    /// longer lists, or claims again, what was just claimed.</summary>
    public override void OnBack()
    {
        if (!isReloaded && MailScreen.Current is { } mailbox)
            CoroutineHandler.RunCoroutine(ServerFunction.Mail.LoadMail(mailbox));
        isReloaded = false;
        base.OnBack();
    }

    IEnumerator ReloadMail()
    {
        if (MailScreen.Current is { } mailbox)
            yield return ServerFunction.Mail.LoadMail(mailbox);
        isReloaded = true;
        OnBack();
    }
}
