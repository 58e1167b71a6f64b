namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The mailbox: messages, and the rewards that the server hands out by mail.</summary>
    public static class Mail
    {
        const string Folder = "Mail/";

        public static readonly Script CheckMail = new("Login/Check_UserMail.php", "Check_Mail");
        public static readonly Script LoadMail = new(Folder + "renew_Mail_with_MartketItem.php", "withMarketItem");
        public static readonly Script OpenMail = new(Folder + "renew_Character_OpenMail.php", "openMail");
        public static readonly Script ClaimMail = new(Folder + "renew_Claim_Mail_Reward.php", "mailReward");
        public static readonly Script ClaimAllMail = new(Folder + "renew_Claim_Get_AllReward.php", "getAllReward");

        /// <summary>Its reply sits under the empty key.</summary>
        public static readonly Script RemoveMail = new(Folder + "renew_Character_RemoveMail.php", "");

        // The older kind, which answers in plain text; this game's server does not serve it.
        public static readonly Script LegacyOpenMail = new(Folder + "Character_OpenMail.php");
        public static readonly Script LegacyRemoveMail = new(Folder + "Character_RemoveMail.php");
        public static readonly Script LegacyClaimMail = new(Folder + "Claim_Mail_Reward.php");
        public static readonly Script LegacyClaimAllMail = new(Folder + "Claim_Get_AllReward.php");
        public static readonly Script LegacyLoadMail = new(Folder + "Mail_with_MartketItem.php");

        /// <summary>The most rewards that one mail carries.</summary>
        public const int MostRewards = 3;

        /// <summary>A message mail's type; any other type carries rewards.</summary>
        public const int MessageType = 1;

        /// <summary>How the server writes an expiry: local time, to the second.</summary>
        public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

        public static class Field
        {
            public const string MailId = "mail_id";
            public const string MailType = "mail_type";
            public const string LegacyMailId = "mailid";
            public const string LegacyMailType = "mailtype";

            // Sent with opening and claiming; the server neither keeps nor logs them.
            public const string DeviceModel = "DeviceModel";
            public const string OperatingSystem = "operatingSystem";
            public const string Email = "Email";
        }

        public static class Reply
        {
            public const string HasMail = "Check";

            public const string Mails = "mailData";
            public const string Id = "mail_ID";
            public const string Title = "mail_subjectTitle";
            public const string Text = "mail_messageDescription";
            public const string Type = "mail_type";
            public const string IsRead = "mail_isRead";
            public const string Expiration = "mail_expiration";

            /// <summary>The result of a claim beside its code, and the totals after it.</summary>
            public const string Result = "Result";
            public const string Gold = "Gold";
            public const string Gems = "Gem";
            public const string Stamina = "Stamina";

            /// <summary>A reward's members, numbered from 1.</summary>
            public static string RewardType(int reward) => $"mail_reward{reward}_Type";

            public static string RewardItem(int reward) => $"mail_reward{reward}_Item";

            public static string RewardCount(int reward) => $"mail_reward{reward}_Count";

            public static string RewardGrade(int reward) => $"mail_reward{reward}_ItemGrade";

            public static string RewardLevel(int reward) => $"mail_reward{reward}_ReqLevel";
        }
    }
}
