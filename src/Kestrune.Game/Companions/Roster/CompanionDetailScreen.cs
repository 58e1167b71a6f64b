namespace Kestrune.Game.Companions.Roster;

/// <summary>One companion's model and figures.</summary>
public sealed class CompanionDetailScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_DETAIL_SCREEN_STRING;

    [Bound]
    public SceneObject PetSpawner;

    /// <summary>Active while the companion is being given accessories.</summary>
    public SceneObject? AcessorySlotObject;

    public void OnEquipOrganizeButtonClick() => NotBuilt.Yet("companion accessories");

    /// <summary>Goes back from the accessories to the figures.</summary>
    public void ShowMainView() => NotBuilt.Yet("companion details");
}
