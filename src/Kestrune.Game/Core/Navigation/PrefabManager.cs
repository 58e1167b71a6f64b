/*
 * Finds a template by name in the source chosen by kind and returns a fresh instance of it.
 * GetPrefab picks a PrefabNode by the kind's number, and that node's Find builds a built-in path
 * or asks a bundle for the template.
 */
namespace Kestrune.Game.Core.Navigation;

/// <summary>Copies a named template from a developer's built-in folder or from a bundle group.</summary>
public sealed class PrefabManager : Singleton<PrefabManager>
{
    /// <summary>
    /// The numbers index m_arrPrefab, so both must keep the same order, with ZQE before ZQD. END is
    /// 5, one past the last node, and names no source.
    /// </summary>
    public enum EPrefabKinds
    {
        ZQA,
        ZQB,
        ZQE,
        ZQD,
        BUNDLE,
        END,
    }

    readonly PrefabNode[] m_arrPrefab =
    [
        new PrefabNode_ZQA(),
        new PrefabNode_ZQB(),
        new PrefabNode_ZQE(),
        new PrefabNode_ZQD(),
        new PrefabNode_Bundle(),
    ];

    /// <summary>None when the source has no such template.</summary>
    public SceneObject? GetPrefab(string name, EPrefabKinds kind, string group = "") =>
        m_arrPrefab[(int)kind].Find(name, group)?.Instantiate();
}

abstract class PrefabNode(string m_strLocalDirectory)
{
    /// <summary>
    /// Plain concatenation, so a directory must bring its own closing slash.
    /// </summary>
    public virtual Template? Find(string name, string group) =>
        AssetBundleLoader.BuiltInTemplate(m_strLocalDirectory + name);
}

sealed class PrefabNode_ZQA() : PrefabNode("Local/ZQA/ChaosGate_Test/")
{
    /// <summary>
    /// "Friend" templates sit one folder above the others, so this path skips the base directory.
    /// </summary>
    public override Template? Find(string name, string group) =>
        group == "Friend" ? AssetBundleLoader.BuiltInTemplate("Local/ZQA/" + name) : base.Find(name, group);
}

sealed class PrefabNode_ZQB() : PrefabNode("Local/ZQB/");

sealed class PrefabNode_ZQE() : PrefabNode("");

sealed class PrefabNode_ZQD() : PrefabNode("Local/ZQD/");

sealed class PrefabNode_Bundle() : PrefabNode("")
{
    /// <summary>
    /// Never falls back to the built-in folders: a group other than these two gives null.
    /// </summary>
    public override Template? Find(string name, string group) =>
        group switch
        {
            "ChaosGate" => AssetBundleLoader.Instance.GetAssetBundleAnimationPrefab(
                AssetBundleLoader.ChaosGateBundleURL,
                GameInformation.ChaosGateBundleVersion,
                name
            ),
            "Friend" => AssetBundleLoader.Instance.GetAssetBundlePrefab(
                AssetBundleLoader.FriendBundleURL,
                GameInformation.FriendBundleVersion,
                name
            ),
            _ => null,
        };
}
