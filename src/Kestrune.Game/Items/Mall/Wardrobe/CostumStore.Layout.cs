namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>The player's figure on the left, the menus and the four costumes on the right.</summary>
partial class CostumStore
{
    public const string Template = "CostumPanel";

    /// <summary>The large figure's scale and place in its stage, for a man and for a woman.</summary>
    public static readonly (Vector3 Scale, Vector3 At) ManFigure = (new(98, 100, 1), new(20, -250, 0)),
        WomanFigure = (new(110, 120, 1), new(30, -252, 0));

    /// <summary>A small figure's scale, and its place in its preview for a man and for a woman, each one deeper.</summary>
    public static readonly Vector3 PreviewScale = new(42, 42, 1),
        ManPreviewAt = new(10, -40, 0),
        WomanPreviewAt = new(14, -40, 0);

    public const float PreviewDepth = 50;

    /// <summary>A small figure's preview, tall enough for the figure standing at its place over the button.</summary>
    const float PreviewWidth = 170,
        PreviewHeight = 262;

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
                            Kit.Panel(FigureStage(s.figure = HeroRig()).Sized(320, 540)).FillHeight(),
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

    /// <summary>A figure facing right, at the scale its place gives it. Kept: drawn in the screens' own order, not
    /// an order of 7 of its own, which would put the figures over every screen opened above the mall, the settings
    /// and the dialogs among them (fault: a plainly wrong result).</summary>
    static Rig HeroRig()
    {
        var rig = Ui.Box("Figure")
            .Add(
                new Rig
                {
                    Loop = true,
                    AnimationName = "[Normal] Idle1",
                    FlipX = true,
                }
            );
        rig.Owner.LocalScale = PreviewScale;
        return rig;
    }

    /// <summary>The large figure is placed from the stage's middle; the pedestal stands under its feet. The stage
    /// holds what the figure carries, so that a long blade ends at the panel's edge and not across the screen.</summary>
    static SceneObject FigureStage(Rig rig)
    {
        var middle = Ui.Box("Feet", rig.Owner);
        var stage = Kit.Stage(middle);
        middle.Pinned(Anchor.Center);
        stage.Add<Mask>();
        return stage;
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
            p.m_SlotButton =
                p.m_Button =
                s.Button[b] =
                    Kit.Button(
                            Tone.Blue,
                            null,
                            s.CostumButtonText[b] = Kit.Label("Not owned", Tone.Blue.Lettering with { Size = 20 })
                        )
                        .Named($"Costume{b + 1}")
                        .Wide(PreviewWidth);
            return Kit.Area(
                PreviewWidth,
                PreviewHeight,
                p.Skeleton.Owner,
                p.ExileSprite.Pinned(Anchor.Center),
                s.Button[b].Owner.Pinned(Anchor.Bottom)
            );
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
