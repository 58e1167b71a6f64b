namespace Kestrune.Engine.Rooms;

/// <summary>Sends and runs remote calls. One that cannot be run is logged and dropped.</summary>
public static class RemoteCalls
{
    static RoomPlayer? sender;

    /// <summary>Who sent the call that is running; the local player when a receiver is called directly.</summary>
    public static RoomPlayer Sender => sender ?? Multiplayer.LocalPlayer;

    internal static void Send(NetworkView view, string name, To target, ReadOnlySpan<object?> arguments)
    {
        var values = new object?[arguments.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = ToWire(arguments[i]);

        if ((target.Everyone || target.Peer is not null) && Multiplayer.InRoom && view.Id != 0)
            SendToPeers(view, name, target, values);
        if (target.Self)
            Run(view, name, values, Multiplayer.LocalPlayer);
    }

    internal static void Receive(NetworkView? view, CallSent call)
    {
        if (!view.Exists())
            Drop(call.Name, "its object is gone");
        else if (RoomValues.Unpack(call.Arguments) is not { } values)
            Drop(call.Name, "its arguments are malformed");
        else if (Multiplayer.Room?.FindPlayer(call.Sender) is { } from)
            Run(view, call.Name, values, from);
    }

    static void SendToPeers(NetworkView view, string name, To target, object?[] values)
    {
        // An id from an earlier room may belong to someone else's object in this one.
        if (NetworkObjects.IsListed(view) || !view.Exists())
            Multiplayer.Client.Send(
                new CallSent(
                    view.Id,
                    name,
                    RoomValues.Pack(values),
                    target.Peer?.Id ?? CallSent.Others,
                    target.Buffered
                )
            );
    }

    static void Run(NetworkView view, string name, object?[] values, RoomPlayer from)
    {
        var problem = "nothing on its object takes those arguments";
        var outer = sender;
        sender = from;
        foreach (var component in view.Owner.Components.ToArray())
        foreach (var receiver in CallReceiver.On(component, name))
        {
            if (!component.Exists() || receiver.Fit(values) is not { } arguments)
                continue;
            // What this client asks of itself needs no permission.
            var allowed = from.IsLocal || receiver.Mark.Allows(new IncomingCall(from, view, arguments));
            problem = allowed ? null : $"{from} may not send it";
            if (allowed)
                Log.Guard(() => receiver.Run(component, arguments));
            break;
        }
        sender = outer;
        if (problem is not null)
            Drop(name, problem);
    }

    static object? ToWire(object? value) =>
        value switch
        {
            Enum choice => Convert.ToInt32(choice),
            RoomPlayer player => new PlayerNumber(player.Id),
            IEnumerable<RoomPlayer> players => players.Select(player => new PlayerNumber(player.Id)).ToArray(),
            _ => value,
        };

    static void Drop(string name, string why) => Log.Warn($"The call \"{name}\" was dropped: {why}.");
}
