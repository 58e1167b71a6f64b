using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Identity;

/// <summary>
/// The account's small files on this device. One that is missing changes nothing. Kept: nor does one that cannot be
/// read, which is set aside; read as it stands, a damaged file would end the title's start with an exception before the
/// player could sign in (fault: a crash).
/// </summary>
public static class Skip
{
    const string IntroFile = "GameCut.skip";
    const string AgreementFile = "GameAgre.skip";
    const string PlayTimeFile = "PlayTime.time";
    const string LoginFile = "Acc.logs";

    public static void SkipScene() => isFromGameSettings = Read(IntroFile)?.intro ?? isFromGameSettings;

    public static void SaveScene() => Write(IntroFile, new() { intro = isFromGameSettings });

    public static void SkipAgre()
    {
        if (Read(AgreementFile) is { } stored)
            (IsAgreementDone, CharacterPlayer) = (stored.accept, Valid(stored.CharGen));
    }

    public static void SaveSkip() => Write(AgreementFile, new() { accept = IsAgreementDone });

    public static void SaveLastCharGen()
    {
        CharacterPlayer = Valid(CharacterPlayer);
        Write(AgreementFile, new() { accept = IsAgreementDone, CharGen = CharacterPlayer });
    }

    public static void GetPlayTime() => Player_PlayTime = Read(PlayTimeFile)?.CurrentPlayTime ?? Player_PlayTime;

    public static void SavePlayTime() => Write(PlayTimeFile, new() { CurrentPlayTime = Player_PlayTime });

    public static void LoadAccountStat() => alreadyLogin = Read(LoginFile)?.haveAccLogin ?? alreadyLogin;

    public static void SaveAccountStat() => Write(LoginFile, new() { haveAccLogin = alreadyLogin });

    // Kept: any slot but the two, read from the file or about to be stored, becomes the first, negative ones included;
    // a damaged file's -1 would reach the critical odds that a fight looks up by the slot, and end the first hit with
    // an exception (fault: a crash).
    static int Valid(int slot) => slot == CharacterSlot.FemaleIndex ? slot : CharacterSlot.MaleIndex;

    static CharInfo? Read(string file) => DataFolder.IsOpen ? DataFolder.ReadRecord<CharInfo>(file) : null;

    static void Write(string file, CharInfo record)
    {
        if (DataFolder.IsOpen)
            DataFolder.WriteRecord(file, record);
    }
}

/// <summary>Every account file holds one of these, with only its own fields set.</summary>
public sealed class CharInfo
{
    public bool intro;
    public bool accept;
    public int CharGen;
    public int CurrentPlayTime;
    public bool haveAccLogin;
}
