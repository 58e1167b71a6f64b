using System.Net;
using System.Net.WebSockets;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>Visitors by the hundred, from many addresses, beside a player who is signed in.</summary>
public sealed class FloodTests : ServerTest
{
    const int Hosts = 20;

    [Fact]
    public async Task A_signed_in_request_goes_ahead_of_a_flood_of_sign_ins_and_forged_cookies_from_many_hosts()
    {
        var player = await SignIn(SavedGame.Novice);
        var database = Server.Services.GetRequiredService<Database>();

        // A visitor's work holds the database while the flood and then the player's request come in behind it.
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holding = Task.Run(() =>
            database.Write(
                _ =>
                {
                    held.Set();
                    return release.Wait(TimeSpan.FromSeconds(30));
                },
                signedIn: false
            )
        );
        held.Wait(TimeSpan.FromSeconds(30));
        // Counted in the order the database lets the work in after the held visitor's, not the order the answers
        // reach this test, which a busy machine's scheduling of the replies can shuffle.
        List<bool> letIn = [];
        Action<bool> count = signedIn =>
        {
            lock (letIn)
                letIn.Add(signedIn);
        };
        database.LetIn += count;
        var flood = Enumerable.Range(0, 2 * Hosts).Select(index => Answered(Flood(index))).ToList();
        await Task.Delay(500);
        // A change, which waits for the writer as the visitors do; a read would not wait at all.
        var request = player.CodeOf(Script.Login.RenewLoginId);
        // On a busy machine the player's request can take a while to come in behind the others.
        for (var waited = 0; database.SignedInWaiting == 0 && waited < 300; waited++)
            await Task.Delay(100);
        release.Set();

        Assert.Equal(eError.Success, await request);
        var answers = await Task.WhenAll(flood);
        await holding;
        database.LetIn -= count;
        // The one visitor already waiting for the database when it was let go stays behind the player.
        Assert.Equal(0, letIn.IndexOf(true));
        Assert.True(letIn.Count(signedIn => !signedIn) > flood.Count / 4, "Too few of the flood reached the database.");
        Assert.Contains(answers, answer => answer == eError.LoginFailure);
    }

    [Fact]
    public async Task Sockets_with_a_forged_cookie_are_visits_limited_at_their_address_while_a_player_there_connects()
    {
        var from = IPAddress.Parse("127.0.0.9");
        var forger = Visitor(from: from);
        forger.Cookies.Add(new Uri(Server.Url), new Cookie(SignIns.CookieName, "forged"));
        var player = Visitor(from: from);
        Server.Seed(SavedGame.Novice, player.Secret);
        await player.SignIn();

        List<HttpStatusCode> answers = [];
        for (var sent = 0; sent < 400 && !answers.Contains(HttpStatusCode.TooManyRequests); sent++)
            answers.Add(await StatusOfSocket(forger, sent % 2 == 0 ? RoomProtocol.Path : ChatRules.Path));

        Assert.Contains(HttpStatusCode.Unauthorized, answers);
        Assert.Equal(HttpStatusCode.TooManyRequests, answers[^1]);
        Assert.Equal(HttpStatusCode.SwitchingProtocols, await StatusOfSocket(player, RoomProtocol.Path));
    }

    /// <summary>
    /// The hole as found: sign-ups from 64 hosts spent the allowance of new accounts that every address shared, and
    /// filled the visitors' one queue, so newcomers elsewhere, resending as the game does, never got in (here, with
    /// that allowance, each player's first try was turned away). Each limit is an address's own: the flood's hosts are
    /// held to theirs, and a newcomer or a returning player waits behind one request of each host at the most.
    /// </summary>
    [Fact]
    public async Task Newcomers_and_a_returning_player_get_in_while_sign_ups_flood_from_sixty_four_hosts()
    {
        const int FloodHosts = 64;
        const int Seconds = 6;
        const int SignUpsEachSecond = 4;
        var returning = Visitor(from: IPAddress.Parse("127.0.3.1"));
        Server.Seed(SavedGame.Novice, returning.Secret);
        TestPlayer[] players =
        [
            .. Enumerable.Range(1, 5).Select(host => Visitor(from: IPAddress.Parse($"127.0.2.{host}"))),
            returning,
        ];
        var tries = new int[players.Length];
        var isIn = new bool[players.Length];
        List<HttpStatusCode> flooded = [];

        // Each second of the server's clock, every host of the flood signs up fresh devices at once, and each player
        // who is not in yet tries again, as often as the game's pauses between tries let it at the least.
        for (var second = 0; second < Seconds; second++)
        {
            var flood = Enumerable
                .Range(0, FloodHosts * SignUpsEachSecond)
                .Select(index => NewAccount(IPAddress.Parse($"127.0.1.{1 + index % FloodHosts}")))
                .ToList();
            var signing = Enumerable
                .Range(0, players.Length)
                .Where(index => !isIn[index])
                .Select(async index =>
                {
                    tries[index]++;
                    isIn[index] = await StatusOfSignIn(players[index]) == HttpStatusCode.OK;
                })
                .ToList();
            await Task.WhenAll(signing);
            flooded.AddRange(await Task.WhenAll(flood));
            Clock.Advance(1);
        }

        Assert.All(isIn, Assert.True);
        Assert.All(tries, count => Assert.Equal(1, count));
        Assert.Equal(FloodHosts * SignUpsEachSecond * Seconds, flooded.Count);
    }

    Task<HttpStatusCode> NewAccount(IPAddress from) => StatusOfSignIn(Visitor(from: from));

    static Task<HttpStatusCode> StatusOfSignIn(TestPlayer visitor) =>
        visitor.StatusOf(
            Script.Login.LogIn,
            new Dictionary<string, string> { [Script.Login.Field.DeviceId] = visitor.Secret }
        );

    static async Task<HttpStatusCode> StatusOfSocket(TestPlayer from, string path)
    {
        using var socket = new ClientWebSocket { Options = { CollectHttpResponseDetails = true } };
        try
        {
            await socket.ConnectAsync(new Uri(new Uri(from.Url.Replace("http", "ws")), path), from.Http, default);
        }
        catch (WebSocketException)
        {
            // Refused: the status says why.
        }
        return socket.HttpStatusCode;
    }

    /// <summary>What a request answered with an error status is counted as: a visitor turned away before its turn.</summary>
    const eError TurnedAway = (eError)int.MinValue;

    // What each answer came as: a visitor turned away before its turn is told by its status.
    static Task<eError> Answered(Task<eError> answer) =>
        answer.ContinueWith(
            done =>
                done.Exception?.InnerException is HttpRequestException { StatusCode: HttpStatusCode.ServiceUnavailable }
                    ? TurnedAway
                    : done.Result,
            TaskContinuationOptions.ExecuteSynchronously
        );

    // Fresh devices signing in, and requests with a cookie that no sign-in gave, from hosts 127.0.0.2 and on.
    Task<eError> Flood(int index)
    {
        var visitor = Visitor(from: IPAddress.Parse($"127.0.0.{2 + index % Hosts}"));
        if (index < Hosts)
            return visitor.CodeOf(
                Script.Login.LogIn,
                new Dictionary<string, string> { [Script.Login.Field.DeviceId] = visitor.Secret }
            );
        visitor.Cookies.Add(new Uri(Server.Url), new Cookie(SignIns.CookieName, $"forged{index}"));
        return visitor.CodeOf(Script.Roster.CharacterList);
    }
}
