namespace Kestrune.Server.Scripts.Stories;

/// <summary>The story scenes around stages. None are written yet, so every stage starts and ends without one.</summary>
static class StoryScripts
{
    [Script("StoryBoard/renew_Check_Story.php", "Check_Story", Proof = Proof.None)]
    static object Catalogue() => new { Check_Story = Array.Empty<object>() };

    [Script("StoryBoard/Load_Qerra_Story.php", Proof = Proof.None)]
    static object Lines() => new { items = Array.Empty<object>() };
}
