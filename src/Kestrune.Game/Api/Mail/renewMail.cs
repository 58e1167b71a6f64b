using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Game.Api.Mail;

/// <summary>
/// The mailbox's requests. A claim is told by its result: a negative one opens no window of rewards, and the totals
/// are taken from the reply in any case but a result that ends the reading.
/// </summary>
public sealed class renewMail : Mail_Instance
{
    /// <summary>The codes of a claim that have their own message: the mail taken already, and the bags that are full.
    /// A full consumables' bag is named only when the claim's result says so; as its code the usual text tells it.</summary>
    static readonly eError[] ClaimCodes =
    [
        eError.MailOverlap,
        eError.CostumInventoryFull,
        eError.AccessoryInventoryLack,
        eError.MaterialInventoryFull,
        eError.CompanionInventoryFull,
        eError.ArmorInventoryFull,
        eError.WeaponInventoryFull,
    ];

    public override IEnumerator OpenMail(int char_mailID, int mail_type) =>
        Request
            .To(Script.Mail.OpenMail)
            .With(Fields(char_mailID, mail_type))
            .OnCode(eError.MailOverlap, ServerFunction.Error.MailOverlap);

    public override IEnumerator DeleteMail(int mailID)
    {
        yield return Request.To(RemoveMail).With(Field.MailId, mailID);
        yield return Reload();
    }

    public override IEnumerator MailReceive(int mail_id, int mailType, MailReward reward)
    {
        var claimed = false;
        var claim = Request.To(ClaimMail).With(Fields(mail_id, mailType)).OnSuccess(reply => claimed = Read(reply));
        // A code with a message of its own tells it, and the result and the totals are read all the same.
        foreach (var code in ClaimCodes)
            claim.OnCode(
                code,
                reply =>
                {
                    Tell(code);
                    claimed = Read(reply);
                }
            );
        yield return claim;
        if (claimed)
            yield return ShowClaimed(reward);
    }

    /// <summary>
    /// A negative result tells its message, and one without a message of its own ends the reading there; then the
    /// totals, where a missing one reads 0. Whether the claim paid.
    /// </summary>
    static bool Read(JsonView reply)
    {
        var result = reply[Reply.Result].Int;
        if (result < 0 && result != (int)eError.PotionInventoryFull && !ClaimCodes.Contains((eError)result))
            throw new ReplyException(WWWUtility.ErrorString(result));
        if (result < 0)
            Tell((eError)result);
        SetTotals(reply);
        RefreshSceneHud();
        return result >= 0;
    }

    static void Tell(eError code)
    {
        if (code == eError.MailOverlap)
            ServerFunction.Error.MailOverlap();
        else
            ServerFunction.Error.InventoryFull((int)code);
    }

    public override IEnumerator AllMailReceive()
    {
        var claim = Request
            .To(ClaimAllMail)
            .OnSuccess(reply =>
            {
                SetTotals(reply);
                LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
            });
        yield return claim;
        if (!claim.Succeeded || MailScreen.Current is not { } screen)
            yield break;
        MailClaimScreen.OpenAll([.. screen.mailGoldList, .. screen.mailItemList]);
        screen.ClearMail();
    }

    public override IEnumerator LoadMail(MailScreen mailScreen)
    {
        var read = false;
        var load = Request
            .To(Script.Mail.LoadMail)
            .OnSuccess(reply =>
            {
                if (!mailScreen.Exists())
                    return;
                // The notice of an empty box is the older load's; a read reply takes it down, mail or none.
                mailScreen.noMailNotice.SetActive(false);
                mailScreen.ResetMail();
                read = true;
                var records = MailFiling.Read(reply[Reply.Mails]);
                var unfiled = records.FindIndex(record =>
                    !record.IsMessage && !int.TryParse(record.mailRewardType, out _)
                );
                if (unfiled < 0)
                {
                    MailFiling.File(mailScreen, records);
                    return;
                }
                // A reward whose type is no whole number ends the reading: the box keeps the mails before it and
                // that mail alone, without its further rewards, and the tabs the mails before it.
                var stopped = records[unfiled];
                (stopped.otherReward1, stopped.otherReward2) = (null, null);
                MailFiling.File(
                    mailScreen,
                    records[..(unfiled + 1)],
                    records[..unfiled],
                    record => MailFiling.TabOf(record)
                );
                throw new FormatException(stopped.mailRewardType);
            });
        yield return load;
        if (mailScreen.Exists())
            mailScreen.AfterLoad(read);
    }

    public override IEnumerator CheckMailAlarm() =>
        Request
            .To(CheckMail)
            .SucceedsWhen(_ => true)
            .OnSuccess(reply =>
            {
                if (reply[Reply.HasMail].Int == 1 && SceneLoader.ActiveName != Scenes.Forest)
                    LobbyHUDScreen.Current.IfExists()?.Owner.Get<LobbyHUDScreen_Normal>().IfExists()?.InitMailAlarm();
            });

    /// <summary>
    /// The totals of a claim, where a missing one reads 0. Kept: the mailbox's own purse is drawn again with them
    /// (fault: plainly wrong result, as it would read the gold and gems from before the claim for as long as the box
    /// stays open).
    /// </summary>
    static void SetTotals(JsonView reply)
    {
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina) = (
            reply[Reply.Gold].Int,
            reply[Reply.Gems].Int,
            reply[Reply.Stamina].Int
        );
        MailScreen.Current.IfExists()?.InitializePlayerCurrency();
    }

    static (string, object?)[] Fields(int mailId, int mailType) =>
        [
            (Field.MailId, mailId),
            (Field.MailType, mailType),
            (Field.DeviceModel, Device.Model),
            (Field.OperatingSystem, Device.SystemDescription),
            (Field.Email, GameInformation.EmailAdress is { Length: > 0 } address ? address : "null"),
        ];
}
