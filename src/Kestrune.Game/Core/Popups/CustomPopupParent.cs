/*
 * Gives caller-configured popups their shared way to wire buttons and to finish with a stored
 * action.
 */
namespace Kestrune.Game.Core.Popups;

/// <summary>The base of the popups whose captions and actions come from their caller.</summary>
public abstract class CustomPopupParent : ActiveScreen
{
    Action? m_cancelBtnAction;

    public abstract void InitScreen();

    public virtual void OnClickClose() => Finish(ref m_cancelBtnAction);

    public void SetCancelBtnAction(Action? _action) => m_cancelBtnAction = _action;

    public override void OnBack() => Screens.Close(ScreenName);

    /// <summary>
    /// Clears earlier listeners first, so initialising a popup again does not make one click run
    /// several actions.
    /// </summary>
    protected static void RunOnly(Button button, Action action)
    {
        button.Clicked.ClearListeners();
        button.Clicked.Listen(action);
    }

    /// <summary>
    /// Takes the field by reference so that it can be emptied after use. The action runs while the
    /// popup is still open; if it throws, the popup neither closes nor forgets the action.
    /// </summary>
    protected void Finish(ref Action? action)
    {
        action?.Invoke();
        OnBack();
        action = null;
    }
}
