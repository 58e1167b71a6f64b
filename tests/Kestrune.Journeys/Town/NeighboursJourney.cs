/*
 * Puts a veteran and a novice in one town and checks that each client shows the other's avatar and
 * chat. It then cuts the novice's connection and the veteran's chat in turn, expecting both to
 * recover, and finally moves the novice to another channel, where neither sees or hears the other.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Town;

public sealed class NeighboursJourney : Journey
{
    [Fact]
    public void Two_players_meet_talk_and_part()
    {
        var ann = Start("veteran");
        ann.Do("enter", "tap OK", "greeted", "walk 8");
        var bo = Start("novice");
        bo.Do("enter", "walk 10");
        var (annName, boName) = (NameOf(ann), NameOf(bo));
        WaitTogether(5);

        AssertSeenAsItIs(annName, ann, by: bo);
        AssertSeenAsItIs(boName, bo, by: ann);
        // Taken again after the cut below, where the same number shows that coming back neither
        // lost nor doubled a companion.
        Assert.Equal(2, bo.Do("avatars")["companions"]!.AsArray().Count);
        Assert.Equal(5, ann.Do("avatars")["companions"]!.AsArray().Count);

        bo.Do("key Enter", "type 안녕 <i>Ann</i>", "key Enter", "key Enter");
        // The tags must arrive as typed characters, not as styling.
        UntilTogether(ann, view => view.Texts.Contains($"{boName}: 안녕 <i>Ann</i>"), seconds: 2);
        Assert.Contains("안녕 <i>Ann</i>", ann.Look().Texts);
        // Of two phrases tapped back to back only the first gets through; the five seconds below
        // give a late second one time to show.
        ann.Do("tap Macro1", "tap Macro3");
        UntilTogether(bo, view => view.Texts.Contains($"{annName}: Hello!"), seconds: 2);
        WaitTogether(5);
        Assert.DoesNotContain($"{annName}: Thank you!", bo.Look().Texts);
        Assert.DoesNotContain("Hello!", bo.Look().Texts);

        bo.Do("sever");
        WaitTogether(5);
        // Walking after the cut makes the later position check depend on fresh movement, not on
        // the place known before it.
        bo.Do("walk 6", "tap Macro4");
        UntilTogether(ann, view => view.Texts.Contains($"{boName}: See you later!"), seconds: 2);
        WaitTogether(5);
        AssertSeenAsItIs(boName, bo, by: ann);
        AssertSeenAsItIs(annName, ann, by: bo);
        Assert.Equal(2, bo.Do("avatars")["companions"]!.AsArray().Count);

        // This phrase was absent from Bo's view above, so seeing it now proves the new line
        // carried it.
        ann.Do("sever chat", "tap Macro3");
        UntilTogether(bo, view => view.Texts.Contains($"{annName}: Thank you!"), seconds: 5);
        bo.Do("tap Macro1");
        UntilTogether(ann, view => view.Texts.Contains($"{boName}: Hello!"), seconds: 2);
        WaitTogether(5);

        // The list first offers the first channel with room; Bo turns it down and picks his own.
        bo.Do("tap ChannelButton", "until 2 text Do you wish to move to", "tap No", "wait 0.3");
        bo.Do("tap Channel 2", "until 1 panel DynamicYesNoConfirmationPanel", "tap Yes");
        bo.Do("until scene LoadingScreen", "until scene Lobby", "until text Ch. 2", "wait 1", "tap Macro2");
        // Bo's own view shows the line first, so its absence from Ann's means it stayed in his
        // channel.
        UntilTogether(bo, view => view.Texts.Contains($"{boName}: Anyone for a party?"), seconds: 2);
        WaitTogether(1);
        Assert.DoesNotContain($"{boName}: Anyone for a party?", ann.Look().Texts);
        Assert.Null(Avatar(boName, ann));
        Assert.Null(Avatar(annName, bo));
    }

    static string NameOf(Client player) => player.Get<string>("GameInformation.FinalUsername");

    /// <summary>
    /// Gives null when the viewer's client has no avatar under that name.
    /// </summary>
    static JsonNode? Avatar(string name, Client viewer) => viewer.Do("avatars")["avatars"]![name];

    /// <summary>
    /// Compares the owner's own view with the other's: clothing must match exactly, while x may
    /// differ by 0.2, so 8 against 8.1 passes and 8 against 8.5 fails.
    /// </summary>
    static void AssertSeenAsItIs(string name, Client owner, Client by)
    {
        var (own, seen) = (Avatar(name, owner)!, Avatar(name, by));
        Assert.NotNull(seen);
        Assert.Equal((string)own["wears"]!, (string)seen["wears"]!);
        Assert.Equal((float)own["x"]!, (float)seen["x"]!, 0.2f);
    }
}
