using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Arena;

/// <summary>Two players meet on the arena's floor, each on a client of their own, and fight it out by the keys.</summary>
public sealed class ArenaFieldJourney : PartyJourney
{
    const string Room = "ArenaFieldJourney";

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    static (Client, Client) Pair(Client[] players) => (players[0], players[1]);

    static float OwnHp(Client game) => game.Get<float>("GameInformation.CurHp");

    (Client Ann, Client Bo) EnterField(string options = "")
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"], options));
        ann.Do($"arena {Room} first");
        bo.Do($"arena {Room} second");
        UntilTogether(ann, IsCountedIn, seconds: 60);
        UntilTogether(bo, IsCountedIn, seconds: 10);
        return (ann, bo);
    }

    [Fact]
    public void Both_are_counted_in_and_a_combo_on_the_other_hurts_only_on_its_victims_client()
    {
        var (ann, bo) = EnterField();
        ann.Do($"shot {Shot(ann, "field")}");
        bo.Do($"shot {Shot(bo, "field")}");
        var (annHp, boHp) = (OwnHp(ann), OwnHp(bo));

        // They stand on one spot, so Ann's sword reaches Bo at once.
        for (var press = 0; press < 8 && OwnHp(bo) >= boHp; press++)
        {
            ann.Do("key J");
            WaitTogether(0.3f);
        }
        bo.Do($"shot {Shot(bo, "struck")}");
        Assert.True(OwnHp(bo) < boHp, "Ann's combo never hurt Bo.");
        Assert.Equal(annHp, OwnHp(ann));
    }
}
