namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion made for the guild war's field, which it measures itself by wherever it stands. It finds its foes in
/// the war's registry, the other side's avatars and companions, and gives up on one only once it has fallen; outside
/// the war it finds none. The war's driver musters it on the war's own figures.
/// </summary>
public sealed class Pet_ControlEvent_Guild : CompanionBehaviour
{
    /// <summary>The foe it goes for now, while it stands.</summary>
    public SceneObject? Target { get; private set; }

    static bool IsGuildWar => GameInformation.SceneName == BattleScene.GuildWar;

    /// <summary>Drops a fallen foe, and looks for the nearest within its longer reach.</summary>
    public SceneObject? CheckEnemy()
    {
        if (!IsGuildWar || EnemuData.g_enemuData is not { } registry)
            return Target = null;
        if (Target.Exists() && EnemuData.HpOf(Target!) <= 0)
        {
            Target = null;
            registry.ReLoad();
        }
        if (!Target.Exists())
            Target = registry.GetEnemy(Position, Math.Max(petAttack1Distance, petAttack2Distance));
        return Target;
    }

    protected override CompanionMode ModeOfScene() => new GuildCompanionMode(this);
}

/// <summary>The guild war's own companion walks, reaches and strides further than a stage's in every scene.</summary>
public sealed class GuildCompanionMode(Pet_ControlEvent_Guild owner) : GuildWarCompanionMode
{
    protected override FieldScales Scales { get; } = new(Place: 10, Band: 12, Stride: 8, Reach: 10, Skill: 5);

    public override bool TellsScaledMeasures => true;

    public override SceneObject? ChooseTarget(CompanionBehaviour companion) => owner.CheckEnemy();

    public override bool ChoosesOwnTarget => true;
}
