using Kestrune.Game.Modes.GuildWar;

namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion made for the guild war's field, which it measures itself by wherever it stands. It finds its foes in
/// the war's registry and gives up on one only once it has fallen; outside the war it finds none. Nothing musters it:
/// it acts only on a figure that carries it.
/// </summary>
public sealed class Pet_ControlEvent_Guild : CompanionBehaviour
{
    /// <summary>Drops a fallen foe, and looks for the nearest within its longer reach.</summary>
    public SceneObject? CheckEnemy() => targetEnemy = Mode.ChooseTarget(this);

    protected override CompanionMode ModeOfScene() => new GuildCompanionMode();
}

/// <summary>
/// The guild war's own companion walks, reaches and strides further than a stage's in every scene, and closes in on
/// its foe only in height: once level with it within a few units, it strikes wherever it stands.
/// </summary>
public sealed class GuildCompanionMode : GuildWarCompanionMode
{
    protected override FieldScales Scales { get; } = new(Place: 10, Band: 12, Stride: 8, Reach: 10, Skill: 5);

    public override bool TellsScaledMeasures => true;
    public override bool ClosesInHeightOnly => true;
    public override bool ShowsMarks => false;
    public override bool FacesLeftWhenLevel => true;
    public override float StrollStartX => 50;

    /// <summary>Anywhere between the players' floor and ceiling, afresh at each call.</summary>
    public override float StrollHeight(CompanionBehaviour companion) =>
        Dice.Range(PlayerControlWars.Char_Min_Y, PlayerControlWars.Char_Max_Y);
}
