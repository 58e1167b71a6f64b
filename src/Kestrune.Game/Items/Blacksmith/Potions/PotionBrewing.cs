using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Blacksmith.Potions;

/// <summary>Plays a brewing's reply on the screen: the light, then the potion or the failure, then fresh counts.</summary>
static class PotionBrewing
{
    const string LightAnimation = "Enhancement light effects";

    public static IEnumerator Play(PotionManufactureScreen screen, bool success, bool fail, int potionNum)
    {
        // Kept: once the server has brewed, the bags are marked before the light, where the page's close would end the
        // run before its marks and the bag would go on showing the herbs spent and lack the potion (fault: plainly
        // wrong result). An error or a dropped request brewed nothing and marks nothing.
        if (success || fail)
        {
            InventoryType.CONSUMABLE.MarkStale();
            InventoryType.MATERIAL.MarkStale();
        }
        if (success)
            yield return Succeeded(screen, potionNum);
        else if (fail)
            yield return Failed(screen);
        screen.isManufacturing = false;
    }

    static IEnumerator Succeeded(PotionManufactureScreen screen, int potionNum)
    {
        if (Script.Brewing.Potions.TryGetValue(potionNum, out var name))
        {
            screen.Result_success_mat_image.Sprite = Art.Sprite(Bundle.Item, name);
            SoundManager.Instance.PlaySFX("UpgradeSuccess");
            yield return Light(screen);
            var potion = Localization.Get(name);
            (screen.Result_success_text.RichText, screen.Result_success_text.Text) = (
                true,
                Localization.IsKorean
                    ? $"<color=yellow>{potion}</color>을 획득했습니다."
                    : $"You got a <color=yellow>{potion}</color>"
            );
            screen.Result_success.SetActive(true);
        }
        yield return Refresh(screen);
    }

    // The potions are read again while the light plays, before the failure shows.
    static IEnumerator Failed(PotionManufactureScreen screen)
    {
        SoundManager.Instance.PlaySFX("UpgradeFail");
        var light = LightUp(screen);
        yield return InventoryType.CONSUMABLE.EnsureLoaded();
        yield return Wait.Seconds(light.Duration(LightAnimation));
        light.Owner.SetActive(false);
        screen.Result_fail.SetActive(true);
    }

    static IEnumerator Light(PotionManufactureScreen screen)
    {
        var light = LightUp(screen);
        yield return Wait.Seconds(light.Duration(LightAnimation));
        light.Owner.SetActive(false);
    }

    static Rig LightUp(PotionManufactureScreen screen)
    {
        var light = screen.Play_anim;
        light.Owner.SetActive(true);
        (light.AnimationName, light.Loop) = ("", false);
        light.AnimationName = LightAnimation;
        return light;
    }

    static IEnumerator Refresh(PotionManufactureScreen screen)
    {
        InventoryType.CONSUMABLE.MarkStale();
        InventoryType.MATERIAL.MarkStale();
        yield return InventoryType.CONSUMABLE.EnsureLoaded();
        if (!screen.Result_success.Active && !screen.Result_fail.Active)
            yield break;
        CurrencyDisplays.Refresh();
        if (InventorySystemScreen.Current is { } grid)
        {
            grid.ResetTabs();
            grid.OnItemTabButtonClick();
        }
        yield return ServerFunction.BlackSmith.GetMaterialCount();
    }
}
