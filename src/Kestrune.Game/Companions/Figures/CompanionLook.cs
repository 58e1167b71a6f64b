namespace Kestrune.Game.Companions.Figures;

/// <summary>Follows a companion's rig, on every client: puts out its blow as it strikes, and clears up as it fades.</summary>
public sealed class CompanionLook : Component
{
    public const string AttackArea = "Attack";

    [Bound]
    public CompanionBehaviour companion;

    [Bound]
    public BoxCollider blow;

    /// <summary>What monsters go for, and what hangs over its head.</summary>
    [Bound]
    public SceneObject bait,
        overhead;

    string skillArea = "";

    protected override void OnCreated() => skillArea = companion.OriginalName + MonsterAnimations.Skill;

    protected override void OnLateUpdate()
    {
        var rig = companion.pet;
        var isPresent = rig.AnimationName is not (MonsterAnimations.Dying or CompanionWounds.Exit);
        bait.SetActive(isPresent);
        overhead.SetActive(isPresent && !rig.Hidden);

        var isSkill = companion.IsUsingSkill;
        // A leaper's skill strikes with its body where it lands.
        var isBlow =
            !companion.Repertoire.Shoots(isSkill ? CompanionMove.Skill : CompanionMove.Attack1)
            || (isSkill && companion.OriginalName == CompanionNames.Slugoom);
        var strikes = rig.IsOn("blow") && isBlow;
        if (strikes == blow.Enabled)
            return;
        // Monsters tell a skill from an attack by the name of what touches them.
        blow.Owner.Name = isSkill ? skillArea : AttackArea;
        blow.Owner.LocalScale = new Vector3(rig.FlipX ? 1 : -1, 1, 1);
        blow.Enabled = strikes;
    }
}
