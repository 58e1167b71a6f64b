/*
 * Creates the local avatar and hands it to the camera, the party and the network state. In a stage
 * OnCreated spawns at once, networked or alone; in other scenes the spawn waits for OnJoinedRoom.
 * SpawnMultiplayer is the shared networked path, and Respawn clears this client's earlier objects
 * before taking it. In a hub the camera's placement is saved at creation, so that it can be
 * restored before a respawn.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Spawning;

/// <summary>Creates the local player's avatar when its scene starts or the scene's room is joined.</summary>
public sealed class PlayerSpawner_Photon : Component, IOnJoinedRoom
{
    public const string GAME_VERSION = RoomProtocol.Version;
    const float HubCameraSize = 6;

    Vector3 prevCameraPos,
        prevCameraScale = Vector3.One;

    /// <summary>For a scene's builder. In a stage it spawns as it is created, so list it after the camera.</summary>
    public static PlayerSpawner_Photon Create(Vector3 position) =>
        new SceneObject("PlayerSpawner") { LocalPosition = position }.Add<PlayerSpawner_Photon>();

    /// <summary>
    /// The guards leave the room join without effect while ToBoss is set, except in a guild war or
    /// arena, which respawn regardless. The forest also needs monsters left to kill.
    /// </summary>
    public void OnJoinedRoom()
    {
        switch (SceneName)
        {
            case Scenes.Lobby or Scenes.Mine when !ToBoss:
                // Has to come before Respawn: a camera still parented to the old avatar would be
                // despawned along with it.
                RemoveCameraFromPlayer();
                Respawn();
                break;
            case Scenes.Forest when !ToBoss && MonsterNeedToKill > 0:
                // The room was lost, and the hero goes on from the same place.
                Position = Position with
                {
                    X = PlayerController.playerController.IfExists()?.Position.X ?? Position.X,
                };
                // AvatarPlaces.Start returns the spawner's position unchanged for the forest, so
                // the X set above is where the new avatar appears.
                SpawnMultiplayer();
                break;
            case Scenes.ForestBoss when !ToBoss:
                SpawnMultiplayer();
                break;
            case Scenes.GuildWar or ArenaStaticData.Arena_Field_Scense:
                Respawn();
                Screens.Close(LoadingWindowScreen.Panel3);
                break;
        }
    }

    public void RemoveCameraFromPlayer()
    {
        if (Camera.Main is not { } camera)
            return;
        camera.Owner.SetParent(World.Find("CameraParent"));
        (camera.Position, camera.Owner.LocalScale, camera.Size) = (prevCameraPos, prevCameraScale, HubCameraSize);
    }

    public void SpawnMultiplayer()
    {
        (Multiplayer.IsPaused, Multiplayer.Nickname) = (false, FinalUsername);
        // A scene without an avatar template stops here, before anything is spawned or registered.
        if (AvatarPlaces.TemplateFor(SceneName) is not { } template)
            return;
        if (SceneName == Scenes.Lobby)
            Arrival.PrepareTown();

        var avatar = Multiplayer.Spawn(template, AvatarPlaces.Start(SceneName, Position));
        // The rig sits on the avatar's first child, not on its root.
        var rig = avatar[0].Require<Rig>();
        HeroLook.Own.Dress(rig, skin: SkinFrom.StoredChoice);
        if (BattleScene.IsRaid)
        {
            rig.FlipX = true;
            AimRaidCamera(avatar);
        }
        else
            PlayerSpawner.CentreCamera(avatar);

        // Registered before the panels and the team, so that what follows finds the new avatar and
        // not the one before it.
        Register(avatar);
        if (BattleScene.IsArena)
        {
            ArenaPlayerData.LocalData.SetProperties();
            ArenaPlayerData.SaveProperties();
        }
        else
            GameInfoProperties.SetProperties();
        Arrival.ShowPanels();
        ChatUI.isToLarge = true;
        SpawnPet();
        GuildLoading = true;
    }

    /// <summary>The avatar of a stage that is played alone, in its gear: its controller puts the hair and face on.</summary>
    public void TruePlayerSpawner()
    {
        if (PlayerSpawner.SpawnAlone(Owner, SkinFrom.StoredChoice, head: false) is not { } avatar)
            return;
        Register(avatar);
        Arrival.CheckForHandTutorial();
        Screens.Back(LoadingWindowScreen.Panel2);
    }

    // A stage's driver musters the team by itself.
    static bool BringsTeam =>
        BattleScene.IsRaid || BattleScene.IsGuildWar || (BattleScene.IsArena && ArenaStaticData.is1cVS1c);

    /// <summary>
    /// The index counts all slots, including those not equipped: with slots 0 and 2 equipped, the
    /// field is given 0 and 2, so each companion keeps its place in the team.
    /// </summary>
    public static void SpawnPet()
    {
        if (SceneName == Scenes.Lobby)
            LobbyGenerator.Instance.IfExists()?.SummonTeam();
        else if (BringsTeam && GeneratorParent.Current.IfExists() is ITeamField field)
            foreach (var (index, slot) in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.Index())
                if (slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
                    field.PetSummon(slot.PetItemData, index);
    }

    protected override void OnCreated()
    {
        // Taken before an avatar exists, so RemoveCameraFromPlayer can put the camera back as the
        // scene had it.
        if (SceneRooms.IsInHub && Camera.Main is { } camera)
            (prevCameraPos, prevCameraScale) = (camera.Position, camera.Owner.LocalScale);
        if (!BattleScene.IsStage)
            return;
        // The networked spawn needs both the equipment tutorial done and at least one party
        // member's name; otherwise the stage is played alone.
        if (IsUpgradeEquipmentTutorialDone && partyMembersName.Count > 0)
            SpawnMultiplayer();
        else
            TruePlayerSpawner();
    }

    protected override void OnFirstFrame()
    {
        if (BattleScene.IsStage)
            Position = Position with { Z = 0 };
    }

    static void Register(SceneObject avatar)
    {
        MyPhotonView = avatar.Get<NetworkView>();
        PartyHandler.SetObj(avatar);
    }

    static void AimRaidCamera(SceneObject avatar)
    {
        if (Camera.Main.IfExists()?.Owner is not { } camera)
            return;
        // The camera is first centred on the avatar in world space, then its local X and Y are
        // each raised to the field's minimum. If that minimum were (10, 5), a local (3, 8) would
        // become (10, 8). Z is kept throughout.
        camera.Position = new Vector3(avatar.Position.XY, camera.Position.Z);
        camera.LocalPosition = new Vector3(
            Vector2.Max(camera.LocalPosition.XY, RaidField.CameraLeast),
            camera.LocalPosition.Z
        );
    }

    /// <summary>
    /// The order matters: despawning after the spawn would remove the new avatar too, and skipping
    /// it would leave two in the room.
    /// </summary>
    void Respawn()
    {
        Multiplayer.RemoveOwnBufferedCalls();
        Multiplayer.DespawnOwnObjects();
        SpawnMultiplayer();
    }
}
