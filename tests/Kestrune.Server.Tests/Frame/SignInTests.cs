/*
 * Covers how a device gets, keeps and loses its sign-in, and what the server remembers of it. A
 * device secret leads to an account, a cookie and login id carry the session, and an operation id
 * lets a request be repeated for its first reply. The later tests look at the files on disk and at
 * the start-up configuration, which is open without a sign-in.
 */
namespace Kestrune.Server.Tests.Frame;

public sealed class SignInTests : ServerTest
{
    [Fact]
    public async Task A_second_sign_in_reaches_the_same_account_and_displaces_the_first()
    {
        var first = await SignIn();
        // A new visitor with the first one's secret is the same device signing in again, with
        // cookies of its own.
        var second = Visitor(first.Secret);
        await second.SignIn();

        Assert.Equal(first.AccountId, second.AccountId);
        Assert.Equal(eError.LoginFailure, await first.CodeOf(Script.Roster.CharacterList));
        Assert.Equal(eError.Success, await second.CodeOf(Script.Roster.CharacterList));
    }

    [Fact]
    public async Task A_login_id_outlives_one_renewal_and_a_lost_renewal_can_be_asked_again()
    {
        var player = await SignIn();
        var oldest = player.LoginId;
        // The new id is kept aside and not given to the player, as if the reply had been lost on
        // the way.
        var lost = (string)(await player.Post(Script.Login.RenewLoginId))["uuid"]!;
        Assert.NotEqual(oldest, lost);
        Assert.Equal(eError.Success, await player.CodeOf(Script.Roster.CharacterList));

        // Asked with the oldest id still in use, the renewal gives the same new id again and not a
        // third one.
        player.LoginId = (string)(await player.Post(Script.Login.RenewLoginId))["uuid"]!;
        Assert.Equal(lost, player.LoginId);
        // This renewal is made with the second id, which puts the oldest two steps behind and so
        // out of date.
        await player.Post(Script.Login.RenewLoginId);
        Assert.Equal(
            eError.UuidTimeout,
            await player.CodeOf(Script.Roster.CharacterList, Form((Script.Common.Field.LoginId, oldest)))
        );
    }

    [Fact]
    public async Task A_resend_gets_its_first_reply_which_no_other_account_can_ask_for()
    {
        var (player, other) = (await SignIn(SavedGame.Novice), await SignIn());
        var first = await player.PostForText(
            Script.Deletion.DeleteCharacter,
            Form((Script.Common.Field.Character, 0)),
            "once"
        );
        // A new character in the same slot makes a repeated deletion visible: if the resend ran
        // again, Rowan would be gone.
        await player.Post(
            Script.Selection.CreateCharacter,
            Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, "Rowan"))
        );

        Assert.Equal(
            first,
            await player.PostForText(Script.Deletion.DeleteCharacter, Form((Script.Common.Field.Character, 0)), "once")
        );
        Assert.Equal("Rowan", Read(player, character => character.Name));
        // The operation id is the same, so only the account keeps the two requests apart.
        Assert.NotEqual(
            first,
            await other.PostForText(Script.Deletion.DeleteCharacter, Form((Script.Common.Field.Character, 0)), "once")
        );
    }

    [Fact]
    public async Task Neither_the_device_secret_nor_the_cookie_reaches_the_disk()
    {
        var player = await SignIn(SavedGame.Novice);
        var cookie = player.Cookies.GetAllCookies().Single().Value;
        // Puts a known text on disk. Finding it below proves that the search reads the right
        // files, without which the three absences would mean little.
        await player.PostForText(
            Script.Reports.ReportError,
            Form(
                (Script.Reports.Field.Email, "NoEmail"),
                (Script.Reports.Field.StackTrace, ""),
                (Script.Reports.Field.Error, "It broke")
            )
        );
        var folder = Options.DataFolder;
        // Moving the server to another folder makes it let go of the files before they are read.
        await Restart(Options with { DataFolder = Path.Combine(Folder, "idle") });

        var disk = string.Concat(Directory.GetFiles(folder).Select(File.ReadAllText));
        Assert.Contains("It broke", disk);
        Assert.DoesNotContain(player.Secret, disk);
        Assert.DoesNotContain(cookie, disk);
        Assert.DoesNotContain(player.LoginId, disk);
    }

    [Fact]
    public async Task The_boot_configuration_is_open_and_carries_versions_and_maintenance_unescaped()
    {
        Directory.CreateDirectory(Options.ContentFolder!);
        // The versions must be in place before the configuration is asked for. They come back as a
        // nested object, not as a quoted string.
        File.WriteAllText(Path.Combine(Options.ContentFolder!, BundleCatalog.VersionsFile), """{"Iconbundle":42}""");
        var open = await Visitor()
            .Http.GetStringAsync(Server.Url + WireNames.ScriptFolder + Script.StartUp.Configuration);
        Assert.Contains("\"bundle_Information\":{\"Iconbundle\":42}", open);
        Assert.DoesNotContain($"\"ServerState\":{WireSettings.MaintenanceState}", open);

        // Holds Korean text, an emoji and an apostrophe, which System.Text.Json escapes by
        // default, so the notice is found whole only if the reply is written without that
        // escaping.
        const string notice = "점검 중 🔧@We're back soon@10:00 / 11:00";
        await Restart(Options with { Maintenance = notice });
        var closed = await Visitor().PostForText(Script.StartUp.Configuration);
        Assert.Contains($"\"ServerState\":{WireSettings.MaintenanceState}", closed);
        Assert.Contains(notice, closed);
    }
}
