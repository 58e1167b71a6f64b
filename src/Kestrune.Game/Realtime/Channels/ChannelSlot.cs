/*
 * Shows one channel as a captioned row, where SetChannelInfo sets the identity and the two status
 * methods switch the lamps through Light.
 */
namespace Kestrune.Game.Realtime.Channels;

/// <summary>An older row of the channel list, with one lamp for free and one for busy.</summary>
public sealed class ChannelSlot : Component
{
    [Bound]
    public Label channelLabel;

    [Bound]
    public SceneObject redStatusImage,
        greenStatusImage;

    public int channelNumber { get; private set; }
    public string channelString { get; private set; } = "";

    /// <summary>
    /// The caption comes from the room's name alone, so the number passed has to agree with it.
    /// </summary>
    public void SetChannelInfo(string room, int number) =>
        (channelString, channelNumber, channelLabel.Text) = (
            room,
            number,
            ChannelStaticFunction.TranslationChannelName(room, isShort: false)
        );

    public void SetChannelAvailable() => Light(isFree: true);

    public void SetChannelBusy() => Light(isFree: false);

    /// <summary>
    /// One flag drives both lamps, so a call lights one and puts out the other.
    /// </summary>
    void Light(bool isFree)
    {
        greenStatusImage.SetActive(isFree);
        redStatusImage.SetActive(!isFree);
    }
}
