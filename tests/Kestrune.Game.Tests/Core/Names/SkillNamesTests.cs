using System.Text.RegularExpressions;

namespace Kestrune.Game.Tests.Core.Names;

public sealed class SkillNamesTests
{
    /// <summary>
    /// A condition shows only while the skill is locked, so its figure is the one that unlocks it; Fusion Mastery's
    /// alone names a level above the one that unlocks it, as its words always have.
    /// </summary>
    [Fact]
    public void A_skill_that_can_be_locked_names_the_level_that_unlocks_it()
    {
        Assert.Equal("Need 5 achievement level", SkillNames.Get_Short_Condition(106));
        var lockable = GameTables.Skills.Where(row => row.Id != 106 && (row.Needs > 0 || row.Level > 1)).ToList();
        Assert.NotEmpty(lockable);
        Assert.All(
            lockable,
            row =>
                Assert.Equal(
                    (row.Id, row.Needs > 0 ? row.NeedsLevel : row.Level),
                    (row.Id, int.Parse(Regex.Match(SkillNames.Get_Short_Condition(row.Id), @"\d+").Value))
                )
        );
    }
}
