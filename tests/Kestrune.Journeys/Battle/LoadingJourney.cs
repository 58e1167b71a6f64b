using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Battle;

/// <summary>What <c>./dev bench</c> measures that does not depend on the machine.</summary>
public sealed class LoadingJourney : Journey
{
    // The server's and the sockets' buffer pools come and go by about half of this.
    const double HeapSlackMb = 6;

    // Measured at 145 and 152 bytes a frame, the driver's own included; a hit, a shot, a combo or a damage number that
    // makes its garbage again adds a hundred or more, as each did before it was mended.
    const int MostBytesPerFrame = 200;

    // The frames' own in the first crowd's 20 seconds, measured at 177 bytes (520 to 560 before the field's shots,
    // puffs, sounds, tasks and banners were stocked behind the loading screen, and before new texts, swings and walks
    // between segments made none): each thing stocked that is made again in the fight adds some tens. A monster's
    // mini-map marker is made as it comes, with the driver's upkeep.
    const int MostBytesPerFrameAtFirst = 200;

    [Theory]
    [InlineData("veteran", 165, "a boss that summons, four companions and the great skills")]
    [InlineData("novice", 90, "a boss that shoots, and a companion that summons")]
    public void Nothing_is_read_or_decoded_once_a_battle_has_begun(string save, int stage, string because)
    {
        var game = Start(save);
        if (save == "novice")
            game.Do($"career {stage}");
        var battle = game.Do("enter", "draw", $"stage {stage}", "measure");

        Assert.Equal(0, (int)battle["monstersLeft"]!);
        Assert.True(battle["loaded"]!.AsArray().Count == 0, $"With {because}: {battle["loaded"]}");
        // Once the stage has ended there is nothing left to measure, and the drive says so.
        var after = game.Try("measure");
        Assert.False((bool)after["ok"]!);
        Assert.Contains("No stage is under way", (string)after["error"]!);
    }

    [Fact]
    public void Nothing_is_read_or_decoded_once_the_raid_has_begun()
    {
        var game = Start("veteran");
        game.Do("enter", "draw", "raid", "loads start", "raidfight 20");

        var loaded = game.Do("loads stop")["loaded"]!.AsArray();
        Assert.True(loaded.Count == 0, $"The boss, its waves and the companions' shots: {loaded}");
    }

    [Fact]
    public void Trips_between_town_and_stage_leave_nothing_behind()
    {
        var game = Start("veteran");
        var before = game.Do("enter", "draw", "trip 20", "trip 20");
        var after = game.Do("trip 1", "trip 40", "trip 100", "trip 20");

        Assert.Equal((int)before["objects"]!, (int)after["objects"]!);
        Assert.InRange(OwnPixelsMb(after) - OwnPixelsMb(before), -1, 1);
        Assert.InRange((int)after["scenesHeld"]!, 0, (int)before["scenesHeld"]!);
        Assert.InRange((double)after["heapMb"]!, 0, (double)before["heapMb"]! + HeapSlackMb);
    }

    // The town's copies of its scenery at the window's scale are made one a frame once the camera has stood still for
    // a while, so whether the last of them is made yet when a trip ends is a matter of timing: they are left out.
    static double OwnPixelsMb(JsonNode holdings) =>
        (double)holdings["texturesMb"]! - (double)holdings["scaledCopiesMb"]!;

    [Fact]
    public void A_crowd_of_120_makes_little_garbage_on_the_main_thread()
    {
        var game = Start("veteran");
        // In its first 20 seconds the field comes on, its code runs for the first time and its pools are first drawn
        // on; the driver's own upkeep of it, bringing on its monsters, is left out.
        var first = game.Do("enter", "draw", "stage 100", "measure 120");
        var again = game.Do("measure 120");

        Assert.InRange((int)first["gameBytesPerFramePlayed"]!, 0, MostBytesPerFrameAtFirst);
        Assert.InRange((int)again["bytesPerFrame"]!, 0, MostBytesPerFrame);
    }
}
