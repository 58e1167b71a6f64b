namespace Kestrune.Dev.Drive;

/// <summary>The taps that lead into the game. Each verb goes on from wherever the one before it would have stopped.</summary>
static class EntryVerbs
{
    const string Start = "StartButton";
    const float SettleSeconds = 1;
    const int FramesBetweenLooks = 5;
    const float AvatarSeconds = 10;
    const string Close = "CloseButton";

    /// <summary><c>anew SAVE</c>: a first start with a new server, at a fraction of a new process's cost.</summary>
    [Verb("anew")]
    static void Anew(Driver driver, string save) => driver.StartAnew(save);

    /// <summary><c>leave</c>: the game closed and its data folder emptied but for the downloads and the logs.</summary>
    [Verb("leave")]
    static void Leave(Driver driver, string _) => driver.Leave();

    /// <summary>
    /// <c>join URL</c>: after <c>leave</c>, a first start on that server, as a new process would make it, at a fraction
    /// of the cost.
    /// </summary>
    [Verb("join")]
    static void Join(Driver driver, string server) => driver.Join(server);

    /// <summary><c>title</c>: past the comic and the terms.</summary>
    [Verb("title")]
    public static void Title(Driver driver, string _)
    {
        if (Await(driver, "SkipComic", "AcceptTerms", "TapToStart", "GuestLogin", Start) == "SkipComic")
            Tap(driver, "SkipComic");
        if (Await(driver, "AcceptTerms", "TapToStart", "GuestLogin", Start) == "AcceptTerms")
            Tap(driver, "TermsToggle", "AcceptTerms");
    }

    /// <summary><c>signin</c>: on to the character selection, as a guest unless the device has signed in before.</summary>
    [Verb("signin")]
    static void SignIn(Driver driver, string _)
    {
        Title(driver, "");
        if (Await(driver, "TapToStart", "GuestLogin", Start) == "TapToStart")
            Tap(driver, "TapToStart");
        if (Await(driver, "GuestLogin", Start) == "GuestLogin")
            Tap(driver, "GuestLogin");
        Await(driver, Start);
    }

    /// <summary>
    /// <c>enter [NAME]</c>: on to the town, past the day's special-event announcement as <c>greeted</c> closes it. An
    /// empty slot gets a new character.
    /// </summary>
    [Verb("enter")]
    public static void Enter(Driver driver, string name)
    {
        Arrive(driver, name);
        Greeted(driver, "");
    }

    /// <summary><c>arrive [NAME]</c>: on to the town, with all that greets the player there still open.</summary>
    [Verb("arrive")]
    static void Arrive(Driver driver, string name)
    {
        SignIn(driver, "");
        Tap(driver, Start);
        if (CharacterSlot.Chosen.IsEmpty)
        {
            Tap(driver, "NameField");
            InputVerbs.Type(driver, name != "" ? name : $"Hero{GameInformation.UserIDRandNumber % 10000}");
            Tap(driver, "CreateButton");
        }
        driver.Until(() => SceneLoader.IsLoaded(Scenes.Lobby), "the town");
        driver.Wait(SettleSeconds);
    }

    /// <summary>
    /// <c>greeted</c>: once the avatar stands in town, the day's special-event announcement closed by its own button, as
    /// a player closes it, when it is open and within reach; under a message it stays, for the message to be read first.
    /// </summary>
    [Verb("greeted")]
    static void Greeted(Driver driver, string _)
    {
        for (var end = Clock.RealTime + AvatarSeconds; PlayerControllerLobby.Local.IfExists() is null; driver.Step(1))
            if (Clock.RealTime > end || !SceneLoader.IsLoaded(Scenes.Lobby))
                return;
        var close = World
            .Find<SpecialEventPanel>()
            .IfExists()
            ?.Owner.GetAllInChildren<Button>()
            .Select(button => button.Owner)
            .FirstOrDefault(item => item.Name == Close && Sight.Aim(item) is not null);
        if (close.IfExists() is { } button)
            Tap(driver, button.Path);
    }

    /// <summary>The first of the controls that comes within reach.</summary>
    static string Await(Driver driver, params string[] controls)
    {
        var (frame, found) = (0, "");
        driver.Until(() => frame++ % FramesBetweenLooks == 0 && Look(), string.Join(" or ", controls));
        return found;

        bool Look() => (found = Array.Find(controls, control => Sight.Reach(control) is not null) ?? "") != "";
    }

    static void Tap(Driver driver, params ReadOnlySpan<string> controls)
    {
        foreach (var control in controls)
            InputVerbs.Tap(driver, control);
    }
}
