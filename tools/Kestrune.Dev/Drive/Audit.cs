using Kestrune.Server.Domain;
using Kestrune.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Dev.Drive;

/// <summary>Holds what the client believes it owns against its own server's books.</summary>
static class Audit
{
    /// <summary>In town with no page open, all has been saved.</summary>
    public static bool IsDue => SceneLoader.IsLoaded("Lobby") && Sight.Panels.SequenceEqual(["LobbyHUDPanel"]);

    /// <summary><c>audit</c>: fails unless gold, gems and the loaded bags are the server's.</summary>
    [Verb("audit")]
    static void Check(Driver driver, string _)
    {
        if (Differences(driver) is [_, ..] differences)
            throw new DriveException(string.Join(' ', differences));
    }

    public static List<string> Differences(Driver driver) =>
        driver
            .Server.Services.GetRequiredService<Database>()
            .Read(store => Compare(store.Characters.Named(GameInformation.FinalUsername)!).ToList());

    static IEnumerable<string> Compare(Character hero)
    {
        var bags = InventoryDataHandler.Instance;
        (ItemKind Kind, bool IsLoaded, IReadOnlyList<InventorySlot> Slots)[] kinds =
        [
            (ItemKind.Weapon, bags.FirstLoadWeapon, bags.WeaponInventorySlot),
            (ItemKind.Armor, bags.FirstLoadArmor, bags.ArmorInventorySlot),
            (ItemKind.Costume, bags.FirstLoadArmorCostume, bags.ArmorCostumeInventorySlot),
            (ItemKind.Consumable, bags.FirstLoadItem, bags.ItemInventorySlot),
            (ItemKind.Material, bags.FirstLoadMaterial, bags.MaterialInventorySlot),
        ];
        var loaded = kinds.Where(bag => bag.IsLoaded).ToList();
        string[] client =
        [
            $"{GameInformation.PlayerGold} gold",
            $"{GameInformation.PlayerGem} gems",
            .. loaded.SelectMany(bag => bag.Slots).Where(slot => slot.IsFull).Select(Describe),
        ];
        string[] server =
        [
            $"{hero.Wallet.Gold} gold",
            $"{hero.Wallet.Gems} gems",
            .. loaded.SelectMany(bag => hero.Bags.All<OwnedItem>(bag.Kind)).Select(Describe),
        ];
        return client
            .Except(server)
            .Select(what => $"Only the client has {what}.")
            .Concat(server.Except(client).Select(what => $"Only the server has {what}."));
    }

    static string Describe(InventorySlot slot) =>
        slot.Piece is { } piece
            ? Gear(piece.itemName, piece.itemID, slot.IsEquipped)
            : $"{slot.ItemData?.itemCount ?? slot.MaterialItemData?.materialCount} of {slot.RecordName}";

    static string Describe(OwnedItem item) =>
        item is ItemStack stack ? $"{stack.Count} of {item.Name}" : Gear(item.Name, item.Id, item.IsInUse);

    static string Gear(string name, int id, bool isWorn) => $"{name} #{id}{(isWorn ? ", worn" : "")}";
}
