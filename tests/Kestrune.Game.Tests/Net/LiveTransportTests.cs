/*
 * Runs the sign-in, resend and renewal paths over real sockets, with the server that LiveTest
 * starts. Each test signs in first, since the later requests need the account's id.
 */
namespace Kestrune.Game.Tests.Net;

public class LiveTransportTests : LiveTest
{
    [Fact]
    public void Sign_in_and_renewal_keep_their_secrets_out_of_the_log()
    {
        SignIn();
        var firstId = GameInformation.UserUniqueID;

        Finish(WWWUtility.UUIDChange());

        Assert.NotEqual(firstId, GameInformation.UserUniqueID);
        // Shows that the log did record the request's fields, so the missing secrets below are not
        // just the result of an empty log.
        Assert.Contains(LogLines, line => line.Contains("Kestrune_Account_ID"));
        foreach (var secret in new[] { DeviceSecret, firstId, GameInformation.UserUniqueID, CEncryption.EncryptionKey })
            Assert.DoesNotContain(LogLines, line => line.Contains(secret));
    }

    [Fact]
    public async Task With_the_server_down_an_action_is_resent_and_completes_once()
    {
        SignIn();
        var logins = GameInformation.loginCount;

        await WhileTheServerIsDown(() =>
        {
            CoroutineHandler.RunCoroutine(ServerFunction.Login.IncreaseDualLoginCount(DeviceSecret));
            // Three and a half seconds of frames: at 60 a second, 60 * 7 / 2 = 210.
            Step(Clock.FrameRate * 7 / 2);
            Assert.Equal(3, LogLines.Count(line => line.StartsWith("ErrorPHP")));
        });
        Step(Clock.FrameRate * 3);

        // The action was posted several times but must count once, so the login count rises by
        // exactly one.
        Assert.Equal(logins + 1, GameInformation.loginCount);
    }

    [Fact]
    public void Requests_around_a_renewal_all_complete()
    {
        SignIn();
        // As the character's load would have it, the companions have their places in the bag.
        GameInformation.Companion_UnlockInventory_Count = 27;
        var before = ServerFunction.Inventory.LoadCompanionInventoryData();
        var held = Request.To(Script.Inventory.Bags).With(Script.Inventory.Field.Bag, 1);

        // The order matters: one request is under way when the renewal starts, and the other
        // starts after it. Only the last is run to its end, and the other two must be complete by
        // then.
        CoroutineHandler.RunCoroutine(before);
        var renewal = CoroutineHandler.RunCoroutine(WWWUtility.UUIDChange());
        Finish(held);

        Assert.Equal((true, true, true), (before.Succeeded, renewal.IsFinished, held.Succeeded));
    }
}
