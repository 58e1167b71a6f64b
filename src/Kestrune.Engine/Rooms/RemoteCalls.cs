namespace Kestrune.Engine.Rooms;

/// <summary>
/// Sends and runs remote calls. One that cannot be run is logged and dropped. A call that no receiver takes is a fault
/// of the game's and fails a test as an escaped exception does; a refused sender or a vanished object is not.
/// </summary>
public static class RemoteCalls
{
    static readonly CallArguments heard = new();
    static RoomPlayer? sender;

    /// <summary>Who sent the call that is running; the local player when a receiver is called directly.</summary>
    public static RoomPlayer Sender => sender ?? Multiplayer.LocalPlayer;

    // The arguments of a call to the others are packed here, straight from the caller's, and kept for the next.
    static readonly MemoryStream packed = new();
    static readonly BinaryWriter packer = new(packed);

    /// <param name="withId">Adds the view's id as the last argument, as many of the game's calls end.</param>
    internal static void Send(
        NetworkView view,
        string name,
        To target,
        ReadOnlySpan<object?> arguments,
        bool withId = false
    )
    {
        if ((target.Everyone || target.Peer is not null) && Multiplayer.InRoom && view.Id != 0)
            SendToPeers(view, name, target, arguments, withId);
        if (!target.Self)
            return;
        var values = new object?[arguments.Length + (withId ? 1 : 0)];
        for (var i = 0; i < arguments.Length; i++)
            values[i] = ToWire(arguments[i]);
        if (withId)
            values[^1] = view.Id;
        Run(view, name, values, Multiplayer.LocalPlayer);
    }

    internal static void Receive(NetworkView? view, CallSent call)
    {
        if (!view.Exists())
            Drop(call.Name, "its object is gone");
        else if (heard.IsInUse)
        {
            // Heard while running another: read apart, so that the first keeps its values.
            if (RoomValues.Unpack(call.Arguments) is not { } values)
                Fault(call.Name, "its arguments are malformed");
            else if (Multiplayer.Room?.FindPlayer(call.Sender) is { } from)
                Run(view, call.Name, values, from);
        }
        else if (!heard.TryRead(call.Arguments))
            Fault(call.Name, "its arguments are malformed");
        else
            try
            {
                if (Multiplayer.Room?.FindPlayer(call.Sender) is { } from)
                    Run(view, call.Name, heard.Values, from);
            }
            finally
            {
                heard.Release();
            }
    }

    static void SendToPeers(NetworkView view, string name, To target, ReadOnlySpan<object?> arguments, bool withId)
    {
        // An id from an earlier room may belong to someone else's object in this one.
        if (!NetworkObjects.IsListed(view) && view.Exists())
            return;
        packed.SetLength(0);
        foreach (var argument in arguments)
            RoomValues.Write(packer, ToWire(argument));
        if (withId)
            RoomValues.Write(packer, view.Id);
        packer.Flush();
        var values = packed.GetBuffer().AsSpan(0, (int)packed.Length);
        Multiplayer.Client.Send(
            CallSent.Pack(view.Id, name, values, target.Peer?.Id ?? CallSent.Others, target.Buffered)
        );
    }

    static void Run(NetworkView view, string name, ReadOnlySpan<object?> values, RoomPlayer from)
    {
        var taken = false;
        var allowed = false;
        var outer = sender;
        sender = from;
        // A receiver may add or remove components, so they are taken as they stand now.
        using (var standing = view.Owner.Components.Snapshot())
            foreach (var component in standing.Items)
            foreach (var receiver in CallReceiver.On(component, name))
            {
                if (!component.Exists() || receiver.Fit(values) is not { } arguments)
                    continue;
                // What this client asks of itself needs no permission.
                (taken, allowed) = (
                    true,
                    from.IsLocal || receiver.Mark.Allows(new IncomingCall(from, view, arguments))
                );
                if (allowed)
                    Log.Guard(
                        static call => call.Receiver.Run(call.Component, call.Arguments),
                        (Receiver: receiver, Component: component, Arguments: arguments)
                    );
                break;
            }
        sender = outer;
        if (!taken)
            Fault(name, $"nothing on {view.Owner.Name} takes {Describe(values)}");
        else if (!allowed)
            Drop(name, $"{from} may not send it");
    }

    static string Describe(ReadOnlySpan<object?> values) =>
        values.Length == 0
            ? "no arguments"
            : $"({string.Join(", ", values.ToArray().Select(value => value?.GetType().Name ?? "null"))})";

    static object? ToWire(object? value) =>
        value switch
        {
            Enum choice => Convert.ToInt32(choice),
            RoomPlayer player => new PlayerNumber(player.Id),
            IEnumerable<RoomPlayer> players => players.Select(player => new PlayerNumber(player.Id)).ToArray(),
            _ => value,
        };

    static void Drop(string name, string why) => Log.Warn($"The call \"{name}\" was dropped: {why}.");

    static void Fault(string name, string why) => Log.Escape(new DroppedCallException(name, why));
}
