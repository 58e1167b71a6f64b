namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion of the stages that fights as the arena's do, by its own rules; nothing musters it, so it acts only on a
/// figure that carries it.
/// </summary>
public sealed class Pet_ControlEvent_AI : CompanionBehaviour
{
    protected override CompanionMode ModeOfScene() => CompanionMode.OfStage();
}
