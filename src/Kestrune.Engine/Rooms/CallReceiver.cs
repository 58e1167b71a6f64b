using System.Reflection;

namespace Kestrune.Engine.Rooms;

/// <summary>A method marked as a remote call.</summary>
sealed class CallReceiver(MethodInfo method, RemoteCallAttribute mark)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, Dictionary<string, CallReceiver[]>> byClass = [];

    readonly ParameterInfo[] parameters = method.GetParameters();

    public RemoteCallAttribute Mark => mark;

    public static ReadOnlySpan<CallReceiver> On(Component component, string name)
    {
        var type = component.GetType();
        if (!byClass.TryGetValue(type, out var receivers))
            byClass[type] = receivers = Methods(type)
                .Where(found => found.IsDefined(typeof(RemoteCallAttribute)))
                .GroupBy(found => found.Name)
                .ToDictionary(
                    named => named.Key,
                    named =>
                        named
                            .Select(found => new CallReceiver(found, found.GetCustomAttribute<RemoteCallAttribute>()!))
                            .ToArray()
                );
        return receivers.GetValueOrDefault(name);
    }

    /// <returns>The values as the method takes them, or null if they do not fit.</returns>
    public object?[]? Fit(ReadOnlySpan<object?> values)
    {
        if (values.Length > parameters.Length)
            return null;
        var fitted = new object?[parameters.Length];
        for (var i = 0; i < fitted.Length; i++)
        {
            var parameter = parameters[i];
            if (i >= values.Length && parameter.HasDefaultValue)
                fitted[i] = parameter.DefaultValue;
            else if (i >= values.Length || (fitted[i] = Fit(values[i], parameter.ParameterType)) is null)
                return null;
        }
        return fitted;
    }

    /// <summary>A receiver that is an iterator is started as a task of its component.</summary>
    public void Run(Component component, object?[] arguments)
    {
        if (method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator steps)
            component.StartTask(steps);
    }

    // No receiver is ever handed a null: an absent text arrives empty.
    static object? Fit(object? value, Type wanted) =>
        value switch
        {
            null => wanted == typeof(string) ? "" : null,
            int number when wanted == typeof(float) => (float)number,
            int number when wanted.IsEnum => Enum.ToObject(wanted, number),
            string?[] texts when wanted == typeof(string[]) => Array.ConvertAll(texts, text => text ?? ""),
            PlayerNumber player when wanted == typeof(RoomPlayer) => Resolve(player),
            PlayerNumber[] players when wanted == typeof(RoomPlayer[]) => players
                .Select(Resolve)
                .OfType<RoomPlayer>()
                .ToArray(),
            _ => value.GetType() == wanted ? value : null,
        };

    static RoomPlayer? Resolve(PlayerNumber player) => Multiplayer.Room?.FindPlayer(player.Id);

    static IEnumerable<MethodInfo> Methods(Type? type) =>
        type is null ? [] : type.GetMethods(Declared).Concat(Methods(type.BaseType));
}
