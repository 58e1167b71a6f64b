namespace Kestrune.Game.Monsters.Effects;

/// <summary>The scene's floating numbers. When all are in use, a further one is not shown.</summary>
public sealed class MemoryPool_DamageText()
    : ScenePool<MemoryPool_DamageText, EnemyShowText>(EnemyShowText.TemplateName)
{
    const int MissSize = 30;

    /// <summary>
    /// The word for a blow that did not land. Kept: it is the game's own word; as it stands, the Korean battle read
    /// "Miss" over every monster and hero that was missed (fault: a plainly wrong result).
    /// </summary>
    internal static string Miss => Localization.Get("Miss");

    /// <summary>
    /// The word for a blow that a hero's shield took. Kept: it is the game's own word; as it stands, the Korean battle
    /// read "Absorb" over every shielded hero (fault: a plainly wrong result).
    /// </summary>
    internal static string Absorb => Localization.Get("Absorb");

    /// <param name="order">Its sorting order, given afresh at each showing, since the pool's numbers serve every figure.</param>
    public EnemyShowText? Show(
        Vector3 position,
        string text,
        Color color,
        int size = DamageStyles.UsualSize,
        bool rises = true,
        int order = BattleScene.NumberOrder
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
        number.DamageCounter.SortingOrder = order;
        number.DamagePlayAnim(size, rises ? 1 : 0);
        return number;
    }

    /// <summary>In red, standing still: what the hero's side suffers.</summary>
    public SceneObject? NewItem(Vector3 position, string text, int order = BattleScene.NumberOrder) =>
        Show(position, text, Color.Red, rises: false, order: order)?.Owner;

    public SceneObject? NewItem(Vector3 position, int damage, int order = BattleScene.NumberOrder) =>
        NewItem(position, Counts.Of(damage), order);

    /// <param name="style">One of <see cref="DamageStyles"/>. A damage of 0 reads as a miss, except in the style "RP".</param>
    public void ShowDamage(Vector3 position, int damage, string style)
    {
        // The pool's plain red number first, then restyled by its kind and started again. Kept: the second start
        // takes the place of the first, whose growth and rise go no further. Left running beside it, both would grow
        // the letters and lift the label at each step; the lift falls short by a damping that doubles at every step,
        // so past its eleventh step the number drops, and within a fifth of a second it is far below the monster, gone
        // before anyone reads it (fault: a plainly wrong result).
        if (NewItem(position, damage).IfExists()?.Get<EnemyShowText>() is not { } number)
            return;
        if (style != "RP" && damage == 0)
            number.DamageCounter.Text = Miss;
        var (color, size, rises) = DamageStyles.Of(style);
        number.DamageCounter.Color = color;
        number.DamagePlayAnim(size, rises ? 1 : 0);
    }

    public void ShowMiss(Vector3 position) => Show(position, Miss, Color.White, MissSize, rises: false);
}
