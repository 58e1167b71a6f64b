namespace Kestrune.Game.Social.Guilds;

public static class GuildRights
{
    extension(GuildAuthority)
    {
        /// <summary>Whether that position may do it; if not, the player is told so.</summary>
        public static bool IsItPossible(GuildEvent action, int position)
        {
            if (GuildAuthority.Allows(action, position))
                return true;
            Dialogs.Message("You do not have access to the feature.");
            return false;
        }
    }
}
