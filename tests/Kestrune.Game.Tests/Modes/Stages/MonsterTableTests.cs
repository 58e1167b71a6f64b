/*
 * Feeds the monster tables that the server's own code builds into the game's loader, so that the
 * two sides are checked against each other. Table makes the reply for a stage, Load serves it and
 * runs the loading coroutine, and the tests then read the static game state that the loader
 * filled. One test goes through all the stages; the other spoils a single member of a good table
 * and checks what is left untouched.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Server.Balance;
using Kestrune.Server.Domain;
using Kestrune.Server.Replies;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

public sealed class MonsterTableTests : ScreenTest
{
    static readonly Script Script = Script.Stages.StageMonsters;

    readonly CannedServer server;

    public MonsterTableTests() => (server, UserUniqueID, forestType) = (new(), "id1", ForestType.FOREST);

    [Fact]
    public void Every_stage_reads_back_whole_with_a_place_for_each_monster_and_together_they_field_every_kind()
    {
        HashSet<string> met = [];
        for (var stage = 0; stage < Progression.StageCount; stage++)
        {
            Load(Table(stage));
            Assert.Equal(StagePlan.Of(stage).Sum(column => column.Count), MonsterNeedToKill);
            Assert.Equal(MonsterOfficialSpawnCount.GetLength(0), TotalWave);
            // A wave takes each monster's distance as the whole number at its place in the list.
            for (var wave = 0; wave < MonsterOfficialSpawnCount.GetLength(0); wave++)
            for (var kind = 0; kind < MonsterOfficialSpawnCount.GetLength(1); kind++)
            {
                var places = MonsterOfficialSpawnPosition[wave, kind].Split(',');
                var count = MonsterOfficialSpawnCount[wave, kind];
                // Splitting an empty text still gives one empty entry, so a kind with no monsters
                // is passed over and only the first count entries must be numbers.
                Assert.True(count == 0 || places.Length >= count, $"stage {stage + 1}, wave {wave}, kind {kind}");
                Assert.All(places.Take(count), place => Assert.True(int.TryParse(place, out _), place));
            }
            Assert.Equal(MonsterName, MonsterNameSpawn);
            met.UnionWith(MonsterNameSpawn);
        }
        // Both sides are sorted because a set has no order of its own. A kind that no stage fields
        // fails here.
        Assert.Equal(MonsterKind.All.Select(kind => kind.Template).Order(), met.Order());
        // Each name is spawned as it stands, and the body, named its own way, finds that very name's row.
        Assert.All(
            met,
            name =>
            {
                Assert.NotNull(TemplateRegistry.Find(name));
                Assert.Equal(name, MonsterKind.TableNameOf(MonsterKind.OfTemplate(name)!.Name));
            }
        );
        // The template's name has a space and the kind's has none, which is why the way back to
        // the table's name is checked above.
        Assert.Equal("GoldenStinger", MonsterKind.OfTemplate("Golden Stinger")?.Name);
    }

    /// <summary>
    /// A refusal is told in its code's own words; a table that cannot be read says nothing, and leaves the mark that a
    /// load is still wanted.
    /// </summary>
    [Theory]
    [InlineData("retCode", "-1", true)]
    [InlineData("Gold", "many", false)]
    [InlineData("Wave_Info", "1,1+2", false)]
    public void A_refused_or_bad_table_leads_to_town_and_leaves_the_purse_alone(string member, string value, bool told)
    {
        // A good load first shows that the purse is taken from the table. The 777 set next differs
        // from the 5 in both tables, so a failed load that still wrote the gold would be noticed.
        Load(Table(0));
        Assert.Equal(5, PlayerGold);
        PlayerGold = 777;
        InitializeData.Instance.isAlreadyLoad = true;
        var table = Table(1);
        table[member] = value;

        Load(table);
        Assert.Equal(told, Panels.Contains(DynamicErrorScreen.Panel));
        Assert.Equal((false, true, 777), (InitializeData.Instance.HasMonsterTable, ToLobby, PlayerGold));
        // A refusal clears the flag set above, while an unreadable table leaves it true.
        Assert.Equal(!told, InitializeData.Instance.isAlreadyLoad);
    }

    /// <summary>
    /// Stages count from 0 here. The retCode of 1 marks success, and the refusal case overwrites it
    /// with -1.
    /// </summary>
    static JsonNode Table(int stage)
    {
        var table = JsonSerializer.SerializeToNode(MonsterReplies.Table(StagePlan.Of(stage), new Wallet { Gold = 5 }))!;
        table["retCode"] = 1;
        return table;
    }

    void Load(JsonNode table)
    {
        // The node becomes a child of the new object, and a JSON node can have only one parent, so
        // each call needs a freshly made table.
        server.Reply(Script, new JsonObject { ["monsterlist"] = table }.ToJsonString());
        CoroutineHandler.RunCoroutine(InitializeData.Instance.LoadSpawnMonsterDetails(0));
        // The coroutine needs frames to get its answer and store it, so the state may be read only
        // after these.
        Frames(5);
    }
}
