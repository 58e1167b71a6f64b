namespace Kestrune.Game.Monsters.Strikes;

/// <summary>The collider of a melee blow: a monster's, or in the raid also a companion's.</summary>
public sealed class EnemyDamage : Component, IContactHandler
{
    /// <summary>Touching it lets a weapon hit everyone anew.</summary>
    public const string OffCollider = "OffCollider";

    const int StepsPerBurn = 60;

    /// <summary>Whose blow it is.</summary>
    [Bound]
    public SceneObject enemy;

    /// <summary>In the raid: those that it has hit and still touches.</summary>
    readonly List<SceneObject> target = [];

    /// <summary>How long a boss's move that throws late has been playing, and from when it throws; 0 while none is.</summary>
    public static float timer { get; set; }
    public static float throwsFrom { get; set; } = float.PositiveInfinity;

    public SceneObject Enemy => enemy;

    string Animation => enemy.Get<Rig>()?.AnimationName ?? "";

    MonsterKind? kind;

    MonsterKind? Kind => kind ??= MonsterKind.Find(enemy.Name);

    bool KnocksDown => timer >= throwsFrom || BossMove.Find(enemy.Name, Animation) is { Throws: 0 };

    public void OnContactEnter(Collider other)
    {
        if (BattleScene.IsRaid)
            EnterInRaid(other);
        else if (MonsterStrike.By(enemy) is { } strike)
            (
                strike with
                {
                    Name = enemy.Name,
                    Animation = Animation,
                    LeastReturned = 1,
                    KnocksDown = KnocksDown,
                    Drains = Kind?.Has(MonsterTrait.Drains) == true,
                }
            ).Hit(other);
    }

    /// <summary>The hell hound also burns whoever stays in its fire.</summary>
    public void OnContactStay(Collider other)
    {
        if (
            Kind?.Has(MonsterTrait.Burns) == true
            && CountStep(other) % StepsPerBurn == 0
            && MonsterStrike.By(enemy) is { } strike
        )
            (strike with { LeastReturned = 1 }).Hit(other);
    }

    public void OnContactExit(Collider other)
    {
        target.Remove(other.Owner);
        if (MonsterStrike.IsHero(other))
            other.Get<PlayerController>()?.AreaDamageTimer = 0;
        else if (MonsterStrike.IsCompanion(other))
            BattleScene.PartOf<ICompanionControl>(other.Owner)?.AreaDamageTimer = 0;
    }

    static int? CountStep(Collider other) =>
        MonsterStrike.IsHero(other) && other.Get<PlayerController>() is { } hero ? ++hero.AreaDamageTimer
        : MonsterStrike.IsCompanion(other) && BattleScene.PartOf<ICompanionControl>(other.Owner) is { } companion
            ? ++companion.AreaDamageTimer
        : null;

    [OnReset]
    static void Reset() => (timer, throwsFrom) = (0, float.PositiveInfinity);

    void EnterInRaid(Collider other)
    {
        if (other.Name == OffCollider)
            target.Clear();
        else if (target.Contains(other.Owner))
            return;
        else if (MonsterStrike.By(enemy) is { } strike)
        {
            target.Add(other.Owner);
            var number = enemy.Get<IRaidMonster>() is { isBoss: true } boss ? boss.nAttackNumber : 0;
            (strike with { LeastReturned = 1, AttackNumber = number, Pushes = true }).Hit(other);
        }
        else if (RaidStrike.IsMonster(other) && RaidStrike.CanHurt(other, enemy))
        {
            target.Add(other.Owner);
            RaidStrike.Hit(this, enemy, other);
        }
    }
}
