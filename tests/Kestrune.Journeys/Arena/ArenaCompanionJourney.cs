using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Arena;

/// <summary>Two players' teams of four companions fight a team fight of one against one, each on a client of its own.</summary>
public sealed class ArenaCompanionJourney : PartyJourney
{
    const string Room = "ArenaCompanionJourney";
    const int TeamSize = 4;
    const float Enlarged = 1.3f;
    const float LowShare = 0.5f;

    /// <summary>Less than the healer's share of the most HP, more than any regeneration in half a second.</summary>
    const float HealShare = 0.15f;

    /// <summary>How near its fighter along the floor a companion called back comes to stand.</summary>
    const float BesideFighter = 1;

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    static JsonObject[] Companions(Client game) =>
        game.Do("arena-companions")["companions"]!.AsArray().Select(node => node!.AsObject()).ToArray();

    static JsonObject[] Own(Client game) => [.. Companions(game).Where(pet => (bool)pet["own"]!)];

    static JsonObject[] Theirs(Client game) => [.. Companions(game).Where(pet => !(bool)pet["own"]!)];

    /// <param name="arrange">What Ann does in town first.</param>
    (Client Ann, Client Bo) EnterField(Action<Client>? arrange = null, [CallerMemberName] string test = "")
    {
        var players = Gather(["veteran", "veteran"], test: test);
        var (ann, bo) = (players[0], players[1]);
        arrange?.Invoke(ann);
        ann.Do($"arena {Room} first companions");
        bo.Do($"arena {Room} second companions");
        UntilTogether(ann, view => view.Panels.Contains("StartAnimationPanel"), seconds: 60);
        return (ann, bo);
    }

    [Fact]
    public void Four_a_side_enter_enlarged_with_badges_take_targets_only_after_the_count_down_and_hurt_each_other_on_both_clients()
    {
        var (ann, bo) = EnterField();
        ann.Do("wait 0.5", $"shot {Shot(ann, "count-down")}");
        foreach (var game in new[] { ann, bo })
        {
            Assert.Equal(TeamSize, Own(game).Length);
            Assert.Equal(TeamSize, Theirs(game).Length);
            Assert.All(Companions(game), pet => Assert.Equal(Enlarged, (float)pet["scale"]!, 2));
            Assert.All(Own(game), pet => Assert.True((bool)pet["badge"]!, $"{pet["name"]} wears no badge."));
            Assert.All(Own(game), pet => Assert.Equal("", (string)pet["target"]!));
        }

        UntilTogether(ann, IsCountedIn, seconds: 10);
        UntilTogether(bo, IsCountedIn, seconds: 10);
        // The two ends of the floor are out of each other's sight: the players walk up until their teams meet.
        for (var step = 0; step < 40 && !Own(ann).Any(pet => (string)pet["target"]! != ""); step++)
        {
            ann.Do("key Right 0.1");
            bo.Do("key Left 0.1");
            WaitTogether(0.1f);
        }
        ann.Do($"shot {Shot(ann, "field")}");
        bo.Do($"shot {Shot(bo, "field")}");
        Assert.Contains(Own(ann), pet => (string)pet["target"]! != "");

        var wounded = false;
        for (var waited = 0; waited < 40 && !wounded; waited++)
        {
            WaitTogether(0.5f);
            wounded = Theirs(ann).Any(pet => (float)pet["hp"]! < 1) && Own(bo).Any(pet => (float)pet["hp"]! < 1);
        }
        ann.Do($"shot {Shot(ann, "fight")}");
        bo.Do($"shot {Shot(bo, "fight")}");
        Assert.True(wounded, "No companion of Bo's was seen hurt, on his client and on Ann's.");

        // Space calls Ann's team back to her from the fight without a swing of her own, and lets it go again. Bo calls
        // his back too and leaves it so: a free fight can strike her healer down before the healer has healed her.
        ann.Do("key Space");
        bo.Do("key Space");
        var back = false;
        for (var waited = 0; waited < 20 && !back; waited++)
        {
            WaitTogether(0.25f);
            var at = ann.Do("arena-places")["own"]!.GetValue<float>();
            back = Own(ann).All(pet => Math.Abs((float)pet["x"]! - at) <= BesideFighter);
        }
        ann.Do($"shot {Shot(ann, "recalled")}");
        Assert.True(back, "Space did not call Ann's companions back to her.");
        Assert.DoesNotContain(
            "Attack",
            ann.Get<string>("PlayerController_Arena.playerControllerArena.Rig.AnimationName")
        );
        ann.Do("key Space");

        // Bo's team, worn down, falls: Ann's client sees each one go as his does.
        bo.Do("arena-weaken 1");
        var fallen = false;
        for (var waited = 0; waited < 40 && !fallen; waited++)
        {
            WaitTogether(0.5f);
            fallen = Own(bo).Length < TeamSize && Theirs(ann).Length == Own(bo).Length;
        }
        bo.Do($"shot {Shot(bo, "fallen")}");
        Assert.True(fallen, "None of Bo's companions fell on both clients.");

        // Ann's healer heals her once she is low enough, in one go, as no regeneration does.
        var maxHp = ann.Get<float>("GameInformation.MaxHp");
        ann.Do($"set CurHp {(int)(maxHp * LowShare)}");
        var healed = false;
        for (var waited = 0; waited < 60 && !healed; waited++)
        {
            var before = OwnHp(ann);
            WaitTogether(0.5f);
            healed = OwnHp(ann) - before >= HealShare * maxHp;
        }
        ann.Do($"shot {Shot(ann, "healed")}");
        Assert.True(healed, "Ann's healer never healed her.");
    }

    static float OwnHp(Client game) => game.Get<float>("GameInformation.CurHp");

    /// <summary>
    /// Ann's Tribal Warrior calls the goat spirit into the fight. On Bo's client its copy takes the field's name of a
    /// Huay Chivo as it shoots, and its bullets fly there as they do on Ann's.
    /// </summary>
    [Fact]
    public void A_called_Huay_Chivos_bullets_fly_on_the_other_players_client_too()
    {
        var (ann, bo) = EnterField(ann =>
            ann.Do(
                "tap Companion",
                "until panel CompanionPVEEquipPanel",
                "wait 0.5",
                "tap Member1",
                "wait 0.5",
                "tap PetSlot9",
                "wait 0.5",
                "tap BackButton",
                "wait 1"
            )
        );
        Assert.Contains("GdTribal Warrior(Clone)", Own(ann).Select(pet => (string)pet["name"]!));
        UntilTogether(ann, IsCountedIn, seconds: 10);
        UntilTogether(bo, IsCountedIn, seconds: 10);
        // Bo keeps his team by him, so that Ann's fights on until the spirit comes.
        bo.Do("key Space");
        var (called, shot, met) = (false, false, false);
        for (var step = 0; step < 900 && !(called && shot); step++)
        {
            met |= Own(ann).Any(pet => (string)pet["target"]! != "");
            if (!met)
            {
                ann.Do("key Right 0.1");
                bo.Do("key Left 0.1");
            }
            WaitTogether(0.1f);
            called |= Theirs(bo).Any(pet => (string)pet["name"]! == HuayChivo);
            if (shot || bo.Do($"tree {HuayChivoBullet}")["tree"]!.AsArray().Count == 0)
                continue;
            shot = true;
            bo.Do($"shot {Shot(bo, "spirit")}");
        }
        Assert.True(called, "Bo's copy of Ann's Huay Chivo never took the field's name of one.");
        Assert.True(shot, "No bullet of Ann's Huay Chivo flew on Bo's client.");
    }

    const string HuayChivo = "GdHuay Chivo(Clone)";
    const string HuayChivoBullet = "HuayChivoBulletForest";
}
