namespace Kestrune.Game.Items.Mall;

/// <summary>What the question dialog and the back panel do for the item mall.</summary>
static class MallPrompts
{
    public const int GoldFirst = 1;
    public const int GemsFirst = 2;

    // Stamina leaves the order as it is: a mall opened anew has it at 0, which opens the stamina first.
    public static void BuyStamina(DynamicYesNoConfirmationScreen dialog) => ToResources(dialog, null);

    /// <summary>Over an open mall, its gem tab, else the mall opens on its gems.</summary>
    public static void BuyDiamonds(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.OnBack();
        if (ItemMallScreen.Current is { } mall)
        {
            mall.OnResourcesButtonClick();
            mall.OnDiamondButtonClick();
            return;
        }
        OpenResources(GemsFirst);
        ItemMallScreen.Current.IfExists()?.miscellaneousTabContainer.SetActive(false);
    }

    /// <summary>The mall on its gold; then the merchant's third child is put away, as the mall's back shows it again.</summary>
    public static void BuyGold(DynamicYesNoConfirmationScreen dialog)
    {
        ToResources(dialog, GoldFirst);
        if (Screens.Find(MerchantScreen.Panel)?.Owner is { Children.Count: > 2 } merchant)
            merchant[2].SetActive(false);
    }

    /// <summary>
    /// The mall on its resources. An open one shows their tabs and keeps its shelf until one is chosen, as a tap on
    /// the group would; the order set is read when a catalogue comes.
    /// </summary>
    static void ToResources(DynamicYesNoConfirmationScreen dialog, int? orderBy)
    {
        dialog.OnBack();
        OpenResources(orderBy);
    }

    /// <summary>From the daily dungeon: the consumables, where its ticket is sold.</summary>
    public static void OpenForTicket() => OpenGoodsThen(mall => mall.SetTargetData(ItemMallScreen.DailyDungeonTicket));

    /// <summary>From the accessory upgrade without a shield: the consumables, where the shield is sold.</summary>
    public static void OpenForShield() => OpenGoodsThen(mall => mall.ShieldITab());

    /// <summary>Through the entry's door to goods, then a wait for the catalogue on the mall itself.</summary>
    static void OpenGoodsThen(Func<ItemMallScreen, IEnumerator> then)
    {
        Screens.Show(ShopWelcomeScreen.Panel);
        Screens.Find<ShopWelcomeScreen>(ShopWelcomeScreen.Panel)?.OnMiscellaneousButtonClick();
        if (ItemMallScreen.Current is { } mall)
            mall.StartTask(then(mall));
    }

    public static void BuyShield()
    {
        UIScreenManager.Instance.AllBack();
        Screens.Show(ShopWelcomeScreen.Panel);
        CoroutineHandler.RunCoroutine(Delegater.ShowItemMallToken(Localization.Get("Shield")));
    }

    public static void OpenResources(int? orderBy)
    {
        if (Open(resources: true) is { } mall)
            mall.resourcesOrderBy = orderBy ?? mall.resourcesOrderBy;
    }

    public static void OpenGoods() => Open(resources: false);

    /// <summary>Opens the mall on one group of tabs; its catalogue then opens the group's first tab.</summary>
    static ItemMallScreen? Open(bool resources)
    {
        UIScreenManager.Instance.Show(
            ItemMallScreen.Panel,
            AssetBundleLoader.IAPAssetBundleURL,
            GameInformation.IAPAssetBundleVersion
        );
        if (Screens.Find<ItemMallScreen>() is not { } mall)
            return null;
        mall.ShowGroup(resources);
        mall.isResourcesClick = resources;
        return mall;
    }

    /// <summary>Keeps the welcome page's two rigs beneath what opens over it.</summary>
    public static void LowerWelcomeRigs()
    {
        if (Screens.Find(ShopWelcomeScreen.Panel) is not { } welcome)
            return;
        foreach (var place in (int[])[2, 3])
            welcome.Owner[0][place][0].Get<Drawable>()?.SortingOrder = 1;
    }
}
