namespace Kestrune.Game.Items.Gemstones;

/// <summary>How a socket is drawn: a tile of two rows, or a strip of one in the detail window's column of sockets.</summary>
public enum SocketLook
{
    Tile,
    Strip,
}

/// <summary>One socket of the piece in the detail window: locked, open or full.</summary>
public sealed class GemStoneSlot : Component
{
    const float EffectSeconds = 1.5f;
    const float EffectPixelsPerUnit = 80;

    /// <summary>A strip is low enough that the column's closest neighbours, 52.3 apart, keep a gap between them.</summary>
    public const float StripHeight = 46;
    public const float StripWidth = 600;

    // Each look's outer size, its socket's picture, its small pictures and its buttons' height.
    static (Vector2 Size, float Socket, float Icon, float Button) Measures(SocketLook look) =>
        look == SocketLook.Strip ? (new(StripWidth, StripHeight), 38, 30, 38) : (new(320, 124), 52, 36, 48);

    SocketLook look;

    [Bound]
    SceneObject lockedFace,
        openFace,
        fullFace;

    [Bound]
    Image moonSprite,
        sunSprite,
        gemStoneSprite,
        gemStoneFragmentSprite;

    [Bound]
    Label moonRequirementLabel,
        sunRequirementLabel,
        goldRequirementLabel,
        gemStoneStatLabel,
        upgradeGemstoneRequirementLabel;

    [Bound]
    GemStatLine stat;

    [Bound]
    Button unlockButton,
        addGemstoneButton,
        upgradeGemstoneButton,
        gemStoneButton;

    [Bound]
    Rig gemStoneAddingEffect;

    EquipmentItem piece = new();

    /// <summary>Counted from 0.</summary>
    public int GemSlotIndex { get; private set; }
    public int GemStoneID => Gem.gemstoneID;
    public int GemStoneUpgradeCount => Gem.gemstoneUpgradeValue;
    public int GemStoneFragmentValue => Bags.FullMaterialCount(Fragment);

    static InventoryDataHandler Bags => InventoryDataHandler.Instance;

    GemSocket Gem => piece.gems[GemSlotIndex];
    string Fragment => GemRules.FragmentOf(Gem.gemstoneName);

    public static GemStoneSlot Build(SocketLook look = SocketLook.Tile) =>
        Kit.Part<GemStoneSlot>(s =>
        {
            s.look = look;
            var size = Measures(look).Size;
            return Kit.Area(
                size.X,
                size.Y,
                s.lockedFace = s.LockedFace(),
                s.openFace = s.OpenFace(),
                s.fullFace = s.FullFace(),
                // On the socket's picture.
                s.gemStoneAddingEffect = Engraving().Pinned(Anchor.TopLeft, 38, -34)
            );
        });

    /// <summary>
    /// A socket of the trade's item pop-up, which only describes the piece, maybe the partner's or a listing's: an open
    /// socket shows its add button, a locked or full one its unlock or upgrade only while no trade is open, and none of
    /// them acts there. The removal and the fragments' finder belong to the bag's window.
    /// </summary>
    public bool IsTradeView { get; set; }

    /// <summary>Whether a face-to-face trade is open, as the trade's pop-up tells it at each showing.</summary>
    public bool IsTrading { get; set; }

    /// <param name="cost">What a locked socket costs, where the caller names it; else the unlock table's.</param>
    public void Show(EquipmentItem item, int index, (int Moonstones, int Sunstones, int Gold)? cost = null)
    {
        (piece, GemSlotIndex, unlockCost) = (item, index, cost);
        foreach (var button in Owner.GetAllInChildren<Button>(includeInactive: true))
            button.Owner.SetActive(!IsTradeView || ShowsInTradeView(button));
        openFace.SetActive(Gem.gemstoneStatus == ServerFunction.openSlot);
        fullFace.SetActive(Gem.gemstoneStatus == ServerFunction.fullSlot);
        lockedFace.SetActive(!openFace.Active && !fullFace.Active);
        if (fullFace.Active)
            ShowGem();
        else if (lockedFace.Active)
            ShowUnlockCost();
    }

    /// <summary>Plays the gem-adding effect on this socket's own picture: the tier panel's chosen socket.</summary>
    public IEnumerator ExecuteAddingAnim() => Engrave(gemStoneAddingEffect);

    /// <summary>Shows the effect, plays "engrave" and hides it again after a second and a half.</summary>
    public static IEnumerator Engrave(Rig effect)
    {
        effect.Data = Art.Load<RigData>("GemEngraving");
        effect.SetActive(true);
        effect.Play("engrave");
        yield return Wait.Seconds(EffectSeconds);
        effect.IfExists()?.SetActive(false);
    }

    /// <summary>The effect, hidden, its drawing at the scale of the screen's pixels.</summary>
    public static Rig Engraving()
    {
        var place = Ui.Box("Engraving").Sized(0, 0).Hidden();
        place.LocalScale = new Vector3(EffectPixelsPerUnit);
        return place.Add(new Rig());
    }

    // A tile stacks its two rows; a strip puts them side by side, the second at the right end.
    Image Face(ListLayout top, ListLayout bottom) =>
        look == SocketLook.Strip
            ? Kit.Card(top.Spaced(6), bottom.Spaced(6)).Named("Strip").Spaced(8).Padded(new Insets(8, 4, 8, 4)).Hidden()
            : Kit.Tile(top.Spaced(8), bottom.Spaced(4)).Spaced(4).Padded(new Insets(12, 8, 12, 12)).Hidden();

    Image Socket(Image picture) => Kit.Slot(picture, Measures(look).Socket);

    Image Small() => Kit.Icon(size: Measures(look).Icon);

    Button SmallButton(string caption, Action onClick, Tone tone = Tone.Blue) =>
        Kit.SmallButton(caption, onClick, tone).Tall(Measures(look).Button);

    void ShowGem()
    {
        // A gemstone is pictured by its fragment.
        gemStoneSprite.Sprite = gemStoneFragmentSprite.Sprite = GemTexts.Picture(Fragment);
        gemStoneStatLabel.Text = IsTradeView
            ? GemTexts.TradeStatAttribute(Gem.gemstoneAttrbID)
            : GemTexts.GetStatAttribute(Gem.gemstoneAttrbID);
        stat.Show(Gem);
        upgradeGemstoneRequirementLabel.ShowStock(
            GemStoneFragmentValue,
            Bags.GetFragmentValueV3(GemStoneUpgradeCount),
            "[{0} / {1}]"
        );
    }

    (int Moonstones, int Sunstones, int Gold)? unlockCost;

    // The gem's picture stays in the trade's view, where a tap on it does nothing.
    bool ShowsInTradeView(Button button) =>
        button == addGemstoneButton
        || button == gemStoneButton
        || (!IsTrading && (button == unlockButton || button == upgradeGemstoneButton));

    /// <summary>A locked socket behind another locked one: its costs are not told yet.</summary>
    public void VeilCost()
    {
        foreach (var label in (Label[])[moonRequirementLabel, sunRequirementLabel, goldRequirementLabel])
            (label.Text, label.Color) = ("?", Color.White);
        lockedFace.Require<Image>().Color = VeiledTint;
    }

    static readonly Color VeiledTint = new(0.55f, 0.55f, 0.55f, 1);

    void ShowUnlockCost()
    {
        lockedFace.Require<Image>().Color = Color.White;
        var (moons, suns, gold) = unlockCost ?? Bags.SocketUnlockCost((int)piece.itemGrade, GemSlotIndex + 1);
        (moonSprite.Sprite, sunSprite.Sprite) = (
            GemTexts.Picture(GemRules.MoonStone),
            GemTexts.Picture(GemRules.SunStone)
        );
        var isMoonStoneGood = moonRequirementLabel.ShowStock(
            Bags.FullMaterialCount(GemRules.MoonStone),
            moons,
            "{0}/{1}"
        );
        var isSunStoneGood = sunRequirementLabel.ShowStock(Bags.FullMaterialCount(GemRules.SunStone), suns, "{0}/{1}");
        var isGoldGood = GameInformation.PlayerGold >= gold;
        (goldRequirementLabel.Text, goldRequirementLabel.Color) = ($"{gold}", isGoldGood ? Color.Yellow : Color.Red);
        unlockButton.Interactable = isMoonStoneGood && isSunStoneGood && isGoldGood;
    }

    /// <summary>
    /// The bag is open with a weapon or an armour piece as its current cell: a worn piece's window counts, since its
    /// cell holds the worn record though it stands in no grid.
    /// </summary>
    public static bool ItemOpen => InventorySystemScreen.Current.IfExists() is { CurrentSlot.Piece: not null };

    void OnAddGemstoneButtonClick()
    {
        if (IsTradeView || !ItemOpen)
            return;
        ActiveScreen.PlayButtonSFX();
        Screens
            .Open<AddGemstoneSelectScreen>(AddGemstoneSelectScreen.Panel)
            .IfExists()
            ?.InitializeGemStoneValues(piece, GemSlotIndex);
    }

    void OnUnlockButtonClick()
    {
        if (IsTradeView || !ItemOpen)
            return;
        ActiveScreen.PlayButtonSFX();
        Ask("Do you want to unlock this slot?").IsUnlockGemstone = true;
    }

    void OnRemoveGemstoneButtonClick()
    {
        if (!ItemOpen)
            return;
        ActiveScreen.PlayButtonSFX();
        Ask(GemTexts.RemovalQuestion(GemSlotIndex)).IsRemoveGemstone = true;
    }

    /// <summary>
    /// The grid's current piece says which checks apply: a weapon's gem also stops at its last upgrade, an armour
    /// piece's is left to the server, and with neither there the press does nothing. The model is hidden before any
    /// message, as before the question.
    /// </summary>
    void OnUpgradeGemstoneButtonClick()
    {
        if (IsTradeView || InventorySystemScreen.Current.IfExists() is not { CurrentSlot.Piece: { } current })
            return;
        ActiveScreen.PlayButtonSFX();
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        if (GemStoneFragmentValue < Bags.GetFragmentValueV3(GemStoneUpgradeCount))
            Dialogs.Message(GemTexts.NotEnough);
        else if (current is WeaponItem && GemStoneUpgradeCount >= GemRules.MostUpgrades)
            Dialogs.Message("Fragment max upgrade level reached.");
        else
            Ask("Do you wish to upgrade this fragment?").IsUpgradeGemstone = true;
    }

    /// <summary>Opens the ways to get things as they stand: only the gemstone list fills them for a fragment.</summary>
    void OnGemStoneButtonClick()
    {
        if (IsTradeView)
            return;
        ActiveScreen.PlayButtonSFX();
        RequirementNavScreen.Open();
    }

    DynamicYesNoConfirmationScreen Ask(string question)
    {
        var dialog = GemstonePrompts.Ask(question);
        dialog.InitializeGemStoneValues(this);
        return dialog;
    }

    SceneObject LockedFace() =>
        Face(
                Kit.Row(
                        Socket(Kit.Icon(Icons.Lock)),
                        Kit.Row(moonSprite = Small(), moonRequirementLabel = Kit.Label(Style.Small)).Spaced(2),
                        Kit.Row(sunSprite = Small(), sunRequirementLabel = Kit.Label(Style.Small)).Spaced(2)
                    )
                    .Aligned(Anchor.Left),
                Kit.Row(
                    Kit.Price(Icons.Gold, goldRequirementLabel = Kit.Amount()).Aligned(Anchor.Left),
                    unlockButton = SmallButton("Unlock", OnUnlockButtonClick)
                )
            )
            .Stretched();

    SceneObject OpenFace() =>
        Face(
                Kit.Row(Socket(Kit.Icon()), Kit.Label("Empty slot", Style.Muted).Aligned(Anchor.Left)),
                Kit.Row(addGemstoneButton = SmallButton("Add Gemstone", OnAddGemstoneButtonClick, Tone.Green))
                    .Aligned(Anchor.Right)
            )
            .Stretched();

    // A strip puts the stat's name before its figures, a tile above them.
    ListLayout GemFigures(Label name, GemStatLine figures) =>
        look == SocketLook.Strip
            ? Kit.Row(name, figures.Owner).Spaced(8).Aligned(Anchor.Left)
            : Kit.Column(name.Aligned(Anchor.Left), figures.Owner).Spaced(0);

    // The removal ends a tile's first row, and a strip's only one.
    SceneObject FullFace()
    {
        var remove = Kit.IconButton(Icons.Minus, OnRemoveGemstoneButtonClick, Tone.Red, Measures(look).Button)
            .Named("RemoveGemstone");
        var (first, last) = look == SocketLook.Strip ? (Kit.Gap(0), remove.Owner) : (remove.Owner, Kit.Gap(0));
        return Face(
                Kit.Row(
                    // The gem's picture opens the ways to get things.
                    (
                        gemStoneButton = Ui.Button(
                            Socket(gemStoneSprite = Kit.Icon()).Named("GemStone").Owner,
                            OnGemStoneButtonClick
                        )
                    ).Owner,
                    GemFigures(
                        gemStoneStatLabel = Kit.Label(look == SocketLook.Strip ? Style.Small : Style.Strong),
                        stat = GemStatLine.Build()
                    ),
                    first
                ),
                Kit.Row(
                    Kit.Row(
                            // Filled with the fragment's picture, and never shown.
                            gemStoneFragmentSprite = Small().Hidden(),
                            upgradeGemstoneRequirementLabel = Kit.Label(Style.Small)
                        )
                        .Spaced(4)
                        .Aligned(Anchor.Left),
                    upgradeGemstoneButton = SmallButton("Upgrade", OnUpgradeGemstoneButtonClick),
                    last
                )
            )
            .Stretched();
    }
}
