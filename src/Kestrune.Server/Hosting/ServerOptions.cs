using Kestrune.Server.Scripts.Coupons;
using Kestrune.Server.Scripts.Events;

namespace Kestrune.Server.Hosting;

public sealed record ServerOptions
{
    /// <summary>Holds the database and the logs. One server uses it at a time.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packed bundles and their "versions.json"; without it no bundle is served.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>An address such as "0.0.0.0:7350"; a free loopback port if absent.</summary>
    public string? Listen { get; init; }

    /// <summary>The server's one clock: stores, chat and the log read it.</summary>
#pragma warning disable RS0030 // Where the wall clock enters the server; tests and driven runs give their own.
    public TimeProvider Time { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>Makes drops and other rolls repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Introduction, content and time of a maintenance notice, joined by "@". Clients stop at it.</summary>
    public string? Maintenance { get; init; }

    /// <summary>How often the chat pings its clients, each of which must answer before the next ping.</summary>
    public TimeSpan ChatHeartbeat { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>
    /// How many bytes a second the rooms pass on for one sender, after four times as many at first. A sender that
    /// goes on beyond that is cut off, so that a flood costs the flooder, not those who take it in more slowly.
    /// </summary>
    public int RelayBytesPerSecond { get; init; } = 256 * 1024;

    public int OldestBuild { get; init; } = WireSettings.BuildVersion;

    /// <summary>The timed events that run.</summary>
    public EventSettings Events { get; init; } = EventSettings.None;

    /// <summary>The coupons that players may redeem: each code once, and one code of a type.</summary>
    public IReadOnlyList<CouponSetting> Coupons { get; init; } =
    [
        new("WELCOME", 1, new LetterRewardSetting("Gold", 10000), new LetterRewardSetting("Gems", 50)),
        new("KESTRUNE", 1, new LetterRewardSetting("Gold", 5000)),
        new(
            "SPRINGTIDE",
            2,
            new LetterRewardSetting("Stamina", 30),
            new LetterRewardSetting("Item", 10, "Small HP Potion")
        ),
    ];
}
