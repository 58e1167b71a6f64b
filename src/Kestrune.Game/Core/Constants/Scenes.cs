namespace Kestrune.Game.Core.Constants;

/// <summary>
/// The name of every scene: what <c>SceneLoader</c> loads, what <c>GameInformation.SceneName</c> holds and what both
/// are compared with. Each is written here once; elsewhere a quoted scene name is a build error.
/// </summary>
public static class Scenes
{
    /// <summary>The first scene, the title.</summary>
    public const string TitleScreenVersion2 = "TitleScreenVersion2";
    public const string CharacterSelect = "CharacterSelect";

    /// <summary>The passage between any two scenes, where the next one's data is fetched.</summary>
    public const string LoadingScreen = "LoadingScreen";

    /// <summary>The opening cinematic.</summary>
    public const string Intro = "Intro";

    /// <summary>The town.</summary>
    public const string Lobby = "Lobby";
    public const string Mine = "Mine";

    /// <summary>The mine's jungle side. It is a place in the mine rather than a scene of its own.</summary>
    public const string Jungle = "Jungle";

    public const string WorldMap = "WorldMap";
    public const string Story = "Story";

    /// <summary>A stage, and the chaos gate's and the daily dungeons' fights, which are played on it.</summary>
    public const string Forest = "Forest";

    /// <summary>The raid's field.</summary>
    public const string ForestBoss = "ForestBoss";

    /// <summary>The guild war's field.</summary>
    public const string GuildWar = "Zerud Ezaz2";

    public const string ArenaLobby = "ArenaLobby";
    public const string ArenaField = "ArenaField";

    /// <summary>The chaos gate's forecourt.</summary>
    public const string ChaosGate = "ChaosGate";

    /// <summary>A scene that the game has none of, but whose name the screen stack and the tutorial still know.</summary>
    public const string ExtraScene = "ExtraScene";

    /// <summary>What the joystick writes as the scene's name when none was set: a scene started on its own.</summary>
    public const string Test = "TEST";

    // The developers' test scenes, which no road of the game leads to.
    public const string TestScreens = "TestScreens";
    public const string TestCharacters = "TestCharacters";
    public const string TestCombo = "TestCombo";
    public const string TestUnits = "TestUnits";
    public const string TestTactics = "TestTactics";
}
