/*
 * Checks what a player notices when the server or the login changes during play. One test stops
 * its own server and starts another on the same folder, one signs in twice to an account, and one
 * waits until the login id has been renewed. All of them end by looking at the panels, where an
 * error message would show.
 */
namespace Kestrune.Journeys.Core;

public sealed class TransportJourney : Journey
{
    [Fact]
    public void What_is_asked_while_the_server_is_down_is_done_once_when_it_is_back()
    {
        var folder = Programs.FreshFolder(nameof(TransportJourney));
        using var server = RunningProgram.Serve(folder);
        var url = server.ReadAddress();
        var player = Start(options: $"--server {url}");
        player.Do("signin", "tap StartButton", "type Robin");

        server.Terminate();
        player.Do("tap CreateButton", "wait 0.5");
        // Tapped again while the first request is unanswered: this must lead to no error once the
        // server is back.
        player.Try("tap CreateButton");
        player.Do("wait 3");
        Assert.Equal("CharacterSelect", player.Look().Scene);

        // The same folder keeps the account from the sign-in, and the same port lets the running
        // client reach the new server at the address it was started with.
        using var again = RunningProgram.Serve(folder, new Uri(url).Port);
        again.ReadAddress();
        player.Do("until scene Lobby", "until text Robin");
        Assert.DoesNotContain("DynamicErrorPanel", player.Look().Panels);
    }

    [Fact]
    public void A_second_sign_in_to_the_account_ends_the_first_at_its_next_request()
    {
        var first = Start("novice");
        first.Do("enter");
        var second = StartTwin(first);
        second.Do("enter");

        // The older game plays on, both in town, until the server refuses its next request.
        first.Do("wait 5");
        Assert.Equal(["LobbyHUDPanel"], first.Look().Panels);
        first.Do("tap Mail", "until 2 text Duplicate login", "tap OK");
        Assert.True((bool)first.Do("look")["quit"]!);
        // The same tap works here, so only the older login was refused.
        second.Do("tap Mail", "until panel MailPanel");
        Assert.DoesNotContain("DynamicErrorPanel", second.Look().Panels);
    }

    [Fact]
    public void The_renewal_of_the_login_id_is_not_noticed_and_the_pages_show_the_wallet()
    {
        var player = Start("novice");
        player.Do("enter");
        var loginId = player.Get<string>("GameInformation.UserUniqueID");
        player.Do("wait 110", "tap Inventory", "until panel InventorySystemPanel", "wait 1");
        // Without this the test could pass with no renewal having happened.
        Assert.NotEqual(loginId, player.Get<string>("GameInformation.UserUniqueID"));

        int Own(string field) => player.Get<int>($"GameInformation.Player{field}");
        // Grouped by thousands: 12345 gold is looked for as 12,345 in an English culture, and none
        // as 0.
        Assert.Contains(Own("Gold").ToString("#,0"), player.Look().Texts);
        Assert.Contains($"{Own("Stamina")}/{Own("MaxStamina")}", player.Look().Texts);
        player.Do("tap BackButton", "until gone InventorySystemPanel");
        Assert.Equal(["LobbyHUDPanel"], player.Look().Panels);
    }
}
