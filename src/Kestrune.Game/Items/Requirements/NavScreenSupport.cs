/*
 * Moves the player between requirement, crafting and fusion screens. The static method undoes the
 * lowering that RequirementItemLoader does before a list opens over the fusion. The others open a
 * screen, one of them sliding it left over several frames.
 */
namespace Kestrune.Game.Items.Requirements;

/// <summary>The ways between the requirement screen and the crafting of evolution stones.</summary>
public sealed class NavScreenSupport : Singleton<NavScreenSupport>
{
    const float SlideDistance = 628;
    const float SlideShare = 0.1f;
    const float NearEnough = 10;

    /// <summary>Lifts the fusion's result again, which was lowered for a list that opened over it.</summary>
    public static void RestoreFusion()
    {
        if (GridNeighbours.Fusion is not { } fusion)
            return;
        fusion.InventorySlotItem.Get<Canvas>().IfExists()?.Enabled = true;
        // The glow returns only while a token is placed; without one it stays as it was.
        if (fusion.hasLevelUpToken || fusion.hasRankUpToken)
            fusion.fusionGlowingEffect.SetActive(true);
    }

    /// <summary>
    /// Reached from a requirement row whose label contains the localized "Evolution Stone".
    /// </summary>
    public void NavigateActionEvolution()
    {
        Screens.Back(RequirementNavScreen.Panel);
        Screens.Find<CollectionScreen>().IfExists()?.Quieten();
        Screens.Open<CraftingScreen>(CraftingScreen.Panel).IfExists()?.Owner.MoveToFront();
    }

    public void NavigateActionLifeFragment()
    {
        var screen = RequirementNavScreen.Open();
        screen.InitializeRequirementNavValues("Life Fragment");
        StartMovePanel(screen.Owner, screen.Owner.LocalPosition - Vector3.UnitX * SlideDistance);
    }

    public void StartMovePanel(SceneObject target, Vector3 destination) => StartTask(Slide(target, destination));

    /// <summary>
    /// Each frame covers a tenth of what is left, so 628 becomes 565.2, then 508.7, and the loop
    /// ends after 40 frames, just under 10 short of the destination.
    /// </summary>
    static IEnumerator Slide(SceneObject target, Vector3 destination)
    {
        while (target.Exists() && Vector3.Distance(target.LocalPosition, destination) >= NearEnough)
        {
            target.LocalPosition = Vector3.Lerp(target.LocalPosition, destination, SlideShare);
            yield return null;
        }
    }
}
