namespace Kestrune.Game.Core.Notices;

/// <summary>Receives the event with which the dungeon's opening animation ends.</summary>
public sealed class AnimationEventHandler : Component
{
    public void ForceHideForestStart() => Screens.Close(ForestStartScreen.Panel);
}
