namespace Kestrune.Game.Player.Control;

/// <summary>On a part of an avatar, such as its sword: says whose it is.</summary>
public sealed class MultiPlayerInfo : Component
{
    /// <summary>The character object.</summary>
    public SceneObject? player;

    protected override void OnFirstFrame()
    {
        if (player.IfExists()?.Get<PhotonControl>() is { } control && !control.player.Exists())
            control.player = control.Get<Rig>();
    }
}
