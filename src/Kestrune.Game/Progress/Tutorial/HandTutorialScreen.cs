namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The hand that points at the next thing to tap.</summary>
public sealed class HandTutorialScreen : ActiveScreen
{
    public const string Panel = "HandTutorialPanel";

    /// <summary>The hand is waiting for a sword hit, or for a skill's.</summary>
    public bool canAttack,
        canSkill;

    public void ChangePlayerLobbyOrderLayer() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ChangePortalLobbyOrderLayer() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ResetBlackSmithOrderLayer() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyUpgradeBlacksmithSecondPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ForestSixthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyFirstPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void CompanionOrganizeAndStrengthAndEvolvePosition() => NotBuilt.Yet("tutorial hand", quiet: true);
}
