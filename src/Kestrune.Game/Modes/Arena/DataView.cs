namespace Kestrune.Game.Modes.Arena;

/// <summary>The component of a kind beside an object, or one added where the object's networked view stands.</summary>
public static class DataView<T>
    where T : Component, new()
{
    public static T Of(Component part) =>
        part.Get<T>().IfExists()
        ?? (part.Owner.GetInParents<NetworkView>().IfExists()?.Owner ?? part.Owner).GetOrAdd<T>();
}
