namespace Kestrune.Game.Monsters.Sharing;

/// <summary>Clears away a monster that is not used again, so that no late joiner is sent it.</summary>
public static class MonsterRemains
{
    /// <summary>Time for the effects and the calls that still name it to end.</summary>
    const float LingerSeconds = 3;

    /// <summary>Every client may wait: whoever is master by then removes it for all.</summary>
    public static IEnumerator DespawnSoon(this SceneObject root)
    {
        yield return Wait.Seconds(LingerSeconds);
        if (root.Exists())
            Multiplayer.Despawn(root);
    }
}
