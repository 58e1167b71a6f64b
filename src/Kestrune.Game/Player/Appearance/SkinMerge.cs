namespace Kestrune.Game.Player.Appearance;

/// <summary>Composes the skin a hero wears from equipment and costumes, and holds the local player's costume choice.</summary>
public static class SkinMerge
{
    /// <summary>The skin that shows the equipment.</summary>
    public const string NoCostume = "Armor1";

    public const string CostumSword = NoCostume;

    const string Unset = "0";
    const int SelectionEntries = 8;
    const string ComposedName = "Skin";

    public static string CostumPart1 = NoCostume;
    public static string CostumPart2 = NoCostume;

    /// <summary>Four entries for each gender, of which the first two are its upper and lower costume.</summary>
    public static string[] CostumCharacterSelect = UnsetSelection();

    public enum Type
    {
        Male,
        Female,
    }

    /// <summary>The rules follow the hero being dressed, who need not be the local player.</summary>
    // Kept: the gender is the dressed hero's, not the local player's. Read from the local player, a woman seen by a man
    // wore her upper costume's skirt in place of the legs she chose, and a man in a party top seen by a woman wore the
    // party costume's legs too: other players were shown in clothes they never put on (fault: a plainly wrong result).
    public static bool IsFemale(Rig rig) => rig.Data?.Name.Contains(nameof(Type.Female)) ?? false;

    /// <summary>Composes from the local player's stored choice, which it tidies first.</summary>
    public static bool SetSkin(Rig? rig, bool sword = true, bool select = false)
    {
        TidyChoice(rig.Exists() ? IsFemale(rig) : GameInformation.CharacterPlayer == (int)Type.Female);
        return Compose(
            rig,
            CostumPart1,
            CostumPart2,
            skins => MergeByKeyWords(skins, sword, SkirtsAreUpper(rig!, select))
        );
    }

    public static bool SetSkin(Rig? rig, string upper, string lower, bool sword = true) =>
        rig.Exists()
        && Compose(
            rig,
            upper,
            IsFemale(rig) && IsDress(upper) ? upper : lower,
            skins => MergeByKeyWords(skins, sword, SkirtsAreUpper(rig, select: false))
        );

    /// <summary>Composes the stored choice from the costumes' part lists instead of by the attachments' names.</summary>
    public static bool SetSkinFromPartLists(Rig? rig)
    {
        CostumeDataManager.Instance.Init();
        TidyChoice(rig.Exists() && IsFemale(rig));
        return Compose(rig, CostumPart1, CostumPart2, MergeByPartLists);
    }

    /// <summary>Wears one skin of the rig's data unchanged.</summary>
    public static bool SetSkin(Rig rig, string skinName) =>
        GetSkin(rig, skinName) is { } skin && SetSkin(rig, skin, custom: true);

    /// <param name="custom">It need not be one of the data's own skins.</param>
    public static bool SetSkin(Rig rig, Skin skin, bool custom)
    {
        var wearable = custom || rig.Data?.FindSkin(skin.Name) is not null;
        if (wearable)
            rig.Skin = skin;
        else
            Log.Error("지정된 스킨을 찾을 수 없습니다.");
        return wearable;
    }

    /// <param name="custom">Asks for a skin that is not part of the data, of which there is never one.</param>
    public static Skin? GetSkin(Rig? rig, string skinName, bool custom = false)
    {
        if (!rig.Exists() || rig.Data is null || skinName == "" || custom)
            return null;
        var skin = rig.Data.FindSkin(skinName);
        if (skin is null)
            Log.Error("스킨을 찾을 수 없습니다.");
        return skin;
    }

    public static Skin? MergeSkin(Skin? basis, Skin? added, int[] slots) =>
        Merge(basis, added, entry => slots.Contains(entry.Slot));

    public static Skin? MergeSkin(Skin? basis, Skin? added, string[] attachmentNames) =>
        Merge(basis, added, entry => attachmentNames.Contains(entry.Key));

    /// <summary>The skin that a costume item or a published choice stands for: its first word, or no costume.</summary>
    public static string SkinOf(string? costume) =>
        costume?.Split(' ')[0] is { Length: > 0 } word and not Unset ? word : NoCostume;

    /// <summary>A woman's dress covers both halves.</summary>
    public static bool IsDress(string skinName) => skinName is "Party" or "Hanbok2";

    static void TidyChoice(bool female)
    {
        if (female && IsDress(CostumPart1))
            CostumPart2 = CostumPart1;
        (CostumPart1, CostumPart2) = (SkinOf(CostumPart1), SkinOf(CostumPart2));
    }

    static bool SkirtsAreUpper(Rig rig, bool select) => !IsFemale(rig) && !select;

    static bool Compose(Rig? rig, string upper, string lower, Func<Sources, Skin> merge)
    {
        if (!rig.Exists())
            return false;
        rig.Rebuild();
        if (
            GetSkin(rig, CostumSword) is not { } weapon
            || GetSkin(rig, lower) is not { } legs
            || GetSkin(rig, upper) is not { } top
        )
            return false;
        rig.Skin = merge(new Sources(weapon, legs, top));
        if (upper != NoCostume)
            new MeshPartsChanger().ChangeEquipmentEffect(
                MeshPartsChanger.EffectAtlas(MeshPartsChanger.BlankArmorEffect),
                rig,
                EffectKind.UpperBody
            );
        return true;
    }

    /// <param name="skirtsAreUpper">Skirts and tassels come with the upper costume, as a man's do.</param>
    static Skin MergeByKeyWords(Sources skins, bool sword, bool skirtsAreUpper)
    {
        string[] upperWords = skirtsAreUpper ? ["Shirt", "Gloves", "Skirt", "Tassel"] : ["Shirt", "Gloves"];
        var skin = new Skin(ComposedName);
        skin.Merge(skins.Weapon, entry => Has(entry, "hair") || (sword && Has(entry, "sword")));
        skin.Merge(skins.Lower, entry => !Has(entry, ["sword", "hair", .. upperWords]));
        skin.Merge(skins.Upper, entry => Has(entry, upperWords));
        return skin;

        static bool Has(Attachment entry, params string[] words) => words.Any(entry.Key.Contains);
    }

    static Skin MergeByPartLists(Sources skins)
    {
        var skin = new Skin(ComposedName);
        Take(skins.Weapon, data => [.. data.m_listWeapon, .. data.m_listHair]);
        Take(skins.Lower, data => [.. data.m_listPants, .. data.m_listBoots, .. data.m_listEtc]);
        Take(skins.Upper, data => [.. data.m_listShirts, .. data.m_listGloves]);
        return skin;

        void Take(Skin from, Func<CostumeData, tagCostumeData[]> entries)
        {
            foreach (var entry in entries(CostumeDataManager.Instance.GetData(from.Name)))
                if (from.Find(entry.slotIndex, entry.keyName) is { } attachment)
                    skin.Add(attachment);
        }
    }

    static Skin? Merge(Skin? basis, Skin? added, Func<Attachment, bool> wanted)
    {
        if (basis is null || added is null)
            return null;
        basis.Merge(added, wanted);
        return basis;
    }

    static string[] UnsetSelection() => [.. Enumerable.Repeat(Unset, SelectionEntries)];

    [OnReset]
    static void Reset() => (CostumPart1, CostumPart2, CostumCharacterSelect) = (NoCostume, NoCostume, UnsetSelection());

    readonly record struct Sources(Skin Weapon, Skin Lower, Skin Upper);
}
