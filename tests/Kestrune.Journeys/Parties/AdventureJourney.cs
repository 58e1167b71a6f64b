using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Parties;

/// <summary>
/// Three players, or as many as a story names, on the way from the portal to the chest. Ann hosts the server, and Bo leads.
/// Each story is a class of its own, so that they run side by side.
/// </summary>
public abstract class AdventureJourney : PartyJourney
{
    const string Question = "Would you like to enter the adventure stage?";
    const float LongestFight = 240;

    static readonly string[] Kinds = ["monsters", "heroes", "companions"];

    Client ann = null!,
        bo = null!,
        cy = null!;

    List<Client> party = [];

    /// <summary>Heroes that lie on the ground at no HP, as their own clients and all others see them.</summary>
    static int Fallen(Client game) =>
        Field(game, "heroes")
            .Count(hero =>
                (float)hero.Value!["hp"]! <= 0 && ((string?)hero.Value["animation"])?.EndsWith("Dying") == true
            );

    static bool Shows(Client game, string text) => game.Look().Texts.Any(shown => shown.Contains(text));

    static bool IsStriking(JsonNode? monster) =>
        (string?)monster?["animation"] is ['A', 't', 't', ..] or ['S', 'k', ..];

    static bool IsOpen(Client game, int position) => game.Get<bool>($"WorldMapStage.buttons.{position}.IsOpen");

    static JsonObject Field(Client game, string kind) => game.Do("field")[kind]!.AsObject();

    /// <param name="annLeads">Ann forms the party in Bo's stead.</param>
    void Assemble(int delay, int[] reached, bool annLeads = false, string test = "")
    {
        foreach (var stage in reached)
        {
            party.Add(Start("novice", $"--seed {party.Count + 1}", test: $"{reached[0]}.{delay}{test}"));
            party[0].Do($"career {stage} {party.Count}");
            party[^1].Do($"delay {delay}");
        }
        (ann, bo) = (party[0], party[1]);
        cy = party.ElementAtOrDefault(2) ?? cy;
        Meet([.. party]);
        if (annLeads)
            FormParty(ann, [.. party.Skip(1)]);
        else
            FormParty(bo, [ann, .. party.Skip(2)]);
        WaitTogether(1);
    }

    void Propose(Client by)
    {
        by.Do("tap World Map", $"until text {Question}", "tap Yes");
        AllUntil(game => game == by || Shows(game, Question));
    }

    void AllHearOfRefusalBy(Client decliner)
    {
        var message = $"{decliner.State<string>("FinalUsername")} declined adventure.";
        AllUntil(game => Shows(game, message));
        party.ForEach(game => game.Do("tap OkayButton"));
        AllUntil(game => game.Look() is { Scene: "Lobby", Panels: ["LobbyHUDPanel"] });
    }

    /// <summary>Bo gets there first, and so is the room's master.</summary>
    void GoToMap()
    {
        Propose(by: bo);
        party.Where(game => game != bo).ToList().ForEach(game => game.Do("tap Yes"));
        bo.Do("until scene WorldMap");
        bo.RepeatUntil(() => bo.Get<bool>("Multiplayer.InRoom"), "wait 0.1");
        AllUntilOnMap();
    }

    void AllUntilOnMap()
    {
        AllUntil(game => Shows(game, "The party leader chooses the stage."));
        WaitTogether(2);
    }

    void AllArriveIn(int stage)
    {
        AllUntil(game => game.Look().Controls.Contains("AttackButton") && Field(game, "heroes").Count == party.Count);
        Assert.All(party, game => Assert.Equal(stage, game.State<int>("StageAvailable")));
    }

    /// <summary>
    /// Every fighter must be seen alike by all, each at a moment of its own: in a fight some news is always on its way,
    /// and blows that cross on the line leave a monster's HP unequal until the next one.
    /// </summary>
    void AssertSameField()
    {
        AllUntil(game => Field(game, "monsters").Count > 0);
        foreach (var kind in Kinds)
        {
            HashSet<string> agreed = [];
            Until(
                () =>
                {
                    var fields = party.ConvertAll(game => Field(game, kind));
                    var ids = fields.SelectMany(field => field.Select(fighter => fighter.Key)).ToList();
                    agreed.UnionWith(ids.Where(id => fields.All(field => AreAlike(field[id], fields[0][id]))));
                    return agreed.Count > 0 && agreed.IsSupersetOf(ids);
                },
                seconds: 15
            );
        }
    }

    static bool AreAlike(JsonNode? one, JsonNode? other) =>
        one is not null
        && other is not null
        && (string)one["name"]! == (string)other["name"]!
        && (float)one["hp"]! == (float)other["hp"]!
        && Math.Abs((float)one["x"]! - (float)other["x"]!) < 2;

    static JsonNode? Boss(Client game) =>
        Field(game, "monsters")
            .Select(monster => monster.Value)
            .FirstOrDefault(monster => (string?)monster!["name"] == "Tren");

    void FightUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // A party at its full strength may have met the condition already, the stage's clear among them, where the
        // button is gone with the fight.
        foreach (var game in party)
            Until(
                () =>
                    condition()
                    || game.Get<bool>("ForestGenerator.autoPlayButtonOff.Active")
                    || SwitchesAutoPlayOn(game),
                seconds: 10
            );
        Until(condition, LongestFight, what);

        // The button may still be under the loading cover.
        static bool SwitchesAutoPlayOn(Client game)
        {
            if (game.Look().Controls.Contains("AutoPlayOnButton"))
                game.Do("tap AutoPlayOnButton");
            return game.Get<bool>("ForestGenerator.autoPlayButtonOff.Active");
        }
    }

    void Finish()
    {
        FightUntil(() => party[0].Look().Panels.Contains("StageClearPanel"));
        AllUntil(game => game.Look().Controls.Contains("Next Stage") || game.Look().Scene != "Forest");
    }

    static int Waves(Client game) => game.Get<int>("ForestGenerator.m_wavePositionCount");

    void AllUntil(Func<Client, bool> expected, [CallerArgumentExpression(nameof(expected))] string what = "") =>
        Until(() => party.All(expected), seconds: 30, what);

    void Until(Func<bool> condition, float seconds, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        UntilTogether(party[0], _ => condition(), seconds, what);

    void Snap(string name) => party.ForEach(game => game.Do($"shot {Path.Combine(game.Folder, name)}.png"));

    /// <summary>Votes, the map, a stage and a boss.</summary>
    [Lengthy]
    public sealed class Voting : AdventureJourney
    {
        [Theory]
        [InlineData(0)]
        [InlineData(150)]
        public void A_party_votes_follows_its_leader_and_beats_a_boss(int delay)
        {
            Assemble(delay, reached: [17, 16, 14]);

            Propose(by: cy);
            ann.Do("tap Yes");
            AllUntil(game => game == bo || Shows(game, "2/3"));
            // Those who said yes wait behind a run of dots, the answers counted with the asker's.
            string[] waiting =
            [
                "Waiting for selection.\n2/3",
                "Waiting for selection..\n2/3",
                "Waiting for selection...\n2/3",
            ];
            Assert.All([ann, cy], game => Assert.Contains(game.Look().Texts, waiting.Contains));
            Snap("vote");
            bo.Do("tap No");
            AllHearOfRefusalBy(bo);
            Propose(by: bo);
            cy.Do("tap Yes");
            AllHearOfRefusalBy(ann);

            GoToMap();
            Snap("map");
            // Each map opens what its own player has reached, and the leader's is the one that is tapped.
            Assert.Equal([true, true, false], party.ConvertAll(game => IsOpen(game, 14)));
            Assert.All(party, game => Assert.Equal(1, game.Count("Stage13", "Rig")));
            ann.Do("tap Stage2");
            WaitTogether(1);
            Assert.All(party, game => Assert.Equal(["WorldMapHUDPanel"], game.Look().Panels));

            bo.Do("tap Stage3");
            AllUntil(game => Shows(game, "(1 - 4)") && Shows(game, "The party sets out in 9"));
            Snap("start");
            bo.Do("tap CloseButton");
            AllUntil(game => game.Look().Panels is ["WorldMapHUDPanel"]);

            var stamina = party.ConvertAll(game => game.State<int>("PlayerStamina"));
            var gold = party.ToDictionary(game => game, game => game.State<int>("PlayerGold"));
            bo.Do("tap Stage13");
            AllArriveIn(stage: 13);
            Assert.All(party.Zip(stamina), paid => Assert.True(paid.First.State<int>("PlayerStamina") < paid.Second));
            AssertSameField();
            FightUntil(() => bo.Get<int>("ForestGenerator.m_wavePositionCount") == 2);
            // A member's count of the waves comes to the leader's.
            AllUntil(game => Waves(game) == Waves(ann));
            WaitTogether(3);
            Snap("fight");
            Finish();
            AllUntil(game => game.State<int>("PlayerGold") > gold[game]);
            Snap("chest");

            bo.Do("tap Next Stage");
            AllArriveIn(stage: 14);
            AssertSameField();
            // Each member is to show the boss's name, see it strike, and agree with the leader on its hit points as they
            // fall. All three are watched at once from the arrival on: on a slow line a member's banner can come some
            // seconds after another's, and a party at its full strength can beat the boss within those seconds.
            HashSet<Client> sawItsName = [];
            HashSet<Client> sawItStrike = [];
            float? firstHp = null;
            var sawItFall = false;
            FightUntil(() =>
            {
                sawItsName.UnionWith(party.Where(game => Shows(game, "Tren")));
                sawItStrike.UnionWith(party.Where(game => IsStriking(Boss(game))));
                if ((float?)Boss(bo)?["hp"] is { } hp)
                {
                    firstHp ??= hp;
                    sawItFall |= hp < firstHp && party.All(game => AreAlike(Boss(game), Boss(bo)));
                }
                return sawItsName.Count == party.Count && sawItStrike.Count == party.Count && sawItFall;
            });
            Snap("boss");
            Finish();

            AllUntil(game =>
                game.Look() is { Scene: "Lobby", Controls: var controls } && controls.Contains("World Map")
            );
            WaitTogether(2);
            Snap("town");
            Assert.All(party, game => Assert.Equal(15, game.State<int>("TempStageNumber")));
            ann.Do("audit");
        }
    }

    /// <summary>A veteran leads a novice.</summary>
    public sealed class Guided : AdventureJourney
    {
        [Fact]
        public void A_member_follows_the_leader_to_a_stage_that_only_the_leader_has_reached()
        {
            party = [Start("novice"), Start("veteran")];
            (ann, bo) = (party[0], party[1]);
            Meet([.. party]);
            FormParty(bo, ann);
            WaitTogether(1);
            GoToMap();
            Assert.Equal((true, false), (IsOpen(bo, 9), IsOpen(ann, 9)));

            var stamina = ann.State<int>("PlayerStamina");
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            Assert.True(ann.State<int>("PlayerStamina") < stamina);
        }
    }

    /// <summary>The master is lost in mid-wave.</summary>
    [Lengthy]
    public sealed class Takeover : AdventureJourney
    {
        [Theory]
        [InlineData(0)]
        [InlineData(150)]
        public void A_stage_is_finished_after_its_master_is_killed_in_mid_wave(int delay)
        {
            Assemble(delay, reached: [10, 10, 10]);
            GoToMap();
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            var total = bo.State<int>("MonsterTotal");
            FightUntil(() => ann.State<int>("MonsterNeedToKill") < total && Field(ann, "monsters").Count > 0);

            Assert.True(bo.Get<bool>("Multiplayer.IsMaster"));
            bo.Kill();
            party.Remove(bo);
            AllUntil(game =>
                Field(game, "heroes").Count == 2 && game.Get<int>("GameInformation.partyMembersName.Count") == 1
            );
            Assert.Single(party, game => game.Get<bool>("Multiplayer.IsMaster"));
            WaitTogether(2);
            Snap("takeover");
            Finish();
            Assert.All(party, game => Assert.Equal(total, game.Get<int>("MiniMap.Get.MonsterCount")));

            ann.Do("tap Replay");
            AllArriveIn(stage: 9);
            AssertSameField();
            Finish();
            ann.Do("tap World Map");
            AllUntilOnMap();
            ann.Do("tap Town");
            AllUntil(game => game.Look().Scene == "Lobby");
        }
    }

    /// <summary>The server goes down under the party's stage and comes back without its room.</summary>
    public sealed class ServerRestart : AdventureJourney
    {
        [Fact]
        public void A_party_whose_server_restarts_in_a_stage_is_told_and_comes_back_to_town()
        {
            Assemble(delay: 0, reached: [10, 10, 10]);
            GoToMap();
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            ann.Do("reboot");
            AllUntil(game => Shows(game, "The connection to the server was lost, and the battle could not go on."));
            Snap("lost");
            party.ForEach(game => game.Do("tap OkayButton"));
            AllUntil(game => game.Look().Scene == "Lobby");
        }
    }

    /// <summary>One member's game ends in the middle of the stage.</summary>
    public sealed class Dropout : AdventureJourney
    {
        [Fact]
        public void A_member_whose_game_ends_in_a_stage_comes_back_to_town_alone_with_the_stamina_spent()
        {
            Assemble(delay: 0, reached: [10, 10, 10]);
            GoToMap();
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            var stamina = cy.State<int>("PlayerStamina");
            cy.Kill();
            party.Remove(cy);
            AllUntil(game => Field(game, "heroes").Count == party.Count);

            cy = Restart(cy, $"--server {ann.Get<string>("ServerURL.WebRoot")}");
            cy.Do("enter", "wait 1", $"shot {Path.Combine(cy.Folder, "back.png")}");
            var town = cy.Look();
            Assert.Equal("Lobby", town.Scene);
            Assert.DoesNotContain("DynamicErrorPanel", town.Panels);
            Assert.Equal(
                (stamina, 0),
                (cy.State<int>("PlayerStamina"), cy.Get<int>("GameInformation.partyMembersName.Count"))
            );
        }
    }

    /// <summary>The others' games end while the party stands on the world map.</summary>
    public sealed class MapDropout : AdventureJourney
    {
        [Fact]
        public void A_player_whose_party_goes_offline_on_the_map_leaves_it_with_nothing_told()
        {
            Assemble(delay: 0, reached: [10, 10, 10]);
            GoToMap();
            foreach (var gone in (Client[])[bo, cy])
            {
                gone.Kill();
                party.Remove(gone);
            }
            ann.RepeatUntil(() => ann.Get<int>("GameInformation.partyMembersName.Count") == 0, "wait 0.2");
            ann.Do($"shot {Path.Combine(ann.Folder, "alone.png")}");

            var map = ann.Look();
            Assert.Equal("WorldMap", map.Scene);
            Assert.DoesNotContain("Party was broken", map.Texts);
            Assert.Equal(
                ("", ""),
                (ann.Get<string>("GameInformation.PartyID"), ann.Get<string>("GameInformation.partyMasterName"))
            );
        }
    }

    /// <summary>Bo, a veteran, leads Ann, a novice, onto the world map, and his game ends there.</summary>
    public sealed class MapLeaderDropout : AdventureJourney
    {
        [Fact]
        public void Who_is_left_on_the_map_when_the_leaders_game_ends_stands_on_it_in_his_own_look()
        {
            party = [.. Gather(["novice", "veteran"])];
            (ann, bo) = (party[0], party[1]);
            FormParty(bo, ann);
            WaitTogether(1);
            GoToMap();
            var (annsShirt, bosShirt) = (Shirt(ann), Shirt(bo));
            Assert.NotEqual(annsShirt, bosShirt);
            Assert.All(party, game => Assert.Contains(bosShirt, Worn(game)));

            bo.Kill();
            party.Remove(bo);
            ann.RepeatUntil(() => ann.Get<int>("GameInformation.partyMembersName.Count") == 0, "wait 0.2");
            ann.RepeatUntil(() => Worn(ann).Contains(annsShirt), "wait 0.2");
            ann.Do($"shot {Path.Combine(ann.Folder, "herself.png")}");
            Assert.DoesNotContain(bosShirt, Worn(ann));
            Assert.Equal("WorldMap", ann.Look().Scene);
        }

        static string Shirt(Client game) => game.Get<string>("GameInformation.ShirtAtlas.Name");

        /// <summary>The atlases that the map's marker is dressed from.</summary>
        static HashSet<string> Worn(Client game)
        {
            const string Parts = "WorldMapStage.marker.hero.attire.Borrowed";
            return
            [
                .. Enumerable
                    .Range(0, game.Get<int>($"{Parts}.Count"))
                    .Select(part => game.Get<string>($"{Parts}.{part}.Texture.Asset.Name")),
            ];
        }
    }

    /// <summary>
    /// Bo, who has reached the sixth stage, leads Ann, who has reached the third, onto the world map. Each sees the
    /// other's face, of his or her own sex, in the box that points at the stage the other has reached, and none at
    /// his or her own.
    /// </summary>
    public sealed class Markers : AdventureJourney
    {
        [Fact]
        public void On_the_map_each_member_sees_the_others_face_at_the_stage_the_other_has_reached()
        {
            Assemble(delay: 0, reached: [3, 6]);
            GoToMap();
            foreach (var (game, other) in new[] { (ann, bo), (bo, ann) })
            {
                var (reached, own) = (Reached(other), Reached(game));
                game.RepeatUntil(() => Shows(game, reached), "wait 0.2");
                Assert.Equal(
                    (1, other.State<int>("CharacterPlayer") == 0 ? "MaleIcon" : "FemaleIcon", false),
                    (Faces(game, reached), Face(game, reached), Shows(game, own))
                );
                game.Do($"shot {Path.Combine(game.Folder, "markers.png")}");
            }
        }

        /// <summary>The position on its area of the stage that a player has reached.</summary>
        static int Reached(Client game) => game.Get<int>("WorldMapStage.nClearStage") % 15;

        static string Marker(int position) => $"MapGenerator.partyMembersWorldMap.{position}";

        static bool Shows(Client game, int position) => game.Get<bool>($"{Marker(position)}.Owner.ActiveInWorld");

        static int Faces(Client game, int position) =>
            Enumerable
                .Range(0, game.Get<int>($"{Marker(position)}.partyIcons.Length"))
                .Count(icon => game.Get<bool>($"{Marker(position)}.partyIcons.{icon}.Owner.ActiveInWorld"));

        static string Face(Client game, int position) =>
            game.Get<string>($"{Marker(position)}.partyIcons.0.Sprite.Name");
    }

    /// <summary>Two in a stage: what one member swings, the other sees his figure swing.</summary>
    public sealed class Finisher : AdventureJourney
    {
        const string LastBlow = "[Attack] Basic Combo 4";

        [Fact]
        public void A_members_last_blow_of_the_combo_is_swung_by_his_figure_on_the_others_screen()
        {
            Assemble(delay: 0, reached: [3, 3]);
            GoToMap();
            bo.Do("tap Stage1");
            AllArriveIn(stage: 1);
            var id = bo.Get<int>("PlayerController.View.Id");

            // Bo chains his combo to its last blow, and Ann sees his figure swing it where he stands.
            bo.RepeatUntil(() => Swung(bo, id) == LastBlow, "tap AttackButton");
            Until(() => Swung(ann, id) == LastBlow, seconds: 3);
            Snap("finisher");
            Assert.True(Math.Abs(X(ann, id) - X(bo, id)) < 2, $"Bo is at {X(bo, id)}, his figure at {X(ann, id)}.");

            // Once the blow is over, his figure stands at rest again on her screen as on his.
            Until(() => Swung(ann, id) != LastBlow && Swung(bo, id) == Swung(ann, id), seconds: 5);
        }

        static string? Swung(Client game, int id) => (string?)Field(game, "heroes")[$"{id}"]?["animation"];

        static float X(Client game, int id) => (float)Field(game, "heroes")[$"{id}"]!["x"]!;
    }

    /// <summary>Two in a stage, and the chat server reports one of them offline to the other.</summary>
    public sealed class StageDropout : AdventureJourney
    {
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_player_whose_last_member_goes_offline_in_a_stage_keeps_the_party_untold_and_plays_on_as_its_leader(
            bool annLeads
        )
        {
            Assemble(delay: 0, reached: [10, 10], annLeads, test: annLeads ? ".ann" : ".bo");
            var leader = NameOf(annLeads ? ann : bo);
            GoToMap();
            (annLeads ? ann : bo).Do("tap Stage9");
            AllArriveIn(stage: 9);
            var gold = ann.State<int>("PlayerGold");

            // Bo is the room's master, whom Ann follows in the field until she is its master herself.
            bo.Kill();
            party.Remove(bo);
            ann.RepeatUntil(() => ann.Get<int>("GameInformation.partyMembersName.Count") == 0, "wait 0.2");
            WaitTogether(1);
            Snap("alone");
            Assert.DoesNotContain("Party was broken", ann.Look().Texts);
            Assert.Equal(
                ($"{leader}_Party", leader, "E_MASTER"),
                (ann.State<string>("PartyID"), ann.State<string>("partyMasterName"), ann.State<string>("ePartyMaster"))
            );

            Finish();
            AllUntil(game => game.State<int>("PlayerGold") > gold);
            Snap("chest");
            // Alone, the next stage opens at its start window, as it does for one who never had a party, and a replay
            // starts the same stage again.
            if (annLeads)
                ann.Do("tap Replay");
            else
            {
                ann.Do("tap Next Stage", "until panel WorldMapStartPanel");
                Snap("next");
                ann.Do("tap Start");
            }
            Until(() => ann.Look().Controls.Contains("AttackButton"), seconds: 30);
            Assert.Equal(annLeads ? 9 : 10, ann.State<int>("StageAvailable"));
            Finish();
            ann.Do("tap World Map");
            ann.Do("until scene WorldMap", "wait 2");
            Snap("map");
            ann.Do("tap Town", "until scene Lobby", "wait 2");
            Snap("town");
            Assert.Equal("Lobby", ann.Look().Scene);
            ann.Do("audit");
        }

        /// <summary>
        /// Ann's field opens first, and Bo, the room's master, reports his own as still shut until he goes offline
        /// before it opens: hers stays open, and she plays the stage out as the master.
        /// </summary>
        [Fact]
        public void A_member_whose_master_goes_offline_before_his_field_opens_plays_the_stage_out_alone()
        {
            Assemble(delay: 0, reached: [10, 10], test: ".countin");
            GoToMap();
            bo.Do("tap Stage9");
            // Bo's field is there, and Ann has his avatar, which brings his reports.
            Until(
                () =>
                    ann.Look().Controls.Contains("AttackButton")
                    && bo.Look().Scene == "Forest"
                    && Field(ann, "heroes").Count == party.Count,
                seconds: 30
            );
            Assert.False(Opened(bo));
            bo.Kill();
            party.Remove(bo);
            ann.RepeatUntil(() => ann.Get<bool>("Multiplayer.IsMaster"), "wait 0.2");
            Assert.True(Opened(ann));
            Finish();
            Snap("chest");
            Assert.Contains("Next Stage", ann.Look().Controls);

            static bool Opened(Client game) => game.Get<bool>("ForestGenerator.entranceComplete");
        }

        /// <summary>Bo, the leader and the room's master, stays in the field; only his chat is lost.</summary>
        [Fact]
        public void A_leader_who_loses_only_the_chat_in_a_stage_is_let_go_and_each_plays_the_stage_out()
        {
            Assemble(delay: 0, reached: [10, 10], test: ".chat");
            var leader = NameOf(bo);
            GoToMap();
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            var gold = party.ToDictionary(game => game, game => game.State<int>("PlayerGold"));

            bo.Do("sever chat");
            AllUntil(game => game.Get<int>("GameInformation.partyMembersName.Count") == 0);
            WaitTogether(1);
            Snap("severed");
            Assert.All(party, game => Assert.DoesNotContain("Party was broken", game.Look().Texts));
            Assert.Equal(
                ($"{leader}_Party", leader, "E_MASTER"),
                (ann.State<string>("PartyID"), ann.State<string>("partyMasterName"), ann.State<string>("ePartyMaster"))
            );
            Assert.Equal(("", "E_NONE"), (bo.State<string>("PartyID"), bo.State<string>("ePartyMaster")));

            Finish();
            AllUntil(game => game.State<int>("PlayerGold") > gold[game]);
            Snap("chest");
            // Ann now leads nobody but herself: Bo, no longer of her party, is not taken along.
            ann.Do("tap Next Stage", "until panel WorldMapStartPanel");
            WaitTogether(2);
            Assert.Contains("Next Stage", bo.Look().Controls);
            bo.Do("tap Village", "until scene Lobby", "wait 2");
            Snap("apart");
            ann.Do("audit");
        }
    }

    /// <summary>One cannot pay, and one loses the line.</summary>
    [Lengthy]
    public sealed class Payment : AdventureJourney
    {
        [Fact]
        public void A_stage_goes_on_without_who_cannot_pay_and_takes_back_who_loses_the_line()
        {
            Assemble(delay: 150, reached: [160, 160, 160]);
            GoToMap();
            bo.Do("set PlayerStamina 0", "set PlayerStardust 0", "tap Stage9");
            AllUntil(game => game != bo || Shows(game, "Insufficient Stamina."));
            WaitTogether(6);
            bo.Do("tap No", "until scene Lobby");
            party.Remove(bo);
            AllArriveIn(stage: 159);
            AllUntil(game => game.State<string>("partyMasterName") == ann.State<string>("FinalUsername"));

            var total = ann.State<int>("MonsterTotal");
            FightUntil(() => ann.State<int>("MonsterNeedToKill") < total - 3);
            var master = party.Single(game => game.Get<bool>("Multiplayer.IsMaster"));
            master.Do("sever");
            WaitTogether(3);
            AllUntil(game => Field(game, "heroes").Count == 2 && Field(game, "companions").Count >= 4);
            Snap("rejoined");
            AssertSameField();
            Finish();
        }
    }

    /// <summary>Two: the one who falls meets his dialog over the controls and the party's tab.</summary>
    public sealed class FallenMember : AdventureJourney
    {
        [Fact]
        public void A_fallen_hero_in_a_party_stage_has_his_dialog_over_the_controls_and_the_party_tab()
        {
            Assemble(delay: 0, reached: [10, 10]);
            GoToMap();
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            Assert.Contains("PartyTab", ann.Look().Controls);

            ann.Do("fall", "until panel GameOverPanel", "wait 1");
            Snap("fallen");
            var controls = ann.Look().Controls;
            Assert.Contains("ReviveButton", controls);
            Assert.DoesNotContain("AttackButton", controls);
            Assert.DoesNotContain("PartyTab", controls);
        }
    }

    /// <summary>Five: one falls and rises, one goes home.</summary>
    [Lengthy]
    public sealed class FullParty : AdventureJourney
    {
        [Fact]
        public void A_party_of_five_sees_its_fallen_rise_and_finishes_without_who_went_home()
        {
            Assemble(delay: 0, reached: [10, 10, 10, 10, 10]);
            Assert.All(party, game => Assert.True(Shows(game, "70%") && Shows(game, "20%")));
            GoToMap();
            bo.Do("tap Stage9");
            AllArriveIn(stage: 9);
            AssertSameField();

            cy.Do("fall");
            AllUntil(game => Fallen(game) == 1);
            Snap("fallen");
            cy.Do("tap ReviveButton");
            AllUntil(game => Fallen(game) == 0 && Field(game, "heroes").Count == party.Count);
            Assert.DoesNotContain("GameOverPanel", cy.Look().Panels);

            var homesick = party[^1];
            homesick.Do("fall", "tap Return to Town", "until scene Lobby");
            party.Remove(homesick);
            AllUntil(game => Field(game, "heroes").Count == party.Count);
            AssertSameField();
            Finish();
            Snap("four");
        }
    }
}
