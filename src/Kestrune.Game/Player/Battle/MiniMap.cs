/*
 * Holds state only; nothing here ties MonsterCount to the length of MiniMonster.
 */
namespace Kestrune.Game.Player.Battle;

/// <summary>The battle's mini-map.</summary>
public sealed class MiniMap : MonoSingleton<MiniMap>
{
    public int MonsterCount { get; set; }
    public List<SceneObject> MiniMonster { get; } = [];
}
