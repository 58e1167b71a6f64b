namespace Kestrune.Game.Modes.Mining;

/// <summary>The pickaxe or scythe that stands in for the sword in the mine.</summary>
static class MiningTools
{
    public static string AtlasName(bool inJungle, int skillLevel) =>
        $"swordsman_Atlas_{(inJungle ? "scythe" : "pickaxe")}{(skillLevel == 0 ? 1 : skillLevel)}";

    /// <summary>
    /// When connected: renews the nickname, loads the atlas for production skill 107 and publishes it as "PlayerSword".
    /// Then swaps the avatar's sword attachments to that atlas.
    /// </summary>
    public static void Equip() => NotBuilt.Yet("mining tool", quiet: true);

    /// <summary>Gives the hero the sword back and switches mining off.</summary>
    public static void PutAway() => NotBuilt.Yet("mining tool", quiet: true);
}
