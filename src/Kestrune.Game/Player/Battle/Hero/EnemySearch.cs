namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>The hero's questions about the monsters in the field. A holder is a monster's root, and its body is child 0.</summary>
public static class EnemySearch
{
    const float SlashReach = 5.9f;

    static readonly List<SceneObject> holders = [];

    static List<SceneObject> Holders => World.FindAllTagged(MonsterTemplates.RootTag, holders);

    /// <summary>Of a holder or of a body.</summary>
    public static bool IsAlive(SceneObject monster) => monster.GetInChildren<EnemyInfo>() is { tempEnemyHp: > 0 };

    /// <summary>The mark is used up by the sword's contact, so each swing hurts a monster once.</summary>
    public static void MarkForSword()
    {
        foreach (var holder in Holders)
            InView(holder).IfExists()?.isSwordWillDamage = true;
    }

    /// <summary>Holds the monsters in view still, and notes them in <paramref name="held"/>.</summary>
    public static void HoldForSkill(List<SceneObject> held)
    {
        foreach (var holder in Holders)
            if (InView(holder) is { } monster)
            {
                Hold(monster, true);
                held.Add(holder);
            }
    }

    public static void Release(List<SceneObject> held)
    {
        foreach (var holder in held)
            if (holder.Exists() && BodyOf(holder) is { } monster)
                Hold(monster, false);
        held.Clear();
    }

    /// <summary>Whether a slash from here would touch a monster.</summary>
    public static bool FindClosestEnemyHitSlashEffect(float x, bool facesRight)
    {
        foreach (var holder in Holders)
            if (
                InView(holder) is { } monster
                && (monster.Position.X - x) * (facesRight ? 1 : -1) is >= 0 and <= SlashReach
            )
                return true;
        return false;
    }

    /// <summary>The nearest living holder that is not beyond the right edge of the screen.</summary>
    public static SceneObject? AutoPlayClosestEnemy(List<SceneObject> field, Vector3 from)
    {
        var (nearest, least) = ((SceneObject?)null, float.MaxValue);
        var edge = Camera.Main.IfExists()?.ViewBounds.Max.X ?? float.MaxValue;
        foreach (var holder in field)
        {
            if (!holder.Exists() || !holder.ActiveInWorld || !IsAlive(holder) || holder.Position.X >= edge)
                continue;
            if (Vector3.DistanceSquared(holder.Position, from) is var distance && distance < least)
                (nearest, least) = (holder, distance);
        }
        return nearest;
    }

    /// <summary>The body of the nearest monster, if that one is alive and in view.</summary>
    public static SceneObject? FindClosestEnemy(Vector3 from)
    {
        var (nearest, least) = ((SceneObject?)null, float.MaxValue);
        foreach (var holder in Holders)
            if (
                holder.Children.Count > 0
                && Vector3.DistanceSquared(holder[0].Position, from) is var distance
                && distance < least
            )
                (nearest, least) = (holder, distance);
        return nearest.Exists() && InView(nearest) is { Owner.ActiveInWorld: true } monster ? monster.Owner : null;
    }

    static EnemyControlEvent? BodyOf(SceneObject holder) =>
        holder.Children.Count > 0 ? holder[0].Get<EnemyControlEvent>() : null;

    static EnemyControlEvent? InView(SceneObject holder) =>
        BodyOf(holder) is { IsZeroEnemyHP: false } monster && monster.Rig.IsVisibleFrom(Camera.Main) ? monster : null;

    static void Hold(EnemyControlEvent monster, bool isHeld)
    {
        var speed = isHeld ? 0 : 1;
        (monster.Rig.TimeScale, monster.isSkillUsed) = (speed, isHeld);
        ControllerScreen.SetAnimationSpeed(monster, speed);
    }
}
