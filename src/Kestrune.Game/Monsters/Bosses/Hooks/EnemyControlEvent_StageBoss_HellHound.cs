namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>Its howl leaves a hound where it stands.</summary>
public sealed class EnemyControlEvent_StageBoss_HellHound : EnemyControlEvent_StageBoss_Base
{
    const string Arrival = "Summonning";
    const float ShotSize = 2.5f;

    public override void Init()
    {
        if (Name == MonsterNames.Hound)
            StartTask(HoundSummonning());
    }

    public override Vector3 SpriteScale(string anim) => new(ShotSize);

    /// <summary>The howl is waited out by the clock, which a freeze does not stop.</summary>
    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        if (DoneAnim != MonsterAnimations.Skill2)
            return base.CompleteAnim(DoneAnim, divisor);
        Summons.Call(Monster, MonsterNames.Hound);
        return Howl(Monster.enemy.Duration(DoneAnim) / divisor);
    }

    static IEnumerator Howl(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>It walks from its first step; the howl only marks the arrival's end.</summary>
    IEnumerator HoundSummonning()
    {
        yield return m_pStageBoss.Arrive(Arrival);
        Monster.isEntranceAnimDone = true;
    }
}
