namespace Kestrune.Game.Core.Singletons;

/// <summary>The base of the data stores: <c>public static Store Instance => Shared.Of&lt;Store&gt;();</c></summary>
public abstract class ScriptableObject
{
    /// <summary>Drops what the store holds.</summary>
    public virtual void ReleaseData() { }
}
