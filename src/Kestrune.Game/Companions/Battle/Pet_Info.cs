using System.Globalization;
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion's numbers in battle. The rates are percentages.</summary>
public sealed class Pet_Info : NetworkComponent
{
    const float Percent = 0.01f;
    const float BaseCriticalDamage = 125;
    const int Rates = 9;
    const int Counts = 5;

    /// <summary>Fourteen numbers of at most fifteen characters each, and their commas.</summary>
    public const int MostStatLength = (Rates + Counts) * 16;

    public float HitRate,
        CriticalRate,
        CriticalDamage,
        SkillDamage,
        Defence,
        Dodge,
        DamageReflection;

    public float origPetHp,
        tempPetHp;

    public int petDef,
        petLevel,
        petStar,
        petAtkMin,
        petAtkMax;

    /// <summary>Its caller gives it its numbers.</summary>
    public bool isSummon;

    /// <summary>The fill of its HP bar.</summary>
    [Bound]
    public Image foregroundHp;

    // The stat text as last written, which is sent again for as long as the numbers stay as they are.
    string statText = "";

    public SceneObject Bar => BattleScene.RootOf(foregroundHp);

    /// <summary>The name of a companion's object once it has its numbers. The prefix is the ground's layer.</summary>
    public static string FieldName(string petName) => $"Gd{petName}{Template.CopySuffix}";

    /// <summary>
    /// The fourteen numbers joined by commas. The war's stream sends it ten times a second, so the text is made again
    /// only when a number has changed.
    /// </summary>
    public string GetStatString()
    {
        Span<char> text = stackalloc char[MostStatLength];
        var written = text[..WriteStats(text)];
        if (!written.SequenceEqual(statText))
            statText = new string(written);
        return statText;
    }

    /// <summary>Writes the stat text into the characters given, at least <see cref="MostStatLength"/> of them.</summary>
    /// <returns>How many it took.</returns>
    public int WriteStats(Span<char> text)
    {
        var length = 0;
        ReadOnlySpan<float> rates =
        [
            HitRate,
            CriticalRate,
            CriticalDamage,
            SkillDamage,
            Defence,
            Dodge,
            DamageReflection,
            origPetHp,
            tempPetHp,
        ];
        foreach (var rate in rates)
        {
            _ = rate.TryFormat(text[length..], out var used, "G7", CultureInfo.InvariantCulture);
            length = Comma(text, length + used);
        }
        foreach (var count in (ReadOnlySpan<int>)[petDef, petLevel, petStar, petAtkMin, petAtkMax])
        {
            _ = count.TryFormat(text[length..], out var used, default, CultureInfo.InvariantCulture);
            length = Comma(text, length + used);
        }
        return length - 1;
    }

    static int Comma(Span<char> text, int at)
    {
        text[at] = ',';
        return at + 1;
    }

    /// <summary>A malformed text changes nothing. It is read where it stands, as each update of the war brings one.</summary>
    public void SetStatString(ReadOnlySpan<char> Stat)
    {
        Span<float> rates = stackalloc float[Rates];
        Span<int> counts = stackalloc int[Counts];
        var rest = Stat;
        for (var field = 0; field < Rates + Counts; field++)
        {
            var comma = rest.IndexOf(',');
            var isLast = field == Rates + Counts - 1;
            if (comma < 0 != isLast)
                return;
            var number = isLast ? rest : rest[..comma];
            var parsed =
                field < Rates
                    ? float.TryParse(
                        number,
                        NumberStyles.Float | NumberStyles.AllowThousands,
                        CultureInfo.InvariantCulture,
                        out rates[field]
                    )
                    : int.TryParse(
                        number,
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out counts[field - Rates]
                    );
            if (!parsed)
                return;
            rest = isLast ? [] : rest[(comma + 1)..];
        }
        (HitRate, CriticalRate, CriticalDamage, SkillDamage) = (rates[0], rates[1], rates[2], rates[3]);
        (Defence, Dodge, DamageReflection, origPetHp, tempPetHp) = (rates[4], rates[5], rates[6], rates[7], rates[8]);
        (petDef, petLevel, petStar, petAtkMin, petAtkMax) = (counts[0], counts[1], counts[2], counts[3], counts[4]);
    }

    protected override void OnFirstFrame()
    {
        if (isSummon || BattleScene.IsRemote(Owner) || FindRecord() is not { } record)
            return;
        Owner.Name = FieldName(record.petName);
        if (Multiplayer.IsConnected)
            Call(nameof(PhotonNetworkPetController.PetName), To.OthersBuffered, Name, View.Id);
        (origPetHp, petDef, petLevel, petStar) = (
            record.petMaxHP,
            record.petDefense,
            record.petLevel,
            (int)record.petGrade
        );
        (petAtkMin, petAtkMax) = (record.petAttackMin, record.petAttackMax);
        // Kept: in the war the summoning has added each accessory's rates, defence, dodge and reflection already
        // (WarCompanionOptions), so only HP, attack and the critical damage's base are added here. Added again, each of
        // those options would count twice on a war companion, a dodge of 5 giving 10 (fault: a plainly wrong result).
        ALLOptionApply(record, addsRates: !BattleScene.IsGuildWar);
    }

    protected override void OnUpdate()
    {
        if (GameInformation.MonsterNeedToKill < 1 && BattleScene.IsStage)
            Bar.SetActive(false);
    }

    /// <summary>
    /// Kept: its own place in the team is asked first. A team may hold two companions of one kind, and taken from the
    /// first place that names it, the second would fight with the first one's level, HP, attack and accessories, not
    /// its own (fault: a plainly wrong result).
    /// </summary>
    PetItem? FindRecord()
    {
        var team = Get<Pet_ControlEvent_Arena>() is { IsAi: true }
            ? ArenaHandler.aiPlayerData?.AIStatInfo.PetEquipSlotList ?? []
            : PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        return team.Skip(Get<ICompanionControl>()?.petEquippedIndex ?? 0)
            .Concat(team)
            .FirstOrDefault(IsOwn)
            ?.PetItemData;

        bool IsOwn(PetEquipmentSlot slot) =>
            slot is { PetEquipmentSlotStatus: PetEquipmentSlot.SlotStatus.EQUIPPED, PetItemData.petName: var name }
            && Name.StartsWith(name, StringComparison.Ordinal)
            && Name[name.Length..] is "" or "Forest(Clone)" or "Arena(Clone)";
    }

    void ALLOptionApply(PetItem record, bool addsRates = true)
    {
        AccessoryItem?[] accessories = [record.AmuletData, record.Ring1Data, record.Ring2Data];
        var options = accessories
            .OfType<AccessoryItem>()
            .Where(accessory => accessory.ItemName != "")
            .SelectMany(accessory => accessory.SubOptions.Prepend(accessory.MainOption))
            .ToList();

        tempPetHp = origPetHp += origPetHp * Percent * Sum(ItemOptions.HP);
        petAtkMin += Maths.RoundToInt(Sum(ItemOptions.ATK) * (petAtkMin * Percent));
        petAtkMax += Maths.RoundToInt(Sum(ItemOptions.ATK) * (petAtkMax * Percent));
        CriticalDamage += BaseCriticalDamage;
        if (!addsRates)
            return;
        SkillDamage += Sum(ItemOptions.SkillATK);
        Defence += Sum(ItemOptions.DEF);
        HitRate += Sum(ItemOptions.HitRate);
        CriticalRate += Sum(ItemOptions.Critical);
        Dodge += Sum(ItemOptions.Dodge);
        DamageReflection += Sum(ItemOptions.DamageReflex);
        CriticalDamage += Sum(ItemOptions.CriticalATK);

        // One option after another, in single precision, as each is worn.
        float Sum(ItemOptions kind)
        {
            var sum = 0f;
            foreach (var option in options)
                if (option.OptionKinds == kind)
                    sum += option.Value;
            return sum;
        }
    }
}
