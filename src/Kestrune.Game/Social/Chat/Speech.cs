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
    public static void Say(string typed, EChattingType channel)
    {
        var text = Tags().Replace(typed, "").Trim();
        if (text == "" || ChatUI.chatUi.IfExists()?.Send is not { } send)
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
