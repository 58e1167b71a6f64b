namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The guild war's field, measured in pixels as the raid's is: players walk x -1650 to 410 and y -56 to 38, and the
/// camera sees 520 by 292 of it, moving across between x -1450 and 198.
/// </summary>
public static class WarField
{
    /// <summary>How many pixels a stage unit is here: players and their effects are drawn this much larger.</summary>
    public const float EffectScale = 20;

    /// <summary>The floating numbers are read over the fight, so they stand larger than the fighters' scale.</summary>
    public const float NumberScale = EffectScale * 1.6f;

    /// <summary>Half the view's height.</summary>
    public const float CameraSize = 146;

    /// <summary>The camera's height, which puts the field's ground in the lower half of the view.</summary>
    public const float CameraHeight = 70;

    /// <summary>Each layer is this many pictures of the boss map side by side, every other one mirrored so they join.</summary>
    public const int Tiles = 3;

    public const float TileWidth = 1000;

    /// <summary>The lower left corner of the first picture of each layer.</summary>
    public const float MapLeft = -1900,
        MapBottom = -110;
}
