namespace Kestrune.Dev.Faults;

static class FaultVerbs
{
    // Longer than the renewal of the login id, the rarest call.
    const float StrikePatience = 120;

    // Long enough for every quiet retry.
    const float AftermathSeconds = 4;

    static Saboteur? saboteur;

    /// <summary><c>spoil FAULT SCRIPT</c>: the next operation of the script, named as its file is, meets the fault.</summary>
    [Verb("spoil")]
    static void Spoil(Driver _, string line)
    {
        if (
            line.Split(' ') is not [var kind, var name]
            || !Enum.TryParse<Fault>(kind, ignoreCase: true, out var fault)
            || !Saboteur.Scripts.TryGetValue(name, out var script)
        )
            throw new DriveException("Say: spoil none|refusal|empty|unreadable|lost SCRIPT");
        Web.StandIn = (saboteur = new Saboteur(script, fault)).Receive;
    }

    /// <summary><c>aftermath</c>: touches nothing until the fault has struck and had its effect, and tells what that was.</summary>
    [Verb("aftermath")]
    static object Aftermath(Driver driver, string _)
    {
        var watched = saboteur ?? throw new DriveException("Nothing was spoiled.");
        driver.Until(() => watched.HasStruck, "a call of the script", StrikePatience);
        // Every message seen, also one that a change of scene took away, or a later message covered, before the end.
        List<string> messages = [];
        for (var frame = 0; frame <= AftermathSeconds * Clock.FrameRate; frame++)
        {
            if (WayHome.Message is { } message && !messages.Contains(message))
                messages.Add(message);
            driver.Step();
        }
        return new
        {
            answered = watched.IsAnswered,
            messages,
            panels = Sight.Panels,
            scene = SceneLoader.ActiveName,
        };
    }

    [OnReset]
    static void Reset() => saboteur = null;
}
