namespace Kestrune.Game.Boot.Intro;

/// <summary>Keeps the intro's camera switched on.</summary>
public sealed class Intro_Camera : Component
{
    [Bound]
    public SceneObject m_camera;

    protected override void OnUpdate() => m_camera.Get<Camera>()?.Enabled = true;
}

/// <summary>The skip button: to the town by the loading scene, and the intro counts as seen.</summary>
public sealed class Intro_Skip : Component
{
    [Bound]
    public SceneObject skip;

    public void OnClick()
    {
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        if (DatabaseChecker.Instance.HasGivenUp)
            return;
        if (Owner == skip)
        {
            GameInformation.isFromGameSettings = true;
            GameInformation.DoIntro = 1;
            GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
            GameInformation.g_eAccountLoading = GameInformation.EBitAccountLoading.LOAD;
        }
        Skip.SaveScene();
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}

/// <summary>The back key asks whether to quit the game, and a second press takes the question away.</summary>
public sealed class Introduction : Component
{
    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed && SceneLoader.ActiveName != Scenes.LoadingScreen)
            QuitQuestion.Toggle();
    }
}

/// <summary>Switches a skeleton to its second animation a tenth of the way through its first, once.</summary>
public sealed class QZLIntro : Component
{
    const string First = "animation";
    const string Second = "animation3";
    const float Share = 10;

    [Bound]
    public Rig Intro;

    protected override void OnFirstFrame() => StartTask(CompleteAnim());

    IEnumerator CompleteAnim()
    {
        // Without its first animation the skeleton is never switched.
        if (Require<Rig>().Data?.Animations.GetValueOrDefault(First) is not { } first)
            yield break;
        var length = first.Duration / Share;
        var elapsed = 0f;
        while (elapsed <= length)
        {
            if (Intro.TimeScale != 0)
                elapsed += Clock.Delta;
            yield return null;
        }
        Intro.AnimationName = Second;
        Destroy();
    }
}
