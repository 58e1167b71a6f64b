using WarSide = Kestrune.Game.Modes.GuildWar.TestStaticData.eTeam;

namespace Kestrune.Dev.Chance;

/// <summary>A field where a match is fought: how a player fights on there for a while, and what shows that it has
/// been played out.</summary>
sealed record MatchField(string Name, string Scene, Func<bool> IsPlayedOut, Action<Driver, string> Fight);

/// <summary>The matches that a veteran plays alone: the arena against a bot, a guild war's march and the raid.</summary>
static class Matches
{
    /// <summary>What a field shows while its fight goes on, a fall among them, since the fallen wait to see how the
    /// others fare; any other panel, such as the pause, stops it.</summary>
    static readonly string[] Fighting =
    [
        "ForestHUDPanel",
        "StartAnimationPanel",
        "ComboPanel",
        "GuildHUDPanel",
        GameOverScreen.Panel,
    ];

    public static readonly MatchField[] All =
    [
        new("arena", Scenes.ArenaField, () => Screens.IsOpen(ArenaClearScreen.Panel), Perform("arenafight")),
        new(
            "raid",
            Scenes.ForestBoss,
            () => Screens.IsOpen(BossClearScreen.Panel) || Screens.IsOpen(BossFailedScreen.Panel),
            Perform("raidfight")
        ),
        new("guild war", Scenes.GuildWar, () => GameInformation.channelToConnect != HomeChannel, March),
    ];

    /// <summary>The match whose field this is, if it is one.</summary>
    public static MatchField? Here => Array.Find(All, match => match.Scene == SceneLoader.ActiveName);

    /// <summary>The match whose field this is, until it has been played out.</summary>
    public static MatchField? Unfinished => Here is { } match && !match.IsPlayedOut() ? match : null;

    /// <summary>The match whose fight goes on here, with nothing over it and no text being typed.</summary>
    public static MatchField? Playing =>
        Unfinished is { } match && !Keyboard.IsTyping && !ChatHUDPanel.FullChat() && Sight.Panels.All(Fighting.Contains)
            ? match
            : null;

    static string HomeChannel =>
        TestStaticData.m_eTeam == WarSide.Green ? TestStaticData.Team2Channel : TestStaticData.Team1Channel;

    static Action<Driver, string> Perform(string verb) =>
        (driver, seconds) => DriveCommand.Perform(driver, $"{verb} {seconds}");

    /// <summary>Each side marches on the other's home, through the centre, and strikes whoever of the other side it meets.</summary>
    static void March(Driver driver, string seconds)
    {
        if (
            PlayerControlWars.playerController.IfExists() is { } own
            && EnemuData.g_enemuData is { } enemies
            && enemies.GetEnemy(own.parent.Position, float.MaxValue) is not null
        )
            DriveCommand.Perform(driver, $"warfight {seconds}");
        else
            InputVerbs.PressKey(driver, $"{(TestStaticData.m_eTeam == WarSide.Green ? "Left" : "Right")} {seconds}");
    }
}

/// <summary>How many of the matches entered a run has played out, and how long the longest of those took.</summary>
sealed class MatchTally
{
    readonly Dictionary<MatchField, (int Entered, int PlayedOut, float Longest)> counts = [];
    MatchField? current;
    bool isPlayedOut;
    float enteredAt;

    public string Summary =>
        string.Join(
            ", ",
            Matches
                .All.Select(match => counts.GetValueOrDefault(match))
                .Select(
                    (count, at) =>
                        $"{Matches.All[at].Name} {count.PlayedOut} of {count.Entered}"
                        + (count.PlayedOut > 0 ? $" (longest {count.Longest:0} s)" : "")
                )
        );

    public void Look()
    {
        if (SceneLoader.ActiveName == Scenes.LoadingScreen)
            return;
        var match = Matches.Here;
        // Another match begins on the same field once the last one's result has gone, as after "Try Again".
        if (match != current || (match is not null && isPlayedOut && !match.IsPlayedOut()))
        {
            (current, isPlayedOut, enteredAt) = (match, false, Clock.RealTime);
            if (match is not null)
                counts[match] = counts.GetValueOrDefault(match) with
                {
                    Entered = counts.GetValueOrDefault(match).Entered + 1,
                };
        }
        if (match is null || isPlayedOut || !match.IsPlayedOut())
            return;
        isPlayedOut = true;
        var count = counts[match];
        counts[match] = count with
        {
            PlayedOut = count.PlayedOut + 1,
            Longest = Math.Max(count.Longest, Clock.RealTime - enteredAt),
        };
    }
}
