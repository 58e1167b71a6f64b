/*
 * Keeps the raid's monsters as rows across parallel lists in GameInformation. Add appends a wave's
 * numbers as one row, and Load copies a row, by its index, into a monster's BossInfo and the
 * control it points to. The strike ranges are not in the lists, so Load gets them from the wave
 * found by the row's name.
 */
using System.Text.RegularExpressions;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>The raid's monsters in the battle's monster table, as a stage's reply would give them.</summary>
public static partial class RaidMonsterTable
{
    /// <summary>"SpiritReaver" is listed as "Spirit Reaver".</summary>
    public static string Spaced(string name) => Words().Replace(name, "$1 $2").TrimStart();

    public static void Add(RaidWave kind)
    {
        MonsterName.Add(kind.Kind);
        Monster_Level.Add(kind.Level);
        Monster_AttackMin.Add(kind.AttackMin);
        Monster_AttackMax.Add(kind.AttackMax);
        Monster_HP.Add(kind.Hp);
        Monster_DEF.Add(kind.Defense);
        // A zero still has to be added: a list left one entry short would give later rows the
        // wrong monster's value.
        Monster_CritRate.Add(0);
        Monster_CritDamage.Add(0);
        Monster_MovementSpeed.Add(kind.Speed);
        Monster_MovementSpeedTimescale.Add(kind.SpeedScale);
        Monster_AttackSpeedTimescale.Add(kind.AttackSpeedScale);
        Monster_StartDelay.Add(0);
        Monster_MoveDelay.Add(0);
        Monster_Attack1Freq.Add(kind.Attack1Odds);
        Monster_Attack2Freq.Add(kind.Attack2Odds);
        Monster_Attack3Freq.Add(kind.Attack3Odds);
        Monster_Attack4Freq.Add(kind.Attack4Odds);
        Monster_Skill1Freq.Add(kind.SkillOdds);
    }

    /// <summary>A monster's numbers from its row, and its reaches from its kind.</summary>
    public static void Load(BossInfo info, int row)
    {
        info.EnemyLevel = Monster_Level[row];
        (info.tempBaseEnemyAttack, info.tempMaxEnemyAttack) = (Monster_AttackMin[row], Monster_AttackMax[row]);
        info.tempHP = Monster_HP[row];
        info.origEnemyHp = info.tempEnemyHp = info.tempHP;
        info.tempEnemyDEF = Monster_DEF[row];
        var control = info.control;
        control.enemyMoveSpeed = Monster_MovementSpeed[row];
        control.enemyMoveSpeedTimescale = Monster_MovementSpeedTimescale[row];
        control.enemyAttackSpeedTimescale = Monster_AttackSpeedTimescale[row];
        // The index is the attack's number, 5 being the skill, so the array needs six places.
        // RaidAttacks.Pick adds up 1 to 4 and leaves the skill the rest: with 0.4, 0.3, 0 and 0, a
        // roll of 0.5 gives attack 2 and 0.9 the skill.
        var odds = info.arRandomAttackFreq;
        (odds[0], odds[1], odds[2]) = (0, Monster_Attack1Freq[row], Monster_Attack2Freq[row]);
        (odds[3], odds[4], odds[5]) = (Monster_Attack3Freq[row], Monster_Attack4Freq[row], Monster_Skill1Freq[row]);
        // A name that no wave has leaves the ranges as they were, with the numbers above already
        // set.
        if (RaidWave.Find(MonsterName[row]) is not { } kind)
            return;
        (info.enemyAtk1Range, info.enemyAtk2Range) = (kind.Attack1Range, kind.Attack2Range);
        (info.enemyAtk3Range, info.enemySkill1Range) = (kind.Attack3Range, kind.SkillRange);
    }

    /// <summary>
    /// Takes in an underscore or space already there, so "Spirit_Reaver" and "Spirit Reaver" both
    /// give "Spirit Reaver".
    /// </summary>
    [GeneratedRegex("([a-z?])[_ ]?([A-Z])")]
    private static partial Regex Words();
}
