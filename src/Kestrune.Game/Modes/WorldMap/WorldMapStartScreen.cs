/*
 * Keeps a settable stamina number and passes each stage start request to NotBuilt.
 */
namespace Kestrune.Game.Modes.WorldMap;

/// <summary>The window from which a stage is started.</summary>
public sealed class WorldMapStartScreen : ActiveScreen
{
    public int stamina { get; set; }

    public void WorldMapStartFunction() => NotBuilt.Yet("stage start");

    public void StartChecking() => NotBuilt.Yet("stage start");

    public IEnumerator CheckStamina()
    {
        // Runs at the iterator's first step, not at the call.
        NotBuilt.Yet("stage start");
        yield break;
    }
}
