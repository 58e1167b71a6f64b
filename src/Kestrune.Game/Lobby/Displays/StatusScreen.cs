namespace Kestrune.Game.Lobby.Displays;

/// <summary>A label that follows a character sideways and keeps its own height.</summary>
public sealed class StatusScreen : Component
{
    [Bound]
    public SceneObject m_followTrans;

    protected override void OnPhysicsStep()
    {
        if (m_followTrans.Exists())
            Position = new Vector3(m_followTrans.Position.X, Position.Y, 0);
    }
}
