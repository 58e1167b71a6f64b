using Reply = Kestrune.Protocol.Scripts.Script.StartUp.Reply;

namespace Kestrune.Game.Boot.StartUp;

/// <summary>The server's first reply: whether this client may start, and the versions and tables it starts with.</summary>
public static class BootConfiguration
{
    /// <summary>
    /// Reads the reply and decides whether this client may start. A reply that is no JSON, or a maintenance notice of
    /// fewer than three parts, throws from here, after the notice has taken the parts there are.
    /// </summary>
    /// <returns>False when the server is under maintenance or this build is too old.</returns>
    public static bool Admits(JsonView reply)
    {
        var oldestBuild = reply[Reply.OldestBuild].Int;
        var details = reply[Reply.Maintenance].Text.Split('@');
        if (reply[Reply.ServerState] is { IsNumber: true, Int: WireSettings.MaintenanceState })
        {
            AnnounceMaintenance(details);
            return false;
        }
        World.Find<TitleInspection>().IfExists()?.ParentObject.SetActive(false);
        if (WireSettings.BuildVersion < oldestBuild)
        {
            LinkOpener.Open(ClientVersion.OPEN_URL);
            MemoryManager.Instance.Out();
            return false;
        }
        return true;
    }

    /// <summary>The versions and tables, in order; what was written before a failure stays.</summary>
    public static void Store(JsonView reply)
    {
        GameInformation.bundleVersion =
            reply[Reply.Bundles].As<bundle_Information>() ?? throw new ReplyException("No bundle versions.");
        GameInformation.RequiredExp = [.. reply[Reply.LevelExperience].Select(amount => amount.Float)];
        GameInformation.ExperienceAdditional = [.. reply[Reply.StageExperience].Select(amount => amount.Int)];
        var effects = reply[Reply.Effects];
        GameInformation.StunDuration = effects[Reply.StunSeconds].Int;
        GameInformation.FreezeDuration = effects[Reply.FreezeSeconds].Int;
        GameInformation.PoisonDuration = effects[Reply.PoisonSeconds].Int;
        GameInformation.PoisonEffectDamage = effects[Reply.PoisonDamage].Float;
    }

    static void AnnounceMaintenance(string[] details)
    {
        var notice = TitleInspection.Get;
        if (!notice.Exists())
            return;
        notice.ParentObject.SetActive(true);
        notice.IntroductionText.Text = details[0];
        notice.ContentText.Text = details[1];
        notice.TimeText.Text = details[2];
    }
}
