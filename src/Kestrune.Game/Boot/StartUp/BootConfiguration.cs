using Reply = Kestrune.Protocol.Scripts.Script.StartUp.Reply;

namespace Kestrune.Game.Boot.StartUp;

/// <summary>The server's first reply: whether this client may start, and the versions and tables it starts with.</summary>
public static class BootConfiguration
{
    /// <returns>False when the server is under maintenance or this build is too old.</returns>
    public static bool Apply(string text)
    {
        var reply = JsonView.Parse(text);
        if (reply[Reply.ServerState] is { IsNumber: true, Int: WireSettings.MaintenanceState })
        {
            AnnounceMaintenance(reply[Reply.Maintenance].Text.Split('@'));
            return false;
        }
        World.Find<TitleInspection>().IfExists()?.ParentObject.SetActive(false);
        if (WireSettings.BuildVersion < reply[Reply.OldestBuild].Int)
        {
            LinkOpener.Open(ClientVersion.OPEN_URL);
            MemoryManager.Instance.Out();
            return false;
        }

        GameInformation.bundleVersion =
            reply[Reply.Bundles].As<bundle_Information>() ?? throw new ReplyException("No bundle versions.");
        GameInformation.RequiredExp = [.. reply[Reply.LevelExperience].Select(amount => amount.Float)];
        GameInformation.ExperienceAdditional = [.. reply[Reply.StageExperience].Select(amount => amount.Int)];
        var effects = reply[Reply.Effects];
        GameInformation.StunDuration = effects[Reply.StunSeconds].Int;
        GameInformation.FreezeDuration = effects[Reply.FreezeSeconds].Int;
        GameInformation.PoisonDuration = effects[Reply.PoisonSeconds].Int;
        GameInformation.PoisonEffectDamage = effects[Reply.PoisonDamage].Float;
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
