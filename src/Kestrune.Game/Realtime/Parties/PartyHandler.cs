namespace Kestrune.Game.Realtime.Parties;

/// <summary>Gives the local player's avatar its party component.</summary>
public static class PartyHandler
{
    public static void SetObj(SceneObject avatar) => NotBuilt.Yet("party component", quiet: true);
}
