using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrune.Game.Social.Mail;

/// <summary>
/// The mailbox: mails under their item, gold and message tabs, ten to a page. A row's button claims it, the trash
/// deletes it, and claim-all takes every reward at once. The server pays each claim once.
/// </summary>
public sealed partial class MailScreen : ActiveScreen, ICurrencyDisplay
{
    public const string Panel = ScreenNames.MAIL_SCREEN_STRING;
    public const int PageSize = 10;
    public const string MailSound = "Mail";

    // The records of the last load; the Mail group fills them.
    public List<Mail> mails = [];
    public List<List<Mail>> mailMasterList = [];
    public Mail[]? mailsArray;
    public List<Mail> mailItemList = [],
        mailGoldList = [],
        mailMessageList = [];
    public int totalMailCount,
        currentChunk,
        maxChunk,
        prevChunk;
    public bool isFirstOpen,
        bIsItemTabOpen,
        bIsGoldTabOpen,
        bisMessageTabOpen;

    /// <summary>The tab whose list the rows show.</summary>
    public List<Mail> OpenList =>
        bIsItemTabOpen ? mailItemList
        : bIsGoldTabOpen ? mailGoldList
        : mailMessageList;

    public static MailScreen? Current => Screens.Find<MailScreen>(Panel);

    public override void Show()
    {
        base.Show();
        InitializePlayerCurrency();
        (bIsItemTabOpen, bIsGoldTabOpen, bisMessageTabOpen) = (true, false, false);
        tabs.Select(0);
        ResetMail();
        StartTask(ServerFunction.Mail.LoadMail(this));
        isFirstOpen = true;
    }

    /// <summary>Gives back what the opening screen hid: the town's menu, the chat unless its toggle holds it open.</summary>
    public override void OnBack()
    {
        if (GameInformation.SceneName == Scenes.Lobby)
        {
            if (LobbyHUDScreen.Current is { } hud)
            {
                hud.hudContainer.SetActive(true);
                ChatPrompts.AllowChatWindow();
            }
            if (NoGuildScreen.Get.IfExists() is { m_bNoInGameGuildPanel: true } noGuild)
                noGuild.NoInGameGuildPanel.SetActive(true);
        }
        else if (
            GameInformation.SceneName == Scenes.Mine
            && Screens.Find<MineHUDPanel>(MineHUDPanel.Panel) is { ChatToggleButton.IsOn: false }
        )
            HudSteps.HideChat(false);
        Screens.Close(Panel);
    }

    /// <summary>Over the guild's management page, the pointer that the mail button hid comes back.</summary>
    public void OnBackButtonClick()
    {
        Screens.Find<GuildScreenController>().IfExists()?.m_DataScreen.detailContent.RestorePointer();
        PlayButtonSFX();
        OnBack();
    }

    public void OnGoldPlusButtonClick() => BuyInTown(hud => hud.OnGoldPlusButtonClick());

    public void OnGemPlusButtonClick() => BuyInTown(hud => hud.OnGemPlusButtonClick());

    public void OnStaminaPlusButtonClick() => BuyInTown(hud => hud.OnStaminaPlusButtonClick());

    /// <summary>
    /// Over the town's menu a plus button opens the mall through it, the merchant stepping out until the mall closes;
    /// anywhere else, the mine's for one, it does nothing.
    /// </summary>
    void BuyInTown(Action<LobbyHUDScreen> plus)
    {
        if (LobbyHUDScreen.Current is not { } hud)
            return;
        HideMerchant();
        plus(hud);
    }

    public void InitializePlayerCurrency() => currencies.Refresh();

    void ICurrencyDisplay.RefreshCurrencies() => InitializePlayerCurrency();

    public void OnItemButtonClick() => OpenTab(0);

    public void OnGoldButtonClick() => OpenTab(1);

    public void OnMessageButtonClick() => OpenTab(2);

    /// <summary>
    /// Every tab opens on its first page, and says so when it holds no mail. The shown rows' buttons then read the
    /// tab's word; the gold tab finds its rows before it fills the page, so a row that it newly shows keeps "Claim".
    /// </summary>
    void OpenTab(int tab)
    {
        PlayButtonSFX();
        (bIsItemTabOpen, bIsGoldTabOpen, bisMessageTabOpen) = (tab == 0, tab == 1, tab == 2);
        currentChunk = 0;
        maxChunk = LastPage(OpenList);
        MailReward[] shownBefore = [.. mailRewards.Where(row => row.Owner.Active)];
        SetMailInfoV2(OpenList);
        var caption = Localization.Get(bisMessageTabOpen ? "Delete" : "Receive");
        foreach (var row in bIsGoldTabOpen ? shownBefore : mailRewards)
            if (row.Owner.Active)
                row.OpenLabel.Text = caption;
    }

    public void onPrevButtonClick() => TurnPage(-1);

    public void onNextButtonClick() => TurnPage(+1);

    /// <summary>A page turns in silence, unlike a tab.</summary>
    void TurnPage(int step)
    {
        prevChunk = currentChunk;
        if (currentChunk + step < 0 || currentChunk + step > maxChunk)
            return;
        currentChunk += step;
        SetMailInfoV2(OpenList);
        StartTask(RefreshWindow());
        navigationLabel.Text = $"{currentChunk + 1}";
    }

    /// <summary>Opens and claims a row, unless a bag that its rewards fill is full.</summary>
    public void OnOpenButtonClick(MailReward row)
    {
        PlayButtonSFX();
        if (MailRewardKinds.AnyBagFull(row.rewardTypesArray))
        {
            Dialogs.Message("Inventory slots are full!");
            return;
        }
        StartTask(OpenMail(row));
    }

    /// <summary>Opening and claiming without the bag test, and without waiting for the opening.</summary>
    public void ExecuteOpenMail(MailReward row)
    {
        if (row.mailState == 0)
        {
            StartTask(ServerFunction.Mail.OpenMail(row.mailID, row.mailType));
            row.mailState = 1;
            if (Array.Find(mailsArray ?? [], mail => mail.mailInnerIndex == row.mailInnerIndex) is { } entry)
                entry.mailState = 1;
        }
        CheckForOpenedMail();
        StartTask(ClaimMailReward(row.mailID, row.mailType, row));
    }

    /// <summary>The small notice of one reward, of the kind the row was given.</summary>
    public void OnClaimButtonClick(MailReward row)
    {
        PlayButtonSFX();
        if (Screens.Open<ObtainScreenMail>(ObtainScreenMail.Panel) is not { } notice)
            return;
        if (row.rewardTypeEnum is RewardType.COMPANION or RewardType.GEM or RewardType.GOLD)
            notice.RewardTypeEnum = (ObtainScreenMail.RewardType)(int)row.rewardTypeEnum;
        notice.InitializeIcon();
        notice.InitializeMessage(row.amount);
    }

    /// <summary>Marks every mail of a list read, sending each opening without waiting.</summary>
    public void OpenAllMail(List<Mail> mailData)
    {
        foreach (var mail in mailData)
        {
            StartTask(ServerFunction.Mail.OpenMail(mail.mailID, mail.mailType));
            mail.mailState = 1;
        }
    }

    public IEnumerator AllMail()
    {
        yield return CoroutineHandler.RunCoroutine(ServerFunction.Mail.AllMailReceive());
    }

    /// <summary>A record whose reward is of the summon-ticket kinds.</summary>
    public static bool CheckForSummonTicketMail(Mail mail) => IsTicket(mail.mailRewardType);

    /// <summary>A row with a reward of the summon-ticket kinds anywhere among its kinds.</summary>
    public static bool CheckForSummonTicketMail(MailReward reward) => Array.Exists(reward.rewardTypesArray, IsTicket);

    /// <summary>The codes that the mailbox takes for a summon ticket's: the tickets' own, and the costume's before them.</summary>
    public static bool IsTicket(string code) => code is "12" or "13" or "14" or "15";

    public void ShowMerchant() => merchantAnimation.Owner.SetActive(true);

    public void HideMerchant() => merchantAnimation.Owner.SetActive(false);

    public IEnumerator OpenMail(MailReward row)
    {
        if (row.mailState == 0)
        {
            yield return ServerFunction.Mail.OpenMail(row.mailID, row.mailType);
            row.mailState = 1;
            if (Array.Find(mailsArray ?? [], mail => mail.mailInnerIndex == row.mailInnerIndex) is { } entry)
                entry.mailState = 1;
        }
        CheckForOpenedMail();
        yield return ClaimMailReward(row.mailID, row.mailType, row);
    }

    public IEnumerator ClaimMailReward(int mail_id, int mailType, MailReward row)
    {
        yield return CoroutineHandler.RunCoroutine(ServerFunction.Mail.MailReceive(mail_id, mailType, row));
    }

    /// <summary>Asks before a mail goes, with no tap of its own: the question comes at once.</summary>
    public void OnDeleteButtonClick(MailReward row)
    {
        CheckForOpenedMail();
        if (Dialogs.Ask("Are you sure to delete this mail?") is not { } dialog)
            return;
        dialog.IsDeleteMail = true;
        dialog.InitializeMailID(row.mailID, 0);
    }

    /// <summary>Claims every reward mail, unless a bag that an item mail fills is full.</summary>
    public void OnClaimAllButton()
    {
        PlayButtonSFX();
        if (mailGoldList.Count == 0 && mailItemList.Count == 0)
            return;
        foreach (var mail in mailItemList)
            if (MailRewardKinds.AnyBagFull(mail.mailRewardType.Split('+')))
            {
                Dialogs.Message("Inventory slots are full!");
                return;
            }
        CoroutineHandler.RunCoroutine(ServerFunction.Mail.AllMailReceive());
        InventoryAllFirstLoadTrue();
    }

    /// <summary>A claim-all of the older kind: the new totals, then what was claimed, and an empty box.</summary>
    public void allMail(int gold, int gem)
    {
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (gold, gem);
        InitializePlayerCurrency();
        LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
        MailClaimScreen.OpenAll([.. mailGoldList, .. mailItemList]);
        ClearMail();
    }

    /// <summary>Every bag loads again when next shown.</summary>
    // Kept: the companions' bag is marked too. Left loaded as it stands, it would not show a companion that the
    // claim has just brought until it happened to load again (fault: a plainly wrong result).
    public static void InventoryAllFirstLoadTrue()
    {
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadAccessory = false;
        bags.FirstLoadItem = bags.FirstLoadMaterial = bags.FirstLoadArmorCostume = bags.FirstLoadJewel = false;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
    }

    /// <summary>Shows the page <see cref="currentChunk"/> of a list.</summary>
    public void SetMailInfoV2(List<Mail> mailList)
    {
        ResetMail();
        for (var i = 0; i < mailRewards.Length; i++)
        {
            var index = i + currentChunk * PageSize;
            if (index >= mailList.Count)
                break;
            SetMailRewardsTab(i, mailList[index]);
        }
    }

    public void SetMailRewardsTab(int nRewardsIndex, Mail listMail)
    {
        var row = mailRewards[nRewardsIndex];
        row.Fill(listMail, Clock.Now);
        row.ItemSprite.Sprite = SetSpriteMailType(listMail, row);
    }

    /// <summary>
    /// The picture of the last row filled with a reward of a kind that has one; a reward of another kind, a summon
    /// ticket's, shows it too, and before any such row the gift.
    /// </summary>
    public Sprite? mailRewardSprite = Icons.Gift;

    /// <summary>The scroll of the last message filled.</summary>
    public Sprite? announcementSprite;

    /// <summary>A message's scroll, open once read; else the picture of the first reward's kind, by its name.</summary>
    public Sprite? SetSpriteMailType(Mail mail, MailReward row)
    {
        if (mail.IsMessage)
            return announcementSprite = Art.Sprite(
                Bundle.Icon,
                row.mailState != 0 ? "open scroll icon" : "close scroll icon"
            );
        // Kept: a first code that is no number, as an older reply's "null" of a reward mail without a reward, is a
        // kind without a picture of its own. Parsed as it stands, it threw and ended the page's fill at that row, the
        // rows after it left empty (fault: a crash: the mailbox's page stopped filling).
        if (
            int.TryParse(row.rewardTypesArray[0], CultureInfo.InvariantCulture, out var code)
            && code is >= 1 and <= 12
            && MailRewardRow.Find($"{code}") is { } kind
        )
            mailRewardSprite = kind.Picture(row.rewardNamesArray[0]);
        return mailRewardSprite;
    }

    public void ResetMail()
    {
        foreach (var row in mailRewards)
        {
            row.ResetLabels();
            row.SetActive(false);
        }
        mails.Clear();
    }

    public void ClearMail()
    {
        ResetMail();
        currentChunk = maxChunk = prevChunk = 0;
    }

    /// <summary>After a load: the open tab's page as it stood, its last page the one that holds its last mail.</summary>
    public void ShowLoaded()
    {
        maxChunk = LastPage(OpenList);
        SetMailInfoV2(OpenList);
        mailScrollView.ScrollToTop();
    }

    /// <summary>
    /// What follows every load: for one whose reply was read, the unread count and the mail sound; then the open
    /// tab's page.
    /// </summary>
    public void AfterLoad(bool wasRead)
    {
        if (wasRead)
        {
            CheckForOpenedMail();
            if (mailsArray is { Length: > 0 } && isFirstOpen)
            {
                SoundManager.Instance.StopSFX(MailSound);
                isFirstOpen = false;
            }
        }
        ShowLoaded();
    }

    /// <summary>The mailbox's own reload, which the older requests run after a claim or a deletion.</summary>
    public IEnumerator LoadMail() => ServerFunction.Kind.Either(renew_loadMail, OLD_LoadMail);

    /// <summary>Every reward a row of its own, filed by its own kind, its expiry the date alone.</summary>
    public IEnumerator renew_loadMail()
    {
        ResetMail();
        mailItemList.Clear();
        mailGoldList.Clear();
        mailMessageList.Clear();
        List<Mail>? loaded = null;
        yield return Request
            .To(Script.Mail.LoadMail)
            .OnSuccess(reply => loaded = MailFiling.ReadEachReward(reply[Script.Mail.Reply.Mails]));
        if (!this.Exists())
            yield break;
        if (loaded is not null)
            MailFiling.File(this, loaded);
        AfterLoad(loaded is not null);
    }

    public IEnumerator OLD_LoadMail() => OLDMail.Load(this, OLDMail.ScreenFiling);

    /// <summary>Clears the HUD's unread count once every loaded mail has been opened; it never raises it.</summary>
    public void CheckForOpenedMail()
    {
        if (mailsArray is { } all && Array.TrueForAll(all, mail => mail.mailState != 0))
            GameInformation.MailCounter = 0;
    }

    IEnumerator RefreshWindow()
    {
        mailScrollView.ScrollToTop();
        mailScrollView.Inertia = false;
        yield return Wait.Seconds(0.05f);
        mailScrollView.Inertia = true;
    }

    public static int LastPage(List<Mail> list) => Math.Max(0, (list.Count - 1) / PageSize);

    /// <summary>Drops every "*", then cuts to the length with "..." after.</summary>
    public static string Truncate(string value, int maxChars)
    {
        var plain = value.Replace("*", "");
        return plain.Length > maxChars ? plain[..maxChars] + "..." : plain;
    }

    /// <summary>What lies between the first begin and the end after it (or the text's end); none without a begin.</summary>
    public static string? GetMiddleString(string str, string begin, string end)
    {
        var start = string.IsNullOrEmpty(str) ? -1 : str.IndexOf(begin, StringComparison.Ordinal);
        if (start < 0)
            return null;
        var rest = str[(start + begin.Length)..];
        var stop = rest.IndexOf(end, StringComparison.Ordinal);
        return stop < 0 ? rest : rest[..stop];
    }

    public static List<List<Mail>> splitList(List<Mail> locations, int nSize) =>
        [.. locations.Chunk(nSize).Select(page => page.ToList())];

    public static bool CheckEnglish(string letter) =>
        !string.IsNullOrEmpty(letter) && Regex.IsMatch(letter, "[a-zA-Z]");
}
