/*
 * Slides the channel list up in place of the current channel's view and puts that view back when
 * the list is reset. On the first frame it sets up the basic slots, waits to report the player
 * counts and then connects to pick a channel. ShowList keeps the list and the view exclusive, and
 * OpenChannel calls it before the slide so that the list is active while it moves.
 */
namespace Kestrune.Game.Realtime.Channels;

/// <summary>The channel list of the character selection, which slides up over the current channel.</summary>
public sealed class ChannelContainer : ChannelParent
{
    public static readonly Vector2 OpenPosition = new(-483, -309);

    const float OpeningSeconds = 0.1f;
    static readonly Vector2 ClosedPosition = new(-483, -750);

    [Bound]
    public SceneObject ChannelContainerObject,
        CurrentChannelView;

    public static ChannelContainer? Get => World.Find<ChannelContainer>();

    public void OpenChannel()
    {
        firetLoad = true;
        ShowList(true);
        PlayButtonSFX();
        StartTask(MovingAnim(OpeningSeconds));
    }

    public void ResetButton() => ShowList(false);

    protected override void OnFirstFrame()
    {
        Init(reportsStatus: true);
        ShowList(false);
        StartTask(InitChannel());
    }

    IEnumerator MovingAnim(float duration)
    {
        // Time is added before the offset is set, so the last step's fraction is 1 or more: frames
        // of 0.04 s give 0.4, 0.8 and 1.2.
        for (var time = 0f; time < duration; )
        {
            time += Clock.Delta;
            ChannelContainerObject.Box.Offset = Maths.Lerp(ClosedPosition, OpenPosition, time / duration);
            yield return null;
        }
    }

    void ShowList(bool shown)
    {
        // Opening resets the position too, so a slide starts from below after an earlier one.
        ChannelContainerObject.Box.Offset = ClosedPosition;
        ChannelContainerObject.SetActive(shown);
        CurrentChannelView.SetActive(!shown);
    }
}
