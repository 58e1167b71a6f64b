/*
 * Drives the daily dungeon's selection and clear screens by taps and simulated time, then reads
 * back sprites, labels and shared game state. The constructor fills the shared dungeon table,
 * which has to happen before Open hands the day, free entries and tickets to DailyDungeonData and
 * shows the screen. SpriteOf and TextOf look objects up by name in the world, so they work only
 * once the screen is up.
 */
namespace Kestrune.Game.Tests.Modes.DailyDungeon;

public sealed class DailyDungeonScreenTests : ScreenTest
{
    public DailyDungeonScreenTests()
    {
        var table = GameDictionary.Instance.dailyDungeonInfo;
        foreach (var dungeon in GameTables.DailyDungeons)
            for (var difficulty = 0; difficulty < DailyDungeonRow.Difficulties; difficulty++)
            {
                // Days count from 1 but difficulties from 0, and a row's basic info is set before
                // its reward is added at index 0.
                table.SetBasicInfo(dungeon.Day, 1, difficulty, dungeon.Name, dungeon.Monster);
                var (least, most) = dungeon.RewardAt(difficulty);
                table.AddReward(dungeon.Day, 1, difficulty, 0, dungeon.Reward, least, most);
            }
    }

    static DailyDungeonScreen Open(int day, int free = 2, int tickets = 0)
    {
        // The data must be set before the screen is shown from it; the frames afterwards let the
        // screen settle before a test reads it. Day 0 means that the player may pick any day.
        DailyDungeonData.Instance.InitData(day, free, tickets);
        var screen = DailyDungeonData.ShowDailyDungeonScreen()!;
        Frames();
        return screen;
    }

    static string SpriteOf(string name) => World.Find(name)!.Require<Image>().Sprite!.Name;

    static string TextOf(string name) => World.Find(name)!.Require<Label>().Text;

    [Fact]
    public void A_day_that_the_server_names_is_the_only_one_lit_and_the_others_do_nothing()
    {
        Open(day: 4);
        for (var day = 1; day <= DailyDungeonScreen.Days; day++)
        {
            var (sprite, colour) =
                day == 4 ? ("button_selected", Color.White) : ("button_unselected", new Color(0, 0, 0));
            Assert.Equal(sprite, SpriteOf($"Day{day}"));
            Assert.Equal(colour, World.Find($"Day{day}")!.GetInChildren<Label>()!.Color);
        }
        // Day 2 is not the server's day, so the tap must leave both the shown name and selectDay
        // at day 4.
        Tap("Day2");
        Assert.Equal(("Gilded Vault", 4), (TextOf("DungeonName"), DailyDungeonData.Instance.selectDay));
    }

    [Fact]
    public void On_a_free_day_the_pick_starts_at_day_one_and_each_difficulty_shows_its_scene_and_rewards()
    {
        Open(day: 0);
        Assert.Equal(("Ember Hollow", "Daily 1"), (TextOf("DungeonName"), SpriteOf("InnerBackground")));
        // The day's monster, from the dungeon's own bundle.
        var monster = World.Find("MainMonster")!.Require<Image>().Sprite;
        Assert.Same(Art.Sprite(Bundle.DailyDungeon, "Flamberg"), monster);
        // Two missing sprites would also pass as the same one, so the sprite must be shown to
        // exist.
        Assert.NotNull(monster);
        Tap("Day6");
        Tap("Difficulty2");
        Assert.Equal(
            ("Starlit Spire", "Daily 6-2", "3 ~ 9"),
            (TextOf("DungeonName"), SpriteOf("InnerBackground"), TextOf("RewardCount1"))
        );
        // On a free day the days not picked look selectable, not unselected as they do when the
        // server names the day.
        Assert.Equal(("button_selected", "button_selectable"), (SpriteOf("Day6"), SpriteOf("Day1")));
        Tap("Difficulty1");
        Assert.Equal("Daily 6", SpriteOf("InnerBackground"));
        // The window has a place for each reward a dungeon offers, one.
        Assert.Equal((true, false), (World.Find("RewardPlace1").Exists(), World.Find("RewardPlace2").Exists()));
        Assert.Equal(6, DailyDungeonData.Instance.selectDay);
    }

    /// <summary>Kept: the table's English name goes through the language file, and the start names the map by it.</summary>
    [Theory]
    [InlineData(false, "Ember Hollow")]
    [InlineData(true, "불꽃 동굴")]
    public void Kept_the_dungeons_name_reads_in_the_games_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        Open(day: 1);
        Assert.Equal(shown, TextOf("DungeonName"));
        Tap("StartButton");
        // Despite its name, the field takes the name as shown, so in Korean it holds the Korean
        // one.
        Assert.Equal($"Daily Dungeon : {shown}", GameInformation.englishMapName);
    }

    [Fact]
    public void A_place_past_a_dungeons_rewards_keeps_what_it_showed()
    {
        // Setting day 2's row anew leaves it without a reward, so the first place still shows day
        // 1's Ember Essence, 2 ~ 4, under day 2's name.
        GameDictionary.Instance.dailyDungeonInfo.SetBasicInfo(2, 1, 0, "Tidal Grotto", "Snapper");
        Open(day: 0);
        Tap("Day2");
        Assert.Equal(
            ("Tidal Grotto", "Ember Essence", "2 ~ 4"),
            (TextOf("DungeonName"), SpriteOf("Reward1"), TextOf("RewardCount1"))
        );
    }

    [Theory]
    [InlineData(2, 0, "2 free entry", true)]
    [InlineData(0, 3, "Start", true)]
    [InlineData(0, 0, "Start", false)]
    public void The_start_names_the_free_entries_and_needs_one_or_a_ticket(
        int free,
        int tickets,
        string caption,
        bool starts
    )
    {
        Open(day: 0, free, tickets);
        Assert.Equal(caption, World.Find("StartButton")!.Require<Button>().Caption.Text);
        Tap("StartButton");
        // A refused start opens the error panel and leaves the forest type alone; an accepted one
        // does the reverse. With no free entry the caption is the same either way, so it does not
        // tell whether a ticket is left.
        Assert.Equal(!starts, Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Equal(starts, GameInformation.forestType == GameInformation.ForestType.DAILYDUNGEON);
    }

    [Theory]
    [InlineData(59, 1.2f, "00 : 59")]
    [InlineData(3725, 1.6f, "1 : 02 : 05")]
    public void The_clear_time_spins_then_stops_on_the_real_time(int seconds, float spin, string shown)
    {
        // The spun seconds are drawn at random, and one draw in sixty is the real one.
        Dice.Seed(2);
        var clear = Screens.Open<DailyDungeonClearScreen>(DailyDungeonClearScreen.Panel)!;
        // The added 0.9 shows that fractions are cut, not rounded: 59.9 reads 00 : 59, and 3725.9
        // reads 1 : 02 : 05, with the hours shown only when there are some.
        clear.SetClearTime(seconds + 0.9f);
        // Two ids come with only one name and one count, and just one item place is made.
        clear.SetRewards([1, 2], ["Ember Essence"], [3]);
        Assert.Equal(("3", false), (TextOf("ItemCount1"), World.Find("Item2").Exists()));
        // The panel slides in for a second before the counter starts.
        Seconds(1 + spin - 0.15f);
        // For 59 seconds this reads the label at 2.05 seconds, just before the stop at 2.2; the
        // next step reads it at 2.45.
        Assert.NotEqual(shown, TextOf("ClearTime"));
        Seconds(0.4f);
        Assert.Equal(shown, TextOf("ClearTime"));
    }

    [Fact]
    public void The_chaos_gate_of_the_dungeon_list_is_coming_soon()
    {
        Screens.Show(DungeonSelectScreen.Panel);
        Tap("ChaosGateButton");
        // The notice uses the same panel as a refused start, so only its text tells the two apart.
        Assert.Equal("Coming Soon!", Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!.MessageLabel.Text);
    }
}
