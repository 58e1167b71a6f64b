namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Friends
    {
        public static readonly Script OwnFriends = new("Friends/PlayerFriends.php");
        public static readonly Script RecommendedFriends = new("Friends/RecommendedFriends.php");
        public static readonly Script FriendRequests = new("Friends/Players_FriendRequest.php");

        public static class Field
        {
            public const string Name = "getname";
        }
    }
}
