namespace Kestrune.Dev.Faults;

static class FaultVerbs
{
    // Longer than the renewal of the login id, the rarest call.
    const float StrikePatience = 120;

    // Long enough for every quiet retry.
    const float AftermathSeconds = 4;

    static Saboteur? saboteur;

    /// <summary>
    /// <c>spoil FAULT SCRIPT [EXCEPTION]</c>: the next operation of the script, named as its file is, meets the fault.
    /// With EXCEPTION, the full name of an exception's class, the reply's reading throws one of that class out of its
    /// task, which ends that task alone: that one is no failure of a command, and <c>aftermath</c> tells of it.
    /// </summary>
    [Verb("spoil")]
    static void Spoil(Driver _, string line)
    {
        var words = line.Split(' ');
        if (
            words.Length > 3
            || words is not [var kind, var name, ..]
            || !Enum.TryParse<Fault>(kind, ignoreCase: true, out var fault)
            || !Saboteur.Scripts.TryGetValue(name, out var script)
        )
            throw new DriveException("Say: spoil none|refusal|empty|unreadable|lost SCRIPT [EXCEPTION]");
        Web.StandIn = (saboteur = new Saboteur(script, fault, words.ElementAtOrDefault(2))).Receive;
    }

    /// <summary>Whether an exception that escaped is the one that the spoiled reply's reading was said to throw.</summary>
    public static bool Excuses(Exception exception) => saboteur?.Excuses(exception) == true;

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
            thrown = watched.Thrown?.GetType().FullName,
            messages,
            panels = Sight.Panels,
            scene = SceneLoader.ActiveName,
        };
    }

    [OnReset]
    static void Reset() => saboteur = null;
}
