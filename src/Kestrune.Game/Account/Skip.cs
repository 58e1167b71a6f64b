namespace Kestrune.Game.Account;

/// <summary>The account's small files on this device.</summary>
public static class Skip
{
    public static void SaveAccountStat() => NotBuilt.Yet("account files", quiet: true);

    public static void SavePlayTime() => NotBuilt.Yet("play-time file", quiet: true);
}
