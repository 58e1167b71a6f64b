/*
 * Walks a cursor through the groups in InitializeData and asks for at most one monster a call,
 * whatever wave number it is given. Solo play may put a bonus monster in the place of the next
 * one; in a room only the master makes anything. The base class's SetUp then calls back into Init,
 * where the elite roll leaves its factors in fields and ApplyBuffs multiplies them into that
 * monster's numbers. The pass count lives in the shared ChaosGateData and feeds both the elite
 * factors and the speed.
 */
namespace Kestrune.Game.Monsters.Spawning;

/// <summary>
/// The chaos gate's endless stream: one monster a call, group by group round the spawn sequence, each pass faster
/// than the last, and about one in five an elite whose factor grows with the pass.
/// </summary>
public sealed class EnemySpawn_ChaosGate : EnemySpawn_Base
{
    public const float CHAOSGATE_MONSTERSPAWN_POS = FollowLayerManager.CHAOSGATE_MONSTERSPAWN_POS;
    public const float CHAOSGATE_MONSTERSPAWN_RANDOM = FollowLayerManager.CHAOSGATE_MONSTERSPAWN_RANDOM;
    public const float CHAOSGATE_ELITEMONSTER_PROBABILITY = 80;
    public const float BUFF = 5;
    public const int RANK_GAP = 3;
    public const float BUFF_BONUS_SPEED = 0.3f;
    public const float LULU_GOLD_SPAWN = 100;
    public const int LULU_WAVE_GAP = 20;

    const string GoldLulu = "ChaosGate_Test/LULU Gold_Test";
    const string PlainLulu = "ChaosGate_Test/LULU_Test";
    const float HighestRoll = 100;
    const float BlackRoll = 99;
    static readonly float[] LuluRates = [0.1f, 0.3f, 0.5f, 0.7f];
    const float LastLuluRate = 1;

    /// <summary>The rank bands of the elite roll, by their lower bound.</summary>
    public enum EEliteRank
    {
        ZERO = 99,
        ONE = 96,
        TWO = 93,
        THREE = 90,
        FOUR = 87,
        FIVE = 84,
        SIX = 80,
        END = 81,
    }

    /// <summary>Upper bound of a roll, the band it passes on and the size it gives, highest first.</summary>
    static readonly (float Upto, EEliteRank Band, float Scale)[] Bands =
    [
        (83, EEliteRank.SIX, 1),
        (87, EEliteRank.FIVE, 1),
        (90, EEliteRank.FOUR, 1),
        (93, EEliteRank.THREE, 1),
        (96, EEliteRank.TWO, 2),
        (99, EEliteRank.ONE, 3),
    ];

    public int m_nIDIdx,
        m_nNumIdx;
    public bool m_bFindPool;
    /// <summary>
    /// Factors of the latest elite roll. Zero means that the stat is left alone, not multiplied by
    /// zero.
    /// </summary>
    public float m_fBuffHP,
        m_fBuffAtt,
        m_fBuffDef;
    public float m_fBuffSpeed = 1;
    public float m_fLuluSpawn = LuluRates[0];
    public bool m_bLuluSpawn;

    static ChaosGateData Gate => ChaosGateData.Instance;

    public static float GetMonsterPos(int posToPlayer) =>
        CHAOSGATE_MONSTERSPAWN_POS + GetMonsterSpwanRandomPos(CHAOSGATE_MONSTERSPAWN_RANDOM);

    public override void SpawnMonster(int nWaveCnt) => IsMonsterSpawn();

    /// <summary>
    /// True when an entry was taken. The call that finds a group used up only moves to the next one
    /// and makes nothing, so a group of two takes three calls.
    /// </summary>
    public bool IsMonsterSpawn()
    {
        var groups = InitializeData.Instance.m_listListTest;
        if (m_nIDIdx >= groups.Count)
        {
            m_nIDIdx = 0;
            Gate.m_nCycleLevel++;
        }
        if (m_nIDIdx >= groups.Count)
            return false;
        var group = groups[m_nIDIdx];
        if (m_nNumIdx < group.Count)
        {
            var (column, _) = group[m_nNumIdx++];
            InstantiateMonster(GameInformation.MonsterNameSpawn[column], 0);
            return true;
        }
        (m_nIDIdx, m_nNumIdx) = (m_nIDIdx + 1, 0);
        return false;
    }

    public override void InstantiateMonster(string monsterName, int posToPlayer)
    {
        SceneObject root;
        if (!Multiplayer.IsConnected)
        {
            // Set afresh for each solo monster before SetUp, since Init reads it there to pass
            // over the elite roll and the haste.
            m_bLuluSpawn = IsLuLuSpawn(out var lulu);
            root = m_bLuluSpawn ? lulu : TemplateRegistry.Get(monsterName).Instantiate();
        }
        else if (Multiplayer.IsMaster)
            root = Multiplayer.SpawnForRoom(monsterName, new Vector3(0, 100, 0));
        else
            return;
        SetUp(root, posToPlayer);
    }

    protected override void Init(EnemyInfo monster)
    {
        // A bonus monster is neither an elite nor hastened.
        if (m_bLuluSpawn)
            return;
        // The roll comes first because it clears the last monster's factors, which ApplyBuffs
        // would otherwise use again.
        InitEliteMonster(monster.Owner, Dice.Range(0, HighestRoll));
        ApplyBuffs(monster);
    }

    /// <param name="roll">From 0 to 100.</param>
    public void InitEliteMonster(SceneObject body, float roll)
    {
        (m_fBuffHP, m_fBuffAtt, m_fBuffDef) = (0, 0, 0);
        if (roll <= CHAOSGATE_ELITEMONSTER_PROBABILITY)
            return;
        // Handled before the lookup, as no band reaches past 99. The factors stay at 0, so only
        // the colour marks it.
        if (roll > BlackRoll)
        {
            Tint(body, new Color(0, 0, 0));
            return;
        }
        // The first bound that the roll does not pass wins: 94.5 gives TWO with size 2, and 94 -
        // 93 = 1 picks attack.
        var (_, band, scale) = Array.Find(Bands, each => roll <= each.Upto);
        SelectEliteRank(body, (int)roll - (int)band, (int)band);
        if (scale > 1)
            BattleScene.RootOf(body).LocalScale = new Vector3(scale);
    }

    /// <param name="nBuffType">The roll's whole part above its band: its remainder by three picks the stat.</param>
    public void SelectEliteRank(SceneObject body, int nBuffType, int nEliteRank)
    {
        var rank = (nEliteRank - (int)EEliteRank.SIX) % RANK_GAP;
        var level = Gate.m_nCycleLevel;
        // The cycle level raises only the top of the range: rank 1 at level 2 gives 3 * 1 + 5 = 8
        // up to 3 * 2 * 2 + 5 = 17.
        var factor = Dice.Range(RANK_GAP * rank + BUFF, RANK_GAP * (rank + 1) * level + BUFF);
        switch (nBuffType % RANK_GAP)
        {
            case 0:
                m_fBuffHP = factor;
                Tint(body, new Color(0, 1, 0));
                break;
            case 1:
                m_fBuffAtt = factor;
                Tint(body, new Color(1, 0, 0));
                break;
            case 2:
                m_fBuffDef = BUFF * (rank + 1) * factor;
                Tint(body, new Color(1, 0, 1));
                break;
        }
    }

    /// <summary>
    /// Multiplies in place, so it must run once for each monster; a second run would compound the
    /// factors.
    /// </summary>
    public void ApplyBuffs(EnemyInfo monster)
    {
        // The base set-up has already filled the current hit points, so they grow with the maximum
        // to stay full.
        if (m_fBuffHP != 0)
            (monster.origEnemyHp, monster.tempEnemyHp) = (
                monster.origEnemyHp * m_fBuffHP,
                monster.tempEnemyHp * m_fBuffHP
            );
        // The cast drops the fraction, so 8.9 multiplies by 8.
        if (m_fBuffAtt != 0)
            (monster.tempBaseEnemyAttack, monster.tempMaxEnemyAttack) = (
                monster.tempBaseEnemyAttack * (int)m_fBuffAtt,
                monster.tempMaxEnemyAttack * (int)m_fBuffAtt
            );
        if (m_fBuffDef != 0)
            monster.tempEnemyDEF *= (int)m_fBuffDef;
        var control = monster.Require<EnemyControlEvent>();
        // Applies to plain monsters and elites alike: at cycle level 2, with the starting 1, it is
        // 1.6.
        var haste = m_fBuffSpeed + Gate.m_nCycleLevel * BUFF_BONUS_SPEED;
        (control.enemyMoveSpeed, control.enemyMoveSpeedTimescale) = (
            control.enemyMoveSpeed * haste,
            control.enemyMoveSpeedTimescale * haste
        );
    }

    /// <summary>The bonus monster, which only the chaos gate's event flag lets in, once a run.</summary>
    public bool IsLuLuSpawn(out SceneObject lulu)
    {
        lulu = default!;
        if (!Gate.m_bLuluSpawn)
            return false;
        var roll = Dice.Range(0, HighestRoll);
        if (roll <= m_fLuluSpawn * LULU_GOLD_SPAWN && IsLuLuEvent() && Made(GoldLulu, out lulu))
        {
            (Gate.m_nRewardGoldLulu, Gate.m_nLuluSpawnCount) = (1, 1);
            return true;
        }
        if (roll <= m_fLuluSpawn && IsLuLuEvent() && Made(PlainLulu, out lulu))
        {
            (Gate.m_nRewardLulu, Gate.m_nLuluSpawnCount) = (1, 1);
            return true;
        }
        // Reached only after a miss, so the new rate counts from the next call. Whole division
        // changes it every 20 waves: 45 gives step 2 and 0.5, and from 80 on it stays at 1.
        var step = Gate.m_nReachWave / LULU_WAVE_GAP;
        m_fLuluSpawn = step < LuluRates.Length ? LuluRates[step] : LastLuluRate;
        return false;
    }

    public static bool IsLuLuEvent() => Gate.m_nRewardGoldLulu == 0 && Gate.m_nRewardLulu == 0;

    /// <summary>The bonus monsters are templates of their own, which a game without the event need not have.</summary>
    static bool Made(string template, out SceneObject lulu)
    {
        lulu = default!;
        // Without the template it answers false, and the spawn goes on without this bonus monster.
        if (TemplateRegistry.Find(template) is not { } found)
            return false;
        lulu = found.Instantiate();
        return true;
    }

    static void Tint(SceneObject body, Color colour) => body.Get<Rig>()?.Tint = colour;
}
