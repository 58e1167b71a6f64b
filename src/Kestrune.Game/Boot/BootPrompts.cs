namespace Kestrune.Game.Boot;

/// <summary>What a reconnect does to a start-up that was interrupted.</summary>
static class BootPrompts
{
    /// <summary>Has the character loader download the monster data again.</summary>
    public static void ReloadMonsterData() => NotBuilt.Yet("reloading monster data", quiet: true);

    /// <summary>Asks for the boot configuration again.</summary>
    public static void RestartDownloads() => AssetManager.Instance.IfExists()?.ReconAssetManager();
}
