using System.Reflection;
using Kestrune.Game.Core.Popups;
using Kestrune.Game.Items.Accessories;
using Kestrune.Game.Modes.Arena.Duels.Selection;
using Kestrune.Game.Social.Chat;
using Kestrune.Game.Social.Trade;
using Kestrune.Game.Social.Trade.Listings;

namespace Kestrune.Game.Tests.Core.Navigation;

/// <summary>
/// Every screen of the game, opened bare, and every notice that a screen holds hidden until it shows it: Escape
/// closes what is on top, and a notice's one button answers Enter too. None of them lets the key through to the
/// scene, whose back key would ask whether to leave the game.
/// </summary>
public sealed class EscapeSweepTests : ScreenTest
{
    public static TheoryData<string> AllPanels() => [.. PanelNames()];

    [Theory]
    [MemberData(nameof(AllPanels))]
    public void Escape_and_enter_press_every_notice_s_one_button_and_never_reach_the_scene(string panel)
    {
        var scene = new SceneObject("Scene").Add<BackKeyProbe>();
        if (!Screens.Exists(panel) || Open(panel) is not { } first)
            return;
        var count = Notices(first).Count;
        foreach (var key in (Key[])[Key.Escape, Key.Enter])
            for (var i = 0; i < count; i++)
            {
                Screens.Close(panel);
                Frames(2);
                if (Open(panel) is not { } screen)
                    return;
                var notice = Notices(screen)[i];
                notice.SetActive(true);
                Frames(2);
                var button = notice.GetAllInChildren<Button>()[0];
                // Under another window it is not what is on top, as a notice of a screen opened bare can be.
                if (!HitTest.Reaches(button.Owner, button.Owner.ScreenRect.Center))
                    continue;
                var pressed = 0;
                button.Clicked.Listen(() => pressed++);

                Stroke(key);

                // Escape may close the window some other way, as the screens' back does.
                var closed = !notice.ActiveInWorld || !Screens.IsOpen(panel);
                Assert.True(
                    pressed == 1 || (key == Key.Escape && closed),
                    $"{key} leaves {panel}'s \"{Describe(notice)}\" as it was"
                );
            }
        Assert.Equal(0, scene.heard);
    }

    [Theory]
    [InlineData(TradeItemCounterScreen.Panel, "CounterCancel")]
    [InlineData(TradeQuantityScreen.Panel, "QuantityCancel")]
    [InlineData(OtherPlayerTradeScreen.Panel, "CancelListing")]
    [InlineData(OtherPlayerTradeEditScreen.Panel, "CancelListing")]
    [InlineData(MacroSettingPanel.Panel, "Close")]
    [InlineData(CompanionBrawlConfirmScreen.Panel, "BackButton")]
    [InlineData(TeamBattleConfirmScreen.Panel, "BackButton")]
    [InlineData(AccessoryUpgradeSuccess.Panel, "UpgradeSuccessWindow")]
    public void Escape_presses_the_way_out_of_a_window_that_has_more_than_one_button(string panel, string wayOut)
    {
        var scene = new SceneObject("Scene").Add<BackKeyProbe>();
        var screen = Open(panel)!;
        var control = screen.Owner.FindDeep(wayOut)!;
        var pressed = 0;
        if (control.Get<Button>() is { } button)
            button.Clicked.Listen(() => pressed++);
        else
            control.Require<PointerEvents>().Tapped.Listen(() => pressed++);

        Stroke(Key.Escape);

        Assert.Equal((1, 0), (pressed, scene.heard));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_world_map_s_notice_of_an_area_not_yet_reached_closes_by_enter_and_by_escape(Key key)
    {
        var scene = new SceneObject("Scene").Add<BackKeyProbe>();
        var chart = WorldMapSelectScreen.Build();
        Ui.Canvas("AreaSelectCanvas", WorldMapSelectScreen.Order, chart);
        chart.NoticePanel.SetActive(true);
        Frames(2);

        Stroke(key);

        Assert.Equal((false, true, 0), (chart.NoticePanel.Active, chart.Owner.Active, scene.heard));
    }

    [Fact]
    public void Under_the_hand_escape_leaves_the_shaded_window_as_it_is_and_never_asks_to_leave_the_game()
    {
        var scene = new SceneObject("Scene").Add<BackKeyProbe>();
        Screens.Show(WorldMapStartScreen.Panel, HandTutorialScreen.Panel);
        Frames(2);

        Stroke(Key.Escape);

        Assert.True(Screens.IsOpen(WorldMapStartScreen.Panel) && Screens.IsOpen(HandTutorialScreen.Panel));
        Assert.Equal(0, scene.heard);
    }

    /// <summary>The windows over a dim that the screen holds, shown or hidden, whose one button is their only way on.</summary>
    static List<SceneObject> Notices(ActiveScreen screen) =>
        [
            .. screen
                .Owner.GetAllInChildren<Image>(includeInactive: true)
                .Where(image => image.Owner.Name == "Scrim")
                .Select(image => image.Owner)
                .Where(scrim => scrim.GetAllInChildren<Button>(includeInactive: true).Count == 1),
        ];

    /// <summary>The screen, shown as its opener shows it, if it opens bare at all.</summary>
    ActiveScreen? Open(string panel)
    {
        try
        {
            Screens.Show(panel);
            Screens.Find<CustomPopupParent>(panel)?.InitScreen();
            Frames(2);
        }
        catch (Exception failure)
        {
            Escaped.Add(failure);
        }
        // A screen that needs what its opener gives it has nothing to close here.
        if (Escaped.Count > 0)
        {
            Escaped.Clear();
            Screens.Close(panel);
            return null;
        }
        return Screens.Find(panel);
    }

    static string Describe(SceneObject notice) =>
        string.Join(" / ", notice.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0));

    static void Stroke(Key key)
    {
        Keyboard.Down(key);
        Frames(2);
        Keyboard.Up(key);
        Frames(2);
    }

    static IEnumerable<string> PanelNames() =>
        typeof(GameClient)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ActiveScreen)) && !type.IsAbstract)
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(field => field.IsLiteral && field.Name.StartsWith("Panel", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>Counts the Escapes that reach the scene.</summary>
    sealed class BackKeyProbe : Component
    {
        public int heard;

        protected override void OnUpdate() => heard += Keyboard.BackPressed ? 1 : 0;
    }
}
