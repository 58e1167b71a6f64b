namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion of the stages that fights as the arena's do, by its own rules; nothing musters it, so it acts only on a
/// figure that carries it.
/// </summary>
public sealed class Pet_ControlEvent_AI : CompanionBehaviour
{
    const int NodeSlots = 10;

    /// <summary>Room for a chain of behaviours, of which it starts an empty one.</summary>
    public readonly CustomAI[] behaviorNode = new CustomAI[NodeSlots];

    public override bool ShootsAsItFights => true;

    public override bool CriesEveryName => true;

    public override bool ClosesInForItsShow => true;

    protected override CompanionMode ModeOfScene() => CompanionMode.OfStage();

    protected override void OnCreated()
    {
        base.OnCreated();
        new CustomAI().Start();
        _ = new CustomAI();
        for (var i = 0; i < behaviorNode.Length; i++)
            behaviorNode[i] = new CustomAI();
    }
}
