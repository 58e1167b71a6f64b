namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Mail
    {
        public static readonly Script CheckMail = new("Login/Check_UserMail.php", "Check_Mail");

        public static class Reply
        {
            public const string HasMail = "Check";
        }
    }
}
