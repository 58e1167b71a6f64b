namespace Kestrune.Game.Monsters.Behaviour;

public enum DebuffKind
{
    Attack,
    Def,
    CritRate,
    CritDamage,
    MovementSpeed,
    AttackSpeed,
}

/// <summary>What companions have taken off one of a monster's stats, by their place in the team.</summary>
public sealed class Debuff
{
    public const int Slots = 4;

    /// <summary>A share up to 1, a flat amount above that.</summary>
    public float[] Amounts { get; } = new float[Slots];

    /// <summary>Seconds left.</summary>
    public float[] Durations { get; } = new float[Slots];

    /// <summary>What it took off on this client: the stat, and the second one that it lowers with it.</summary>
    public (float First, float Second)[] Taken { get; } = new (float, float)[Slots];
}

/// <summary>The companions' debuffs on a monster. A companion lowers the stat and fills its slot; this gives it back.</summary>
public sealed class MonsterDebuffs
{
    // Kept: a stat is given back by the same reading of the amount that lowered it, a share up to 1 and flat above.
    // Given back as a share up to 9, an amount of 2 to 9 that was taken off flat would be divided by a negative
    // number, and the monster would leave the debuff with a negative attack or defence (fault: corrupted data).
    const float LargestShare = 1;

    static readonly DebuffKind[] Expiring =
    [
        DebuffKind.Attack,
        DebuffKind.Def,
        DebuffKind.MovementSpeed,
        DebuffKind.AttackSpeed,
    ];

    readonly Debuff[] debuffs = [new(), new(), new(), new(), new(), new()];

    public Debuff this[DebuffKind kind] => debuffs[(int)kind];

    public void CountDown<TMonster>(TMonster monster, IMonsterStats stats)
        where TMonster : Component, IMonsterControl
    {
        // Kept: every place of a team counts down, not only those below the number of companions fighting here. A
        // team's companions keep their places, so one alone in the last place, or another member's in the master's
        // count, would lower the monster's stat for the rest of its life (fault: a plainly wrong result).
        for (var slot = 0; slot < Debuff.Slots; slot++)
            foreach (var kind in Expiring)
            {
                var debuff = this[kind];
                if (debuff.Durations[slot] <= 0 || (debuff.Durations[slot] -= Clock.Delta) > 0)
                    continue;
                // Kept: a follower is sent the master's restored figures and gives nothing back itself. Its own count
                // ends later than the master's when the debuff reached it later, and giving back on top of the
                // figure it has been sent would give the stat back twice (fault: a plainly wrong result).
                if (!BattleScene.IsFollower)
                    Restore(kind, debuff.Amounts[slot], debuff.Taken[slot], monster, stats, monster.Owner);
                debuff.Amounts[slot] = 0;
                debuff.Taken[slot] = default;
            }
    }

    static void Restore(
        DebuffKind kind,
        float amount,
        (float First, float Second) taken,
        IMonsterControl monster,
        IMonsterStats stats,
        SceneObject body
    )
    {
        switch (kind)
        {
            case DebuffKind.Attack:
                Tell(
                    nameof(PhotonNetworkEnemyController.TempBaseEnemyAttack),
                    stats.tempBaseEnemyAttack = Whole(stats.tempBaseEnemyAttack, taken.First)
                );
                Tell(
                    nameof(PhotonNetworkEnemyController.TempMaxEnemyAttack),
                    stats.tempMaxEnemyAttack = Whole(stats.tempMaxEnemyAttack, taken.Second)
                );
                break;
            case DebuffKind.Def:
                Tell(
                    nameof(PhotonNetworkEnemyController.TempEnemyDEF),
                    stats.tempEnemyDEF = Whole(stats.tempEnemyDEF, taken.First)
                );
                break;
            case DebuffKind.MovementSpeed:
                Tell(
                    nameof(PhotonNetworkEnemyController.EnemyMoveSpeed),
                    monster.enemyMoveSpeed = Undone(monster.enemyMoveSpeed, taken.First)
                );
                Tell(
                    nameof(PhotonNetworkEnemyController.EnemyMoveSpeedTimescale),
                    monster.enemyMoveSpeedTimescale = Undone(monster.enemyMoveSpeedTimescale, taken.Second)
                );
                break;
            case DebuffKind.AttackSpeed:
                monster.enemyAttackSpeedTimescale = Undone(monster.enemyAttackSpeedTimescale, taken.First);
                Tell(nameof(PhotonNetworkEnemyController.EnemyAttackSpeedTimescale), monster.enemyAttackSpeedTimescale);
                break;
        }

        int Whole(int value, float took) => amount > LargestShare ? value + (int)amount : (int)Undone(value, took);

        // Kept: a debuff of a whole took the whole stat, and is given back what it took. Divided by 1 - 1, the 0 that
        // it left gives nothing back, and the monster would leave the debuff with no attack, defence or speed for good
        // (fault: a plainly wrong result).
        float Undone(float value, float took) => amount == 1 ? value + took : value / (1 - amount);

        void Tell([CallName(typeof(PhotonNetworkEnemyController))] string call, object value)
        {
            if (Multiplayer.IsMaster)
                body.GetInParents<NetworkView>()?.Call(call, To.OthersBuffered, value);
        }
    }
}
