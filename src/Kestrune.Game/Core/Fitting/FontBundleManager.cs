/*
 * Lookups read a shared dictionary that this class does not fill itself; an unknown name gives
 * null.
 */
namespace Kestrune.Game.Core.Fitting;

/// <summary>Fonts kept by name.</summary>
public sealed class FontBundleManager
{
    public static FontBundleManager Instance => Shared.Of<FontBundleManager>();

    public Dictionary<string, Typeface> FontAssetDict { get; } = [];

    public Typeface? GetFont(string name) => FontAssetDict.GetValueOrDefault(name);
}
