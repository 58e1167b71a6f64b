namespace Kestrune.Dev.Chance;

/// <summary>Taps, drags and presses keys at random, and prefers what it has tried least.</summary>
/// <param name="chance">Its own, so that its choices do not move the game's dice.</param>
/// <param name="reach">What it has reached, and the roads to the rest.</param>
sealed class Monkey(Driver driver, Random chance, Reach reach)
{
    const int TrailLength = 25;
    const int LongestText = 40;
    const int DragReach = 300;
    const float LongestPause = 1.5f;

    static readonly string[] Keys =
    [
        "Left",
        "Right",
        "Right",
        "Up",
        "Down",
        "J",
        "1",
        "2",
        "3",
        "4",
        "Q",
        "E",
        "Escape",
        "Enter",
    ];
    static readonly string[] Words =
    [
        "hello",
        "Robin",
        "0",
        "7",
        "-3",
        "99999999999",
        "안녕하세요",
        "<color=red>",
        " ",
        "a'b\"c\\",
        "WELCOME",
        "springtide",
    ];

    const string NameField = "NameField";
    const int MovesToLeave = 3;

    /// <summary>Of game time: long enough to open a few of a scene's panels.</summary>
    const float ShortestVisit = 20;
    const float ExitRest = 30;

    /// <summary>Of game time away from the idle town: long enough to try a deep panel's pages or fight a while, short
    /// enough that a run comes back for the other features.</summary>
    const float LongestAway = 60;

    /// <summary>Of game time away from the idle town while a match goes on: long enough for one player to clear the raid
    /// that is meant for five with his own gear, which takes him five to nine minutes. One who has put on a poor sword
    /// by chance would need a quarter of an hour, and the other features would go short.</summary>
    public const float LongestMatch = 600;

    /// <summary>In a match, a player mostly fights, and seldom pauses or leaves.</summary>
    const int FightingShare = 90;

    const float ShortestBlows = 1,
        LongestBlows = 2.5f;

    /// <summary>The skills, which deal most of a fight's damage, and the potions that pay for them, and a jump.</summary>
    static readonly string[] MatchKeys = ["1", "2", "3", "4", "1", "2", "3", "4", "Q", "E", "E", "Up"];

    readonly Dictionary<string, int> tries = [];
    readonly HashSet<string> playedOut = [];
    readonly Queue<string> trail = [];

    /// <summary>For each scene, the controls whose tap has led out of it, and where to.</summary>
    readonly Dictionary<string, Dictionary<string, string>> exits = [];

    /// <summary>A way out that has just failed, as the town's does while no weapon is worn, is left alone for a while.</summary>
    readonly Dictionary<string, float> restingUntil = [];
    (string Scene, string Control, int Move)? lastTap,
        lastExit;
    int moves;
    string visited = "";
    float arrivedAt;

    /// <summary>When it was last idle in town, or last came to the end of a feature's road.</summary>
    float restedAt;

    /// <summary>Its last moves, the oldest first.</summary>
    public IEnumerable<string> Trail => trail;

    public int ControlsTried => tries.Count;

    /// <param name="seconds">For each scene, how long it has held the monkey so far.</param>
    public void Move(IReadOnlyList<SceneObject> controls, IReadOnlyDictionary<string, float> seconds)
    {
        LearnExits();
        if (Matches.Here is { } field && field.IsPlayedOut())
            playedOut.Add(field.Name);
        if (SceneLoader.ActiveName != visited)
            (visited, arrivedAt) = (SceneLoader.ActiveName, Clock.RealTime);
        // Back from a long stay, it sets out again before random taps open the town's pages.
        var isBack = Audit.IsDue && IsAstray;
        if (Audit.IsDue)
            restedAt = Clock.RealTime;
        if (!isBack && !IsAstray && Matches.Unfinished is { } match && chance.Next(100) < FightingShare)
        {
            if (Matches.Playing is not null)
                Fight(match);
            else
                BackToFight();
            return;
        }
        switch (isBack ? 0 : chance.Next(100))
        {
            // Random taps alone seldom find the features that lie several screens deep.
            case < 35 when Audit.IsDue:
                var feature = reach.Next(chance);
                Note($"route to the {feature.Name}");
                reach.Walk(driver, feature);
                // Its stay there is counted from its arrival.
                restedAt = Clock.RealTime;
                break;
            case < 35 when HasVisited && SceneLoader.ActiveName == Scenes.CharacterSelect:
                Do("route", "back to a character", GoHome);
                break;
            // The mall's pages, a stage or the war hold more buttons than random taps would ever leave by.
            case < 35 when IsAstray:
                Homeward(controls);
                break;
            // An open chat covers most of a scene's ways out, and its own many buttons would hold the monkey for good.
            case < 10 when HasVisited && ChatHUDPanel.FullChat():
                CloseChat();
                break;
            case < 20 when Keyboard.IsTyping:
                Do("retype", $"Robin{chance.Next(1000)}", Retype);
                break;
            case < 40 when Keyboard.IsTyping:
                Do("type", Any(Words), InputVerbs.Type);
                break;
            // Random taps alone would spend most of a run among the town's many buttons.
            case < 45 when ExitFrom(controls, seconds) is { } exit:
                Tap(exit);
                lastExit = lastTap;
                break;
            case < 65 when controls.Count > 0:
                Tap(controls.MinBy(control => tries.GetValueOrDefault(control.Path) + chance.NextDouble() * 3)!);
                break;
            case < 70:
                Stroke("tap", AnyPoint(), default);
                break;
            case < 75:
                Stroke(
                    "drag",
                    AnyPoint(),
                    new Vector2(chance.Next(-DragReach, DragReach), chance.Next(-DragReach, DragReach))
                );
                break;
            case < 90:
                Do("key", $"{AllowedKey(Any(Keys))} {chance.NextDouble():0.0#}", InputVerbs.PressKey);
                break;
            default:
                driver.Wait(chance.NextSingle() * LongestPause);
                break;
        }
    }

    /// <summary>What would end the run, delete the veteran, or leave him for a new character or another account, which
    /// have none of his features.</summary>
    static bool IsOffLimits(SceneObject? control) =>
        control is { Name: "Exit Game" or "GameServicesLogin" or "SocialLogin" }
        || (control is { Name: "Yes" } && control.GetInParents<DynamicYesNoConfirmationScreen>() is { IsQuit: true })
        || (control is { Name: "CreateButton" } && control.GetInParents<Character_OkButton>().Exists())
        || (control is { Name: "OK" } && control.GetInParents<Character_Delete>().Exists());

    bool HasVisited => Clock.RealTime - arrivedAt >= ShortestVisit;

    /// <summary>A match that has been played out once in the run is left after the usual stay, so that the other
    /// features have their time.</summary>
    bool IsAstray =>
        Clock.RealTime - restedAt
        > (Matches.Unfinished is { } match && !playedOut.Contains(match.Name) ? LongestMatch : LongestAway);

    /// <summary>Out of the chat, or whatever has been opened over the fight: the pause's Escape resumes, and its
    /// question's answers No.</summary>
    void BackToFight()
    {
        if (ChatHUDPanel.FullChat())
            CloseChat();
        else
            Do("key", "Escape", InputVerbs.PressKey);
    }

    /// <summary>By the chat's own close button, or first by Escape out of a notice that the chat has put over it.</summary>
    void CloseChat()
    {
        try
        {
            Do("tap", Reach.ChatClose, InputVerbs.Tap);
        }
        catch (DriveException)
        {
            Do("key", "Escape", InputVerbs.PressKey);
        }
    }

    /// <summary>A few blows at the nearest foe, then a skill, a potion or a jump.</summary>
    void Fight(MatchField match)
    {
        Do(
            "fight",
            $"{match.Name} {ShortestBlows + chance.NextSingle() * (LongestBlows - ShortestBlows):0.0#}",
            (driver, line) => match.Fight(driver, line.Split(' ')[^1])
        );
        Do("key", Any(MatchKeys), InputVerbs.PressKey);
    }

    /// <summary>One step towards the town, as a player who has seen enough takes it: the page's way back, else Escape.</summary>
    void Homeward(IReadOnlyList<SceneObject> controls)
    {
        var allowed = controls.Where(control => !IsOffLimits(control)).ToList();
        var exit = WayHome.ExitAmong([.. allowed.Select(control => control.Name)]);
        if (allowed.FindIndex(control => control.Name == exit) is >= 0 and var found)
            Tap(allowed[found]);
        else
            Do("key", "Escape", InputVerbs.PressKey);
    }

    /// <summary>Since it makes no character and signs in only as the veteran's guest, the title and a selection with an
    /// empty place chosen would hold it for good.</summary>
    static void GoHome(Driver driver, string _)
    {
        string[] ways = [Sight.Reach(NameField) is null ? "" : "CloseButton", "TapToStart", "GuestLogin"];
        var way =
            Array.Find(ways, way => way != "" && Sight.Reach(way) is not null)
            ?? (
                !CharacterSlot.Chosen.IsEmpty ? "StartButton"
                : Sight.Reach("LeftArrow") is null ? "RightArrow"
                : "LeftArrow"
            );
        DriveCommand.Perform(driver, $"tap {way}");
    }

    /// <summary>Enter in a new hero's name field would make him, as his Create button would.</summary>
    static string AllowedKey(string key) => key == "Enter" && Sight.Reach(NameField) is not null ? "Escape" : key;

    /// <summary>Words only ever added to a field would never make a name that is accepted.</summary>
    static void Retype(Driver driver, string text)
    {
        for (var erased = 0; erased < LongestText; erased++)
        {
            Keyboard.Down(Key.Backspace);
            Keyboard.Up(Key.Backspace);
        }
        InputVerbs.Type(driver, text);
    }

    /// <summary>After a short visit, a known way out to a scene that has held the monkey less than this one.</summary>
    SceneObject? ExitFrom(IReadOnlyList<SceneObject> controls, IReadOnlyDictionary<string, float> seconds)
    {
        var scene = SceneLoader.ActiveName;
        if (!HasVisited || !exits.TryGetValue(scene, out var ways))
            return null;
        var here = seconds.GetValueOrDefault(scene);
        return controls
            .Where(control =>
                ways.TryGetValue(control.Path, out var there)
                && seconds.GetValueOrDefault(there) < here
                && restingUntil.GetValueOrDefault(control.Path) < Clock.RealTime
            )
            .MinBy(control => seconds.GetValueOrDefault(ways[control.Path]) + chance.NextDouble());
    }

    /// <summary>The last tap before a change of scene is credited with it.</summary>
    void LearnExits()
    {
        var (scene, move) = (SceneLoader.ActiveName, ++moves);
        if (scene == Scenes.LoadingScreen)
            return;
        if (lastTap is var (from, control, _) && scene != from)
        {
            if (!exits.TryGetValue(from, out var ways))
                exits[from] = ways = [];
            ways[control] = scene;
            (lastTap, lastExit) = (null, null);
        }
        if (lastExit is var (exitScene, exit, tapped) && move - tapped > MovesToLeave)
        {
            if (scene == exitScene)
                restingUntil[exit] = Clock.RealTime + ExitRest;
            lastExit = null;
        }
    }

    void Tap(SceneObject control)
    {
        tries[control.Path] = tries.GetValueOrDefault(control.Path) + 1;
        if (SceneLoader.ActiveName != Scenes.LoadingScreen)
            lastTap = (SceneLoader.ActiveName, control.Path, moves);
        if (Sight.Aim(control) is { } point)
            Stroke($"tap {control.Path}", point, default);
    }

    void Stroke(string what, Vector2 from, Vector2 reach)
    {
        const int Frames = 4;
        if (IsOffLimits(HitTest.PressTargetAt(from)))
            return;
        Note($"{what} at {from:0}");
        Pointers.Down(Pointers.Mouse, from);
        for (var frame = 1; frame <= Frames; frame++)
        {
            Pointers.Move(Pointers.Mouse, from + reach * frame / Frames);
            driver.Step();
        }
        Pointers.Up(Pointers.Mouse, from + reach);
        // Often sooner than a screen has settled: that is where the faults are.
        driver.Step(chance.Next(1, 30));
    }

    void Do(string verb, string line, Action<Driver, string> move)
    {
        Note($"{verb} {line}");
        move(driver, line);
    }

    void Note(string move)
    {
        Log.Info($"> {move}");
        trail.Enqueue($"{Clock.RealTime:0.0} s {move}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    Vector2 AnyPoint() => new(chance.Next(Display.Width), chance.Next(Display.Height));

    string Any(string[] choices) => choices[chance.Next(choices.Length)];
}
