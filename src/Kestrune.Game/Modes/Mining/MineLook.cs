namespace Kestrune.Game.Modes.Mining;

/// <summary>What sets the jungle apart from the cave; the gathering scene is one path over these two rows.</summary>
/// <param name="ToolAtlas">The atlas of the tool, to which the gathering skill's level is added.</param>
/// <param name="IconPrefix">Of the tool's icons; <see cref="IconOf"/> numbers them.</param>
/// <param name="Backdrop">The scenery area whose layers it is painted in.</param>
public sealed record MineLook(
    bool Jungle,
    string ChannelWord,
    string AnimationPrefix,
    string Location,
    Script Finds,
    string ToolAtlas,
    string IconPrefix,
    int FirstIcon,
    string WorkAnimation,
    string WorkSound,
    ProductionEffectAnimation.EffectKinds Effect,
    string Ambience,
    string Activity,
    int Backdrop,
    string[] Ambient
)
{
    public static readonly MineLook Cave = new(
        Jungle: false,
        ChannelWord: ChannelNames.Mine,
        AnimationPrefix: "[Cave]",
        Location: "Mine",
        Finds: Script.Mining.MiningResource,
        ToolAtlas: "swordsman_Atlas_pickaxe",
        IconPrefix: "pickax_",
        FirstIcon: 0,
        WorkAnimation: "[Cave] mining",
        WorkSound: "Mining",
        Effect: ProductionEffectAnimation.EffectKinds.MINE,
        Ambience: "Cave_ambience",
        Activity: "Mining",
        Backdrop: 5,
        Ambient: ["Cave Motes", "Cave Sparks", "Cave Glints"]
    );

    public static readonly MineLook Forest = new(
        Jungle: true,
        ChannelWord: ChannelNames.Jungle,
        AnimationPrefix: "[Jungle]",
        Location: "Jungle",
        Finds: Script.Mining.GatheringResource,
        ToolAtlas: "swordsman_Atlas_scythe",
        IconPrefix: "sickle_",
        FirstIcon: 1,
        WorkAnimation: "[Jungle] farming",
        WorkSound: "ForestMining",
        Effect: ProductionEffectAnimation.EffectKinds.JUNGLE_CUT,
        Ambience: "Forest_Ambience",
        Activity: "Gathering",
        Backdrop: 6,
        Ambient: ["Jungle Fireflies", "Jungle Butterfly", "Jungle Petals"]
    );

    /// <summary>The highest skill level that has a tool of its own.</summary>
    public const int BestTool = 5;

    /// <summary>The look that the player chose last.</summary>
    public static MineLook Current => Of(ProductionManager.Jungle);

    public static MineLook Of(bool jungle) => jungle ? Forest : Cave;

    /// <summary>The room of this look beside a town channel: Channel2 is MineChannel2 in the cave.</summary>
    public string RoomBeside(string channel) =>
        channel.Contains(ChannelWord, StringComparison.Ordinal)
            ? channel
            : channel.Replace("Channel", ChannelWord, StringComparison.Ordinal);

    /// <summary>A skill of level 0 counts as 1.</summary>
    public string AtlasOf(int skillLevel) => ToolAtlas + (skillLevel == 0 ? 1 : skillLevel);

    /// <summary>The tool's icon at a skill level; null above the best tool, which keeps the icon shown.</summary>
    public string? IconOf(int skillLevel) =>
        skillLevel > BestTool ? null : IconPrefix + (FirstIcon + Math.Max(skillLevel, 1) - 1);
}

/// <summary>The sounds of the mine's finds.</summary>
static class MineSounds
{
    public const string Found = "GetSound";
    public const string KeyPackage = "KeyPackageSound";
}
