/*
 * Checks the smithy's fusion of equipment by posting forms as a signed-in player and comparing the
 * replies with the gold, gear and materials that the server then holds. Find picks a piece from
 * the save, and a preview's reply serves as the expected result of the real fusion. Since a
 * fusion's outcome is random, the request is repeated until one succeeds. The steps of a test
 * share the base class's Player, so what one try spends is gone for the next.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class FusionTests : VeteranTest
{
    /// <summary>
    /// A run in which all six tries fail still passes, because a failure has its own assertions in
    /// the loop.
    /// </summary>
    const int Tries = 6;
    static readonly Script Preview = Script.Blacksmith.StatPreview;
    static readonly Script Fuse = Script.Blacksmith.FuseEquipment;

    [Fact]
    public async Task A_fusion_makes_the_preview_or_spends_the_shield_in_the_stones_place()
    {
        var piece = Find("Platinum Sword", grade: 3);
        var (stone, shield) = (GameTables.Item("Ultimate Fusion Stone").Id, GameTables.Item("Shield").Id);

        var preview = await Player.Post(Preview, PreviewForm(piece, rankUp: 1, levelUp: 1));

        // The stone decides: the same sword of the next set, at the same stars.
        Assert.Equal(
            ("Bastion Sword", 60, 3),
            ((string)preview["Equipment"]!, (int)preview["ReqLevel"]!, (int)preview["Star"]!)
        );
        var price = SmithPrices.Fusion(3, 50);
        for (var i = 0; i < Tries; i++)
        {
            var (gold, stones, shields) = Read(
                Player,
                hero => (hero.Wallet.Gold, hero.Bags.CountOf(stone), hero.Bags.CountOf(shield))
            );
            // The stats sent are not believed.
            var reply = await Player.Post(Fuse, FuseForm(piece, $"{piece.Id},{stone},1", stats: "1090,9999,9999"));

            var code = (int)reply["retCode"]!;
            Assert.Equal(gold - price, (int)reply["PlayerGold"]!);
            Assert.Equal(gold - price, Read(Player, hero => hero.Wallet.Gold));
            // The piece keeps its Id through a fusion while its ItemId changes, so it is looked up
            // again by Id.
            var now = Read(Player, hero => hero.Bags.Get<OwnedGear>(piece.Id));
            if (code == 1)
            {
                Assert.Equal(
                    ((int)preview["ID"]!, (int)preview["Stat1"]!, (int)preview["Stat2"]!, 60),
                    (now.ItemId, now.AttackMin, now.AttackMax, now.Level)
                );
                // Success takes one stone and leaves the shields alone; the failure below takes
                // one shield and leaves the stones.
                Assert.Equal(
                    (stones - 1, shields),
                    Read(Player, hero => (hero.Bags.CountOf(stone), hero.Bags.CountOf(shield)))
                );
                return;
            }
            Assert.Equal(0, code);
            Assert.Equal(piece.ItemId, now.ItemId);
            Assert.Equal(
                (stones, shields - 1),
                Read(Player, hero => (hero.Bags.CountOf(stone), hero.Bags.CountOf(shield)))
            );
        }
    }

    [Fact]
    public async Task A_level_seventy_piece_at_its_best_ascends_five_levels_at_seven_stars()
    {
        var piece = Find("Bulwark Sword", grade: 6);

        var preview = await Player.Post(Preview, PreviewForm(piece, rankUp: 0, levelUp: 1));

        Assert.Equal((75, 7), ((int)preview["ReqLevel"]!, (int)preview["Star"]!));
        Assert.True((int)preview["Stat2"]! > piece.AttackMax);
    }

    [Fact]
    public async Task Pieces_outside_the_rules_short_purses_and_unheld_helps_are_refused()
    {
        var fusable = Find("Platinum Sword", grade: 3);
        var notAtItsBest = Find("Bulwark Sword", grade: 4);
        var worn = Read(Player, hero => hero.Bags.WornGear.First(gear => gear.Kind == ItemKind.Weapon));
        var gold = Read(Player, hero => hero.Wallet.Gold);
        (Dictionary<string, string> Form, eError Code)[] cases =
        [
            (FuseForm(notAtItsBest, $"{notAtItsBest.Id},686,0"), eError.ClientDataError),
            (FuseForm(worn, $"{worn.Id},686,0"), eError.ClientDataError),
            (FuseForm(fusable, $"{fusable.Id},310,0"), eError.ClientDataError),
            (FuseForm(fusable, $"{fusable.Id},686"), eError.ClientDataError),
            (FuseForm(fusable, $"{fusable.Id},686,0", kind: 2), eError.ClientDataError),
        ];
        // Each form has one misfit: a grade of 4 where the test above previews the same sword at
        // 6, a worn piece, a material id of 310, two parts instead of three, and type 2 for a
        // weapon. Gold is compared after the loop, so none of them may have charged.
        foreach (var (form, code) in cases)
            Assert.Equal(code, await Player.CodeOf(Fuse, form));
        Assert.Equal(gold, Read(Player, hero => hero.Wallet.Gold));

        // The stones go while the purse is still untouched, so the code expected is that of the
        // missing material, not of gold.
        Change(Player, hero => hero.Bags.Consume(GameTables.Item("Ultimate Fusion Stone").Id, 200));
        Assert.Equal(eError.MatierlCountLack, await Player.CodeOf(Fuse, FuseForm(fusable, $"{fusable.Id},686,0")));
        Change(Player, hero => hero.Wallet.Gold = 10);
        var refused = await Player.Post(Fuse, FuseForm(fusable, $"{fusable.Id},685,0"));
        // The workshop takes the gold of every answer, a refusal's too.
        Assert.Equal(((int)eError.GoldLack, 10), ((int)refused["retCode"]!, (int)refused["PlayerGold"]!));
        Assert.Equal(200, Read(Player, hero => hero.Bags.CountOf(GameTables.Item("Transcendental Fusion Stone").Id)));
    }

    /// <summary>
    /// A level-up token in the stone's place makes what the preview with a level-up help shows, at its kind's chance
    /// (Bronze 10%, Silver 20%, Gold 30%), and is spent as a stone is; one the player does not hold is refused.
    /// </summary>
    [Theory]
    [InlineData("Bronze Level Up Token", 0.1f)]
    [InlineData("Silver Level Up Token", 0.2f)]
    [InlineData("Gold Level Up Token", 0.3f)]
    public async Task A_level_up_token_takes_a_stones_place_at_its_own_kinds_chance(string name, float chance)
    {
        var piece = Find("Platinum Sword", grade: 3);
        var token = GameTables.Item(name).Id;
        // Ties the chances listed above to the server's own table, because the loop below stops at
        // the first success and cannot measure a chance.
        Assert.Equal(chance, SmithChances.Fusion(SmithChances.LevelUpTokenKind(token)));
        var preview = await Player.Post(Preview, PreviewForm(piece, rankUp: 0, levelUp: 1));
        var price = SmithPrices.Fusion(3, 50);
        // Removes whatever tokens the save holds, so that the refusal below comes from their lack
        // and the later count starts at zero.
        Change(Player, hero => hero.Bags.Consume(token, hero.Bags.CountOf(token)));

        Assert.Equal(eError.MatierlCountLack, await Player.CodeOf(Fuse, FuseForm(piece, $"{piece.Id},{token},0")));

        // At a chance of 0.1 a try, sixty independent tries all fail with a probability of 0.9^60,
        // about 0.18 percent. The gold lasts for all of them if one fusion costs no more than
        // 33,333.
        const int Tokens = 60;
        const int Gold = 2_000_000;
        Change(
            Player,
            hero =>
            {
                hero.Receive(GameTables.Item(name), Tokens);
                hero.Wallet.Gold = Gold;
            }
        );
        for (var i = 0; i < Tokens; i++)
        {
            var reply = await Player.Post(Fuse, FuseForm(piece, $"{piece.Id},{token},0"));

            // After the first try, with i = 0, one price and one token are gone and 59 tokens
            // remain, whether the try succeeded or not.
            Assert.Equal(Gold - (i + 1) * price, (int)reply["PlayerGold"]!);
            Assert.Equal(Tokens - i - 1, Read(Player, hero => hero.Bags.CountOf(token)));
            if ((int)reply["retCode"]! != 1)
                continue;
            var now = Read(Player, hero => hero.Bags.Get<OwnedGear>(piece.Id));
            Assert.Equal(((int)preview["ID"]!, 60, 3), (now.ItemId, now.Level, now.Grade));
            return;
        }
        Assert.Fail($"No fusion with the token held in {Tokens} tries.");
    }

    /// <summary>
    /// First throws when the save has no such piece, which ends the test at once. Worn pieces are
    /// passed over because fusing one is refused.
    /// </summary>
    OwnedGear Find(string name, int grade) =>
        Read(
            Player,
            hero =>
                hero.Bags.Items.OfType<OwnedGear>()
                    .First(gear => gear.Name == name && gear.Grade == grade && !gear.IsWorn)
        );

    /// <summary>
    /// The type is 1 for a weapon and 2 for anything else. Its key is invenType here but inventType
    /// in the fuse form, so the two forms cannot share it.
    /// </summary>
    static Dictionary<string, int> PreviewForm(OwnedGear piece, int rankUp, int levelUp) =>
        new()
        {
            ["invenID"] = piece.Id,
            ["star"] = rankUp,
            ["level"] = levelUp,
            ["invenType"] = piece.Kind == ItemKind.Weapon ? 1 : 2,
        };

    /// <summary>
    /// The parts are the piece's id, the material's id and a flag, joined by commas; the test that
    /// sends the flag as 1 sees a shield spent on failure. A kind of 0 takes the type from the
    /// piece, and another value overrides it.
    /// </summary>
    static Dictionary<string, string> FuseForm(OwnedGear piece, string parts, string stats = "", int kind = 0) =>
        new()
        {
            ["inventType"] = $"{(kind != 0 ? kind : piece.Kind == ItemKind.Weapon ? 1 : 2)}",
            ["inventoryIDs"] = parts,
            ["stats"] = stats,
        };
}
