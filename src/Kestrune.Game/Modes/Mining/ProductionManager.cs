namespace Kestrune.Game.Modes.Mining;

/// <summary>The gathering scene's driver.</summary>
public sealed class ProductionManager : SingletonParent
{
    /// <summary>The scene is the jungle rather than the cave.</summary>
    public static bool Jungle;

    /// <summary>The scene was entered for gathering.</summary>
    public static bool Mining;

    [OnReset]
    static void Reset() => Jungle = Mining = false;

    public void PotionUpdate() => NotBuilt.Yet("potions in the mine", quiet: true);
}
