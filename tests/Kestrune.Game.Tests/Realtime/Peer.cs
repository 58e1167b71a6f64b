/*
 * Plays a second player against the server by wrapping a room client and a chat socket that share
 * one set of cookies. The sending methods build room messages and pass them to the client, whose
 * callbacks append to two lists in order of arrival. Tests act through the first and assert on the
 * second, often on the exact list, so a new report changes what they see.
 */
using System.Net;

namespace Kestrune.Game.Tests.Realtime;

/// <summary>Another player, with real sockets but no scenes. It notes down what it is told.</summary>
public sealed class Peer : IRoomListener
{
    public Peer(string name, long account, Uri server, CookieContainer cookies)
    {
        (Name, Account) = (name, account);
        Client = new RoomClient(this);
        Client.SetNickname(name);
        Client.Connect(server, cookies, RoomProtocol.Version);
        Chat = new ChatSocket(server, cookies);
    }

    public string Name { get; }
    public long Account { get; }
    public RoomClient Client { get; }
    public ChatSocket Chat { get; }
    public List<string> Reports { get; } = [];
    public List<RoomMessage> Relayed { get; } = [];
    /// <summary>
    /// Read from the client at each use, so view numbers built from it depend on the id held at
    /// that moment.
    /// </summary>
    public int Id => Client.LocalPlayer.Id;
    public IEnumerable<string> Calls => Relayed.OfType<CallSent>().Select(call => call.Name);

    /// <summary>
    /// Each player numbers views in a block of its own, so serial must differ between one peer's
    /// objects. A room-owned object still takes its number from the spawning peer's block; only the
    /// owner field changes.
    /// </summary>
    public int Spawn(string template, bool forRoom = false, int serial = 1)
    {
        var view = Id * RoomProtocol.ViewsPerPlayer + serial;
        Client.Send(new ObjectSpawned(view, forRoom ? RoomProtocol.RoomOwner : Id, template, default, default));
        return view;
    }

    public void Call(int view, string name, params object?[] arguments) =>
        Client.Send(new CallSent(view, name, RoomValues.Pack(arguments), CallSent.Others, Buffered: false));

    public void CallBuffered(int view, string name, params object?[] arguments) =>
        Client.Send(new CallSent(view, name, RoomValues.Pack(arguments), CallSent.Others, Buffered: true));

    /// <summary>
    /// The whole array becomes one section, so this is the single-part case of StreamSections.
    /// </summary>
    public void Stream(int view, params object?[] values) => StreamSections(view, values);

    /// <summary>An update whose streamed parts each have a section of their own, in the parts' order.</summary>
    public void StreamSections(int view, params object?[][] sections)
    {
        var bytes = new List<byte>();
        foreach (var values in sections)
        {
            // Two length bytes precede each section, so parts of 3 and 5 bytes make 12 in all. A
            // packed section must fit in 65,535 bytes.
            var packed = RoomValues.Pack(values);
            bytes.AddRange(BitConverter.GetBytes((ushort)packed.Length));
            bytes.AddRange(packed);
        }
        Client.Send(new StreamSent(view, [.. bytes]));
    }

    public void OnJoinedLobby() => Reports.Add("lobby");

    public void OnJoinedRoom() => Reports.Add("joined");

    public void OnJoinRefused(string reason) => Reports.Add(reason);

    public void OnLeftRoom() => Reports.Add("left");

    public void OnDisconnected() => Reports.Add("disconnected");

    public void OnPlayerEntered(RoomPlayer player) => Reports.Add($"+{player.Nickname}");

    public void OnPlayerLeft(RoomPlayer player) => Reports.Add($"-{player.Nickname}");

    public void OnMasterChanged(RoomPlayer master) => Reports.Add($"master {master.Nickname}");

    // The client hands an update's message back for the next once it is told, so it is noted down as it was sent.
    public void OnRelayed(RoomMessage message) =>
        Relayed.Add(message is HeardStream heard ? new StreamSent(heard.ViewId, heard.Values.ToArray()) : message);

    public void OnRoomGone() { }
}
