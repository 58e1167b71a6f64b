namespace Kestrune.Game.Monsters.Stats;

/// <summary>A boss's hit points as five bars, one over the other, which drain smoothly after the hits.</summary>
public sealed class BossBar(EnemyInfo info)
{
    public const int Segments = 5;

    // Shares of a segment in a frame: fast while a whole segment or more is still to be shown.
    const float FastStep = 0.4f;
    const float SlowStep = 0.01f;

    /// <summary>The hit points that it shows at this moment.</summary>
    public float Shown { get; private set; }

    float Segment => info.origEnemyHp / Segments;

    public void Refill()
    {
        (Shown, info.damage, info.DrainHeal) = (info.origEnemyHp, 0, 0);
        Draw();
    }

    /// <summary>It follows the hit points themselves, so it also shows other members' hits and any healing.</summary>
    public void LerpHp()
    {
        // Kept: what a blow drains past a segment's end is carried into the next. Dropped there, as a drain of the
        // client's own damage by segments would, a boss could fall with bars still full, and a member's blows dealt
        // elsewhere would never show (fault: a plainly wrong result).
        var actual = Math.Clamp(info.tempEnemyHp, 0, info.origEnemyHp);
        var step = Segment * (Math.Abs(Shown - actual) >= Segment ? FastStep : SlowStep);
        Shown = Maths.MoveTowards(Shown, actual, step);
        (info.damage, info.DrainHeal) = (Math.Max(0, Shown - actual), Math.Max(0, actual - Shown));
        Draw();
    }

    void Draw()
    {
        for (var i = 0; i < info.BossHPList.Count; i++)
            info.BossHPList[i].Fill = Shown / Segment - (Segments - 1 - i);
    }
}
