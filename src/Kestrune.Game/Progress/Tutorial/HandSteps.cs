using static Kestrune.Game.Progress.Tutorial.HandStep;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>Every place the hand points at in the guided first hour, lesson by lesson.</summary>
static partial class HandSteps
{
    const int Single = 2;

    /// <summary>The battle's controls stand on a canvas of their own at 5: the hand stands above them.</summary>
    // Kept over lifting Auto alone at 2 and the hand not at all: the controls' canvas lies over the screens, so at 2
    // the shade would leave every battle control lit and live beside Auto, the strike's and the skill's hand would be
    // drawn under the very button it presses, unseen, and the bars' hand under the guide's shade, which stands over
    // the controls too (fault: a plainly wrong result).
    const int OverBattle = 6;

    static (Func<SceneObject?>, int) HandOverBattle => (Named(HandTutorialScreen.Panel), OverBattle);

    /// <summary>The hand on the bars opens after the guide's line, so it is drawn above the guide and its shade.</summary>
    static void OverGuide(HandTutorialScreen hand) => hand.RaiseAfterOpening(TutorialScreen.OverBattle + 1);

    static WorldMapStartScreen? Departure => WorldMapStartScreen.Get;
    static WorldMapInventoryScreen? Provisions => Screens.Find<WorldMapInventoryScreen>(WorldMapInventoryScreen.Panel);
    static ForestHUDScreen? BattleHud => Screens.Find<ForestHUDScreen>(ForestHUDScreen.Panel);

    static SceneObject? MpPotionSlot => Departure.IfExists()?.Provisions.potions[1].Owner;

    static SceneObject? PotionButton => Provisions.IfExists()?.SlotButton;

    // The world map.
    public static readonly HandStep WorldMapFirst = new(nameof(WorldMapFirst), GuideLines.WorldMapA)
    {
        Lifts = [(Named("Stage0"), Single)],
        Also = hand => hand.ChangePlayerOrderLayer(),
    };

    /// <summary>The later stages, which no lesson points at.</summary>
    public static readonly HandStep[] WorldMapLater =
    [
        .. ((string[])["Stage1", "Stage2", "Stage3"]).Select(stage =>
            WorldMapFirst with
            {
                Name = nameof(WorldMapFirst) + stage,
                Lifts = [(Named(stage), Single)],
            }
        ),
    ];

    public static readonly HandStep WorldMapSecond = new(nameof(WorldMapSecond), GuideLines.WorldMapPotionSlot)
    {
        Releases = [Named("Stage0"), Named("Stage1"), Named("Stage2"), Named("Stage3")],
        Lifts = [(() => MpPotionSlot, Single)],
        Also = hand => hand.ResetPlayerOrderLayer(),
    };

    public static readonly HandStep WorldMapPotion = new(nameof(WorldMapPotion), GuideLines.WorldMapPotionEquip)
    {
        Releases = [() => MpPotionSlot],
        Lifts = [(() => PotionButton, Single)],
    };

    public static readonly HandStep WorldMapPotionClose = new(
        nameof(WorldMapPotionClose),
        GuideLines.WorldMapPotionClose
    )
    {
        Releases = [() => PotionButton],
        Lifts = [(() => Provisions.IfExists()?.BackButton, Single)],
    };

    public static readonly HandStep WorldMapStageStart = new(nameof(WorldMapStageStart), GuideLines.WorldMapB)
    {
        Releases = [() => Provisions.IfExists()?.BackButton],
        Lifts = [(() => Departure.IfExists()?.StartObject, Single)],
    };

    // The first battle.
    public static readonly HandStep ForestFirst = new(nameof(ForestFirst), GuideLines.ForestA)
    {
        Shaded = true,
        Lifts = [(Named("AutoPlayOnButton"), OverBattle + 1), HandOverBattle],
        Also = _ => UGUIjoystick.Disable(),
    };

    public static readonly HandStep ForestSecond = new(nameof(ForestSecond), GuideLines.ForestB)
    {
        Shaded = false,
        Target = Named("AttackButton"),
        Lifts = [HandOverBattle],
        Approach = HandApproach.Pressing,
        Also = _ => UGUIjoystick.Disable(),
    };

    public static readonly HandStep ForestThird = new(nameof(ForestThird), GuideLines.ForestC)
    {
        Shaded = false,
        Target = Named("Skill1"),
        Lifts = [HandOverBattle],
        Approach = HandApproach.Pressing,
        Also = _ => UGUIjoystick.Disable(),
    };

    public static readonly HandStep ForestFourth = new(nameof(ForestFourth), GuideLines.ForestD)
    {
        Shaded = false,
        Target = () => BattleHud.IfExists()?.mpSlider.Owner,
        Lifts = [HandOverBattle],
        Approach = HandApproach.Beside,
        Also = OverGuide,
    };

    public static readonly HandStep ForestFifth = new(nameof(ForestFifth), GuideLines.ForestE)
    {
        Target = () => BattleHud.IfExists()?.hpSlider.Owner,
        Lifts = [HandOverBattle],
        Approach = HandApproach.Beside,
        Also = OverGuide,
    };

    /// <summary>The hand stands over the result screens, with the way home above it.</summary>
    public static readonly HandStep ForestSixth = new(nameof(ForestSixth), GuideLines.ForestH)
    {
        Shaded = true,
        Lifts = [(Named(HandTutorialScreen.Panel), Single), (Named("Lobby"), HomeOrder)],
        Target = Named("Lobby"),
    };

    const int HomeOrder = 6;

    static LobbyHUDScreen? Hud => LobbyHUDScreen.Current;
    static InventorySystemScreen? Bag => InventorySystemScreen.Current;
    static ItemDetailWindowScreen? Detail => Screens.Find<ItemDetailWindowScreen>(ItemDetailWindowScreen.Panel);
    static BlacksmithScreen? Smith => BlacksmithScreen.Current;
    static BlacksmithUpgradeEquipmentScreen? Upgrade =>
        Screens.Find<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel);
    static BackScreen? TopBar => Screens.Find<BackScreen>(BackScreen.Panel);

    const int Part = 3;
    const int Over = 4;

    static SceneObject? Cell(int index) =>
        Bag.IfExists()?.InventorySlotList is { } cells && index < cells.Length ? cells[index].Owner : null;

    static SceneObject? EquipButton => Detail.IfExists()?.equipButton.Owner;

    /// <summary>The bag shows what is worn too, first: the bag's lesson points at the first piece to put on.</summary>
    // Kept against the first cell: it holds the worn training sword, whose window has no Equip, so "Tap to equip" would
    // lift nothing and the shade would hold the player until the tutorial is skipped (fault: a plainly wrong result).
    static SceneObject? FirstUnworn =>
        Array.Find(Bag.IfExists()?.InventorySlotList ?? [], cell => cell is { IsFull: true, IsEquipped: false })?.Owner;

    // The town, the bag and the smith.
    public static readonly HandStep InventoryLobbyFirst = new(nameof(InventoryLobbyFirst), GuideLines.InventoryA)
    {
        Lifts =
        [
            (() => Hud.IfExists()?.inventoryButton.Owner, Part),
            (() => Hud.IfExists()?.inventoryText.Owner, Part),
        ],
        Approach = HandApproach.Pressing,
    };

    public static readonly Func<SceneObject?>[] InventoryButton =
    [
        () => Hud.IfExists()?.inventoryButton.Owner,
        () => Hud.IfExists()?.inventoryText.Owner,
    ];

    public static readonly Func<SceneObject?>[] EquipButtonOnly = [() => EquipButton];
    public static readonly Func<SceneObject?>[] ArmorTab = [() => Bag.IfExists()?.SecondTabButton.Owner];
    public static readonly Func<SceneObject?>[] BackBar = [() => TopBar.IfExists()?.BackButton];
    public static readonly Func<SceneObject?>[] FirstCell = [() => Cell(0)];
    public static readonly Func<SceneObject?>[] SmithMenu = [() => Smith.IfExists()?.mainMenu[0]];
    public static readonly Func<SceneObject?>[] UpgradeBack = [() => Upgrade.IfExists()?.backButton];

    public static readonly HandStep LobbyFirst = new(nameof(LobbyFirst), GuideLines.InventoryB)
    {
        Releases = InventoryButton,
        Lifts = [(() => FirstUnworn, Single)],
    };

    public static readonly HandStep LobbySecond = new(nameof(LobbySecond), GuideLines.InventoryC)
    {
        Releases = [() => FirstUnworn, () => Cell(1), () => Cell(0)],
        Lifts = [(() => EquipButton, Single)],
    };

    public static readonly HandStep LobbyThird = new(nameof(LobbyThird), GuideLines.InventoryD)
    {
        Releases = EquipButtonOnly,
        Lifts = [(() => Bag.IfExists()?.SecondTabButton.Owner, Part)],
    };

    public static readonly HandStep LobbyFourth = new(nameof(LobbyFourth), GuideLines.InventoryB)
    {
        Releases = ArmorTab,
        Lifts = [(() => FirstUnworn, Single)],
    };

    public static readonly HandStep LobbyFifth = new(nameof(LobbyFifth), GuideLines.InventoryE)
    {
        Releases = EquipButtonOnly,
        Lifts = [(() => TopBar.IfExists()?.BackButton, Part)],
    };

    /// <summary>
    /// Taps go through the shade to the smith in the street. His middle stands at the top of the chat's strip, where a
    /// press stays out of the town, so the hand points at him above it.
    /// </summary>
    public static readonly HandStep SmithFirst = new(nameof(SmithFirst), GuideLines.BlacksmithA)
    {
        Target = Named(GuideLayers.Blacksmith),
        Within = ChatUI.AboveTheStrip,
        Also = hand => hand.ChangeBlackSmithOrderLayer(),
    };

    public static readonly HandStep SmithSecond = new(nameof(SmithSecond), GuideLines.BlacksmithG)
    {
        Lifts = [(() => Smith.IfExists()?.mainMenu[0], Part)],
        Also = _ =>
        {
            UGUIjoystick.Disable();
            // The step is shown on a hand that is closing, whose own raise may never come.
            Smith.IfExists()?.mainMenu[0].Get<Canvas>()?.SortingOrder = Single;
        },
    };

    /// <summary>
    /// The Upgrade stands packed among the menu's other entries, with Limit Break at its side and Fusion under it: the
    /// fingertip rests on it, where a hand beside it lay over Limit Break's icon and seemed to point at that.
    /// </summary>
    public static readonly HandStep SmithThird = new(nameof(SmithThird), GuideLines.BlacksmithB)
    {
        Releases = SmithMenu,
        Lifts = [(() => Smith.IfExists()?.ChildUpgradeButton, Part)],
        Approach = HandApproach.Pressing,
    };

    public static readonly HandStep SmithFourth = new(nameof(SmithFourth), GuideLines.BlacksmithC)
    {
        Releases = [() => Smith.IfExists()?.upgradeButton],
        Lifts = [(() => Cell(0), Single)],
        PointerOrder = OverCells,
    };

    /// <summary>The hand stays where the step before lifted it, over the cells and the upgrade's slot.</summary>
    public static readonly HandStep SmithFifth = new(nameof(SmithFifth), GuideLines.BlacksmithD)
    {
        Releases = FirstCell,
        Lifts = [(() => Cell(1), Single), (() => Upgrade.IfExists()?.UpgradeSlotItem.Owner, Part)],
        PointerOrder = OverCells,
    };

    /// <summary>Over a lifted cell and all its parts.</summary>
    const int OverCells = 5;

    public static readonly HandStep EnhanceFirst = new(nameof(EnhanceFirst), GuideLines.BlacksmithE)
    {
        Lifts =
        [
            (() => Upgrade.IfExists()?.startUpgradeButton, Single),
            (() => Upgrade.IfExists()?.MaterialSlotList is [var first, ..] ? first.Owner : null, Single),
        ],
        Also = hand => hand.isReadyforEnhance = true,
    };

    public static readonly HandStep EnhanceSecond = new(nameof(EnhanceSecond), GuideLines.BlacksmithF)
    {
        Lifts =
        [
            (
                () =>
                    Upgrade.IfExists()?.backButton
                    ?? (Screens.IsOpen(BlacksmithScreen.Panel) ? TopBar.IfExists()?.BackButton : null),
                Single
            ),
        ],
    };

    static BlacksmithAdvanceScreen? Advancing => Screens.Find<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel);

    /// <summary>The hand over the smith's screens where no lesson leads: a plain "Tap here".</summary>
    public static readonly HandStep EnhanceThird = new(nameof(EnhanceThird), GuideLines.TapHere);

    public static readonly HandStep AdvanceFirst = new(nameof(AdvanceFirst), GuideLines.TapHere)
    {
        Lifts = [(() => Advancing.IfExists()?.startButton, Single)],
    };

    public static readonly HandStep AdvanceSecond = new(nameof(AdvanceSecond), GuideLines.TapHere)
    {
        Lifts =
        [
            (
                () =>
                    Screens
                        .Find<BlacksmithAdvanceConfirmScreen>(BlacksmithAdvanceConfirmScreen.Panel)
                        .IfExists()
                        ?.confirmButton,
                Single
            ),
        ],
    };

    public static readonly HandStep AdvanceThird = new(nameof(AdvanceThird), GuideLines.TapHere)
    {
        Lifts = [(() => Advancing.IfExists()?.Owner.FindDeep("BackButton"), Single)],
        Also = hand => hand.canStart = false,
    };

    /// <summary>What the upgrade's start lifted sinks back as the upgrade begins.</summary>
    public static readonly Func<SceneObject?>[] UpgradeStart =
    [
        () => Upgrade.IfExists()?.startUpgradeButton,
        () => Upgrade.IfExists()?.UpgradeSlotItem.Owner,
        () => Upgrade.IfExists()?.MaterialSlotList is [var first, ..] ? first.Owner : null,
    ];

    public static readonly Func<SceneObject?>[] SecondCell = [() => Cell(1)];
}
