using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Dev.Faults;

namespace Kestrune.Journeys.Faults;

/// <summary>Plays one row undisturbed and then under each fault, every time from a first start, and compares the ends.</summary>
sealed class ScriptTrial(Client game, Neighbour neighbour, ScriptRow row)
{
    /// <summary>From this hour of the server's day on, a row waits for the next day before it begins.</summary>
    const int LastHour = 12;

    const int SecondsInHour = 3600;

    const string Touch = "touch ";

    /// <summary>Long enough for a few of an avatar's streams to be sent and heard.</summary>
    const string Moment = "wait 0.5";

    const string Selection = "CharacterSelect";

    /// <summary>The first scene, with the logo and the loading bar.</summary>
    const string StartScene = "TitleScreenVersion2";

    const string ExitButton = "ExitGame";

    const string Comic = "SkipComic";

    /// <summary>
    /// A neighbour's step: it walks to stand beside the player, on the side with more of the street. Where the player
    /// comes into town is the town's to choose by chance, and from a place of its own the neighbour may find him off
    /// its screen, or he it.
    /// </summary>
    public const string Beside = "beside";

    const float Apart = 3;

    /// <summary>Where the town puts one who comes in, the middle of the stretch between its first and last place.</summary>
    const float MidStreet = 12;

    /// <summary>What went wrong, a line for each fault.</summary>
    public IEnumerable<string> Run()
    {
        KeepToOneDay();
        Ending? usual = null;
        foreach (var fault in Enum.GetValues<Fault>().Except(row.LeftAlone))
        {
            string? finding;
            try
            {
                Do($"anew {row.Save}", row.Reach);
                if (row.Neighbour is { } steps)
                    Visit(neighbour.Invite(folder => $"{Do($"seed {row.NeighbourSave} {folder}")["server"]}"), steps);
                var ending = Play(fault);
                finding = Judge(fault, ending, usual ??= ending);
            }
            catch (StepException failure)
            {
                finding = failure.Message;
            }
            finally
            {
                if (row.Neighbour is not null)
                    neighbour.Leave();
            }
            if (finding is not null)
                yield return $"{row.Script.Name}, {fault}: {finding}";
            if (usual is null)
                yield break;
        }
    }

    /// <summary>
    /// Plays the neighbour's steps. A player's game runs all the while, and its avatar is heard ten times a second; a
    /// driven one stands still between its commands and tells the room nothing, so before the neighbour touches the
    /// player, the game runs a moment, and the neighbour hears where its avatar stands.
    /// </summary>
    void Visit(Client visitor, string steps)
    {
        foreach (var step in Split(steps))
        {
            if (step == Beside)
            {
                visitor.Do(BesideThePlayer());
                continue;
            }
            if (step.StartsWith(Touch, StringComparison.Ordinal))
            {
                Do(Moment);
                visitor.Do(Moment);
            }
            visitor.Do(step);
        }
    }

    string BesideThePlayer()
    {
        var x = (float)Do("get PlayerControllerLobby.Local.Position.X")["value"]!;
        return string.Create(CultureInfo.InvariantCulture, $"walk {(x < MidStreet ? x + Apart : x - Apart)}");
    }

    string? Judge(Fault fault, Ending ending, Ending usual)
    {
        var showsSuccess = ending.Seen.Panels.Contains(row.Shows);
        var told = ending.Seen.Messages.Except(usual.Seen.Messages).FirstOrDefault();
        var isTold = told is not null;
        var isStopped = fault is Fault.Refusal or Fault.Empty || fault is Fault.Unreadable && row.OnlyLetsTheActOn;

        // A reply that the game cannot read throws out of the task that reads it, which ends there with nothing said.
        if (row.Throws.TryGetValue(fault, out var thrown))
        {
            if (ending.Seen.Thrown is null)
                return $"Its reading threw no {thrown.Name}.";
            if (isTold)
                return $"The player was told \"{told}\".";
        }
        if (StopsTheStart(fault))
            return StandsOnTheLogo(ending.Seen);
        if (isStopped && !ending.Seen.Answered)
            return showsSuccess ? $"{row.Shows} shows a success."
                // The way home started the character again from there, through the whole load.
                : IsBackAtTheSelection(ending) ? Unlike(ending, usual)
                // A refusal brings its code's message; a reply that cannot be read is only reported, and the player
                // is told nothing of it, so the feature has only to stay open to a second try.
                : fault is Fault.Refusal && !isTold && !row.IsExpendable && !row.IsRefusedQuietly
                    ? "The player was told nothing."
                : TryAgain();

        // The server has done its work, and the game hands the half of its reply to the script's caller, which reads
        // nothing of it: the player is shown no success and goes on, the server's books end as they usually do, and
        // what the client believes stays as it was until the character's next load. A game that asked again itself,
        // and was answered, ends as usual.
        if (fault is Fault.Unreadable && !ending.Seen.Answered)
            return showsSuccess ? $"{row.Shows} shows a success."
                : Unlike(ending, usual) is { } changed ? changed
                : TryAgain(isBelieved: false);

        // The server has done its work, and the game has to end as it usually does.
        if (Unlike(ending, usual) is { } unlike)
            return unlike;
        if (row.Shows is not null && !showsSuccess)
            return $"{row.Shows} did not open.";
        if (isTold && ending.Seen.Answered && fault is Fault.Lost)
            return $"A success was told as \"{told}\".";
        return ending.Seen.Answered || isTold || row.IsExpendable ? null : "There was neither a retry nor a message.";
    }

    /// <summary>
    /// All of a row's trials fall on one server day, since some rewards follow the day of the week, and a driven clock
    /// runs ahead of the wall clock by all that the client has played.
    /// </summary>
    void KeepToOneDay()
    {
        var hour = (int)Do("get Clock.UtcNow.Hour")["value"]!;
        if (hour >= LastHour)
            Do($"skip {(24 - hour) * SecondsInHour}");
    }

    /// <summary>
    /// A failure must not leave the feature locked. The way to the town has proved that for the steps before it; what
    /// comes before the town only changes the saved game, which the failure has not undone.
    /// </summary>
    /// <param name="isBelieved">
    /// The client's holdings are as the server has them; after a cut reply they are as they were before it, until the
    /// next load, so only the server's books are read.
    /// </param>
    string? TryAgain(bool isBelieved = true)
    {
        var town = row.Reach.IndexOf(ScriptTable.Town, StringComparison.Ordinal);
        if (town < 0)
            return null;
        if (!isBelieved && row.AfterCut == SecondTry.None)
            return null;
        var (reach, act) =
            !isBelieved && row.AfterCut is { } cut
                ? (cut.Reach, cut.Act)
                : (row.Reach[(town + ScriptTable.Town.Length)..], row.Again ?? row.Act);
        Do(reach);
        return Play(Fault.None, act, isBelieved).Seen.Answered ? null : "A second try got no answer.";
    }

    bool StopsTheStart(Fault fault) => row.StopsTheStart && fault is not (Fault.None or Fault.Lost);

    /// <summary>The start stands on the logo, with nothing said, and the exit button quits the game.</summary>
    string? StandsOnTheLogo(Aftermath seen)
    {
        if (seen.Scene != StartScene)
            return $"The start went on to {seen.Scene}.";
        if (seen.Messages is [var told, ..])
            return $"The player was told \"{told}\".";
        // A first start opens the comic over the logo, and the player closes it first.
        if (Do("look")["controls"]!.AsArray().Any(control => (string?)control == Comic))
            Do($"tap {Comic}");
        Do($"tap {ExitButton}");
        return (bool)Do("look")["quit"]! ? null : "The exit button did not quit the game.";
    }

    /// <summary>A load given up leads back to the selection, whether or not a message came before it.</summary>
    bool IsBackAtTheSelection(Ending ending) => row.GivesUpTheLoad && ending.Seen.Scene == Selection;

    Ending Play(Fault fault) => Play(fault, row.Act, isBelieved: fault is not Fault.Unreadable);

    Ending Play(Fault fault, string act, bool isBelieved)
    {
        var thrown = row.Throws.TryGetValue(fault, out var kind) ? $" {kind.FullName}" : "";
        var seen = Do($"spoil {fault} {row.Script.Name}{thrown}", act, "aftermath")
            .Deserialize<Aftermath>(JsonSerializerOptions.Web)!;
        // A start that stands on the logo has no way to the town.
        if (StopsTheStart(fault))
            return new Ending(seen, []);
        return new Ending(seen, Do("home", isBelieved ? "audit" : "books")["holdings"].Deserialize<string[]>()!);
    }

    JsonNode Do(params string[] steps)
    {
        JsonNode answer = "";
        foreach (var step in steps.SelectMany(Split))
            if (!(bool)(answer = game.Try(step))["ok"]!)
                throw new StepException($"{step}: {answer["error"]}");
        return answer;
    }

    static string[] Split(string steps) =>
        steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    static string? Unlike(Ending ending, Ending usual) =>
        Difference(ending.Holdings, usual.Holdings) is [_, ..] changed
            ? $"Unlike the usual end: {string.Join(", ", changed)}."
            : null;

    static string[] Difference(string[] found, string[] usual) =>
        [.. found.Except(usual).Select(what => $"+{what}"), .. usual.Except(found).Select(what => $"-{what}")];

    /// <param name="Answered">A sound reply reached the client with no help from the player.</param>
    /// <param name="Thrown">The exception that the spoiled reply's reading threw as the row says it does; none if none.</param>
    /// <param name="Messages">Every message seen, in the order they came.</param>
    /// <param name="Scene">Where the player is once the fault has had its effect.</param>
    sealed record Aftermath(bool Answered, string? Thrown, string[] Messages, string[] Panels, string Scene);

    /// <param name="Holdings">All that the character has once it is back in town, on which client and server agree.</param>
    sealed record Ending(Aftermath Seen, string[] Holdings);

    sealed class StepException(string message) : Exception(message);
}
