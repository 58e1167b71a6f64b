namespace Kestrune.Game.Monsters.Effects;

/// <summary>The scene's floating numbers. When all are in use, a further one is not shown.</summary>
public sealed class MemoryPool_DamageText()
    : ScenePool<MemoryPool_DamageText, EnemyShowText>(EnemyShowText.TemplateName)
{
    const int MissSize = 30;

    static string Miss => "Miss";

    public EnemyShowText? Show(
        Vector3 position,
        string text,
        Color color,
        int size = DamageStyles.UsualSize,
        bool rises = true
    )
    {
        // Each number starts where it is asked for, the raid's too, over one before it there.
        var number = BattleScene.Raid is { } raid
            ? raid.damageTextAnimPool.TakeOrMake(EnemyShowText.TemplateName).Require<EnemyShowText>()
            : Take();
        if (!number.Exists())
            return null;
        number.Position = position;
        (number.DamageCounter.Text, number.DamageCounter.Color) = (text, color);
        number.DamagePlayAnim(size, rises ? 1 : 0);
        return number;
    }

    /// <summary>In red, standing still: what the hero's side suffers.</summary>
    public SceneObject? NewItem(Vector3 position, string text) => Show(position, text, Color.Red, rises: false)?.Owner;

    public SceneObject? NewItem(Vector3 position, int damage) => NewItem(position, Counts.Of(damage));

    /// <param name="style">One of <see cref="DamageStyles"/>. A damage of 0 reads as a miss, except in the style "RP".</param>
    public void ShowDamage(Vector3 position, int damage, string style)
    {
        var (color, size, rises) = DamageStyles.Of(style);
        // Kept: a styled number starts once, in its own style. Started as a plain red number and then again in its
        // style, both starts' steps would run on the one number: it would grow to nearly twice its size, its damping,
        // doubled twice a step, would throw it far below the monster within a tenth of a second, and it would have
        // faded away by half a second (fault: a plainly wrong result).
        Show(position, damage == 0 && style != "RP" ? Miss : Counts.Of(damage), color, size, rises);
    }

    public void ShowMiss(Vector3 position) => Show(position, Miss, Color.White, MissSize, rises: false);
}
