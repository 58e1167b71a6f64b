namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>The opponent's companions of a duel, one entry of every list for each, in the order they fight.</summary>
public sealed class PVPPetDataHandler
{
    static PVPPetDataHandler? instance;

    public static PVPPetDataHandler Instance => instance ??= new();

    /// <summary>Also names the companion's duel model and its icon; its length is the number of companions.</summary>
    public List<string> PetName { get; set; } = [];
    public List<int> PetGrade { get; set; } = [];
    public List<int> PetAtkMin { get; set; } = [];
    public List<int> PetAtkMax { get; set; } = [];
    public List<int> PetHp { get; set; } = [];
    public List<int> PetDef { get; set; } = [];
    public List<float> PetCritRate { get; set; } = [];
    public List<int> PetLevel { get; set; } = [];
    public List<string> PetType { get; set; } = [];

    /// <summary>Seconds for the skill charge to fill.</summary>
    public List<float> PetSkillTime { get; set; } = [];
    public List<float> PetSkillDamageMultiplier { get; set; } = [];

    /// <summary>A fresh empty list for each, before a selection appends its opponent's team.</summary>
    public void Clear()
    {
        (PetName, PetType) = ([], []);
        (PetGrade, PetAtkMin, PetAtkMax, PetHp, PetDef, PetLevel) = ([], [], [], [], [], []);
        (PetCritRate, PetSkillTime, PetSkillDamageMultiplier) = ([], [], []);
    }

    [OnReset]
    static void Reset() => instance = null;
}
