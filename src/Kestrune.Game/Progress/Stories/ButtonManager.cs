namespace Kestrune.Game.Progress.Stories;

/// <summary>A story's taps: anywhere to go on, and the skip button with its question.</summary>
public sealed class ButtonManager : Component
{
    [Bound]
    public StoryManager story;

    [Bound]
    public SceneObject m_PopupScreen;

    public void OnTouchButtonClick()
    {
        if (story.End)
            return;
        if (story.m_StoryFrame.Next())
            SoundManager.Instance.StopSFX(AudioNames.BUTTON_TAP_SFX);
        ActiveScreen.PlayButtonSFX();
    }

    public void OnSkipButtonClick()
    {
        if (story.End)
            return;
        m_PopupScreen.SetActive(true);
        if (!StoryManager.IsAfterStage)
            ActiveScreen.PlayButtonSFX();
    }

    public void OnButtonClick(bool yes)
    {
        m_PopupScreen.SetActive(false);
        story.Skip |= yes;
    }
}
