namespace Kestrune.Game.Social.Chat;

/// <summary>A way of placing the chat button.</summary>
public abstract class ChatButtonPos
{
    public abstract void Run(SceneObject button);
}

/// <summary>Raises the button and puts it back, in turn, as the friend list opens and closes.</summary>
public sealed class ChatButtonPos_Friend : ChatButtonPos
{
    const float BUTTON_POSY = 50;

    static bool g_bOn = true;

    public override void Run(SceneObject button)
    {
        if (ChattingManager.Get.IfExists() is { } window)
            button.Box.Offset = window.m_v2ChatButtonPosOrigin + new Vector2(0, g_bOn ? BUTTON_POSY : 0);
        g_bOn = !g_bOn;
    }

    [OnReset]
    static void Reset() => g_bOn = true;
}
