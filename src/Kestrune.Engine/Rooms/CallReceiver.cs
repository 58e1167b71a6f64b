/*
 * Finds the methods of a component's class that are marked as remote calls and runs one with the
 * values of a call. On gives the candidates for a name, and Fits then tests the values against one
 * candidate's parameters. Boxed and Run come after a successful Fits, because they index and cast
 * on the strength of it. Run goes through a delegate that Compile builds from expression trees,
 * with Read and Default supplying each argument. Candidates are cached by the component's runtime
 * type.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kestrune.Engine.Rooms;

/// <summary>
/// A method marked as a remote call. It is compiled at its first call into one that reads its arguments straight from
/// the values held for it, so that running it boxes nothing and makes no array.
/// </summary>
sealed class CallReceiver(MethodInfo method, RemoteCallAttribute mark)
{
    /// <summary>
    /// DeclaredOnly leaves base classes out, so Methods asks at each level, which also reaches
    /// their private methods.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// By runtime type, then by method name. The array holds overloads, and an inherited method has
    /// a separate receiver, compiled separately, for each class it is looked up on.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, CallReceiver[]>> byClass = [];

    // What reads each type of parameter; any other is read as an object of exactly its type.
    static readonly Dictionary<Type, string> readers = new()
    {
        [typeof(bool)] = nameof(CallArguments.Bool),
        [typeof(int)] = nameof(CallArguments.Int),
        [typeof(float)] = nameof(CallArguments.Float),
        [typeof(string)] = nameof(CallArguments.Text),
        [typeof(Vector2)] = nameof(CallArguments.Vector2),
        [typeof(Vector3)] = nameof(CallArguments.Vector3),
        [typeof(Quaternion)] = nameof(CallArguments.Rotation),
        [typeof(PlayerNumber)] = nameof(CallArguments.Player),
        [typeof(RoomPlayer)] = nameof(CallArguments.RoomPlayer),
        [typeof(string[])] = nameof(CallArguments.Texts),
        [typeof(RoomPlayer[])] = nameof(CallArguments.Players),
    };

    readonly ParameterInfo[] parameters = method.GetParameters();
    Func<Component, CallArguments, object?>? compiled;

    public RemoteCallAttribute Mark => mark;

    /// <summary>
    /// Optional parameters count too, so a sender rule reading through FittedArguments also sees
    /// the defaults of arguments that were not sent.
    /// </summary>
    public int Arity => parameters.Length;

    public static ReadOnlySpan<CallReceiver> On(Component component, string name)
    {
        var type = component.GetType();
        // A class without marked methods is stored as an empty dictionary, so reflection runs once
        // per class either way.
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
        // An unknown name gives a null array, which converts to an empty span.
        return receivers.GetValueOrDefault(name);
    }

    /// <summary>Whether the values fit the parameters: an int may widen to a float or name an enum's member.</summary>
    public bool Fits(CallArguments arguments)
    {
        var values = arguments.Values;
        if (values.Length > parameters.Length)
            return false;
        // The loop runs over parameters, not values, to catch missing ones. For (int a, float b =
        // 1), the values [5] and [5, 2] fit, while [] fails because a has no default.
        for (var i = 0; i < parameters.Length; i++)
            if (i >= values.Length ? !parameters[i].HasDefaultValue : !Fits(values[i], parameters[i].ParameterType))
                return false;
        return true;
    }

    /// <summary>A receiver that is an iterator is started as a task of its component.</summary>
    public void Run(Component component, CallArguments arguments)
    {
        // A void method yields null here and starts nothing. An iterator has already taken its
        // parameters when the call returns, so the arguments can be released while its task still
        // runs.
        if ((compiled ??= Compile())(component, arguments) is IEnumerator steps)
            component.StartTask(steps);
    }

    /// <summary>A value as this receiver takes it, boxed: what its sender rule sees.</summary>
    public object? Boxed(CallArguments arguments, int index)
    {
        var parameter = parameters[index];
        if (index >= arguments.Count)
            return parameter.DefaultValue;
        var value = arguments.Values[index];
        var wanted = parameter.ParameterType;
        // Mirrors what the compiled call passes, so the rule judges the same values: an int 3 sent
        // for a float shows as 3f, and for an enum as its member. Null can only mean an absent
        // text, since Fits accepts it for string alone.
        return value.Kind switch
        {
            RoomValueKind.Null => "",
            RoomValueKind.Int when wanted == typeof(float) => value.Float,
            RoomValueKind.Int when wanted.IsEnum => Enum.ToObject(wanted, value.Int),
            RoomValueKind.Player when wanted == typeof(RoomPlayer) => arguments.RoomPlayer(index),
            RoomValueKind.Object when wanted == typeof(string[]) => arguments.Texts(index),
            RoomValueKind.Object when wanted == typeof(RoomPlayer[]) => arguments.Players(index),
            _ => value.Boxed(),
        };
    }

    // No receiver is ever handed a null: an absent text arrives empty.
    static bool Fits(in RoomValue value, Type wanted) =>
        value.Kind switch
        {
            RoomValueKind.Null => wanted == typeof(string),
            RoomValueKind.Bool => wanted == typeof(bool),
            RoomValueKind.Int => wanted == typeof(int) || wanted == typeof(float) || wanted.IsEnum,
            RoomValueKind.Float => wanted == typeof(float),
            RoomValueKind.Vector2 => wanted == typeof(Vector2),
            RoomValueKind.Vector3 => wanted == typeof(Vector3),
            RoomValueKind.Rotation => wanted == typeof(Quaternion),
            RoomValueKind.Player when wanted == typeof(RoomPlayer) => CallArguments.Resolve(value.Player) is not null,
            RoomValueKind.Player => wanted == typeof(PlayerNumber),
            _ => value.Reference switch
            {
                string?[] when wanted == typeof(string[]) => true,
                PlayerNumber[] when wanted == typeof(RoomPlayer[]) => true,
                var found => found!.GetType() == wanted,
            },
        };

    /// <summary>
    /// For M(int a, float b = 1) on class C this builds the equivalent of
    /// ((C)component).M(arguments.Int(0), 1 &lt; arguments.Count ? arguments.Float(1) : 1f).
    /// </summary>
    Func<Component, CallArguments, object?> Compile()
    {
        var component = Expression.Parameter(typeof(Component), "component");
        var arguments = Expression.Parameter(typeof(CallArguments), "arguments");
        var read = new Expression[parameters.Length];
        for (var i = 0; i < read.Length; i++)
        {
            var parameter = parameters[i];
            var value = Read(arguments, i, parameter.ParameterType);
            // Only the chosen branch is evaluated, so the slot of an unsent value is not read.
            // Both branches must have the same type, which is why Read and Default each end in the
            // parameter's own type.
            read[i] = parameter.HasDefaultValue
                ? Expression.Condition(
                    Expression.LessThan(
                        Expression.Constant(i),
                        Expression.Property(arguments, nameof(CallArguments.Count))
                    ),
                    value,
                    Default(parameter)
                )
                : value;
        }
        Expression call = Expression.Call(
            method.IsStatic ? null : Expression.Convert(component, method.DeclaringType!),
            method,
            read
        );
        // The delegate must return an object, so a void call is followed by a null constant.
        var body =
            method.ReturnType == typeof(void)
                ? (Expression)Expression.Block(call, Expression.Constant(null, typeof(object)))
                : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<Component, CallArguments, object?>>(body, component, arguments).Compile();
    }

    /// <summary>
    /// An enum is read as an int and converted. A type missing from readers comes through Reference
    /// as an object, and the cast holds because Fits required exactly that type.
    /// </summary>
    static Expression Read(ParameterExpression arguments, int index, Type wanted)
    {
        var reader = wanted.IsEnum
            ? nameof(CallArguments.Int)
            : readers.GetValueOrDefault(wanted, nameof(CallArguments.Reference));
        Expression value = Expression.Call(arguments, reader, null, Expression.Constant(index));
        return value.Type == wanted ? value : Expression.Convert(value, wanted);
    }

    /// <summary>
    /// DefaultValue is also null for a struct declared with "= default", such as a Vector3, and
    /// Expression.Default then gives its zero value.
    /// </summary>
    static Expression Default(ParameterInfo parameter) =>
        parameter.DefaultValue is { } value
            ? Expression.Convert(Expression.Constant(value), parameter.ParameterType)
            : (Expression)Expression.Default(parameter.ParameterType);

    /// <summary>
    /// Goes from the most derived class up to object, so On lists a derived class's overloads
    /// before inherited ones.
    /// </summary>
    static IEnumerable<MethodInfo> Methods(Type? type) =>
        type is null ? [] : type.GetMethods(Declared).Concat(Methods(type.BaseType));
}
