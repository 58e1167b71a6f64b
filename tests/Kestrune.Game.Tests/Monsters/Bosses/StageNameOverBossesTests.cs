/*
 * Measures screen rectangles in a live battle to see that the stage's headline hides nothing. The
 * one test sets the longest area name in the chosen language, then compares its rectangle with the
 * top row's and with those that the boss iterator yields. That iterator spawns and dismisses
 * bosses while the assertion walks through it, so the headline must be measured first.
 */
using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Monsters.Bosses;

/// <summary>The stage's name and each boss's own name and bar must each stay readable.</summary>
public class StageNameOverBossesTests : BattleTest
{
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
    /// Compares heights alone, whatever the sideways distance. Edges that merely touch do not
    /// count: 10 to 20 and 20 to 30 share no row, 10 to 21 and 20 to 30 do.
    /// </summary>
    static bool SharesRows(Rect a, Rect b) => a.Bottom < b.Top && b.Bottom < a.Top;

    /// <summary>The name and the bar over the head of each boss, as it stands.</summary>
    static IEnumerable<(string Boss, Rect Part)> BossNamesAndBars()
    {
        foreach (var kind in MonsterKind.All.Where(kind => kind.Boss))
        {
            var boss = Spawn(kind.Template, Far, speed: 0);
            Frames(2);
            var parts = boss.parentTransform.GetAllInChildren<Graphic>();
            foreach (var part in parts.Where(part => part.Owner.Name is "Bar" or "BossName"))
                yield return (kind.Name, part.Owner.ScreenRect);
            // Runs when the caller asks for the next part after the boss's last, so one boss
            // stands at a time.
            Dismiss(boss);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stage_name_lies_between_the_top_row_and_every_boss_name(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        var longest = MapNames.Areas.Select(Localization.Get).MaxBy(name => name.Length);
        StageName.Text = $"{longest} (11-15)";
        Frames();
        var headline = StageName.Owner.ScreenRect;
        var topRow = TopRow
            .Where(name => World.Find(name).Exists())
            .ToDictionary(name => name, Rect (name) => World.Find(name)!.ScreenRect);
        topRow["Buffs"] = World.Find<BuffUI>()!.Owner.ScreenRect;

        Assert.False(StageName.Overflows);
        // Names not found were filtered out above, so this comparison is what fails when one is
        // missing.
        Assert.Equal([.. TopRow, "Buffs"], topRow.Keys);
        Assert.DoesNotContain(topRow, part => headline.Overlaps(part.Value));
        Assert.All(
            BossNamesAndBars(),
            boss => Assert.False(SharesRows(headline, boss.Part), $"{boss.Boss} is covered")
        );
    }
}
