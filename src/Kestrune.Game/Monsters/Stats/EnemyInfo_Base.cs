/*
 * Fills a monster's EnemyInfo from one row of the stage's parallel lists, and gives a boss its
 * health bar. GetEnemyInfo picks the subclass by monster type; Init then finds the row by table
 * name and loads it. A boss that is a summon is endowed by Summons instead and gets no bar. Run
 * does nothing except for a boss, whose bar it moves.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Monsters.Stats;

/// <summary>Loads a monster's numbers from the stage's table.</summary>
public abstract class EnemyInfo_Base(EnemyInfo info)
{
    protected EnemyInfo m_pEnemyInfo => info;

    public static EnemyInfo_Base GetEnemyInfo(EnemyInfo info) =>
        info.control.m_eMonsterType switch
        {
            EnemyControlEvent.EMonsterType.NORMAL => new EnemyInfo_Stage(info),
            EnemyControlEvent.EMonsterType.STAGE_BOSS => new EnemyInfo_StageBoss(info),
            _ => throw new InvalidOperationException("_pEnemyInfo<EnemyControlEvent> is NULL"),
        };

    public virtual void Init()
    {
        (info.OriginalName, info.outputName) = (info.Name, MonsterKind.TableNameOf(info.Name));
        // One index serves all the lists, so they must keep the same order; a negative one means
        // the name is not listed.
        var row = MonsterName.IndexOf(info.outputName);
        if (row >= 0)
        {
            Load(row);
            return;
        }
        // With one hit point it cannot keep a stage from ending.
        info.origEnemyHp = info.tempEnemyHp = info.tempHP = 1;
        if (BattleScene.IsRunning)
            Log.Error($"The stage's table does not list \"{info.outputName}\".");
    }

    public virtual void Run() { }

    void Load(int row)
    {
        info.EnemyLevel = Monster_Level[row];
        info.origEnemyHp = info.tempEnemyHp = info.tempHP = Monster_HP[row];
        (info.tempBaseEnemyAttack, info.tempMaxEnemyAttack) = (Monster_AttackMin[row], Monster_AttackMax[row]);
        info.tempEnemyDEF = Monster_DEF[row];
        (info.tempCritRate, info.tempCritDamage) = (Monster_CritRate[row], Monster_CritDamage[row]);
        // This list may be shorter than the others: a row past its end gives the default instead
        // of throwing.
        info.EventPoints = MonsterEventPoints.ElementAtOrDefault(row);
        info.control.enemyMoveSpeed = Monster_MovementSpeed[row];
        info.control.enemyMoveSpeedTimescale = Monster_MovementSpeedTimescale[row];
        info.control.enemyAttackSpeedTimescale = Monster_AttackSpeedTimescale[row];
    }
}

public sealed class EnemyInfo_Stage(EnemyInfo info) : EnemyInfo_Base(info);

public sealed class EnemyInfo_StageBoss(EnemyInfo info) : EnemyInfo_Base(info)
{
    /// <summary>None for a summon, which also gets its numbers from its summoner.</summary>
    public BossBar? Bar { get; private set; }

    public override void Init()
    {
        if (Summons.KindOf(m_pEnemyInfo.Name) is { } summon)
        {
            Summons.Endow(m_pEnemyInfo, summon);
            return;
        }
        base.Init();
        // The bar comes after base.Init, so that the hit points are already set when it is
        // refilled.
        Bar = new BossBar(m_pEnemyInfo);
        Bar.Refill();
    }

    public override void Run()
    {
        // The bar stands still while a skill plays.
        if (!m_pEnemyInfo.IsSkillPlay)
            Bar?.LerpHp();
    }
}
