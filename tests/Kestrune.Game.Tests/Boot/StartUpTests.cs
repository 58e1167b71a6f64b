/*
 * Runs the start-up through GameClient.Start against a server played by Serve, and checks where
 * the boot stops, what it shows and what it asks for. Web.StandIn passes the calls to Serve, which
 * notes each address in asked and answers from the queue that mishaps holds for it, or with
 * SoundAnswer when nothing is queued. A test therefore prepares its answers, files and settings
 * first, then calls Start, which also lets time pass, and then presses buttons or waits longer.
 * Failures that leave the boot's code are looked up in Escaped.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Game.Tests.Boot;

/// <summary>The whole start-up, before a server that misbehaves.</summary>
public sealed class StartUpTests : GameTest
{
    /// <summary>
    /// A login reply that lets the player in, for the tests that go on to what follows the login.
    /// </summary>
    const string Admitted = "{'login':{'retCode':1,'uuID':'id'}}";

    /// <summary>
    /// A new folder for each test, so that files written by one are not found by the next.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-start");
    /// <summary>
    /// Keyed by address without root or query. A null entry leaves its call unanswered, and an
    /// address whose queue has run out gets sound answers again.
    /// </summary>
    readonly Dictionary<string, Queue<HttpAnswer?>> mishaps = [];
    /// <summary>
    /// In the order of the calls, with repeats kept, so that retries can be counted.
    /// </summary>
    readonly List<string> asked = [];

    public StartUpTests()
    {
        DataFolder.Open(folder.FullName);
        SettingsStore.Set("PatchVersion", 1);
        Web.StandIn = Serve;
    }

    /// <summary>
    /// The labels are joined into one string, so a test can look for a part of a text without
    /// knowing which label shows it.
    /// </summary>
    static string Texts => string.Join('|', World.FindAll<Label>().Select(label => label.ShownText));

    public override void Dispose()
    {
        // The store lets go of the folder before it is deleted.
        DataFolder.Close();
        folder.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The boot stops on the logo. An empty reply says nothing; one that is no JSON fails before the guarded reading and
    /// escapes; versions or tables that cannot be read are told to the play log.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("<html>", true, false)]
    [InlineData("{'ServerState':0,'bundle_Info", true, false)]
    [InlineData("{'ServerState':0}", false, true)]
    public void An_unreadable_configuration_stops_the_boot_on_the_logo(string reply, bool escapes, bool isReported)
    {
        new SceneObject("PlayLog").Add<testServerLog>();
        // One answer is queued, so a second request would get a sound configuration and the boot
        // would go on; the single request asserted below rules that out.
        Expect(Script.StartUp.Configuration, Json(reply));
        Start(seconds: 3);

        // The test is for JsonException or a type derived from it, which covers the reader's own
        // exception for text that is cut off or is no JSON.
        Assert.Equal(escapes, Escaped.Any(failure => failure is JsonException));
        Escaped.Clear();
        // Three more seconds show that the boot has stopped for good and is not merely late.
        Seconds(3);
        Assert.NotEqual(Scenes.CharacterSelect, SceneLoader.ActiveName);
        Assert.Single(asked, url => url == ScriptAt(Script.StartUp.Configuration));
        Assert.Equal(isReported, asked.Contains(ScriptAt(Script.Reports.ReportPlay)));
        Assert.NotNull(World.Find("ExitGame"));
    }

    /// <summary>The notice takes its parts in order and stops at the first that is missing.</summary>
    [Theory]
    [InlineData("Closed@Rebuilding@Back at six", "Closed|Rebuilding|Back at six", false)]
    [InlineData("Closed@Rebuilding", "Closed|Rebuilding|", true)]
    public void The_maintenance_notice_shows_its_three_parts(string details, string shown, bool escapes)
    {
        Expect(
            Script.StartUp.Configuration,
            Json($"{{'ServerState':{WireSettings.MaintenanceState},'InspectionDetails':'{details}'}}")
        );
        Start(seconds: 3);

        // With "Closed@Rebuilding" the first two labels are filled before the third part is looked
        // up. That lookup fails, so the time stays empty while the notice is already open.
        Assert.Equal(escapes, Escaped.Any(failure => failure is IndexOutOfRangeException));
        Escaped.Clear();
        var notice = World.Find<TitleInspection>()!;
        Assert.True(notice.ParentObject.Active);
        Assert.Equal(shown, $"{notice.IntroductionText.Text}|{notice.ContentText.Text}|{notice.TimeText.Text}");
        Assert.NotEqual(Scenes.CharacterSelect, SceneLoader.ActiveName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_request_is_repeated_at_once_with_nothing_said(bool isBundle)
    {
        var address = isBundle ? BundleAt(Bundle.Json) : ScriptAt(Script.StartUp.Configuration);
        // Two failures and then the sound answer make three calls to the same address.
        mishaps[address] = new([HttpAnswer.Unreachable, HttpAnswer.Unreachable]);
        // Half a second has to be enough for all three calls, so no pause can lie between the
        // tries.
        Start(seconds: 0.5f);
        Assert.Equal(3, asked.Count(url => url == address));
        Assert.DoesNotContain("Trying again", Texts);

        Seconds(4);
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
    }

    /// <summary>
    /// The level is the number in "API-21"; a description without one gives 23, even when it has a
    /// dash, as "Build-2" does. Level 20 allows one worker, 21 two, and 23 and 28 three.
    /// </summary>
    [Theory]
    [InlineData("Android OS 5.0 / API-21 (LRX21T)", 21, 2)]
    [InlineData("Android OS 4.4 / API-20 (KTU84P)", 20, 1)]
    [InlineData("Android OS 9 / API-28 (PPR1)", 28, 3)]
    [InlineData("Linux 6.8.0 #1 SMP", 23, 3)]
    [InlineData("Build-2", 23, 3)]
    [InlineData("Build-x1y", 23, 3)]
    public void The_system_description_chooses_how_many_bundles_come_at_once(string description, int level, int workers)
    {
        Assert.Equal(level, AssetManager.ApiLevelOf(description));
        Assert.Equal(workers, BundleDownloads.WorkersFor(level));
    }

    /// <summary>The boot's lines before the language file read in the device's language: offline, then checking.</summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "Please check the internet", "Checking Assets")]
    [InlineData(DeviceLanguage.Korean, "인터넷 연결을 확인해 주세요", "리소스 확인 중")]
    public void The_boots_first_lines_read_in_the_devices_language(
        DeviceLanguage language,
        string offline,
        string checking
    )
    {
        Device.IsOnline = false;
        // The unanswered first download holds the boot at its checking line long enough for the
        // text to be read.
        mishaps[BundleAt(Bundle.Json)] = new([null]);
        Start(seconds: 2, language);
        Assert.Contains(offline, Texts);

        Device.IsOnline = true;
        Seconds(2);
        Assert.Contains(checking, Texts);
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "try again in 13 seconds")]
    [InlineData(DeviceLanguage.Korean, "13초 후에 다시 시도합니다")]
    public void A_stalled_first_download_counts_down_and_begins_again(DeviceLanguage language, string countdown)
    {
        // The null is used up by the first call, so the download that begins after the countdown
        // gets the sound file.
        mishaps[BundleAt(Bundle.Json)] = new([null]);
        // The countdown reads 13 at 12.5 seconds; by 28.5 seconds the second download has come and
        // the boot is through.
        Start(seconds: 12.5f, language);
        Assert.Contains(countdown, Texts);

        Seconds(16);
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
    }

    [Fact]
    public void The_titles_heroes_are_dressed_once_every_bundle_has_come()
    {
        Start(seconds: 3);
        var figures = World.FindAll<StagedFigure>().Where(figure => figure.Owner.ActiveInWorld).ToList();
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(figures);
        Assert.All(figures, figure => Assert.NotNull(figure.Require<Rig>().Data));
    }

    [Fact]
    public void The_static_file_carries_the_tables()
    {
        Start(seconds: 3);

        var (bash, bags) = (
            SkillsDataHandler.Instance.AllSkillsSlotList[0].SkillItemData,
            InventoryDataHandler.Instance
        );
        Assert.Equal(("Bash", 1, 5), (bash.skillName, bash.skillID, bash.skillMaxLevel));
        // The last production skill is looked at, which shows that the table was read to its end.
        Assert.Equal(108, SkillsDataHandler.Instance.ProductionSkillsSlotList[^1].SkillItemData.skillID);
        // The handler holds the increments as text, so they are parsed before they are compared
        // with the steps of the gems.
        Assert.Equal(
            GameTables.Gems.Select(gem => gem.Step),
            bags.AvailableGemStoneUpgradeIncrement.Select(float.Parse)
        );
        Assert.Equal(bags.AvailableEnhancementMaterials.Length, bags.AvailableEnhancementStageDrops.Length);
        Assert.Equal(GameTables.TeamPlaces.Select(place => place.Offset), GameInformation.PetDistanceToPlayer);
    }

    /// <summary>
    /// The first row is refused at the login itself; the second is let in and then refused the
    /// character list. Both must end in the same state.
    /// </summary>
    [Theory]
    [InlineData("{'login':{'retCode':-1}}")]
    [InlineData(Admitted)]
    public void A_refused_login_or_list_stays_on_the_title_for_another_try(string login)
    {
        Expect(Script.Login.LogIn, Json(login));
        Expect(Script.Roster.CharacterList, Json("{'Equipment':{'retCode':-1}}"));
        // Files that cannot be read count as missing, so this start has no stored terms or account
        // to go by.
        DataFolder.WriteText("GameAgre.skip", "garbled");
        DataFolder.WriteText("Acc.logs", "garbled");
        Start(seconds: 3);

        Press("TapToStart");
        Press("GuestLogin");

        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
        // The button has to be usable again after the refusal, or the player could not try once
        // more.
        Assert.True(World.Find("GuestLogin")!.Require<Button>().Interactable);
        Assert.False(Character_Generator.CharGen!.controls.Active);
        // On a desktop a key closes it, as a tap does.
        Stroke(Key.Enter);
        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    /// <summary>
    /// A refused sign-in asks nothing more: its play time report, whose reply is not read, would count as made under a
    /// login id the server does not know, and the play time not yet reported would be forgotten.
    /// </summary>
    [Fact]
    public void A_refused_login_keeps_the_play_time_not_yet_reported()
    {
        Expect(Script.Login.LogIn, Json("{'login':{'retCode':-1}}"));
        DataFolder.WriteText("GameAgre.skip", "garbled");
        DataFolder.WriteText("Acc.logs", "garbled");
        Start(seconds: 3);
        // Set after the boot, since the boot reads the stored play time into the same field.
        GameInformation.Player_PlayTime = 90;

        Press("TapToStart");
        Press("GuestLogin");

        Assert.Equal(90, GameInformation.Player_PlayTime);
        Assert.DoesNotContain(ScriptAt(Script.Reports.ReportPlayTime), asked);
        Assert.DoesNotContain(ScriptAt(Script.Roster.CharacterList), asked);
    }

    [Fact]
    public void A_damaged_device_id_is_told_plainly_and_replaced_only_on_the_players_word()
    {
        Expect(Script.Login.LogIn, Json(Admitted));
        // The refused list ends the flow on the title once the login has been asked for.
        Expect(Script.Roster.CharacterList, Json("{'Equipment':{'retCode':-1}}"));
        DataFolder.WriteText(Device.IdFileName, "\u0001\u00ffgarbled bytes\u0000");
        Start(seconds: 3);

        Press("TapToStart");
        Press("GuestLogin");
        Assert.Contains("guest record is damaged", Texts);
        // Declining must leave both the damaged id and the server alone.
        Press("No");
        Assert.DoesNotContain(asked, url => url == ScriptAt(Script.Login.LogIn));
        Assert.True(Device.IsIdDamaged);

        // The question comes again on the next try. After "Yes" the login is asked for with a
        // readable id, and the old bytes are kept in a ".damaged" file.
        Press("GuestLogin");
        Press("Yes");
        Assert.Contains(asked, url => url == ScriptAt(Script.Login.LogIn));
        Assert.False(Device.IsIdDamaged);
        Assert.Contains("garbled", DataFolder.ReadText(Device.IdFileName + ".damaged"));
    }

    [Fact]
    public void The_sign_ins_pause_stops_the_games_time_while_it_is_hidden_and_runs_it_again_when_shown()
    {
        var login = new SceneObject("Login").Add<AccountLogin>();
        login.PauseGame(isGameShown: false);
        // Kept before the second call, which sets the same clock again.
        var hidden = Clock.TimeScale;
        login.PauseGame(isGameShown: true);
        Assert.Equal((0, 1), (hidden, Clock.TimeScale));
    }

    [Fact]
    public void A_sign_in_that_cannot_begin_says_so_and_brings_the_tap_area_back()
    {
        // With this type stored, the tap begins the sign-in by itself and no button is pressed.
        SettingsStore.Set(AccountLogin.LoginTypeKey, 1);
        // A folder stands where the profile file belongs, so the file cannot be opened and the
        // sign-in fails as it begins.
        Directory.CreateDirectory(DataFolder.PathOf(GameServices.ProfileFileName));
        Start(seconds: 3);

        Press("TapToStart");

        Assert.Contains("Could not sign in.", Texts);
        Assert.True(TapToFadeIn.FadeIn!.Owner.Active);
    }

    [Fact]
    public void Declined_game_services_leave_their_button_shut_and_the_guests_open()
    {
        GameServices.Declines = true;
        GameInformation.IsAgreementDone = true;
        // The terms are stored before the start, which reads them back and comes to the title
        // without asking.
        Skip.SaveSkip();
        Start(seconds: 3);

        // On a desktop a key starts, as a tap does.
        Stroke(Key.Space);
        // Declined, this sign-in must not reach the server: the login is first asked for when the
        // guest button is pressed.
        Press("GameServicesLogin");

        bool[] open =
        [
            .. new[] { "GameServicesLogin", "GuestLogin", "SocialLogin" }.Select(name =>
                World.Find(name)!.Require<Button>().Interactable
            ),
        ];
        Assert.Equal([false, true, false], open);
        Assert.DoesNotContain(asked, url => url == ScriptAt(Script.Login.LogIn));

        Press("GuestLogin");
        Assert.Contains(asked, url => url == ScriptAt(Script.Login.LogIn));
    }

    /// <summary>
    /// A player who agreed before, on a first start or back from signing out, comes to the title without the terms,
    /// and with the play time not yet reported.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stored_terms_and_play_time_are_read_before_the_boot_asks_for_them(bool loggedOut)
    {
        // Slot 1 and 90 differ from zero, so finding them later shows that the files were read
        // before the title used them.
        DataFolder.WriteRecord("GameAgre.skip", new CharInfo { accept = true, CharGen = 1 });
        DataFolder.WriteRecord("PlayTime.time", new CharInfo { CurrentPlayTime = 90 });
        GameInformation.isLogout = loggedOut;
        Start(seconds: 3);

        Assert.True(TapToFadeIn.FadeIn!.Owner.Active);
        Assert.False(World.Find<TitleScreen_Vaskel>()!.agreement.Active);
        Assert.Equal(
            (true, 1, 90),
            (GameInformation.IsAgreementDone, GameInformation.CharacterPlayer, GameInformation.Player_PlayTime)
        );
    }

    /// <summary>
    /// Accepting the terms stores the first slot; a damaged file's slot outside the two, negative too, reads and is
    /// stored as the first, since a fight's critical odds are looked up by it.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void The_last_slot_is_one_of_the_two_whatever_the_file_holds(int stored, int read)
    {
        GameInformation.IsAgreementDone = true;
        GameInformation.CharacterPlayer = 1;
        // Slot 1 is set in memory, yet the file gets slot 0: the stored value does not follow
        // CharacterPlayer here.
        Skip.SaveSkip();
        Skip.SkipAgre();
        Assert.Equal(0, GameInformation.CharacterPlayer);

        DataFolder.WriteRecord("GameAgre.skip", new CharInfo { accept = true, CharGen = stored });
        Skip.SkipAgre();
        Assert.Equal(read, GameInformation.CharacterPlayer);
        // The second way in: a slot set in memory is brought into range by the save, both in the
        // file and in memory. For example, 2 becomes 0 in both.
        GameInformation.CharacterPlayer = stored;
        Skip.SaveLastCharGen();
        Assert.Equal(
            (read, read),
            (GameInformation.CharacterPlayer, DataFolder.ReadRecord<CharInfo>("GameAgre.skip")!.CharGen)
        );
        // Shows why the range matters: neither 2 nor -1 has an entry in CharSelCrit.
        if (read == 0)
            Assert.Throws<IndexOutOfRangeException>(() => GameInformation.CharSelCrit[stored]);
    }

    /// <summary>A damaged account file is read as a missing one: the state stays and the file is set aside.</summary>
    [Theory]
    [InlineData("GameCut.skip")]
    [InlineData("GameAgre.skip")]
    [InlineData("PlayTime.time")]
    [InlineData("Acc.logs")]
    public void An_account_file_that_cannot_be_read_changes_nothing(string file)
    {
        (GameInformation.isFromGameSettings, GameInformation.IsAgreementDone) = (true, true);
        (GameInformation.CharacterPlayer, GameInformation.Player_PlayTime) = (1, 90);
        // The fields hold values other than false and zero, so a reader that resets one is found
        // out.
        GameInformation.alreadyLogin = true;
        DataFolder.WriteText(file, "\u0001\u00ffgarbled bytes\u0000");

        // All four readers run for each row. One meets the garbled file and the others find none,
        // and neither case may change the state.
        Skip.SkipScene();
        Skip.SkipAgre();
        Skip.GetPlayTime();
        Skip.LoadAccountStat();

        Assert.Equal(
            (true, true, 1, 90, true),
            (
                GameInformation.isFromGameSettings,
                GameInformation.IsAgreementDone,
                GameInformation.CharacterPlayer,
                GameInformation.Player_PlayTime,
                GameInformation.alreadyLogin
            )
        );
        Assert.Contains("garbled", DataFolder.ReadText(file + ".damaged"));
    }

    /// <summary>
    /// The language decides the client's code. The seconds pass after the start, so the boot has
    /// moved on by that much when this returns.
    /// </summary>
    static void Start(float seconds, DeviceLanguage language = DeviceLanguage.English)
    {
        var code = language == DeviceLanguage.Korean ? "ko" : "en";
        GameClient.Start(new ClientOptions("http://server/", code, AllModes: false));
        Seconds(seconds);
    }

    /// <summary>
    /// Presses and releases the key, then gives the screen three seconds to respond.
    /// </summary>
    static void Stroke(Key key)
    {
        Keyboard.Down(key);
        Keyboard.Up(key);
        Seconds(3);
    }

    /// <summary>
    /// Raises the click on the button itself, not through a tap at its place on the screen, and
    /// waits three seconds for what follows. The button must exist.
    /// </summary>
    static void Press(string button)
    {
        World.Find(button)!.Require<Button>().Clicked.Raise();
        Seconds(3);
    }

    /// <summary>
    /// Lets the tests write JSON with single quotes. Every apostrophe becomes a double quote, so no
    /// text inside may hold one.
    /// </summary>
    static HttpAnswer Json(string text) => HttpAnswer.Of(text.Replace('\'', '"'));

    static byte[] Packed(string path) => File.ReadAllBytes(Path.Combine(AssetLibrary.ContentFolder, path));

    /// <summary>
    /// Bundles come from the content folder, by the path that follows the bundle folder in the
    /// address. The configuration is built around the catalogue's versions file, and other calls
    /// get a reply with two accepted sections.
    /// </summary>
    static HttpAnswer SoundAnswer(string url) =>
        url.Split(WireNames.BundleFolder) is [_, var path] ? HttpAnswer.Of(Packed(path))
        : AddressOf(url) == ScriptAt(Script.StartUp.Configuration)
            ? HttpAnswer.Of(
                new JsonObject
                {
                    ["bundle_Information"] = JsonNode.Parse(Packed(BundleCatalog.VersionsFile)),
                }.ToJsonString()
            )
        : Json("{'Check_Story':{'retCode':1},'IncreaseDualLoginCount':{'retCode':1}}");

    /// <summary>The first answers of a script, whatever the query; none leaves the call waiting.</summary>
    void Expect(Script script, params HttpAnswer?[] answers) => mishaps[ScriptAt(script)] = new(answers);

    /// <summary>An address below the server's root, so that it holds whatever root the start-up settles on.</summary>
    static string ScriptAt(Script script) => WireNames.ScriptFolder + script.Path;

    static string BundleAt(string bundle) => WireNames.BundleFolder + BundleCatalog.Get(bundle).Path;

    /// <summary>
    /// Drops the query and then the root, so WebRoot followed by "a/b?id=1" gives "a/b"; an address
    /// below another root keeps it. WebRoot is read at each call because the start-up may settle on
    /// a different one.
    /// </summary>
    static string AddressOf(string url) =>
        url.Split('?')[0] is var address && address.StartsWith(ServerURL.WebRoot, StringComparison.Ordinal)
            ? address[ServerURL.WebRoot.Length..]
            : address;

    void Serve(HttpCall call)
    {
        asked.Add(AddressOf(call.Url));
        var queue = mishaps.GetValueOrDefault(AddressOf(call.Url));
        // Two kinds of nothing are kept apart: no queue, or an empty one, falls back to
        // SoundAnswer, while a null taken from the queue means that the call is never answered.
        if ((queue is { Count: > 0 } ? queue.Dequeue() : SoundAnswer(call.Url)) is { } answer)
            call.Answer(answer);
    }
}
