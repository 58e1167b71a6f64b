using System.Text.Json.Nodes;

namespace Kestrune.Dev.Bench;

/// <summary>
/// A mode that players share, as a row: how many come, what each says to go in, given its place and all their names
/// (the others' first, the window's last), how long the field takes to settle, and what each does there for the
/// measured seconds. A mode whose players gather first says its entry again, each in turn, until each has entered.
/// </summary>
sealed record SharedMode(
    int Players,
    string[] Options,
    Func<int, string, string[]> Entry,
    int Settling,
    string Play,
    bool Gathers = false
);

/// <summary>
/// The modes that many players share, each with every player a client on this machine: the window plays among the
/// others, by the keys as they do, and each tells its frames and how long the room's server took to answer it.
/// </summary>
static class ModeBench
{
    const int MeasuredSeconds = 20;
    const string Arena = "bench";
    const int MostGatheringRounds = 30;

    // KESTRUNE_WAR_PLAYERS="4" takes a smaller war, for a machine short of memory.
    static readonly int WarPlayers = int.TryParse(Environment.GetEnvironmentVariable("KESTRUNE_WAR_PLAYERS"), out var n)
        ? n
        : 10;

    /// <summary>A team of five against the raid's boss. The window goes in last, so another client's is the room.</summary>
    [Benchmark("game: raid")]
    static object Raid() =>
        Measure(new(5, [], (_, names) => [$"raid {names}"], Settling: 10, "raidfight 0.3", Gathers: true));

    /// <summary>One player against another on the arena's field: the window joins the room that the other opens.</summary>
    [Benchmark("game: arena")]
    static object ArenaMatch() =>
        Measure(
            new(
                2,
                [],
                (place, _) => [$"arena {Arena} {(place == 0 ? "second" : "first")}"],
                Settling: 6,
                "arenafight 0.3"
            )
        );

    /// <summary>The guild war's centre channel, half the players on each side, the window on the blue.</summary>
    [Benchmark("game: war")]
    static object War() =>
        Measure(
            new(
                WarPlayers,
                ["--all-modes"],
                (place, _) =>
                    place % 2 == 0 ? ["guildwar blue", "war-cross right"] : ["guildwar green", "war-cross left"],
                Settling: 5,
                "warfight 0.3"
            )
        );

    static object Measure(SharedMode mode)
    {
        using var gathering = new Gathering();
        for (var player = 0; player < mode.Players; player++)
            gathering.Join(mode.Options);
        gathering.All(gathering.Clients, _ => "enter");
        var order = gathering
            .Headless.Select((client, index) => (Client: client, Place: index + 1))
            .Append((Client: gathering.Clients[0], Place: 0))
            .ToList();
        var names = string.Join(
            ' ',
            order.Select(entry => (string)entry.Client.Do("get GameInformation.FinalUsername")["value"]!)
        );
        // The others go in first, in order, and the window last.
        var entering = order.ToList();
        for (var round = 0; entering.Count > 0; round++)
        {
            if (round >= MostGatheringRounds)
                throw new InvalidOperationException("The players never all entered.");
            foreach (var (client, place) in entering.ToArray())
            {
                JsonObject answer = [];
                foreach (var command in mode.Entry(place, names))
                    answer = client.Do(command);
                if (!mode.Gathers || answer["entered"]?.GetValue<bool>() == true)
                    entering.Remove((client, place));
            }
        }

        var others = gathering.Headless.ToArray();
        var played = mode.Settling + MeasuredSeconds + mode.Settling;
        foreach (var client in others)
            client.Send($"paced {played} after {mode.Settling} {mode.Play}");
        var window = gathering.Clients[0];
        window.Do($"paced {mode.Settling} {mode.Play}");
        if (TownBench.Sampled)
            window.Do("allocations start");
        var server = gathering.MeterServer();
        var figures = window.Do($"paced {MeasuredSeconds} {mode.Play}");
        var serverFigures = server.Figures();
        if (TownBench.Sampled)
            figures["allocations"] = window.Do("allocations stop");
        return new
        {
            window = figures,
            others = others.Select(client => Briefly(client.Answer(mode.Play))).ToArray(),
            server = serverFigures,
        };
    }

    /// <summary>What tells a headless client's frames, without the window's figures of drawing.</summary>
    static object Briefly(JsonObject figures) =>
        new
        {
            frames = figures["pictures"]!.GetValue<int>(),
            framesPerSecond = figures["framesPerSecond"]!.GetValue<double>(),
            over33Ms = figures["over33Ms"]!.GetValue<int>(),
            longestMs = figures["longestMs"]!.GetValue<double>(),
            mainThreadMs = figures["mainThreadMs"]!.GetValue<double>(),
            allThreadsMs = figures["allThreadsMs"]!.GetValue<double>(),
            // A headless client counts every frame as a picture, so this is its garbage a frame whatever the load.
            bytesPerFrame = figures["bytesPerFrame"]!.GetValue<long>(),
            // What its frames made once the field had settled, as the window's measured seconds begin.
            settledBytesPerFrame = figures["settledBytesPerFrame"]!.GetValue<long>(),
            roomRoundTrip = figures["roomRoundTrip"],
            room = figures["room"]!.GetValue<string>(),
            playersInRoom = figures["playersInRoom"]!.GetValue<int>(),
            hpRestored = figures["hpRestored"]!.GetValue<int>(),
        };
}
