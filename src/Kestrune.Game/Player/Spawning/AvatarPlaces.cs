using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Spawning;

/// <summary>Which avatar each scene has, and where it starts.</summary>
public static class AvatarPlaces
{
    const float BesideBlacksmith = 25;
    const float OfflineStart = 25.5f;
    const float ArenaRowGap = 3;
    const float BlueSideHeight = -1650;
    const float OtherSideHeight = 360;

    /// <summary>The name of the local player's template; none in a scene without an avatar.</summary>
    public static string? TemplateFor([SceneName] string scene) =>
        scene switch
        {
            Scenes.Lobby or Scenes.Mine or Scenes.Forest or Scenes.ForestBoss => scene,
            Scenes.GuildWar => "Guild",
            ArenaStaticData.Arena_Field_Scense => "Arena",
            _ => null,
        }
            is { } kind
            ? $"Player{(CharacterPlayer == 0 ? "Male" : "Female")}{kind}"
            : null;

    public static Vector3 Start([SceneName] string scene, Vector3 spawner) =>
        scene switch
        {
            Scenes.Lobby => InHub(spawner),
            Scenes.Mine when CharacterPlayer != 0 => InHub(spawner),
            Scenes.ForestBoss => InRaid(),
            Scenes.GuildWar => InWar(spawner),
            ArenaStaticData.Arena_Field_Scense => InArena(spawner.Y),
            _ => spawner,
        };

    /// <summary>Where an avatar without a room starts. A stage uses up the mark of a fresh sign-in.</summary>
    public static float OfflineX(SceneObject spawner)
    {
        if (!timerLoadingScreen.FromCharSelToLobby || !IsUpgradeEquipmentTutorialDone)
            return OfflineStart;
        if (BattleScene.IsStage)
            timerLoadingScreen.FromCharSelToLobby = false;
        return spawner.LocalPosition.X;
    }

    static Vector3 InHub(Vector3 spawner) =>
        spawner with
        {
            X = IsForestTutorialDones && !IsUpgradeEquipmentTutorialDone ? BesideBlacksmith : Dice.Range(1.47f, 22f),
        };

    /// <summary>Held off the field by side until its first frame sets it at the start of the channel it came in by.</summary>
    static Vector3 InWar(Vector3 spawner) =>
        spawner with
        {
            Y = TestStaticData.m_eTeam == TestStaticData.eTeam.blue ? BlueSideHeight : OtherSideHeight,
        };

    static Vector3 InRaid()
    {
        var (x, y) = (Dice.Range(55f, 220f), Dice.Range(72f, 185f));
        return new Vector3(x, y, y - 200);
    }

    static Vector3 InArena(float height)
    {
        var side = ArenaStaticData.m_eTeam switch
        {
            eTeam.Red => new Vector3(ArenaStaticData.ArenaSpawn2_x, height, 0),
            eTeam.Blue => new Vector3(ArenaStaticData.ArenaSpawn1_x, height, 0),
            _ => Vector3.Zero,
        };
        var row = ArenaStaticData.posIndex switch
        {
            1 => ArenaRowGap,
            2 => -ArenaRowGap,
            _ => 0,
        };
        return side + Vector3.UnitY * row;
    }
}
