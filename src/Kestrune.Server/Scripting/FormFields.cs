/*
 * Turns form text into typed values: both Get methods end in one table of parsers chosen by type,
 * and a parser's null becomes a Refusal, so a caller gets a value or an exception.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Scripting;

/// <summary>A request's fields, read by type. One that is missing, repeated or malformed refuses the request.</summary>
public sealed class FormFields(IFormCollection form)
{
    /// <summary>
    /// For int[], "1,,2" gives [1, 2] and empty text an empty array, while one bad item refuses the
    /// whole field.
    /// </summary>
    static readonly Dictionary<Type, Func<string, object?>> Parsers = new()
    {
        [typeof(string)] = text => text,
        [typeof(int)] = text => Number<int>(text),
        [typeof(long)] = text => Number<long>(text),
        [typeof(float)] = text => Number<float>(text) is { } number && float.IsFinite(number) ? number : null,
        [typeof(int[])] = text =>
            Array.ConvertAll(
                text.Split(',', StringSplitOptions.RemoveEmptyEntries),
                item => Number<int>(item) ?? throw new Refusal()
            ),
    };

    public static bool CanRead(Type type) => Parsers.ContainsKey(type);

    public bool Has(string name) => form.ContainsKey(name);

    public T Get<T>(string name) => (T)Get(name, typeof(T));

    /// <summary>
    /// The pattern matches exactly one value. A type without a parser throws KeyNotFoundException
    /// instead of a Refusal.
    /// </summary>
    public object Get(string name, Type type) =>
        (form[name] is [{ } text] ? Parsers[type](text) : null) ?? throw new Refusal();

    static T? Number<T>(string text)
        where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
