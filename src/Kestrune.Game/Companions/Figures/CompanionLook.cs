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

    /// <summary>
    /// How far above the ground a stage's companion stands where it joins the stage, and keeps to: its figure, the
    /// areas that it is struck in and strikes with, the sparks of its hits and what hangs over its head hang that much
    /// lower, so that it stands on the ground beside the hero. Elsewhere it stands on its own feet.
    /// </summary>
    public const float StageRise = CompanionMuster.SummonHeight - BattleScene.GroundY;

    string skillArea = "";

    protected override void OnCreated()
    {
        skillArea = companion.OriginalName + MonsterAnimations.Skill;
        if (BattleScene.IsStage)
            Hang(StageRise);
    }

    void Hang(float depth)
    {
        var down = Vector3.UnitY * -depth;
        companion.pet.Offset = down.XY;
        Require<CapsuleCollider>().Center += down;
        blow.Center += down;
        overhead.LocalPosition += down;
        companion.hitEffect.Owner.LocalPosition += down;
    }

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
