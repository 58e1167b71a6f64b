namespace Kestrune.Game.Player.Appearance;

/// <summary>Everything a hero wears, and the one routine that puts it on. A part without an atlas stays as it is.</summary>
public sealed record HeroLook
{
    public const string BasicSword = "Training Sword";

    /// <summary>The atlases of the pickaxe and the scythe, which stand in for the sword in the mine.</summary>
    public const string ToolPrefix = "swordsman_Atlas_";

    public Atlas? Shirt { get; init; }
    public Atlas? Pants { get; init; }
    public Atlas? Gloves { get; init; }
    public Atlas? Boots { get; init; }
    public Atlas? Sword { get; init; }
    public Atlas? Hair { get; init; }
    public Atlas? Face { get; init; }

    /// <summary>A skin's or a costume item's name; "0" and "" mean none.</summary>
    public string UpperCostume { get; init; } = SkinMerge.NoCostume;
    public string LowerCostume { get; init; } = SkinMerge.NoCostume;

    /// <summary>The local player as equipped now.</summary>
    public static HeroLook Own =>
        new()
        {
            Shirt = GameInformation.ShirtAtlas,
            Pants = GameInformation.ShortAtlas,
            Gloves = GameInformation.GlovestAtlas,
            Boots = GameInformation.BootsAtlas,
            Sword = GameInformation.SwordAtlas,
            Hair = GameInformation.HairAtlas,
            Face = GameInformation.FaceAtlas,
            UpperCostume = SkinMerge.CostumPart1,
            LowerCostume = SkinMerge.CostumPart2,
        };

    /// <summary>The equipment of the player who was last inspected.</summary>
    public static HeroLook Inspected =>
        new()
        {
            Shirt = GameInformation.OtherShirtAtlas,
            Pants = GameInformation.OtherShortAtlas,
            Gloves = GameInformation.OtherGlovestAtlas,
            Boots = GameInformation.OtherBootsAtlas,
            Sword = GameInformation.OtherSwordAtlas,
            Hair = GameInformation.OtherHairAtlas,
            Face = GameInformation.OtherFaceAtlas,
        };

    /// <summary>The atlases' names, in the order that remote calls carry them.</summary>
    public IEnumerable<string> PartNames =>
        new[] { Pants, Shirt, Gloves, Boots, Sword, Hair, Face }.Select(part => part?.Name ?? "");

    /// <summary>From atlas names, as players publish them. An empty or unknown name gives the basic piece.</summary>
    /// <param name="gender">0 is male, anything else female.</param>
    public static HeroLook Named(
        int gender,
        string shirt = "",
        string pants = "",
        string gloves = "",
        string boots = "",
        string sword = "",
        string hair = "",
        string face = ""
    )
    {
        var (bundle, prefix) = gender == 0 ? (Bundle.MaleAtlas, "male") : (Bundle.FemaleAtlas, "female");
        return new HeroLook
        {
            Shirt = Piece(shirt, $"{prefix}BasicShirt"),
            Pants = Piece(pants, $"{prefix}BasicShort"),
            Gloves = Piece(gloves, $"{prefix}BasicGloves"),
            Boots = Piece(boots, $"{prefix}BasicBoots"),
            Sword = AtlasOf(Bundle.SwordAtlas, sword) ?? AtlasOf(Bundle.SwordAtlas, BasicSword),
            Hair = Piece(hair, HairName(gender, 0)),
            Face = Piece(face, FaceName(gender, 0)),
        };

        Atlas? Piece(string name, string basic) => AtlasOf(bundle, name) ?? AtlasOf(bundle, basic);
    }

    public static string HairName(int gender, int style) => $"{GenderName(gender)}NormalHair {style}";

    public static string FaceName(int gender, int style) => $"{GenderName(gender)}NormalFace {style}";

    /// <summary>The skeleton of a gender, with every animation.</summary>
    public static RigData? SkeletonOf(int gender) =>
        Art.Load<RigData>(Bundle.Character, gender == 0 ? SkeletonNames.Male_All : SkeletonNames.Female_All);

    /// <summary>Dresses a hero's rig by the rules of its own gender. Its animation starts again.</summary>
    /// <param name="skin">What the skin is composed of once the parts are on, if of anything.</param>
    /// <param name="order">The order the parts go on in.</param>
    /// <param name="head">False leaves the hair and face as they are, putting on the five gear parts alone.</param>
    /// <returns>False if there is no rig, or it lacks one of the costumes.</returns>
    public bool Dress(
        Rig? rig,
        bool withSword = true,
        SkinFrom skin = SkinFrom.Look,
        PartOrder order = PartOrder.ShirtFirst,
        bool head = true
    )
    {
        if (!rig.Exists())
            return false;
        var changer = new MeshPartsChanger();
        foreach (var (atlas, rows) in Parts(SkinMerge.IsFemale(rig), order, head))
            WearAsTool(changer, rig, atlas, rows);
        // A sword that is left out must not leave its glow hanging in the air.
        if (!withSword)
            changer.ChangeEquipmentEffect(
                MeshPartsChanger.EffectAtlas(MeshPartsChanger.BlankSwordEffect),
                rig,
                EffectKind.Weapon
            );
        return skin switch
        {
            SkinFrom.Nothing => true,
            SkinFrom.StoredChoice => SkinMerge.SetSkin(rig, withSword, select: false),
            SkinFrom.Published => SkinMerge.SetSkin(rig, UpperCostume, LowerCostume, withSword),
            _ => SkinMerge.SetSkin(rig, SkinMerge.SkinOf(UpperCostume), SkinMerge.SkinOf(LowerCostume), withSword),
        };
    }

    /// <summary>
    /// Dresses another player's copy in a battle, from the names its owner published: the shorts, shirt, gloves, boots,
    /// hair and face, then the sword. Where the battle says so, the skin is composed of the look's costumes before the
    /// sword goes on; elsewhere the parts go on the skin there is.
    /// </summary>
    /// <returns>False if there is no rig, or it lacks one of the costumes.</returns>
    public bool DressCopy(Rig? rig, bool composesSkin)
    {
        if (!rig.Exists())
            return false;
        var changer = new MeshPartsChanger();
        var parts = Parts(SkinMerge.IsFemale(rig), PartOrder.HeadBeforeSword).ToArray();
        foreach (var (atlas, rows) in parts[..^1])
            WearAsTool(changer, rig, atlas, rows);
        var composed =
            !composesSkin || SkinMerge.SetSkin(rig, SkinMerge.SkinOf(UpperCostume), SkinMerge.SkinOf(LowerCostume));
        WearAsTool(changer, rig, parts[^1].Atlas, parts[^1].Rows);
        return composed;
    }

    /// <summary>Puts the sword, or the gathering tool that stands in for it, on alone, on the skin there is.</summary>
    public void DressSword(Rig? rig)
    {
        if (rig.Exists())
            WearAsTool(new MeshPartsChanger(), rig, Sword, BodyParts.Sword);
    }

    /// <summary>A sword that is a gathering tool shows as the tool in the hand too.</summary>
    void WearAsTool(MeshPartsChanger changer, Rig rig, Atlas? atlas, PartRow[] rows)
    {
        Wear(changer, rig, atlas, rows);
        if (rows == BodyParts.Sword && Sword?.Name.StartsWith(ToolPrefix, StringComparison.Ordinal) == true)
            foreach (var row in BodyParts.Tool)
                changer.RigionChanger(rig, row.Slot, row.Attachment, Sword, row.Region);
    }

    /// <summary>
    /// Puts on the one piece worn in this place, as the smith's worn result is put on: the other parts, and the skin,
    /// stay as they are.
    /// </summary>
    /// <returns>False if there is no rig, or the place holds no piece that a hero shows.</returns>
    public bool DressPlace(Rig? rig, EquipmentSlot.EquipType place)
    {
        if (!rig.Exists() || PartOf(place, SkinMerge.IsFemale(rig)) is not ({ } atlas, { Length: > 0 } rows))
            return false;
        Wear(new MeshPartsChanger(), rig, atlas, rows);
        return true;
    }

    static void Wear(MeshPartsChanger changer, Rig rig, Atlas? atlas, PartRow[] rows) =>
        changer.ChangeEquipment(
            rig,
            [.. rows.Select(row => row.Slot)],
            [.. rows.Select(row => row.Attachment)],
            atlas,
            [.. rows.Select(row => row.Region)]
        );

    /// <summary>The atlas of the piece worn in a place and what it changes; none for a place that a hero does not show.</summary>
    internal (Atlas? Atlas, PartRow[] Rows) PartOf(EquipmentSlot.EquipType place, bool female) =>
        place switch
        {
            EquipmentSlot.EquipType.WEAPON => (Sword, BodyParts.Sword),
            EquipmentSlot.EquipType.SHIRT => (Shirt, female ? BodyParts.FemaleShirt : BodyParts.MaleShirt),
            EquipmentSlot.EquipType.PANTS => (Pants, female ? BodyParts.FemalePants : BodyParts.MalePants),
            EquipmentSlot.EquipType.GAUNTLET => (Gloves, BodyParts.Gloves),
            EquipmentSlot.EquipType.SHOES => (Boots, female ? BodyParts.FemaleBoots : BodyParts.MaleBoots),
            _ => (null, []),
        };

    /// <summary>Each part's atlas and what it changes, in the order they go on.</summary>
    internal IEnumerable<(Atlas? Atlas, PartRow[] Rows)> Parts(bool female, PartOrder order, bool head = true)
    {
        var shirt = (Shirt, female ? BodyParts.FemaleShirt : BodyParts.MaleShirt);
        var shorts = (Pants, female ? BodyParts.FemalePants : BodyParts.MalePants);
        var (gloves, boots) = (
            (Gloves, BodyParts.Gloves),
            (Boots, female ? BodyParts.FemaleBoots : BodyParts.MaleBoots)
        );
        var sword = (Sword, BodyParts.Sword);
        var (hair, face) = (
            (Hair, female ? BodyParts.FemaleHair : BodyParts.MaleHair),
            (Face, female ? BodyParts.FemaleFace : BodyParts.MaleFace)
        );
        if (order == PartOrder.HeadBeforeSword)
            return head ? [shorts, shirt, gloves, boots, hair, face, sword] : [shorts, shirt, gloves, boots, sword];
        (Atlas?, PartRow[])[] gear = order switch
        {
            PartOrder.ShortsFirst => [shorts, shirt, gloves, boots, sword],
            PartOrder.SwordFirst => [sword, shirt, shorts, gloves, boots],
            _ => [shirt, shorts, gloves, boots, sword],
        };
        return head ? [.. gear, hair, face] : gear;
    }

    internal static Atlas? AtlasOf(string bundle, string name) =>
        AssetBundleLoader.Instance.GetAssetBundleAtlasAsset(
            BundleAddresses.Of(bundle),
            BundleKinds.VersionOf(bundle),
            name
        );

    static SkinMerge.Type GenderName(int gender) => gender == 0 ? SkinMerge.Type.Male : SkinMerge.Type.Female;
}

/// <summary>What a dressing composes the hero's skin of, once the parts are on.</summary>
public enum SkinFrom
{
    /// <summary>The costumes that the look names.</summary>
    Look,

    /// <summary>The local player's stored costume choice, which the composing tidies.</summary>
    StoredChoice,

    /// <summary>None is composed: the parts go on the skin there is.</summary>
    Nothing,

    /// <summary>The costumes that the look names, taken as another player published them.</summary>
    Published,
}

/// <summary>Which of the shirt and the shorts a dressing puts on first.</summary>
public enum PartOrder
{
    ShirtFirst,

    /// <summary>As a remote call carries the look, the shorts leading.</summary>
    ShortsFirst,

    /// <summary>As the equipment screen chooses the gear, the sword leading.</summary>
    SwordFirst,

    /// <summary>As a battle dresses another player's copy: the shorts leading, the hair and face before the sword.</summary>
    HeadBeforeSword,
}
