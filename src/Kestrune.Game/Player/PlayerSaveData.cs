namespace Kestrune.Game.Player;

/// <summary>The player's local options, kept in the settings store.</summary>
public sealed class PlayerSaveData
{
    public const string Key = "PlayerSaveData";

    public static PlayerSaveData playerSaveData = new();

    public bool PartyNoApply;
    public bool TradeNoApply;
    public bool BossRaidNoApply;
    public bool MinePopup;
    public bool Character_Shadow;
    public bool Female_AutoPlay;
    public bool Male_AutoPlay;
    public bool PushMessage;

    /// <summary>The stories seen since the character was chosen.</summary>
    public List<StoryPlaying>? isStoryPlaying;

    /// <summary>Automatic play, remembered for each of the two characters.</summary>
    public static bool AutoPlay
    {
        get => AutoPlayOfCharacter;
        set
        {
            AutoPlayOfCharacter = value;
            Save();
        }
    }

    static ref bool AutoPlayOfCharacter =>
        ref GameInformation.CharacterPlayer == 0
            ? ref playerSaveData.Male_AutoPlay
            : ref playerSaveData.Female_AutoPlay;

    /// <summary>Resets every option but the one for push messages.</summary>
    public static void init() => playerSaveData = new() { PushMessage = playerSaveData.PushMessage };

    /// <summary>A record that is missing or unreadable is replaced by the defaults.</summary>
    // Kept: an unreadable record is replaced here, as the town's avatar replaces it, rather than thrown to the caller.
    // The loading scene reads it before it makes its loader: thrown there, it would end that first step and the game
    // would stand in the loading for good (fault: a crash).
    public static void Load()
    {
        if (ReadStored() is { } stored)
        {
            playerSaveData = stored;
            return;
        }
        init();
        Save();
    }

    public static void Save() => SettingsStore.Set(Key, JsonRecord.Write(playerSaveData));

    static PlayerSaveData? ReadStored()
    {
        try
        {
            return SettingsStore.Has(Key) ? JsonRecord.Read<PlayerSaveData>(SettingsStore.GetText(Key)) : null;
        }
        catch (System.Text.Json.JsonException failure)
        {
            Log.Error($"{Key} is unreadable: {failure.Message}");
            return null;
        }
    }

    [OnReset]
    static void Reset() => playerSaveData = new();
}
