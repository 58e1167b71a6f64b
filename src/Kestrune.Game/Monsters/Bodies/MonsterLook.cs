namespace Kestrune.Game.Monsters.Bodies;

/// <summary>Follows a monster's rig: turns its front, puts out its blow while the animation strikes, and tints it.</summary>
public sealed class MonsterLook : Component
{
    const string BlowSwitch = "blow";
    const float FlashSeconds = 0.18f;

    static readonly Color Hurt = Color.Hex(0xff6a5a);
    static readonly Color Frozen = Color.Hex(0x9fd4ff);
    static readonly Color Poisoned = Color.Hex(0xc8a8ff);

    [Bound]
    public EnemyControlEvent monster;

    /// <summary>What hangs under it has its x towards the way the monster faces.</summary>
    [Bound]
    public SceneObject front;

    float flashLeft;

    /// <summary>Its colour when nothing ails it.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Flash() => flashLeft = FlashSeconds;

    protected override void OnLateUpdate()
    {
        var rig = monster.enemy;
        var facing = rig.FlipX ? 1 : -1;
        if (front.LocalScale.X != facing)
            front.LocalScale = new Vector3(facing, 1, 1);
        monster.Damage.SetActive(rig.IsOn(BlowSwitch) && !monster.Status.IsHeld);

        flashLeft = Math.Max(0, flashLeft - Clock.Delta);
        var resting =
            monster.Status.isFreezeFragment ? Frozen
            : monster.Status.isPoisonFragment ? Poisoned
            : Tint;
        rig.Tint = Color.Lerp(resting, Hurt, flashLeft / FlashSeconds);
    }
}
