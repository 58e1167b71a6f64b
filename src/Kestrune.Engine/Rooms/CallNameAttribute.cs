namespace Kestrune.Engine.Rooms;

/// <summary>
/// Marks a text that names a remote call's receiver. The build holds what is passed for it to be <c>nameof</c> a method
/// marked <see cref="RemoteCallAttribute"/> on one of the given classes (on any, when none is given), or a text marked
/// alike, so that a wrong or renamed receiver does not build.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class CallNameAttribute(params Type[] receivers) : Attribute
{
    public IReadOnlyList<Type> Receivers => receivers;
}
