/*
 * Asks a yes-or-no question above a row of up to five item slots. A caller first runs InitScreen,
 * which hides every slot and wires both buttons, then fills and shows the slots it needs and sets
 * the actions. Yes and Cancel both end in the base class's Finish, which runs the stored action
 * and closes the popup.
 */
namespace Kestrune.Game.Core.Popups;

/// <summary>A question about a few items.</summary>
public sealed class CustomItemPopup : CustomPopupParent
{
    public const string Panel = ScreenNames.CUSTOM_ITEM_POPUP_SCREEN_STRING;

    const int MostItems = 5;

    [Bound]
    public CustomPopupItemSlot[] m_itemSlots;

    [Bound]
    Label m_popupTitle,
        m_popupDescription;

    [Bound]
    Button m_yesButton,
        m_cancelButton;

    Action? m_yesBtnAction;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<CustomItemPopup>(s =>
            Kit.Window(
                s.m_popupTitle = Kit.Title(),
                s.m_popupDescription = Kit.Message(),
                Kit.Row([.. s.m_itemSlots = Kit.Many(MostItems, _ => CustomPopupItemSlot.Build())]),
                Kit.Row(s.m_yesButton = Kit.MainButton("Yes"), s.m_cancelButton = Kit.Button("Cancel").OnBackKey())
            )
        );

    public void InitScreen(string _title, string _description)
    {
        m_popupTitle.Text = Localization.Get(_title);
        m_popupDescription.Text = Localization.Get(_description);
        InitScreen();
    }

    /// <summary>
    /// Hides the slots left over from an earlier question, so it must come before ShowItemSlot. The
    /// stored actions and the button captions stay as they are.
    /// </summary>
    public override void InitScreen()
    {
        foreach (var slot in m_itemSlots)
            slot.InitSlot();
        RunOnly(m_yesButton, OnClickYes);
        RunOnly(m_cancelButton, OnClickClose);
    }

    public void SetButtonText(string _yes, string _no)
    {
        m_yesButton.Caption.Text = Localization.Get(_yes);
        m_cancelButton.Caption.Text = Localization.Get(_no);
    }

    public void ShowYesBtn(bool _show) => m_yesButton.SetActive(_show);

    /// <summary>
    /// Only shows, never hides: after 4, a call with 2 still leaves four slots visible until
    /// InitScreen runs. A count above five shows all five, and zero or less shows none.
    /// </summary>
    public void ShowItemSlot(int _count)
    {
        foreach (var slot in m_itemSlots.Take(_count))
            slot.SetActive(true);
    }

    /// <summary>
    /// Null is allowed: Yes then only closes the popup.
    /// </summary>
    public void SetYesBtnAction(Action? _action) => m_yesBtnAction = _action;

    public void OnClickYes() => Finish(ref m_yesBtnAction);
}
