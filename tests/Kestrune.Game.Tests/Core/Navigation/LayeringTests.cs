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

        Dialogs.Ask("Sure?");
        Frames(2);

        Assert.False(HitTest.Reaches(control, control.ScreenRect.Center));
        Assert.True(DrawnAt(control) < DrawnAt(Screens.Find(DynamicYesNoConfirmationScreen.Panel)!.Owner));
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

    /// <summary>Where the object's own drawing stands in the one sorting order, from the back.</summary>
    static int DrawnAt(SceneObject item)
    {
        var sorted = Display.Sorted();
        for (var i = 0; i < sorted.Count; i++)
        for (SceneObject? above = sorted[i].Owner; above is not null; above = above.Parent)
            if (above == item)
                return i;
        throw new InvalidOperationException($"{item.Name} is not drawn.");
    }
}
