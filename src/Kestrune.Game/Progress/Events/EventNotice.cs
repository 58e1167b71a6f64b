/*
 * Shows a message with optional item pictures and runs the listeners that callers have added for
 * OK or cancel. A caller opens it, then sets the text, the pictures and whether cancel is shown.
 * Either button goes through Run, which calls its listeners and then closes the notice.
 */
namespace Kestrune.Game.Progress.Events;

/// <summary>The event screens' small notice: a message, a row of item pictures, and OK with an optional cancel.</summary>
public sealed class EventNotice : ActiveScreen
{
    public const string Panel = nameof(EventNotice);

    const int MostPictures = 4;

    [Bound]
    Button cancleButton,
        okayButton;

    [Bound]
    SceneObject imageGroupObject;

    [Bound]
    Image[] images;

    [Bound]
    Label labelText;

    /// <summary>
    /// A press does not empty these lists; an action stays until it is removed.
    /// </summary>
    readonly List<Action> onClickCancleButton = [],
        onClickOkayButton = [];

    [Template(Panel, Bundle.Event)]
    static SceneObject Build() =>
        Kit.Dialog<EventNotice>(
            "Notice",
            s =>
                [
                    s.labelText = Kit.Message(),
                    s.imageGroupObject = Kit.Row([
                            .. s.images = Kit.Many(MostPictures, _ => Kit.Icon(null, 72).Hidden()),
                        ])
                        .Spaced(12)
                        .Hidden(),
                    Kit.Row(
                        s.cancleButton = Kit.Button("Cancel", s.OnClickCancleButton, Tone.Slate)
                            .Named("CancelButton")
                            .OnBackKey()
                            .Hidden(),
                        s.okayButton = Kit.MainButton("OK", s.OnClickOkayButton).Named("OkayButton")
                    ),
                ]
        );

    /// <summary>
    /// Closes the notice without running any listener.
    /// </summary>
    public override void OnBack() => Screens.Close(Panel);

    public void SetText(string text) => labelText.Text = Localization.Get(text);

    /// <summary>
    /// Fills the slots from the left and drops pictures beyond the last slot: of six, the first
    /// four show. Slots past the given pictures are left as they were, and an empty list changes
    /// nothing.
    /// </summary>
    public void SetImage(IReadOnlyList<Sprite> pictures)
    {
        if (pictures.Count > 0)
            imageGroupObject.SetActive(true);
        for (var index = 0; index < Math.Min(pictures.Count, images.Length); index++)
        {
            images[index].Sprite = pictures[index];
            images[index].SetActive(true);
        }
    }

    public void SetActiveCancleButton(bool shown) => cancleButton.SetActive(shown);

    public void AddOnClickOkayButtonEvent(Action action) => onClickOkayButton.Add(action);

    public void AddOnClickCancleButtonEvent(Action action) => onClickCancleButton.Add(action);

    /// <summary>
    /// Needs a delegate equal to the one added, and takes out one entry at a time.
    /// </summary>
    public void RemoveOnClickOkayButtonEvent(Action action) => onClickOkayButton.Remove(action);

    public void RemoveOnClickCancleButtonEvent(Action action) => onClickCancleButton.Remove(action);

    public void OnClickOkayButton() => Run(onClickOkayButton);

    public void OnClickCancleButton() => Run(onClickCancleButton);

    // The notice's buttons make no sound of their own.
    void Run(List<Action> listeners)
    {
        // Goes over a copy, so a listener may add or remove listeners, itself included, without
        // breaking the loop.
        foreach (var listener in listeners.ToArray())
            listener();
        OnBack();
    }
}
