namespace Kestrune.Game.Modes.Arena;

/// <summary>
/// The arena hall's registry of its own panels, by name, with the names of those shown as a stack. A panel whose object
/// is gone is made again from its built-in template when it is asked for.
/// </summary>
public sealed class SerializableDictionary
{
    public const string TemplateFolder = "Arena/Prefabs/";
    const string CloneSuffix = "(Clone)";
    const string Root = "UIRoot";

    public Dictionary<string, SceneObject> UIPrefabPool { get; private set; } = [];

    /// <summary>The names of the panels shown, the last on top.</summary>
    public List<string> m_ActiveScreen { get; private set; } = [];

    /// <summary>The panel of that name; callers ask only for names it holds.</summary>
    public SceneObject this[string name]
    {
        get
        {
            var panel = UIPrefabPool[name];
            if (panel.Exists() || TemplateRegistry.Find(TemplateFolder + name) is not { } template)
                return panel;
            var root = World.Find(Root).IfExists() ?? new SceneObject(Root);
            panel = template.Instantiate();
            panel.SetParent(root);
            panel.Name = panel.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
            return UIPrefabPool[name] = panel;
        }
    }

    /// <summary>The name shown at that place of the stack, from the bottom.</summary>
    public string this[int place] => m_ActiveScreen[place];

    public bool ContainsKey(string name) => UIPrefabPool.ContainsKey(name);

    /// <summary>Shows the panel of that name, pooling the object given if it has none, and puts it on top.</summary>
    public void Add(string name, SceneObject panel)
    {
        if (!UIPrefabPool.TryGetValue(name, out var pooled) || !pooled.Exists())
            UIPrefabPool[name] = panel;
        UIPrefabPool[name].SetActive(true);
        m_ActiveScreen.Add(name);
    }

    public void Remove(string name)
    {
        UIPrefabPool.Remove(name);
        m_ActiveScreen.Remove(name);
    }

    /// <summary>Hides the top panel and shows the one beneath; with none beneath, the way back is to the town.</summary>
    public void OnBack()
    {
        if (m_ActiveScreen.Count > 0)
        {
            var top = m_ActiveScreen[^1];
            m_ActiveScreen.RemoveAt(m_ActiveScreen.Count - 1);
            if (UIPrefabPool.TryGetValue(top, out var panel))
                panel.IfExists()?.SetActive(false);
        }
        if (m_ActiveScreen.Count > 0 && UIPrefabPool.TryGetValue(m_ActiveScreen[^1], out var below))
        {
            below.IfExists()?.SetActive(true);
            return;
        }
        Clear();
        ArenaHandler.ToLobby();
    }

    public void Clear() => (UIPrefabPool, m_ActiveScreen) = ([], []);
}
