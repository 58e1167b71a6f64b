/*
 * Shows one channel in a list and passes the player's choice of it to the screen that owns the
 * list. SetChannelInfo gives the row its identity and SetPlayerCount its crowding;
 * SetCurrentChannel then acts on what both stored, so they must run before a click. At character
 * select the choice goes to the enclosing CharSelChannelSelectScreen, elsewhere to the open
 * ChannelSelectScreen.
 */
namespace Kestrune.Game.Realtime.Channels;

/// <summary>One row of a channel list.</summary>
public sealed class CharSelChannelSlot : Component, IPressHandler
{
    public const string Template = "Prefab/UI/ChannelSlot";

    [Bound]
    public Label channelLabel,
        stateLabel;

    [Bound]
    public Image IconImage;

    public int channelCap;

    public int PlayerCount { get; private set; }
    public ChannelState channelState { get; private set; }
    public int channelNumber { get; private set; }
    public string channelString { get; private set; } = "";

    protected override void OnFirstFrame() =>
        FontChanger.ChangeFont(Owner.GetAllInChildren<Label>(), FontChanger.NOTO_SAN_CJKKR_Black);

    static bool IsAtCharacterSelect => SceneLoader.ActiveName == Scenes.CharacterSelect;

    public void SetChannelInfo(int number) => SetChannelInfo(ChannelNames.Town, number);

    /// <summary>
    /// The key and number are joined without a separator, so "Abc" and 3 give "Abc3"; selection
    /// passes this string on, not the caption.
    /// </summary>
    public void SetChannelInfo(string key, int number) =>
        (channelString, channelNumber, channelLabel.Text) = (
            key + number,
            number,
            ChannelStaticFunction.Caption(key, number)
        );

    public void SetPlayerCount(int count)
    {
        (PlayerCount, channelState) = (count, GameInformation.GetChannelState(count));
        IconImage.SetActive(true);
        IconImage.Sprite = CharSelChannelSelectScreen.IconOf(channelState);
        // The text key contains the enum member's name, as in channel_state_Full, so renaming a
        // member changes the key looked up.
        stateLabel.Text = Localization.Get($"channel_state_{channelState}");
    }

    public void SetCurrentChannel()
    {
        ActiveScreen.PlayButtonSFX();
        // Judged by the last count set, and before the list scrolls or collapses, so a refusal
        // leaves both as they were.
        if (channelState == ChannelState.Full)
        {
            Dialogs.Message("The channel is full.");
            return;
        }
        Scroller.IfExists()?.ScrollToTop();
        if (IsAtCharacterSelect)
            CollapseList()
                .IfExists()
                ?.SetCurrentChannel(channelString, channelNumber, PlayerCount, hasCurrentChannel: false);
        else
            Screens.Find<ChannelSelectScreen>().IfExists()?.SelectChannel(channelString);
    }

    public void StatRandomChannel()
    {
        if (IsAtCharacterSelect)
            CollapseList().IfExists()?.Random(channelNumber);
    }

    public void OnPointerDown(Pointer pointer) => ViewScrollSet(true);

    // A finger that the list has taken over is still down, and goes on scrolling.
    public void OnPointerUp(Pointer pointer) => ViewScrollSet(pointer.IsDown);

    public void OnPointerExit(Pointer pointer) => ViewScrollSet(true);

    ScrollView? Scroller => Owner.GetInParents<ScrollView>();

    void ViewScrollSet(bool vertical) => Scroller.IfExists()?.Vertical = vertical;

    /// <summary>
    /// Resets the channel container's button even when no enclosing screen is found, in which case
    /// the callers do nothing more.
    /// </summary>
    CharSelChannelSelectScreen? CollapseList()
    {
        ChannelContainer.Get.IfExists()?.ResetButton();
        return Owner.GetInParents<CharSelChannelSelectScreen>();
    }
}
