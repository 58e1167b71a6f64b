namespace Kestrune.Protocol.Rules;

/// <summary>What the arena's field says in its room that the server, which decides a match, listens to.</summary>
public static class ArenaRules
{
    /// <summary>The field's room is named after the matching room and its master's account: room, this, account.</summary>
    public const char FieldSeparator = '_';

    /// <summary>Both sides' fighters stand in the field with this many times their plain HP.</summary>
    public const int HpTimes = 10;

    /// <summary>
    /// The player property in which a fighter publishes the figures that the others reckon its blows by; the server
    /// holds them to what it knows of the character.
    /// </summary>
    public const string DataProperty = "ArenaData";

    /// <summary>The player property that names the view of a fighter's own avatar.</summary>
    public const string ViewProperty = "ViewID";

    public static string FieldOf(string matchingRoom, long masterAccount) =>
        $"{matchingRoom}{FieldSeparator}{masterAccount}";

    /// <summary>The calls with which a fighter's own client tells the others of its own health and fall.</summary>
    public static class Calls
    {
        public const string Dying = "PlayerDyingAnimation";
        public const string HpFill = "HpFillAmount";

        /// <summary>A struck fighter's return of a share of the blow to its striker, whose own client takes it.</summary>
        public const string Return = "Player_RDamage";
    }
}
