namespace Kestrune.Game.Items.Merchant;

/// <summary>The merchant beside his goods, a page of them at a time.</summary>
partial class MerchantScreen
{
    const int Rows = 20;
    static readonly Color DimShade = Palette.Scrim with { A = 0.4f };

    [Bound]
    TabBar tabs;

    [Bound]
    ScrollView ConsumablesScrollView;

    /// <summary>The list's content, whose children are the rows.</summary>
    [Bound]
    SceneObject ItemListWindow;

    [Bound]
    MerchantItemSlot[] rows;

    [Bound]
    SceneObject ConsumablesBtnDim,
        CompanionBtnDim,
        MaterialBtnDim;

    [Bound]
    Rig figure;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Page<MerchantScreen>(
            "Merchant",
            s => [Merchant(s), Kit.Panel(s.tabs = Tabs(s), List(s)).Spaced(8).FillWidth().FillHeight()]
        );

    /// <summary>Every page's tab but the one shown is dimmed, and the one shown cannot be tapped again.</summary>
    static TabBar Tabs(MerchantScreen s)
    {
        var bar = Kit.Tabs(
            ("Consumables", s.OnConsumablesClick),
            ("Companion", s.OnCompanionClick),
            ("Materials", s.OnMaterialsClick),
            ("Jewels", s.OnJewelsClick)
        );
        foreach (var tab in bar.tabs)
            tab.DisabledTint = Color.White;
        (s.ConsumablesBtnDim, s.CompanionBtnDim, s.MaterialBtnDim) = (
            Dim(bar.tabs[0], nameof(ConsumablesBtnDim)),
            Dim(bar.tabs[1], nameof(CompanionBtnDim)),
            Dim(bar.tabs[2], nameof(MaterialBtnDim))
        );
        Dim(bar.tabs[3], "JewelsBtnDim");
        return bar;
    }

    /// <summary>A shade of the tab's own shape, under its caption.</summary>
    static SceneObject Dim(Button tab, string name)
    {
        var dim = Kit.Picture(Frames.TabOff).Tinted(DimShade).Owner.Stretched();
        dim.Name = name;
        dim.SetParent(tab.Owner, keepWorldPlace: false);
        dim.SiblingIndex = 0;
        return dim;
    }

    /// <summary>The room that the list takes below the tabs.</summary>
    const float ListHeight = 528;

    /// <summary>
    /// The rows' content stands at the top of the list at <see cref="ListTop"/>: the list's own origin lies that far
    /// above its upper edge.
    /// </summary>
    static ScrollView List(MerchantScreen s)
    {
        var list = s.ConsumablesScrollView = Kit.List([.. s.rows = Kit.Many(Rows, MerchantItemSlot.Build)])
            .Tall(ListHeight);
        list.Box.Pivot = new Vector2(0.5f, 1 - ListTop / ListHeight);
        s.ItemListWindow = list.Content.Owner;
        s.ItemListWindow.Name = nameof(ItemListWindow);
        return list;
    }

    static SceneObject Merchant(MerchantScreen s) =>
        Townsfolk.Greeter("Merchant", style: 0, "Aren't you lacking in hp and mp?", out s.figure);
}
