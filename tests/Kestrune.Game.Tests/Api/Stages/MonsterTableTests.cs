/*
 * Checks how a list under a key of a server reply becomes one text. Each test parses a small reply
 * and hands the key and its value to MonsterRequests, where the key picks the separator: names are
 * joined with commas, points and places with plus signs.
 */
namespace Kestrune.Game.Tests.Api.Stages;

public sealed class MonsterTableTests
{
    /// <summary>
    /// The last row shows where the two differ: a stage keeps each inner array whole, a gate
    /// flattens them all.
    /// </summary>
    [Theory]
    [InlineData("Monster_Name", "['Goblin','Orc']", "Goblin,Orc", "Goblin,Orc")]
    [InlineData("Event_Points", "[10,20,30]", "10+20+30", "10+20+30")]
    [InlineData("Postion", "['1/2/3','4/5/6']", "1/2/3+4/5/6", "1/2/3+4/5/6")]
    [InlineData("Postion", "[]", "", "")]
    [InlineData("Postion", "[[1,2],[3,4]]", "[1,2]+[3,4]", "1+2+3+4")]
    public void Places_are_joined_as_each_kind_of_battle_reads_them(string key, string value, string stage, string gate)
    {
        // JSON takes only double quotes, so the rows' single quotes are swapped here.
        var reply = JsonView.Parse($"{{\"{key}\":{value.Replace('\'', '"')}}}");

        Assert.Equal(stage, MonsterRequests.StageText(key, reply[key]));
        Assert.Equal(gate, MonsterRequests.GateText(key, reply[key]));
    }

    [Fact]
    public void A_missing_key_reads_null_but_missing_places_read_empty_on_a_stage()
    {
        var reply = JsonView.Parse("{}");

        Assert.Equal(
            ("", "null"),
            (
                MonsterRequests.StageText("Postion", reply["Postion"]),
                MonsterRequests.GateText("Postion", reply["Postion"])
            )
        );
        Assert.Equal("null", MonsterRequests.StageText("Gold", reply["Gold"]));
    }
}
