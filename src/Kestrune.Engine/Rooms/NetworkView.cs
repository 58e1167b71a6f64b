using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rooms;

/// <summary>Gives a template's root an identity in the room. On a copy made locally it has id 0 and is the player's own.</summary>
public sealed class NetworkView : Component
{
    [NotCopied]
    int id;

    [NotCopied]
    RoomPlayer? player;

    public int Id => id;

    /// <summary>Whose it is; none for an object of the room.</summary>
    public RoomPlayer? Player => id == 0 ? Multiplayer.LocalPlayer : player;

    /// <summary>Who runs it: its player, or for an object of the room whoever is master now.</summary>
    public RoomPlayer? Controller => Player ?? Multiplayer.Room?.Master;

    public bool IsMine => Controller is { IsLocal: true };

    /// <summary>Whether whoever runs it is still in the room.</summary>
    public bool IsControllerPresent =>
        Controller is { } controller && Multiplayer.Room?.FindPlayer(controller.Id) == controller;

    internal int OwnerId => Player?.Id ?? RoomProtocol.RoomOwner;

    public static NetworkView? Find(int viewId) => NetworkObjects.Find(viewId);

    /// <summary>Runs the remote call of this name on this object's copies. The local copy's runs at once.</summary>
    public void Call([CallName] string name, To target, params ReadOnlySpan<object?> arguments) =>
        RemoteCalls.Send(this, name, target, arguments);

    /// <summary>As <see cref="Call(string, To, ReadOnlySpan{object?})"/>, with numbers and vectors unboxed all the way.</summary>
    [OverloadResolutionPriority(1)]
    public void Call([CallName] string name, To target, params ReadOnlySpan<RoomValue> arguments) =>
        RemoteCalls.Send(this, name, target, arguments);

    /// <summary>As <see cref="Call(string, To, ReadOnlySpan{object?})"/>, with this object's id added as the last argument.</summary>
    public void CallWithId([CallName] string name, To target, params ReadOnlySpan<object?> arguments) =>
        RemoteCalls.Send(this, name, target, arguments, withId: true);

    /// <inheritdoc cref="CallWithId(string, To, ReadOnlySpan{object?})"/>
    [OverloadResolutionPriority(1)]
    public void CallWithId([CallName] string name, To target, params ReadOnlySpan<RoomValue> arguments) =>
        RemoteCalls.Send(this, name, target, arguments, withId: true);

    public void RemoveBufferedCalls()
    {
        if (NetworkObjects.IsListed(this))
            Multiplayer.Client.Send(new CallsRemoved(id));
    }

    internal void Bind(int viewId, RoomPlayer? ownedBy) => (id, player) = (viewId, ownedBy);

    protected override void OnDestroy() => NetworkObjects.NoteDestroyed(this);
}
