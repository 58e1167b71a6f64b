using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Game.Api.Mail;

/// <summary>
/// The mailbox's requests. A claim's totals are taken only where the reply has them, and a refused claim opens no
/// window of rewards.
/// </summary>
public sealed class renewMail : Mail_Instance
{
    /// <summary>The refusals of a claim that have their own message; the bag-full ones name the bag. A full
    /// consumables' bag is named only when the claim's result says so; as its code the usual text tells it.</summary>
    static readonly eError[] FullBags =
    [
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
        yield return Handled(Request.To(ClaimMail).With(Fields(mail_id, mailType)))
            .OnSuccess(reply =>
            {
                ApplyTotals(reply);
                claimed = reply[Reply.Result] is { Exists: true } result && result.Int >= 0;
                if (reply[Reply.Result].Int == (int)eError.PotionInventoryFull)
                    ServerFunction.Error.InventoryFull((int)eError.PotionInventoryFull);
                else if (reply[Reply.Result].Int < 0)
                    throw new RefusalException(reply[Reply.Result].Int);
            });
        if (claimed)
            yield return ShowClaimed(reward);
    }

    public override IEnumerator AllMailReceive()
    {
        var claim = Handled(Request.To(ClaimAllMail)).OnSuccess(ApplyTotals);
        yield return claim;
        if (!claim.Succeeded || MailScreen.Current is not { } screen)
            yield break;
        MailClaimScreen.OpenAll([.. screen.mailGoldList, .. screen.mailItemList]);
        screen.ClearMail();
    }

    public override IEnumerator LoadMail(MailScreen mailScreen)
    {
        var load = Request
            .To(Script.Mail.LoadMail)
            .OnSuccess(reply =>
            {
                if (mailScreen.Exists())
                    MailFiling.File(mailScreen, MailFiling.Read(reply[Reply.Mails]));
            });
        yield return load;
        if (!mailScreen.Exists())
            yield break;
        if (load.Succeeded)
        {
            mailScreen.CheckForOpenedMail();
            if (mailScreen.mailsArray is { Length: > 0 } && mailScreen.isFirstOpen)
            {
                SoundManager.Instance.StopSFX(MailScreen.MailSound);
                mailScreen.isFirstOpen = false;
            }
        }
        mailScreen.ShowLoaded();
    }

    public override IEnumerator CheckMailAlarm() =>
        Request
            .To(CheckMail)
            .Unattended()
            .SucceedsWhen(_ => true)
            .OnSuccess(reply =>
            {
                if (reply[Reply.HasMail].Int == 1 && SceneLoader.ActiveName != Scenes.Forest)
                    LobbyHUDScreen.Current.IfExists()?.Owner.Get<LobbyHUDScreen_Normal>().IfExists()?.InitMailAlarm();
            });

    static Request Handled(Request claim)
    {
        claim.OnCode(eError.MailOverlap, ServerFunction.Error.MailOverlap);
        foreach (var bag in FullBags)
            claim.OnCode(bag, () => ServerFunction.Error.InventoryFull((int)bag));
        return claim;
    }

    /// <summary>Each total that the reply gives goes to the player and to whatever shows it.</summary>
    static void ApplyTotals(JsonView reply)
    {
        if (reply[Reply.Gold] is { Exists: true } gold)
            GameInformation.PlayerGold = gold.Int;
        if (reply[Reply.Gems] is { Exists: true } gems)
            GameInformation.PlayerGem = gems.Int;
        if (reply[Reply.Stamina] is { Exists: true } stamina)
            GameInformation.PlayerStamina = stamina.Int;
        LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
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
