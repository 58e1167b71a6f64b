/*
 * Checks what the server leaves in its data folder and how it copes with what outsiders put there:
 * file modes, an older or ruined database, report text and sign-ups in bulk. Each test drives a
 * running server through its own requests, then looks at the files, the log or the next reply.
 * Tests that restart the server must give the player its new address before asking again. Error
 * builds the report form, and TrySignIn turns a login reply into a yes or no.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>The server's files and logs, against those who read them or write into them.</summary>
public sealed class FileTests : ServerTest
{
    static readonly Script Report = Script.Reports.ReportError;

    [Fact]
    public async Task The_data_folder_is_readable_by_its_owner_alone()
    {
        // Windows keeps no such modes: there the folder's rights come from the user's profile.
        if (OperatingSystem.IsWindows())
            return;
        // Signing in and reporting an error give the folder a database and a log, so the loop
        // below has both kinds of file to check.
        var player = await SignIn(SavedGame.Novice);
        await player.PostForText(Report, Error("It broke"));
        await player.PostForText("No/Such/Script.php");

        var files = Directory.GetFiles(Options.DataFolder);
        Assert.Contains(files, file => file.EndsWith("kestrune.db"));
        Assert.Contains(files, file => file.EndsWith(".log"));
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;
        // The file's name stands on both sides of the comparison only so that a failure tells
        // which file is too open.
        foreach (var file in files)
            Assert.Equal((file, (UnixFileMode)0), (file, File.GetUnixFileMode(file) & others));
    }

    [Fact]
    public async Task A_database_of_an_earlier_version_opens_and_signs_in_with_its_login_ids_forgotten()
    {
        var player = await SignIn(SavedGame.Novice);
        Server
            .Services.GetRequiredService<Database>()
            .Write(store =>
            {
                // Puts the accounts back as they stood before step 2: a known login id in the row,
                // and no record of the step, so the restart takes it as still to be run.
                store.Execute("UPDATE accounts SET login_id = 'plain', previous_login_id = NULL");
                store.Execute("DELETE FROM migrations WHERE feature = 'accounts' AND step = 2");
            });
        await Restart(Options);
        player.Url = Server.Url;

        // The id was valid in the old row, so a timeout here shows that the upgrade dropped it;
        // only a new sign-in gets the player back in.
        Assert.Equal(
            eError.UuidTimeout,
            await player.CodeOf(Script.Roster.CharacterList, Form((Script.Common.Field.LoginId, "plain")))
        );
        await player.SignIn();
        Assert.Equal(eError.Success, await player.CodeOf(Script.Roster.CharacterList));
        Assert.Equal("Novice", Read(player, hero => hero.Name)[..6]);
    }

    [Fact]
    public async Task A_garbled_database_stops_the_start_with_one_line()
    {
        // A folder of its own keeps the ruined file away from the database of the server already
        // running.
        var folder = Path.Combine(Folder, "garbled");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "kestrune.db"), [.. Enumerable.Repeat((byte)0x5A, 8192)]);

        var refusal = await Assert.ThrowsAsync<DatabaseDamagedException>(() =>
            LocalServer.StartAsync(Options with { DataFolder = folder })
        );
        Assert.Contains("kestrune.db", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public async Task Reports_from_anyone_are_escaped_and_only_so_many_come_from_one_address()
    {
        var player = await SignIn(SavedGame.Novice);
        var visitor = Visitor();
        await visitor.PostForText(Report, Error("\u001b]0;owned\u0007\u001b[2J\r\nFAKE entry"));
        // Those beyond its allowance are turned away with an error status, as in a rush.
        for (var flood = 0; flood < 300; flood++)
            await visitor.StatusOf(Report, Error($"Flood {flood}"));

        var log = File.ReadAllText(Path.Combine(Options.DataFolder, "client-errors.log"));
        Assert.DoesNotContain('\u001b', log);
        Assert.Contains("\\u001b[2J", log);
        Assert.DoesNotContain("\nFAKE", log);
        // Splitting gives one piece more than there are matches, hence the minus one. Of 300
        // reports sent, 150 to 200 must be logged; the first report lacks the word and is not
        // counted.
        Assert.InRange(log.Split("Flood").Length - 1, 150, 200);
        Assert.Equal(eError.Success, await player.CodeOf(Script.Roster.CharacterList));
    }

    [Fact]
    public async Task One_address_makes_only_so_many_accounts_and_known_ones_still_sign_in()
    {
        // A device id that is not in the form devices make is damaged, and opens no account of its own.
        Assert.False(await TrySignIn(Visitor("\u0001\u00ff damaged record \u0000 of the device")));
        var first = await SignIn();
        // Starts at one because the first player's account is already made. The loop ends at the
        // first refusal; without a limit it would stop at 500 and fail the range below.
        var made = 1;
        while (made < 500 && await TrySignIn(Visitor()))
            made++;

        Assert.InRange(made, 50, 100);
        await first.SignIn();
        Assert.Equal(eError.Success, await first.CodeOf(Script.Roster.CharacterList));
    }

    static async Task<bool> TrySignIn(TestPlayer player) =>
        (await player.PostForText(Script.Login.LogIn, Form((Script.Login.Field.DeviceId, player.Secret)))).Contains(
            "uuID"
        );

    static object Error(string text) =>
        Form(
            (Script.Reports.Field.Email, "NoEmail"),
            (Script.Reports.Field.StackTrace, ""),
            (Script.Reports.Field.Error, text)
        );
}
