namespace Kestrune.Protocol.Chat;

/// <summary>The level ranking on the chat socket: three asks, and one answer to the asker alone.</summary>
public static class RankingEvents
{
    public const string Level = "RANKING_LEVEL_V2";
    public const string AroundPlayer = "RANKING_LEVEL_V2_OTHERPLAYER";
    public const string AmongFriends = "RANKING_LEVEL_V2_FRIENDS";
    public const string Ranking = "ranking";

    /// <summary>The older reputation ranking's ask, which says its kind in <see cref="Field.RankType"/>.</summary>
    public const string Leaderboard = "LEADERBOARD";
    public const string TopReputation = "toprep";

    public const int PageSize = 10;

    public static class Field
    {
        public const string Name = "name";
        public const string ScrollType = "scrolltype";

        /// <summary>The place after which the page begins; "0" for the first.</summary>
        public const string AfterRank = "initrank";

        public const string RankType = "ranktype";
    }

    public static class Reply
    {
        /// <summary>Names and levels, one after the other.</summary>
        public const string Data = "data";

        /// <summary>The place before the page's first.</summary>
        public const string StartPos = "startPos";
        public const string MyRank = "myrank";
        public const string Online = "online";

        /// <summary>Stands alone: nothing follows.</summary>
        public const string Bottom = "bottomRank";
    }
}
