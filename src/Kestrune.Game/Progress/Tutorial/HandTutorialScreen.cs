namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The hand that points at the next thing to tap.</summary>
public sealed class HandTutorialScreen : ActiveScreen
{
    public const string Panel = ScreenNames.HAND_TUTORIAL_SCREEN_STRING;

    /// <summary>The hand is waiting for a sword hit, or for a skill's.</summary>
    public bool canAttack,
        canSkill;

    public static HandTutorialScreen? Current => Screens.Find<HandTutorialScreen>(Panel);

    /// <summary>The hand is waiting for a skill to be learned.</summary>
    public bool canLearn;

    public void AddCanvasComponent(SceneObject control, int sortingOrder) => NotBuilt.Yet("tutorial hand", quiet: true);

    public void SkillTutorialThirdPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void SkillTutorialForthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void SkillTutorialFifthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ChangePlayerLobbyOrderLayer() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ChangePortalLobbyOrderLayer() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ResetBlackSmithOrderLayer() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyUpgradeBlacksmithSecondPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void ForestSixthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyFirstPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void CompanionOrganizeAndStrengthAndEvolvePosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    /// <summary>What the hand lets the player do in the bag and at the smith's.</summary>
    public bool canStart,
        canBack,
        canEquip,
        canPressArmor,
        canSelectWeapons;

    /// <summary>How far the smith's lesson has come.</summary>
    public bool isUpgradeTutorialStarting,
        selected1stweapon,
        selected2ndweapon,
        isReadyforEnhance;

    public void LobbySecondPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyThirdPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyFifthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyFourthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyUpgradeBlacksmithFourthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void EnhanceFirstPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void EnhanceSecondPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void RemoveCanvasEnhanceSecondPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void RemoveCanvasLobbyUpgradeBlacksmithFifthPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyUpgradeBlacksmithThirdPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void LobbyUpgradeBlacksmithForePosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void RemoveGraphicRaycasterComponent(SceneObject control) => NotBuilt.Yet("tutorial hand", quiet: true);

    /// <summary>Lets a control that was lifted above the shade sink back.</summary>
    public void RemoveCanvasComponent(SceneObject control) => control.Get<Canvas>().IfExists()?.Destroy();

    public void WorldMapSecondPosition() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void WorldMapPosionTutorial() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void worldMapPoPotionCloseTutorial() => NotBuilt.Yet("tutorial hand", quiet: true);

    public void WorldMapStageStartTutorial() => NotBuilt.Yet("tutorial hand", quiet: true);
}
