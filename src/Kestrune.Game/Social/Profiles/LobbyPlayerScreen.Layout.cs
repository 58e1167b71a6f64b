/*
 * Builds the window of actions on another player: a title and portrait above eight buttons, four
 * rows of two. Buttons kept in fields can be changed after the build; the others stay as made
 * here. Each click goes to a method of LobbyPlayerScreen.
 */
namespace Kestrune.Game.Social.Profiles;

/// <summary>The player's name and portrait over two columns of what can be done with them.</summary>
partial class LobbyPlayerScreen
{
    /// <summary>
    /// Shared by all the choices, so both columns line up whatever the caption's length.
    /// </summary>
    const float ButtonWidth = 288;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<LobbyPlayerScreen>(s =>
        {
            s.playerInfoLabel = Kit.Title();
            // The title carries a player's name, so markup typed into one shows as plain
            // characters instead of styling the label.
            s.playerInfoLabel.RichText = false;
            var choices = Kit.Tiles(
                2,
                s.partyButton = Choice(Icons.Party, InviteCaption, s.OnInviteToPartyClick, Tone.Green),
                s.friendButton = Choice(Icons.Friends, "Add Friend", s.OnAddFriendButtonClick),
                Choice(Icons.Chat, "Whisper", s.OnSendPMButtonClick),
                s.tradeButton = Choice(Icons.Trade, "Trade", s.OnViewItemsForTradeButtonClick),
                Choice(Icons.Helmet, "View Info", s.OnViewInfoButtonClick),
                Choice(Icons.Ranking, "Ranking", s.OnViewRankButtonClick),
                s.guildButton = Choice(Icons.Guild, "Invite to Guild", s.OnInviteToGuildButtonClick),
                s.blockButton = Choice(Icons.Lock, "Block", s.OnBlockButtonClick, Tone.Red)
            );
            return s.background = Kit.Window(s.playerInfoLabel, s.portrait = HeroPortrait.Build(128), choices)
                .Closable(s.OnCloseButtonClick);
        });

    /// <summary>
    /// Blue unless told otherwise; only the party invitation and the block button pass a tone.
    /// </summary>
    static Button Choice(Sprite icon, string caption, Action onClick, Tone tone = Tone.Blue) =>
        Kit.Button(caption, onClick, tone, icon).Wide(ButtonWidth);
}
