namespace Kestrune.Game.Lobby.Displays;

/// <summary>Keeps together the two displays that a stage's rewards concern.</summary>
public sealed class RewardManager : Component
{
    [Bound]
    public StageClearScreen stageClearButtonPanel;

    [Bound]
    public SceneObject playerUI;
}
