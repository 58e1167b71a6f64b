/*
 * Runs CheckLogin against scripted replies and checks the ids, the stored address and the reports
 * it leaves behind. A login posts a count and then the sign-in itself, to one pair of scripts or,
 * with LocalServer off, to the legacy pair. The callback's answer lands in isSignedIn, and the
 * expected "id1" and 7 are the values held before the login.
 */
namespace Kestrune.Game.Tests.Api.Login;

public class LoginTests : RequestTest
{
    const string Accepted =
        "{'login':{'retCode':1,'emailAddress':'given','uuID':'id2','Kestrune_Account_ID':'9','encryptionKey':'k'}}";

    bool? isSignedIn;

    void SignIn(string accountType) =>
        Run(ServerFunction.Login.CheckLogin("secret", accountType, "Ann", "own", result => isSignedIn = result));

    /// <summary>
    /// A guest posts the word "null" and stores the address from the reply; the other type posts
    /// its own and reads back "" from the settings.
    /// </summary>
    [Theory]
    [InlineData("Guest", "null", "given")]
    [InlineData("Gmail", "own", "")]
    public void A_login_goes_ahead_whatever_its_counting_said(
        string accountType,
        string postedAddress,
        string storedAddress
    )
    {
        Server.Reply(Script.Login.CountLogin, "{}").Reply(Script.Login.LogIn, Accepted);

        SignIn(accountType);

        Assert.Equal(
            $"emailid=secret&emailusername=Ann&acctype={accountType}&emailaddress={postedAddress}&markettype=0",
            Server.LastForm
        );
        Assert.Equal(storedAddress, SettingsStore.GetText("emil_address"));
        Assert.Equal(
            (true, "id2", 9, "k"),
            (isSignedIn, GameInformation.UserUniqueID, GameInformation.UserIDRandNumber, CEncryption.EncryptionKey)
        );
    }

    /// <summary>A refused sign-in is no sign-in: the ids of the last one stay, and the refusal is told by its code.</summary>
    [Fact]
    public void A_refused_login_stores_nothing()
    {
        Server
            .Reply(Script.Login.CountLogin, "{'IncreaseDualLoginCount':{'retCode':1}}")
            .Reply(Script.Login.LogIn, "{'login':{'retCode':-12}}");

        SignIn("Guest");

        Assert.Equal((false, "id1", 7), (isSignedIn, GameInformation.UserUniqueID, GameInformation.UserIDRandNumber));
        Assert.False(SettingsStore.Has("emil_address"));
        Assert.Equal(["BlockUser"], Server.Reports);
    }

    /// <summary>
    /// Four posts are expected: count "3", a lost sign-in, count "-2", then the sign-in under test.
    /// The stored count stays 3, so the second answer does not replace it.
    /// </summary>
    [Theory]
    [InlineData("0+42", true, 42)]
    [InlineData("0", false, 7)]
    [InlineData("1", false, 7)]
    public void The_legacy_login_counts_again_after_a_network_error(string reply, bool succeeds, int account)
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Login.LegacyCountLogin, "3", "-2").Reply(Script.Login.LegacyLogIn, null, reply);

        SignIn("Guest");

        Assert.Equal(
            (succeeds, account, 3, 4),
            (isSignedIn, GameInformation.UserIDRandNumber, GameInformation.loginCount, Server.Calls.Count)
        );
    }
}
