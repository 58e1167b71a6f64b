using System.Globalization;
using static Kestrune.Game.Items.Mall.Wardrobe.CostumStore;

namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>The language keys of the costumes by gender, menu and costume, and the bonus lines of their panels.</summary>
public static class CostumeNames
{
    static readonly string[] Themes = ["casual", "invincible", "hanbok", "party"];

    public const int AttackPercent = 20;
    public const int HpPercent = 10;
    public const int MpPercent = 10;

    /// <param name="costume">1 casual, 2 invincible, 3 hanbok, 4 party.</param>
    public static string Key(CostumStore.Type gender, CType menu, int costume)
    {
        var (who, part) = (
            gender == CostumStore.Type.Male ? "male" : "female",
            menu switch
            {
                CType.Shirt => "shirt",
                CType.Pants => "pants",
                _ => "set",
            }
        );
        var key = $"{who}_costume_{part}_{Themes[costume - 1]}_text";
        // Three keys of the language file end in a blank, as the game has always had them.
        var trailing = costume == 4 && (part == "pants" || (part == "shirt" && gender == CostumStore.Type.FeMale));
        return trailing ? key + " " : key;
    }

    /// <summary>The five lines of a costume's panel in a menu; none where the menu shows no panel.</summary>
    public static string[]? Bonuses(
        CostumStore.Type gender,
        CType menu,
        int costume,
        string attack,
        string hp,
        string mp
    )
    {
        var (atk, life, mana) = (Format(attack, AttackPercent), Format(hp, HpPercent), Format(mp, MpPercent));
        var dress = gender == CostumStore.Type.FeMale && costume is 3 or 4;
        string Piece(CType part) =>
            Localization.Get(menu == CType.Set ? SetKey(gender, part, costume) : Key(gender, part, costume));
        return menu switch
        {
            CType.Set when dress => [Piece(CType.Shirt), atk, life, mana, ""],
            CType.Set => [Piece(CType.Shirt), atk, Piece(CType.Pants), life, mana],
            CType.Shirt when !dress => [Piece(CType.Shirt), atk, "", "", ""],
            CType.Pants when !dress => [Piece(CType.Pants), life, mana, "", ""],
            _ => null,
        };
    }

    /// <summary>In the set's panel the party's pieces are named without the trailing blank; elsewhere with it.</summary>
    static string SetKey(CostumStore.Type gender, CType part, int costume) => Key(gender, part, costume).TrimEnd();

    static string Format(string format, int percent) => string.Format(CultureInfo.InvariantCulture, format, percent);
}
