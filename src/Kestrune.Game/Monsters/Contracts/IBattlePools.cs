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
    }

    /// <summary>Takes an effect out of sight and off whatever it was showing on.</summary>
    public static void Park(this SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetParent(null, keepWorldPlace: false);
        effect.Position = Parking;
    }
}
