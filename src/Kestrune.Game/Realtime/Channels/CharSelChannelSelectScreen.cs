namespace Kestrune.Game.Realtime.Channels;

/// <summary>Shows and remembers the channel that play will start in.</summary>
public sealed partial class CharSelChannelSelectScreen : ActiveScreen
{
    [Bound]
    public CharSelCurrentChannelSlot currentChannelSlot;

    /// <summary>Toggled by every choice.</summary>
    public SceneObject? channelSelectContainer;

    public CharSelChannelSlot[] channelSlots = [];

    public List<int> channelLists { get; private set; } = [];

    public void CheckForPreviousChannel() =>
        GameInformation.channelToConnect = ChannelInfo.ReadOrCreate() ?? GameInformation.channelToConnect;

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
        if (!hasCurrentChannel)
            OpenChannelContainer();
        currentChannelSlot.SetChannelInfo(number, GameInformation.GetChannelState(playerCount));
        GameInformation.channelToConnect = room;
        ChannelInfo.Replace(room);
    }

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
