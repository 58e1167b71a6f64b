namespace Kestrune.Protocol.Rules;

/// <summary>The boxes that do not open like the rest, by catalogue id.</summary>
public static class BoxRules
{
    public const int RaidBox = 577;
    public const int StoneChoiceBox = 578;
    public const int ChosenStones = 10;

    /// <summary>From the poorest to the richest; the bag's claim opens these for their fragments, the raid's box with the
    /// other boxes.</summary>
    public static readonly int[] FragmentBoxes = [317, 324, 325, 326, 327];

    /// <summary>The evolution stones to choose from.</summary>
    public static readonly int[] StoneChoices = [269, 314, 342, 341, 316, 315];
}
