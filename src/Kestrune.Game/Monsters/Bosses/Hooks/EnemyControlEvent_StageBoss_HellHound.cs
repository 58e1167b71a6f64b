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

    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        if (DoneAnim == MonsterAnimations.Skill2)
            Summons.Call(Monster, MonsterNames.Hound);
        yield return base.CompleteAnim(DoneAnim, divisor);
    }

    IEnumerator HoundSummonning()
    {
        Monster.isEntranceAnimDone = false;
        yield return m_pStageBoss.Arrive(Arrival);
        Monster.isEntranceAnimDone = true;
    }
}
