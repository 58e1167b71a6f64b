namespace Kestrune.Game.Modes.Stages;

/// <summary>The base of the battle scenes' drivers.</summary>
public class GeneratorParent : SingletonParent
{
    public static GeneratorParent? forestGenerator { get; set; }

    public bool IsPause { get; set; }

    [OnReset]
    static void Reset() => forestGenerator = null;
}
