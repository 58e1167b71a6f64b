namespace Kestrune.Journeys.Companions;

public sealed class CollectionJourney : Journey
{
    [Fact]
    public void The_album_shows_the_kinds_held_pages_through_the_row_and_travels_to_a_stage()
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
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

        game.Do("tap Skill Demo", "until panel PlayerSkillPreviewPanel", "tap Bash", "wait 1", "tap Charge", "wait 1");
        game.Do("tap BackButton", "until panel CollectionPanel", "wait 0.3");
        Assert.DoesNotContain("PlayerSkillPreviewPanel", game.Look().Panels);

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
}
