namespace Kestrune.Game.Boot.StartUp;

/// <summary>The server's first reply: whether this client may start, and the versions and tables it starts with.</summary>
public static class BootConfiguration
{
    /// <returns>False when the server is under maintenance or this build is too old.</returns>
    public static bool Apply(string text)
    {
        var reply = JsonView.Parse(text);
        if (reply["ServerState"] is { IsNumber: true, Int: WireSettings.MaintenanceState })
        {
            AnnounceMaintenance(reply["InspectionDetails"].Text.Split('@'));
            return false;
        }
        if (WireSettings.BuildVersion < reply["BuildVersion"].Int)
        {
            LinkOpener.Open(ClientVersion.OPEN_URL);
            MemoryManager.Instance.Out();
            return false;
        }

        GameInformation.bundleVersion =
            reply["bundle_Information"].As<bundle_Information>() ?? throw new ReplyException("No bundle versions.");
        GameInformation.RequiredExp = [.. reply["Required_Exps"].Select(amount => amount.Float)];
        GameInformation.ExperienceAdditional = [.. reply["Stage_Exps"].Select(amount => amount.Int)];
        var effects = reply["Dmg"];
        GameInformation.StunDuration = effects["Stun"].Int;
        GameInformation.FreezeDuration = effects["Freeze"].Int;
        GameInformation.PoisonDuration = effects["Poisin"].Int;
        GameInformation.PoisonEffectDamage = effects["Poison Dmg"].Float;
        return true;
    }

    static void AnnounceMaintenance(string[] details)
    {
        var notice = TitleInspection.Get;
        if (!notice.Exists())
            return;
        notice.ParentObject.SetActive(true);
        notice.IntroductionText.Text = details[0];
        notice.ContentText.Text = details.ElementAtOrDefault(1) ?? "";
        notice.TimeText.Text = details.ElementAtOrDefault(2) ?? "";
    }
}
