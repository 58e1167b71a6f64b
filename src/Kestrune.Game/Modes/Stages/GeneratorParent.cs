namespace Kestrune.Game.Modes.Stages;

/// <summary>The base of the battle scenes' drivers.</summary>
public class GeneratorParent : SingletonParent
{
    [Bound]
    public SceneObject panelController,
        petCutSceneCanvas,
        miniMap;

    public readonly List<SceneObject> petForestEquipped = [];

    /// <summary>The places and distances that monsters have reserved for their attacks.</summary>
    public readonly List<float> EnemyAttackDistanceList = [];

    /// <summary>The roots of the living monsters.</summary>
    public readonly List<SceneObject> AllEnemyPool = [];

    /// <summary>Kills by the name of the skill that dealt them.</summary>
    public readonly Dictionary<string, int> SkillKills = [];

    /// <summary>Kills by the skill of each place in the companion team.</summary>
    public readonly int[] PetSkillKills = new int[4];

    public bool isLoadingOn,
        IsFirstAttackForest,
        doesAttack,
        doesUseSkill,
        isDoSkillorNot,
        isPetDoingSkill;

    public bool isDelayReviveDone = true;
    public string currentSkill = "";
    public float AttackComboTimer;

    public int AttackCombo,
        totalMonsterSpawn,
        CritX5Count,
        isCritX5Counter,
        countMonsterDiedUnder10HPplayer,
        monsDiedUsedSkill,
        passMonsDiedwithSkills,
        passPetSkillKill;

    public static ForestGenerator? forestGenerator { get; set; }

    public bool IsPause { get; set; }

    [OnReset]
    static void Reset() => forestGenerator = null;
}
