/*
 * Sends requests that the server has to turn down and checks both the answer and that nothing was
 * stored. Most of the evidence is a comparison of two Snapshot results, one taken before the
 * requests and one after. Other tests cover the plain-text scripts, the check value of a form, and
 * the paths under which bundle files are served. The last one makes a change fail halfway and
 * expects its earlier step to be undone.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Tests.Frame;

public sealed class BadInputTests : ServerTest
{
    [Fact]
    public async Task A_bad_request_is_refused_and_changes_nothing()
    {
        // Two accounts are needed because some cases use the login id or character name of one
        // while signed in as the other.
        var victim = await SignIn(SavedGame.Novice);
        var player = await SignIn(SavedGame.Novice);
        var victimName = Read(victim, character => character.Name);
        (Script Script, object Fields, eError Code)[] cases =
        [
            (Script.Selection.StyleCharacter, new { chargen = 0, hair = 1 }, eError.ClientDataError),
            (
                Script.Selection.StyleCharacter,
                new
                {
                    chargen = 0,
                    hair = 1,
                    face = "1x",
                },
                eError.ClientDataError
            ),
            (
                Script.Selection.StyleCharacter,
                new
                {
                    chargen = 0,
                    hair = 1,
                    face = 3,
                },
                eError.ClientDataError
            ),
            (
                Script.Selection.StyleCharacter,
                new
                {
                    chargen = 0,
                    hair = 1,
                    face = 1L << 32,
                },
                eError.ClientDataError
            ),
            (
                Script.Selection.StyleCharacter,
                new
                {
                    chargen = 0,
                    hair = 1,
                    face = 1,
                    padding = new string('x', 300_000),
                },
                eError.ClientDataError
            ),
            (Script.Selection.CreateCharacter, new { chargen = 2, username = "Third" }, eError.ClientDataError),
            (Script.Selection.CreateCharacter, new { chargen = 0, username = "Second" }, eError.ClientDataError),
            (Script.Deletion.DeleteCharacter, new { chargen = 1 }, eError.NoUserCharacter),
            (Script.Deletion.DeleteCharacter, new { chargen = 0, uuid = victim.LoginId }, eError.UuidTimeout),
            (Script.Selection.ReportOnline, new { charname = victimName, charloc = "Mine" }, eError.NoUserCharacter),
            (Script.Selection.ReportOnline, new { charname = "' OR 1=1 --", charloc = "Mine" }, eError.NoUserCharacter),
            (
                Script.Inventory.EquipPotions,
                new { pot1id = GameTables.Item("Small MP Potion").Id, pot2id = 0 },
                eError.ClientDataError
            ),
            (Script.Login.LogIn, new { emailid = "guessable" }, eError.ClientDataError),
        ];

        // Taken after both sign-ins, which store data themselves. Among the cases, a face of 1L <<
        // 32 is 4294967296: its low 32 bits are 0, so a reader that cut it down to an int would
        // take it for face 0 and accept the number.
        var before = Snapshot();
        // The script is part of the compared pair only so that a failure names the case it came
        // from.
        foreach (var (script, fields, code) in cases)
            Assert.Equal((script, code), (script, await player.CodeOf(script, fields)));
        // The same foreign login id gives another code without a sign-in: LoginFailure here,
        // UuidTimeout for the signed-in player above.
        Assert.Equal(
            eError.LoginFailure,
            await Visitor().CodeOf(Script.Deletion.DeleteCharacter, new { chargen = 0, uuid = victim.LoginId })
        );
        Assert.Equal(before, Snapshot());
        // The refusals must not cost the player the sign-in either.
        Assert.Equal(eError.Success, await player.CodeOf(Script.Roster.CharacterList));
    }

    [Fact]
    public async Task A_plain_text_script_wants_the_cookie_and_a_codec_of_the_callers_own()
    {
        var (player, other) = (await SignIn(), await SignIn());
        // The codec is computed from the same account number that the form carries, so a form is
        // consistent in itself and only the cookie or the pass code can make it fail.
        static object Form(long idnum, string passCode) =>
            new
            {
                idnum,
                chargen = 0,
                codec = CheckValues.Codec(passCode, idnum, 0),
                min = 1,
                max = 3,
            };

        var own = Form(player.AccountId, WireSettings.BootPassCode);
        // Channels min to max are listed as number and count, joined by @, so 1 to 3 without
        // players gives three pairs.
        Assert.Equal("1,0@2,0@3,0", await player.PostForText(Script.Channels.ChannelCounts, own));
        // This script answers a refusal with empty text and not with an error code. The three
        // cases are a foreign cookie, no cookie, and the right cookie with a codec made from
        // another pass code.
        Assert.Equal("", await other.PostForText(Script.Channels.ChannelCounts, own));
        Assert.Equal("", await Visitor().PostForText(Script.Channels.ChannelCounts, own));
        Assert.Equal("", await player.PostForText(Script.Channels.ChannelCounts, Form(player.AccountId, "wrong")));
    }

    [Fact]
    public async Task A_check_value_fits_only_its_own_sum_and_sign_in()
    {
        var player = await SignIn();
        // The script call is built by hand, so the request needs the player's real cookie for the
        // sign-in, and with it the key, to be found.
        var http = new DefaultHttpContext
        {
            Request = { Headers = { Cookie = player.Cookies.GetCookieHeader(new Uri(Server.Url)) } },
        };
        // Encodes a sum under a key and has the server side check it against int.MaxValue. It
        // returns quietly when they fit and throws a Refusal when they do not.
        void Check(string key, int signedSum)
        {
            var form = new FormFields(
                new FormCollection(new() { ["encodeClient"] = $"{CheckValues.Encode(key, signedSum)}" })
            );
            Server
                .Services.GetRequiredService<Database>()
                .Write(store => new ScriptCall(http, form, store).CheckSum(int.MaxValue));
        }

        // No assertion is needed, as a Refusal would fail the test. It shows that the largest int
        // passes, so the two refusals below come from the changed sum and the changed key.
        Check(player.LoginKey, int.MaxValue);
        Assert.Equal(
            eError.DecryptionError,
            Assert.Throws<Refusal>(() => Check(player.LoginKey, int.MaxValue - 1)).Code
        );
        Assert.Equal(eError.DecryptionError, Assert.Throws<Refusal>(() => Check("another key", int.MaxValue)).Code);
    }

    /// <summary>
    /// %2F and %5C are an escaped slash and backslash. They are sent escaped because the client's
    /// Uri would otherwise resolve the two dots itself and the server would never see them. The
    /// folder alone is not a file, so it is not found either.
    /// </summary>
    [Theory]
    [InlineData("NewVer3/icons", HttpStatusCode.OK)]
    [InlineData("NewVer3", HttpStatusCode.NotFound)]
    [InlineData("..%2Fcontent-secret", HttpStatusCode.NotFound)]
    [InlineData("..%5Ccontent-secret", HttpStatusCode.NotFound)]
    [InlineData("{folder}/content-secret", HttpStatusCode.NotFound)]
    public async Task Only_files_inside_the_bundle_folder_are_served(string path, HttpStatusCode expected)
    {
        var bundles = Directory.CreateDirectory(Path.Combine(Options.ContentFolder!, "NewVer3"));
        File.WriteAllText(Path.Combine(bundles.FullName, "icons"), "bundle");
        // The file really exists outside the bundle folder, so a path that got through to it would
        // be answered with OK.
        File.WriteAllText(Path.Combine(Folder, "content-secret"), "secret");

        // The test folder is known only at run time and attribute values must be constants, so the
        // placeholder is filled in here. It yields an absolute path, which Path.Combine would take
        // in place of the folder before it.
        using var response = await Visitor()
            .Http.GetAsync(Server.Url + WireNames.BundleFolder + path.Replace("{folder}", Folder));
        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task A_refusal_undoes_what_the_request_had_already_changed()
    {
        var player = await SignIn(SavedGame.Novice);
        var before = Snapshot();
        var refusal = Assert.Throws<Refusal>(() =>
            Change(
                player,
                character =>
                {
                    // The gold has to go first: the refusal of the next step is then the only
                    // thing that can bring it back.
                    character.Wallet.Spend(gold: 100);
                    // Asks for as many swords as the bag has places in all, more than fit beside
                    // what the novice already has.
                    character.Receive(GameTables.Item("Iron Sword"), count: character.Bags.Sizes[ItemKind.Weapon]);
                }
            )
        );
        Assert.Equal(eError.WeaponInventoryFull, refusal.Code);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Collects character state, character names, accounts with their slots, and the last item id
    /// given out, so an id used up by a refused request shows as well. A change to any other table
    /// goes unnoticed here, so new stored data that requests can change has to be added to the
    /// query.
    /// </summary>
    List<string> Snapshot() =>
        Server
            .Services.GetRequiredService<Database>()
            .Read(store =>
                store.Query<string>(
                    """
                    SELECT character || kind || json FROM character_state UNION ALL SELECT name FROM characters
                    UNION ALL SELECT login_id || slot FROM accounts UNION ALL SELECT 'item ' || last FROM item_ids
                    """
                )
            );
}
