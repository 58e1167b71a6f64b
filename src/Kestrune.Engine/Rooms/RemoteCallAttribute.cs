namespace Kestrune.Engine.Rooms;

/// <summary>A call as a sender rule sees it. The arguments already fit the receiver's parameters.</summary>
public readonly record struct IncomingCall(RoomPlayer Sender, NetworkView View, IReadOnlyList<object?> Arguments);

/// <summary>Says who may send a call. The game adds its own, such as a party's leader.</summary>
public interface ISenderRule
{
    static abstract bool Allows(IncomingCall call);
}

/// <summary>The player who runs the object that the call is on.</summary>
public sealed class FromOwner : ISenderRule
{
    public static bool Allows(IncomingCall call) => call.Sender == call.View.Controller;
}

public sealed class FromMaster : ISenderRule
{
    public static bool Allows(IncomingCall call) => call.Sender == Multiplayer.Room?.Master;
}

/// <summary>Lets anyone in the room call this method by name, on a component beside a <see cref="NetworkView"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class RemoteCallAttribute : Attribute
{
    internal virtual bool Allows(IncomingCall call) => true;
}

/// <summary>A remote call that is dropped unless the rule allows its sender.</summary>
public sealed class RemoteCallAttribute<TRule> : RemoteCallAttribute
    where TRule : ISenderRule
{
    internal override bool Allows(IncomingCall call) => TRule.Allows(call);
}

/// <summary>A remote call that is dropped unless one of the rules allows its sender.</summary>
public sealed class RemoteCallAttribute<TRule, TOrRule> : RemoteCallAttribute
    where TRule : ISenderRule
    where TOrRule : ISenderRule
{
    internal override bool Allows(IncomingCall call) => TRule.Allows(call) || TOrRule.Allows(call);
}
