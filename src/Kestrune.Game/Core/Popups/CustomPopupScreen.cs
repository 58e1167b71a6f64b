/*
 * Offers up to five captioned choices and a close button. The choice buttons are built hidden;
 * InitScreen shows one for each caption, and SetBtnAction gives each its action by the same index.
 */
namespace Kestrune.Game.Core.Popups;

/// <summary>A short menu of choices, and a button to close it.</summary>
public sealed class CustomPopupScreen : CustomPopupParent
{
    public const string Panel = ScreenNames.CUSTOM_POPUP_SCREEN_STRING;

    const int MostChoices = 5;
    const float ButtonWidth = 336;

    [Bound]
    Button[] m_buttonList;

    [Bound]
    Button m_cancelBtn;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<CustomPopupScreen>(
            "",
            s =>
                [
                    Kit.Column([
                        .. s.m_buttonList = Kit.Many(MostChoices, _ => Kit.Button("").Wide(ButtonWidth).Hidden()),
                    ]),
                    s.m_cancelBtn = Kit.Button("Close", tone: Tone.Slate).Wide(ButtonWidth).OnBackKey(),
                ]
        );

    /// <summary>One button for each caption, as given: they are not translated.</summary>
    public void InitScreen(string[] _buttonText)
    {
        // Zip stops at the shorter list: three captions touch only the first three buttons, and a
        // sixth caption is dropped. Buttons past the captions keep their state, so HideAllBtn
        // belongs before this call when a longer menu came earlier.
        foreach (var (button, caption) in m_buttonList.Zip(_buttonText))
        {
            button.SetActive(true);
            button.Caption.Text = caption;
        }
        InitScreen();
    }

    public override void InitScreen()
    {
        m_cancelBtn.SetActive(true);
        m_cancelBtn.Caption.Text = Localization.Get("Close");
        RunOnly(m_cancelBtn, OnClickClose);
    }

    /// <summary>
    /// The index runs from 0 to 4; anything else throws. The action is run directly and not through
    /// Finish, so a choice closes the popup only if its action does.
    /// </summary>
    public void SetBtnAction(int _index, Action _action) => RunOnly(m_buttonList[_index], _action);

    public void HideAllBtn()
    {
        foreach (var button in m_buttonList)
            button.SetActive(false);
    }
}
