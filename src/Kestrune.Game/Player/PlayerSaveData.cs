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

    public static void Save() => SettingsStore.Set(Key, JsonRecord.Write(playerSaveData));

    [OnReset]
    static void Reset() => playerSaveData = new();
}
