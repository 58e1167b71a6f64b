namespace Kestrune.Game.Tests.Api.Inventory;

public sealed class PotionSaveTests : RequestTest
{
    /// <summary>
    /// The older kind's save closes the window only at the whole "0", and logs its two refusals only at their whole
    /// texts; one that begins with any of them changes nothing and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("0", true, null)]
    [InlineData("1", false, "rollback")]
    [InlineData("2", false, "rollback")]
    [InlineData("-1", false, "no data")]
    [InlineData("0+1", false, null)]
    [InlineData("1+1", false, null)]
    [InlineData("2+1", false, null)]
    [InlineData("-1+1", false, null)]
    public void An_older_potion_save_knows_its_answers_by_the_whole_text(string reply, bool isSaved, string? logged)
    {
        Server.Reply(Script.Inventory.LegacyEquipPotions, reply);
        var (saved, lines) = (false, new List<string>());
        void Note(LogKind kind, string line) => lines.Add(line);
        Log.Written += Note;

        Run(new OLDProvisions().UpdatePotionStatus(() => saved = true));

        Log.Written -= Note;
        Assert.Equal(isSaved, saved);
        Assert.Equal(logged, lines.SingleOrDefault(line => line is "rollback" or "no data"));
    }
}
