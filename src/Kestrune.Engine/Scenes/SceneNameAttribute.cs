namespace Kestrune.Engine.Scenes;

/// <summary>
/// A text that names a scene. The game names its scenes from one table and never in quotes, so that a scene that is
/// renamed or mistyped is a build error rather than a load that fails in play: an analyser rejects a quoted text that is
/// passed to, compared with or stored in whatever carries this mark.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;
