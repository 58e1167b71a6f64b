namespace Kestrune.Game.Api.Mail;

public static class MailGroup
{
    extension(ServerFunction)
    {
        public static Mail_Instance Mail => ServerFunction.GroupOf<Mail_Instance, renewMail, OLDMail>();
    }
}

/// <summary>The requests of the mailbox.</summary>
public abstract class Mail_Instance
{
    /// <summary>Marks a mail read.</summary>
    public abstract IEnumerator OpenMail(int char_mailID, int mail_type);

    /// <summary>Deletes a mail, then shows the mailbox again if it is open.</summary>
    public abstract IEnumerator DeleteMail(int mailID);

    /// <summary>Claims one mail; the claim window shows what it gave.</summary>
    public abstract IEnumerator MailReceive(int mail_id, int mailType, MailReward reward);

    /// <summary>Claims every reward mail at once.</summary>
    public abstract IEnumerator AllMailReceive();

    /// <summary>Fills the mailbox's tabs and shows the open one.</summary>
    public abstract IEnumerator LoadMail(MailScreen mailScreen);

    /// <summary>Shows the mailbox again, if it is open.</summary>
    protected IEnumerator Reload()
    {
        if (MailScreen.Current is { } screen)
            yield return CoroutineHandler.RunCoroutine(LoadMail(screen));
    }

    /// <summary>After a claim, the open message tab is loaded again, or the claim window shows what it gave.</summary>
    protected IEnumerator ShowClaimed(MailReward reward)
    {
        if (MailScreen.Current is not { } screen)
            yield break;
        if (screen.bisMessageTabOpen)
            yield return LoadMail(screen);
        else
            MailClaimScreen.Open(reward);
    }

    /// <summary>The scene's own purse shows the new totals: the town's HUD, or the mine's.</summary>
    protected static void RefreshSceneHud()
    {
        if (SceneLoader.ActiveName == Scenes.Lobby)
            LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
        else if (SceneLoader.ActiveName == Scenes.Mine)
            MineHUDPanel.Current.IfExists()?.InitializePlayerInfoHUD();
    }

    /// <summary>Marks the HUD's mail button if unread mail is waiting.</summary>
    public virtual IEnumerator CheckMailAlarm()
    {
        yield break;
    }
}
