namespace Kestrune.Game.Companions.Roster;

/// <summary>One companion's model and figures.</summary>
public sealed class CompanionDetailScreen : ActiveScreen
{
    [Bound]
    public SceneObject PetSpawner;

    public void OnEquipOrganizeButtonClick() => NotBuilt.Yet("companion accessories");

    /// <summary>Goes back from the accessories to the figures.</summary>
    public void ShowMainView() => NotBuilt.Yet("companion details");
}
