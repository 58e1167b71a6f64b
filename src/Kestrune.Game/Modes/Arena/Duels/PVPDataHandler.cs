namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>
/// The opponent of a duel that the device fights alone, carried from its selection screen into the duel. The
/// player's own side is read from the player's state, never from here.
/// </summary>
public sealed class PVPDataHandler
{
    static PVPDataHandler? instance;

    public static PVPDataHandler Instance => instance ??= new();

    /// <summary>Set by a rematch, cleared by a challenge; nothing reads it.</summary>
    public bool IsQuickMatch { get; set; }

    public string OpponentPlayerName { get; set; } = "";
    public string OpponentPlayerId { get; set; } = "";
    public int OpponentPlayerLevel { get; set; }
    public string OpponentPlayerReputationPoints { get; set; } = "";
    public float OpponentPlayerStrength { get; set; }
    public float OpponentPlayerIntelligence { get; set; }
    public float OpponentPlayerVitality { get; set; }

    /// <summary>No selection writes it, so the opponent is struck critically only on a roll of naught.</summary>
    public float OpponentPlayerDexterity { get; set; }
    public float OpponentPlayerAgility { get; set; }
    public float OpponentPlayerCriticalDamage { get; set; }
    public int OpponentPlayerMaxHp { get; set; }
    public int OpponentPlayerMaxMp { get; set; }
    public int OpponentPlayerAttackMin { get; set; }
    public int OpponentPlayerAttackMax { get; set; }
    public int OpponentPlayerDefense { get; set; }
    public List<float> OpponentPlayerManaCooldown { get; set; } = [];
    public float OpponentPlayerDefPercentage { get; set; }
    public float OpponentPlayerAdditionalDamage { get; set; }
    public float OpponentPlayerCriticalRateBonus { get; set; }

    /// <summary>0 male, 1 female.</summary>
    public int OpponentPlayerGender { get; set; }

    // The opponent's skills, entry k of each list for one skill; no selection fills them.
    public List<string> PlayerSkillName { get; set; } = [];
    public List<float> PlayerSkillOriginalManaCooldown { get; set; } = [];
    public List<int> PlayerSkillManaCost { get; set; } = [];
    public List<float> PlayerSkillDamageMultiplier { get; set; } = [];
    public List<float> PlayerSkillLastDamageMultiplier { get; set; } = [];

    // What the opponent wears in the duel, which is always the basic set.
    public string OpponentShirtName { get; set; } = "";
    public string OpponentShortName { get; set; } = "";
    public string OpponentGlovesName { get; set; } = "";
    public string OpponentBootsName { get; set; } = "";
    public string OpponentWeaponName { get; set; } = "";

    /// <summary>While false, as it always is, neither fighter of the one-against-one duel has a usable skill.</summary>
    public bool OpponentHasSkills { get; set; }

    [OnReset]
    static void Reset() => instance = null;
}
