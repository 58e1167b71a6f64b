/*
 * Checks the crafting screen's older text-based paths: parsing an "@"-separated load reply, and
 * crafting a stone from a plain-text reply. The constructor opens the screen on a canned reply
 * with 10 fragments and no stones, and each test then calls the older method on that screen
 * directly.
 */
namespace Kestrune.Game.Tests.Companions.Growth;

public sealed class CraftingLegacyTests : ServedScreenTest
{
    public CraftingLegacyTests()
    {
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        // The reply is set before the screen is shown, so that a load made on opening finds it.
        Server.Reply(Script.Companions.LifeFragments, "{'data2':{'retCode':0,'CurrentFrag':10,'EvoStone_Data':[]}}");
        Screens.Show(CraftingScreen.Panel);
        Seconds(0.5f);
    }

    static CraftingScreen Screen => Screens.Find<CraftingScreen>(CraftingScreen.Panel)!;

    [Fact]
    public void The_older_load_reads_its_figures_from_the_fifth_on_and_its_stones_after_the_plus()
    {
        // Split at "@" and counted from zero, field 4 gives the level 3, field 6 the total 250 and
        // field 7 the required 200; fields 8 to 13 are masteries and 14 to 19 stone counts.
        Screen.ReadLegacy(
            "a@b@c@d@3@500@250@200@1@2@3@4@5@6@7@8@9@10@11@12+Fighter Evolution Stone,Mage Evolution Stone#10,20"
        );

        Assert.Equal(
            ("3", "250", "200"),
            (Screen.StonePurification_Level, Screen.Total_Current_LifeFrag, Screen.Fragment_Required)
        );
        // Fighter, Archer, Mage, Tank, Support, Assassin, from the older order Fighter, Mage, Tank, Support, Assassin, Archer.
        Assert.Equal(["1", "6", "2", "3", "4", "5"], Screen.MasteryLevels);
        Assert.Equal(["7", "12", "8", "9", "10", "11"], Screen.EvoCounts);
        Assert.Equal(["Fighter Evolution Stone", "Mage Evolution Stone"], Screen.Stone);
        Assert.Equal(["10", "20"], Screen.Required);

        // A reply without the fields leaves the earlier figures standing, so the total is still
        // 250.
        Screen.ReadLegacy("0xData");
        Assert.Equal("250", Screen.Total_Current_LifeFrag);
    }

    [Theory]
    [InlineData("b", "You have obtained Assassin Evolution Stone")]
    [InlineData("1", null)]
    public void The_older_craft_tells_a_stone_obtained_and_only_logs_its_codes(string reply, string? notice)
    {
        Server.Reply(Script.Companions.LegacyCraftStone, reply);
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
        );
        Screen.purCode = "b";
        Screen.StartTask(Screen.Craft1());
        // An obtained stone is expected to bring one more server call than a bare code, so the
        // wait differs.
        var calls = notice is null ? 2 : 3;
        for (var frame = 0; frame < 600 && Server.Calls.Count < calls; frame++)
            Frames();
        Seconds(0.5f);

        Assert.Contains("purCode=b&codec=", Server.CallsTo(Script.Companions.LegacyCraftStone).Last().Form!.ToString());
        // An empty label counts as null, the case where no notice is shown.
        Assert.Equal(
            notice,
            Screen.Owner.FindDeep("ObtainedStone")!.Get<Label>()!.Text is { Length: > 0 } shown ? shown : null
        );
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }
}
