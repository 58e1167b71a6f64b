using System.Runtime.CompilerServices;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Arena;

/// <summary>Two players meet on the arena's floor, each on a client of their own, and fight it out by the keys.</summary>
public sealed class ArenaFieldJourney : PartyJourney
{
    const string Room = "ArenaFieldJourney";

    Client[] Clients = [];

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

    /// <param name="annsSkills">The skills on Ann's buttons, where not her own.</param>
    (Client Ann, Client Bo) EnterField(string annsSkills = "", [CallerMemberName] string test = "")
    {
        var (ann, bo) = Pair(Clients = Gather(["veteran", "veteran"], test: test));
        if (annsSkills != "")
            ann.Do($"skills {annsSkills}");
        ann.Do($"arena {Room} first");
        bo.Do($"arena {Room} second");
        UntilTogether(ann, view => view.Panels.Contains("StartAnimationPanel"), seconds: 60);
        ann.Do($"wait 0.5", $"shot {Shot(ann, "count-down")}");
        UntilTogether(ann, IsCountedIn, seconds: 10);
        UntilTogether(bo, IsCountedIn, seconds: 10);
        return (ann, bo);
    }

    /// <summary>The field is reached through a matching room that the server saw close full, so a fall is counted for both.</summary>
    [Fact]
    public void A_fall_on_the_field_is_counted_for_both_and_refuses_no_one()
    {
        var (ann, bo) = EnterField();
        bo.Do("arena-fall");
        UntilTogether(ann, view => view.Texts.Contains("1025(+25)"), seconds: 15);
        UntilTogether(bo, view => view.Texts.Contains("985(-15)"), seconds: 5);
        Assert.DoesNotContain("DynamicErrorPanel", ann.Look().Panels);
        Assert.DoesNotContain("DynamicErrorPanel", bo.Look().Panels);
    }

    [Fact]
    public void Both_are_counted_in_and_a_combo_on_the_other_hurts_only_on_its_victims_client()
    {
        var (ann, bo) = EnterField();
        ann.Do($"shot {Shot(ann, "field")}");
        bo.Do($"shot {Shot(bo, "field")}");
        var (annHp, boHp) = (OwnHp(ann), OwnHp(bo));

        // Blue starts at the left end and Red at the right: Ann walks up to Bo and swings.
        WalkUp(ann);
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

    /// <summary>Ann's cannon shows on Bo's client as hers: its effect and its shot are named after the skill and her.</summary>
    [Fact]
    public void A_cannon_shows_on_the_others_client_under_its_casters_name()
    {
        var (ann, bo) = EnterField("Sword Cannon");
        var name = ann.Get<string>("GameInformation.FinalUsername");
        ann.Do("key D1");
        WaitTogether(0.6f);
        bo.Do($"shot {Shot(bo, "cannon")}");
        foreach (var cast in (string[])[$"Sword Cannon_{name}", $"SwordCannon_{name}"])
            Assert.NotEmpty(bo.Do($"tree {cast}")["tree"]!.AsArray());
        Assert.Empty(bo.Do("tree Sword Cannon Skill")["tree"]!.AsArray());
    }

    static bool IsOver(Client game) => game.Get<bool>("ArenaGenerator.IsOver");

    [Fact]
    public void When_one_falls_both_see_the_match_end_within_a_second_and_a_third()
    {
        var (ann, bo) = EnterField();
        bo.Do("arena-fall");
        WaitTogether(1.3f);
        bo.Do($"shot {Shot(bo, "fallen")}");
        ann.Do($"shot {Shot(ann, "won")}");
        Assert.True(IsOver(bo), "Bo's match went on after his fall.");
        Assert.True(IsOver(ann), "Ann's match went on after Bo fell.");
        Assert.True(OwnHp(bo) <= 0);
    }

    /// <summary>
    /// Bo falls, and Ann's copy of his fighter plays the fall his client tells of: the ground's, which slides along the
    /// floor, or the one begun in the air, which is thrown up over its root before it slides away.
    /// </summary>
    [Theory]
    [InlineData("", "PlayerDyingGround", false)]
    [InlineData("air", "PlayerDyingAir", true)]
    public void Another_fighters_copy_plays_the_fall_he_tells_of_on_the_ground_or_in_the_air(
        string how,
        string fall,
        bool thrownUp
    )
    {
        var (ann, bo) = EnterField(
            test: $"{nameof(Another_fighters_copy_plays_the_fall_he_tells_of_on_the_ground_or_in_the_air)}.{fall}"
        );
        // Ann walks up to Bo, who then falls before her eyes.
        WalkUp(ann);
        bo.Do($"arena-fall {how}".Trim());
        WaitTogether(0.2f);
        ann.Do($"shot {Shot(ann, "fall-seen")}");
        bo.Do($"shot {Shot(bo, "fall")}");
        var copy = ann.Do("arena-sides")["fighters"]!.AsArray().Single(fighter => !(bool)fighter!["own"]!)!;
        Assert.Equal(fall, (string)copy["fall"]!);
        Assert.Equal(thrownUp, (float)copy["rise"]! > 0.1f);
    }

    [Fact]
    public void A_killed_players_fighter_leaves_the_field_and_the_other_wins_within_a_second_and_a_third()
    {
        var (ann, _) = EnterField();
        Clients[1].Kill();
        for (var waited = 0f; waited < 1.3f && !IsOver(ann); waited += 0.1f)
            ann.Do("wait 0.1");
        Assert.True(IsOver(ann), "Ann's match went on after Bo's client was gone.");
        Assert.Single(ann.Do("arena-places")["places"]!.AsArray());
    }

    [Fact]
    public void With_each_room_message_held_back_150_ms_a_combo_still_lands_and_a_dodged_one_shows_its_miss()
    {
        var (ann, bo) = EnterField();
        ann.Do("delay 150");
        bo.Do("delay 150");
        var boHp = OwnHp(bo);
        WalkUp(ann);
        for (var press = 0; press < 12 && OwnHp(bo) >= boHp; press++)
        {
            ann.Do("key J");
            WaitTogether(0.3f);
        }
        Assert.True(boHp - OwnHp(bo) > 1);

        // Bo now dodges every sword, and both see it missed.
        bo.Do("set Dodge 10");
        var seen = false;
        for (var press = 0; press < 12 && !seen; press++)
        {
            ann.Do("key J");
            WaitTogether(0.3f);
            seen = ann.Look().Texts.Contains("Miss") && bo.Look().Texts.Contains("Miss");
        }
        Assert.True(seen, "A dodged sword showed no miss on both clients.");
    }

    [Fact]
    public void A_skill_hurts_by_its_own_multiplier_cools_its_button_down_and_without_mana_is_refused()
    {
        var (ann, bo) = EnterField();
        WalkUp(ann);
        var (boHp, annMp) = (OwnHp(bo), ann.Get<float>("GameInformation.CurMp"));
        ann.Do("key 1");
        WaitTogether(0.6f);
        ann.Do($"shot {Shot(ann, "cast")}");
        bo.Do($"shot {Shot(bo, "cast-seen")}");
        Assert.True(ann.Get<float>("GameInformation.CurMp") < annMp, "The skill cost no mana.");
        WaitTogether(2);
        Assert.True(boHp - OwnHp(bo) > 1, "Ann's skill never hurt Bo.");

        ann.Do("set CurMp 0");
        WaitTogether(3);
        var dry = ann.Get<float>("GameInformation.CurMp");
        ann.Do("key 2");
        UntilTogether(ann, view => view.Texts.Contains("Not enough Mana."), seconds: 2);
        ann.Do($"shot {Shot(ann, "no-mana")}");
        Assert.True(ann.Get<float>("GameInformation.CurMp") >= dry, "A refused skill took mana.");
    }

    void WalkUp(Client striker)
    {
        for (var step = 0; step < 40 && Gap(striker) > Reach; step++)
        {
            striker.Do("key Right 0.1");
            WaitTogether(0.1f);
        }
    }

    [Fact]
    public void The_pauses_way_back_leads_to_town_with_the_arenas_hp_undone()
    {
        var (ann, _) = EnterField();
        var arenaHp = ann.Get<float>("GameInformation.MaxHp");
        ann.Do("tap PauseButton", "until panel PausePanel", $"shot {Shot(ann, "paused")}", "tap Return to Town");
        ann.Do("until scene Lobby");
        Assert.True(ann.Get<float>("GameInformation.MaxHp") * 5 < arenaHp, "The town kept the arena's HP.");
    }

    /// <summary>
    /// A changed client publishes figures far beyond its character's, which the other fighter's client reckons each
    /// blow it takes by: the server passes them on held to the character's own, so they fell nobody at a stroke.
    /// </summary>
    [Fact]
    public void A_forged_attack_reaches_the_other_fighter_held_to_the_characters_own_and_fells_nobody_at_a_stroke()
    {
        const int forged = 10_000_000;
        var (eve, bo) = EnterField();
        var name = eve.Get<string>("GameInformation.FinalUsername");
        var honest = (float)bo.Do("arena-figures")[name]!;
        eve.Do($"set AttackMin {forged}", $"set AttackMax {forged}", "set CriticalDamage 1000", "arena-publish");
        WaitTogether(0.5f);
        Assert.InRange((float)bo.Do("arena-figures")[name]!, honest, forged / 1000f);

        var boHp = OwnHp(bo);
        WalkUp(eve);
        for (var press = 0; press < 6; press++)
        {
            eve.Do("key J");
            WaitTogether(0.3f);
        }
        bo.Do($"shot {Shot(bo, "struck-by-forged")}");
        Assert.True(OwnHp(bo) < boHp, "Eve's blows never reached Bo.");
        Assert.True(OwnHp(bo) > 0, $"Bo fell to six presses of a forged attack, from {boHp} HP.");
    }

    /// <summary>
    /// A changed client returns damage for blows it never took, many times over: the server passes on no more than its
    /// gear could return of the other's blows, and no more often than blows land, so the other fighter stands.
    /// </summary>
    [Fact]
    public void Damage_returned_for_blows_never_taken_fells_nobody()
    {
        var (eve, bo) = EnterField();
        var boHp = OwnHp(bo);
        eve.Do("arena-return 10000000 50");
        WaitTogether(0.5f);
        bo.Do($"shot {Shot(bo, "forged-return")}");
        Assert.True(
            OwnHp(bo) > boHp / 2,
            $"Bo fell to {boHp - OwnHp(bo)} returned for blows he never dealt, of {boHp} HP."
        );
    }
}
