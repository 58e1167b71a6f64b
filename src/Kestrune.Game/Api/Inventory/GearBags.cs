using static Kestrune.Protocol.Scripts.Script.Records;
using Rows = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Inventory;

/// <summary>Replaces the weapon, armour and costume bags from their sections of a reply.</summary>
static class GearBags
{
    enum CostumeBonus
    {
        Damage = 1,
        Defense,
        Health,
        Mana,
    }

    public static void FillWeapons(InventoryDataHandler store, JsonView section)
    {
        var weapons = section[Script.Inventory.Section.WeaponRows].Select(ReadWeapon).ToList();
        store.InitializeWeaponTab();
        BagSection.Vacate(store.WeaponInventorySlot);
        store.AddItem(weapons);
        SetGems(store.WeaponInventorySlot, section[Script.Inventory.Section.WeaponGems], BagGem.Weapon);
        SetOptions(section);
        store.FirstLoadWeapon = true;
    }

    public static void FillArmor(InventoryDataHandler store, JsonView section)
    {
        var pieces = section[Script.Inventory.Section.ArmorRows]
            .Select(row => ReadArmor(row, EquipmentReader.Read))
            .ToList();
        store.InitializeArmorTab();
        BagSection.Vacate(store.ArmorInventorySlot);
        store.AddItem(pieces, isCostume: false);
        SetGems(store.ArmorInventorySlot, section[Script.Inventory.Section.ArmorGems], BagGem.Armor);
        SetOptions(section);
        store.FirstLoadArmor = true;
    }

    public static void FillCostumes(InventoryDataHandler store, JsonView section)
    {
        var costumes = section[Script.Inventory.Section.CostumeRows]
            .Select(row => ReadArmor(row, ReadCostume))
            .ToList();
        // Each costume takes every bonus of its id, a later one of a kind over an earlier.
        foreach (var costume in costumes)
        foreach (var bonus in section[Script.Inventory.Section.CostumeBonuses])
            if (bonus[Rows.CostumeBonus.BagCostume].Int == costume.itemID)
                SetBonus(
                    costume,
                    (CostumeBonus)bonus[Rows.CostumeBonus.Type].Int,
                    bonus[Rows.CostumeBonus.Value].Float
                );
        store.InitializeArmorCostume();
        BagSection.Vacate(store.ArmorCostumeInventorySlot);
        BagSection.Place(store.ArmorCostumeInventorySlot, costumes, fitting => store.AddItem(fitting, isCostume: true));
        store.FirstLoadArmorCostume = true;
    }

    static void ReadCostume(EquipmentItem costume, JsonView row, RecordKeys keys) =>
        EquipmentReader.ReadBasics(costume, row, keys, withSockets: false);

    static WeaponItem ReadWeapon(JsonView row)
    {
        var weapon = new WeaponItem { itemStatus = row[BagGear.Status].Word<ItemStatus>() };
        EquipmentReader.Read(weapon, row, EquipmentReader.WeaponBag);
        return weapon;
    }

    static ArmorItem ReadArmor(JsonView row, Action<EquipmentItem, JsonView, RecordKeys> read)
    {
        var gender = (GenderType)row[BagGear.Gender].Int;
        var armor = new ArmorItem
        {
            itemStatus = row[BagGear.Status].Word<ItemStatus>(),
            itemType = row[BagGear.ArmorPiece].Word<ArmorItem.ItemType>(),
            genderType = Enum.IsDefined(gender) ? gender : GenderType.NONE,
        };
        read(armor, row, EquipmentReader.ArmorBag);
        armor.nextDefValue = UpgradeFormulas.UpgradedDefense(armor.defValue);
        return armor;
    }

    /// <summary>Sets each gem in the first piece of the bag with its owner's id. A gem of a piece that the bag does
    /// not hold is a broken reply, and fails the load.</summary>
    static void SetGems(IReadOnlyList<InventorySlot> cells, JsonView gems, string ownerKey)
    {
        foreach (var gem in gems)
        {
            var ownerId = gem[ownerKey].Int;
            var owner =
                cells.Select(cell => cell.Piece).FirstOrDefault(piece => piece?.itemID == ownerId)
                ?? throw new ReplyException($"The bag holds no piece {ownerId} for a gem.");
            GemReader.Read(owner, gem, GemReader.Bag);
        }
    }

    // Kept: the bag's load also brings every piece's options, as the character load does. A piece bought on the
    // market keeps its options, and nothing else brings them before the next sign-in: its detail would show none and,
    // worn, the hero would fight without them (fault: plainly wrong result).
    static void SetOptions(JsonView section)
    {
        if (section[Options.Section] is { Exists: true } pieces)
            TierOptionDataHandler.Instance.Refill(pieces);
    }

    static void SetBonus(ArmorItem costume, CostumeBonus kind, float value)
    {
        switch (kind)
        {
            case CostumeBonus.Damage:
                costume.DamageBonus = value;
                break;
            case CostumeBonus.Defense:
                costume.DefenseBonus = value;
                break;
            case CostumeBonus.Health:
                costume.hPBonus = value;
                break;
            case CostumeBonus.Mana:
                costume.mPBonus = value;
                break;
        }
    }
}
