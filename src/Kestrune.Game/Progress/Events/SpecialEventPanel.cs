namespace Kestrune.Game.Progress.Events;

/// <summary>The notices of running events.</summary>
public sealed class SpecialEventPanel : ActiveScreen
{
    public const string Panel = "SpecialEventPanel";
}
