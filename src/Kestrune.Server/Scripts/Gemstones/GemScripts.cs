namespace Kestrune.Server.Scripts.Gemstones;

/// <summary>Sockets are counted from 1 and open in order. A gem keeps its value and upgrades in and out of a socket.</summary>
static class GemScripts
{
    const int ValueDigits = 4;

    [Script(nameof(Script.Gemstones.CreateGem))]
    static object Create(ScriptCall call, Character character, int processtype, int fragID, int sandID)
    {
        call.CheckSum(processtype + fragID + sandID);
        var kind = GameTables.Gems.FirstOrDefault(gem => gem.FragmentId == fragID);
        var sand = Array.FindIndex(GemRules.Sands, sand => GameTables.Item(sand.Name).Id == sandID);
        Refusal.Unless(kind is not null && sand >= 0);
        character.Bags.Consume(fragID, GemRules.CreationFragments, (eError)GemRules.CreationMaterialLack);
        character.Bags.Consume(sandID, GemRules.CreationSand, (eError)GemRules.CreationMaterialLack);
        ((ItemStack)character.Receive(kind.Gem)).GemValue = Raised(kind.Value, kind, GemRules.Sands[sand].Steps);
        return new { };
    }

    [Script(nameof(Script.Gemstones.UnlockGemSlot))]
    static object Unlock(Character character, int slot, int inventorytype, int itemid)
    {
        var gear = Piece(character, inventorytype, itemid);
        Refusal.Unless(slot > gear.OpenSockets && slot <= gear.Sockets);
        // A piece keeps the number of its open sockets alone, so they open in order: a socket whose earlier one is
        // still shut lacks what it requires.
        Refusal.Unless(slot == gear.OpenSockets + 1, eError.SocketUnlockMaterialLcak);
        var cost = GameTables.SocketCosts.First(cost => cost.Grade == gear.Grade && cost.Socket == slot);
        foreach (
            var (stone, count) in new[] { (GemRules.MoonStone, cost.Moonstones), (GemRules.SunStone, cost.Sunstones) }
        )
            if (count > 0)
                character.Bags.Consume(GameTables.Item(stone).Id, count, eError.SocketUnlockMaterialLcak);
        character.Wallet.Spend(gold: cost.Gold);
        return new Dictionary<string, object> { [Script.Gemstones.Reply.OpenSockets] = ++gear.OpenSockets };
    }

    /// <summary>
    /// Sets a new gem of the kind, of the table's bonus, made from the fragments: that is the bonus that the list
    /// promises. Gems of the kind that lie loose in the bag, made with a sand or taken out of a socket, stay there as
    /// they are.
    /// </summary>
    [Script(nameof(Script.Gemstones.InsertGem))]
    static object Insert(
        ScriptCall call,
        Character character,
        int inventorytype,
        int itemid,
        int gemslot,
        int frageqid,
        int matid
    )
    {
        call.CheckSum(gemslot + itemid + frageqid + inventorytype);
        var (gear, bags) = (Piece(character, inventorytype, itemid), character.Bags);
        var kind = GameTables.Gems.FirstOrDefault(gem => gem.Id == matid);
        Refusal.Unless(kind is not null && kind.Fits != (gear.Kind == ItemKind.Weapon ? GemFit.Armor : GemFit.Weapon));
        Refusal.Unless(gemslot >= 1 && gemslot <= gear.OpenSockets);
        Refusal.Unless(!gear.Gems.Any(gem => gem.Socket == gemslot || gem.ItemId == matid));
        Refusal.Unless(frageqid == kind.FragmentId, eError.UniqueOptionGive_MatierlLcak);
        bags.Consume(kind.FragmentId, GemRules.Fragments(upgrades: 0), eError.UniqueOptionGive_MatierlLcak);

        var made = (ItemStack)character.ReceiveRegardless(kind.Gem);
        bags.Remove(made);
        return Set(gear, new SocketedGem(made.Id, matid, gemslot, kind.Value, Upgrades: 0));
    }

    [Script(nameof(Script.Gemstones.UpgradeGem))]
    static object Upgrade(ScriptCall call, Character character, int inventorytype, int itemid, int matid)
    {
        call.CheckSum(itemid + matid + inventorytype);
        var gear = Piece(character, inventorytype, itemid);
        var gem = gear.Gems.Find(gem => gem.Id == matid) ?? throw new Refusal();
        Refusal.Unless(gem.Upgrades < GemRules.MostUpgrades, eError.WeaponOrArmorSocket_MaterialLcak);
        character.Bags.Consume(
            gem.Row.FragmentId,
            GemRules.Fragments(gem.Upgrades),
            eError.WeaponOrArmorSocket_MaterialLcak
        );
        gear.Gems.Remove(gem);
        return Set(gear, gem with { Value = Raised(gem.Value, gem.Row, steps: 1), Upgrades = gem.Upgrades + 1 });
    }

    /// <summary>The gem goes back into the bag.</summary>
    [Script(nameof(Script.Gemstones.RemoveGem))]
    static object Remove(Character character, int gem_inventoryID, int inventType)
    {
        var gear = character.Bags.Items.OfType<OwnedGear>().FirstOrDefault(gear => gear.Gems.Any(IsMeant));
        Refusal.Unless(gear is not null && WireWords.InventoryType(gear.Kind) == inventType);
        var gem = gear.Gems.First(IsMeant);
        character.Wallet.Spend(gems: GemRules.RemovalPrice(gem.Socket - 1));
        gear.Gems.Remove(gem);
        var loose = (ItemStack)character.Receive(gem.Row.Gem);
        (loose.GemValue, loose.GemUpgrades) = (gem.Value, gem.Upgrades);
        return new { };

        bool IsMeant(SocketedGem gem) => gem.Id == gem_inventoryID;
    }

    static OwnedGear Piece(Character character, int inventoryType, int id)
    {
        var gear = character.Bags.Get<OwnedGear>(id);
        Refusal.Unless(WireWords.InventoryType(gear.Kind) == inventoryType);
        return gear;
    }

    static float Raised(float value, GemRow kind, int steps) => MathF.Round(value + steps * kind.Step, ValueDigits);

    static object Set(OwnedGear gear, SocketedGem gem)
    {
        gear.Gems.Add(gem);
        return Script.Records.Gem.ChangedSpelling.Spell([
            new(Script.Gemstones.Reply.OpenSockets, gear.OpenSockets),
            .. WornReplies.Gem(gem),
        ]);
    }
}
