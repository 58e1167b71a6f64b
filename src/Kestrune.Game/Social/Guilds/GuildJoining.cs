/*
 * Sends a join request and turns its numeric result into a message and, where membership or
 * application has changed, into new player state. Join keeps the guild's name in the callback,
 * because the result alone does not carry it to Answer.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>The one sign-up of the guild pages, from a guild's page and from a row of the guild lists alike.</summary>
public static class GuildJoining
{
    public static IEnumerator Join(string guildName) =>
        ServerFunction.Guild.JoinGuild(result => Answer(guildName, result), guildName);

    public static void Answer(string guildName, int result)
    {
        switch (result)
        {
            case renewGuild.JoinedNow:
                // The order matters: open screens are closed first, name and rank are stored
                // before the guild page opens, and the message comes after both.
                UIScreenManager.Instance.AllBack();
                (GameInformation.GuildNames, GameInformation.GuildPoition) = (guildName, GuildAuthority.Member);
                GuildEntry.ShowGuild();
                Dialogs.Message("Your guild subscription is complete.");
                break;
            case renewGuild.InGuildAlready:
                Dialogs.Message("already has a guild.");
                break;
            case renewGuild.AppliedNow:
                // With this mark set, GuildEntry.Open asks the server about the application
                // instead of going straight to a page.
                GameInformation.GuildMemeberApply = true;
                Named(guildName, "I applied for a guild membership.");
                break;
            case renewGuild.AppliedBefore:
                Dialogs.Message("I already applied for subscription.");
                break;
            case renewGuild.LeftToday:
                Dialogs.Message("24 hours after leaving the guild did not go.");
                break;
            // Unlisted results land here and change no player state.
            default:
                Named(guildName, "Error");
                break;
        }
    }

    static void Named(string guildName, string message) =>
        Screens
            .Open<DynamicErrorScreen>(DynamicErrorScreen.Panel)
            .IfExists()
            ?.InitializeTradeMessage(string.Format("[ {0} ] ", guildName), message);
}
