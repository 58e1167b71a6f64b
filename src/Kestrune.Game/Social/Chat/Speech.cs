using System.Text.RegularExpressions;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

public enum EChattingType
{
    NORMAL,
    PARTY,
    GUILD,
    WHISPER,
}

/// <summary>Says what the player typed or chose.</summary>
static partial class Speech
{
    /// <summary>
    /// A typed line, stripped of its markup, by the channel chosen. Kept: only a line to the channel shows over the
    /// avatar. Shown there whatever its channel, a line to the party, the guild or one player would be read by everyone
    /// who stands near (fault: a plainly wrong result, as it reaches those it was not sent to).
    /// </summary>
    public static void Say(string typed, EChattingType channel)
    {
        var text = Tags().Replace(typed, "");
        if (ChatUI.chatUi.IfExists()?.Send is not { } send)
            return;
        switch (channel)
        {
            case EChattingType.NORMAL:
                send.SendMessage(text);
                ShowBubble(text);
                break;
            case EChattingType.PARTY:
                send.SendMessageToParty(text, PartyID);
                break;
            case EChattingType.GUILD:
                send.SendMessageToGuild(GuildNames, text);
                break;
            case EChattingType.WHISPER:
                send.SendMessageToPlayer($"{ChatUI.chatUi.IfExists()?.RecieverName}#{text}");
                break;
        }
    }

    /// <summary>
    /// A stored phrase: to the party only for the channel selection of index 2, which no tab writes, else to the
    /// channel, and then over the avatar in a hub, as a typed line to the channel is. Kept: a phrase to the party shows
    /// no bubble. Over the avatar it would be read by everyone who stands near (fault: a plainly wrong result, as it
    /// reaches those it was not sent to).
    /// </summary>
    public static void SayPhrase(string phrase)
    {
        var text = Tags().Replace(phrase, "");
        if (ChatUI.chatUi.IfExists()?.Send is not { } send)
            return;
        if (SelectChatFunc.selectedItemIndex == EChattingType.GUILD)
            send.SendMessageToParty(text, PartyID);
        else
        {
            send.SendMessage(text);
            ShowBubble(text);
        }
    }

    static void ShowBubble(string text)
    {
        if (Multiplayer.IsConnected && SceneRooms.IsInHub)
            NetworkView
                .Find(playerViewID)
                .IfExists()
                ?.Call(nameof(PhotonNetworkMovement.SendChatBubbleMessage), To.All, text);
    }

    [GeneratedRegex("</?(b|color|size)(=[^>]*)?>")]
    private static partial Regex Tags();
}
