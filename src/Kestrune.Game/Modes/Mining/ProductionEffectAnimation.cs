namespace Kestrune.Game.Modes.Mining;

public enum GatheringEffect
{
    None,
    MINE,
    JUNGLE_CUT = 3,
}

/// <summary>The sparks and cut grass of gathering, with a slot for each player in the room.</summary>
public static class ProductionEffectAnimation
{
    public static IEnumerator OtherEffectStart(GatheringEffect kind, bool loop, Vector3 position, int index)
    {
        Unbuilt();
        yield break;
    }

    public static IEnumerator OtherEffectStop(GatheringEffect kind, int index)
    {
        Unbuilt();
        yield break;
    }

    /// <summary>Plays "[Grass] Idle" there.</summary>
    public static void ShowGrass(int index, Vector3 position) => Unbuilt();

    /// <summary>Also stops the slot's cutting effect. A slot that does not exist is ignored.</summary>
    public static void HideGrass(int index) => Unbuilt();

    /// <summary>The slot's kind goes back to none.</summary>
    public static void Finish(int index, bool stopsSound) => Unbuilt();

    /// <summary>Plays a pooled effect once.</summary>
    public static void PlayOnce(string skeleton, string animation, Vector3 position) => Unbuilt();

    static void Unbuilt() => NotBuilt.Yet("gathering effects", quiet: true);
}
