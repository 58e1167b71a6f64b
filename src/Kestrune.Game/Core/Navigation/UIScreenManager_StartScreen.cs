namespace Kestrune.Game.Core.Navigation;

/// <summary>
/// The screen stack of a scene made of built-in screens alone. It stands in for the game's stack in that scene, so the
/// screens there push and go back through it.
/// </summary>
public sealed class UIScreenManager_StartScreen : UIScreenManager
{
    static UIScreenManager_StartScreen? startInstance;

    public UIScreenManager_StartScreen() => rules = ScreenStackRules.BuiltIn;

    public string screenPrefabLocation = ScreenStackRules.BuiltInFolder;

    public static new UIScreenManager_StartScreen? Instance => startInstance.IfExists();

    protected override string TemplateFolder => screenPrefabLocation;

    /// <summary>The root canvas with this stack, for a scene's builder to list among its roots.</summary>
    public static new UIScreenManager_StartScreen Create(string firstScreenName = "", string objectName = "Canvas") =>
        Ui.Canvas(objectName).Owner.Add(new UIScreenManager_StartScreen { firstScreenName = firstScreenName });

    protected override void OnCreated()
    {
        Unreached.Enter(nameof(UIScreenManager_StartScreen));
        base.OnCreated();
        startInstance = this;
    }

    protected override void OnDestroy()
    {
        if (startInstance == this)
            startInstance = null;
    }

    [OnReset]
    static void Reset() => startInstance = null;
}
