using Kestrune.Game.Progress.Achievements;
using Kestrune.Game.Social.Chat;

namespace Kestrune.Game.Tests.Core.Navigation;

/// <summary>What is on top is drawn on top, and a finger reaches only that.</summary>
public sealed class LayeringTests : ScreenTest
{
    [Fact]
    public void A_question_asked_under_the_hand_dims_the_lifted_controls_too()
    {
        Screens.Show(HandTutorialScreen.Panel);
        var control = Ui.Button(Ui.Fill("Lifted", Color.White).Sized(120, 120)).Owner;
        control.SetParent(UIScreenManager.Instance.UiRoot.Owner, keepWorldPlace: false);
        HandTutorialScreen.Current!.AddCanvasComponent(control, GuideLayers.Lifted);
        Frames(2);
        Assert.True(HitTest.Reaches(control, control.ScreenRect.Center));

        var hand = HandTutorialScreen.Current!.Owner;
        Assert.True(DrawnAt(hand) < DrawnAt(control));

        Dialogs.Ask("Sure?");
        Frames(2);

        // The shade covers it as it covers the rest, and the question's dim lies over both.
        Assert.False(HitTest.Reaches(control, control.ScreenRect.Center));
        Assert.True(DrawnAt(control) < DrawnAt(hand));
        Assert.True(DrawnAt(hand) < DrawnAt(Screens.Find(DynamicYesNoConfirmationScreen.Panel)!.Owner));

        Tap("No");
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.True(DrawnAt(hand) < DrawnAt(control) && HitTest.Reaches(control, control.ScreenRect.Center));
    }

    // On the world map the screens stand above the map, the hero on his marker among it; a quit question answered no
    // leaves them there, so the map's hero does not stand over the stage's window or the map's own HUD.
    [Fact]
    public void A_quit_question_answered_no_on_the_world_map_leaves_the_screens_over_the_map()
    {
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.IsForestTutorialDones = true;
        (GameInformation.StageAvailable, GameInformation.MaxStageAvailable) = (20, 30);
        GameInformation.SceneName = Scenes.WorldMap;
        SceneLoader.Load(Scenes.WorldMap);
        Frames(8);
        var hero = World.Find("MapMarker")!.GetInChildren<Rig>()!.Owner;
        var hud = Screens.Find(WorldMapHUDScreen.Panel)!.Owner;
        Assert.True(DrawnAt(hud) > DrawnAt(hero));

        QuitQuestion.Ask();
        Frames(2);
        Tap("No");
        Frames(2);

        Assert.True(DrawnAt(hud) > DrawnAt(hero));
    }

    [Fact]
    public void The_chat_s_open_window_lies_over_an_achievement_s_pop_up()
    {
        var chat = TemplateRegistry.Find(ChattingManager.Template)!.Instantiate().Require<ChattingManager>();
        var toast = TemplateRegistry.Find("AchievementListener")!.Instantiate().Require<AchievementListener>();
        chat.log.OpenFullView();
        Frames(2);

        // The pop-up fades in and out by itself, so the two canvases' places in the one order are compared.
        Assert.True(toast.Owner.Require<Canvas>().SortingOrder < chat.ChatViewLayer.SortingOrder);
        Assert.True(chat.log.backdrop.Owner.ActiveInWorld);
    }

    // On a stage the question takes a canvas of its own above the field's screens; in the war it stays on the root's.
    [Theory]
    [InlineData(Scenes.Forest, 6)]
    [InlineData(Scenes.GuildWar, null)]
    public void A_question_in_battle_has_a_canvas_of_its_own_only_on_a_stage(string scene, int? ownOrder)
    {
        PackedContent.MountAll();
        if (scene == Scenes.Forest)
            PracticeField.Open();
        else
        {
            Multiplayer.IsOffline = true;
            SceneLoader.Load(Scenes.GuildWar);
        }
        Frames(3);
        Assert.Equal(scene, SceneLoader.ActiveName);

        Dialogs.Ask("Sure?");
        Frames(2);

        var question = Screens.Find(DynamicYesNoConfirmationScreen.Panel)!.Owner;
        Assert.Equal(ownOrder, question.Get<Canvas>().IfExists() is { } own ? own.SortingOrder : null);
    }

    /// <summary>Where what draws the object stands in the one sorting order, from the back.</summary>
    internal static int DrawnAt(SceneObject item)
    {
        var sorted = Display.Sorted();
        for (SceneObject? above = item; above is not null; above = above.Parent)
        for (var i = sorted.Count - 1; i >= 0; i--)
            if (sorted[i].Owner == above)
                return i;
        throw new InvalidOperationException($"{item.Name} is not drawn.");
    }
}
