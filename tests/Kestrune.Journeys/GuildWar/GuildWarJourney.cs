using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.GuildWar;

/// <summary>Two players of opposite sides meet in the guild war's centre channel, each on a client of their own.</summary>
public sealed class GuildWarJourney : PartyJourney
{
    /// <summary>Close enough, across, for a sword to reach: it strikes a little way ahead of the body.</summary>
    const float Reach = 36;

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static JsonNode State(Client player) => player.Do("war-state");

    static float OwnHp(Client player) => player.Get<float>("GameInformation.CurHp");

    static float OwnX(Client player) => (float)State(player)["own"]!["x"]!;

    static JsonNode? Other(Client player) => State(player)["others"]!.AsArray().FirstOrDefault();

    /// <summary>Ann on the blue side, Bo on the green, each through their portal into the centre.</summary>
    (Client Ann, Client Bo) Meet([CallerMemberName] string test = "")
    {
        var players = Gather(["veteran", "veteran"], "--all-modes", test);
        var (ann, bo) = (players[0], players[1]);
        ann.Do("guildwar blue");
        bo.Do("guildwar green");
        ann.Do($"shot {Shot(ann, "blue-channel")}");
        ann.Do("war-cross right");
        bo.Do("war-cross left");
        UntilTogether(ann, view => IsHeard(Other(ann)), seconds: 20);
        UntilTogether(bo, view => IsHeard(Other(bo)), seconds: 20);
        return (ann, bo);
    }

    static bool IsHeard(JsonNode? other) => other is not null && (string)other["team"]! != "none";

    /// <summary>
    /// Ann walks right along the field, with the pad's key, until Bo is within a sword's reach; Bo's copy of her follows
    /// at its own pace.
    /// </summary>
    void WalkUp(Client ann, Client bo)
    {
        for (var step = 0; step < 60 && OwnX(bo) - OwnX(ann) > 4 * Reach; step++)
        {
            ann.Do("key Right 0.5");
            WaitTogether(0.5f);
        }
        for (var step = 0; step < 40 && OwnX(bo) - OwnX(ann) > Reach; step++)
        {
            ann.Do("key Right 0.05");
            WaitTogether(0.05f);
        }
        for (var wait = 0; wait < 40 && Math.Abs((float)Other(bo)!["x"]! - OwnX(ann)) > 1; wait++)
            WaitTogether(0.5f);
    }

    [Fact]
    public void Each_side_enters_at_its_own_edge_crosses_to_the_centre_and_sees_the_other_in_red()
    {
        var (ann, bo) = Meet();
        var (annState, boState) = (State(ann), State(bo));
        Assert.Equal(("Guild Wars Channel", "blue"), ((string)annState["channel"]!, (string)annState["team"]!));
        Assert.Equal(("Guild Wars Channel", "Green"), ((string)boState["channel"]!, (string)boState["team"]!));
        Assert.Equal(-1506, (float)annState["own"]!["x"]!);
        Assert.Equal(295.5f, (float)boState["own"]!["x"]!);
        var (annSees, boSees) = (Other(ann)!, Other(bo)!);
        Assert.True((bool)annSees["red"]! && (bool)annSees["enemy"]!, $"Ann sees {annSees}.");
        Assert.True((bool)boSees["red"]! && (bool)boSees["enemy"]!, $"Bo sees {boSees}.");
        ann.Do($"shot {Shot(ann, "centre")}");
    }

    [Fact]
    public void A_combo_on_the_other_side_lowers_only_the_struck_players_hp_and_shows_on_both()
    {
        var (ann, bo) = Meet();
        WalkUp(ann, bo);
        var (annHp, boHp) = (OwnHp(ann), OwnHp(bo));
        var (annSaw, boSaw) = (false, false);
        for (var press = 0; press < 16 && !(OwnHp(bo) < boHp && annSaw && boSaw); press++)
        {
            ann.Do("key J");
            WaitTogether(0.15f);
            (annSaw, boSaw) = (annSaw || Numbers(ann), boSaw || Numbers(bo));
        }
        bo.Do($"shot {Shot(bo, "struck")}");
        ann.Do($"shot {Shot(ann, "striking")}");
        Assert.True(OwnHp(bo) < boHp, $"Bo's HP stayed at {boHp}.");
        Assert.True(annSaw && boSaw, $"The blows showed to Ann: {annSaw}, to Bo: {boSaw}.");
        Assert.Equal(annHp, OwnHp(ann));
    }

    /// <summary>A number or a miss floats over a struck avatar.</summary>
    static bool Numbers(Client player) => State(player)["numbers"]!.AsArray().Count > 0;
}
