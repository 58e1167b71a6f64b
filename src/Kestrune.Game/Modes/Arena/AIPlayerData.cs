namespace Kestrune.Game.Modes.Arena;

/// <summary>An arena bot: a stored character of the server's, fighting on its own.</summary>
public sealed class AIPlayerData
{
    public OtherGameStatsInfo AIStatInfo { get; } = new();

    /// <summary>Bots can take seats in a match; until they fight on their own, a match waits for players.</summary>
    public static bool CanFight => false;

    /// <summary>Loads the character and takes its figures; the match waits for it.</summary>
    public IEnumerator Load(int randomId, int gender)
    {
        Init();
        yield return AIInitData(randomId, gender);
        SetAIProperties();
    }

    public void Init() => NotBuilt.Yet("arena bots", quiet: true);

    public IEnumerator AIInitData(int randomId, int gender)
    {
        NotBuilt.Yet("arena bots", quiet: true);
        yield break;
    }

    public void SetAIProperties() => NotBuilt.Yet("arena bots", quiet: true);
}

/// <summary>What an opponent brings to a fight.</summary>
public sealed class OtherGameStatsInfo
{
    public List<PetEquipmentSlot> PetEquipSlotList { get; } = [];
}
