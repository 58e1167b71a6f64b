/*
 * Checks the on-screen layout and timing of a stage's opening: the stage name and boss banner must
 * clear the top row and the bosses' names and bars, and must not show together. The layout test
 * gathers screen rectangles through BannerParts and BossNamesAndBars and compares them. The timing
 * test steps frame by frame, reading the opacity of both headlines. Both work on the one StageName
 * label of the running stage.
 */
using Kestrune.Game.Modes.Stages.Driver;
using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Monsters.Bosses;

/// <summary>The stage's name, the boss's banner and the boss's own name and bar must each stay readable.</summary>
public class BossHeadlineTests : BattleTest
{
    /// <summary>The stage's name and then the banner, with time to spare.</summary>
    const int LongestOpening = 15;

    static readonly string[] TopRow =
    [
        "PlayerCurrencyContainer",
        "EXP|Slider",
        "PauseButton",
        "PlayerName",
        "HP",
        "MP",
        "AutoPlayOnButton",
    ];

    static Label StageName => Driver.StageNameLabel!;

    /// <summary>
    /// The upper edge has the larger number here, and rows that only touch do not count: 10 to 20
    /// and 20 to 30 give 20 &lt; 20, which is false.
    /// </summary>
    static bool SharesRows(Rect a, Rect b) => a.Bottom < b.Top && b.Bottom < a.Top;

    static Rect[] BannerParts()
    {
        BossBannerScreen.Announce("King Flamberg", Spawn("King Flamberg", Far, speed: 0));
        var banner = Screens.Find<BossBannerScreen>()!;
        Frames();
        Assert.DoesNotContain(banner.Owner.GetAllInChildren<Label>(), name => name.Overflows);
        return [.. banner.Owner.GetAllInChildren<Graphic>().Select(part => part.Owner.ScreenRect)];
    }

    /// <summary>The name and the bar over the head of each boss, as it stands.</summary>
    static IEnumerable<(string Boss, Rect Part)> BossNamesAndBars()
    {
        // Runs lazily: a boss stands only while the caller reads its parts and is dismissed before
        // the next one spawns, so two bosses' names never mix.
        foreach (var kind in MonsterKind.All.Where(kind => kind.Boss))
        {
            var boss = Spawn(kind.Name, Far, speed: 0);
            Frames(2);
            var parts = boss.parentTransform.GetAllInChildren<Graphic>();
            foreach (var part in parts.Where(part => part.Owner.Name is "Bar" or "BossName"))
                yield return (kind.Name, part.Owner.ScreenRect);
            Dismiss(boss);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stage_name_and_the_banner_lie_between_the_top_row_and_every_boss_name(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        // The language must be switched before this, since the longest name is picked by the
        // length of its localized text.
        var longest = MapNames.Areas.Select(Localization.Get).MaxBy(name => name.Length);
        StageName.Text = $"{longest} (11-15)";
        Frames();
        Rect[] headlines = [StageName.Owner.ScreenRect, .. BannerParts()];
        // A name that is not found is dropped here, so that the comparison of keys below reports
        // it instead of a null failing.
        var topRow = TopRow
            .Where(name => World.Find(name).Exists())
            .ToDictionary(name => name, Rect (name) => World.Find(name)!.ScreenRect);
        topRow["Buffs"] = World.Find<BuffUI>()!.Owner.ScreenRect;

        Assert.False(StageName.Overflows);
        Assert.Equal([.. TopRow, "Buffs"], topRow.Keys);
        Assert.All(headlines, line => Assert.DoesNotContain(topRow, part => line.Overlaps(part.Value)));
        Assert.All(
            BossNamesAndBars(),
            boss => Assert.False(headlines.Any(line => SharesRows(line, boss.Part)), $"{boss.Boss} is covered")
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_that_comes_while_the_stage_names_itself_is_announced_once_the_name_has_gone_if_it_stands(
        bool falls
    )
    {
        // The banner is asked for 1.5 seconds into the name's fade, so the two would overlap if
        // the banner did not wait.
        CoroutineHandler.RunCoroutine(StageCurtain.TextFadeAnim(StageName));
        Seconds(1.5f);
        var boss = Spawn("Tren", Far, speed: 0);
        BossBannerScreen.Announce("Tren", boss);
        var band = Screens.Find<BossBannerScreen>()!.Owner.GetInChildren<Image>()!;
        if (falls)
            boss.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        var (framesTogether, wasAnnounced) = (0, false);

        // Ends when the banner closes or the time runs out; the last assertion tells the two apart
        // by asking whether the panel is still open.
        for (var frame = 0; frame < LongestOpening * Clock.FrameRate && Screens.IsOpen(BossBannerScreen.Panel); frame++)
        {
            Frames();
            var isNameSeen = StageName.Text != "" && StageName.Opacity > 0;
            framesTogether += isNameSeen && band.Opacity > 0 ? 1 : 0;
            wasAnnounced |= band.Opacity == 1;
        }

        Assert.Equal((0, !falls, false), (framesTogether, wasAnnounced, Screens.IsOpen(BossBannerScreen.Panel)));
    }
}
