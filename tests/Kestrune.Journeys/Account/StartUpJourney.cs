/*
 * Starts the client as a new player, during maintenance and with an outdated build, and checks how
 * far each one gets. The first test starts twice on the same folder, to show that the
 * introduction, the terms and the download belong to the first start alone. The other two set the
 * server's state through start options and expect the client to quit, which HasQuit reads from the
 * answer to look.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Account;

[Downloads]
public sealed class StartUpJourney : Journey
{
    const string Warning = "You need to accept user agreement";

    [Theory]
    [InlineData("GuestLogin")]
    [InlineData("GameServicesLogin")]
    public void Only_the_first_start_shows_the_comic_the_terms_and_the_sign_in_buttons(string button)
    {
        var player = Start();
        player.Do("until text Checking Assets", "until text Loading resources 87/87", "until text Long ago");
        // The selection opens under the comic, which stays until its reader is done with it.
        player.Do("until 5 scene CharacterSelect", "until 1 text Long ago");
        player.Do("tap NextCaption", "until 1 text While it shone", "tap SkipComic", "tap AcceptTerms");
        // Accepting without the tick only brings up the warning; the same button works once the
        // box is ticked.
        player.Do($"until 1 text {Warning}", "tap TermsToggle", "tap AcceptTerms", "tap TapToStart");
        player.Do($"tap {button}", "until control StartButton");
        Assert.Equal("CharacterSelect", player.Look().Scene);
        var account = player.Get<int>("GameInformation.UserIDRandNumber");
        var cached = CachedBundles(player);
        Assert.Equal(87, cached.Count);

        player = Restart(player);
        // Nothing but the start tap stands before the selection now; a comic, terms or sign-in
        // button in the way would keep StartButton from appearing.
        player.Do("until control TapToStart", "tap TapToStart", "until control StartButton");
        Assert.Equal(account, player.Get<int>("GameInformation.UserIDRandNumber"));
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(player.Folder, "settings.json")))!;
        // The saved options are JSON text within the JSON file, so they are parsed a second time.
        var options = JsonNode.Parse(settings["PlayerSaveData"]!.GetValue<string>())!;
        Assert.True(options["PushMessage"]!.GetValue<bool>());
        // Same paths with the same write times: no bundle was fetched and written again.
        Assert.Equal(cached, CachedBundles(player));
    }

    [Fact]
    public void Maintenance_shows_its_notice_and_closing_it_quits()
    {
        var player = Start(options: "--maintenance Upkeep@Repainting@Noon");
        player.Do("until text Upkeep", "until text Repainting", "until text Noon", "wait 1");
        // The notice leaves no other control, so there is no way past it into the game.
        Assert.Equal(["Close"], player.Look().Controls);
        player.Do("tap Close");
        Assert.True(HasQuit(player));
    }

    [Fact]
    public void An_outdated_client_opens_the_store_and_quits()
    {
        var player = Start(options: "--oldest-build 99999");
        player.Do("wait 1");
        // Nothing was tapped, so the client has quit by itself.
        Assert.True(HasQuit(player));
        Assert.Equal(player.Get<string>("ClientVersion.OPEN_URL"), player.Get<string>("LinkOpener.LastOpened"));
    }

    static bool HasQuit(Client player) => (bool)player.Do("look")["quit"]!;

    /// <summary>
    /// Maps each cached file to the time it was last written, so that a rewritten file differs even
    /// if its name and content are the same.
    /// </summary>
    static Dictionary<string, DateTime> CachedBundles(Client player) =>
        Directory
            .GetFiles(Path.Combine(player.Folder, "bundles"), "*", SearchOption.AllDirectories)
            .ToDictionary(file => file, File.GetLastWriteTimeUtc);
}
