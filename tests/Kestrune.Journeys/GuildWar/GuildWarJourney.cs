using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.GuildWar;

/// <summary>Two players of opposite sides meet in the guild war's centre channel, each on a client of their own.</summary>
[Lengthy]
public sealed class GuildWarJourney : PartyJourney
{
    /// <summary>Close enough, across, for a sword to reach: it strikes a little way ahead of the body.</summary>
    const float Reach = 36;

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static JsonNode State(Client player) => player.Do("war-state");

    static float OwnHp(Client player) => player.Get<float>("GameInformation.CurHp");

    static float OwnX(Client player) => (float)State(player)["own"]!["x"]!;

    static JsonNode? Other(Client player) => State(player)["others"]!.AsArray().FirstOrDefault();

    /// <summary>Ann on the blue side, Bo on the green, each through their portal into the centre.</summary>
    /// <param name="annDraws">Ann's frames are drawn, into nothing, from before she goes in.</param>
    /// <param name="annsSkills">The skills on Ann's buttons, where not her own.</param>
    (Client Ann, Client Bo) Meet(bool annDraws = false, string? annsSkills = null, [CallerMemberName] string test = "")
    {
        var players = Gather(["veteran", "veteran"], "--all-modes", test);
        var (ann, bo) = (players[0], players[1]);
        if (annDraws)
            ann.Do("draw");
        if (annsSkills is not null)
            ann.Do($"skills {annsSkills}");
        ann.Do("guildwar blue");
        bo.Do("guildwar green");
        ann.Do($"shot {Shot(ann, "blue-channel")}");
        ann.Do("war-cross right");
        bo.Do("war-cross left");
        Hear(ann, bo);
        return (ann, bo);
    }

    void Hear(Client ann, Client bo)
    {
        UntilTogether(ann, view => IsHeard(Other(ann)), seconds: 20);
        UntilTogether(bo, view => IsHeard(Other(bo)), seconds: 20);
    }

    /// <summary>Ann swings until Bo's HP falls below what it was, or the presses run out.</summary>
    void Strike(Client ann, Client bo, float below, int presses = 16)
    {
        for (var press = 0; press < presses && OwnHp(bo) >= below; press++)
        {
            ann.Do("key J");
            WaitTogether(0.3f);
        }
    }

    /// <summary>The other side's companions, as this player's client shows them, have come within a sword's reach of x.</summary>
    static bool HasCompanionsBy(Client player, float x) =>
        State(player)["companions"]!
            .AsArray()
            .Any(pet => !(bool)pet!["mine"]! && Math.Abs((float)pet["x"]! - x) < Reach);

    static bool IsHeard(JsonNode? other) => other is not null && (string)other["team"]! != "none";

    /// <summary>
    /// Ann walks right along the field, with the pad's key, until Bo is within a sword's reach; Bo's copy of her follows
    /// at its own pace.
    /// </summary>
    void WalkUp(Client ann, Client bo)
    {
        for (var step = 0; step < 60 && OwnX(bo) - OwnX(ann) > 4 * Reach; step++)
        {
            ann.Do("key Right 0.5");
            WaitTogether(0.5f);
        }
        for (var step = 0; step < 40 && OwnX(bo) - OwnX(ann) > Reach; step++)
        {
            ann.Do("key Right 0.05");
            WaitTogether(0.05f);
        }
        for (var wait = 0; wait < 40 && Math.Abs((float)Other(bo)!["x"]! - OwnX(ann)) > 1; wait++)
            WaitTogether(0.5f);
    }

    [Fact]
    public void Each_side_enters_at_its_own_edge_crosses_to_the_centre_and_sees_the_other_in_red()
    {
        var (ann, bo) = Meet();
        var (annState, boState) = (State(ann), State(bo));
        Assert.Equal(("Guild Wars Channel", "blue"), ((string)annState["channel"]!, (string)annState["team"]!));
        Assert.Equal(("Guild Wars Channel", "Green"), ((string)boState["channel"]!, (string)boState["team"]!));
        Assert.Equal(-1506, (float)annState["own"]!["x"]!);
        Assert.Equal(295.5f, (float)boState["own"]!["x"]!);
        var (annSees, boSees) = (Other(ann)!, Other(bo)!);
        Assert.True((bool)annSees["red"]! && (bool)annSees["enemy"]!, $"Ann sees {annSees}.");
        Assert.True((bool)boSees["red"]! && (bool)boSees["enemy"]!, $"Bo sees {boSees}.");
        ann.Do($"shot {Shot(ann, "centre")}");
        // Bo is not the room's master; his swing tells Ann's client nothing, and nothing fails there.
        bo.Do("key J");
        WaitTogether(0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void A_combo_on_the_other_side_lowers_only_the_struck_players_hp_and_a_dodge_shows_its_miss(int delay)
    {
        var (ann, bo) = Meet();
        ann.Do($"delay {delay}");
        bo.Do($"delay {delay}");
        WalkUp(ann, bo);
        var (annHp, boHp) = (OwnHp(ann), OwnHp(bo));
        var (annSaw, boSaw) = (false, false);
        for (var press = 0; press < 16 && !(OwnHp(bo) < boHp && annSaw && boSaw); press++)
        {
            ann.Do("key J");
            WaitTogether(0.15f);
            (annSaw, boSaw) = (annSaw || Numbers(ann), boSaw || Numbers(bo));
        }
        bo.Do($"shot {Shot(bo, "struck")}");
        ann.Do($"shot {Shot(ann, "striking")}");
        Assert.True(OwnHp(bo) < boHp, $"Bo's HP stayed at {boHp}.");
        Assert.True(annSaw && boSaw, $"The blows showed to Ann: {annSaw}, to Bo: {boSaw}.");
        Assert.Equal(annHp, OwnHp(ann));

        // Bo now dodges every sword: both see the miss, and his HP holds.
        bo.Do("set Dodge 100");
        WaitTogether(1.5f);
        var dodged = OwnHp(bo);
        var (annMissed, boMissed) = (false, false);
        for (var press = 0; press < 16 && !(annMissed && boMissed); press++)
        {
            ann.Do("key J");
            WaitTogether(0.15f);
            (annMissed, boMissed) = (annMissed || Misses(ann), boMissed || Misses(bo));
        }
        Assert.True(annMissed && boMissed, $"The miss showed to Ann: {annMissed}, to Bo: {boMissed}.");
        Assert.True(OwnHp(bo) >= dodged, $"Bo's HP fell from {dodged} to {OwnHp(bo)} through dodged blows.");
    }

    /// <summary>
    /// A war fought out by swords alone: no companions, no figures set. Ann's blows take Bo down to nothing, he falls
    /// and goes back to town, and she stands in the channel unhurt.
    /// </summary>
    [Fact]
    public void A_war_is_won_by_blows_alone_and_the_fallen_side_goes_back_to_town()
    {
        var (ann, bo) = Meet();
        ann.Do("war-dismiss");
        bo.Do("war-dismiss");
        WalkUp(ann, bo);
        var (annHp, boHp) = (OwnHp(ann), OwnHp(bo));
        var fell = boHp;
        for (var press = 0; press < 120 && bo.Get<string>("GameInformation.SceneName") == War; press++)
        {
            if (OwnHp(bo) < fell)
                fell = OwnHp(bo);
            else if (press % 8 == 7)
                WalkUp(ann, bo);
            ann.Do("key J");
            WaitTogether(0.3f);
        }
        bo.Do("until scene Lobby", $"shot {Shot(bo, "fallen-by-blows")}");
        ann.Do($"shot {Shot(ann, "won-by-blows")}");
        Assert.True(fell < boHp, $"Bo's HP never fell from {boHp}.");
        Assert.Equal((War, annHp), ((string)State(ann)["scene"]!, OwnHp(ann)));
    }

    /// <summary>A channel that the server opens anew after a restart holds neither side: both are told and go home.</summary>
    [Fact]
    public void When_the_server_restarts_under_the_war_both_sides_are_told_and_come_back_to_town()
    {
        var (ann, bo) = Meet();
        ann.Do("reboot");
        foreach (var player in new[] { ann, bo })
            UntilTogether(
                player,
                view =>
                    view.Texts.Contains(
                        "The connection to the server was lost, and the battle could not go on. You will return to town."
                    ),
                seconds: 30
            );
        bo.Do($"shot {Shot(bo, "war-lost")}");
        foreach (var player in new[] { ann, bo })
            player.Do("tap OkayButton", "until scene Lobby");
    }

    [Fact]
    public void A_companion_strikes_the_other_sides_player_and_both_clients_see_its_blow_with_nothing_read_meanwhile()
    {
        var (ann, bo) = Meet(annDraws: true);
        ann.Do("loads start");
        // Bo fights alone and Ann never swings: every blow now is one of Ann's companions on Bo.
        bo.Do("war-dismiss");
        WalkUp(ann, bo);
        var (annSaw, boSaw) = (false, false);
        // Her companions come on behind her, and their copies on Bo's client behind them.
        for (var wait = 0; wait < 120 && !HasCompanionsBy(bo, OwnX(ann)); wait++)
            WaitTogether(0.5f);
        // Bo steps in among them, a little at a time, until one strikes.
        for (var step = 0; step < 40 && !(annSaw && boSaw); step++)
        {
            if (step % 4 == 0 && OwnX(bo) > OwnX(ann) - Reach)
                bo.Do("key Left 0.05");
            WaitTogether(0.5f);
            (annSaw, boSaw) = (annSaw || Numbers(ann), boSaw || Numbers(bo));
        }
        bo.Do($"shot {Shot(bo, "companion-struck")}");
        ann.Do($"shot {Shot(ann, "companion-striking")}");
        var companions = State(ann)["companions"]!.AsArray();
        Assert.Contains(companions, pet => (bool)pet!["mine"]!);
        Assert.True(
            annSaw && boSaw,
            $"Ann's companions' blows showed to Ann: {annSaw}, to Bo: {boSaw}. Ann sees {State(ann)}; Bo sees {State(bo)}."
        );
        Assert.DoesNotContain(State(bo)["companions"]!.AsArray(), pet => (bool)pet!["mine"]!);
        // The war's loading bar has her companions' shots and hits, and the players' avatars, read and decoded.
        var loaded = ann.Do("loads stop")["loaded"]!.AsArray();
        Assert.True(loaded.Count == 0, $"Read in the war's fight: {loaded}");
    }

    static JsonArray Companions(Client player) => State(player)["companions"]!.AsArray();

    /// <summary>Both players have the same companions: a copy is another player's of that name.</summary>
    static bool IsCopyOf(JsonNode copy, JsonNode own) =>
        !(bool)copy["mine"]! && (string)copy["name"]! == (string)own["name"]!;

    /// <summary>Whether one of this player's own companions has lost HP, and the other player's copy of it shows a shorter bar.</summary>
    static bool IsStruckOnBoth(Client owner, Client other) =>
        Companions(owner)
            .Where(pet => (bool)pet!["mine"]! && (float)pet["hp"]! < (float)pet["full"]!)
            .Any(pet => Companions(other).Any(copy => IsCopyOf(copy!, pet!) && (float)copy!["bar"]! < 1));

    [Fact]
    public void Companions_fight_the_other_sides_companions_on_both_clients()
    {
        var (ann, bo) = Meet();

        // Both sides' companions meet around their players, who stand a little apart and never swing; Bo stays off
        // the portal at his back.
        WalkUp(ann, bo);
        ann.Do("key Left 1");
        var struck = false;
        for (var wait = 0; wait < 90 && !struck; wait++)
        {
            WaitTogether(0.5f);
            struck = IsStruckOnBoth(ann, bo) || IsStruckOnBoth(bo, ann);
        }
        ann.Do($"shot {Shot(ann, "companions-fighting")}");
        bo.Do($"shot {Shot(bo, "companions-fighting")}");
        Assert.True(struck, $"No companion's fall showed on both clients. Ann sees {State(ann)}; Bo sees {State(bo)}.");
    }

    /// <summary>How many of these companions, the player's own or the other side's copies, of this name stand in the channel.</summary>
    static int Standing(Client player, string name, bool mine) =>
        Companions(player).Count(pet => (bool)pet!["mine"]! == mine && (string)pet["name"]! == name);

    [Fact]
    public void A_fallen_companion_falls_on_the_other_client_too_and_then_leaves_the_channel_on_both()
    {
        var (ann, bo) = Meet();
        var name = (string)ann.Do("war-fell")["name"]!;
        WaitTogether(0.3f);
        var copy = Companions(bo).First(pet => !(bool)pet!["mine"]! && (string)pet["name"]! == name)!;
        Assert.Equal(("Dying", 0f), ((string)copy["anim"]!, (float)copy["bar"]!));
        bo.Do($"shot {Shot(bo, "fallen-copy")}");

        // There is no revival in the war: once it has played its fall, neither client keeps it, nor counts it a foe.
        WaitTogether(4);
        Assert.Equal((0, 0), (Standing(ann, name, mine: true), Standing(bo, name, mine: false)));
        Assert.Equal(1, Standing(bo, name, mine: true));
        Assert.Equal(3, Companions(bo).Count(pet => !(bool)pet!["mine"]! && (bool)pet["enemy"]!));

        // Bo goes back to his side and comes again: the room gives him Ann's companions anew, and not the fallen one.
        bo.Do("war-cross right");
        bo.Do("war-cross left");
        UntilTogether(bo, view => Companions(bo).Count(pet => !(bool)pet!["mine"]!) >= 3, seconds: 20);
        WaitTogether(1);
        Assert.Equal(0, Standing(bo, name, mine: false));
        Assert.Equal(3, Companions(bo).Count(pet => !(bool)pet!["mine"]!));
    }

    [Fact]
    public void Teammates_wear_white_names_join_the_roster_and_their_blows_never_count()
    {
        var players = Gather(["veteran", "veteran"], "--all-modes");
        var (ann, bo) = (players[0], players[1]);
        ann.Do("guildwar blue");
        bo.Do("guildwar blue");
        Hear(ann, bo);
        bo.Do("key Right 0.4");
        WaitTogether(1);
        var boHp = OwnHp(bo);
        Strike(ann, bo, boHp, presses: 8);
        var (annSees, state) = (Other(ann)!, State(ann));
        ann.Do($"shot {Shot(ann, "teammate")}");
        Assert.Equal(boHp, OwnHp(bo));
        Assert.False((bool)annSees["red"]! || (bool)annSees["enemy"]!, $"Ann sees her teammate as {annSees}.");
        Assert.Equal([NameOf(bo)], state["roster"]!.AsArray().Select(name => (string)name!));
    }

    [Fact]
    public void A_frozen_player_can_neither_walk_nor_strike_and_a_fall_sends_him_back_to_town()
    {
        var (ann, bo) = Meet();
        WalkUp(ann, bo);
        bo.Do("set FreezeBonus 1", "set FreezeDuration 3");
        Strike(ann, bo, OwnHp(bo));
        WaitTogether(0.3f);
        var at = OwnX(bo);
        Assert.True((bool)State(bo)["blocked"]!, "Bo was struck but never frozen.");
        bo.Do($"shot {Shot(bo, "frozen")}", "key Right 0.5");
        Assert.Equal(at, OwnX(bo));

        bo.Do("set FreezeBonus 0", "set CurHp 1");
        WaitTogether(3.5f);
        Strike(ann, bo, 1);
        Assert.True(OwnHp(bo) <= 0, $"Bo's HP is {OwnHp(bo)} after the last blow.");
        bo.Do($"shot {Shot(bo, "fallen")}", "until scene Lobby");
    }

    [Fact]
    public void A_player_who_pauses_the_war_closes_the_menu_by_the_back_key_and_taps_the_return_button_reaches_town()
    {
        var ann = Start("veteran", "--all-modes");
        ann.Do("enter", "guildwar blue", "wait 2", "tap PauseButton", "until panel PausePanel");
        // The back key closes the menu and leaves the war stopped, its pause button there to open the menu again.
        ann.Do("key Escape", "wait 0.5");
        Assert.DoesNotContain("PausePanel", ann.Look().Panels);
        Assert.Equal(0, ann.Get<float>("Clock.TimeScale"));

        ann.Do("tap ReturnButton", "until scene LoadingScreen");
        UntilTogether(ann, view => view.Scene == "Lobby", seconds: 30, "the town");
        Assert.Equal(1, ann.Get<float>("Clock.TimeScale"));
        ann.Do($"shot {Shot(ann, "back-in-town")}");
    }

    /// <summary>
    /// Bo, stunned for 4 s, is frozen for 3 s by a later blow. The stun runs on under the freeze, so he is held until
    /// the later of the two has run out, and walks again then, not after the freeze and the rest of the stun.
    /// </summary>
    [Fact]
    public void A_stunned_player_frozen_after_walks_again_once_the_later_of_the_two_runs_out()
    {
        const float Stun = 4,
            Freeze = 3,
            Press = 0.3f,
            Margin = 0.7f;
        var (ann, bo) = Meet();
        WalkUp(ann, bo);
        bo.Do("set StunBonus 1", $"set StunDuration {Stun}");
        Strike(ann, bo, OwnHp(bo));
        Assert.True((bool)State(bo)["blocked"]!, "Bo was struck but never stunned.");

        bo.Do("set StunBonus 0", "set FreezeBonus 1", $"set FreezeDuration {Freeze}");
        var sinceStun = 0f;
        for (var hp = OwnHp(bo); sinceStun < 16 * Press && OwnHp(bo) >= hp; sinceStun += Press)
        {
            ann.Do("key J");
            WaitTogether(Press);
        }
        bo.Do("set FreezeBonus 0");
        var free = Math.Max(Stun, sinceStun + Freeze);
        WaitTogether(free - sinceStun - Margin);
        Assert.True((bool)State(bo)["blocked"]!, $"Bo was free {free - Margin} s after the stun.");
        bo.Do($"shot {Shot(bo, "stunned-frozen")}");

        WaitTogether(2 * Margin);
        Assert.False((bool)State(bo)["blocked"]!, $"Bo was still held {free + Margin} s after the stun.");
        var at = OwnX(bo);
        bo.Do("key Right 0.5");
        Assert.NotEqual(at, OwnX(bo));
    }

    /// <summary>
    /// Ann's skill shows its effect on her own client alone: Bo's client plays its animation on her copy, with no
    /// effect. Each blow is decided on the struck player's own client, where her copy strikes with areas of its own,
    /// so Bo's HP falls to it there. Its blows take a thousandth, so Ann strikes hard.
    /// </summary>
    [Fact]
    public void A_skill_is_shown_to_the_other_side_by_its_animation_alone_and_lowers_the_struck_players_hp_on_his_own_client()
    {
        var (ann, bo) = Meet();
        ann.Do("set AttackMin 2000000", "set AttackMax 2000000", "set CurMp 1000");
        WalkUp(ann, bo);
        WaitTogether(1.5f);
        var boHp = OwnHp(bo);
        ann.Do("key 1");
        WaitTogether(0.6f);
        var (annSees, boSees) = (State(ann), State(bo));
        ann.Do($"shot {Shot(ann, "skill-cast")}");
        bo.Do($"shot {Shot(bo, "skill-seen")}");
        Assert.NotEmpty(annSees["effects"]!.AsArray());
        Assert.StartsWith("[Skill] ", (string)Other(bo)!["anim"]!);
        Assert.Empty(boSees["effects"]!.AsArray());

        for (var wait = 0; wait < 20 && OwnHp(bo) >= boHp; wait++)
            WaitTogether(0.2f);
        bo.Do($"shot {Shot(bo, "skill-struck")}");
        Assert.True(OwnHp(bo) < boHp, $"Bo's HP stayed at {boHp}.");
        Assert.Empty(State(bo)["effects"]!.AsArray());
    }

    /// <summary>
    /// Ann's Charge carries her along the field as far as a stage's hero dashes, nine of a stage's units at the field's
    /// scale of 20, the way she faces after her walk to the right; Bo's copy of her follows her there at its own pace.
    /// </summary>
    [Fact]
    public void A_charge_carries_the_player_along_the_field_and_the_other_sides_copy_follows_her()
    {
        const float Dash = 9 * 20;
        var (ann, bo) = Meet(annsSkills: "Charge");
        ann.Do("set CurMp 1000");
        WaitTogether(0.5f);
        var from = OwnX(ann);
        ann.Do("key 1");
        WaitTogether(1.2f);
        ann.Do($"shot {Shot(ann, "charged")}");
        var to = OwnX(ann);
        Assert.Equal(from + Dash, to, 0.5f);

        for (var wait = 0; wait < 20 && Math.Abs((float)Other(bo)!["x"]! - to) > 1; wait++)
            WaitTogether(0.2f);
        bo.Do($"shot {Shot(bo, "charge-seen")}");
        Assert.Equal(to, (float)Other(bo)!["x"]!, 1f);
    }

    [Fact]
    public void A_skill_costs_mana_and_without_it_is_refused_and_a_potion_cools_down_and_stays_spent()
    {
        var ann = Gather(["veteran"], "--all-modes")[0];
        ann.Do("guildwar blue");
        var mp = ann.Get<float>("GameInformation.CurMp");
        ann.Do("key 1", "wait 0.5", $"shot {Shot(ann, "skill")}");
        Assert.True(ann.Get<float>("GameInformation.CurMp") < mp, "The skill cost no mana.");
        ann.Do("wait 4", "set CurMp 1", "key 2", "until text Not enough Mana.");
        Assert.True(ann.Get<float>("GameInformation.CurMp") >= 1, "A refused skill took mana.");

        var potions = Potions(ann);
        Assert.Equal("Superlative Potion(HP)", PotionName(ann));
        ann.Do("set CurHp 100", "key Q", "wait 0.2", $"shot {Shot(ann, "superlative-pressed")}");
        Assert.Equal((potions, 100f), (Potions(ann), ann.Get<float>("GameInformation.CurHp")));
        // The way out asks first, over the hero and her companions, who stand right under its buttons.
        ann.Do("key Right 1.5", "wait 0.5", "key Escape", "wait 0.5", $"shot {Shot(ann, "asked-to-leave")}", "tap No");
        ann.Do("tap ReturnButton", "until scene Lobby", "wait 1");

        ann.Do("tap World Map", "until control Areas", "wait 1", "tap Areas", "tap Area1", "wait 1", "tap Stage1");
        ann.Do("until control Start", "wait 0.5", "tap HpPotionSlot", "wait 0.3", "tap Unequip", "tap Close");
        ann.Do(
            "until gone WorldMapInventoryPanel",
            "key Escape",
            "wait 0.5",
            "tap Town",
            "until scene Lobby",
            "wait 1"
        );
        Assert.Equal("", PotionName(ann));
        // The veteran has the potions drunk unasked, which the war does with a small one.
        ann.Do("guildwar blue", "set AutoHPPotionIsOn False", "set CurHp 100", "key Q", "wait 0.2");
        Assert.Equal(("Small HP Potion", 100f), (PotionName(ann), ann.Get<float>("GameInformation.CurHp")));
        potions = Potions(ann);
        ann.Do("key Q", "wait 0.2", $"shot {Shot(ann, "potion-cooling")}");
        var healed = ann.Get<float>("GameInformation.CurHp");
        ann.Do("key Q", "wait 0.2");
        Assert.Equal(150f, healed);
        Assert.Equal((potions - 1, healed), (Potions(ann), ann.Get<float>("GameInformation.CurHp")));
        ann.Do("tap ReturnButton", "until scene Lobby", "wait 1", "audit");
    }

    [Fact]
    public void A_player_whose_town_connection_has_just_dropped_still_comes_into_the_war()
    {
        var ann = Gather(["veteran"], "--all-modes")[0];
        // The town dials again at once, and reaches the lobby only once the war has been asked for.
        ann.Do("sever", "guildwar blue");
        Assert.Equal("Guild Wars Channel Blue", (string)State(ann)["channel"]!);
    }

    [Fact]
    public void A_guild_member_enters_the_war_by_the_guild_pages_side_button_and_returns_to_town_by_its_own()
    {
        var ann = Gather(["veteran"], "--all-modes")[0];
        ann.Do("tap Guild", "until panel NoGuildPanel", "wait 1", "tap FoundGuildButton", "wait 0.5");
        ann.Do("tap PickEmblem", "wait 0.3", "tap Emblem2", "tap EmblemOk", "tap GuildNameField", "type Qerra");
        ann.Do("tap IntroductionField", "type Welcome", "tap FreeJoin", "tap CreateGuildButton");
        ann.Do("until panel GuildPanel", "wait 1.5", "tap OkayButton", "wait 1", "tap GuildWarButton", "wait 0.3");
        ann.Do($"shot {Shot(ann, "sides")}", "tap GreenTeamButton", $"until scene {War}", "wait 1");
        var state = State(ann);
        Assert.Equal(("Guild Wars Channel Green", "Green"), ((string)state["channel"]!, (string)state["team"]!));
        ann.Do("tap ReturnButton", "until scene Lobby", "wait 1");
        Assert.Equal("Channel1", ann.Get<string>("GameInformation.channelToConnect"));
    }

    const string War = "Zerud Ezaz2";

    static int Potions(Client player) =>
        player.Get<int>("EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemCount");

    static string PotionName(Client player) =>
        player.Get<string>("EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemName");

    /// <summary>A miss floats over a struck avatar.</summary>
    static bool Misses(Client player) => State(player)["numbers"]!.AsArray().Any(text => (string)text! == "Miss");

    /// <summary>A number or a miss floats over a struck avatar.</summary>
    static bool Numbers(Client player) => State(player)["numbers"]!.AsArray().Count > 0;
}
