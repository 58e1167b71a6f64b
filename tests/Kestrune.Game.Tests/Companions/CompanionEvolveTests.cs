/*
 * Drives the companion evolution screen against a canned server and checks what is sent, what is
 * told and what the evolution costs. The constructor sets up the shared game state, then Open puts
 * companion 11 in the bag and reaches the screen through its detail view. From there a test taps a
 * second companion as material and starts the evolution, or runs the older request directly. The
 * last theories check the stone and price lookups without opening a screen.
 */
using static Kestrune.Game.Companions.PetItem;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionEvolveTests : ScreenTest
{
    const int Gold = 100_000;
    readonly CannedServer server;

    /// <summary>
    /// xUnit builds the class anew for each case, so gold spent in one case is back at 100,000 for
    /// the next.
    /// </summary>
    public CompanionEvolveTests()
    {
        server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
    }

    static CompanionEvolveScreen Screen => Screens.Find<CompanionEvolveScreen>()!;

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    /// <summary>
    /// The defaults describe a companion that is accepted as material for number 11: same grade,
    /// same name and strengthened five of five. A refusal case therefore changes just one thing.
    /// </summary>
    static PetItem Pet(int id, PetGrade grade = PetGrade.THREESTAR, string name = "Cave Orc", int level = 5) =>
        new()
        {
            itemID = id,
            petName = name,
            petType = "Fighter",
            petGrade = grade,
            petStrengthenLevel = level,
            petMaxStrengthenLevel = 5,
        };

    /// <summary>
    /// Companion 11 goes in first, so the first of the others is the one behind PetSlot2.
    /// </summary>
    static void Open(params PetItem[] others)
    {
        Own([Pet(11), .. others]);
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Tap("EvolveButton");
        Seconds(0.6f);
    }

    /// <summary>
    /// A reply of 2 leaves the gold whole, while one starting with 0 takes 33,000 for a three-star,
    /// leaving 67,000.
    /// </summary>
    [Theory]
    [InlineData("2", "insufficient requirements", Gold)]
    [InlineData("0,Pierre,40", null, Gold - 33_000)]
    public void The_older_evolution_tells_its_codes_and_evolves_on_a_zero(string reply, string? refusal, int gold)
    {
        Open(Pet(12));
        Tap("PetSlot2");
        Seconds(0.6f);
        server.Reply(Script.Companions.LegacyEvolve, reply);

        Screen.StartTask(Screen.OLD_EvolvePet(11, 12, 0));
        // The wait ends after 600 frames at the latest, so a request that is never sent fails the
        // test below instead of hanging it.
        for (
            var frame = 0;
            frame < 600 && !server.Calls.Exists(call => call.Url.Contains("Evolving_Companion2"));
            frame++
        )
            Frames();
        Seconds(1);

        Assert.Contains(
            "main_inventoryID=11&recipe_inventoryID=12&isShield=0",
            server.Calls.Last(call => call.Url.Contains("Evolving_Companion2")).Form!.ToString()
        );
        Assert.Equal(gold, GameInformation.PlayerGold);
        if (refusal is not null)
            Assert.Equal(refusal, Message);
    }

    /// <summary>
    /// Rows differ from an accepted material in grade, in name, in level (four of five) or in being
    /// on the team.
    /// </summary>
    public static TheoryData<string, PetItem> Refusals() =>
        new()
        {
            { "Companions don't have the same grade", Pet(12, PetGrade.TWOSTAR) },
            { "Same companion material is required", Pet(12, name: "Treant") },
            { "Companion must reach max strengthen level to be used as a material for evolving.", Pet(12, level: 4) },
            { "Cannot use Summoned Companions as material.", Member(Pet(12)) },
        };

    static PetItem Member(PetItem pet)
    {
        pet.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        return pet;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Only_a_full_twin_of_the_same_grade_outside_the_team_is_taken(string refusal, PetItem other)
    {
        Open(other);
        Tap("PetSlot2");
        Assert.Equal(refusal, Message);
        Assert.Null(Screen.MaterialCompanion);
    }

    [Fact]
    public void The_gold_falls_by_the_table_only_once_the_server_has_evolved_and_a_refusal_frees_the_button()
    {
        Open(Pet(12));
        Tap("PetSlot2");
        Seconds(0.6f);
        Assert.Equal(12, Screen.MaterialCompanion!.itemID);
        Assert.Equal(["Main Material", "Material"], Captions());

        // After this refusal the gold must still be 100,000 and bEvolveStart false, or the second
        // tap on the same button could not start anything.
        server.Reply(Script.Companions.Evolve, "{'evolving_companion':{'retCode':-16}}");
        Tap("StartEvolve");
        Seconds(1);
        Assert.Equal((Gold, false), (GameInformation.PlayerGold, Screen.bEvolveStart));
        Assert.Contains("main_inventID=11&recipe_inventID=12&isShield=0", server.LastForm);
        Screens.Close(DynamicYesNoConfirmationScreen.Panel, DynamicErrorScreen.Panel);

        server.Reply(Script.Companions.Evolve, "{'evolving_companion':{'retCode':1,'Name':'Pierre','ID':40}}");
        Tap("StartEvolve");
        Seconds(1);
        // The price is looked up by three, the grade both companions hold before evolving.
        Assert.Equal(Gold - CompanionGrowth.EvolutionPrice(3), GameInformation.PlayerGold);
        // Both the main companion and its material must be gone from the bag.
        Assert.DoesNotContain(
            PetInventoryDataHandler.Instance.PetInventorySlotList,
            slot => slot.PetItemData.itemID is 11 or 12
        );
    }

    [Theory]
    [InlineData(CompanionRole.SupportBuff, "Support Evolution Stone")]
    [InlineData(CompanionRole.SupportDeBuff, "Support Evolution Stone")]
    [InlineData(CompanionRole.Tanker, "Tank Evolution Stone")]
    public void Both_supports_share_a_stone(CompanionRole role, string stone) =>
        Assert.Equal(stone, CompanionGrowth.StoneOf(role));

    /// <summary>
    /// Prices follow the starting grade, and a six-star costs 0.
    /// </summary>
    [Theory]
    [InlineData(1, 7_500)]
    [InlineData(4, 126_000)]
    [InlineData(5, 156_000)]
    [InlineData(6, 0)]
    public void An_evolution_costs_by_the_grade_it_starts_from(int grade, int gold) =>
        Assert.Equal(gold, CompanionGrowth.EvolutionPrice(grade));

    /// <summary>
    /// A caption counts only while its label is active; a hidden one reads as empty, whatever text
    /// it holds.
    /// </summary>
    static string[] Captions() =>
        [
            .. Screens
                .Find<CompanionInventoryScreen>()!
                .PetInventorySlotList.Take(2)
                .Select(cell => cell.Face!.cancelLabel.Owner.Active ? cell.Face.cancelLabel.Text : ""),
        ];
}
