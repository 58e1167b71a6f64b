namespace Kestrune.Protocol.Rules;

/// <summary>The boxes that do not open like the rest, by catalogue id.</summary>
public static class BoxRules
{
    public const int RaidBox = 577;
    public const int StoneChoiceBox = 578;
    public const int ChosenStones = 10;

    /// <summary>From the poorest to the richest.</summary>
    public static readonly int[] FragmentBoxes = [317, 324, 325, 326, 327];

    /// <summary>Whether a box is opened for the fragments it holds: the stages' boxes and the raid's.</summary>
    public static bool HoldsFragments(int box) => Array.IndexOf(FragmentBoxes, box) >= 0 || box == RaidBox;

    /// <summary>The evolution stones to choose from.</summary>
    public static readonly int[] StoneChoices = [269, 314, 342, 341, 316, 315];
}
