using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Scripting;

/// <summary>A marked method, with the way to fill each of its parameters from a request.</summary>
sealed class ScriptHandler(MethodInfo method, ScriptAttribute script)
{
    readonly Func<ScriptCall, object?>[] binders = Array.ConvertAll(
        method.GetParameters(),
        parameter => BinderOf(parameter, script)
    );

    // A handler that takes no service can change only what its store holds, so a run begun on a reader and given up
    // when it tries a change leaves nothing behind. Whether it tried the last time says where the next run begins.
    readonly bool isStoreOnly = Array.TrueForAll(
        method.GetParameters(),
        parameter =>
            parameter.ParameterType == typeof(ScriptCall)
            || parameter.ParameterType == typeof(Character)
            || FormFields.CanRead(parameter.ParameterType)
    );
    volatile bool changedLastTime;

    public ScriptAttribute Script => script;

    /// <summary>Whether the next run should begin on a reader, beside the writer.</summary>
    public bool ReadsFirst => isStoreOnly && !changedLastTime;

    /// <summary>Notes whether the last run changed something, or wanted the writer.</summary>
    public void Changed(bool changed) => changedLastTime = changed;

    /// <summary>The handler's class and method, as an error names it.</summary>
    public string Name => $"{method.DeclaringType?.Name}.{method.Name}";

    public object? Invoke(ScriptCall call) =>
        method.Invoke(
            null,
            BindingFlags.DoNotWrapExceptions,
            null,
            Array.ConvertAll(binders, bind => bind(call)),
            null
        );

    static Func<ScriptCall, object?> BinderOf(ParameterInfo parameter, ScriptAttribute script)
    {
        var type = parameter.ParameterType;
        if (type == typeof(ScriptCall))
            return call => call;
        if (type == typeof(Character))
            return call => call.Character;
        if (!FormFields.CanRead(type))
            return call => call.Http.RequestServices.GetRequiredService(type);

        // A parameter is filled from the form field of its name, which the script's feature must declare.
        var name = parameter.Name!;
        if (!script.Fields.Contains(name))
            throw new InvalidOperationException($"{script.Path} has no field {name} in the contract.");
        var limits = parameter.GetCustomAttributes<ValidationAttribute>().ToList();
        return call =>
        {
            if (parameter.HasDefaultValue && !call.Form.Has(name))
                return parameter.DefaultValue;
            var value = call.Form.Get(name, type);
            Refusal.Unless(limits.TrueForAll(limit => limit.IsValid(value)));
            return value;
        };
    }
}
