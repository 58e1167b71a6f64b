using static Kestrune.Game.Progress.Tutorial.HandStep;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>Every place the hand points at in the guided first hour, lesson by lesson.</summary>
static class HandSteps
{
    const int Single = 2;

    /// <summary>The battle's controls stand on a canvas of their own at 5: the hand stands above them.</summary>
    const int OverBattle = 6;

    static (Func<SceneObject?>, int) HandOverBattle => (Named(HandTutorialScreen.Panel), OverBattle);

    static WorldMapStartScreen? Departure => WorldMapStartScreen.Get;
    static WorldMapInventoryScreen? Provisions => Screens.Find<WorldMapInventoryScreen>(WorldMapInventoryScreen.Panel);
    static ForestHUDScreen? BattleHud => Screens.Find<ForestHUDScreen>(ForestHUDScreen.Panel);

    static SceneObject? MpPotionSlot => Departure.IfExists()?.Provisions.potions[1].Owner;

    /// <summary>The button of the first potion in the side window that is not taken along yet.</summary>
    static SceneObject? PotionToEquip =>
        Array
            .Find(
                Provisions.IfExists()?.rows ?? [],
                row => row.Owner.ActiveInWorld && row.Entry is { IsTakenAlong: false }
            )
            ?.button.Owner;

    static Func<SceneObject?>[] PotionButtons =>
        [.. Enumerable.Range(0, RowsShown).Select(index => (Func<SceneObject?>)(() => RowButton(index)))];

    const int RowsShown = 6;

    static SceneObject? RowButton(int index) =>
        Provisions.IfExists()?.rows is { } rows && index < rows.Length ? rows[index].button.Owner : null;

    // The world map.
    public static readonly HandStep WorldMapFirst = new(nameof(WorldMapFirst), GuideLines.WorldMapA)
    {
        Lifts = [(Named("Stage0"), Single)],
        Also = hand => hand.ChangePlayerOrderLayer(),
    };

    public static readonly HandStep WorldMapSecond = new(nameof(WorldMapSecond), GuideLines.WorldMapPotionSlot)
    {
        Releases = [Named("Stage0"), Named("Stage1"), Named("Stage2"), Named("Stage3")],
        Lifts = [(() => MpPotionSlot, Single)],
        Also = hand => hand.ResetPlayerOrderLayer(),
    };

    public static readonly HandStep WorldMapPotion = new(nameof(WorldMapPotion), GuideLines.WorldMapPotionEquip)
    {
        Releases = [() => MpPotionSlot],
        Lifts = [(() => PotionToEquip, Single)],
    };

    public static readonly HandStep WorldMapPotionClose = new(
        nameof(WorldMapPotionClose),
        GuideLines.WorldMapPotionClose
    )
    {
        Releases = PotionButtons,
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
        Also = _ => UGUIjoystick.Disable(),
    };

    public static readonly HandStep ForestThird = new(nameof(ForestThird), GuideLines.ForestC)
    {
        Shaded = false,
        Target = Named("Skill1"),
        Lifts = [HandOverBattle],
        Also = _ => UGUIjoystick.Disable(),
    };

    public static readonly HandStep ForestFourth = new(nameof(ForestFourth), GuideLines.ForestD)
    {
        Shaded = false,
        Target = () => BattleHud.IfExists()?.mpSlider.Owner,
        Lifts = [HandOverBattle],
    };

    public static readonly HandStep ForestFifth = new(nameof(ForestFifth), GuideLines.ForestE)
    {
        Target = () => BattleHud.IfExists()?.hpSlider.Owner,
        Lifts = [HandOverBattle],
    };

    /// <summary>The hand stands over the result screens, with the way home above it.</summary>
    public static readonly HandStep ForestSixth = new(nameof(ForestSixth), GuideLines.ForestH)
    {
        Shaded = true,
        Lifts = [(Named(HandTutorialScreen.Panel), Single), (Named("Lobby"), HomeOrder)],
        Target = Named("Lobby"),
    };

    const int HomeOrder = 6;
}
