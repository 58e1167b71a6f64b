/*
 * Opens the guild guide's attendance panel, taps one tier and reads the card back. Each data row
 * gives the node to tap, then the title and three amounts the card must show.
 */
namespace Kestrune.Game.Tests.Social.Guilds;

public sealed class AttendanceGuideTests : ScreenTest
{
    /// <summary>A tier turns the guide's card over with what the tier pays, and makes no sound of its own.</summary>
    [Theory]
    [InlineData("Tier1", "Less than 10", "x 10", "x 10", "x 10000")]
    [InlineData("Tier3", "20 ~ 27 people", "x 20", "x 15", "x 30000")]
    [InlineData("Tier7", "50 people", "x 50", "x 100", "x 100000")]
    public void A_tier_shows_its_pay_on_the_card_silently(
        string tier,
        string title,
        string score,
        string stamina,
        string gold
    )
    {
        // The pool is made before the tap; without it the silence check at the end could pass
        // merely for want of anything to play on.
        MemoryPool_Sound.Instance.Create(8);
        GuildEntry.ShowPage(GuildGuide.AttendancePanel);
        Frames(2);
        var guide = Screens.Find<GuildGuide>(GuildGuide.AttendancePanel)!;

        Tap(guide.Owner.FindDeep(tier)!);

        var card = guide.ExplanationWindow!;
        // The title in the data row is a localization key, while the amounts are compared
        // literally.
        Assert.Equal(
            (Localization.Get(title), score, stamina, gold),
            (card.TitleText.Text, card.ExpText.Text, card.StaminaText.Text, card.GoldText.Text)
        );
        Assert.DoesNotContain(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);
    }
}
