/*
 * Checks the tally of slain monsters on a stage's result: the names, counts, points and experience
 * on a page, how the arrows turn it, and its pictures and colours. Each test first fills the
 * static game state with names, gains and counts, then builds the tally and calls ShowFirst,
 * because the page is drawn from that state. What is shown is read back from the labels, images
 * and buttons under the tally's owner.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages.Results;

public sealed class MonsterTallyTests : ScreenTest
{
    static string Texts(MonsterTally tally) =>
        string.Join(" | ", tally.Owner.GetAllInChildren<Label>().Select(label => label.Text));

    /// <summary>
    /// A page turned to shows each kind by its spawn name as it stands; the Korean game names the kinds and writes the
    /// gains in its own words.
    /// </summary>
    [Theory]
    [InlineData(
        false,
        "Slugoom | 2 | +20 Pts | 2 EXP | Golden Stinger | 2 | +40 Pts",
        "Stinger | 3 | +90 Pts | 9 EXP | Slugoom | 4 | +160 Pts | 16 EXP | Vicious Herb2 | 5 | +250 Pts | 25 EXP"
            + " | Varmint3 | 7 | +420 Pts | 42 EXP"
    )]
    [InlineData(
        true,
        "슬러굼 | 2 | +20점 | 경험치 2 | 황금 스팅어 | 2 | +40점",
        "스팅어 | 3 | +90점 | 경험치 9 | 슬러굼 | 4 | +160점 | 경험치 16 | 사나운 약초 | 5 | +250점 | 경험치 25"
            + " | 바민트 | 7 | +420점 | 경험치 42"
    )]
    public void Six_kinds_show_bare_counts_page_twice_and_only_the_first_four_add_experience(
        bool inKorean,
        string firstPage,
        string lastPage
    )
    {
        if (inKorean)
            SpeakKorean();
        (MonsterNameSpawn, MonsterEventPoints, MonsterExperienceBonus) = (
            ["Slugoom-1", "Golden Stinger", "Stinger", "Slugoom", "Vicious Herb2", "Varmint3"],
            [10, 20, 30, 40, 50, 60],
            [1, 2, 3, 4, 5, 6]
        );
        // The rows are added up by column, and a column is a kind's place in the name list: the
        // last kind has 6 + 1 = 7 slain, which at 60 points and 6 experience gives +420 and 42.
        MonsterOfficialSpawnCount = new[,]
        {
            { 1, 2, 3, 4, 5, 6 },
            { 1, 0, 0, 0, 0, 1 },
        };
        var tally = MonsterTally.Build();

        tally.ShowFirst();
        // Each term is count times experience for one of the first four kinds, 31 in all; the last
        // two show their 25 and 42 on the page but stay out of this sum.
        Assert.Equal(2 + 4 + 9 + 16, MonsterTally.Experience);
        Assert.StartsWith(firstPage, Texts(tally));

        tally.OnLeftArrowButtonClick();
        Assert.StartsWith(firstPage, Texts(tally));
        // Three presses go past the end on purpose: the page must stop full, on kinds three to
        // six.
        tally.OnRightArrowButtonClick();
        tally.OnRightArrowButtonClick();
        tally.OnRightArrowButtonClick();
        Assert.Equal(lastPage, Texts(tally));
    }

    // Three of one kind and one of another, on the first page.
    static MonsterTally TwoKindsShown()
    {
        (MonsterNameSpawn, MonsterEventPoints, MonsterExperienceBonus) = (["Slugoom-1", "Varmint"], [10, 20], [1, 2]);
        // Gives 3 × 10 = 30 points and 3 experience, then 20 and 2: four different texts, so each
        // can be looked up by itself.
        MonsterOfficialSpawnCount = new[,]
        {
            { 3, 1 },
        };
        var tally = MonsterTally.Build();
        tally.ShowFirst();
        return tally;
    }

    [Fact]
    public void With_four_kinds_or_fewer_the_arrows_are_there_and_do_nothing()
    {
        var tally = TwoKindsShown();
        var first = Texts(tally);

        tally.OnRightArrowButtonClick();
        tally.OnLeftArrowButtonClick();
        Assert.Equal(first, Texts(tally));
        Assert.Equal(2, tally.Owner.GetAllInChildren<Button>().Count);
    }

    [Fact]
    public void The_stage_results_first_page_shows_a_boss_by_its_own_picture_and_its_arrows_tap()
    {
        (MonsterNameSpawn, MonsterEventPoints, MonsterExperienceBonus) = (["Titan", "Slugoom-1"], [10, 20], [1, 2]);
        MonsterOfficialSpawnCount = new[,]
        {
            { 1, 1 },
        };
        // The taps are counted on the pooled sound players, so the pool has to be stocked before
        // an arrow is pressed.
        MemoryPool_Sound.Instance.Create(8);
        var tally = MonsterTally.Build();
        tally.ShowFirst();
        // A missing picture would be null and could match an image without a sprite below, so its
        // presence is proved first.
        Assert.NotNull(Art.Sprite(Bundle.StageBoss, "Titan"));
        Assert.Contains(
            Art.Sprite(Bundle.StageBoss, "Titan"),
            tally.Owner.GetAllInChildren<Image>().Select(image => image.Sprite)
        );

        tally.OnLeftArrowButtonClick();
        tally.OnRightArrowButtonClick();
        Assert.Equal(2, World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX));
    }

    /// <summary>What a cleared run gains reads in pure green: each kind's points and experience, and the bonus experience.</summary>
    [Fact]
    public void The_runs_gains_read_in_pure_green()
    {
        var tally = TwoKindsShown();
        (ExperienceAdditional, PartyBonusExperience, PartyTotalPlayerAfterFinishStage, MonsterTotalEXPBonus) = (
            [0, 100],
            [0, 0.5f],
            1,
            5
        );
        var figures = ClearFigures.Build();
        figures.ShowGains(1, "7");

        string[] gains = ["+30 Pts", "3 EXP", "+20 Pts", "2 EXP"];
        Assert.Equal(
            [.. gains.Select(_ => "green"), "green"],
            [
                .. gains.Select(gain =>
                    Hue(tally.Owner.GetAllInChildren<Label>().Single(label => label.Text == gain).Color)
                ),
                Hue(figures.BonusExpValue.Color),
            ]
        );
        // The 5 of the monsters' bonus plus 100 × 0.5, from the entries at index 1.
        Assert.Equal("55", figures.BonusExpValue.Text);
    }
}
