/*
 * Defines how guild requests are addressed and how their forms and replies are spelled. A Script
 * gives the path under one of four folders, Field gives the names to post, and Reply gives the
 * members to read back; the rows inside guild and member lists use the names in Records. The
 * integer constants are the values that go with some of those names. Scripts of the current kind
 * pass a second string beside the path, while those in Legacy and LegacyDivideFund pass the path
 * alone.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Guilds: their records, members, news, alliances and fund, and the look at another player's accessories.</summary>
    public static class Guilds
    {
        /// <summary>
        /// The four folders are compile-time constants, joined to file names without a separator,
        /// so each must end in a slash: Management and "renew_Join_Guild_Player.php" give
        /// "Guild/Management/renew_Join_Guild_Player.php". They are private to Guilds, but the
        /// nested Legacy class can read them, so a change here moves both kinds of script.
        /// </summary>
        const string Management = "Guild/Management/";
        const string Alliances = "Guild/Alliance_Condition/";
        const string PublicGold = "Guild/PublicGold/";
        const string PlayerInformation = "Guild/PlayerInformation/";

        public static readonly Script GuildInformation = new(
            Management + "renew_Get_Guild_Information.php",
            "getGuildInfo"
        );
        public static readonly Script MemberList = new(
            Management + "renew_Get_Guild_PlayerList.php",
            "guildPlayerList"
        );
        public static readonly Script GuildNews = new(Management + "renew_Load_New_Guild_Notice.php", "guildNotice");
        public static readonly Script ChangePosition = new(
            Management + "renew_Change_Guild_Position.php",
            "changeGuildPosition"
        );
        public static readonly Script ExpelMember = new(
            Management + "renew_Forced_Withdrawal_Guild.php",
            "forcedWithdrawalGuild"
        );
        /// <summary>
        /// The outcome depends on the guild's join way: Joined (2) when the player is in at once,
        /// Applied (3) when an application was made, which AnswerApplicant then settles.
        /// </summary>
        public static readonly Script JoinGuild = new(Management + "renew_Join_Guild_Player.php", "joinGuild");
        /// <summary>
        /// Settles one application with Accept (1) or Refuse (2); the list to choose from comes
        /// through Applicants.
        /// </summary>
        public static readonly Script AnswerApplicant = new(
            Management + "renew_Join_Limit_Accept_Guild_Player.php",
            "joinLimitGuild"
        );
        public static readonly Script FoundGuild = new(Management + "renew_Make_New_Guild.php", "makeGuild");

        /// <summary>The one guild script of the current kind without the prefix.</summary>
        public static readonly Script ModifyGuild = new(Management + "Modify_Guild_Information.php", "modifyGuild");
        public static readonly Script LeaveGuild = new(Management + "renew_Out_Player_Guild.php", "outPlayerGuild");
        public static readonly Script RecruitingGuilds = new(
            Management + "renew_Random_Guild_List.php",
            "randomGuildList"
        );
        public static readonly Script Applicants = new(
            Management + "renew_Get_Guild_Limit_PlayerList.php",
            "getGuildLimit"
        );
        public static readonly Script GuildRanking = new(Management + "renew_Get_Ranking_Guild.php", "getRankingGuild");
        /// <summary>
        /// The second string here is written with underscores, unlike its camel-case neighbours, so
        /// it can't be worked out from the file name and has to be given by hand.
        /// </summary>
        public static readonly Script AttendanceReward = new(
            Management + "renew_Reward_Attendance_Guild.php",
            "reward_attendance_guild"
        );

        /// <summary>
        /// An alliance takes two steps: one guild asks through AskAlliance, and the other finds the
        /// request through AllianceRequests and answers it here with Accept or Refuse. EndAlliance
        /// undoes the result.
        /// </summary>
        public static readonly Script AnswerAlliance = new(
            Alliances + "renew_Accept_Guild_Alliance.php",
            "acceptGuildAlliance"
        );
        public static readonly Script AskAlliance = new(
            Alliances + "renew_Join_Guild_Alliance.php",
            "joinGuildAlliance"
        );
        public static readonly Script EndAlliance = new(
            Alliances + "renew_Release_Guild_Alliance.php",
            "releaseGuildAlliance"
        );
        public static readonly Script AllianceRequests = new(
            Alliances + "renew_Request_Guild_Alliance.php",
            "requestGuildAlliance"
        );

        /// <summary>
        /// DivideFund below passes the same second string, "getGuildHaveGold". Code that has to
        /// tell the two apart must therefore look at the path.
        /// </summary>
        public static readonly Script GuildFund = new(PublicGold + "renew_Get_Guild_Have_Gold.php", "getGuildHaveGold");
        public static readonly Script Donate = new(PublicGold + "renew_Donate_Guild_Gold.php", "donateGuildGold");

        /// <summary>Nothing sends the current kind of the division, so the server does not serve it.</summary>
        public static readonly Script DivideFund = new(PublicGold + "renew_Divide_Guild_Gold.php", "getGuildHaveGold");

        /// <summary>The division that the distribution page posts itself, answered in plain text.</summary>
        public static readonly Script LegacyDivideFund = new(PublicGold + "Divide_Guild_Gold.php");

        /// <summary>
        /// The path holds the spelling "Infomation", as does its Legacy partner. It is part of the
        /// address, so correcting it would name a different script.
        /// </summary>
        public static readonly Script CompanionAccessories = new(
            PlayerInformation + "renew_View_Details_Guild_Player_Companion_Infomation.php",
            "viewDetailsPlayerCompanion"
        );
        public static readonly Script PlayerSearch = new(
            PlayerInformation + "renew_Search_Guild_Player.php",
            "searchGuildPlayer"
        );

        /// <summary>The older guild requests, answered in plain text; this server does not serve them.</summary>
        public static class Legacy
        {
            /// <summary>
            /// Most names here repeat those of the enclosing class and hide them: inside Legacy,
            /// plain ChangePosition means this one, and from elsewhere the two are
            /// Guilds.ChangePosition and Guilds.Legacy.ChangePosition. Take care which is meant,
            /// because both are of type Script and the compiler accepts either.
            /// </summary>
            public static readonly Script ChangePosition = new(Management + "Change_Guild_Position.php");
            public static readonly Script ExpelMember = new(Management + "Forced_Withdrawal_Guild.php");
            public static readonly Script GuildInformation = new(Management + "Get_Guild_Information.php");
            public static readonly Script MemberList = new(Management + "Get_Guild_PlayerList.php");
            public static readonly Script JoinGuild = new(Management + "Join_Guild_Player.php");
            public static readonly Script AnswerApplicant = new(Management + "Join_Limit_Accept_Guild_Player.php");
            public static readonly Script GuildNews = new(Management + "Load_New_Guild_Notice.php");
            public static readonly Script FoundGuild = new(Management + "Make_New_Guild.php");
            /// <summary>
            /// Has the very same path as Guilds.ModifyGuild, since that one has no renew_ prefix;
            /// only the second string sets them apart. A table keyed by path alone would meet
            /// "Guild/Management/Modify_Guild_Information.php" twice if both were entered.
            /// </summary>
            public static readonly Script ModifyGuild = new(Management + "Modify_Guild_Information.php");
            public static readonly Script LeaveGuild = new(Management + "Out_Player_Guild.php");
            public static readonly Script RecruitingGuilds = new(Management + "Random_Guild_List.php");
            public static readonly Script Applicants = new(Management + "Get_Guild_Limit_PlayerList.php");
            public static readonly Script GuildRanking = new(Management + "Get_Ranking_Guild.php");
            public static readonly Script AttendanceReward = new(Management + "Reward_Attendance_Guild.php");
            public static readonly Script AnswerAlliance = new(Alliances + "Accept_Guild_Alliance.php");
            public static readonly Script AskAlliance = new(Alliances + "Join_Guild_Alliance.php");
            public static readonly Script EndAlliance = new(Alliances + "Release_Guild_Alliance.php");
            public static readonly Script AllianceRequests = new(Alliances + "Request_Guild_Alliance.php");
            /// <summary>
            /// The fund's older division is not in this group but outside it, as LegacyDivideFund,
            /// because the distribution page still posts it.
            /// </summary>
            public static readonly Script GuildFund = new(PublicGold + "Get_Guild_Have_Gold.php");
            public static readonly Script Donate = new(PublicGold + "Donate_Guild_Gold.php");
            public static readonly Script CompanionAccessories = new(
                PlayerInformation + "View_Details_Guild_Player_Companion_Infomation.php"
            );
            public static readonly Script PlayerSearch = new(PlayerInformation + "Search_Guild_Player.php");

            /// <summary>The developers' emblem test: one picture fetched as text, and one sent up.</summary>
            public static readonly Script EmblemTestDownload = new(Management + "GetBinaryImageTest.php");
            public static readonly Script EmblemTestUpload = new(Management + "BinaryImageTest.php");
        }

        /// <summary>Server codes of a join: joined at once, or an application made.</summary>
        public const int Joined = 2;
        /// <summary>
        /// These codes overlap with the answers below: 2 is Joined in a join's reply but Refuse in
        /// an answer, so a bare number means nothing without knowing which exchange it belongs to.
        /// </summary>
        public const int Applied = 3;

        /// <summary>The answers to an applicant, and to an alliance request.</summary>
        public const int Accept = 1;
        /// <summary>
        /// A refusal is 2, not 0, so an answer can't be handled as a true or false number: testing
        /// for nonzero would take a refusal for consent.
        /// </summary>
        public const int Refuse = 2;

        /// <summary>The join way: anyone joins at once, or the guild accepts each applicant.</summary>
        public const int FreeJoin = 1;
        /// <summary>
        /// Here 0 is a real setting, the guild that accepts each applicant. A missing or unreadable
        /// value that falls back to 0 would therefore look like LimitedJoin.
        /// </summary>
        public const int LimitedJoin = 0;

        /// <summary>"PlayerStatus" of a member who is playing.</summary>
        public const string Online = "Online";

        /// <summary>How the server writes every guild date: local time, to the second.</summary>
        public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

        /// <summary>
        /// Names of posted values. Their casing follows no single pattern, as "guild_Name",
        /// "guild_accept" and "Guild_Introduce" show, so copy them from here and don't build them
        /// by rule. As constants they are compiled into the assemblies that use them, which must be
        /// rebuilt after a change.
        /// </summary>
        public static class Field
        {
            public const string GuildName = "guild_Name";
            public const string OtherGuild = "other_guild_Name";
            public const string Position = "guild_Position";
            /// <summary>
            /// Changing a position and expelling a member each name their target by an account and
            /// a character, under separate keys; the pair for one action isn't read by the other's
            /// name.
            /// </summary>
            public const string ChangedAccount = "guild_delayPlayerIdnum";
            public const string ChangedCharacter = "guild_delayPlayerChargen";
            public const string ExpelledAccount = "guild_outPlayerIdnum";
            public const string ExpelledCharacter = "guild_outPlayerChargen";
            public const string Answer = "guild_accept";
            public const string Emblem = "binaryData";
            public const string Width = "width";
            public const string Height = "height";
            public const string Format = "format";

            /// <summary>The emblem test's field has always been named with a blank at its end.</summary>
            public const string EmblemTestStatus = "status ";
            /// <summary>
            /// Takes FreeJoin (1) or LimitedJoin (0). In a guild's row the same setting is spelled
            /// "Join_Way", under Records.Guild.JoinWay.
            /// </summary>
            public const string JoinWay = "join_way";

            /// <summary>The founding spells the introduction so, the change as <see cref="Introduction"/>.</summary>
            public const string FoundingIntroduction = "guild_introduce";
            /// <summary>
            /// The same text as Records.Guild.Introduction, so here the request and the guild's row
            /// agree in spelling; the founding's key differs from it in case.
            /// </summary>
            public const string Introduction = "Guild_Introduce";
            public const string AllianceAnswer = "guild_Alliance_Status";
            public const string RankFrom = "min";
            public const string RankTo = "max";
            public const string Fund = "guild_Gold";
            public const string Amount = "target_Gold";
            public const string MemberCount = "target_PlayerCount";
            /// <summary>
            /// This pair and PlayerAccount with PlayerCharacter differ only in case:
            /// "guild_playeridnum" against "guild_playerIdnum", and "guild_playerchargen" against
            /// "guild_playerChargen". An ordinary C# string comparison keeps them apart, but a
            /// lookup that ignores case would merge them.
            /// </summary>
            public const string CompanionAccount = "guild_playeridnum";
            public const string CompanionCharacter = "guild_playerchargen";
            public const string CompanionSlot = "guild_companionSlot";
            public const string PlayerAccount = "guild_playerIdnum";
            public const string PlayerCharacter = "guild_playerChargen";

            /// <summary>The founder's name, which the older founding posts before its check value.</summary>
            public const string FounderName = "charname";
        }

        /// <summary>
        /// Top-level members of the replies, as opposed to the rows within them, whose names are in
        /// Records.Guild, Records.GuildMember and Records.GuildNotice.
        /// </summary>
        public static class Reply
        {
            public const string Guild = "guildInformation";
            public const string AllianceNames = "guildAllianceInformation";
            public const string Members = "PlayerList";
            public const string News = "arrGuildNoticeLists";
            public const string Recruiting = "randomGuildList";
            public const string Applicants = "Limit_PlayerLists";
            /// <summary>
            /// Holds the ranking under "Rank"; a guild's own place is "Guild_Rank" in its row,
            /// where a value below 1 means unranked.
            /// </summary>
            public const string Ranking = "Rank";
            public const string AllianceRequests = "Alliance_info";
            public const string AllianceName = "Alliance_Name";
            public const string AllianceRank = "Alliance_Rank";
            public const string Donated = "Donate_Gold";
            public const string Divided = "Divide_Gold";
            /// <summary>
            /// Spelled like Records.Guild.Score, so the same key can be met both here and within a
            /// guild's row.
            /// </summary>
            public const string Score = "Guild_Score";
            public const string Stamina = "Player_Stamina";
            public const string Gold = "Player_Gold";

            /// <summary>The worn accessories, each with its place: 1 the necklace, 2 and 3 the rings.</summary>
            public const string Accessories = "inventoryAccessoryInfo";
        }
    }
}
