/*
 * Sends typed lines to the raid channel and shows printed ones. The two ways are separate: sending
 * adds nothing to strChatData, and only PrintBossRaidMessage puts a line on view.
 */
namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The matching room's chat box: lines go out on the raid's channel, and the count-down is printed here.</summary>
public sealed class BossRaidChat : Component
{
    const float LineHeight = 37;
    const float Width = 500;

    public List<string> strChatData = [];

    /// <summary>Its first child holds the text.</summary>
    [Bound]
    public SceneObject OutputChat;

    [Bound]
    TextField input;

    public static BossRaidChat Build() =>
        Kit.Part<BossRaidChat>(s =>
        {
            var box = Kit.Inset(
                    s.OutputChat = Kit.List(Kit.Label().Aligned(Anchor.TopLeft).Named("ChatText")).Named("OutputChat"),
                    s.input = Kit.Input("Chat").Named("RaidChatInput").FillWidth()
                )
                .Spaced(8)
                .FillWidth()
                .FillHeight();
            s.input.Submitted.Bind(s.SendBossRaidMessage);
            return box;
        });

    public void SendBossRaidMessage(string strMessage)
    {
        GameInformation.isChat_RepPoints_Ready = true;
        // Without a chat UI the line is dropped, yet the input is still emptied.
        ChatUI.chatUi.IfExists()?.Send.SendMessageToBossRaid(strMessage);
        input.Text = "";
    }

    public void PrintBossRaidMessage(string strMessage)
    {
        // The whole text is rebuilt from all lines kept so far, and the label grows with them: 3
        // messages make it 111 high. Each message counts as one line, however long.
        strChatData.Add(strMessage);
        var text = ChatText;
        text.Text = "";
        text.Owner.Sized(Width, LineHeight * strChatData.Count);
        text.Text = string.Concat(strChatData.Select(line => line + "\n"));
    }

    Label ChatText => OutputChat.GetInChildren<Label>()!;
}
