namespace Kestrune.Game.Monsters.Contracts;

/// <summary>Where a battle scene keeps its idle effects and bullets.</summary>
public interface IBattlePools
{
    List<SceneObject> BounceAnimPool { get; }
    List<SceneObject> SkillEffectAnimPool { get; }
    List<SceneObject> HitEffect2AnimPool { get; }
    List<SceneObject> damageTextAnimPool { get; }
    List<SceneObject> monsterBulletPool { get; }
}

public static class IdleObjects
{
    static readonly Vector3 Parking = new(0, 100, 0);

    extension(List<SceneObject> pool)
    {
        /// <summary>An idle copy of the template, or else a new one. It is active and named as the template is.</summary>
        public SceneObject TakeOrMake(string template)
        {
            for (var i = 0; i < pool.Count; i++)
            {
                var idle = pool[i];
                if (!idle.Exists() || idle.Name != template)
                    continue;
                pool.RemoveAt(i);
                idle.SetActive(true);
                return idle;
            }
            var made = TemplateRegistry.Get(template).Instantiate(Parking);
            made.Name = template;
            return made;
        }

        /// <summary>Behind a loading screen: idle copies of the template, up to so many, so that a fight makes none.</summary>
        public void Stock(string template, int count)
        {
            if (TemplateRegistry.Find(template) is not { } found)
                return;
            var idle = 0;
            foreach (var item in pool)
                if (item.Exists() && item.Name == template)
                    idle++;
            for (; idle < count; idle++)
            {
                var made = found.Instantiate(Parking);
                made.Name = template;
                made.Park();
                pool.Add(made);
            }
        }

        public void Keep(SceneObject item)
        {
            if (!pool.Contains(item))
                pool.Add(item);
        }

        /// <summary>The first of the dead whose name, less its copy's suffix, is the name asked for.</summary>
        public SceneObject? Raise(string name)
        {
            // Found by a loop, which unlike a search by condition makes nothing.
            for (var i = 0; i < pool.Count; i++)
            {
                var dead = pool[i];
                if (
                    !dead.Exists()
                    || dead.Name.Length != name.Length + Template.CopySuffix.Length
                    || !dead.Name.StartsWith(name, StringComparison.Ordinal)
                )
                    continue;
                // Kept: the one raised leaves the dead, where the pool would drop the first whose body bears the name
                // asked for. A two-word kind's body is named without its blank, so none would leave, and the next of
                // that kind in the wave would raise the same monster again: one monster where the wave counts two, and
                // a stage that cannot be cleared (fault: a plainly wrong result).
                pool.RemoveAt(i);
                return dead;
            }
            return null;
        }
    }

    /// <summary>Takes an effect out of sight, leaving it on whatever it was showing on.</summary>
    public static void Stow(this SceneObject effect)
    {
        effect.Position = Parking;
        effect.SetActive(false);
    }

    /// <summary>Takes an effect out of sight and off whatever it was showing on.</summary>
    public static void Park(this SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetParent(null, keepWorldPlace: false);
        effect.Position = Parking;
    }
}
