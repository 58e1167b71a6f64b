namespace Kestrune.Game.Items.Accessories;

/// <summary>What the accessory workshop's screens share: the way back to the smith's menu, and its discount.</summary>
public static class AccessoryWorkshop
{
    /// <summary>Plays a workshop's light from its start, and sounds it once the light has had its lead.</summary>
    /// <param name="order">The drawing order that the light takes as it starts, if it takes one.</param>
    public static IEnumerator LightUp(Rig light, float lead, int? order = null)
    {
        light.AnimationName = "";
        yield return null;
        light.Owner.SetActive(true);
        light.Play("animation");
        if (order is { } given)
            light.SortingOrder = given;
        yield return Wait.Seconds(lead);
        SoundManager.Instance.PlaySFX(AudioNames.UPGRADE_AND_GIVINGOPTION);
    }

    /// <summary>The smith's counter with its accessory menu, as a workshop leaves it.</summary>
    public static void BackToMenu()
    {
        Screens.Show(LobbyHUDScreen.Panel, BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        // Kept: the town's purse, which the bar raised over the bag when it opened there, is raised again. Showing the
        // open screens only brings them forward, the bag and the bar within it over the purse, and the bar's own purse
        // stays hidden over the bag, so the counter would show no gold, gems or stamina after a workshop (fault: a
        // plainly wrong result).
        LobbyHUDScreen.Current.IfExists()?.PlayerCurrenyContainerHierarchyUp();
        DimPicker();
        Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel).IfExists()?.OnClickAccessoryMenu();
    }

    /// <summary>Switches off the picture behind the bag's grid, which the workshop's own page replaces.</summary>
    public static void DimPicker()
    {
        if (InventorySystemScreen.Current is { } grid && grid.Owner.Children.Count > 0)
            grid.Owner[0].Get<Image>().IfExists()?.Enabled = false;
    }

    /// <summary>The level of the production skill that takes four percent a level off the workshop's prices.</summary>
    public static int DiscountLevel => SkillsDataHandler.Instance.ProductionLevel(SmithPrices.DiscountSkill);
}
