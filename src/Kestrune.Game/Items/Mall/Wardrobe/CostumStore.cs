namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>
/// The wardrobe of the mall's costume tab: the player's figure in a costume tried on, beside a small figure of each
/// costume. Owned costumes can be put on the figure; a tap beside them takes them off again.
/// </summary>
public sealed partial class CostumStore : Component
{
    public enum Type
    {
        Male,
        FeMale,
        None,
    }

    public enum CType
    {
        Set,
        Hair,
        Shirt,
        Pants,
        Weapon,
        None,
    }

    public enum FunctionError
    {
        None,
        Another_already_exists,
        existence,
        NoPart,
    }

    public const int DefaultLook = 5;
    const int Costumes = 4;
    const string Unequip = "unequip_text";
    const string LetEquip = "let_equip_text";

    public static readonly string[] CostumType = ["Custom", "Campus", "Hanbok1", "Hanbok2", "Party", "Armor1"];

    public int PreviewPart1 = DefaultLook;
    public int PreviewPart2 = DefaultLook;
    public Type CharacterType;
    public CType CostumPart = CType.Weapon;
    public bool IsSlotClick;
    public bool IsInfoClick;

    /// <summary>A costume's button and its slot, off and chosen: the kit's blue and gold faces, its card and chosen card.</summary>
    static Sprite EmptyButton => Tone.Blue.Face;

    static Sprite SelectButton => Tone.Gold.Face;

    static Sprite EmptySlot => Frames.Card;

    static Sprite SelectSlot => Frames.CardSelected;

    string m_atkUpStr = "",
        m_hpUpStr = "",
        m_mpUpStr = "";

    public CostumPreview[] costumPreviews => previews;

    /// <summary>The large figure.</summary>
    public Rig Figure => figure;

    protected override void OnFirstFrame()
    {
        InitValues();
        CostumView(CharacterType);
        StartTask(CostumPHP());
        for (var b = 0; b < Costumes; b++)
        {
            var name = CostumType[b + 1];
            previews[b].Init(name, CharacterType == Type.FeMale && SkinMerge.IsDress(name));
        }
        StartTask(AnimationLoop());
        (m_atkUpStr, m_hpUpStr, m_mpUpStr) = (
            Localization.Get("costume_atk_up_percent_text"),
            Localization.Get("costume_hp_up_percent_text"),
            Localization.Get("costume_mp_up_percent_text")
        );
    }

    void InitValues()
    {
        CharacterType = GameInformation.CharacterPlayer == 1 ? Type.FeMale : Type.Male;
        (PreviewPart1, PreviewPart2) = (DefaultLook, DefaultLook);
        var skeleton = HeroLook.SkeletonOf(GameInformation.CharacterPlayer);
        figure.Data = skeleton;
        foreach (var preview in previews)
            preview.Skeleton.Data = skeleton;
        PlaceFigures();
    }

    /// <summary>A man's figures and a woman's stand at places and scales of their own.</summary>
    void PlaceFigures()
    {
        var woman = CharacterType == Type.FeMale;
        foreach (var (i, preview) in previews.Index())
        {
            var figure = preview.Skeleton.Owner;
            figure.LocalPosition = (woman ? WomanPreviewAt : ManPreviewAt) with { Z = PreviewDepth * (i + 1) };
            if (!woman)
                figure.LocalScale = PreviewScale;
        }
        (figure.Owner.LocalScale, figure.Owner.LocalPosition) = woman ? WomanFigure : ManFigure;
    }

    public void CostumView(Type type)
    {
        DressFigure(CostumType[PreviewPart1], CostumType[PreviewPart1]);
        foreach (var preview in previews)
            preview.Owner.SetActive(true);
        CostumPart = CType.Weapon;
        MenuButton((int)CType.Set);
    }

    public void MenuButton(int menu)
    {
        if ((CType)menu == CostumPart)
            return;
        CostumPart = (CType)menu;
        ChangeSolt(-1);
        menus.Select(
            CostumPart switch
            {
                CType.Shirt => 1,
                CType.Pants => 2,
                _ => 0,
            }
        );
        switch (CostumPart)
        {
            case CType.Set:
                CostumReLoad(true, true);
                break;
            case CType.Shirt:
                CostumReLoad(true, false);
                break;
            case CType.Pants:
                CostumReLoad(false, true);
                break;
            default:
                return;
        }
        for (var b = 0; b < Costumes; b++)
        {
            CostumeName[b].Translated = false;
            CostumeName[b].Text = Localization.Get(CostumeNames.Key(CharacterType, CostumPart, b + 1));
        }
        if (CharacterType == Type.FeMale)
            foreach (var b in (int[])[2, 3])
                Infos[b].Interactable = CostumPart == CType.Set;
        foreach (var panel in InfoPanels)
            panel.SetActive(false);
    }

    public void CostumReLoad(bool part1, bool part2)
    {
        for (var i = 0; i < previews.Length; i++)
        {
            var (shirt, pants) = (part1 ? CostumType[i + 1] : CostumType[0], part2 ? CostumType[i + 1] : CostumType[0]);
            new HeroLook
            {
                Hair = GameInformation.HairAtlas,
                Face = GameInformation.FaceAtlas,
                UpperCostume = shirt,
                LowerCostume = pants,
            }.Dress(previews[i].Skeleton, withSword: false);
        }
        StartTask(CostumPHP());
    }

    /// <summary>Marks the owned costumes of the menu, and lets only those be tried on.</summary>
    public IEnumerator CostumPHP()
    {
        var bags = InventoryDataHandler.Instance;
        // The ownership is waited for as a reply is, a frame at the least, also when the bag is at hand: the small
        // figures are set up meanwhile, before their buttons ask them about their pieces.
        if (!bags.FirstLoadArmorCostume)
            yield return bags.LoadArmorCostumeInventoryData();
        else
            yield return null;
        for (var b = 0; b < Costumes && b < CostumButtonText.Length; b++)
        {
            var state = isCostumChechk(CostumType[b + 1], CostumPart == CType.Set);
            // Kept: an owned costume's button says the language's own "let_equip_text", where its Korean words as they
            // stand would show in the English game too (fault: a plainly wrong result).
            if (state == FunctionError.existence)
                CostumButtonText[b].Text = Localization.Get(LetEquip);
            ButtonClickEvent(b, state);
        }
    }

    public FunctionError isCostumChechk(string costume, bool wholeSet) =>
        CostumeOwnership.isCostum(
            costume,
            wholeSet ? null
                : CostumPart == CType.Pants ? "Pants"
                : "Shirt"
        );

    public void ButtonClickEvent(int b, FunctionError state)
    {
        Button[b].Clicked.ClearListeners();
        if (state is FunctionError.None or FunctionError.existence)
            Button[b].Clicked.Listen(() => Choose(b));
        else
            CostumButtonText[b].Text = Localization.Get(
                state == FunctionError.Another_already_exists ? "Part owned" : "Not owned"
            );
        previews[b].ChangeView(CostumPart);
    }

    void Choose(int b)
    {
        ChangeSolt(b);
        ChangePreview(b + 1);
        ChangeButton(b);
    }

    public void ChangeSolt(int b)
    {
        if (IsInfoClick)
            return;
        for (var i = 0; i < Slot.Length; i++)
            Slot[i].Sprite = i == b ? SelectSlot : EmptySlot;
        IsSlotClick = true;
        ChangeButton(b);
        IsSlotClick = false;
    }

    public void ChangeButton(int b)
    {
        for (var i = 0; i < Button.Length; i++)
        {
            Button[i].Image.Sprite = EmptyButton;
            if (isCostumChechk(CostumType[i + 1], CostumPart == CType.Set) == FunctionError.existence)
                CostumButtonText[i].Text = Localization.Get(LetEquip);
            if (i != b)
                continue;
            Button[i].Image.Sprite = SelectButton;
            CostumButtonText[i].Text = Localization.Get(Unequip);
        }
    }

    public void ChangePreview(int k)
    {
        if (IsInfoClick)
        {
            IsInfoClick = false;
            return;
        }
        var female = CharacterType == Type.FeMale;
        switch (CostumPart)
        {
            case CType.Set:
                if (PreviewPart1 == k && PreviewPart2 == k)
                    return;
                (PreviewPart1, PreviewPart2) = (k, k);
                break;
            case CType.Shirt:
                if (PreviewPart1 == k)
                    return;
                PreviewPart1 = k;
                if (female && PreviewPart2 is 3 or 4)
                    PreviewPart2 = DefaultLook;
                break;
            case CType.Pants:
                if (PreviewPart2 == k)
                    return;
                PreviewPart2 = k;
                if (female && PreviewPart1 is 3 or 4)
                    PreviewPart1 = DefaultLook;
                break;
            default:
                return;
        }
        DressFigure(CostumType[PreviewPart1], CostumType[PreviewPart2]);
    }

    /// <summary>Opens a costume's panel of bonuses, or closes one that a tap left open.</summary>
    public void InfoButton(SceneObject panel)
    {
        if (IsInfoClick)
        {
            IsInfoClick = false;
            return;
        }
        panel.SetActive(true);
        var name = panel.Parent.IfExists()?.Name ?? "";
        var costume =
            Array.FindIndex(["1", "2", "3", "4"], digit => name.Contains(digit, StringComparison.Ordinal)) + 1;
        if (
            costume == 0
            || CostumeNames.Bonuses(CharacterType, CostumPart, costume, m_atkUpStr, m_hpUpStr, m_mpUpStr)
                is not { } lines
        )
            return;
        for (var line = 0; line < lines.Length; line++)
            panel[line].Require<Label>().Text = lines[line];
    }

    /// <summary>A tap on an open panel of bonuses closes it; a tap anywhere else takes the costume off the figure.</summary>
    public void OnTapBeside(SceneObject touched)
    {
        if (touched.Name == "InfoText")
        {
            IsInfoClick = true;
            touched.SetActive(false);
            return;
        }
        if (PreviewPart1 == DefaultLook && PreviewPart2 == DefaultLook)
            return;
        (PreviewPart1, PreviewPart2) = (DefaultLook, DefaultLook);
        DressFigure(SkinMerge.NoCostume, SkinMerge.NoCostume);
    }

    IEnumerator AnimationLoop()
    {
        while (true)
        {
            if (figure.Current.IsComplete || figure.AnimationName is null)
                figure.Play($"[Normal] Idle{Dice.Range(1, 6)}");
            yield return null;
        }
    }

    /// <summary>The player's own hair, face, weapon, gloves and boots under a costume's shirt and trousers.</summary>
    void DressFigure(string shirt, string pants) =>
        (HeroLook.Own with { UpperCostume = shirt, LowerCostume = pants }).Dress(figure);
}
