using static Kestrune.Protocol.Scripts.Script.Mail;
using MailRecord = Kestrune.Game.Social.Mail.Mail;

namespace Kestrune.Game.Api.Mail;

/// <summary>
/// The mailbox's plain-text requests, for a server of the older kind. It has no mail alarm. A reply that does not
/// read as its layout fails in its task, and nothing is reported.
/// </summary>
public sealed class OLDMail : Mail_Instance
{
    const char Columns = '@';
    const int GoldKind = 1;
    const int GemsKind = 2;

    public override IEnumerator OpenMail(int char_mailID, int mail_type) =>
        LegacyRequest.To(LegacyOpenMail).With((Field.MailId, char_mailID), (Field.MailType, mail_type));

    public override IEnumerator DeleteMail(int mailID)
    {
        yield return LegacyRequest.To(LegacyRemoveMail).With(Field.MailId, mailID).OnReply(Log.Info);
        if (MailScreen.Current is { } screen)
            yield return CoroutineHandler.RunCoroutine(screen.LoadMail());
    }

    public override IEnumerator MailReceive(int mail_id, int mailType, MailReward reward)
    {
        var claimed = false;
        yield return LegacyRequest
            .To(LegacyClaimMail)
            .With((Field.LegacyMailId, mail_id), (Field.LegacyMailType, mailType))
            .Blocking()
            .OnReply(reply =>
            {
                if (reply == "err" || reply == "error")
                {
                    Dialogs.Message(reply == "err" ? "Invalid Code" : "Data Error");
                    return;
                }
                var parts = reply.Split('+');
                if (parts[0] == "1")
                {
                    Dialogs.Message("Companion slots are full.");
                    return;
                }
                ApplyTotals(Whole(parts[1]), Whole(parts[2]), Whole(parts[3]));
                claimed = true;
            });
        if (!claimed)
            yield break;
        if (MailScreen.Current is { bisMessageTabOpen: true } screen)
            yield return screen.LoadMail();
        else
            MailClaimScreen.Open(reward);
    }

    public override IEnumerator AllMailReceive()
    {
        var reply = "";
        yield return LegacyRequest.To(LegacyClaimAllMail).ReadsPastErrors().OnReply(text => reply = text);
        // A reply of fewer than three fields fails here, open mailbox or not, as does the empty text of a post that
        // did not reach the server.
        var fields = reply.Split(',');
        var (status, gold, gems) = (fields[0], fields[1], fields[2]);
        if (MailScreen.Current is not { } screen)
            yield break;
        if (status is "0" or "2")
            screen.allMail(Whole(gold), Whole(gems));
        if (status == "2")
            CoroutineHandler.RunCoroutine(screen.OpenMail(screen.mailRewards[0]));
    }

    public override IEnumerator LoadMail(MailScreen mailScreen) => Load(mailScreen, GroupFiling);

    /// <summary>
    /// How a load of the older kind files its mails, whether a mail in a tab names bags that need not load again if
    /// they are loaded, whether a reply of mails is logged and takes the notice of an empty box down before it is
    /// read, and the column of a reply that holds the mails' ids, the first of its eleven.
    /// </summary>
    public sealed record Filing(
        Func<MailRecord, MailTab?> TabOf,
        Func<MailTab, bool> NamesBags,
        bool HidesNotice,
        int FirstColumn
    );

    /// <summary>
    /// The group's load: a mail whose first kind is no number stays out of the tabs; every mail names bags; the
    /// reply is logged and the notice of an empty box goes down; four columns come before the ids.
    /// </summary>
    public static readonly Filing GroupFiling = new(TabOf, _ => true, HidesNotice: true, FirstColumn: 4);

    /// <summary>
    /// The mailbox's own reload: what is neither a message nor gold goes to the items, which alone name bags; the
    /// reply is read as it comes, from its first column.
    /// </summary>
    public static readonly Filing ScreenFiling = new(
        mail => TabOf(mail) ?? MailTab.Item,
        tab => tab == MailTab.Item,
        HidesNotice: false,
        FirstColumn: 0
    );

    /// <summary>"0" is an empty box and "2" no change; otherwise eleven columns of one value for each mail.</summary>
    public static IEnumerator Load(MailScreen mailScreen, Filing filing)
    {
        List<MailRecord>? loaded = null;
        yield return LegacyRequest
            .To(LegacyLoadMail)
            .Blocking()
            .OnReply(reply =>
            {
                switch (reply)
                {
                    case "0":
                        mailScreen.noMailNotice.SetActive(true);
                        return;
                    case "2":
                        return;
                    case "":
                        mailScreen.mailMasterList = [];
                        return;
                }
                if (filing.HidesNotice)
                {
                    Log.Info("Load_Mail_post.text : " + reply);
                    mailScreen.noMailNotice.SetActive(false);
                }
                loaded = Read(reply, filing.FirstColumn);
            });
        if (loaded is null || !mailScreen.Exists())
            yield break;
        (mailScreen.mails, mailScreen.totalMailCount) = (loaded, loaded.Count);
        MailFiling.File(mailScreen, loaded, filing.TabOf);
        mailScreen.CheckForOpenedMail();
        if (loaded.Count > 0 && mailScreen.isFirstOpen)
        {
            SoundManager.Instance.StopSFX(MailScreen.MailSound);
            mailScreen.isFirstOpen = false;
        }
        yield return ReloadBags(loaded, filing);
        mailScreen.ShowLoaded();
    }

    /// <summary>
    /// A mail to each position of the eleven columns from the first given: ids, titles, texts, types, reward types,
    /// names, grades and amounts, expiry dates, required levels and read states. Rewards of one mail are joined by
    /// "+". A missing column, a column without the mail's place, or a number that is no whole number fails the
    /// reading.
    /// </summary>
    public static List<MailRecord> Read(string reply, int firstColumn)
    {
        var columns = reply.Split(Columns)[firstColumn..];
        string At(int column, int k) => columns[column].Split(',')[k];
        var ids = columns[0].Split(',');
        return
        [
            .. ids.Select(
                (id, k) =>
                    new MailRecord
                    {
                        mailInnerIndex = k,
                        mailID = Whole(id),
                        mailTitle = At(1, k),
                        mailDescription = At(2, k),
                        mailType = Whole(At(3, k)),
                        mailRewardType = At(4, k),
                        mailRewardName = At(5, k),
                        mailRewardStar = At(6, k),
                        mailRewardValue = At(7, k),
                        mailEndDates = At(8, k).Split(' ')[0],
                        mailRewardReqLevel = At(9, k),
                        mailState = Whole(At(10, k)),
                    }
            ),
        ];
    }

    /// <summary>
    /// A message to its tab; else the first of the rewards' kinds: gold and gems apart, any other number to the
    /// items. A mail whose first kind is no number stays out of the tabs.
    /// </summary>
    public static MailTab? TabOf(MailRecord mail) =>
        mail.IsMessage ? MailTab.Message
        : FirstKind(mail) is not { } kind ? null
        : kind is GoldKind or GemsKind ? MailTab.Gold
        : MailTab.Item;

    /// <summary>
    /// The bags of the kinds that the filing's mails name, each only if it is not loaded yet; every bag that no such
    /// mail names loads again.
    /// </summary>
    static IEnumerator ReloadBags(List<MailRecord> mails, Filing filing)
    {
        var named = new HashSet<ItemKind>();
        foreach (var mail in mails)
            if (filing.TabOf(mail) is { } tab and not MailTab.Message && filing.NamesBags(tab))
                foreach (var part in mail.mailRewardType.Split('+'))
                    if (int.TryParse(part, out var code) && BagOf(code) is { } bag)
                        named.Add(bag);
        var (bags, pets, inventory) = (
            InventoryDataHandler.Instance,
            PetInventoryDataHandler.Instance,
            ServerFunction.Inventory
        );
        if (!(named.Contains(ItemKind.Companion) && pets.IsFirstLoadPetInventory))
            yield return inventory.LoadCompanionInventoryData();
        if (!(named.Contains(ItemKind.Consumable) && bags.FirstLoadItem))
            yield return inventory.LoadItemInventoryData();
        if (!(named.Contains(ItemKind.Weapon) && bags.FirstLoadWeapon))
            yield return inventory.LoadWeaponInventoryData();
        if (!(named.Contains(ItemKind.Armor) && bags.FirstLoadArmor))
            yield return inventory.LoadArmorInventoryData();
        if (!(named.Contains(ItemKind.Material) && bags.FirstLoadMaterial))
            yield return inventory.LoadMaterialInventoryData();
        if (!(named.Contains(ItemKind.Accessory) && bags.FirstLoadAccessory))
            yield return inventory.LoadAccessoryData();
    }

    static int? FirstKind(MailRecord mail) =>
        int.TryParse(mail.mailRewardType.Split('+')[0], out var kind) ? kind : null;

    /// <summary>The bag of a reward kind as the older mailbox counts them: a fragment box is an item there.</summary>
    static ItemKind? BagOf(int kind) =>
        kind switch
        {
            3 => ItemKind.Companion,
            4 or 11 => ItemKind.Consumable,
            5 => ItemKind.Weapon,
            6 => ItemKind.Armor,
            7 => ItemKind.Material,
            8 => ItemKind.Accessory,
            _ => null,
        };

    /// <summary>
    /// A total of 0 leaves the player's as it was. Kept: the mailbox's own purse is drawn again with them (fault:
    /// plainly wrong result, as it would read the gold and gems from before the claim for as long as the box stays
    /// open).
    /// </summary>
    static void ApplyTotals(int gold, int gems, int stamina)
    {
        Rewards.OlderTotals.Apply(gold, gems, stamina);
        RefreshSceneHud();
        MailScreen.Current.IfExists()?.InitializePlayerCurrency();
    }

    static int Whole(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
