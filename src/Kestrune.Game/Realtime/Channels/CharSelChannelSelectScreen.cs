/*
 * Builds the channel chooser and keeps the channel that play will start in. The choice lives in
 * GameInformation.channelToConnect: CheckForPreviousChannel fills it from the saved record,
 * SetCurrentChannel changes it and passes it on to the record, and Random changes it alone. The
 * current channel's slot is updated with a choice, so that the button shows what will be joined.
 */
namespace Kestrune.Game.Realtime.Channels;

/// <summary>Shows and remembers the channel that play will start in.</summary>
public sealed class CharSelChannelSelectScreen : ActiveScreen
{
    const float ChooserWidth = 280;

    [Bound]
    public CharSelCurrentChannelSlot currentChannelSlot;

    /// <summary>Toggled by every choice.</summary>
    public SceneObject? channelSelectContainer;

    public CharSelChannelSlot[] channelSlots = [];

    public List<int> channelLists { get; private set; } = [];

    public static Sprite? IconOf(ChannelState state) => Art.Sprite(Bundle.Button, $"{state}");

    /// <summary>The current channel and its sliding list, at the lower left. The character selection's canvas lists it among its children.</summary>
    [Template(nameof(CharSelChannelSelectScreen))]
    public static CharSelChannelSelectScreen Chooser() =>
        Kit.Overlay<CharSelChannelSelectScreen>(s =>
            [
                Kit.Part<ChannelContainer>(container =>
                {
                    var list = Kit.List();
                    // ChannelParent makes its slots under this content, so it has to be set before
                    // the container's first frame, when the basic slots are made.
                    container.ParentTransform = list.Content;
                    s.currentChannelSlot = CurrentChannel(container.OpenChannel);
                    container.CurrentChannelView = Standing(s.currentChannelSlot.Owner.Named("CurrentChannel"));
                    // The back key runs ResetButton while the list is up, which hides the list and
                    // brings the current channel's button back.
                    container.ChannelContainerObject = Standing(
                        Kit.Panel(list)
                            .Padded(8)
                            .Sized(ChooserWidth + 24, 376)
                            .Named("ChannelList")
                            .OnBackKey(container.ResetButton)
                            .Hidden()
                    );
                    return Kit.Layer(container.CurrentChannelView, container.ChannelContainerObject);
                }),
            ]
        );

    /// <summary>
    /// Gives the button and the list the same foot, at the position where the slide ends; ShowList
    /// moves the list down to its closed position.
    /// </summary>
    static SceneObject Standing(SceneObject item)
    {
        item.Box.Pivot = Anchor.Bottom.Fraction;
        return item.At(ChannelContainer.OpenPosition.X, ChannelContainer.OpenPosition.Y);
    }

    static CharSelCurrentChannelSlot CurrentChannel(Action open) =>
        Kit.Part<CharSelCurrentChannelSlot>(s =>
            Kit.Button(
                    Tone.Slate,
                    open,
                    s.channelStatusImage = Kit.Icon(Icons.Channel, 36),
                    s.channelLabel = Kit.Label("Channel", Style.Strong).Aligned(Anchor.Left),
                    Kit.Icon(Icons.Up, 28)
                )
                .Sized(ChooserWidth, 60)
        );

    /// <summary>
    /// The tap is bound to the row's own SetCurrentChannel, so each instance chooses its own
    /// channel.
    /// </summary>
    [Template(CharSelChannelSlot.Template)]
    static CharSelChannelSlot Slot() =>
        Kit.Part<CharSelChannelSlot>(s =>
            Kit.Card(
                    s.IconImage = Kit.Icon(null, 36),
                    s.channelLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                    s.stateLabel = Kit.Label(Style.Muted)
                )
                .Spaced(8)
                .Tall(60)
                .OnTap(s.SetCurrentChannel)
        );

    /// <summary>
    /// Without a record, ReadOrCreate writes the default and returns null, and channelToConnect
    /// keeps the value it had.
    /// </summary>
    public void CheckForPreviousChannel() =>
        GameInformation.channelToConnect = ChannelInfo.ReadOrCreate() ?? GameInformation.channelToConnect;

    /// <summary>
    /// Numbers the slots by position from 1, so three slots become channels 1, 2 and 3; an empty
    /// array leaves the list empty.
    /// </summary>
    public void GetAllRooms()
    {
        channelLists = [.. Enumerable.Range(1, channelSlots.Length)];
        channelLists.ForEach(number => channelSlots[number - 1].SetChannelInfo(number));
    }

    public void OpenChannelContainer()
    {
        if (channelSelectContainer.Exists())
            channelSelectContainer.SetActive(!channelSelectContainer.Active);
    }

    public void SetCurrentChannel(string room, int number, int playerCount, bool hasCurrentChannel)
    {
        // This toggles rather than closes: a call with false while the container is hidden would
        // open it.
        if (!hasCurrentChannel)
            OpenChannelContainer();
        currentChannelSlot.SetChannelInfo(number, GameInformation.GetChannelState(playerCount));
        GameInformation.channelToConnect = room;
        // Replace writes only over an existing record, so a choice is remembered only once
        // CheckForPreviousChannel has had one created.
        ChannelInfo.Replace(room);
    }

    /// <summary>
    /// The caller picks the number. The record is left alone, so the next CheckForPreviousChannel
    /// brings back the channel saved before.
    /// </summary>
    public void Random(int number)
    {
        currentChannelSlot.SetData("Random ", number);
        GameInformation.channelToConnect = ChannelNames.Town + number;
    }

    public override void OnBack()
    {
        LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(true);
        base.OnBack();
    }
}
