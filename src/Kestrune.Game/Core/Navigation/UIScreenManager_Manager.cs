using Kestrune.Game.Companions.Collection;
using Kestrune.Game.Modes.Arena;
using Kestrune.Game.Modes.ChaosGate;
using Kestrune.Game.Modes.ChaosGate.Result;

namespace Kestrune.Game.Core.Navigation;

/// <summary>Chooses where the template of a screen comes from, when it is shown by its name alone.</summary>
public sealed class UIScreenManager_Manager : Singleton<UIScreenManager_Manager>
{
    public enum EUIScreenManager
    {
        EXISTING = 0,
        CHAOS_GATE = 1,
        ARENA = 2,
        FRIEND = 3,
        END = 4,
    }

    // The strategies that own names of their own, in the order they are asked.
    static readonly EUIScreenManager[] Owners =
    [
        EUIScreenManager.CHAOS_GATE,
        EUIScreenManager.ARENA,
        EUIScreenManager.FRIEND,
    ];

    UIScreenManager? m_pUIScreenManager;
    readonly UIScreenManager_Base?[] m_arrUIScreenManager = new UIScreenManager_Base?[(int)EUIScreenManager.END];

    public UIScreenManager? ScreenManager => m_pUIScreenManager;

    public void Init(UIScreenManager _pUIScreenManager)
    {
        m_pUIScreenManager = _pUIScreenManager;
        for (var index = 0; index < m_arrUIScreenManager.Length; index++)
        {
            var strategy = SelectScreenType(index);
            strategy?.Init(this);
            m_arrUIScreenManager[index] = strategy;
        }
    }

    /// <summary>A new strategy for an index from 0 to 3; none for any other.</summary>
    public static UIScreenManager_Base? SelectScreenType(int _nIndex) =>
        (EUIScreenManager)_nIndex switch
        {
            EUIScreenManager.EXISTING => new UIScreenManager_Existing(),
            EUIScreenManager.CHAOS_GATE => new UIScreenManager_ChaosGate(),
            EUIScreenManager.ARENA => new UIScreenManager_Arena(),
            EUIScreenManager.FRIEND => new UIScreenManager_Friend(),
            _ => null,
        };

    /// <summary>Puts a copy of the template into the screen manager's <see cref="UIScreenManager.go"/>.</summary>
    public bool Run(string _strScreenName) => IsScreenType(_strScreenName);

    public bool IsScreenType(string _strScreenName)
    {
        foreach (var owner in Owners)
        {
            if (m_arrUIScreenManager[(int)owner] is not { } strategy)
                return false;
            foreach (var name in strategy.m_listScreenName)
                if (name == _strScreenName && strategy.Run(_strScreenName))
                    return true;
        }
        if (!IsFailLoadScreen(_strScreenName))
            return m_arrUIScreenManager[(int)EUIScreenManager.EXISTING] is { } existing && existing.Run(_strScreenName);
        DebugLogHandler.Log(_strScreenName + " is Load Fail!");
        return false;
    }

    /// <summary>Whether one of the strategies with names of their own owns the name.</summary>
    public bool IsFailLoadScreen(string _strScreenName)
    {
        foreach (var owner in Owners)
            if (m_arrUIScreenManager[(int)owner] is { } strategy && strategy.m_listScreenName.Contains(_strScreenName))
                return true;
        return false;
    }
}

public abstract class UIScreenManager_Base
{
    public readonly List<string> m_listScreenName = [];

    UIScreenManager? screens;

    /// <summary>Where each strategy leaves the template object it made: the screen manager's.</summary>
    protected SceneObject? Go
    {
        get => screens.IfExists()?.go;
        set
        {
            if (screens.IfExists() is { } manager)
                manager.go = value;
        }
    }

    public virtual void Init(UIScreenManager_Manager owner) => screens = owner.ScreenManager;

    /// <summary>Whether an object was made for the screen manager.</summary>
    public abstract bool Run(string _strScreenName);
}

/// <summary>A strategy that makes its own names from one group of the prefab manager's bundles.</summary>
abstract class UIScreenManager_Group(string group, params string[] names) : UIScreenManager_Base
{
    public override void Init(UIScreenManager_Manager owner)
    {
        base.Init(owner);
        m_listScreenName.AddRange(names);
    }

    /// <summary>True even when the group made nothing.</summary>
    public override bool Run(string _strScreenName)
    {
        Go = PrefabManager.Instance.GetPrefab(_strScreenName, PrefabManager.EPrefabKinds.BUNDLE, group);
        return true;
    }
}

sealed class UIScreenManager_ChaosGate()
    : UIScreenManager_Group("ChaosGate", ChaosGateStartScreen.Panel, ChaosGateClearScreen.Panel);

sealed class UIScreenManager_Friend() : UIScreenManager_Group("Friend", FriendListScreen.Panel);

sealed class UIScreenManager_Arena : UIScreenManager_Base
{
    public override void Init(UIScreenManager_Manager owner)
    {
        base.Init(owner);
        m_listScreenName.AddRange([
            ArenaStaticData.Arena_Lobby_Screen,
            ArenaStaticData.Arena_Select_Screen,
            ArenaStaticData.Arena_Matching_Screen,
            ArenaStaticData.Arena_Clear_Screen,
        ]);
    }

    public override bool Run(string _strScreenName)
    {
        Go = AssetBundleLoader
            .Instance.GetAssetBundleUiPrefab(
                AssetBundleLoader.arenaBundleURL,
                GameInformation.arenaBundleVersion,
                _strScreenName
            )
            ?.Instantiate();
        return Go.Exists();
    }
}

/// <summary>Serves every other name: the second interface bundle, then the first, then the built-in templates.</summary>
sealed class UIScreenManager_Existing : UIScreenManager_Base
{
    public override bool Run(string _strScreenName)
    {
        Go = Made(_strScreenName);
        return Go.Exists();
    }

    static SceneObject? Made(string name)
    {
        switch (name)
        {
            case ChannelSelectScreen.Panel or WorldMapStartScreen.Panel:
                return BuiltIn(name);
            case CollectionCompanionSkillPreview.Panel:
                return First(name)?.Instantiate();
            case BlacksmithScreen.Panel:
                return Second(name)?.Instantiate();
        }
        if (Second(name)?.Instantiate() is { } second && second.Exists())
            return second;
        // Whatever the first bundle gives is taken; only its failure falls back to the built-in templates.
        try
        {
            return Instantiated(First(name), name);
        }
        catch (MissingTemplateException fault)
        {
            DebugLogHandler.Log(fault.Message + name);
            return BuiltIn(name);
        }
    }

    static SceneObject Instantiated(Template? template, string name) =>
        template?.Instantiate() ?? throw new MissingTemplateException($"No template to make of {name}: ");

    static Template? First(string name) =>
        Bundled(AssetBundleLoader.uiPrefabBundleURL, GameInformation.uiPrefabBundleVersion, name);

    static Template? Second(string name) =>
        Bundled(AssetBundleLoader.uiPrefabBundleURL2, GameInformation.uiPrefabBundleVersion2, name);

    static SceneObject? BuiltIn(string name) => AssetBundleLoader.BuiltInTemplate("Prefab/UI/" + name)?.Instantiate();

    // During the boot the bundles are not there yet.
    static Template? Bundled(string url, int version, string name) =>
        AssetBundleLoader.Instance.FindBundle(url, version)?.Template(name);

    sealed class MissingTemplateException(string message) : Exception(message);
}
