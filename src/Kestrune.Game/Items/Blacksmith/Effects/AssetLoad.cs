namespace Kestrune.Game.Items.Blacksmith.Effects;

/// <summary>
/// Keeps a live copy of each result effect, so that its rig is loaded and posed before a result needs it. The pool
/// outlives scenes; its copies do not, and are made again after a scene change.
/// </summary>
public sealed class AssetLoad : SingletonParent
{
    // Copies stand far outside every camera's view: they are only there to be warm.
    static readonly Vector3 OutOfView = new(-10_000, -10_000, 0);

    static AssetLoad? instance;

    /// <summary>The templates, each an object whose children are the effects.</summary>
    public SceneObject[] m_animObj = [];

    public List<SceneObject>? AnimObj { get; private set; } = [];

    /// <summary>The smith's result effects: the light of a run, its failure, and the glow of a fusion.</summary>
    static readonly string[] EffectRigs = ["SmithLight", "SmithFailure"];

    public static AssetLoad Get => instance.IfExists() ?? (instance = FindOnly<AssetLoad>().IfExists() ?? Create());

    // The templates are kept, switched off, on the pool itself, which outlives the scenes that its copies die with.
    static AssetLoad Create()
    {
        var pool = new SceneObject("AssetLoad").Add<AssetLoad>();
        var effects = new SceneObject("SmithEffects");
        foreach (var rig in EffectRigs)
            effects.With(new SceneObject(rig).Add(new Rig { Data = Art.Load<RigData>(rig) }).Owner);
        effects.SetActive(false);
        pool.Owner.With(effects);
        pool.m_animObj = [effects];
        return pool;
    }

    /// <summary>The screen that the pool asks for when it is made: the game's own size, the whole screen.</summary>
    public const int ScreenWidth = 1280,
        ScreenHeight = 720;

    protected override void OnCreated()
    {
        Owner.SurviveSceneLoads();
        WindowMode.SetResolution(ScreenWidth, ScreenHeight, fullScreen: true);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public IEnumerator LoadAll()
    {
        if (AnimObj is null || AnimObj.Count == 0)
        {
            AnimObj ??= [];
            AddPool();
            yield return null;
        }
        foreach (var copy in AnimObj)
        {
            if (!copy.Exists())
            {
                AnimObj = null;
                StartTask(LoadAll());
                yield break;
            }
            copy.SetActive(true);
            foreach (var child in copy.Children)
                child.SetActive(true);
        }
    }

    public void AddPool()
    {
        foreach (var template in m_animObj)
        {
            try
            {
                var copy = template.Copy();
                copy.SetParent(null, keepWorldPlace: false);
                copy.LocalPosition = OutOfView;
                copy.SetActive(false);
                foreach (var child in copy.Children)
                    child.SetActive(false);
                AnimObj!.Add(copy);
            }
            catch (Exception failure)
            {
                Log.Error($"{failure.Message} {template.Name}");
            }
        }
    }
}
