/*
 * Lists the channels with their player counts and asks before a move to another one. Showing it
 * resets the basic slots and requests the counts from the server; OnUpdate meanwhile compares the
 * client's room list with the last one taken and refreshes the slots when it is a new object. Both
 * sources write into the same slots of the base class, and the server's answer clears infos so
 * that the room list is laid over it again. SelectChannel takes a slot's key and only opens the
 * question, which carries the channel number.
 */
namespace Kestrune.Game.Realtime.Channels;

/// <summary>The hubs' screen for moving to another channel.</summary>
public sealed class ChannelSelectScreen : ChannelParent
{
    public const string Panel = ScreenNames.CHANNEL_SELECT_SCREEN_STRING;

    const int HighestOpenCap = 99;

    [Template("Prefab/UI/" + Panel)]
    static ChannelSelectScreen Screen() =>
        Kit.Modal<ChannelSelectScreen>(s =>
        {
            var list = Kit.List();
            s.ParentTransform = list.Content;
            // Its rows stand above the chat's band at the foot of the screen, which keeps a press while the chat shows.
            return Kit.Window("Select Channel", Kit.Label("Players meet only within a channel.", Style.Muted), list)
                .Sized(480, 440)
                .Pinned(Anchor.Top, 0, -20)
                .Closable(s.OnCloseButtonClick);
        });

    public override void Show()
    {
        // Init clears firetLoad, so this showing may offer a channel once more, and the basic
        // slots read 0 until counts arrive.
        Init(reportsStatus: false);
        base.Show();
        StartTask(ChannelLoad());
    }

    /// <summary>
    /// With "Channel7" to connect to, the slots are filled up to 7 even if channel 2 is the
    /// busiest, provided the reply holds that many records.
    /// </summary>
    public IEnumerator ChannelLoad() => LoadPlainText(atLeast: ChannelNames.NumberOf(GameInformation.channelToConnect));

    public IEnumerator OLD_ChannelLoad() => LoadPlainText(atLeast: 0);

    /// <summary>
    /// Reads the counts from named reply fields instead of text split at '@' and commas, and fills
    /// no further than the busiest channel.
    /// </summary>
    public IEnumerator renew_ChannelLoad()
    {
        yield return Request
            .To(Script.Channels.ChannelStatus)
            .With((Script.Channels.Field.First, 1), (Script.Channels.Field.Last, MaxChannelCount))
            .OnSuccess(reply =>
                ShowCounts(
                    [
                        .. reply[Script.Channels.Reply.Channels]
                            .Select(entry =>
                                (entry[Script.Channels.Reply.Number].Int, entry[Script.Channels.Reply.Players].Int)
                            ),
                    ],
                    atLeast: 0
                )
            );
        Screens.Back(LoadingWindowScreen.Panel2);
    }

    public void SelectChannel(string key)
    {
        // A chat that blocks touches drops the tap; with no chat present the pattern does not
        // match and the tap goes through.
        if (
            ChatUI.chatUi.IfExists() is { isAbleToTouchObject: false }
            || !ChannelObjects.TryGetValue(key, out var slot)
        )
            return;
        // A cap of 99 still gets the question, 100 gets the message.
        if (slot.channelCap > HighestOpenCap)
        {
            Dialogs.Message("Selected channel is full.");
            return;
        }
        var name = ChannelStaticFunction.Caption("Channel", slot.channelNumber);
        if (Dialogs.Ask("Do you wish to move to", $"'{name}'").IfExists() is { } question)
            (question.IsChannelChange, question.ChannelNumber) = (true, slot.channelNumber);
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        // Outside a hub the back action only sounds, and the screen stays open.
        if (!SceneRooms.IsInHub)
            return;
        LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(true);
        base.OnBack();
    }

    // The tap sounds twice: once here and once in the back action.
    public void OnCloseButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    protected override void OnUpdate()
    {
        if (!Multiplayer.IsConnected)
        {
            SceneRooms.Dial();
            return;
        }
        // The client makes a new list whenever a count changes.
        if (ReferenceEquals(infos, Multiplayer.RoomList))
            return;
        infos = Multiplayer.RoomList;
        // Once a showing, the first quiet channel is offered.
        if (infos.Count > 0 && !firetLoad)
        {
            // An empty room list does not use up the offer, since firetLoad stays false until a
            // list with a room arrives.
            StartTask(InitChannel());
            firetLoad = true;
        }
        OnChannelAction();
    }

    IEnumerator LoadPlainText(int atLeast)
    {
        yield return LegacyRequest
            .Bare(Script.Channels.ChannelCounts)
            .WithCharacter()
            .SignedOver(WireSettings.BootPassCode, GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer)
            .With((Script.Channels.Field.First, 1), (Script.Channels.Field.Last, MaxChannelCount))
            .OnReply(reply => ShowCounts([.. reply.Split('@').Select(ReadRecord)], atLeast));
        Screens.Back(LoadingWindowScreen.Panel2);
    }

    /// <summary>Fills the slots up to the busiest channel's, taking the records by position.</summary>
    void ShowCounts(List<(int Number, int Players)> records, int atLeast)
    {
        // The prepended pair answers for an empty list, and as MaxBy keeps the first of equals,
        // busiest is 0 when nobody plays.
        var busiest = records.Prepend((Number: 0, Players: 0)).MaxBy(record => record.Players).Number;
        // Players of 3, 40 and 5 in channels 1 to 3 give busiest 2, so slots 1 and 2 are filled;
        // an atLeast of 7 is cut to the 3 records, which keeps the index below in range.
        var last = Math.Min(Math.Max(busiest, atLeast), Math.Min(records.Count, MaxChannelCount));
        for (var number = 1; number <= last; number++)
            SlotOf(number).SetPlayerCount(records[number - 1].Players);
        // Null no longer matches the client's list, so the next connected OnUpdate takes that list
        // again.
        infos = null;
    }

    /// <summary>
    /// A missing or unreadable field counts as 0: "3,12" gives (3, 12) and "3" gives (3, 0).
    /// </summary>
    static (int, int) ReadRecord(string record)
    {
        var fields = record.Split(',');
        return (Field(0), Field(1));

        int Field(int index) => int.TryParse(fields.ElementAtOrDefault(index), out var value) ? value : 0;
    }
}
