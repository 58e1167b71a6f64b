using Kestrune.Game.Companions.Collection;
using Kestrune.Game.Modes.Arena;
using Kestrune.Game.Modes.ChaosGate;
using Kestrune.Game.Modes.ChaosGate.Result;

namespace Kestrune.Game.Core.Navigation;

/// <summary>Chooses where the template of a screen comes from, when it is shown by its name alone.</summary>
public sealed class UIScreenManager_Manager : Singleton<UIScreenManager_Manager>
{
    readonly UIScreenManager_Existing existing = new();
    readonly UIScreenManager_Base[] owners =
    [
        new UIScreenManager_ChaosGate(),
        new UIScreenManager_Arena(),
        new UIScreenManager_Friend(),
    ];

    UIScreenManager? m_pUIScreenManager;

    public void Init(UIScreenManager _pUIScreenManager) => m_pUIScreenManager = _pUIScreenManager;

    /// <summary>Puts a copy of the template into the screen manager's <see cref="UIScreenManager.go"/>.</summary>
    public bool Run(string _strScreenName)
    {
        if (!m_pUIScreenManager.Exists())
            return false;
        var source = Array.Find(owners, owner => owner.Owns(_strScreenName)) ?? existing;
        m_pUIScreenManager.go = source.Run(_strScreenName);
        if (!m_pUIScreenManager.go.Exists())
            DebugLogHandler.Log(_strScreenName + " is Load Fail!");
        return m_pUIScreenManager.go.Exists();
    }
}

abstract class UIScreenManager_Base(params string[] m_listScreenName)
{
    public bool Owns(string screenName) => m_listScreenName.Contains(screenName);

    public abstract SceneObject? Run(string screenName);
}

sealed class UIScreenManager_ChaosGate() : UIScreenManager_Base(ChaosGateStartScreen.Panel, ChaosGateClearScreen.Panel)
{
    public override SceneObject? Run(string screenName) =>
        PrefabManager.Instance.GetPrefab(screenName, PrefabManager.EPrefabKinds.BUNDLE, "ChaosGate");
}

sealed class UIScreenManager_Friend() : UIScreenManager_Base(FriendListScreen.Panel)
{
    public override SceneObject? Run(string screenName) =>
        PrefabManager.Instance.GetPrefab(screenName, PrefabManager.EPrefabKinds.BUNDLE, "Friend");
}

sealed class UIScreenManager_Arena()
    : UIScreenManager_Base(
        ArenaStaticData.Arena_Lobby_Screen,
        ArenaStaticData.Arena_Select_Screen,
        ArenaStaticData.Arena_Matching_Screen,
        ArenaStaticData.Arena_Clear_Screen
    )
{
    public override SceneObject? Run(string screenName) =>
        AssetBundleLoader
            .Instance.GetAssetBundleUiPrefab(
                AssetBundleLoader.arenaBundleURL,
                GameInformation.arenaBundleVersion,
                screenName
            )
            ?.Instantiate();
}

/// <summary>Serves every other name: the second interface bundle, then the first, then the built-in templates.</summary>
sealed class UIScreenManager_Existing : UIScreenManager_Base
{
    public override SceneObject? Run(string screenName) => Find(screenName)?.Instantiate();

    static Template? Find(string name) =>
        name switch
        {
            ChannelSelectScreen.Panel or WorldMapStartScreen.Panel => BuiltIn(name),
            CollectionCompanionSkillPreview.Panel => First(name),
            BlacksmithScreen.Panel => Second(name),
            _ => Second(name) ?? First(name) ?? BuiltIn(name),
        };

    static Template? First(string name) =>
        Bundled(AssetBundleLoader.uiPrefabBundleURL, GameInformation.uiPrefabBundleVersion, name);

    static Template? Second(string name) =>
        Bundled(AssetBundleLoader.uiPrefabBundleURL2, GameInformation.uiPrefabBundleVersion2, name);

    static Template? BuiltIn(string name) => AssetBundleLoader.BuiltInTemplate("Prefab/UI/" + name);

    // During the boot the bundles are not there yet.
    static Template? Bundled(string url, int version, string name) =>
        AssetBundleLoader.Instance.FindBundle(url, version)?.Template(name);
}
