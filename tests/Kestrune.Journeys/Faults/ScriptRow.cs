using Kestrune.Dev.Faults;
using Kestrune.Protocol.Scripts;

namespace Kestrune.Journeys.Faults;

/// <summary>How a veteran brings the game to call one script. Steps are drive verbs, parted by semicolons.</summary>
/// <param name="Reach">From the first start to just before the call.</param>
/// <param name="Act">What causes the call; nothing if it comes by itself.</param>
sealed record ScriptRow(Script Script, string Reach, string Act = "")
{
    /// <summary>The saved game that each trial starts from.</summary>
    public string Save { get; init; } = "veteran";

    /// <summary>Nothing that the player has or does depends on the reply, so its failure needs no word.</summary>
    public bool IsExpendable { get; init; }

    /// <summary>
    /// Its failure gives the character's load up and goes back to the character selection, with no word of its own,
    /// as every failed load does; from there the player starts again.
    /// </summary>
    public bool GivesUpTheLoad { get; init; }

    /// <summary>A refusal leaves everything as it was, with no word: the game passes it to its caller alone.</summary>
    public bool IsRefusedQuietly { get; init; }

    /// <summary>The steps of a second player, who joins before the act.</summary>
    public string? Neighbour { get; init; }

    /// <summary>The saved game of that second player, named by it and his account: "Novice2", "Veteran2".</summary>
    public string NeighbourSave { get; init; } = "novice";

    /// <summary>What causes the call on a second try, where the first try's steps before it cannot be played again.</summary>
    public string? Again { get; init; }

    /// <summary>
    /// Faults whose answer the game is made to leave alone, doing nothing more and telling nothing: their end is not
    /// the usual one until the next load, so they are not tried.
    /// </summary>
    public Fault[] LeftAlone { get; init; } = [];

    /// <summary>
    /// Faults whose reply the game cannot read, and the exception that the reading throws out of its task, which ends
    /// that task alone, with nothing said: a trial takes exactly that one, and fails on none or on any other.
    /// </summary>
    public Dictionary<Fault, Type> Throws { get; init; } = [];

    /// <summary>
    /// A reply that is refused or cannot be read stops the start on the logo, with nothing said, where only the exit
    /// button is left, and it quits the game.
    /// </summary>
    public bool StopsTheStart { get; init; }

    /// <summary>The panel that only a success may show.</summary>
    public string? Shows { get; init; }

    /// <summary>
    /// After half a reply the server has done the first try's work, which the client learns of only at the character's
    /// next load: a second try that fits what the work left, where the first try's steps find nothing more to do.
    /// </summary>
    public SecondTry? AfterCut { get; init; }

    /// <summary>
    /// Its answer only lets the act go on to the work that the books show, so half of it stops the act there, as a
    /// refusal does.
    /// </summary>
    public bool OnlyLetsTheActOn { get; init; }
}

/// <summary>The steps from the town to a second try's call, and what causes the call.</summary>
sealed record SecondTry(string Reach, string Act)
{
    /// <summary>The work left nothing that calls the script again; the way home has shown the feature open.</summary>
    public static readonly SecondTry None = new("", "");
}
