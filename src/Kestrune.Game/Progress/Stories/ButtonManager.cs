namespace Kestrune.Game.Progress.Stories;

/// <summary>A story's taps: anywhere to go on, and the skip button with its question.</summary>
public sealed class ButtonManager : Component
{
    /// <summary>Where the fade canvas goes once the player has chosen to skip.</summary>
    const int SkippedFadeOrder = 5;

    [Bound]
    public StoryManager story;

    [Bound]
    public SceneObject m_PopupScreen;

    protected override void OnCreated() =>
        FontChanger.ChangeFont(
            m_PopupScreen.GetAllInChildren<Label>(includeInactive: true),
            FontChanger.NOTO_SAN_CJKKR_Black
        );

    /// <summary>After a stage the story's end never holds a tap back: only the typing engine's end closes it.</summary>
    public void OnTouchButtonClick()
    {
        if (!StoryManager.IsAfterStage && story.End)
            return;
        if (story.m_StoryFrame.Next())
            SoundManager.Instance.StopSFX(AudioNames.BUTTON_TAP_SFX);
        ActiveScreen.PlayButtonSFX();
    }

    public void OnSkipButtonClick()
    {
        if (StoryManager.IsAfterStage)
        {
            m_PopupScreen.SetActive(true);
            return;
        }
        if (story.End)
            return;
        m_PopupScreen.SetActive(true);
        ActiveScreen.PlayButtonSFX();
    }

    public void OnButtonClick(bool yes)
    {
        if (yes)
            StoryManager.obj.IfExists()?.Require<Canvas>().SortingOrder = SkippedFadeOrder;
        m_PopupScreen.SetActive(false);
        if (yes)
            (story.Skip, story.End) = (true, true);
    }
}
