/*
 * Holds the macro phrases as two groups in memory and as one JSON text in the settings store. On
 * creation the component loads the stored groups or, on a first start, stores translated defaults.
 * Current picks the group by status, and an edit to it lasts only once Save is called.
 */
using System.Text.Json;

namespace Kestrune.Game.Social.Chat;

public enum CharStatus
{
    LOBBY,
    BATTLE,
}

/// <summary>The stored form of the phrases.</summary>
public sealed class ChatingMacroGroup
{
    public string[] LobbyMacro = ["", "", "", ""];
    public string[] BattleMacro = ["", "", "", ""];
}

/// <summary>The phrases that the macro buttons send: one group for town and one for battle.</summary>
public sealed class MacroString : Component
{
    public const int ChatingCount = 4;
    public const string PhraseKey = "macro_string1";
    public const string FirstStartKey = "FirstStart";

    /// <summary>The current group, which the scene loaders choose.</summary>
    public static CharStatus status { get; set; }

    public static ChatingMacroGroup ChatingMacro { get; private set; } = new();

    public static string[] Current => status == CharStatus.LOBBY ? ChatingMacro.LobbyMacro : ChatingMacro.BattleMacro;

    public static void Save() => SettingsStore.Set(PhraseKey, JsonRecord.Write(ChatingMacro));

    protected override void OnCreated()
    {
        if (SettingsStore.GetInt(FirstStartKey) == 1)
        {
            ChatingMacro = GetData();
            return;
        }
        ChatingMacro = MacroFirstData.Phrases();
        // Saved before the flag is set, so a stop between the two makes the next start write the
        // defaults again.
        Save();
        SettingsStore.Set(FirstStartKey, 1);
    }

    static ChatingMacroGroup GetData()
    {
        try
        {
            var stored = JsonRecord.Read<ChatingMacroGroup>(SettingsStore.GetText(PhraseKey));
            // A null result, or a group without exactly four phrases, say three in LobbyMacro,
            // gives up both groups for empty ones, since the panel indexes Current by slot.
            return stored is { LobbyMacro.Length: ChatingCount, BattleMacro.Length: ChatingCount } ? stored : new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    /// <summary>
    /// Clears memory only; the stored phrases stay for the next OnCreated.
    /// </summary>
    [OnReset]
    static void Reset() => (status, ChatingMacro) = (default, new());
}

/// <summary>The phrases of a first start, in the player's language.</summary>
static class MacroFirstData
{
    /// <summary>
    /// Translated once and then stored as plain text, so a later change of language leaves them as
    /// they are.
    /// </summary>
    public static ChatingMacroGroup Phrases() =>
        new()
        {
            LobbyMacro = Translate("Hello!", "Anyone for a party?", "Thank you!", "See you later!"),
            BattleMacro = Translate("Let's go!", "Help me!", "Watch out!", "Well fought!"),
        };

    static string[] Translate(params string[] keys) => Array.ConvertAll(keys, key => Localization.Get(key));
}
