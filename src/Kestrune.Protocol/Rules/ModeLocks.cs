namespace Kestrune.Protocol.Rules;

/// <summary>Numbered as the unlock check asks for them.</summary>
public enum LockedMode
{
    Arena = 1,
    ChaosGate = 2,
}

/// <summary>The stage whose clearing opens a mode.</summary>
public static class ModeLocks
{
    const int StagesPerArea = 15;

    public static string StageName(LockedMode mode) => $"{Key(mode).Area}-{Key(mode).Stage}";

    public static bool IsOpen(LockedMode mode, int stagesCleared) =>
        stagesCleared >= (Key(mode).Area - 1) * StagesPerArea + Key(mode).Stage;

    static (int Area, int Stage) Key(LockedMode mode) => mode == LockedMode.Arena ? (3, 10) : (4, 8);
}
