namespace Kestrune.Engine.Localisation;

/// <summary>The table of translations. Keys are mostly the English texts themselves.</summary>
public static class Localization
{
    const int LatinFontSize = 24;
    const int HangulFontSize = 22;

    static Dictionary<string, string> table = [];

    /// <summary>Tells each key that was looked up and is not in the table.</summary>
    public static event Action<string>? Missing;

    public static string Language { get; private set; } = nameof(DeviceLanguage.English);
    public static bool IsKorean => Language == nameof(DeviceLanguage.Korean);

    /// <summary>The size of body text in the current language.</summary>
    public static int FontSize => IsKorean ? HangulFontSize : LatinFontSize;

    /// <summary>Changes whenever a table is loaded, so that what was laid out from the last one can be kept.</summary>
    public static int Version { get; private set; }

    public static void Load(string languageFile, string language) =>
        (table, Language, Version) = (LanguageFile.Parse(languageFile), language, Version + 1);

    public static bool Has(string key) => table.ContainsKey(key);

    /// <summary>The key's translation, or the key itself.</summary>
    public static string Get(string key)
    {
        if (table.TryGetValue(key, out var text))
            return text;
        Missing?.Invoke(key);
        return key;
    }

    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(Get(key), values);

    [OnReset]
    static void Reset() => Load("", nameof(DeviceLanguage.English));
}
