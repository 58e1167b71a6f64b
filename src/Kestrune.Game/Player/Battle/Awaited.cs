/*
 * Gives the hero, the camera shake and the controls the members a stage's driver uses, as
 * extensions with fixed behaviour. Methods other than Build only report to NotBuilt.Yet; setters
 * drop their value, so nothing written is read back. The potion members look up widgets by the
 * child order that Build lays down.
 */
namespace Kestrune.Game.Player.Battle;

public enum PlayerBehaviourEvent
{
    Idle,
    Attack,
    Clear,
}

public sealed class CriticalHit : Component
{
    public void CallingCritSlideRight() => NotBuilt.Yet("critical banner", quiet: true);

    public void CallingCritSlideUp() => NotBuilt.Yet("critical banner", quiet: true);
}

public sealed class ForestEffectSkeletonPool : Singleton<ForestEffectSkeletonPool>
{
    public void Create(int count, string name) => NotBuilt.Yet("effect pool", quiet: true);
}

/// <summary>What the stage's driver needs of the hero and the controls.</summary>
public static class Awaited
{
    static readonly Image unseen = new();

    extension(PlayerControlEvent hero)
    {
        public static PlayerBehaviourEvent playerBehaviourEvent
        {
            // Reads as Idle, the enum's zero value, even just after Clear was assigned.
            get => default;
            set { }
        }

        public void StandUp() => NotBuilt.Yet("revival", quiet: true);
    }

    extension(CameraShake)
    {
        public static void AddTo(Camera camera) => NotBuilt.Yet("camera shake", quiet: true);
    }

    extension(ControllerScreen controls)
    {
        public static ControllerScreen Build() =>
            Kit.Part<ControllerScreen>(_ => Kit.Layer(Kit.Layer(), Kit.Icon().Hidden(), Kit.Label().Hidden()));

        public SceneObject? m_pAutoRepeat
        {
            get => null;
            set { }
        }
        // A new array on each read, but its four slots share one Image.
        public Image[] SkillAnim => [unseen, unseen, unseen, unseen];
        // Index 1 is the icon in Build's order, after the empty layer; reordering Build's
        // arguments breaks this lookup.
        public Image PotionImage1 => controls.Owner[1].Require<Image>();
        public Image PotionImage2 => controls.PotionImage1;
        public Image PotionCooldown1 => controls.PotionImage1;
        public Image PotionCooldown2 => controls.PotionImage1;
        public Label Potion1Value => controls.Owner[2].Require<Label>();
        public Label Potion2Value => controls.Potion1Value;
    }
}
