/*
 * Walks through the companion album and the preview screens opened from it, checking that each
 * screen gives back what it covered. The long test goes from the album to the companion preview,
 * the hero's skills, the premium page, the town and at last a stage on the world map, each leg
 * starting where the one before ended. The theory covers leaving stacked previews by a tab instead
 * of by Back. Camera size and position are read through Size and direct queries, since a screen
 * can close properly and still leave the town's view altered.
 */
namespace Kestrune.Journeys.Companions;

public sealed class CollectionJourney : Journey
{
    [Fact]
    public void The_album_shows_the_kinds_held_pages_through_the_row_and_travels_to_a_stage()
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        // The number of notices can vary, so they are dismissed one at a time until no OkayButton
        // remains to cover the town.
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Collection", "until panel CollectionPanel", "wait 0.5");
        var texts = game.Look().Texts;
        Assert.Contains("Grann", texts);
        Assert.Contains(texts, text => text.StartsWith("Obtained : ", StringComparison.Ordinal));

        // A five-star kind shows its blows and its skill off, and the album comes back as it was.
        game.Do("tap SkillPreviewButton", "until panel CompanionSkillPreviewPanel", "tap SkillButton", "wait 3");
        game.Do(
            "tap AttackButton",
            "wait 4",
            "tap ExplainButton",
            "until text Tank",
            "tap CloseButton",
            "tap BackButton"
        );
        game.Do("until panel CollectionPanel", "wait 0.3");
        Assert.DoesNotContain("CompanionSkillPreviewPanel", game.Look().Panels);

        // The hero's skills are played in town, before the town's camera zoomed onto its backdrop.
        var townCamera = game.Get<string>("Camera.Main.Position");
        game.Do("tap Skill Demo", "until panel PlayerSkillPreviewPanel", "tap Bash", "wait 1", "tap Charge", "wait 1");
        // Size and position are compared as one pair, so a failure shows both; the position is
        // matched as exact text, without tolerance.
        Assert.Equal((7.5f, "<0, 5.65, -10.9>"), (Size(game), game.Get<string>("Camera.Main.Position")));
        game.Do("tap BackButton", "until panel CollectionPanel", "wait 0.3");
        Assert.DoesNotContain("PlayerSkillPreviewPanel", game.Look().Panels);
        Assert.Equal((6f, townCamera), (Size(game), game.Get<string>("Camera.Main.Position")));

        game.Do("tap StarRight", "wait 0.3");
        Assert.Contains("Varmint", game.Look().Texts);
        game.Do("tap InfoButton", "until text Quick Nip");
        Assert.Contains(game.Look().Texts, text => text.Contains("Obtain stage : 1-2, 1-9", StringComparison.Ordinal));
        game.Do("tap CloseButton", "wait 0.3", "tap NextCards", "wait 0.3", "audit");

        game.Do("tap Premium", "until panel CollectionPremiumPanel", "wait 0.5");
        Assert.Contains("Obtained: 3", game.Look().Texts);
        game.Do("tap Mia", "tap NextCards", "wait 0.3", "tap Collection", "until panel CollectionPanel", "wait 0.5");
        game.Do("tap BackButton", "wait 0.5");
        Assert.DoesNotContain("CollectionPanel", game.Look().Panels);
        WalksTheTown(game);
        // The album was closed for the walk, so it is opened afresh and moved to the next star
        // again before the stage button is tapped.
        game.Do(
            "tap Collection",
            "until panel CollectionPanel",
            "wait 0.5",
            "tap StarRight",
            "wait 0.3",
            "tap GoButton"
        );
        game.Do("until scene WorldMap", "wait 2");
        Assert.Contains("WorldMap", game.Look().Scene);
    }

    /// <summary>
    /// The hero's skills played over a companion's preview, and the album's tab taken from there: the preview closes
    /// too, so the next card's preview stands its own kind alone, with blows to show and a back that leaves it.
    /// </summary>
    [Theory]
    [InlineData("Collection", "CollectionPanel")]
    [InlineData("Premium", "CollectionPremiumPanel")]
    public void A_tab_taken_from_the_skills_over_a_companions_preview_closes_it_too(string tab, string page)
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted", "tap Collection", "until panel CollectionPanel", "wait 0.5");
        game.Do("tap SkillPreviewButton", "until panel CompanionSkillPreviewPanel", "wait 0.5");
        game.Do(
            "tap Skill Demo",
            "until panel PlayerSkillPreviewPanel",
            "wait 0.5",
            $"tap {tab}",
            $"until panel {page}"
        );
        game.Do("wait 0.5");
        Assert.DoesNotContain("CompanionSkillPreviewPanel", game.Look().Panels);

        // The preview button is tapped from the album, so the premium case first has to come back
        // to it; the other case is already there.
        if (tab == "Premium")
            game.Do("tap Collection", "until panel CollectionPanel", "wait 0.5");
        game.Do("tap SkillPreviewButton", "until panel CompanionSkillPreviewPanel", "wait 0.5");
        // A companion left over from the closed preview would stand beside the new one and make
        // this 2.
        Assert.Equal(1, game.Get<int>("CollectionCompanionSkillPreview.companion.Children.Count"));
        game.Do("tap AttackButton", "wait 4", "tap BackButton", "until panel CollectionPanel", "wait 0.5");
        Assert.DoesNotContain("CompanionSkillPreviewPanel", game.Look().Panels);
    }

    static float Size(Client game) => game.Get<float>("Camera.Main.Size");

    /// <summary>Back in town the menu shows, and the camera follows the avatar as it walks, at the town's size.</summary>
    static void WalksTheTown(Client game)
    {
        Assert.Contains("World Map", game.Look().Controls);
        // The wait after the key is released lets the camera catch up with the avatar before the
        // two positions are compared.
        game.Do("key A 0.6", "wait 2");
        var avatar = game.Get<float>("PlayerControllerLobby.Local.controller.Owner.LocalPosition.X");
        var camera = game.Get<float>("Camera.Main.Position.X");
        // The camera follows the avatar only between 0.1 and 25.8: an avatar at 12 expects 12, one
        // at -3 expects 0.1, and one at 30 expects 25.8, each within 0.05.
        Assert.Equal(Math.Clamp(avatar, 0.1f, 25.8f), camera, 0.05f);
        Assert.Equal(6f, Size(game));
    }
}
