using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Arena;

/// <summary>Two players meet on the arena's floor, each on a client of their own, and fight it out by the keys.</summary>
public sealed class ArenaFieldJourney : PartyJourney
{
    const string Room = "ArenaFieldJourney";

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    static (Client, Client) Pair(Client[] players) => (players[0], players[1]);

    const float Reach = 2;

    /// <summary>How far the other fighter stands from this client's own, as this client sees them.</summary>
    static float Gap(Client game)
    {
        var places = game.Do("arena-places")["places"]!.AsArray().Select(x => (float)x!).ToArray();
        return places.Length == 2 ? Math.Abs(places[0] - places[1]) : float.MaxValue;
    }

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

        // Blue starts at the left end and Red at the right: Ann walks up to Bo and swings.
        for (var step = 0; step < 40 && Gap(ann) > Reach; step++)
        {
            ann.Do("key Right 0.1");
            WaitTogether(0.1f);
        }
        for (var press = 0; press < 12 && OwnHp(bo) >= boHp; press++)
        {
            ann.Do("key J");
            WaitTogether(0.3f);
        }
        bo.Do($"shot {Shot(bo, "struck")}");
        var dealt = boHp - OwnHp(bo);
        Assert.True(dealt > 1, $"Ann's combo dealt Bo {dealt}, as if her figures had not reached him.");

        // Bo's gear returns a share of each blow, which only Ann's client takes from her.
        var returned = Math.Max(1, (int)(bo.Get<float>("GameInformation.ReturnDamage") * dealt));
        WaitTogether(0.5f);
        Assert.Equal(annHp - returned, OwnHp(ann));
    }
}
