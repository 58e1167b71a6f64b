namespace Kestrune.Game.Player.Battle.Wounds;

/// <summary>What rises over a hero who is struck, missed or shielded, in a stage or in the arena.</summary>
public static class HurtTexts
{
    const int AbsorbSize = 50;

    /// <summary>The arena draws a struck fighter's or companion's number at this order.</summary>
    public const int ArenaNumberOrder = 2;

    public static void Miss(SceneObject anchor) =>
        MemoryPool_DamageText.Instance.NewItem(anchor.Position, MemoryPool_DamageText.Miss);

    public static void Absorb(SceneObject anchor) =>
        MemoryPool_DamageText.Instance.Show(
            anchor.Position,
            MemoryPool_DamageText.Absorb,
            Color.White,
            AbsorbSize,
            rises: false
        );

    public static void Damage(SceneObject anchor, int damage, int order = BattleScene.NumberOrder) =>
        MemoryPool_DamageText.Instance.NewItem(anchor.Position, damage, order);

    /// <summary>Plays a hit's splash afresh on the struck one's effect rig.</summary>
    public static void Splash(Rig effect, string animation)
    {
        effect.Clear();
        effect.Play(animation, mix: 0);
    }
}
