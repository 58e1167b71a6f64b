namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Friends, friend requests and blocks, kept by the server for each character.</summary>
    public static class Friends
    {
        const string Folder = "Friends/";
        const string Blocks = "LoadPlayerData_SP/Blocked_List/";

        // The older kind, answered in plain text, that the achievements screen posts.
        public static readonly Script OwnFriends = new(Folder + "PlayerFriends.php");
        public static readonly Script RecommendedFriends = new(Folder + "RecommendedFriends.php");
        public static readonly Script FriendRequests = new(Folder + "Players_FriendRequest.php");

        /// <summary>The older friend requests, answered in plain text; this server does not serve them.</summary>
        public static class Legacy
        {
            public static readonly Script FriendList = new(Folder + "PlayerFriendsList.php");
            public static readonly Script RecommendedList = RecommendedFriends;
            public static readonly Script ReceivedRequests = FriendRequests;
            public static readonly Script SentRequests = new(Folder + "Players_FriendAddList.php");
            public static readonly Script AddFriend = new(Folder + "AddFriends.php");
            public static readonly Script AnswerRequest = new(Folder + "AcceptFriends.php");
            public static readonly Script DeclineFriend = new(Folder + "DeclineFriend.php");
            public static readonly Script SearchPlayer = new(Folder + "SearchPlayer.php");
            public static readonly Script BlockedList = new(Blocks + "BlockList_canUnblock.php");
            public static readonly Script BlockCharacter = new(Blocks + "Block_Character.php");
            public static readonly Script UnblockCharacter = new(Blocks + "Unblock_Character.php");
        }

        public static readonly Script FriendList = new(Folder + "renew_PlayerFriendsList.php", "friendList");
        public static readonly Script RecommendedList = new(
            Folder + "renew_RecommendedFriends.php",
            "recommendedFriend"
        );
        public static readonly Script ReceivedRequests = new(
            Folder + "renew_Players_Players_FriendRequest.php",
            "friendRequest"
        );
        public static readonly Script SentRequests = new(Folder + "renew_Players_FriendAddList.php", "addFriendList");
        public static readonly Script AddFriend = new(Folder + "renew_AddFriends.php", "addFriend");

        /// <summary>Accepts, cancels or rejects a request, as its "type" says.</summary>
        public static readonly Script AnswerRequest = new(Folder + "renew_AcceptFriends.php", "acceptFriend");

        /// <summary>Ends a friendship, or declines a request received.</summary>
        public static readonly Script DeclineFriend = new(Folder + "renew_DeclineFriend.php", "declineFriend");
        public static readonly Script SearchPlayer = new(Folder + "renew_SearchPlayer.php", "searchFriend");

        public static readonly Script BlockedList = new(
            Blocks + "renew_BlockList_canUnblock.php",
            "blockListCanUnblock"
        );
        public static readonly Script BlockCharacter = new(Blocks + "renew_Block_Character.php", "blockCharacter");
        public static readonly Script UnblockCharacter = new(
            Blocks + "renew_Unblock_Character.php",
            "unblockCharacter"
        );

        /// <summary>The "type" of an answer to a request.</summary>
        public const int Accept = 0;
        public const int Cancel = 1;
        public const int Reject = 2;

        /// <summary>What the server shows for a player in the town: "Channel" is 0 when away.</summary>
        public const string Online = "Online";
        public const string Offline = "Offline";

        /// <summary>How the server writes a last active date: local time, to the second.</summary>
        public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

        public static class Field
        {
            public const string Name = "getname";
            public const string FriendAccount = "friend_idnum";
            public const string FriendCharacter = "friend_chargen";
            public const string FriendName = "friendname";
            public const string Friend = "getfriend";
            public const string Type = "type";
            public const string BlockedAccount = "iblockid";
            public const string BlockedCharacter = "iblockgen";
        }

        public static class Reply
        {
            /// <summary>The list of friends and of requests sent; the search's one player, an object.</summary>
            public const string Players = "friendList";
            public const string Recommended = "recommendedFriendList";
            public const string Received = "requestFriendList";
            public const string Blocked = "blockInfo";

            public const string Name = "Player_Name";
            public const string Level = "Player_Level";
            public const string Id = "Player_ID";
            public const string Character = "Player_Chargen";
            public const string ActiveDate = "Player_Active_Date";
            public const string Status = "PlayerStatus";
            public const string Channel = "Channel";
            public const string BlockedId = "Blocked_ID";
            public const string BlockedCharacter = "Blocked_CharGen";
        }
    }
}
