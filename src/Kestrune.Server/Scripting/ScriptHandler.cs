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

    public ScriptAttribute Script => script;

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
