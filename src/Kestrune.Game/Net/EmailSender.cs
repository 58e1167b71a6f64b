namespace Kestrune.Game.Net;

/// <summary>Reports failures to the server, and opens the prepared problem-report mail.</summary>
public static class EmailSender
{
    // The mail's subject and the form of its body are written in Korean in every language. Kept: both go through the
    // language file, Korean as they stand and English its own lines, else the English game asks its player to fill in
    // a report written in Korean (fault: a plainly wrong result).
    const string m_Title = "버그 리포트";
    const string m_Body_Format =
        "이 곳에 내용을 작성해주세요.\n상황 : \n\n버그 재현 방법 : \n\n\n\n\n________\nDevice Model : {0}\nDevice OS : {1}\nErrorMessage : {2}\n________";

    static string m_Email => SettingsStore.GetText("SupportAddress", "support@kestrune.example");

    public static void ErrorPush(Exception failure) => ErrorPush(failure.StackTrace ?? "", failure.Message);

    public static void ErrorPush(string stackTrace, string message) =>
        CoroutineHandler.RunCoroutine(ErrorSend(stackTrace, message));

    /// <summary>Posts once; the answer is ignored.</summary>
    public static IEnumerator ErrorSend(string stackTrace, string message) =>
        LegacyRequest
            .Bare(Script.Reports.ReportError)
            .With(
                (Script.Reports.Field.Email, GameInformation.EmailAdress is { Length: > 0 } known ? known : "NoEmail"),
                (Script.Reports.Field.StackTrace, stackTrace),
                (Script.Reports.Field.Error, message)
            )
            .Once();

    public static void ErrorEmail(Exception failure) => SendEmail(failure);

    public static void SendEmail(object problem)
    {
        var message = problem is Exception failure ? failure.Message : problem;
        var body = Localization.Format(m_Body_Format, Device.Model, Device.SystemDescription, message);
        LinkOpener.Open($"mailto:{m_Email}?subject={EscapeURL(Localization.Get(m_Title))}&body={EscapeURL(body)}");
    }

    public static string EscapeURL(string text) => WWW.EscapeURL(text).Replace("+", "%20");
}
