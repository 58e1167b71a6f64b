namespace Kestrune.Game.Boot;

/// <summary>What a reconnect does to a start-up that was interrupted.</summary>
static class BootPrompts
{
    /// <summary>Has the monster data downloaded again when it is next needed.</summary>
    public static void ReloadMonsterData() => InitializeData.Instance.isAlreadyLoad = false;

    /// <summary>Asks for the boot configuration again.</summary>
    public static void RestartDownloads() => AssetManager.Instance.IfExists()?.ReconAssetManager();
}
