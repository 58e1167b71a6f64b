using Kestrune.Game.Tests.Companions.Battle;

namespace Kestrune.Game.Tests.Monsters.Intake;

public sealed class CompanionHitTests : CompanionTest
{
    /// <summary>
    /// A counted contact rolls its critical first; a melee hit tosses its colour's coin just before the attack roll;
    /// a hit with no effect of its own, a skill's too, draws the coin that may spare it its reaction. The dodge's two
    /// fractions, the reaction's two numbers, its flight's fraction and the spark's number come between, as the hit
    /// reaches them.
    /// </summary>
    [Theory]
    [InlineData("PierreAttack", true, "critical, dodge, dodge, spared 0-2, reaction 0-2, 0-5, flee, spark 1-3, attack")]
    [InlineData(
        "PierreAttack",
        false,
        "critical, dodge, dodge, spared 0-2, reaction 0-2, 0-5, flee, spark 1-3, colour, attack"
    )]
    [InlineData("NobodySkill", true, "critical, spared 0-2, reaction 0-2, 0-5, flee, attack")]
    public void A_companions_hit_draws_its_chances_in_order(string collider, bool isBullet, string draws)
    {
        var companion = Enlist("Pierre");
        companion.PetSubtractHpToEnemy = 1;
        var (stats, monster) = (companion.thisPetInfo, Dummy(Far));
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
