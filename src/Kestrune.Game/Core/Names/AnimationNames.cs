/*
 * Gathers the animation names that code passes to rigs, so that callers share one spelling. Most
 * are complete names, but the gathering ones are suffixes to be joined to PRODUCTION_TYPE, the one
 * value here that changes at run time. GroundCombo lists the chained attacks in playing order. The
 * values mix capitals, spaces, dashes and brackets with no common pattern, so take them from the
 * constants and do not build them from the identifiers.
 */
using System.Collections.Immutable;

namespace Kestrune.Game.Core.Names;

/// <summary>The names of the animations that code plays on rigs.</summary>
public static class AnimationNames
{
    // General
    public const string SUCCESS_STRING = "Success";
    public const string FAILED_STRING = "Failed";
    /// <summary>
    /// Lower case, unlike its neighbours "Success" and "Failed".
    /// </summary>
    public const string START_STRING = "start";
    public const string GOLD_GET_STRING = "gold get";
    public const string EXIT_STRING = "Exit";
    public const string ATTACK_STRING = "Attack";
    public const string CUT_IN_STRING = "Cut in";
    public const string ENTRANCE_STRING = "Entrance";
    public const string IDLE_STRING = "Idle";
    public const string WALKING_STRING = "Walking";
    public const string RUNNING_STRING = "Running";
    public const string HIT1_STRING = "Hit1";
    public const string HIT2_STRING = "Hit2";
    public const string LEVEL_UP_STRING = "level up";
    /// <summary>
    /// Differs from LEVEL_UP_STRING only by the dash, yet the two are separate names and cannot
    /// stand in for each other.
    /// </summary>
    public const string LEVEL_UP_DASH_STRING = "level-up";
    public const string BUY_STRING = "buy";
    public const string REWARD_STRING = "reward_animation";
    /// <summary>
    /// The stars are numbered from 0, so the fourth name ends in 3.
    /// </summary>
    public const string STAR0_STRING = "star_animation0";
    public const string STAR1_STRING = "star_animation1";
    public const string STAR2_STRING = "star_animation2";
    public const string STAR3_STRING = "star_animation3";
    public const string ANIMATION_STRING = "animation";
    public const string LOADING2_STRING = "loading2";
    public const string DIALOGUE_OTHER_STRING = "dialogue-other";
    public const string DIALOGUE_EXIT_STRING = "dialogue-exit";
    public const string NEXT_STRING = "next";
    public const string BARS_EXIT_STRING = "bars-exit";

    // Monsters
    public const string ENEMY_ATTACK1_STRING = "Attack1";
    /// <summary>
    /// The monsters' attacks carry a number, where the general ATTACK_STRING is plain "Attack".
    /// </summary>
    public const string ENEMY_ATTACK2_STRING = "Attack2";
    public const string ENEMY_ATTACK3_STRING = "Attack3";
    public const string ENEMY_SKILL_STRING = "Skill";
    public const string ENEMY_DYING_STRING = "Dying";
    public const string ENEMY_SWORD_CANNON_SKILL_STRING = "[Skills] 12.Sword Cannon";

    // Item mall and grades
    public const string ITEM_MALL_BUY_STRING = "item mall buy";
    public const string GRADE_S2_STRING = "grade animation_S2";
    public const string GRADE_S_STRING = "grade animation_S";
    public const string GRADE_A_STRING = "grade animation_A";
    public const string GRADE_B_STRING = "grade animation_B";
    public const string GRADE_C_STRING = "grade animation_C";
    public const string GRADE_D_STRING = "grade animation_D";

    // Player character
    public const string NORMAL_WALKING_STRING = "[Normal] Walking";
    /// <summary>
    /// The value ends in "Idle1" though the identifier has no number; BATTLE_IDLE_STRING does the
    /// same.
    /// </summary>
    public const string NORMAL_IDLE_STRING = "[Normal] Idle1";
    public const string NORMAL_CROUCH_STRING = "[Normal] crouch";
    public const string BATTLE_ENTRANCE_STRING = "[Battle] Entrance";
    public const string BATTLE_RUNNING_STRING = "[Battle] Running";
    public const string BATTLE_BREAK_STRING = "[Battle] Break";
    public const string BATTLE_IDLE_STRING = "[Battle] Idle1";
    public const string BATTLE_CROUCH_IDLE_STRING = "[Battle] Crouch Idle";
    public const string BATTLE_FALLING_DOWN_STRING = "[Battle] Falling Down";
    public const string BATTLE_JUMP_STRING = "[Battle] Jump";
    /// <summary>
    /// The double jump is written "Jumpx2", not "Jump2".
    /// </summary>
    public const string BATTLE_JUMP2_STRING = "[Battle] Jumpx2";
    public const string BATTLE_GUARD_STRING = "[Battle] Guard";
    public const string BATTLE_GUARD_HIT_STRING = "[Battle] Guard Hit";
    public const string BATTLE_GUARD_IDLE_STRING = "[Battle] Guard Idle";
    public const string BATTLE_DYING_STRING = "[Battle] Dying";
    public const string ATTACK_BASIC_COMBO1_STRING = "[Attack] Basic Combo 1";
    public const string ATTACK_BASIC_COMBO2_STRING = "[Attack] Basic Combo 2";
    public const string ATTACK_BASIC_COMBO3_STRING = "[Attack] Basic Combo 3";
    public const string ATTACK_BASIC_COMBO4_STRING = "[Attack] Basic Combo 4";
    /// <summary>
    /// Left out of GroundCombo, where index 0 holds combo 1 and index 3 holds combo 4.
    /// </summary>
    public const string ATTACK_BASIC_COMBO5_STRING = "[Attack] Basic Combo 5";
    public const string ATTACK_AERIAL1_STRING = "[Attack] Aerial Attack 1";
    public const string ATTACK_AERIAL2_STRING = "[Attack] Aerial Attack 2";
    public const string ATTACK_AERIAL3_STRING = "[Attack] Aerial Attack 3";
    /// <summary>
    /// The word BACKUP belongs to the value for hits 1 and 2, while hit 3 has none.
    /// </summary>
    public const string BATTLE_HIT1_BACKUP_STRING = "[Battle] Hit 1 BACKUP";
    public const string BATTLE_HIT2_BACKUP_STRING = "[Battle] Hit 2 BACKUP";
    public const string BATTLE_HIT3_RECOVER_STRING = "[Battle] Hit 3 Recover";
    public const string BATTLE_HIT3_STRING = "[Battle] Hit 3";

    // Blacksmith effects
    public const string BLACKSMITH_ADVANCING_LIGHT_EFFECT_STRING = "advancing light effect animation";
    public const string BLACKSMITH_ADVANCING_OVERLAY_LIGHT_STRING = "overlay light";
    /// <summary>
    /// A different string from SUCCESS_STRING, which starts with a capital.
    /// </summary>
    public const string BLACKSMITH_ADVANCING_SUCCESS_STRING = "success";
    public const string BLACKSMITH_UPGRADING_START_STRING = "particles";
    public const string BLACKSMITH_UPGRADING_PROCESSING_STRING = "upgrade";
    /// <summary>
    /// Has the same value as BLACKSMITH_ADVANCING_OVERLAY_LIGHT_STRING, so the string alone does
    /// not tell advancing from upgrading, and one switch cannot have both as cases.
    /// </summary>
    public const string BLACKSMITH_UPGRADING_FINISH_STRING = "overlay light";
    public const string BLACKSMITH_UPGRADING_ENHANCEMENT_LIGHT_EFFECT_STRING = "Enhancement light effects";

    // Gathering suffixes
    public const string PRODUCTION_IDLE = " Idle";
    public const string PRODUCTION_WALKING = " Walking";
    /// <summary>
    /// The leading space is part of each suffix: "[Cave]" and " mining" give "[Cave] mining".
    /// Capitals differ as well, since only Idle and Walking have one.
    /// </summary>
    public const string PRODUCTION_MINING = " mining";
    public const string PRODUCTION_FARMING = " farming";
    public const string PRODUCTION_SITTING = " sitting";
    public const string PRODUCTION_STANDING = " standing";

    // Chaos-gate castle damage states
    public const string CHAOSGATE_CASTLE_100 = "[a]100";
    /// <summary>
    /// The letters a to k run in order of falling strength, and single levels alternate with spans
    /// between two levels. "[b]100-80" thus lies between "[a]100" and "[c]80", and each level is 20
    /// below the last.
    /// </summary>
    public const string CHAOSGATE_CASTLE_100_80 = "[b]100-80";
    public const string CHAOSGATE_CASTLE_80 = "[c]80";
    public const string CHAOSGATE_CASTLE_80_60 = "[d]80-60";
    public const string CHAOSGATE_CASTLE_60 = "[e]60";
    public const string CHAOSGATE_CASTLE_60_40 = "[f]60-40";
    public const string CHAOSGATE_CASTLE_40 = "[g]40";
    public const string CHAOSGATE_CASTLE_40_20 = "[h]40-20";
    public const string CHAOSGATE_CASTLE_20 = "[i]20";
    public const string CHAOSGATE_CASTLE_20_0 = "[j]20-0";
    /// <summary>
    /// The end of the series: no span follows it.
    /// </summary>
    public const string CHAOSGATE_CASTLE_0 = "[k]0";

    /// <summary>"[Cave]" or "[Jungle]": what goes before a gathering suffix.</summary>
    public static string PRODUCTION_TYPE = "";

    /// <summary>
    /// PRODUCTION_TYPE is static, so a prefix set by one caller is seen by all others until it is
    /// set again or this runs. The remaining members are constants or an immutable array and need
    /// no reset.
    /// </summary>
    [OnReset]
    static void Reset() => PRODUCTION_TYPE = "";

    /// <summary>The four hits of the ground combo, in order; the fifth is a skill's and never chains.</summary>
    public static readonly ImmutableArray<string> GroundCombo =
    [
        ATTACK_BASIC_COMBO1_STRING,
        ATTACK_BASIC_COMBO2_STRING,
        ATTACK_BASIC_COMBO3_STRING,
        ATTACK_BASIC_COMBO4_STRING,
    ];
}
