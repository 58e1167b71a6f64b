/*
 * Builds the crafting window and fills the bound fields that the rest of the class works on. Build
 * runs Held, Slots and Effect in turn, each storing its labels, cards or rigs on the screen before
 * handing back the objects to place. The texts start empty or at "0"; SetDataToSlotUI writes the
 * figures once a load has been read, and the craft coroutines drive the effect overlay.
 */
namespace Kestrune.Game.Companions.Growth;

/// <summary>The fragments and stones held across the top, a card for each stone under them, and the light of a craft
/// over it all with the stone that came of it.</summary>
partial class CraftingScreen
{
    const float EffectScale = 110;

    [Bound]
    CraftingSlot[] craftingSlots;

    /// <summary>
    /// Index 0 shows the fragments and i + 1 the stones of Classes[i], so SetTextStoneNums writes
    /// EvoCounts[2], the Mage's, to label 3.
    /// </summary>
    [Bound]
    Label[] craftingSlotStoneNums;

    [Bound]
    Label craftingLifeFragmentContent,
        noticeScreenLabel;

    [Bound]
    Image rand_stone_icon,
        noticeScreenStoneImage;

    [Bound]
    SceneObject noticeScreen,
        effectOverlay;

    [Bound]
    Rig successFailed,
        skeletonAnimation;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<CraftingScreen>(s =>
            Kit.Window(
                    "Evolution Stone Crafting",
                    Held(s),
                    s.craftingLifeFragmentContent = Kit.Paragraph("", Style.Small).Wide(980),
                    Kit.Tiles(2, [.. Slots(s)]),
                    Effect(s)
                )
                .Closable(s.OnBackButtonClick)
                .Wide(1100)
        );

    // The fragments, then each class's stones.
    static SceneObject Held(CraftingScreen s)
    {
        // One picture per label, in the order SetTextStoneNums relies on: the fragments, then the
        // six classes, seven in all.
        string[] pictures = [CompanionGrowth.LifeFragment, .. Classes.Select(StoneOf)];
        s.craftingSlotStoneNums = Kit.Many(pictures.Length, i => Kit.Label("0", Style.Strong).Named($"Held{i}"));
        return Kit.Inset(
            Kit.Row([
                    .. pictures.Select(
                        (picture, i) =>
                            (SceneObject)
                                Kit.Row(Kit.Icon(Art.Sprite(Bundle.Material, picture), 44), s.craftingSlotStoneNums[i])
                                    .Spaced(4)
                    ),
                ])
                .Spaced(28)
        );
    }

    /// <summary>
    /// Matches by the start of the stone's name, so each role in Classes needs a stone whose name
    /// begins with it.
    /// </summary>
    static string StoneOf(string role) =>
        Array.Find(CompanionGrowth.Stones, stone => stone.Stone.StartsWith(role)).Stone;

    static IEnumerable<SceneObject> Slots(CraftingScreen s)
    {
        var random = CraftingSlot.Build(
            CompanionGrowth.RandomStone,
            Art.Sprite(Bundle.Material, StoneOf("Fighter")),
            CompanionGrowth.RandomStoneCode
        );
        // The random card borrows the Fighter stone's picture; Init greys it through this field at
        // each showing.
        s.rand_stone_icon = random.stoneIcon;
        var classes = Classes.Select(role =>
        {
            var (letter, stone) = Array.Find(CompanionGrowth.Stones, entry => entry.Stone.StartsWith(role));
            return CraftingSlot.Build(stone, Art.Sprite(Bundle.Material, stone), letter);
        });
        // Spreading into an array runs the lazy query once, so the cards placed in the window are
        // the same ones SetCraftingSlot later updates.
        s.craftingSlots = [random, .. classes];
        return s.craftingSlots.Select(slot => slot.Owner.Wide(520));
    }

    // The light plays over the cards; a tap brings the ending, and another puts it away.
    static SceneObject Effect(CraftingScreen s)
    {
        // Plays the light first and then the "success" or "failed" ending, while the glow below
        // joins in only on success.
        s.successFailed = Rig("CraftLight", "CompanionGrowth");
        s.skeletonAnimation = Rig("CraftGlow", "CompanionGrowthGlow");
        // Label and picture stay blank until ShowNoticeForObtainedStone fills both and turns the
        // notice on.
        s.noticeScreen = Kit.Toast(s.noticeScreenLabel = Kit.Label("", Style.Hud).Named("ObtainedStone"))
            .Named("ObtainedNotice")
            .Holding(s.noticeScreenStoneImage = Kit.Icon(null, 56).Floating(Anchor.Left, -40, 0))
            .Floating(Anchor.Bottom, 0, 60)
            .Owner;
        s.effectOverlay = Ui.Fill("CraftEffect", Palette.Scrim with { A = 0.5f })
            .Floating(Anchor.Center)
            .Stretched()
            .Holding(s.skeletonAnimation.Owner, s.successFailed.Owner, s.noticeScreen)
            .OnTap(s.OnAnimationBackgroundButtonClick)
            .Owner;
        return s.effectOverlay;
    }

    static Rig Rig(string name, string data)
    {
        var rig = Ui.Box(name).Add(new Rig { Data = Art.Load<RigData>(data) });
        rig.Owner.LocalScale = new Vector3(EffectScale);
        return rig;
    }
}
