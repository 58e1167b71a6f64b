/*
 * Runs a daily dungeon entry against a scripted server reply and reads the inventory's first-load
 * flag afterwards: retCode 1 clears the flag, while the refusal -10 leaves it set.
 */
namespace Kestrune.Game.Tests.Modes.DailyDungeon;

public sealed class DailyDungeonRequestTests : RequestTest
{
    [Theory]
    [InlineData("{'DayDungen_Monster':{'retCode':1,'Monster_Name':['Willow']}}", false)]
    [InlineData("{'DayDungen_Monster':{'retCode':-10}}", true)]
    public void An_entry_that_may_have_spent_a_ticket_has_the_consumables_read_again(string reply, bool stillLoaded)
    {
        InventoryDataHandler.Instance.FirstLoadItem = true;
        Server.Reply(Script.Stages.DailyDungeonMonsters, reply);

        Run(MonsterRequests.DailyDungeonMonster(3, 1, 0, _ => { }));

        Assert.Equal(stillLoaded, InventoryDataHandler.Instance.FirstLoadItem);
    }
}
