using System.Text;
using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Accessories;

/// <summary>What a companion wears, as the accessory save reads it:
/// "Companion:12+Amulet:77+AmuletStatus:CEQUIPPED+Ring1:+Ring1Status:+Ring2:+Ring2Status:". A place left out of the
/// change has an empty id and status.</summary>
public static class CompanionAccessoryText
{
    static readonly (AccessoryTypeKinds Kind, string Name, string Status)[] Entries =
    [
        (AccessoryTypeKinds.Amulet, "Amulet:", "AmuletStatus:"),
        (AccessoryTypeKinds.Ring1, "Ring1:", "Ring1Status:"),
        (AccessoryTypeKinds.Ring2, "Ring2:", "Ring2Status:"),
    ];

    /// <summary>Every place of the detail screen, those changed since the last save with what they now hold; their
    /// change marks are lowered.</summary>
    public static string OfChanges(CompanionDetailScreen detail)
    {
        var data = Begin(detail.PetDetailSlot.PetItemData.itemID);
        foreach (var (kind, name, status) in Entries)
        {
            var slot = detail.SlotOf(kind);
            SetCompanionData(slot, data, slot.IsChanged(kind), name, status, kind);
            slot.ChangeAmulet &= kind != AccessoryTypeKinds.Amulet;
            slot.ChangeRing1 &= kind != AccessoryTypeKinds.Ring1;
            slot.ChangeRing2 &= kind != AccessoryTypeKinds.Ring2;
        }
        return End(data);
    }

    /// <summary>One accessory taken off the companion; the other places are left as they are.</summary>
    public static string OfRemoval(int companionId, AccessoryTypeKinds kind, AccessoryItem accessory)
    {
        var data = Begin(companionId);
        foreach (var (place, name, status) in Entries)
            Append(
                data,
                name,
                status,
                place == kind ? ($"{accessory.InventoryID}", Script.Common.CompanionUnequipped) : null
            );
        return End(data);
    }

    /// <summary>One place's entry: unchanged, what its record wears, or what it held before.</summary>
    public static void SetCompanionData(
        PetMaterialSlot slots,
        StringBuilder data,
        bool Change,
        string _name,
        string _status,
        AccessoryTypeKinds kind
    )
    {
        (string Id, string Mark)? tail =
            !Change ? null
            : slots.PetItemData is { } record && AccessoryOf(record, kind) is { } worn
                ? ($"{worn.InventoryID}", Script.Common.CompanionEquipped)
            : slots.OldSlotIndex != 0 ? ($"{slots.OldSlotIndex}", Script.Common.CompanionUnequipped)
            : ("", slots.PetItemData is null ? Script.Common.CompanionUnequipped : Script.Common.CompanionEquipped);
        Append(data, _name, _status, tail);
    }

    static StringBuilder Begin(int companionId) =>
        new StringBuilder("Companion:").Append(companionId == 0 ? "" : $"{companionId}").Append('+');

    static void Append(StringBuilder data, string name, string status, (string Id, string Mark)? tail) =>
        data.Append(name).Append(tail?.Id).Append('+').Append(status).Append(tail?.Mark).Append('+');

    static string End(StringBuilder data) => data.ToString(0, data.Length - 1);
}
