/*
 * Checks that the skill scripts decide levels, points, equipped slots and resets from the saved
 * character and not from the values in the form. Each test signs in a novice or veteran save,
 * adjusts it where needed, posts a script and then reads the character back. Refusals are checked
 * by the returned code, by the unchanged character, or by both.
 */
using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Server.Tests.Features;

public sealed class SkillScriptTests : ServerTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes script names and Script.Of turns
    /// them into scripts.
    /// </summary>
    const string Combat = nameof(RaiseCombatSkill);
    const string Production = nameof(RaiseProductionSkill);

    /// <summary>
    /// Bash with 2 points reaches level 1 and leaves 1, while Berserk takes 3 of 99. Charge is
    /// refused in spite of 99 points, and Potion Rebate is refused by the combat script but sold by
    /// the production one.
    /// </summary>
    [Theory]
    [InlineData(Combat, "Bash", 2, 1, 1)]
    [InlineData(Combat, "Bash", 0, 0, 0)]
    [InlineData(Combat, "Charge", 99, 0, 99)]
    [InlineData(Combat, "Berserk", 99, 1, 96)]
    [InlineData(Combat, "Sprint", 1, 1, 0)]
    [InlineData(Combat, "Sprint", 0, 0, 0)]
    [InlineData(Combat, "Potion Rebate", 99, 0, 99)]
    [InlineData(Production, "Potion Rebate", 1, 1, 0)]
    [InlineData(Production, "Discount", 99, 0, 99)]
    public async Task The_server_works_out_level_and_points_whatever_the_form_says(
        string script,
        string skill,
        int points,
        int level,
        int left
    )
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Skills.Points = points);

        // The form claims level 5 and 500 points left, and neither may show up in the result.
        var code = await player.CodeOf(
            Script.Of(script),
            Form(
                (Script.Skills.Field.SkillName, skill),
                (Script.Skills.Field.NextLevel, 5),
                (Script.Skills.Field.PointsLeft, 500)
            )
        );

        Assert.Equal(level > 0, code == eError.Success);
        // The sum of levels equals the one raised skill's level because the novice starts with
        // none, as the rows expecting 0 confirm.
        Assert.Equal((level, left), Read(player, hero => (hero.Skills.Levels.Values.Sum(), hero.Skills.Points)));
    }

    [Fact]
    public async Task Points_buy_neither_a_sixth_level_nor_gathering()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Two raises succeed and the third is refused, so the save's Bash must start two levels
        // below the cap.
        foreach (var expected in (eError[])[eError.Success, eError.Success, eError.ClientDataError])
            Assert.Equal(
                expected,
                await player.CodeOf(RaiseCombatSkill, new Dictionary<string, object> { [Field.SkillName] = "Bash" })
            );
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(RaiseProductionSkill, new Dictionary<string, object> { [Field.SkillName] = "Mining" })
        );
    }

    [Theory]
    [InlineData("Blade Rain", true)]
    [InlineData("Bash", false)]
    [InlineData("Madness", false)]
    [InlineData("Physical Training", false)]
    [InlineData("Nonsense", false)]
    public async Task Only_learned_active_skills_are_equipped_and_each_once(string last, bool isSaved)
    {
        var player = await SignIn(SavedGame.Veteran);
        string[] names = ["Bash", "", "", "", "", "", "", last];

        // The form's slot fields are numbered from 1, while Index counts from 0.
        await player.Post(
            SaveEquippedSkills,
            names.Index().ToDictionary(slot => Field.EquippedName + (slot.Index + 1), slot => slot.Item)
        );

        // One bad name rejects the whole save: the slots keep 1, 2, 6, 9 and do not take even the
        // valid Bash alone.
        Assert.Equal(
            isSaved ? [1, 0, 0, 0, 0, 0, 0, 12] : [1, 2, 6, 9, 0, 0, 0, 0],
            Read(player, hero => hero.Skills.Slots)
        );
    }

    [Fact]
    public async Task A_reset_needs_gems_spares_gathering_and_is_not_sold_twice()
    {
        var player = await SignIn(SavedGame.Veteran);
        Change(player, hero => hero.Wallet.Gems = 49);
        Assert.Equal(eError.GemLack, await player.CodeOf(ResetSkills));

        Change(player, hero => hero.Wallet.Gems = 100);
        Assert.Equal(
            160,
            (int)
                (await player.Post(ResetSkills, new Dictionary<string, object> { [Field.Points] = 999 }))[
                    Reply.PointsLeft
                ]!
        );
        // The first reset cost 50 of 100 gems, so 50 are left and the second is refused for
        // another reason than price, without charging.
        Assert.Equal(eError.DBQueryError, await player.CodeOf(ResetSkills));
        Assert.Equal(
            (50, SkillRow.MasteryId),
            Read(player, hero => (hero.Wallet.Gems, hero.Skills.Levels.Single().Key))
        );
    }
}
