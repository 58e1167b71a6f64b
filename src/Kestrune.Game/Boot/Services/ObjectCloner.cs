namespace Kestrune.Game.Boot.Services;

public static class ObjectCloner
{
    /// <summary>A deep copy of a record. Scene objects and components are no records.</summary>
    public static T Clone<T>(T source) =>
        typeof(T).IsAssignableTo(typeof(SceneItem))
            ? throw new ArgumentException("The type must be serializable.", nameof(source))
            : DeepCopy.Of(source);
}
