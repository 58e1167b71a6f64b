namespace Kestrune.Game.Monsters.Effects;

/// <summary>The scene's floating numbers. When all are in use, a further one is not shown.</summary>
public sealed class MemoryPool_DamageText()
    : ScenePool<MemoryPool_DamageText, EnemyShowText>(EnemyShowText.TemplateName)
{
    const int MissSize = 30;

    /// <summary>A raid number's height in the field's pixels, with its outline.</summary>
    const float RaidNumberHeight = 14;

    // The raid's numbers that follow each other fan out, as its own arrangement of them has it.
    static readonly Vector3[] Spread =
    [
        new(0, 0, 0),
        new(0.6f, -0.3f, 0),
        new(-0.6f, 0.2f, 0),
        new(0.3f, 0.4f, 0),
        new(-0.3f, -0.4f, 0),
    ];

    /// <summary>A letter of a number is about this much of its line wide.</summary>
    const float LetterWidth = 0.6f;

    /// <summary>Numbers kept apart stand so many of their lines apart, their outlines clear of each other.</summary>
    const float LineSpacing = 1.25f;

    readonly NumberLanes lanes = new();

    int shown;

    static string Miss => "Miss";

    public EnemyShowText? Show(
        Vector3 position,
        string text,
        Color color,
        int size = DamageStyles.UsualSize,
        bool rises = true
    )
    {
        // Elsewhere a number starts where it is asked for, over one before it there.
        if (BattleScene.Raid is { } fanned)
            position += Spread[shown = (shown + 1) % Spread.Length] * fanned.EffectScale;
        var underViewTop = float.NegativeInfinity;
        if (BattleScene.IsRaid && !KeptInView(ref position, text.Length, rises, out underViewTop))
            return null;
        var number = BattleScene.Raid is { } raid
            ? raid.damageTextAnimPool.TakeOrMake(EnemyShowText.TemplateName).Require<EnemyShowText>()
            : Take();
        if (!number.Exists())
            return null;
        number.Position = position;
        (number.DamageCounter.Text, number.DamageCounter.Color) = (text, color);
        number.DamagePlayAnim(size, rises ? 1 : 0, underViewTop);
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
    /// there is not shown, and one just above the view's lower edge is raised until it reads whole. Above, the HUD
    /// covers the view's top: a number starts low enough to stay under it all the way it rises.
    /// </summary>
    /// <param name="underViewTop">How far under the view's top the number is to stay.</param>
    bool KeptInView(ref Vector3 position, int letters, bool rises, out float underViewTop)
    {
        underViewTop = float.NegativeInfinity;
        if (Camera.Main is not { } camera || BattleScene.Raid is not { } raid)
            return true;
        var (bottom, top) = (camera.Position.Y - camera.Size, camera.Position.Y + camera.Size);
        if (position.Y < bottom)
            return false;
        var ceiling = raid.NumberCeiling(camera, position.X) - RaidNumberHeight;
        underViewTop = top - ceiling;
        var highestStart = ceiling - (rises ? EnemyShowText.RaidRise(raid.EffectScale) : 0);
        var line = EnemyShowText.RaidLine(raid.EffectScale) * LineSpacing;
        var placed = lanes.Place(
            position,
            letters,
            line * LetterWidth,
            line,
            rises ? EnemyShowText.RaidCreep(raid.EffectScale) : 0,
            bottom + RaidNumberHeight,
            highestStart
        );
        position = new Vector3(placed, position.Z);
        return true;
    }
}
