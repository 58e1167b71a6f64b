/*
 * Kills a server process in the middle of writes, again and again on one data folder, and then
 * compares the stored result with what the client was told. Attend posts one numbered daily claim
 * and counts it once the reply has arrived. The count is shared by all the server lives, so it
 * gives the expected days, gold and gems at the end. A second test checks that two servers cannot
 * share a folder.
 */
namespace Kestrune.Server.Tests.Frame;

public sealed class CrashTests : ServerTest
{
    const int Kills = 6;
    /// <summary>
    /// Keeps the lives apart in time: they start at 100,000, 200,000 and so on to 600,000, and the
    /// final server's clock is moved 700,000 days on, past them all.
    /// </summary>
    const int DaysPerLife = 100_000;

    [Fact]
    public async Task A_killed_server_keeps_every_acknowledged_write_whole_and_applies_each_resend_once()
    {
        var player = await SignIn(SavedGame.Novice);
        var before = Read(player, character => character.Wallet);
        var shared = Options;
        // The in-process server moves to another folder first, because a folder in use is closed
        // to a second server.
        await Restart(Options with { DataFolder = Path.Combine(Folder, "idle") });

        var acknowledged = 0;
        var random = new Random(7);
        for (var life = 1; life <= Kills; life++)
        {
            using var server = await ServerProcess.Start(shared.DataFolder, life * DaysPerLife);
            player.Url = server.Url;
            // One claim is answered before the kill is set, which settles the request the last
            // kill cut off.
            await Attend();
            var killer = Task.Delay(random.Next(20, 200)).ContinueWith(_ => server.Kill());
            // The loop ends only when the connection breaks. A wrong retCode raises another
            // exception and fails the test.
            await Assert.ThrowsAsync<HttpRequestException>(async () =>
            {
                while (true)
                    await Attend();
            });
            // The next life must not start before the kill is done.
            await killer;
        }

        Clock.Advance(TimeSpan.FromDays((Kills + 1) * DaysPerLife).TotalSeconds);
        await Restart(shared);
        player.Url = Server.Url;
        await Attend();

        // Gifts repeat after the last entry of the table, hence the remainder.
        var gifts = Enumerable
            .Range(0, acknowledged)
            .Select(day => GameTables.Attendance[day % GameTables.Attendance.Count]);
        int Total(AttendanceGift type) => gifts.Where(gift => gift.Type == type).Sum(gift => gift.Quantity);
        // A lost write would leave fewer days than were acknowledged, and a resend applied twice
        // would leave more.
        Assert.Equal(
            (acknowledged, before.Gold + Total(AttendanceGift.Gold), before.Gems + Total(AttendanceGift.Gem)),
            Read(
                player,
                character => (character.State<Attendance>().Days, character.Wallet.Gold, character.Wallet.Gems)
            )
        );

        // The request that a kill cut off goes out again under the same id, as the game sends it.
        async Task Attend()
        {
            Assert.Equal(
                1,
                (int)(await player.Post(Script.Login.Attend, operation: $"day-{acknowledged}"))["retCode"]!
            );
            // Counted only after the reply: if day-5 is cut off, the count stays at 5 and the next
            // life sends day-5 again.
            acknowledged++;
        }
    }

    [Fact]
    public async Task A_second_server_is_kept_out_of_the_data_folder()
    {
        await Assert.ThrowsAsync<DataFolderInUseException>(() => LocalServer.StartAsync(Options));
        Assert.Equal(eError.Success, await (await SignIn()).CodeOf(Script.Roster.CharacterList));
    }
}
