using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rooms;

/// <summary>A component on or under a networked object, with its view at hand.</summary>
public abstract class NetworkComponent : Component
{
    [NotCopied]
    NetworkView? view;

    /// <summary>The nearest view above it. An object that has none is given a local one.</summary>
    public NetworkView View => view ??= Owner.GetInParents<NetworkView>() ?? Owner.Add<NetworkView>();

    public bool IsMine => View.IsMine;

    /// <summary>Inside a remote call: who sent it.</summary>
    protected static RoomPlayer Sender => RemoteCalls.Sender;

    /// <inheritdoc cref="NetworkView.Call(string, To, ReadOnlySpan{object?})"/>
    public void Call([CallName] string name, To target, params ReadOnlySpan<object?> arguments) =>
        View.Call(name, target, arguments);

    /// <inheritdoc cref="NetworkView.Call(string, To, ReadOnlySpan{RoomValue})"/>
    [OverloadResolutionPriority(1)]
    public void Call([CallName] string name, To target, params ReadOnlySpan<RoomValue> arguments) =>
        View.Call(name, target, arguments);

    /// <inheritdoc cref="NetworkView.CallWithId(string, To, ReadOnlySpan{object?})"/>
    public void CallWithId([CallName] string name, To target, params ReadOnlySpan<object?> arguments) =>
        View.CallWithId(name, target, arguments);

    /// <inheritdoc cref="NetworkView.CallWithId(string, To, ReadOnlySpan{object?})"/>
    [OverloadResolutionPriority(1)]
    public void CallWithId([CallName] string name, To target, params ReadOnlySpan<RoomValue> arguments) =>
        View.CallWithId(name, target, arguments);
}
