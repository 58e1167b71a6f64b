namespace Kestrune.Game.Net;

/// <summary>Swaps the login id for a new one at a moment when no request carries it.</summary>
static class LoginIdRenewal
{
    public static IEnumerator Run()
    {
        WWWUtility.m_bUUIDChange = true;
        while (WWWUtility.CoroutineCount > 0)
        {
            BusyPanel.Open(LoadingWindowScreen.Panel);
            yield return null;
        }

        var url = ServerURL.SERVER_URL + Script.Login.RenewLoginId.Path;
        var requestId = WWWUtility.NewRequestId();
        while (true)
        {
            var call = WWWUtility.Post(url, [(WWWUtility.LoginIdField, GameInformation.UserUniqueID)], requestId);
            yield return call;
            // A lost answer is asked for again at once.
            if (call.Error is null)
            {
                Conclude(url, call.Text);
                yield break;
            }
        }
    }

    static void Conclude(string url, string text)
    {
        WWWUtility.m_bUUIDChange = false;
        BusyPanel.Close(LoadingWindowScreen.Panel);

        _ = JsonView.TryParse(text, out var answer);
        var reply = answer[Script.Login.RenewLoginId.ReplyKey!];
        var code = reply[Request.CodeKey].Int;
        if (code > 0)
        {
            GameInformation.UserUniqueID = reply[Script.Login.Reply.RenewedLoginId].Text;
            return;
        }
        // Kept against renewing again and again while every request waits: a server that refuses the renewal would hold
        // the game still for good (fault: a plainly wrong result). Whether or not the server has renewed it, the old id
        // stays good until the next renewal. The refusal is only reported; the player is told nothing of it.
        WWWUtility.Report(url, new ReplyException("Change UUID Failure"));
    }
}
