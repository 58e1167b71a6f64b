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

    /// <summary>
    /// What it took off: the stat, and the second one that it lowers with it. On the client that laid it, as it lowered
    /// them; elsewhere, as the figures that that client told of fell.
    /// </summary>
    public (float First, float Second)[] Taken { get; } = new (float, float)[Slots];

    /// <summary>What the last figures that another client told of took off, until its amounts come.</summary>
    (float First, float Second) heard;

    /// <summary>Another client's figure for the stat, or for its second one; a figure that rises takes nothing off.</summary>
    public void Hear(float was, float now, bool isSecond = false)
    {
        var took = Math.Max(0, was - now);
        heard = isSecond ? heard with { Second = took } : heard with { First = took };
    }

    /// <summary>Another client's amounts, whole.</summary>
    public void HearAmounts(float[] amounts)
    {
        // A place that the amounts newly fill keeps what the figures told just before them took off, so that a pace
        // that another member's companion slowed to a stop is given back here by what it took.
        for (var slot = 0; slot < Math.Min(amounts.Length, Slots); slot++)
        {
            if (Amounts[slot] == 0 && amounts[slot] != 0)
                Taken[slot] = heard;
            Amounts[slot] = amounts[slot];
        }
        heard = default;
    }
}

/// <summary>The companions' debuffs on a monster. A companion lowers the stat and fills its slot; this gives it back.</summary>
public sealed class MonsterDebuffs
{
    /// <summary>Up to this an attack or defence amount is given back as a share, above it flat.</summary>
    const float LargestShare = 9;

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
                    stats.tempBaseEnemyAttack = Whole(stats.tempBaseEnemyAttack)
                );
                Tell(
                    nameof(PhotonNetworkEnemyController.TempMaxEnemyAttack),
                    stats.tempMaxEnemyAttack = Whole(stats.tempMaxEnemyAttack)
                );
                break;
            case DebuffKind.Def:
                Tell(nameof(PhotonNetworkEnemyController.TempEnemyDEF), stats.tempEnemyDEF = Whole(stats.tempEnemyDEF));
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

        int Whole(int value) => amount > LargestShare ? value + (int)amount : (int)(value / (1 - amount));

        // A pace is given back by the share it was slowed by; one slowed to a stop is given back what it took.
        float Undone(float value, float took) => amount == 1 ? value + took : value / (1 - amount);

        void Tell([CallName(typeof(PhotonNetworkEnemyController))] string call, object value)
        {
            if (Multiplayer.IsMaster)
                body.GetInParents<NetworkView>()?.Call(call, To.OthersBuffered, value);
        }
    }
}
