namespace Kestrune.Game.Social.Mail;

/// <summary>What the mailbox and its windows make of a reward's kind, read from the mail-reward table.</summary>
public static class MailRewardKinds
{
    extension(MailRewardRow kind)
    {
        /// <summary>The picture of a reward of this kind named so.</summary>
        public Sprite? Picture(string name) => kind.Look?.Picture(name);

        /// <summary>The mailbox row's reward label.</summary>
        public string Label(string name)
        {
            if (kind.Label != "")
                return Localization.Get(kind.Label);
            var shown = kind.TranslatesName
                ? InventoryDataHandler.Instance.TranslateItemName(name, false)
                : Localization.Get(name);
            return kind.Suffix == "" ? shown : $"{shown} {Localization.Get(kind.Suffix)}";
        }

        /// <summary>
        /// Whether the bag that this kind fills is full as far as the client knows. A bag that has not been loaded
        /// has no cells yet, which would read as full and refuse every claim of its kind until the bag is opened: the
        /// server decides for it (fault: a plainly wrong result: a bag with room told as full).
        /// </summary>
        public bool IsBagFull
        {
            get
            {
                var (bags, pets) = (InventoryDataHandler.Instance, PetInventoryDataHandler.Instance);
                return kind.Tested
                    && kind.TestedBag switch
                    {
                        ItemKind.Companion => pets.IsFirstLoadPetInventory && pets.isInventoryFull,
                        ItemKind.Consumable => bags.FirstLoadItem && bags.isItemInventoryFull,
                        ItemKind.Weapon => bags.FirstLoadWeapon && bags.isWeaponInventoryFull,
                        ItemKind.Armor => bags.FirstLoadArmor && bags.isArmorInventoryFull,
                        ItemKind.Material => bags.FirstLoadMaterial && bags.isMaterialInventoryFull,
                        ItemKind.Accessory => bags.FirstLoadAccessory && bags.isAccessoryInventoryFull,
                        _ => false,
                    };
            }
        }

        /// <summary>Has what the claim changed loaded again where it is next shown.</summary>
        public void MarkStale() => kind.Look?.MarkStale();
    }

    /// <summary>Any full bag among a row's reward codes, which may be joined by "+".</summary>
    public static bool AnyBagFull(IEnumerable<string> codes)
    {
        foreach (var code in codes)
            if (MailRewardRow.Find(code) is { } kind && kind.IsBagFull)
                return true;
        return false;
    }
}
