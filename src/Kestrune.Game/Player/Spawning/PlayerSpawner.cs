namespace Kestrune.Game.Player.Spawning;

/// <summary>The older spawner, for a hub or a stage that has no room.</summary>
public sealed class PlayerSpawner : Component
{
    static readonly Vector3 AvatarScale = new(0.9f, 0.86f, 1);

    /// <summary>Makes a dressed avatar that only this client has, and puts the camera on it.</summary>
    /// <param name="skin">A stage played alone composes the stored costume choice; this older spawner composes none.</param>
    /// <param name="head">False puts on the five gear parts alone, leaving the hair and face to the stage's controller.</param>
    public static SceneObject? SpawnAlone(
        SceneObject spawner,
        SkinFrom skin,
        SceneObject? parent = null,
        bool head = true
    )
    {
        if (AvatarPlaces.TemplateFor(GameInformation.SceneName) is not { } template)
            return null;
        var avatar = TemplateRegistry.Get(template).Instantiate(spawner.Position, parent: parent);
        HeroLook.Own.Dress(avatar[0].Get<Rig>(), skin: skin, head: head);
        avatar.LocalPosition = avatar.LocalPosition with { X = AvatarPlaces.OfflineX(spawner) };
        CentreCamera(avatar);
        return avatar;
    }

    public static void CentreCamera(SceneObject avatar)
    {
        if (Camera.Main is { } camera)
            camera.Position = camera.Position with { X = avatar.Position.X };
    }

    /// <summary>
    /// Kept: this spawner puts the hair and face on too, not the five gear parts alone. In the town nothing dresses the
    /// hero after it, so the hero would walk with the rig's basic hair and face in place of the player's own (fault: a
    /// plainly wrong result).
    /// </summary>
    protected override void OnCreated()
    {
        if (GameInformation.SceneName is Scenes.Mine or Scenes.Lobby or Scenes.Forest)
            SpawnAlone(Owner, SkinFrom.Nothing, Owner.Parent)?.LocalScale = AvatarScale;
    }
}
