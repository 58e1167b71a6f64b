/*
 * Drives the banner pager and the version prompt through the shared screen registry, then checks
 * the state they leave behind. Each test shows its panel first, because the helpers look the live
 * screen up afresh on each use and need it to be there. Presses go through Tap or straight to a
 * handler, and results are read from the counter, the open panels, the last opened link, the chat
 * and the quit request.
 */
namespace Kestrune.Game.Tests.Progress.Events;

/// <summary>The pager of the event banners, which nothing in the game opens.</summary>
public sealed class EventScreenTests : ScreenTest
{
    static EventScreen Pager => Screens.Find<EventScreen>(EventScreen.Panel)!;

    static Image Banner => Pager.Owner.FindDeep("Banner")!.Get<Image>()!;

    static Button Control(string name) => Pager.Owner.FindDeep(name)!.Get<Button>()!;

    [Fact]
    public void The_banners_turn_round_with_a_link_on_all_but_the_first_and_the_rankings_on_the_second()
    {
        Screens.Show(EventScreen.Panel);
        Assert.Same(Art.Sprite(Bundle.Event, EventScreen.BannerNames[0]), Banner.Sprite);
        Assert.False(Control("LinkButton").Interactable);

        // Stepping back from banner 0 wraps to 3, and the next step forward wraps from 3 to 0, so
        // both ends of the ring are crossed.
        Tap("PrevBanner");
        Assert.Equal(
            (3, true, false),
            (Pager.counter, Control("LinkButton").Interactable, Control("RankingButton").Owner.Active)
        );
        Assert.Same(Art.Sprite(Bundle.Event, EventScreen.BannerNames[3]), Banner.Sprite);

        Tap("NextBanner");
        Assert.Equal((0, false), (Pager.counter, Control("LinkButton").Interactable));
        Tap("NextBanner");
        Assert.Equal((1, true), (Pager.counter, Control("RankingButton").Owner.Active));
        Tap("LinkButton");
        Assert.Equal(EventScreen.eventUrl[1], LinkOpener.LastOpened);
    }

    [Fact]
    public void The_first_banner_links_nowhere_even_when_its_button_is_pressed()
    {
        Screens.Show(EventScreen.Panel);
        // The handler is called directly because the link button is not interactable on banner 0;
        // this checks that the handler itself opens nothing there.
        Pager.OnURLButtonClick();
        Assert.Null(LinkOpener.LastOpened);
    }

    // The five town lessons open the way to the rankings; the forest's, the skills' and evolving's do not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rankings_open_once_the_town_lessons_are_over(bool opens)
    {
        var lessonsDone = opens;
        StaticGameData.GameStaticData();
        // Only these two flags vary. With the other three town flags true in both cases, the false
        // case shows that those three alone do not open the rankings.
        GameInformation.IsLobbyFirstTutorialDone = GameInformation.IsUpgradeEquipmentTutorialDone = lessonsDone;
        GameInformation.IsInventoryTutorialDone = GameInformation.IsCompanionEquipTutorialDone = true;
        GameInformation.IsCompanionStrengthenTutorialDone = true;
        (GameInformation.IsForestTutorialDones, GameInformation.IsSkillTutorialDone) = (false, false);
        GameInformation.isCompanionEvolveTutorialDone = false;
        Screens.Show(EventScreen.Panel);
        Pager.OnButtonClick();
        // Opening the rankings also closes the pager, while a refused press leaves it up, so
        // exactly one of the two panels is present.
        Assert.Equal((opens, !opens), (Panels.Contains(LeaderboardScreen.Panel), Panels.Contains(EventScreen.Panel)));
    }

    // Closed after the companions' strengthening lesson, the pager gives the chat back with its box open; before it the
    // chat stays as it was.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_banners_past_the_lessons_opens_the_chat_box(bool lessonDone)
    {
        ChatUI.Create();
        var chat = ChatUI.chatUi!;
        (chat.OpenChatBox, chat.hideChatUI) = (false, true);
        GameInformation.IsCompanionStrengthenTutorialDone = lessonDone;
        Screens.Show(EventScreen.Panel);

        Pager.OnBackButtonClick();

        Assert.Equal((lessonDone, !lessonDone), (chat.OpenChatBox, chat.hideChatUI));
        Assert.False(Screens.IsOpen(EventScreen.Panel));
    }
}

/// <summary>The prompt for a newer version, which nothing in the game opens.</summary>
public sealed class UpdateVersionScreenTests : ScreenTest
{
    [Fact]
    public void Update_opens_the_store_and_stays_while_exit_quits()
    {
        Screens.Show(UpdateVersionScreen.Panel);
        Tap("UpdateButton");
        // Checking that no quit is requested yet ties the later request to the exit button alone.
        Assert.Equal((ClientVersion.OPEN_URL, false), (LinkOpener.LastOpened, App.QuitRequested));
        Assert.Contains(UpdateVersionScreen.Panel, Panels);
        Tap("ExitButton");
        Assert.True(App.QuitRequested);
    }
}
