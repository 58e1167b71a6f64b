using Kestrune.Game.Tests.Companions.Battle;

namespace Kestrune.Game.Tests.Monsters.Intake;

public sealed class CompanionHitTests : CompanionTest
{
    /// <summary>
    /// A counted contact rolls its critical first, after a boss's accuracy; a melee hit tosses its colour's coin just
    /// before the attack roll; a hit with no effect of its own, a skill's too, draws the coin that may spare it its
    /// reaction. The dodge's two fractions, the reaction's two numbers, an ordinary monster's flight and the spark's
    /// number come between, as the hit reaches them.
    /// </summary>
    [Theory]
    [InlineData(
        null,
        "PierreAttack",
        true,
        "critical, dodge, dodge, spared 0-2, reaction 0-2, 0-5, flee, spark 1-3, attack"
    )]
    [InlineData(
        null,
        "PierreAttack",
        false,
        "critical, dodge, dodge, spared 0-2, reaction 0-2, 0-5, flee, spark 1-3, colour, attack"
    )]
    [InlineData(null, "NobodySkill", true, "critical, spared 0-2, reaction 0-2, 0-5, flee, attack")]
    [InlineData(
        "Malika",
        "PierreAttack",
        true,
        "accuracy, critical, dodge, dodge, spared 0-2, reaction 0-2, 0-5, spark 1-3, attack"
    )]
    [InlineData(
        "Malika",
        "PierreAttack",
        false,
        "accuracy, critical, dodge, dodge, spared 0-2, reaction 0-2, 0-5, spark 1-3, colour, attack"
    )]
    [InlineData("Malika", "NobodySkill", true, "critical, spared 0-2, reaction 0-2, 0-5, attack")]
    // Struck already: a boss still rolls the critical of the contact that it turns away, an ordinary monster nothing.
    [InlineData("Malika", "PierreAttack", true, "critical", false)]
    [InlineData(null, "PierreAttack", true, "", false)]
    public void A_companions_hit_draws_its_chances_in_order(
        string? boss,
        string collider,
        bool isBullet,
        string draws,
        bool isReady = true
    )
    {
        var companion = Enlist("Pierre");
        companion.PetSubtractHpToEnemy = 1;
        var (stats, monster) = (companion.thisPetInfo, boss is null ? Dummy(Far) : PracticeField.Spawn(boss, Far, 0));
        var blow = new SceneObject(collider)
        {
            Tag = HitIntake.CompanionTag,
            Position = monster.Position + Vector3.UnitY * 50,
        };
        blow.Add(new SphereCollider { Radius = 0.1f });
        blow.Add(new PetDamage { ParentCompanion = companion.Owner });
        if (isBullet)
            blow.Add(
                new EnemyBulletDamage { bullet = blow.Add(new EnemyBullet { enemy = Hero.Owner, isFromPet = true }) }
            );
        Frames(1);
        monster.isPetWillDamage = isReady;

        var noted = new NotedDraws();
        var was = Dice.Use(noted);
        try
        {
            monster.OnContactEnter(blow.Require<SphereCollider>());
        }
        finally
        {
            Dice.Use(was);
        }
        Assert.Equal(Named(draws, stats), string.Join(", ", noted.Draws));
    }

    /// <summary>The draws as <see cref="NotedDraws"/> writes them, from their names.</summary>
    static string Named(string draws, Pet_Info stats) =>
        draws
            .Replace("accuracy", "fraction")
            .Replace("critical", "fraction")
            .Replace("dodge", "fraction")
            .Replace("colour", "fraction")
            .Replace("flee", "fraction")
            .Replace("spared ", "")
            .Replace("reaction ", "")
            .Replace("spark ", "")
            .Replace("attack", $"{stats.petAtkMin}-{stats.petAtkMax}");

    /// <summary>Notes each draw down, fractions by kind and whole numbers by their bounds; none is a critical or a dodge.</summary>
    sealed class NotedDraws() : Random(1)
    {
        public List<string> Draws { get; } = [];

        public override float NextSingle()
        {
            Draws.Add("fraction");
            return 0.99f;
        }

        public override int Next(int minValue, int maxValue)
        {
            Draws.Add($"{minValue}-{maxValue}");
            return minValue;
        }
    }
}
