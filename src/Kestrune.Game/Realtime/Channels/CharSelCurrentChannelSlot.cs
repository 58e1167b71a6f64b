/*
 * Shows a channel's caption and crowding icon and keeps its number; SetChannelInfo builds the
 * caption, then SetData writes all three.
 */
namespace Kestrune.Game.Realtime.Channels;

/// <summary>The chosen channel and how crowded it is.</summary>
public sealed class CharSelCurrentChannelSlot : Component
{
    [Bound]
    public Label channelLabel;

    [Bound]
    public Image channelStatusImage;

    public int channelNumber { get; private set; }

    public void SetChannelInfo(int number, ChannelState state) =>
        SetData(ChannelStaticFunction.Caption("Channel", number), number, state);

    /// <summary>
    /// Without a state the icon is the Smooth one, however crowded the channel is.
    /// </summary>
    public void SetData(string text, int number, ChannelState state = ChannelState.Smooth) =>
        (channelLabel.Text, channelNumber, channelStatusImage.Sprite) = (
            text,
            number,
            CharSelChannelSelectScreen.IconOf(state)
        );
}
