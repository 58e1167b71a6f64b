namespace Kestrune.Game.Monsters.Effects;

/// <summary>The scene's floating numbers. When all are in use, a further one is not shown.</summary>
public sealed class MemoryPool_DamageText()
    : ScenePool<MemoryPool_DamageText, EnemyShowText>(EnemyShowText.TemplateName)
{
    const int MissSize = 30;

    /// <summary>A raid number's height in the field's pixels, with its outline.</summary>
    const float RaidNumberHeight = 14;

    // Numbers that follow each other fan out, so that each can be read.
    static readonly Vector3[] Spread =
    [
        new(0, 0, 0),
        new(0.6f, -0.3f, 0),
        new(-0.6f, 0.2f, 0),
        new(0.3f, 0.4f, 0),
        new(-0.3f, -0.4f, 0),
    ];

    int shown;

    static string Miss => Localization.Get("Miss");

    public EnemyShowText? Show(
        Vector3 position,
        string text,
        Color color,
        int size = DamageStyles.UsualSize,
        bool rises = true
    )
    {
        if (BattleScene.IsRaid && !KeptInView(ref position))
            return null;
        var number = BattleScene.Raid is { } raid
            ? raid.damageTextAnimPool.TakeOrMake(EnemyShowText.TemplateName).Require<EnemyShowText>()
            : Take();
        if (!number.Exists())
            return null;
        number.Position = position + Spread[shown = (shown + 1) % Spread.Length];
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
        Show(position, damage == 0 && style != "RP" ? Miss : Counts.Of(damage), color, size, rises);
    }

    public void ShowMiss(Vector3 position) => Show(position, Miss, Color.White, MissSize, rises: false);

    /// <summary>
    /// The raid's camera follows its hero up and leaves the field's lower part out of view. A number for something down
    /// there is not shown, and one just above the view's lower edge is raised until it reads whole.
    /// </summary>
    static bool KeptInView(ref Vector3 position)
    {
        if (Camera.Main is not { } camera)
            return true;
        var bottom = camera.Position.Y - camera.Size;
        if (position.Y < bottom)
            return false;
        position.Y = Math.Max(position.Y, bottom + RaidNumberHeight);
        return true;
    }
}
