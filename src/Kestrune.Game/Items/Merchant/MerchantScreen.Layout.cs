namespace Kestrune.Game.Items.Merchant;

/// <summary>The merchant beside his goods, a page of them at a time.</summary>
partial class MerchantScreen
{
    const float PixelsPerUnit = 74;
    const int Rows = 20;

    [Bound]
    TabBar tabs;

    [Bound]
    ScrollView list;

    [Bound]
    MerchantItemSlot[] rows;

    [Bound]
    SceneObject empty;

    [Bound]
    Rig figure;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Page<MerchantScreen>(
            "Merchant",
            s =>
                [
                    Merchant(s),
                    Kit.Panel(
                            s.tabs = Kit.Tabs(
                                ("Consumables", s.OnConsumablesClick),
                                ("Companion", s.OnCompanionClick),
                                ("Materials", s.OnMaterialsClick)
                            ),
                            s.list = Kit.List([.. s.rows = Kit.Many(Rows, MerchantItemSlot.Build)]),
                            s.empty = Kit.Message("The merchant has nothing to sell here.").Hidden()
                        )
                        .Spaced(8)
                        .FillWidth()
                        .FillHeight(),
                ]
        );

    static SceneObject Merchant(MerchantScreen s)
    {
        var body = Ui.Box("Merchant");
        body.LocalScale = new Vector3(-PixelsPerUnit, PixelsPerUnit, 1);
        s.figure = Townsfolk.Dress(body, "Merchant", gender: 1, style: 0);
        return Kit.Column(
                Kit.Bubble(Kit.Paragraph("Aren't you lacking in hp and mp?", Style.Ink).Wide(220)),
                Kit.Stage(body).Sized(280, 420)
            )
            .Spaced(8)
            .Wide(300);
    }
}
