using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rooms;

/// <summary>
/// Sends and runs remote calls. One that cannot be run is logged and dropped. A call that no receiver takes is a fault
/// of the game's and fails a test as an escaped exception does; a refused sender or a vanished object is not.
/// </summary>
public static class RemoteCalls
{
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
        var values = CallArguments.Take();
        foreach (var argument in arguments)
            values.Add(RoomValue.Of(ToWire(argument)));
        Send(view, name, target, values, withId);
    }

    /// <inheritdoc cref="Send(NetworkView, string, To, ReadOnlySpan{object?}, bool)"/>
    internal static void Send(
        NetworkView view,
        string name,
        To target,
        ReadOnlySpan<RoomValue> arguments,
        bool withId = false
    )
    {
        var values = CallArguments.Take();
        foreach (var argument in arguments)
            values.Add(argument);
        Send(view, name, target, values, withId);
    }

    static void Send(NetworkView view, string name, To target, CallArguments values, bool withId)
    {
        if (withId)
            values.Add(view.Id);
        try
        {
            if ((target.Everyone || target.Peer is not null) && Multiplayer.InRoom && view.Id != 0)
                SendToPeers(view, name, target, values.Values);
            if (target.Self)
                Run(view, name, values, Multiplayer.LocalPlayer);
        }
        finally
        {
            values.Release();
        }
    }

    internal static void Receive(NetworkView? view, CallSent call)
    {
        if (!view.Exists())
        {
            Drop(call.Name, "its object is gone");
            return;
        }
        var values = CallArguments.Take();
        try
        {
            if (!values.TryRead(call.Arguments))
                Fault(call.Name, "its arguments are malformed");
            else if (Multiplayer.Room?.FindPlayer(call.Sender) is { } from)
                Run(view, call.Name, values, from);
        }
        finally
        {
            values.Release();
        }
    }

    static void SendToPeers(NetworkView view, string name, To target, ReadOnlySpan<RoomValue> values)
    {
        // An id from an earlier room may belong to someone else's object in this one.
        if (!NetworkObjects.IsListed(view) && view.Exists())
            return;
        packed.SetLength(0);
        foreach (var value in values)
            RoomValues.WriteValue(packer, value);
        packer.Flush();
        Multiplayer.Client.Send(
            CallSent.Pack(
                view.Id,
                name,
                packed.GetBuffer().AsSpan(0, (int)packed.Length),
                target.Peer?.Id ?? CallSent.Others,
                target.Buffered
            )
        );
    }

    static void Run(NetworkView view, string name, CallArguments values, RoomPlayer from)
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
                if (!component.Exists() || !receiver.Fits(values))
                    continue;
                values.Fitted.Receiver = receiver;
                // What this client asks of itself needs no permission.
                (taken, allowed) = (
                    true,
                    from.IsLocal || receiver.Mark.Allows(new IncomingCall(from, view, values.Fitted))
                );
                if (allowed)
                    Log.Guard(
                        static call => call.Receiver.Run(call.Component, call.Values),
                        (Receiver: receiver, Component: component, Values: values)
                    );
                break;
            }
        sender = outer;
        if (!taken)
            Fault(name, $"nothing on {view.Owner.Name} takes {Describe(values.Values)}");
        else if (!allowed)
            Drop(name, $"{from} may not send it");
    }

    static string Describe(ReadOnlySpan<RoomValue> values)
    {
        if (values.Length == 0)
            return "no arguments";
        var names = new string[values.Length];
        for (var i = 0; i < names.Length; i++)
            names[i] = values[i].Boxed()?.GetType().Name ?? "null";
        return $"({string.Join(", ", names)})";
    }

    /// <summary>A value of any type that a call carries, as the call holds it: numbers and vectors are not boxed.</summary>
    public static RoomValue Value<T>(T value)
    {
        if (typeof(T) == typeof(bool))
            return Unsafe.As<T, bool>(ref value);
        if (typeof(T) == typeof(int))
            return Unsafe.As<T, int>(ref value);
        if (typeof(T) == typeof(float))
            return Unsafe.As<T, float>(ref value);
        if (typeof(T) == typeof(Vector2))
            return Unsafe.As<T, Vector2>(ref value);
        if (typeof(T) == typeof(Vector3))
            return Unsafe.As<T, Vector3>(ref value);
        if (typeof(T) == typeof(Quaternion))
            return Unsafe.As<T, Quaternion>(ref value);
        return RoomValue.Of(ToWire(value));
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

    static void Fault(string name, string why) => Log.Escape(new DroppedCallException(name, why));
}
