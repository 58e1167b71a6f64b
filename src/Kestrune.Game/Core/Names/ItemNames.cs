namespace Kestrune.Game.Core.Names;

/// <summary>The names of the potions, and how every item's name is shown.</summary>
public static class ItemNames
{
    /// <summary>
    /// An item's name as shown: as one key when it is uniliteral, else word by word, each word looked up by itself and
    /// the words joined with single blanks; an empty name stays as it is.
    /// </summary>
    public static string Translate(string? name, bool isUniliteral) =>
        string.IsNullOrEmpty(name) ? name ?? ""
        : isUniliteral ? Localization.Get(name)
        : string.Join(' ', name.Split(' ').Select(Localization.Get));

    public const string SMALL_HP_POTION = "Small HP Potion";
    public const string MEDIUM_HP_POTION = "Medium HP Potion";
    public const string LARGE_HP_POTION = "Large HP Potion";
    public const string SUPER_HP_POTION = "Superlative Potion(HP)";
    public const string Artisans_HP_Potion = "Artisans Potion(HP)";
    public const string SMALL_MP_POTION = "Small MP Potion";
    public const string MEDIUM_MP_POTION = "Medium MP Potion";
    public const string LARGE_MP_POTION = "Large MP Potion";
    public const string SUPER_MP_POTION = "Superlative Potion(MP)";
    public const string Artisans_MP_Potion = "Artisans Potion(MP)";
}
