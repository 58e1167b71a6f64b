/*
 * Turns what a character has into lines of text, once from the client's state and once from the
 * server's record, so that a thing both sides agree on reads the same in both lists.
 * Possessions.Of takes the server's Character and gathers one Holding per kind; the client's half
 * comes from static game state and singleton handlers, so it describes whichever hero this process
 * is playing. Each kind picks out the entries that count on its side, then passes both sides
 * through one shared wording, or through two that end in the same helper. Where the client tells
 * that its copy is not loaded, its list stays empty and IsLoaded is false, while the server's list
 * is still filled.
 */
using Kestrune.Server.Domain;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Drive;

/// <summary>One kind of thing that a character has, in the same words for both sides.</summary>
/// <param name="IsLoaded">False while the client knows its copy to be stale.</param>
sealed record Holding(string[] Client, string[] Server, bool IsLoaded = true);

/// <summary>What an audit compares. A feature that stores something on both sides adds it here.</summary>
static class Possessions
{
    /// <summary>
    /// Looked up anew at each use rather than kept in a field, so a handler that is replaced
    /// between two audits is not read through an old reference.
    /// </summary>
    static InventoryDataHandler Bags => InventoryDataHandler.Instance;
    static SkillsDataHandler Skills => SkillsDataHandler.Instance;

    /// <summary>
    /// Each call builds the lists afresh as finished arrays, so a result does not follow later
    /// changes in the game. Experience is cast to int first, because the client's figure may carry
    /// a fraction that would otherwise have no counterpart in the server's text.
    /// </summary>
    public static List<Holding> Of(Character hero) =>
        [
            Figure("gold", PlayerGold, hero.Wallet.Gold),
            Figure("gems", PlayerGem, hero.Wallet.Gems),
            Figure("levels", PlayerLevel, hero.Profile.Level),
            Figure("experience", (int)Expirience, hero.Profile.Experience),
            Figure("stages", ChangeStageAvail, hero.Stages.HighestOpen),
            // The stages' records: the total shown beside them also counts a clear that a record already held.
            Figure("stars", StageStarCtr.Sum(ClearRating.StarsIn), hero.Stages.Stars.Sum()),
            Figure("skill points", Skills.PlayerAvailableSP, hero.Skills.Points),
            Figure("places for materials", Material_UnlockInventory_Count, hero.Bags.Sizes[ItemKind.Material]),
            Figure("as hair style", CharacterSlot.Chosen.Hair, hero.Profile.Hair),
            Bag(hero, ItemKind.Weapon, Bags.FirstLoadWeapon, Bags.WeaponInventorySlot),
            Bag(hero, ItemKind.Armor, Bags.FirstLoadArmor, Bags.ArmorInventorySlot),
            Bag(hero, ItemKind.Costume, Bags.FirstLoadArmorCostume, Bags.ArmorCostumeInventorySlot),
            Bag(hero, ItemKind.Consumable, Bags.FirstLoadItem, Bags.ItemInventorySlot),
            Bag(hero, ItemKind.Material, Bags.FirstLoadMaterial, Bags.MaterialInventorySlot),
            Potions(hero),
            Team(hero),
            Companions(hero),
            CompanionAccessories(hero),
            Accessories(hero),
            WornAccessories(hero),
            SkillLevels(hero),
            SkillButtons(hero),
            Buffs(hero),
            Mail(hero),
        ];

    /// <summary>
    /// Puts the number into the text itself: a client with 250 gold and a server with 200 give "250
    /// gold" against "200 gold", so a difference shows as two unlike lines. Such a figure always
    /// counts as loaded.
    /// </summary>
    static Holding Figure(string what, long client, long server) => new([$"{client} {what}"], [$"{server} {what}"]);

    /// <summary>
    /// Brings both sides to one type T first, so that a single describe words them and the two
    /// texts cannot drift apart. It leaves IsLoaded true, so it suits only kinds whose stale
    /// entries, if any, were filtered out beforehand.
    /// </summary>
    static Holding Both<T>(IEnumerable<T> client, IEnumerable<T> server, Func<T, string> describe) =>
        new([.. client.Select(describe)], [.. server.Select(describe)]);

    /// <summary>
    /// The slots are not walked at all while the bag is not loaded, and empty ones are skipped.
    /// Describe is two overloads here, one for the client's slot and one for the server's item; a
    /// change to the wording of one has to be made in the other.
    /// </summary>
    static Holding Bag(Character hero, ItemKind kind, bool isLoaded, IEnumerable<InventorySlot> slots) =>
        new(
            isLoaded ? [.. slots.Where(slot => slot.IsFull).Select(Describe)] : [],
            [.. hero.Bags.Listed<OwnedItem>(kind).Select(Describe)],
            isLoaded
        );

    /// <summary>
    /// The property pattern also turns away a null slot and a slot without ItemData, so the Select
    /// after it may read the name and count freely. Which of the two slots holds the potion is not
    /// part of the text, so it is not told as a difference.
    /// </summary>
    static Holding Potions(Character hero) =>
        Both(
            new[] { EquipmentDataHandlerVer2.Instance.PotionSlotOne, EquipmentDataHandlerVer2.Instance.PotionSlotTwo }
                .Where(slot => slot is { PotionSlotStatus: PotionSlot.SlotStatus.EQUIPPED, ItemData.itemCount: > 0 })
                .Select(slot => (Name: slot.ItemData.itemName, Count: slot.ItemData.itemCount)),
            hero.Bags.Items.OfType<ItemStack>()
                .Where(stack => stack.IsInPotionSlot)
                .Select(stack => (stack.Name, stack.Count)),
            potion => $"{potion.Count} of {potion.Name} at hand"
        );

    // A refused save leaves the client's team stale until it is loaded again.
    static Holding Team(Character hero)
    {
        // The team has its own flag, apart from the one that Companions reads, so the team can be
        // stale while the list of companions is current.
        var isLoaded = PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory;
        return new(
            isLoaded
                ?
                [
                    .. StageTeam
                        .Places.Where(place => place.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
                        .Select(place =>
                            Member(place.PetItemData.itemID, place.MySlotIndex, place.PetItemData.petPositionIndex)
                        ),
                ]
                : [],
            [
                .. hero.Bags.Team.Select(pet =>
                    Member(pet.Id, pet.TeamSlot ?? -1, pet.TeamPosition ?? (pet.TeamSlot ?? 0) + 1)
                ),
            ],
            isLoaded
        );
    }

    /// <summary>
    /// Takes a place counted from 0 and shows it counted from 1, while the position is shown as
    /// given. A server companion without a stored position gets its place plus one: TeamSlot 2 and
    /// no TeamPosition read "place 3 at position 3". One without a TeamSlot is passed as -1 and
    /// reads "place 0", which no real place does.
    /// </summary>
    static string Member(int id, int place, int position) =>
        $"companion #{id} in the team's place {place + 1} at position {position}";

    /// <summary>
    /// Only FULL slots are read, since the others have no companion to describe. The grade is cast
    /// to int because the text shows it as a number of stars, as the server's is.
    /// </summary>
    static Holding Companions(Character hero)
    {
        var store = PetInventoryDataHandler.Instance;
        return new(
            store.IsFirstLoadPetInventory
                ?
                [
                    .. store
                        .PetInventorySlotList.Where(slot => slot.PetSlotState == PetInventorySlot.SlotState.FULL)
                        .Select(slot =>
                            Companion(
                                slot.PetItemData.petName,
                                slot.PetItemData.itemID,
                                (int)slot.PetItemData.petGrade,
                                slot.PetItemData.petStrengthenLevel
                            )
                        ),
                ]
                : [],
            [
                .. hero
                    .Bags.Listed<OwnedCompanion>(ItemKind.Companion)
                    .Select(pet => Companion(pet.Row.Name, pet.Id, pet.Grade, pet.StrengthenLevel)),
            ],
            store.IsFirstLoadPetInventory
        );
    }

    // The bag lists the player's own accessories, worn or not; a companion's are counted with the companions.
    static Holding Accessories(Character hero) =>
        new(
            Bags.FirstLoadAccessory
                ?
                [
                    .. Bags
                        .AccessoryItems_Array.Where(entry => entry.ItemId != 0 && entry.ItemName != "")
                        .Select(entry =>
                            Accessory(
                                entry.InventoryID,
                                entry.ItemName,
                                (int)entry.Grade,
                                entry.ItemUpgradeLevel,
                                entry.UpgradeTryCount,
                                [entry.MainOption.Value, .. entry.SubOptions.Select(option => option.Value)]
                            )
                        ),
                ]
                : [],
            [
                .. hero
                    .Bags.Listed<OwnedAccessory>(ItemKind.Accessory)
                    .Where(accessory => accessory.CompanionId is null)
                    .Select(accessory =>
                        Accessory(
                            accessory.Id,
                            accessory.Name,
                            accessory.Grade,
                            accessory.UpgradeLevel,
                            accessory.UpgradeTries,
                            [accessory.MainOption.Percent, .. accessory.SubOptions.Select(option => option.Percent)]
                        )
                    ),
            ],
            Bags.FirstLoadAccessory
        );

    /// <summary>
    /// The options keep their order, the main one first and the others as listed, so the same
    /// values in another order give another text. Rounding to two decimals hides small float
    /// differences: 12.5 reads "12.5" and 3 reads "3". The invariant culture keeps the decimal
    /// point the same on every machine.
    /// </summary>
    static string Accessory(int id, string name, int grade, int level, int givings, float[] options) =>
        $"accessory #{id} {name} of grade {grade} at +{level}, given options {givings} times: "
        + string.Join(
            " / ",
            options.Select(value => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// Lists only what the player wears: an InventoryID of 0 marks an empty place on the client,
    /// and the server's accessories on a companion are left to CompanionAccessories.
    /// </summary>
    static Holding WornAccessories(Character hero)
    {
        var outfit = EquipmentDataHandlerVer2.Instance.Worn;
        (AccessoryPlace Place, EquipmentSlot Slot)[] places =
        [
            (AccessoryPlace.Neck, outfit.Necklace),
            (AccessoryPlace.FirstRing, outfit.Ring1),
            (AccessoryPlace.SecondRing, outfit.Ring2),
        ];
        // The two sides name the first tuple element differently, InventoryID and Id, so the
        // common type has no name for it and the description has to say Item1.
        return Both(
            places
                .Where(worn => worn.Slot.Accessory.InventoryID != 0)
                .Select(worn => (worn.Slot.Accessory.InventoryID, worn.Place)),
            hero.Bags.Items.OfType<OwnedAccessory>()
                .Where(accessory => accessory.IsInUse && accessory.CompanionId is null)
                .Select(accessory => (accessory.Id, accessory.Place)),
            worn => $"the player wearing #{worn.Item1} at {worn.Item2}"
        );
    }

    /// <summary>
    /// Follows the companions' loaded flag, as the accessories are read from the companions' own
    /// data. Inside the query, place.Worn is the tuple's function that fetches the accessory at
    /// that place, whereas plain Worn is the method below that words it. The null-forgiving read of
    /// InventoryID relies on the IsPresent filter before it.
    /// </summary>
    static Holding CompanionAccessories(Character hero)
    {
        var store = PetInventoryDataHandler.Instance;
        (AccessoryPlace Place, Func<PetItem, AccessoryItem?> Worn)[] places =
        [
            (AccessoryPlace.Neck, pet => pet.AmuletData),
            (AccessoryPlace.FirstRing, pet => pet.Ring1Data),
            (AccessoryPlace.SecondRing, pet => pet.Ring2Data),
        ];
        return new(
            store.IsFirstLoadPetInventory
                ?
                [
                    .. store
                        .PetInventorySlotList.Where(slot => slot.PetSlotState == PetInventorySlot.SlotState.FULL)
                        .SelectMany(slot =>
                            places
                                .Where(place => PetMaterialSlot.IsPresent(place.Worn(slot.PetItemData)))
                                .Select(place =>
                                    Worn(
                                        slot.PetItemData.itemID,
                                        place.Worn(slot.PetItemData)!.InventoryID,
                                        place.Place
                                    )
                                )
                        ),
                ]
                : [],
            [
                .. hero
                    .Bags.Listed<OwnedCompanion>(ItemKind.Companion)
                    .SelectMany(pet =>
                        hero.Bags.AccessoriesOn(pet).Select(accessory => Worn(pet.Id, accessory.Id, accessory.Place))
                    ),
            ],
            store.IsFirstLoadPetInventory
        );
    }

    /// <summary>
    /// Names both ids and the place, so an accessory moved to another companion, or from one ring
    /// place to the other, shows as a difference.
    /// </summary>
    static string Worn(int companion, int accessory, AccessoryPlace place) =>
        $"companion #{companion} wearing #{accessory} at {place}";

    static string Companion(string name, int id, int grade, int strengthening) =>
        $"{name} #{id} of {grade} stars at +{strengthening}";

    /// <summary>
    /// Skills that the client has not loaded yet are dropped from both sides alike instead of
    /// marking the whole Holding stale, so production skills are still compared meanwhile. The
    /// client's slots also list skills not learned, at level 0, which are left out.
    /// </summary>
    static Holding SkillLevels(Character hero) =>
        Both(
            Skills
                .AllSkillsSlotList.Concat(Skills.ProductionSkillsSlotList)
                .Select(slot => (Id: slot.SkillItemData.skillID, Level: slot.SkillItemData.skillLevel))
                .Where(skill => skill.Level > 0 && !IsLoadedWithTheWindow(skill.Id)),
            hero.Skills.Levels.Where(skill => !IsLoadedWithTheWindow(skill.Key))
                .Select(skill => (Id: skill.Key, Level: skill.Value)),
            skill => $"{GameTables.Skill(skill.Id).Name} at level {skill.Level}"
        );

    /// <summary>
    /// Once IsFirstLoadSkillsInventory is true this is false for every skill, and all are compared.
    /// Before that, only a skill that the client finds and knows as a production skill is compared;
    /// one it cannot find at all counts as not loaded.
    /// </summary>
    static bool IsLoadedWithTheWindow(int skillId) =>
        !Skills.IsFirstLoadSkillsInventory && Skills.Find(skillId) is not { isProductionSkill: true };

    /// <summary>
    /// Index has to come before Where, so that empty buttons still count: ids 0, 7, 0, 9 give skill
    /// 7 on button 2 and skill 9 on button 4. Filtering first would number them 1 and 2 and hide a
    /// gap.
    /// </summary>
    static Holding SkillButtons(Character hero) =>
        Both(
            Skills
                .EquippedSkillsSlotList.Select(slot => slot.SkillItemData.skillID)
                .Index()
                .Where(place => place.Item > 0),
            hero.Skills.Slots.Index().Where(place => place.Item > 0),
            place => $"{GameTables.Skill(place.Item).Name} on button {place.Index + 1}"
        );

    /// <summary>
    /// Compares only which buffs there are, not the time left on them. The client's buffs without
    /// Persistence are left out.
    /// </summary>
    static Holding Buffs(Character hero) =>
        Both(
            BuffManager.Instance.DataHandler.Buffs.Where(buff => buff.Persistence).Select(buff => buff.BuffDataId),
            hero.Buffs.SecondsLeft.Keys,
            id => $"buff {id}"
        );

    // Only the open mailbox knows the mail: it loads the box each time it opens, and nothing sends mail while it is open.
    static Holding Mail(Character hero)
    {
        // What waits is asked for by the server store's own clock, not this machine's.
        string[] books = [.. hero.Mailbox.Waiting(hero.Store.Now).Select(letter => $"mail #{letter.Id}")];
        return MailScreen.Current.IfExists() is { mailsArray: not null } box
            ? new([.. box.mailItemList.Concat(box.mailGoldList).Concat(box.mailMessageList).Select(Letter)], books)
            : new([], books, IsLoaded: false);
    }

    /// <summary>
    /// Has to match the wording of the server's letters in Mail, which is written out there.
    /// </summary>
    static string Letter(Mail mail) => $"mail #{mail.mailID}";

    /// <summary>
    /// Gear is worded with its filled gem sockets and its tier options, which are looked up by item
    /// id in the weapon or the armor table; no entry there means no options. Anything else is a
    /// stack, with its count from ItemData or, failing that, from MaterialItemData. Keys are caught
    /// before that, so that their count stays out of the text.
    /// </summary>
    static string Describe(InventorySlot slot) =>
        slot.Piece is { } piece
            ? Gear(
                piece.itemName,
                piece.itemID,
                slot.IsEquipped,
                piece
                    .gems.Where(gem => gem.gemstoneStatus == ServerFunction.fullSlot)
                    .Select(gem => (gem.gemstoneName, gem.gemstoneAttrbStat)),
                TierOptionDataHandler
                    .Instance.GetOption(piece is WeaponItem ? TierOption.Weapon : TierOption.Armor, piece.itemID)
                    ?.Lines.Select(line => (line.Name, line.Level, line.Value))
                    ?? []
            )
        : slot.RecordName == TradeRules.Key ? Keys
        : $"{slot.ItemData?.itemCount ?? slot.MaterialItemData?.materialCount} of {slot.RecordName}";

    // The keys' count is the stamina, which the client shows in their place and the server keeps apart.
    const string Keys = "keys";

    /// <summary>
    /// The server's twin of the overload above. What is neither gear nor keys must be an ItemStack,
    /// or the cast throws; a new kind of item needs its own case before it.
    /// </summary>
    static string Describe(OwnedItem item) =>
        item is OwnedGear gear
            ? Gear(
                gear.Name,
                gear.Id,
                gear.IsWorn,
                gear.Gems.Select(gem => (gem.Row.Name, gem.Value)),
                gear.Options.Select(option => (option.Name, option.Level, option.Amount))
            )
        : item.Name == TradeRules.Key ? Keys
        : $"{((ItemStack)item).Count} of {item.Name}";

    /// <summary>
    /// Gems and options are sorted, so the order in which each side keeps them makes no difference.
    /// Each tuple is written in its own parentheses: a worn Sword with id 12 and one gem Ruby of 5
    /// reads "Sword #12(Ruby, 5), worn". Both sides must pass the tuple's elements in the same
    /// order, or equal gear would read differently.
    /// </summary>
    static string Gear(
        string name,
        int id,
        bool isWorn,
        IEnumerable<(string, float)> gems,
        IEnumerable<(string, int, float)> options
    ) => $"{name} #{id}{string.Concat(gems.Order())}{string.Concat(options.Order())}{(isWorn ? ", worn" : "")}";
}
