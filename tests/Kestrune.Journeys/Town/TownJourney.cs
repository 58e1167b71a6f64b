namespace Kestrune.Journeys.Town;

public sealed class TownJourney : Journey
{
    const string Place = "PlayerControllerLobby.Local.Position.X";

    [Fact]
    public void A_novice_walks_the_street_and_meets_its_people()
    {
        var player = Start("novice");
        player.Do(
            "signin",
            "tap StartButton",
            "until scene LoadingScreen",
            "until 1 text Tip",
            "until text Loading 53%"
        );
        player.Do("until scene Lobby", "wait 1", "greeted");
        Assert.Superset(
            new HashSet<string> { "Novice1", "1", "EXP : 0 %", "100", "32", "1,500", "50", "60/60", "x10", "Ch. 1" },
            player.Look().Texts.ToHashSet()
        );
        Assert.Equal("BGMLobby", player.Get<string>("SoundManager.Instance.bgmObject.Player.Clip.Name"));
        Assert.Contains("Training Sword", (string)player.Do("avatars")["avatars"]!["Novice1"]!["wears"]!);

        player.Do(
            "walk 20",
            "until 1 text Aren't you lacking in hp and mp?",
            "walk 13",
            "until 1 text Register for sale!"
        );
        Assert.DoesNotContain("Aren't you lacking in hp and mp?", player.Look().Texts);
        player.Do("drag Joystick -80 0");
        Assert.InRange(player.Get<float>(Place), 11, 12.9f);
        player.Do("walk 6", "wait 1");
        Assert.Equal(player.Get<float>(Place), player.Get<float>("Camera.Main.Position.X"), 0.1f);
        player.Do("wait 4");
        Assert.InRange((float)Assert.Single(player.Do("avatars")["companions"]!.AsArray())!, -3, 15);

        TapsOnTheCompanion(player);

        var idles = new HashSet<string>();
        for (var look = 0; look < 8; look++)
        {
            player.Do("wait 3");
            idles.Add(player.Get<string>("PlayerControllerLobby.Local.player.AnimationName"));
        }
        Assert.True(idles.Count > 1, "The idles do not vary.");

        player.Do("walk -2", "until 1 text I need your help.");
        (string Button, string Message)[] refusals =
        [
            ("Skills", "Only players level 2 and above can use this feature."),
            ("Arena", "Coming Soon!"),
            ("Guild", "Coming Soon!"),
        ];
        foreach (var (button, message) in refusals)
            player.Do($"tap {button}", $"until 1 text {message}", "tap OK", "until gone DynamicErrorPanel");

        player.Do(
            "tap Gather",
            "until 1 text Please select a place to go",
            "tap MineButton",
            "until 1 text Minimum level of mining and collection is 10.",
            "tap OK",
            "tap CancelButton",
            "until gone PortalPanel",
            // On into the mine's gate, as a player holds the key: a walk to a place short of it stops within a fifth
            // of a unit of it, on either side, by where the hero happened to set out from.
            "walk 32",
            "key Right 1",
            "until 2 text Please select a place to go",
            "tap JungleButton",
            "until 1 text Minimum level of mining and collection is 10.",
            "tap OK",
            "tap CancelButton",
            "until gone PortalPanel",
            "walk -2"
        );
        Assert.Equal(["LobbyHUDPanel"], player.Look().Panels);

        player.Do("disarm", "key Left 1.5", "until 1 text You can't go to the world map with no weapon equipped!");

        player = Restart(player);
        player.Do("enter", "audit", "walk -4", "key Left 1.5", "until scene WorldMap");
    }

    /// <summary>
    /// The companion rests where its own dice put it, on either side of the hero, and walks on after each rest. A tap
    /// in the chat's band at the foot of the screen, which keeps the press while the chat shows, leaves it be; anywhere
    /// else it shows off its skill. The player taps it as it stands, once its skill has ended, until a tap has been
    /// kept by the band.
    /// </summary>
    static void TapsOnTheCompanion(Client player)
    {
        const int MostTaps = 30;
        const string Pose = "LobbyPetClick.follower.pet.AnimationName";
        var companion = player.Get<string>("LobbyPetClick.Name");
        for (var taps = 1; ; taps++)
        {
            player.Do($"tap {companion}");
            if (!player.Get<bool>("ChatUI.chatUi.isAbleToTouchObject"))
            {
                Assert.NotEqual("Skill", player.Get<string>(Pose));
                return;
            }
            Assert.Equal("Skill", player.Get<string>(Pose));
            Assert.True(taps < MostTaps, $"The companion never stood in the chat's band in {MostTaps} taps.");
            for (var waited = 0; player.Get<string>(Pose) == "Skill"; waited++)
            {
                Assert.True(waited < MostTaps, "The companion's skill never ended.");
                player.Do("wait 0.5");
            }
            player.Do("wait 3");
        }
    }

    // Over the HUD alone the chat is live. A dialog or a page over the town folds its log and is drawn over it, and
    // the button, which only the loaders hide, is there again once they close.
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void The_chat_lies_beneath_a_dialog_or_a_page_over_the_town_and_is_live_over_the_town_alone(string language)
    {
        var player = Start("veteran", $"--lang {language}");
        string Shot(string name) => $"shot {Path.Combine(player.Folder, $"{name}-{language}.png")}";
        bool Reached() => player.Look().Controls.Contains("ChatButton");

        player.Do("enter", "wait 1", Shot("notice"));
        // A veteran's first visit tells of the gathering grounds.
        if (player.Look().Panels.Contains("DynamicErrorPanel"))
        {
            Assert.False(Reached());
            player.Do("tap OkayButton", "greeted", "wait 0.5");
        }
        player.Do("tap ChatButton", "wait 0.5", Shot("open"));
        Assert.Contains("ChatInput", player.Look().Controls);

        player.Do("tap ChatButton", "wait 0.5", "tap Inventory", "until panel InventorySystemPanel", "wait 1");
        player.Do(Shot("bags"));
        Assert.False(Reached());
        player.Do("tap BackButton", "wait 1", "key Escape", "until panel DynamicYesNoConfirmationPanel", Shot("quit"));
        Assert.False(Reached());
        player.Do("tap No", "wait 1", "tap ChatButton", "wait 0.5");
        Assert.Contains("ChatInput", player.Look().Controls);
    }

    [Theory]
    [InlineData("Captain", 0)]
    [InlineData("Guide", 10)]
    [InlineData("Merchant", 17)]
    [InlineData("Blacksmith", 25)]
    public void A_townsperson_answers_a_tap(string name, int place)
    {
        var player = Start("novice");

        player.Do("enter", $"walk {place}", "wait 1", $"tap {name} SkeletonData", "wait 1");

        Assert.NotEqual(["LobbyHUDPanel"], player.Look().Panels);
    }

    [Fact]
    public void Spent_stamina_is_counted_back_by_the_servers_clock()
    {
        var player = Start("novice");
        player.Do("enter", "stage 1");
        var spent = player.Get<int>("GameInformation.PlayerStamina");

        player = Restart(player);
        player.Do("enter", $"until 1 text {spent}/60");
        var countdown = player.Get<string>("StaminaTimerDisplay.displayTimer.Text");
        Assert.Matches(@"^\d+: \d\d$", countdown);
        player.Do("wait 2");
        Assert.NotEqual(countdown, player.Get<string>("StaminaTimerDisplay.displayTimer.Text"));

        var period = player.Get<float>("GameInformation.MaxStaminaTimer");
        var left = period - player.Get<float>("GameInformation.CurrentStaminaTimer");
        player.Do($"skip {left}", $"set CurrentStaminaTimer {period - 1}", $"until 3 text {spent + 1}/60");
    }
}
