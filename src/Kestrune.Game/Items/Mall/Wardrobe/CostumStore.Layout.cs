namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>The player's figure on the left, the menus and the four costumes on the right.</summary>
partial class CostumStore
{
    public const string Template = "CostumPanel";

    const float FigureScale = 98;
    const float PreviewScale = 42;

    [Bound]
    Rig figure;

    [Bound]
    CostumPreview[] previews;

    [Bound]
    public Button[] Button,
        Infos;

    [Bound]
    public Label[] CostumButtonText,
        CostumeName;

    [Bound]
    public Image[] Slot;

    [Bound]
    public SceneObject[] InfoPanels;

    [Bound]
    TabBar menus;

    [Template(Template, Bundle.ItemMall)]
    static SceneObject Build() =>
        Kit.Part<CostumStore>(s =>
            Kit.Layer(
                    Kit.Row(
                            Kit.Panel(Kit.Stage(Hero(s.figure = HeroRig(), FigureScale)).Sized(320, 540)).FillHeight(),
                            Kit.Panel(
                                    s.menus = Kit.Tabs(
                                        ("Set", s.OnSetMenu),
                                        ("Shirt", s.OnShirtMenu),
                                        ("Pants", s.OnPantsMenu)
                                    ),
                                    Kit.Row([.. Kit.Many(Costumes, b => Costume(s, b))]).Spaced(8),
                                    Kit.Paragraph("Tap beside the costumes to take them off the figure.", Style.Muted)
                                )
                                .Spaced(12)
                                .FillWidth()
                                .FillHeight()
                        )
                        .Spaced(12)
                        .Stretched(new Insets(16, 84, 16, 16))
                )
                .OnTap(s.OnTapBackground)
                .Named(Template)
        );

    static Rig HeroRig() => Ui.Box("Figure").Add(new Rig { Loop = true, AnimationName = "[Normal] Idle1" });

    static SceneObject Hero(Rig rig, float scale)
    {
        rig.Owner.LocalScale = new Vector3(-scale, scale, 1);
        return Ui.Box("Feet", rig.Owner);
    }

    static SceneObject Costume(CostumStore s, int b)
    {
        s.Button ??= new Button[Costumes];
        s.Infos ??= new Button[Costumes];
        s.CostumButtonText ??= new Label[Costumes];
        s.CostumeName ??= new Label[Costumes];
        s.Slot ??= new Image[Costumes];
        s.InfoPanels ??= new SceneObject[Costumes];
        s.previews ??= new CostumPreview[Costumes];
        var preview = Kit.Part<CostumPreview>(p =>
        {
            p.Skeleton = HeroRig();
            p.ExileSprite = Kit.Icon(Icons.Lock, 72).Hidden().Owner;
            var stage = Kit.Area(
                170,
                200,
                Hero(p.Skeleton, PreviewScale).Pinned(Anchor.Bottom),
                p.ExileSprite.Pinned(Anchor.Center)
            );
            p.m_SlotButton =
                p.m_Button =
                s.Button[b] =
                    Kit.Button(
                            Tone.Blue,
                            null,
                            s.CostumButtonText[b] = Kit.Label("Not owned", Tone.Blue.Lettering with { Size = 20 })
                        )
                        .Named($"Costume{b + 1}")
                        .FillWidth();
            return Kit.Column(stage, s.Button[b].Owner).Spaced(6).FillWidth();
        });
        s.previews[b] = preview;
        var lines = Kit.Many(5, line => Kit.Label("", Style.Ink).Wide(176).Owner);
        s.InfoPanels[b] = Kit.Parchment([.. lines]).Named("InfoText").Hidden().OnTap(() => s.OnInfoTextTap(b)).Owner;
        s.Infos[b] = Kit.IconButton(Icons.Info, null, Tone.Slate, 44).Named($"Info{b + 1}");
        s.Infos[b].Clicked.Bind(s.OnInfoClick, b);
        return (
            s.Slot[b] = Kit.Tile(
                    s.CostumeName[b] = Kit.Label("", Style.Strong).Wide(176),
                    preview.Owner,
                    s.Infos[b].Floating(Anchor.TopRight, -6, -40),
                    s.InfoPanels[b].Floating(Anchor.Top, 0, -72)
                )
                .Padded(new Insets(8, 10, 8, 10))
                .Wide(196)
                .Named($"Wardrobe{b + 1}")
        ).Owner;
    }

    void OnSetMenu() => MenuButton((int)CType.Set);

    void OnShirtMenu() => MenuButton((int)CType.Shirt);

    void OnPantsMenu() => MenuButton((int)CType.Pants);

    void OnInfoClick(int b)
    {
        ActiveScreen.PlayButtonSFX();
        InfoButton(InfoPanels[b]);
    }

    void OnInfoTextTap(int b) => OnTapBeside(InfoPanels[b]);

    void OnTapBackground() => OnTapBeside(Owner);
}
