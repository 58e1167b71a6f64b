namespace Kestrune.Game.Core.Utilities;

/// <summary>The costume lists, which every costume type keeps in the form of <see cref="JsonData"/>.</summary>
public static class JsonHelper_Costume
{
    public enum ECostumeType
    {
        SHIRTS,
        GLOVES,
        PANTS,
        BOOTS,
        WEAPON,
        HAIR,
        ETC,
        END,
    }

    public static string ToJson<T>(List<T> list, bool pretty = false) => JsonData.ToJson(list, pretty);

    public static List<T> FromJson<T>(string text) => JsonData.FromJson<T>(text);
}
