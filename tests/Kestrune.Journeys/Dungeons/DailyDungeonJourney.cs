namespace Kestrune.Journeys.Dungeons;

public sealed class DailyDungeonJourney : Journey
{
    [Fact]
    public void A_veteran_clears_a_daily_dungeon_by_hand_keeps_its_reward_and_spends_one_free_entry()
    {
        var game = Start("veteran");
        KeepToOneDay(game);
        game.Do("enter", "home", "tap Dungeon", "until panel DungeonSelectPanel");
        game.Do("tap ChaosGateButton", "until text Coming Soon!", "tap OK", "until gone DynamicErrorPanel");
        Assert.Contains("DungeonSelectPanel", game.Look().Panels);

        game.Do("tap DailyDungeonButton", "until panel DailyDungeonStartPanel", "until text 2 free entry");
        game.Do("tap Difficulty1", "until text 4 ~ 8");
        game.Do("tap StartButton", "until 60 scene Forest", "wait 0.5");
        Assert.Equal(-20, game.Get<float>("BattleScene.HeroRoot.Position.X"), 1);

        game.RepeatUntil(() => game.Look().Panels.Contains("DailyDungeonClearPanel"), "fight 1");
        game.Do("wait 4");
        var clear = game.Look();
        var played = game.Get<float>("ForestGenerator.clearTime");
        Assert.Equal(1, game.Get<float>("Clock.TimeScale"));
        var shown = Array.Find(clear.Texts, text => text.Contains(" : "))!;
        var seconds = int.Parse(shown[..2]) * 60 + int.Parse(shown[^2..]);
        Assert.InRange(seconds, 1, (int)played);
        var essence = Array.Find(clear.Texts, text => text.EndsWith(" Essence") || text == "Magic Stone");
        Assert.NotNull(essence);

        game.Do("tap Lobby", "until 60 scene Lobby", "until panel LobbyHUDPanel", "audit");
        game = Restart(game);
        game.Do("enter", "home", "tap Dungeon", "until panel DungeonSelectPanel", "tap DailyDungeonButton");
        game.Do("until panel DailyDungeonStartPanel", "until text 1 free entry", "tap CloseButton", "tap CloseButton");
        game.Do("tap Inventory", "until panel InventorySystemPanel", "audit");
    }
}
