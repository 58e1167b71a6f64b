/*
 * Tests the making, inserting, upgrading and removing of gems, the opening of sockets, and the
 * drops that supply the materials. A test signs a player in and stores it in the player field,
 * which the helpers below use to build a form, add a check value where the request needs one, and
 * return the server's code. State is then read back through Weapon and InSocket, which look at the
 * server's data anew on each use.
 */
using Field = Kestrune.Protocol.Scripts.Script.Gemstones.Field;

namespace Kestrune.Server.Tests.Features;

public sealed class GemTests : ServerTest
{
    const string Sword = "Paragon Sword";

    static readonly GemRow Ruby = Gem("Ruby"),
        Garnet = Gem("Garnet"),
        Onyx = Gem("Onyx");

    /// <summary>
    /// Must be set by SignIn before any helper or Weapon is used; the drop test needs no player and
    /// leaves it unset.
    /// </summary>
    TestPlayer player = null!;

    OwnedGear Weapon => Read(player, hero => hero.Bags.WornGear.Single(gear => gear.Name == Sword));

    [Fact]
    public async Task A_socket_gets_a_new_gem_of_the_tables_bonus_and_every_loose_gem_stays_as_it_was()
    {
        player = await SignIn(SavedGame.Veteran);
        var gems = Read(player, hero => hero.Wallet.Gems);

        // Garnet: 0.01 new, 0.005 an upgrade; the greater sand adds nine upgrades' worth to a created one.
        Assert.Equal(eError.Success, await Create(Garnet, "Greater Sand"));
        // The insert makes a new gem from fragments instead of taking a loose one. That is why the
        // second insert again gives (0.01, 0), although a removed gem with one upgrade lies in the
        // bag by then.
        Assert.Equal(eError.Success, await Insert(Garnet, socket: 2));
        Assert.Equal((0.01f, 0), (InSocket(2).Value, InSocket(2).Upgrades));
        Assert.Equal(eError.Success, await Upgrade(InSocket(2).Id));
        Assert.Equal(eError.Success, await Remove(InSocket(2).Id));
        Assert.Equal(eError.Success, await Insert(Garnet, socket: 2));

        Assert.Equal((0.01f, 0), (InSocket(2).Value, InSocket(2).Upgrades));
        // The work leaves 70 of the 200 fragments. The 30 gems are the price of the one removal.
        Assert.Equal(200 - (100 + 10 + 10 + 10), Read(player, hero => hero.Bags.CountOf(Garnet.FragmentId)));
        Assert.Equal(gems - 30, Read(player, hero => hero.Wallet.Gems));
        // The plain one that the save began with, the one made with sand and the one taken out, each as it was.
        var loose = Read(
            player,
            hero =>
                hero.Bags.Items.OfType<ItemStack>()
                    .Where(item => item.ItemId == Garnet.Id)
                    .Select(gem => (gem.GemValue, gem.GemUpgrades))
                    .Order()
                    .ToArray()
        );
        // Ordered by value, so the bag's own order does not matter: 0.015 is 0.01 plus one upgrade
        // of 0.005, and 0.055 is 0.01 plus nine times 0.005 from the sand, which counts as no
        // upgrades.
        Assert.Equal([(0.01f, 0), (0.015f, 1), (0.055f, 0)], loose);
    }

    [Fact]
    public async Task What_does_not_fit_or_cannot_be_paid_is_refused()
    {
        player = await SignIn(SavedGame.Veteran);
        // Kept as functions so that each request is sent only when the loop reaches it. Socket 2
        // is already open and empty, socket 1 holds a gem and socket 3 is shut; the weapon's id
        // stands where a gem's id belongs.
        Func<Task<eError>>[] misfits =
        [
            () => Insert(Onyx, socket: 2),
            () => Insert(Ruby, socket: 2),
            () => Insert(Garnet, socket: 1),
            () => Insert(Garnet, socket: 3),
            () => Unlock(2),
            () => Upgrade(Weapon.Id),
            () => Remove(Weapon.Id),
            () => Create(Garnet, "Moon Stone"),
        ];
        foreach (var misfit in misfits)
            Assert.True(await misfit() < 0);
        // Sockets open in order: one whose earlier socket is shut lacks what it requires.
        Assert.Equal(eError.SocketUnlockMaterialLcak, await Unlock(4));

        Change(player, hero => hero.Wallet.Spend(hero.Wallet.Gold, hero.Wallet.Gems));
        Assert.Equal(eError.GoldLack, await Unlock(3));
        Assert.Equal(200, Read(player, hero => hero.Bags.CountOf(GameTables.Item("Moon Stone").Id)));
        Assert.Equal(eError.GemLack, await Remove(InSocket(1).Id));

        // The wallet is still empty here, yet Unlock(3) now tells another code than GoldLack, so a
        // lack of material is reported before a lack of gold.
        Change(player, hero => hero.Bags.Items.RemoveAll(item => item.Kind == ItemKind.Material));
        int[] codes =
        [
            (int)await Unlock(3),
            (int)await Insert(Garnet, socket: 2),
            (int)await Upgrade(InSocket(1).Id),
            (int)await Create(Garnet, "Greater Sand"),
        ];
        Assert.Equal([-47, -49, -50, -67], codes);
        Assert.Equal((2, 1), (Weapon.OpenSockets, Weapon.Gems.Count));
    }

    [Fact]
    public void Everything_that_gems_take_drops_where_the_game_says_so()
    {
        // The fixed seed repeats the same rolls on each run. All items draw from this one
        // generator, so a change in their number or order changes the rolls of those after it.
        var random = new Random(1);
        string[] names =
        [
            "Moon Stone",
            "Sun Stone",
            "Weapon Box",
            "Crystal Fragment Box",
            .. GemRules.Sands.Select(sand => sand.Name),
        ];

        foreach (var item in names.Select(GameTables.Item).Concat(GameTables.Gems.Select(gem => gem.Fragment)))
        {
            // An item without any source would pass the loop below unchecked, hence this assertion
            // first.
            Assert.NotEmpty(StageDrops.Sources(item));
            foreach (var stage in StageDrops.Sources(item))
                Assert.Contains(
                    Enumerable.Range(0, 100).SelectMany(_ => new StageLoot(stage).Roll(random, isFirstClear: false)),
                    drop => drop.Item.Id == item.Id
                );
        }
    }

    /// <summary>
    /// The start of the name must match exactly one row, or Single throws.
    /// </summary>
    static GemRow Gem(string name) => GameTables.Gems.Single(gem => gem.Name.StartsWith(name));

    SocketedGem InSocket(int socket) => Weapon.Gems.Single(gem => gem.Socket == socket);

    int Signed(int sum) => CheckValues.Encode(player.LoginKey, sum);

    Task<eError> Create(GemRow gem, string sand)
    {
        // The check value covers the process number 2 and both ids, so a change to one of these
        // fields must also be made in the sum.
        var (fragID, sandID) = (gem.FragmentId, GameTables.Item(sand).Id);
        return player.CodeOf(
            Script.Gemstones.CreateGem,
            Form(
                (Field.Process, 2),
                (Field.Fragment, fragID),
                (Field.Sand, sandID),
                (Script.Common.Field.Encoded, Signed(2 + fragID + sandID))
            )
        );
    }

    /// <summary>
    /// The sum takes in the socket and the fragment's id but not the gem's own id. For socket 2 the
    /// full sum is 2 + fragment id + weapon id + 1, the last two added by OnWeapon.
    /// </summary>
    Task<eError> Insert(GemRow gem, int socket) =>
        OnWeapon(
            Script.Gemstones.InsertGem,
            socket + gem.FragmentId,
            (Field.GemSlot, socket),
            (Field.FragmentItem, gem.FragmentId),
            (Field.Material, gem.Id)
        );

    Task<eError> Upgrade(int matid) => OnWeapon(Script.Gemstones.UpgradeGem, matid, (Field.Material, matid));

    /// <summary>A gem's work on the worn sword, whose check value adds the sword and its bag to the work's own sum.</summary>
    Task<eError> OnWeapon(Script script, int sum, params (string Name, object Value)[] fields)
    {
        var weapon = Weapon.Id;
        return player.CodeOf(
            script,
            Form([
                (Field.Bag, 1),
                (Field.Item, weapon),
                .. fields,
                (Script.Common.Field.Encoded, Signed(sum + weapon + 1)),
            ])
        );
    }

    Task<eError> Unlock(int slot) =>
        player.CodeOf(
            Script.Gemstones.UnlockGemSlot,
            Form((Field.Slot, slot), (Field.Bag, 1), (Field.Item, Weapon.Id))
        );

    /// <summary>
    /// Names only the gem and its bag, not the sword, and carries no check value.
    /// </summary>
    Task<eError> Remove(int id) =>
        player.CodeOf(
            Script.Gemstones.RemoveGem,
            new Dictionary<string, object> { [Field.Gem] = id, [Field.GemBag] = 1 }
        );
}
