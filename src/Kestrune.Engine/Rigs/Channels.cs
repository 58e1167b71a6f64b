namespace Kestrune.Engine.Rigs;

/// <summary>The layout of a pose: one run of numbers for each bone, then one for each slot.</summary>
static class Channels
{
    public const int X = 0;
    public const int Y = 1;
    public const int Turn = 2;
    public const int ScaleX = 3;
    public const int ScaleY = 4;
    public const int PerBone = 5;

    public const int Alpha = 0;
    public const int Key = 1;
    public const int PerSlot = 2;

    /// <summary>The value of a key channel that shows nothing.</summary>
    public const int NoKey = -1;

    public static int OfBone(int bone) => bone * PerBone;

    public static int OfSlot(int boneCount, int slot) => boneCount * PerBone + slot * PerSlot;

    public static bool IsTurn(int boneCount, int channel) => channel < boneCount * PerBone && channel % PerBone == Turn;

    public static bool IsKey(int boneCount, int channel) =>
        channel >= boneCount * PerBone && (channel - boneCount * PerBone) % PerSlot == Key;
}
