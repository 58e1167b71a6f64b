namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>
/// The voice of a hero who swings or is struck in the raid and the war, by gender and by the roll of its recording. It
/// is asked for at every blow, so each name is made once.
/// </summary>
public static class HeroCries
{
    const int Rolls = 10;

    static readonly string?[] swings = new string?[2 * Rolls];
    static readonly string?[] wounds = new string?[2 * Rolls];

    /// <param name="character">0 is the male hero.</param>
    public static string Swing(int character, int roll) => Of(swings, "Attack", character, roll);

    /// <inheritdoc cref="Swing"/>
    public static string Wound(int character, int roll) => Of(wounds, "Hit", character, roll);

    static string Of(string?[] names, string cry, int character, int roll)
    {
        var isFemale = character != 0;
        return roll is >= 0 and < Rolls
            ? names[(isFemale ? Rolls : 0) + roll] ??= Name(cry, isFemale, roll)
            : Name(cry, isFemale, roll);
    }

    static string Name(string cry, bool isFemale, int roll) => $"{(isFemale ? "Female" : "Male")}S_{cry}0{roll}";
}
