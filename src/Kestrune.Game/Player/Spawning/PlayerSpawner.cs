namespace Kestrune.Game.Player.Spawning;

/// <summary>The older spawner, for a hub or a stage that has no room.</summary>
public sealed class PlayerSpawner : Component
{
    static readonly Vector3 AvatarScale = new(0.9f, 0.86f, 1);

    /// <summary>Makes a dressed avatar that only this client has, and puts the camera on it.</summary>
    /// <param name="skin">A stage played alone composes the stored costume choice; this older spawner composes none.</param>
    public static SceneObject? SpawnAlone(SceneObject spawner, SkinFrom skin, SceneObject? parent = null)
    {
        if (AvatarPlaces.TemplateFor(GameInformation.SceneName) is not { } template)
            return null;
        var avatar = TemplateRegistry.Get(template).Instantiate(spawner.Position, parent: parent);
        HeroLook.Own.Dress(avatar[0].Get<Rig>(), skin: skin);
        avatar.LocalPosition = avatar.LocalPosition with { X = AvatarPlaces.OfflineX(spawner) };
        CentreCamera(avatar);
        return avatar;
    }

    public static void CentreCamera(SceneObject avatar)
    {
        if (Camera.Main is { } camera)
            camera.Position = camera.Position with { X = avatar.Position.X };
    }

    protected override void OnCreated()
    {
        if (GameInformation.SceneName is Scenes.Mine or Scenes.Lobby or Scenes.Forest)
            SpawnAlone(Owner, SkinFrom.Nothing, Owner.Parent)?.LocalScale = AvatarScale;
    }
}
