namespace Kestrune.Game.Tests.Api.Inventory;

public sealed class PotionSaveTests : RequestTest
{
    /// <summary>The older kind's save closes the window only at the whole "0"; one that begins with it changes nothing.</summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("0+1", false)]
    [InlineData("1", false)]
    public void An_older_potion_save_is_accepted_only_at_the_whole_answer(string reply, bool isSaved)
    {
        Server.Reply(Script.Inventory.LegacyEquipPotions, reply);
        var saved = false;

        Run(new OLDProvisions().UpdatePotionStatus(() => saved = true));

        Assert.Equal(isSaved, saved);
    }
}
