namespace Kestrune.Game.Companions.Teams;

/// <summary>The team's companions that walk behind the hero in town, known by the companion's inventory id.</summary>
public static class Followers
{
    public static void Summon(PetItem pet, int place)
    {
        if (
            SceneLoader.ActiveName != Scenes.Lobby
            || Screens.IsOpen(DropSystemScreen.Panel)
            || LobbyGenerator.Instance is not { } town
            || Find(town, pet.itemID) is not null
        )
            return;
        town.PetSummon(pet.petName, pet.PetMovementSpeedLobby, pet.PetMovementSpeedTimescaleLobby, pet.itemID, place);
    }

    /// <summary>A follower that others see leaves for them too.</summary>
    public static void Dismiss(int itemId)
    {
        if (SceneLoader.ActiveName != Scenes.Lobby || LobbyGenerator.Instance is not { } town)
            return;
        if (Find(town, itemId) is { } follower)
            Dismiss(town, follower);
    }

    /// <summary>The whole team's followers leave, as when a member changes into another kind.</summary>
    public static void DismissAll()
    {
        // Kept: the follower that the other players see leaves their town too, whichever member it was that left.
        // Taken away on this client alone when a later member leaves, it would stand on in the others' town beside the
        // one that the team's summoning sends again in its place (fault: a plainly wrong result).
        if (SceneLoader.ActiveName != Scenes.Lobby || LobbyGenerator.Instance is not { } town)
            return;
        foreach (var follower in town.petLobbyEquipped.ToArray())
            Dismiss(town, follower);
        town.petLobbyEquipped.Clear();
    }

    static void Dismiss(LobbyGenerator town, SceneObject follower)
    {
        town.petLobbyEquipped.Remove(follower);
        if (!follower.Exists())
            return;
        if (follower.Get<NetworkView>() is not null && Multiplayer.IsConnected)
            Multiplayer.Despawn(follower);
        else
            follower.Destroy();
    }

    /// <summary>Summons again those of the team who have no follower.</summary>
    public static void SummonTeam()
    {
        foreach (var place in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
            if (place.IsTaken())
                Summon(place.PetItemData, place.MySlotIndex);
    }

    static SceneObject? Find(LobbyGenerator town, int itemId) =>
        town.petLobbyEquipped.Find(follower =>
            follower.Exists() && follower.Get<Pet_LobbyControlEvent>() is { } walk && walk.PetItemID == itemId
        );
}
