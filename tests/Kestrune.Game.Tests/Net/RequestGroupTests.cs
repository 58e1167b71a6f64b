/*
 * Checks that ReadOnlyValue.LocalServer decides which kind of request group ServerFunction hands
 * out, and that a group is made once and then reused. The kind is told from the start of the
 * type's name, whatever its case.
 */
namespace Kestrune.Game.Tests.Net;

public sealed class RequestGroupTests : GameTest
{
    /// <summary>
    /// Each call reads the properties afresh, so two calls can be compared to show that they return
    /// the same objects.
    /// </summary>
    static object[] PairedGroups() =>
        [
            ServerFunction.Achievement,
            ServerFunction.Album,
            ServerFunction.Arena,
            ServerFunction.Character,
            ServerFunction.Kind,
            ServerFunction.EquipmentSave,
            ServerFunction.Friend,
            ServerFunction.gemStone,
            ServerFunction.Guild,
            ServerFunction.Login,
            ServerFunction.LoginSteps,
            ServerFunction.Mail,
            ServerFunction.Provisions,
            ServerFunction.Reports,
            ServerFunction.Roster,
            ServerFunction.Sale,
            ServerFunction.Save,
        ];

    [Theory]
    [InlineData(true, "renew")]
    [InlineData(false, "OLD")]
    public void A_group_of_both_kinds_is_made_once_of_the_kind_that_the_flag_chooses(bool isCurrent, string kind)
    {
        ReadOnlyValue.LocalServer = isCurrent;

        var groups = PairedGroups();

        Assert.All(groups, group => Assert.StartsWith(kind, group.GetType().Name, StringComparison.OrdinalIgnoreCase));
        Assert.All(groups.Zip(PairedGroups()), pair => Assert.Same(pair.First, pair.Second));
        // Story stands outside the list because it is a renewStory under both values of the flag.
        Assert.IsType<renewStory>(ServerFunction.Story);
    }
}
