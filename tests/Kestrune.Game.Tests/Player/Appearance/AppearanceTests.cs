/*
 * Dresses rigs through HeroLook and SkinMerge, then reads back the picture in each slot to see
 * what equipment, hair, face and costumes replaced. Most tests dress two heroes by different
 * routes, or leave one undressed, and compare what they show. The costume choice and the player's
 * gender are static state, so a test that depends on them sets them before dressing. Other tests
 * check the name lists, the attachment search and the packed art that dressing draws on.
 */
namespace Kestrune.Game.Tests.Player.Appearance;

public sealed class AppearanceTests : GameTest
{
    /// <summary>
    /// These values are also stored in GameInformation.CharacterPlayer, and one test gets the other
    /// gender as 1 - gender, so they must stay 0 and 1.
    /// </summary>
    const int Male = 0;
    const int Female = 1;

    /// <summary>
    /// xUnit builds a new instance for each case, so the content is mounted before every test body
    /// runs.
    /// </summary>
    public AppearanceTests() => PackedContent.MountAll();

    [Theory]
    [InlineData(Male)]
    [InlineData(Female)]
    public void Equipment_hair_and_face_replace_every_basic_picture_on_that_hero_alone(int gender)
    {
        List<string> logged = [];
        Log.Written += Note;
        // The second hero is built the same way but stays undressed, to show whether dressing the
        // first one changes anything beyond its own rig.
        var (hero, bystander) = (Hero(gender), Hero(gender));
        Assert.True(Paragon(gender).Dress(hero));
        // Log.Written is static, so the handler is taken off once dressing is done; left on, it
        // would go on collecting messages from later work.
        Log.Written -= Note;

        // The man's head is not part of a face.
        Assert.Equal(gender == Male ? ["shadow", "23 - head base"] : ["shadow"], SlotsInOwnArt(hero));
        // Every slot the bystander shows still has a picture from its skeleton's own atlas, so
        // nothing put on the hero has reached it.
        Assert.Equal(Shown(bystander).Keys, SlotsInOwnArt(bystander));
        Assert.Empty(logged);

        void Note(LogKind kind, string text) => logged.Add(text);
    }

    // The man's list changes five of its rows a second time; the woman's names the slots of its second row and of its
    // ninth to thirteenth after their whole region.
    [Fact]
    public void The_hair_lists_hold_their_rows_in_order()
    {
        var (slots, attachments, regions) = (new SlotNames(), new AttachmentNames(), new RegionNames());
        var male = slots.male_hair_slot;
        Assert.Equal((21, "hair1_hairback", "hair3_hairside"), (male.Length, male[14], male[20]));
        // Rows 10 to 14 come back unchanged as rows 15 to 19, which is why the list has 21 rows
        // and not 16.
        Assert.Equal(male[10..15], male[15..20]);
        Assert.Equal(male.Length, regions.male_hair_region.Length);

        var female = attachments.female_hair_attacgment;
        Assert.Equal(
            (24, "hair_3 side", "hair_2 side", "hair_2 l_sideburn", "hair_1 l_sideburn", "hair_3 l_sideburn"),
            (female.Length, female[0], female[1], female[8], female[13], female[23])
        );
        Assert.Equal(female.Select(name => "Chopped parts/hair/" + name), regions.female_hair_region);
        // Rows count from zero here: 1 is the second row, and 8 to 12 are the ninth to the
        // thirteenth. In the other rows slot and attachment share one name.
        Assert.Equal(
            [1, 8, 9, 10, 11, 12],
            Enumerable.Range(0, female.Length).Where(row => slots.female_hair_slot[row] != female[row])
        );
    }

    /// <summary>
    /// The first row is the one that matches. Each of the others spoils a single argument, so slot,
    /// skin and attachment are each shown to be enough to make the search fail.
    /// </summary>
    [Theory]
    [InlineData("top", "Armor1", "Shirt A", false)]
    [InlineData("top", "Armor1", "No such shirt", true)]
    [InlineData("no such slot", "Armor1", "Shirt A", true)]
    [InlineData("top", "No such skin", "Shirt A", true)]
    public void A_search_for_an_attachment_that_finds_none_says_so(
        string slot,
        string skin,
        string attachment,
        bool fails
    )
    {
        List<string> logged = [];
        Log.Written += Note;
        var found = LinkedMeshUtilities.FindAttachment(Hero(Male).Data!, slot, skin, attachment);
        Log.Written -= Note;
        // A failed search must both return null and log its message exactly once; a successful one
        // logs nothing, which leaves the joined text empty.
        Assert.Equal((fails, fails ? "FindAttachment Error" : ""), (found is null, string.Join("|", logged)));

        void Note(LogKind kind, string text) => logged.Add(text);
    }

    [Fact]
    public void Changing_back_leaves_nothing_of_the_grand_set_glows_included()
    {
        var (hero, plain) = (Hero(Male), Hero(Male));
        Paragon(Male).Dress(hero);
        // The glows must be seen on the hero first, or the comparison after changing back would
        // prove nothing about their removal.
        Assert.Superset(new HashSet<string> { "swordfx001", "shirtfx", "Rlegfx" }, Shown(hero).Keys.ToHashSet());
        HeroLook.Named(Male).Dress(hero);
        // The comparison hero asks for a sword that does not exist and must end up looking like
        // one for whom no sword was named.
        HeroLook.Named(Male, sword: "No such sword").Dress(plain);
        Assert.Equal(Shown(plain), Shown(hero));
    }

    [Theory]
    [InlineData(Male, "Party", "Campus", "Campus")]
    [InlineData(Female, "Party", "Campus", "Party")]
    [InlineData(Female, "Hanbok2 Shirt", "0", "Hanbok2")]
    [InlineData(Female, "Campus", "Hanbok1", "Hanbok1")]
    public void Costumes_follow_the_rules_of_the_hero_being_dressed(int gender, string upper, string lower, string legs)
    {
        // The player's own gender is set to the opposite one, so a rule that read it instead of
        // the dressed hero's would fail: "Party" over "Campus" gives a man Campus legs but a woman
        // Party legs.
        GameInformation.CharacterPlayer = 1 - gender;
        var hero = Hero(gender);
        (Paragon(gender) with { UpperCostume = upper, LowerCostume = lower }).Dress(hero);
        var shown = Shown(hero);
        // The slot "right hand" stands for the upper costume and "pelvis presley" for the lower.
        // The sword stays under a costume, while the shirt's glow goes.
        Assert.StartsWith(SkinMerge.SkinOf(upper), shown["right hand"].Name);
        Assert.StartsWith(legs, shown["pelvis presley"].Name);
        Assert.Contains("sword", shown);
        Assert.DoesNotContain("shirtfx", shown);
    }

    [Fact]
    public void The_stored_choice_is_tidied_and_a_missing_costume_leaves_the_equipment()
    {
        var hero = Hero(Female);
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = ("Party", "0");
        // With no costume named, SetSkin takes the stored pair. For a woman "Party" also covers
        // the legs, so the stored "0" becomes "Party".
        Assert.True(SkinMerge.SetSkin(hero, sword: false));
        Assert.Equal("Party", SkinMerge.CostumPart2);
        Assert.DoesNotContain("sword", Shown(hero));
        // An unknown costume makes the result false, yet the hero is still dressed: the top shows
        // the picture of no costume.
        Assert.False(SkinMerge.SetSkin(hero, "Unheard", SkinMerge.NoCostume));
        Assert.StartsWith(SkinMerge.NoCostume, Shown(hero)["top"].Name);
    }

    /// <summary>
    /// A look as a remote call carries it goes on shorts first, the player's own shirt first, the equipment screen's sword
    /// first, which may leave the hair and face as they are, and a battle's copy with its sword last; whatever the order,
    /// the hero shows the same.
    /// </summary>
    [Theory]
    [InlineData(PartOrder.ShirtFirst, true, "Shirt Pants Gloves Boots Sword Hair Face")]
    [InlineData(PartOrder.ShortsFirst, true, "Pants Shirt Gloves Boots Sword Hair Face")]
    [InlineData(PartOrder.SwordFirst, true, "Sword Shirt Pants Gloves Boots Hair Face")]
    [InlineData(PartOrder.SwordFirst, false, "Sword Shirt Pants Gloves Boots")]
    [InlineData(PartOrder.HeadBeforeSword, true, "Pants Shirt Gloves Boots Hair Face Sword")]
    public void The_parts_go_on_in_the_order_asked_and_show_the_same(PartOrder order, bool head, string parts)
    {
        var look = Paragon(Female);
        var named = new Dictionary<string, string>
        {
            ["Shirt"] = "Paragon Shirt",
            ["Pants"] = "Paragon Pants",
            ["Gloves"] = "Paragon Gloves",
            ["Boots"] = "Paragon Boots",
            ["Sword"] = "Paragon Sword",
            ["Hair"] = "FemaleNormalHair 2",
            ["Face"] = "FemaleNormalFace 2",
        };
        // Parts yields the atlases in the order they are put on, so comparing names in sequence
        // checks the order itself. With head false, hair and face are left out and five names
        // remain.
        Assert.Equal(
            parts.Split(' ').Select(part => named[part]),
            look.Parts(female: true, order, head).Select(part => part.Atlas?.Name)
        );
        var (shirtFirst, asAsked) = (Hero(Female), Hero(Female));
        look.Dress(shirtFirst);
        // Only the order is passed on here, not the head flag, so both heroes get hair and face in
        // the fourth row too.
        look.Dress(asAsked, order: order);
        Assert.Equal(Shown(shirtFirst), Shown(asAsked));
    }

    [Theory]
    [InlineData(Male)]
    [InlineData(Female)]
    public void The_part_lists_compose_the_same_skin_as_the_names(int gender)
    {
        var (byName, byList) = (Hero(gender), Hero(gender));
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = ("Campus", "Hanbok1");
        // The && stops at the first failure, so the part lists are tried after composing by name
        // has succeeded.
        Assert.True(SkinMerge.SetSkin(byName) && SkinMerge.SetSkinFromPartLists(byList));
        Assert.Equal(Shown(byName), Shown(byList));
    }

    [Fact]
    public void Every_piece_of_gear_has_its_atlas_and_icon()
    {
        // A weapon is checked against one pair of bundles, as both genders share it; other gear
        // needs an atlas and an icon in the male and the female pair alike.
        Assert.All(
            GameTables.Gear,
            gear =>
            {
                var name = gear.Name;
                (string Atlas, string Icon)[] bundles =
                    gear.Kind == ItemKind.Weapon
                        ? [(Bundle.SwordAtlas, Bundle.Weapon)]
                        : [(Bundle.MaleAtlas, Bundle.MaleArmor), (Bundle.FemaleAtlas, Bundle.FemaleArmor)];
                Assert.All(
                    bundles,
                    each =>
                        Assert.True(
                            Art.Load<Atlas>(each.Atlas, name) is not null && Art.Sprite(each.Icon, name) is not null
                        )
                );
            }
        );
    }

    static Rig Hero(int gender) => new SceneObject().Add(new Rig { Data = HeroLook.SkeletonOf(gender) });

    /// <summary>
    /// Hair and face are style 2 of the gender, which gives a woman "FemaleNormalHair 2" and
    /// "FemaleNormalFace 2", the names the order test expects.
    /// </summary>
    static HeroLook Paragon(int gender) =>
        HeroLook.Named(
            gender,
            "Paragon Shirt",
            "Paragon Pants",
            "Paragon Gloves",
            "Paragon Boots",
            "Paragon Sword",
            HeroLook.HairName(gender, 2),
            HeroLook.FaceName(gender, 2)
        );

    /// <summary>
    /// Slots showing nothing are left out, so the keys alone tell which slots are filled.
    /// ToDictionary throws on a repeated key, so the filled slots of a skeleton must have distinct
    /// names.
    /// </summary>
    static Dictionary<string, Sprite> Shown(Rig rig) =>
        rig.Data!.Slots.Index()
            .Where(slot => rig.ShownSprite(slot.Index) is not null)
            .ToDictionary(slot => slot.Item.Name, slot => rig.ShownSprite(slot.Index)!);

    /// <summary>
    /// A picture found in the skeleton's own atlas is a basic one; pictures from equipment, hair or
    /// face atlases drop out, leaving the slots that dressing did not replace.
    /// </summary>
    static string[] SlotsInOwnArt(Rig rig) =>
        [.. Shown(rig).Where(entry => rig.Data!.Atlas.Sprites.Contains(entry.Value)).Select(entry => entry.Key)];
}
