namespace Kestrune.Game.Modes.Arena;

/// <summary>Gives an opponent's companion its numbers, and stops the bullets that hit it.</summary>
public sealed class PetCollider_Arena : Component
{
    protected override void OnFirstFrame() => NotBuilt.Yet("hitting an opponent's companion", quiet: true);
}

/// <summary>Takes an opponent's companion off the field when it has died or left.</summary>
public sealed class TempPetCompleteAnimation : Component
{
    protected override void OnFirstFrame() => NotBuilt.Yet("the end of an opponent's companion", quiet: true);
}
