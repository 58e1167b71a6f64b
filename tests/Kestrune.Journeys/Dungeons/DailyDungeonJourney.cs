/*
 * Plays the daily dungeon through a scripted game client, from the town's dungeon button to the
 * result and back. The first test takes the long way by itself, restarting the game to see that
 * the spent entry was kept. The others go in through Enter, then check the hero's walk or the back
 * key on the result. SeenAt, Camera and ViewReach turn positions in the scene into a check that
 * the hero is on screen.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Journeys.Dungeons;

public sealed class DailyDungeonJourney : Journey
{
    [Fact]
    public void A_veteran_clears_a_daily_dungeon_by_hand_keeps_its_reward_and_spends_one_free_entry()
    {
        var game = Start("veteran");
        KeepToOneDay(game);
        game.Do("enter", "home", "tap Dungeon", "until panel DungeonSelectPanel");
        // The game was started without the option that opens all modes, so the gate only gives its
        // notice and the selection stays open behind it.
        game.Do("tap ChaosGateButton", "until text Coming Soon!", "tap OK", "until gone DynamicErrorPanel");
        Assert.Contains("DungeonSelectPanel", game.Look().Panels);

        game.Do("tap DailyDungeonButton", "until panel DailyDungeonStartPanel", "until text 2 free entry");
        // The day's own dungeon, whose rewards differ by the day; Sunday's page opens on Monday's.
        var today = Kestrune.Protocol.Tables.GameTables.DailyDungeons.Single(row =>
            row.Day == game.Get<int>("DailyDungeonScreen.SelectDay")
        );
        // The range comes from the same table row as the day selected on screen, so the expected
        // text follows the day: a row giving 2 and 4 would look for "2 ~ 4".
        var (least, most) = today.RewardAt(difficulty: 1);
        game.Do("tap Difficulty1", $"until text {least} ~ {most}");
        game.Do("tap StartButton", "until 60 scene Forest", "wait 0.5");
        // The whole number 1 picks the overload that compares to one decimal place; it is not a
        // tolerance of 1.
        Assert.Equal(-20, game.Get<float>("BattleScene.HeroRoot.LocalPosition.X"), 1);

        game.RepeatUntil(() => game.Look().Panels.Contains("DailyDungeonClearPanel"), "fight 1");
        game.Do("wait 4");
        var clear = game.Look();
        var played = game.Get<float>("ForestGenerator.clearTime");
        Assert.Equal(1, game.Get<float>("Clock.TimeScale"));
        var shown = Array.Find(clear.Texts, text => text.Contains(" : "))!;
        // Minutes are the first two characters and seconds the last two: "01 : 07" gives 1 * 60 +
        // 7 = 67. The shown time may not exceed the generator's own, cut to whole seconds.
        var seconds = int.Parse(shown[..2]) * 60 + int.Parse(shown[^2..]);
        Assert.InRange(seconds, 1, (int)played);
        var essence = Array.Find(clear.Texts, text => text.EndsWith(" Essence") || text == "Magic Stone");
        Assert.NotNull(essence);

        game.Do("tap Lobby", "until 60 scene Lobby", "until panel LobbyHUDPanel", "audit");
        game = Restart(game);
        game.Do("enter", "home", "tap Dungeon", "until panel DungeonSelectPanel", "tap DailyDungeonButton");
        // Two free entries before the run and one after a restart show that the spent entry was
        // saved, not just counted on screen.
        game.Do("until panel DailyDungeonStartPanel", "until text 1 free entry");
        // The ticket's plus opens the mall's consumables with the ticket in view, to be tapped and asked about.
        game.Do("tap TicketBuyButton", "until panel ItemMallPanel", "until text Daily Dungeon Ticket", "wait 1");
        game.Do("tap Daily Dungeon Ticket", "until panel ItemMallConfirmPurchasePanel", "key Escape", "wait 0.5");
        game.Do("tap BackButton", "until gone ItemMallPanel", "tap CloseButton", "tap CloseButton");
        game.Do("tap Inventory", "until panel InventorySystemPanel", "audit");
    }

    [Fact]
    public void A_hero_starts_before_the_monsters_and_walks_the_road_to_both_ends_in_the_camera_s_view()
    {
        var game = Enter("novice");
        game.Do("set Defense 99999", "wait 2.5");
        Assert.Equal(-20, game.Get<float>("BattleScene.HeroRoot.LocalPosition.X"), 1);
        var hero = SeenAt(game, 18);
        // The nearest allowed monster is 5 units ahead of the hero, the farthest at the right edge
        // of the view.
        Assert.InRange(game.Get<float>("EnemyInfo.Position.X"), hero + 5, Camera(game) + ViewReach);

        game.Do("key Right 6", "wait 2");
        SeenAt(game, 26.4f);
        game.Do("key Left 8", "wait 2");
        SeenAt(game, 18);
        // The suffixed 0.01f is a tolerance, unlike the decimal places above. The left end lies
        // 5.73 units behind the start at -20.
        Assert.Equal(-25.73f, game.Get<float>("BattleScene.HeroRoot.LocalPosition.X"), 0.01f);
    }

    /// <summary>
    /// A device's back key on the result leaves it up, since only its button leads off the cleared field: no question
    /// of leaving the game comes, and the result is titled in the player's language.
    /// </summary>
    [Theory]
    [InlineData("en", "Dungeon Clear!", "Do you wish to exit the game?")]
    [InlineData("ko", "던전 클리어!", "게임을 종료하시겠습니까?")]
    public void A_back_key_on_the_clear_leaves_the_result_up_and_its_button_still_takes_the_hero_to_town(
        string language,
        string cleared,
        string quit
    )
    {
        var game = Enter("veteran", $"--lang {language}");
        game.Do("wait 0.5");
        game.RepeatUntil(() => game.Look().Panels.Contains("DailyDungeonClearPanel"), "fight 1");
        // The second wait gives a question time to open; without it the check for its absence
        // could pass too early.
        game.Do("wait 2", "key Escape", "wait 1");
        var result = game.Look();
        Assert.Contains("DailyDungeonClearPanel", result.Panels);
        Assert.Contains(cleared, result.Texts);
        Assert.DoesNotContain(quit, result.Texts);

        game.Do("tap Lobby", "until 60 scene Lobby", "until panel LobbyHUDPanel");
    }

    /// <summary>The day's dungeon entered by taps from the town, on its first free entry.</summary>
    Client Enter(string save, string options = "", [CallerMemberName] string test = "")
    {
        // The attribute fills in the calling test's name, which is handed on so that Start gets
        // that name and not this helper's.
        var game = Start(save, options, test);
        KeepToOneDay(game);
        game.Do("enter", "home", "tap Dungeon", "until panel DungeonSelectPanel", "tap DailyDungeonButton");
        game.Do("until panel DailyDungeonStartPanel", "tap StartButton", "until 60 scene Forest");
        return game;
    }

    /// <summary>
    /// Half the view's width: half its height, 7.5, times the 16:9 aspect, about 13.33. The float
    /// comes first, so nothing is lost to whole-number division.
    /// </summary>
    const float ViewReach = 7.5f * 16 / 9;

    static float Camera(Client game) => game.Get<float>("Camera.Main.Position.X");

    /// <summary>The camera rests at a stop with the hero's whole body in its view.</summary>
    static float SeenAt(Client game, float stop)
    {
        // Kept clear at both edges: at stop 18 the hero must stand between about 5.67 and 30.33.
        const float body = 1;
        var hero = game.Get<float>("BattleScene.HeroRoot.Position.X");
        Assert.Equal(stop, Camera(game), 0.2f);
        Assert.InRange(hero, stop - ViewReach + body, stop + ViewReach - body);
        return hero;
    }
}
