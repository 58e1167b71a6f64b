namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Guilds, and the look at another player's own accessories.</summary>
    public static class Guilds
    {
        const string PlayerInformation = "Guild/PlayerInformation/";

        public static readonly Script PlayerSearch = new(
            PlayerInformation + "renew_Search_Guild_Player.php",
            "searchGuildPlayer"
        );

        public static class Field
        {
            public const string PlayerAccount = "guild_playerIdnum";
            public const string PlayerCharacter = "guild_playerChargen";
        }

        public static class Reply
        {
            /// <summary>The worn accessories, each with its place: 1 the necklace, 2 and 3 the rings.</summary>
            public const string Accessories = "inventoryAccessoryInfo";
        }
    }
}
