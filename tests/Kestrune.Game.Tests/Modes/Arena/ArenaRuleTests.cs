/*
 * Covers the arena's rules that need no server: rating tiers, figures per match kind, opponents'
 * seats, the record a fighter publishes, the choice of a room, the way back to town, the text
 * overlay and the practice dummy. A fighter's record goes from LocalData through SetProperties and
 * Get into the room player's properties as text, and Converter or Of turns it back into a record.
 * Much of this state is static, such as the match kind, the ratings, isUser and Clock.Calendar, so
 * a test sets what it needs before it calls the rule.
 */
using System.Reflection;
using System.Text;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>The arena's records and rules: tiers, kinds, sizes, seats and the fighter's published figures.</summary>
public sealed class ArenaRuleTests : GameTest
{
    /// <summary>
    /// A lower limit belongs to its own tier: 1499 is still BRONZE and 1500 is already SILVER.
    /// Steps count down, so 3 is the lowest of a tier and 1 the highest.
    /// </summary>
    [Theory]
    [InlineData(0, "BRONZE", "3")]
    [InlineData(1199, "BRONZE", "3")]
    [InlineData(1200, "BRONZE", "2")]
    [InlineData(1499, "BRONZE", "1")]
    [InlineData(1500, "SILVER", "3")]
    [InlineData(1999, "SILVER", "1")]
    [InlineData(2000, "GOLD", "3")]
    [InlineData(2999, "GOLD", "1")]
    [InlineData(3000, "PLATINUM", "3")]
    [InlineData(4499, "PLATINUM", "1")]
    [InlineData(4500, "DIAMOND", "3")]
    [InlineData(5500, "DIAMOND", "1")]
    public void A_rating_falls_in_its_tier_and_step(int rating, string sprite, string step) =>
        Assert.Equal(
            (sprite, step),
            (ArenaHandler.GetTierText(rating, isForBundle: true), ArenaHandler.GetTierNumber(rating))
        );

    /// <summary>
    /// With no kind chosen the number is -1 and the rating 0, the room holds two players, and the
    /// room's name is that of three against three.
    /// </summary>
    [Theory]
    [InlineData(eMatchKind.is1vs1, 0, 2, 1, "1VS1", 11)]
    [InlineData(eMatchKind.is1vs1c, 1, 2, 1, "1CVS1C", 22)]
    [InlineData(eMatchKind.is3vs3, 2, 6, 3, "3VS3", 33)]
    [InlineData(eMatchKind.none, -1, 2, 1, "3VS3", 0)]
    public void Each_kind_has_its_number_room_sizes_and_rating(
        eMatchKind kind,
        int type,
        int players,
        int withBots,
        string room,
        int rating
    )
    {
        Choose(kind);
        (ArenaRating1, ArenaRating1c, ArenaRating3) = (11, 22, 33);
        (Arena1Win, Arena1cWin, Arena3Win) = (1, 2, 3);
        Assert.Equal(
            (type, players, room, rating),
            (
                ArenaHandler.GetArenaType(),
                ArenaHandler.GetMaxPlayer(),
                ArenaHandler.GetRoomString(),
                ArenaHandler.GetRating()
            )
        );
        // With bots in the match only one side is made up of players, so the size halves: 2
        // becomes 1 and 6 becomes 3.
        ArenaHandler.isUser = 1;
        Assert.Equal(withBots, ArenaHandler.GetMaxPlayer());
        // With no kind chosen the counters are those of three against three.
        Assert.Equal(
            kind == eMatchKind.is1vs1 ? 1
                : kind == eMatchKind.is1vs1c ? 2
                : 3,
            ArenaHandler.GetWin()
        );
    }

    [Fact]
    public void The_kind_without_a_menu_has_no_rating_and_the_first_values_are_blank()
    {
        // Has to come before any assignment, because it reads the first values of the static
        // fields.
        Assert.Equal(
            (-1, eTeam.none, eMatchKind.none, 3),
            (posIndex, m_eTeam, m_eMatchKind, arenaEnemyTeamRandID.Length)
        );
        m_eMatchKind = eMatchKind.is3vs3c;
        // Set to show that is3vs3c does not borrow the rating of three against three.
        ArenaRating3 = 1700;
        Assert.Equal(0, ArenaHandler.GetRating());
    }

    [Fact]
    public void One_opponent_fills_the_single_seat_and_leaves_the_team_seats_alone()
    {
        // A mark in the team seats, which must still be there once a single opponent has been
        // seated.
        arenaEnemyTeamRandID[0] = 9;
        ArenaHandler.SetEnemySlot([Player("Rowan", id: 41, level: 30, gender: 1)]);
        Assert.Equal((41, "Rowan", 30, 1), (arenaEnemyRandID, arenaEnemyName, arenaEnemyLevel, arenaEnemyChGen));
        Assert.Equal(9, arenaEnemyTeamRandID[0]);

        // The number of players picks the seats: two go to the team's, where the third name turns
        // blank, and the single seat keeps the id of 41.
        ArenaHandler.SetEnemySlot([Player("Ash", 5, 10, 0), Player("Birch", 6, 11, 1)]);
        Assert.Equal(["Ash", "Birch", ""], arenaEnemyTeamName);
        Assert.Equal(41, arenaEnemyRandID);
    }

    [Fact]
    public void A_fighters_figures_survive_the_trip_through_the_room_and_its_team_is_packed_to_the_front()
    {
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        // Place 0 gets id 0, which counts as empty even with a name. The other three move up one
        // place and leave the last one null.
        foreach (var (place, id) in new[] { 0, 7, 8, 9 }.Index())
            team[place].PetItemData = new() { itemID = id, petName = $"pet{id}" };
        (GameInformation.PlayerLevel, GameInformation.MaxHp) = (44, 900);

        var local = ArenaPlayerData.LocalData;
        // Takes the level, HP, skills and team from the game into the record, which Get then
        // writes as text.
        local.SetProperties();
        var back = ArenaPlayerData.Converter(ArenaPlayerData.Get);

        Assert.Equal(["pet7", "pet8", "pet9", null], back.petItem.Select(pet => pet?.petName));
        Assert.Equal(SkillsDataHandler.EquippedSkillCount, back.EquipSkills.Length);
        // Hp was not set by the test: it comes out full, equal to MaxHp.
        Assert.Equal((44, 900f, 900f), (back.Level, back.MaxHp, back.Hp));
    }

    /// <summary>
    /// The earliest made room is chosen whatever the zone of the clock that made it; a room whose time is written in
    /// the plain local form reads too.
    /// </summary>
    [Fact]
    public void Of_the_open_rooms_the_one_made_first_is_chosen_whatever_its_makers_time_zone()
    {
        // 14:00 in a zone nine hours ahead is 05:00 by universal time, a minute before the 05:01
        // of the London room.
        var seoul = new DateTimeOffset(2027, 1, 1, 14, 0, 0, TimeSpan.FromHours(9));
        var london = new DateTimeOffset(2027, 1, 1, 5, 1, 0, TimeSpan.Zero);
        // The later room is listed first, so simply taking the first room that fits would fail the
        // test.
        RoomInfo[] rooms =
        [
            Room("London", ArenaMatchingScreen.TimeText(london.UtcDateTime)),
            Room("Seoul", ArenaMatchingScreen.TimeText(seoul.UtcDateTime)),
        ];
        // By the makers' own clocks the later room would read the earlier.
        Assert.True(london.DateTime < seoul.DateTime);
        Assert.Equal("Seoul", ArenaMatchingScreen.Choose(rooms, "1vs1", level: 40, size: 2)?.Name);

        // This time carries no zone. At 04:59 it is earlier than both others, so the room is
        // chosen only if its text can be read.
        RoomInfo[] withPlain = [.. rooms, Room("Plain", "01/01/2027 04:59:00")];
        Assert.Equal("Plain", ArenaMatchingScreen.Choose(withPlain, "1vs1", level: 40, size: 2)?.Name);

        // Sets the properties the choice goes by. Type, level and the enable flag are the same in
        // each room, so the time alone decides.
        static RoomInfo Room(string name, string made)
        {
            var room = new RoomInfo(name, 1, 2);
            room.Properties[ArenaMatchingScreen.TypeProperty] = "1vs1";
            room.Properties[ArenaMatchingScreen.EnableProperty] = "True";
            room.Properties[ArenaMatchingScreen.LevelProperty] = "40";
            room.Properties[ArenaMatchingScreen.CreateTimeProperty] = made;
            return room;
        }
    }

    /// <summary>
    /// A maker writes its room's time by the universal clock, whatever its own zone: by their local clocks the room made
    /// a minute earlier in a zone nine hours ahead would read as the later one, and the later room would be chosen.
    /// </summary>
    [Fact]
    public void A_room_made_first_in_a_zone_ahead_is_still_chosen_over_one_made_later()
    {
        // 05:00 universal time shows as 14:00 on this maker's clock, against 05:01 for the later
        // room, whose zone has no offset.
        var first = MadeAt(new DateTimeOffset(2027, 1, 1, 5, 0, 0, TimeSpan.Zero), zoneHours: 9);
        var later = MadeAt(new DateTimeOffset(2027, 1, 1, 5, 1, 0, TimeSpan.Zero), zoneHours: 0);
        RoomInfo[] rooms = [RoomMadeWith("Later", later), RoomMadeWith("First", first)];
        Assert.Equal("First", ArenaMatchingScreen.Choose(rooms, "1vs1", level: 40, size: 2)?.Name);

        static RoomProperties MadeAt(DateTimeOffset now, int zoneHours)
        {
            var zone = TimeZoneInfo.CreateCustomTimeZone("Maker", TimeSpan.FromHours(zoneHours), "Maker", "Maker");
            // Properties takes its time from this shared calendar, so it must be replaced before
            // each call; otherwise both rooms would carry the same time.
            Clock.Calendar = new ZonedCalendar(now, zone);
            return ArenaMatchingScreen.Properties();
        }

        static RoomInfo RoomMadeWith(string name, RoomProperties made)
        {
            var room = new RoomInfo(name, 1, 2);
            // Copies what the maker published, then lays the type and level over it, so that both
            // rooms fit the request and only their times differ.
            foreach (var (key, value) in made)
                room.Properties[key] = value;
            (room.Properties[ArenaMatchingScreen.TypeProperty], room.Properties[ArenaMatchingScreen.LevelProperty]) = (
                "1vs1",
                "40"
            );
            return room;
        }
    }

    /// <summary>A calendar at a set instant, in a zone of its own.</summary>
    sealed class ZonedCalendar(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// The base TimeProvider works out local time from this zone and GetUtcNow, so these two
        /// overrides are enough to give a maker its own clock.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => zone;
    }

    /// <summary>A full team's figures are published as their plain text, and another client reads them back whole.</summary>
    [Fact]
    public void A_full_teams_figures_are_published_as_plain_text_and_read_back_whole()
    {
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        foreach (var (place, name) in new[] { "Pierre", "Hillary", "Ariella", "Grann" }.Index())
        {
            team[place].PetItemData = CompanionTest.RecordOf(name, place);
            // Ids start at 1, since a companion with id 0 counts as an empty place and would be
            // left out of the four.
            team[place].PetItemData.itemID = place + 1;
        }
        ArenaPlayerData.LocalData.SetProperties();
        // Puts the record's text into playerProps, from which the other client's player is filled
        // below. The record has to be filled by SetProperties first.
        ArenaPlayerData.SaveProperties();

        var player = new RoomPlayer();
        player.Properties[ArenaPlayerData.DataProperty] = ArenaPlayerData.playerProps[ArenaPlayerData.DataProperty];
        Assert.Equal(ArenaPlayerData.Get, player.Properties.Text(ArenaPlayerData.DataProperty));
        Assert.Equal(4, ArenaPlayerData.Of(player)!.petItem.Count(pet => pet is { }));
    }

    /// <summary>
    /// The widest record a player can publish: every skill slot and team place filled, each companion wearing an amulet
    /// and two rings of the most options, every figure at its widest text and every name longer than the longest of
    /// the tables, in either language. Its plain text fits one player property, beside the rest of the player's own.
    /// </summary>
    [Theory]
    [InlineData("Orihalcon Companion Amulet of the Beaked Spearman")]
    [InlineData("오리할콘 동료 목걸이 스켈렛톤 프린스 재빠른 깨물기")]
    public void The_widest_record_travels_as_its_plain_text(string name)
    {
        // Built from the inside out, because Widest sets only a record's own numbers and texts.
        // Each option, amulet, ring, skill and companion is widened before it goes into its
        // holder, and the whole record comes last.
        var widest = new ArenaPlayerData
        {
            Team2 = name,
            EquipSkills =
            [
                .. Enumerable
                    .Range(0, SkillsDataHandler.EquippedSkillCount)
                    .Select(_ => Widest(new ArenaPlayerData.SKILL(), name)),
            ],
            petItem =
            [
                .. Enumerable
                    .Range(0, PetTeam.Size)
                    .Select(_ =>
                        Widest(
                            new PetItem
                            {
                                AmuletData = Worn(name),
                                Ring1Data = Worn(name),
                                Ring2Data = Worn(name),
                            },
                            name
                        )
                    ),
            ],
        };
        var plain = JsonRecord.Write(Widest(widest, name));
        GameInformation.FinalUsername = name;
        ArenaPlayerData.SaveProperties();
        // SaveProperties has filled the player's other entries. Only the data entry is swapped for
        // the widest text, so the limit is checked on all the entries together, each packed as it
        // would be for the room.
        var published = ArenaPlayerData.playerProps.ToDictionary(
            entry => entry.Key,
            entry => RoomValues.Pack([entry.Key == ArenaPlayerData.DataProperty ? plain : entry.Value])
        );

        // A Hangul syllable takes three bytes in UTF-8, so the second name weighs more than its
        // length suggests. If the check fails, the message gives the size of the text in bytes.
        Assert.True(RoomProtocol.AreProperties(published), $"{Encoding.UTF8.GetByteCount(plain)} bytes");
        // Reading the text and writing it again must give the same text, so no figure or name is
        // lost or shortened at its extreme.
        Assert.Equal(plain, JsonRecord.Write(ArenaPlayerData.Converter(plain)));

        static AccessoryItem Worn(string name) =>
            Widest(
                new AccessoryItem
                {
                    SubOptions = [.. Enumerable.Range(0, 3).Select(_ => Widest(new AccessoryOption(), name))],
                },
                name
            );
    }

    /// <summary>Every number of the record at its longest text, and every text the given name.</summary>
    static T Widest<T>(T record, string name)
    {
        // Boxed once and kept, because SetValue on a value type would otherwise change a boxed
        // copy that is then lost. For a class this is the caller's own object, which is changed in
        // place.
        object boxed = record!;
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The int takes 11 characters with its sign and the float 14; an enum gets its largest
            // value. Any other type gives null and is skipped below, so arrays and nested records
            // keep what the caller put in them.
            var widest = field.FieldType switch
            {
                var kind when kind == typeof(int) => (object)int.MinValue,
                var kind when kind == typeof(float) => -1.1754942E-38f,
                var kind when kind == typeof(string) => name,
                var kind when kind.IsEnum => Enum.GetValues(kind).Cast<object>().Max(),
                _ => null,
            };
            if (widest is { })
                field.SetValue(boxed, widest);
        }
        return (T)boxed;
    }

    /// <summary>Every blow of another player reads its figures, which stay as they were until it publishes others.</summary>
    [Fact]
    public void A_players_figures_are_read_once_until_it_publishes_others()
    {
        var player = new RoomPlayer();
        // A player that has published nothing gives null, not an empty record.
        Assert.Null(ArenaPlayerData.Of(player));
        ArenaPlayerData.LocalData.Level = 31;
        player.Properties[ArenaPlayerData.DataProperty] = ArenaPlayerData.Get;
        var first = ArenaPlayerData.Of(player);

        // Counts the allocations of this thread alone, so nothing but the call may stand between
        // the two readings. Zero bytes shows that the text is not parsed again.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = ArenaPlayerData.Of(player);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);

        ArenaPlayerData.LocalData.Level = 32;
        player.Properties[ArenaPlayerData.DataProperty] = ArenaPlayerData.Get;
        // New text gives a new record. The one handed out before is not overwritten: it still says
        // 31 while the new one says 32.
        Assert.Equal((31, 32), (first!.Level, ArenaPlayerData.Of(player)!.Level));
        // Text that does not read gives null instead of throwing, and the last good record is not
        // handed out in its place.
        player.Properties[ArenaPlayerData.DataProperty] = "not a record";
        Assert.Null(ArenaPlayerData.Of(player));
    }

    [Fact]
    public void The_way_back_to_town_undoes_the_arenas_hp_and_clears_the_arenas_scene_flags()
    {
        // Works out the fighter's own MaxHp from its stats. This is the figure that must come back
        // after the tenfold HP set below.
        new GameStatsInfo().UpdateStatsInfo();
        var ownHp = GameInformation.MaxHp;
        (GameInformation.MaxHp, GameInformation.CurHp, ToArenaField, ToArenaLobby) = (
            ownHp * 10,
            ownHp * 10,
            true,
            true
        );

        ArenaHandler.ToLobby();
        // Gives the scene change time to happen, so that the loading screen is the active scene
        // when it is checked.
        Frames(2);

        Assert.Equal(
            (ownHp, false, false, true),
            (GameInformation.MaxHp, ToArenaField, ToArenaLobby, GameInformation.ToLobby)
        );
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }

    [Fact]
    public void The_overlay_keeps_a_key_in_its_first_place_with_the_newest_value_and_draws_nothing_without_keys()
    {
        var overlay = ArenaFieldTest.Instance;
        overlay.isView = true;
        Frames(2);
        Assert.Equal("", overlay.testText!.Text);

        overlay.AddText("AI HP", 10);
        overlay.AddText("AI MP", null);
        overlay.AddText("AI HP", 7);
        // Text follows AddText at once, while the label is drawn only with a frame. That is why
        // Text is read here and testText only after Frames.
        Assert.Equal("AI HP : 7\nAI MP : null\n", overlay.Text);
        // A real number reads in the general form of seven digits.
        overlay.AddText("AI MP", 10000f / 3);
        Assert.Equal("AI HP : 7\nAI MP : 3333.333\n", overlay.Text);
        overlay.AddText("AI MP", null);
        Frames(1);
        // The label goes on with a line of its own after the keys, so only its beginning is
        // compared.
        Assert.StartsWith("AI HP : 7\nAI MP : null\n상태 : ", overlay.testText.Text);
    }

    [Fact]
    public void The_overlay_of_a_match_with_bots_draws_its_lines_before_a_bot_is_seated()
    {
        ArenaHandler.isUser = 1;
        var overlay = ArenaFieldTest.Instance;
        overlay.isView = true;
        overlay.AddText("AI HP", 10);
        Frames(1);
        // Loading counts as done although no bot exists yet, so drawing must cope with aiControl
        // being absent.
        Assert.Equal((true, false), (overlay.loadDone, overlay.aiControl.Exists()));
        Assert.StartsWith("AI HP : 10\n", overlay.testText!.Text);
    }

    [Fact]
    public void A_dummy_knocked_to_naught_refills_over_ten_physics_steps()
    {
        var dummy = new SceneObject("Dummy").Add<DummyTest>();
        Frames(1);
        dummy.curHp = 500;
        // 500 less 800 stops at 0 and not at -300, and reaching 0 starts the refill.
        dummy.EnemyTakeDamage(800, 0);
        Assert.Equal((0f, true), (dummy.curHp, dummy.isRegen));
        // The steps are called by hand, so that exactly ten are counted. The tenth brings HP to
        // 10000 and ends the refill.
        for (var step = 0; step < 10; step++)
            dummy.HPRegen();
        Assert.Equal((10000f, false), (dummy.curHp, dummy.isRegen));
    }

    static RoomPlayer Player(string name, int id, int level, int gender)
    {
        var player = new RoomPlayer();
        // Set through reflection, which works even where the property's setter is not public. The
        // other figures go in as room properties, where SetEnemySlot looks for them.
        typeof(RoomPlayer).GetProperty(nameof(RoomPlayer.Nickname))!.SetValue(player, name);
        player.Properties[ArenaHandler.PlayerIdProperty] = id;
        player.Properties[ArenaHandler.LevelProperty] = level;
        player.Properties[ArenaHandler.GenderProperty] = gender;
        return player;
    }
}
