/*
 * Holds, as ready-made data, the steps that lead the hand through the companions' team,
 * strengthening and evolution and through the skills. Controls are named by lambdas, so the static
 * fields can be built before any window is open and a control is looked up only when its lambda
 * runs; a closed window then gives null. A step's releases mostly name what an earlier step
 * lifted, so changing a lift usually means changing the releases of the step that follows it.
 * Steps without a target point at their first lift, which makes the order within the lifts matter.
 * Static fields initialise from top to bottom, so a step copied or reused by another must stay
 * above it.
 */
using static Kestrune.Game.Progress.Tutorial.HandStep;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The companions' lessons and the skills' lesson.</summary>
static partial class HandSteps
{
    /// <summary>A cell of the companions stands above the hand that points at it.</summary>
    const int AboveHand = 3;

    /// <summary>
    /// One above AboveHand, so the place control at 4 also stands over a companion's cell lifted to
    /// 3.
    /// </summary>
    const int TeamPlace = 4;

    /// <summary>
    /// Looked up again at each read rather than kept, so a window that was closed and reopened is
    /// found anew; callers go through IfExists before touching it.
    /// </summary>
    static CompanionInventoryScreen? Companions =>
        Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
    static CompanionDetailScreen? CompanionDetail => Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel);
    static CompanionPVEEquipScreen? Team => Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel);
    static CompanionStrengthenScreen? Strengthening =>
        Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel);
    static CompanionEvolveScreen? Evolution => Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel);
    static SkillsScreen? SkillsWindow => Screens.Find<SkillsScreen>(SkillsScreen.Panel);

    /// <summary>The first skill that can be learned and is on no button yet: the first battle's skill already is.</summary>
    static SkillCell? LessonSkill =>
        Array.Find(
            SkillsWindow.IfExists()?.lists.allSkillsSlotList ?? [],
            cell =>
                cell.SkillItemData is { skillName.Length: > 0, skillStatus: not SkillStatus.EQUIPPED } skill
                && SkillConditions.AreMet(skill)
        );

    /// <summary>
    /// Null when the window is closed or the list is too short: with a single companion, index 1
    /// fails the test 1 &lt; 1 and the step has no cell to lift. A negative index is not checked
    /// for.
    /// </summary>
    static SceneObject? CompanionCell(int index) =>
        Companions.IfExists()?.PetInventorySlotList is { } cells && index < cells.Count ? cells[index].Owner : null;

    /// <summary>The place control of the team's first place, where the lesson's companion goes.</summary>
    static SceneObject? TeamPlaceButton => Team.IfExists()?.Slot1PositonButton.IfExists()?.Owner;

    /// <summary>
    /// Lifts the hand's own panel to 2, so that a control lifted to AboveHand, 3, is drawn over it.
    /// A step that uses this first in its lifts must name its target, or the hand would point at
    /// itself.
    /// </summary>
    static (Func<SceneObject?>, int) HandItself => (Named(HandTutorialScreen.Panel), Single);

    // The companions' team.
    public static readonly HandStep CompanionFirst = new(nameof(CompanionFirst), GuideLines.Companion0)
    {
        Lifts =
        [
            (() => Hud.IfExists()?.companionButton.Owner, Single),
            (() => Hud.IfExists()?.companionText.Owner, Single),
        ],
    };

    /// <summary>The first companion, whichever lesson opened the companions: the team, strengthening or evolution.</summary>
    public static readonly HandStep CompanionPick = new(nameof(CompanionPick), GuideLines.CompanionA)
    {
        Releases = [() => Hud.IfExists()?.companionButton.Owner, () => Hud.IfExists()?.companionText.Owner],
        Lifts = [HandItself, (() => CompanionCell(0), AboveHand)],
        Target = () => CompanionCell(0),
    };

    /// <summary>
    /// The copy keeps the lifts and the target of CompanionPick, the hand at 2 and the first cell
    /// at 3. Only the releases differ, since CompanionStrengthenFirst lifted the organize button
    /// and its text, not the companion button.
    /// </summary>
    public static readonly HandStep CompanionPickToStrengthen = CompanionPick with
    {
        Name = nameof(CompanionPickToStrengthen),
        Message = GuideLines.CompanionA1,
        Releases =
        [
            () => Hud.IfExists()?.companionOrganizeButton.Owner,
            () => Hud.IfExists()?.companionOrganizeText.Owner,
        ],
    };

    /// <summary>
    /// The empty list is needed: left out, the copy would keep CompanionPick's releases of the
    /// companion button and its text.
    /// </summary>
    public static readonly HandStep CompanionPickToEvolve = CompanionPick with
    {
        Name = nameof(CompanionPickToEvolve),
        Message = GuideLines.CompanionA2,
        Releases = [],
    };

    public static readonly Func<SceneObject?>[] FirstCompanion = [() => CompanionCell(0)];
    public static readonly Func<SceneObject?>[] CompanionTeamPlace = [() => TeamPlaceButton];

    /// <summary>
    /// Takes FirstCompanion as its releases while the fields initialise; declared above that array,
    /// it would get null.
    /// </summary>
    public static readonly HandStep CompanionThird = new(nameof(CompanionThird), GuideLines.CompanionB)
    {
        Releases = FirstCompanion,
        Lifts = [(() => TeamPlaceButton, TeamPlace)],
    };

    /// <summary>Back to town; after the evolution the evolved companion walks beside the hero again.</summary>
    public static readonly HandStep CompanionBack = new(nameof(CompanionBack), GuideLines.CompanionC)
    {
        Releases = [() => GameInformation.IsCompanionStrengthenTutorialDone ? null : TeamPlaceButton],
        Lifts =
        [
            (() => TopBar.IfExists()?.BackButton, AboveHand),
            (() => GameInformation.isCompanionEvolveTutorialDone ? World.Find(HandTutorialScreen.Panel) : null, Single),
        ],
        Also = _ =>
        {
            // The flag is read when the step is shown, as in the lift of the hand above, so this
            // one step serves both before and after the evolution.
            if (GameInformation.isCompanionEvolveTutorialDone)
                Companions.IfExists()?.PetInventorySlotList[0].Tutorial_Force_summonPet();
        },
    };

    // Strengthening and evolution.
    public static readonly HandStep CompanionStrengthenFirst = new(
        nameof(CompanionStrengthenFirst),
        GuideLines.CompanionMenu
    )
    {
        Lifts =
        [
            (() => Hud.IfExists()?.companionOrganizeButton.Owner, Single),
            (() => Hud.IfExists()?.companionOrganizeText.Owner, Single),
        ],
    };

    /// <summary>
    /// Sinks the cell that CompanionPickToStrengthen lifted; the strengthen button is the only lift
    /// and so also the target.
    /// </summary>
    public static readonly HandStep CompanionStrengthenThird = new(
        nameof(CompanionStrengthenThird),
        GuideLines.CompanionStrengthen
    )
    {
        Releases = [() => CompanionCell(0)],
        Lifts = [(() => CompanionDetail.IfExists()?.strengthenButton.Owner, AboveHand)],
    };

    /// <summary>The second companion is the material, of the strengthening and then of the evolution.</summary>
    public static readonly HandStep CompanionChooseMaterial = new(
        nameof(CompanionChooseMaterial),
        GuideLines.CompanionChoice
    )
    {
        Releases = [() => CompanionDetail.IfExists()?.strengthenButton.Owner],
        Lifts = [(() => CompanionCell(1), AboveHand)],
    };

    /// <summary>
    /// Keeps the second cell as lift and target, but sinks the evolve button, which
    /// CompanionEvolveSecond lifted, in place of the strengthen button.
    /// </summary>
    public static readonly HandStep CompanionChooseTwin = CompanionChooseMaterial with
    {
        Name = nameof(CompanionChooseTwin),
        Message = GuideLines.CompanionChoice2,
        Releases = [() => CompanionDetail.IfExists()?.evolveButton.Owner],
    };

    public static readonly HandStep CompanionStrengthenFifth = new(
        nameof(CompanionStrengthenFifth),
        GuideLines.CompanionStrengthenStart
    )
    {
        Releases = [() => CompanionCell(1)],
        Lifts = [(() => Strengthening.IfExists()?.StrengthenButton.Owner, AboveHand)],
    };

    public static readonly HandStep CompanionEvolveSecond = new(
        nameof(CompanionEvolveSecond),
        GuideLines.CompanionEvolve
    )
    {
        Releases = [() => CompanionCell(0)],
        Lifts = [(() => CompanionDetail.IfExists()?.evolveButton.Owner, AboveHand)],
    };

    /// <summary>
    /// The evolve button must come first, as the hand points at the first lift. The material's slot
    /// is only lifted beside it, and lower, at 2 against 3.
    /// </summary>
    public static readonly HandStep CompanionEvolveFourth = new(
        nameof(CompanionEvolveFourth),
        GuideLines.CompanionEvolve
    )
    {
        Releases = [() => CompanionCell(1)],
        Lifts =
        [
            (() => Evolution.IfExists()?.EvolveButton.Owner, AboveHand),
            (() => Evolution.IfExists()?.PetMatSlot.Owner, Single),
        ],
    };

    // The skills.
    public static readonly HandStep SkillsLobbyFirst = new(nameof(SkillsLobbyFirst), GuideLines.SkillsA)
    {
        Lifts = [(() => Hud.IfExists()?.skillButton.Owner, Part), (() => Hud.IfExists()?.skillText.Owner, Part)],
        Approach = HandApproach.Pressing,
    };

    /// <summary>
    /// Lifts the button alone, without its text, and to 2 where SkillsLobbyFirst uses 3;
    /// SkillSecond accordingly releases only the button. With no joystick present the assignment is
    /// skipped.
    /// </summary>
    public static readonly HandStep SkillFirst = new(nameof(SkillFirst), GuideLines.SkillsA)
    {
        Shaded = true,
        Lifts = [(() => Hud.IfExists()?.skillButton.Owner, Single)],
        Approach = HandApproach.Pressing,
        Also = _ => UGUIjoystick.Get.IfExists()?.m_bDisble = true,
    };

    /// <summary>
    /// LessonSkill is searched for at each use, here once for the lift and once for the colour. If
    /// no skill qualifies, nothing is lifted and no colour is set.
    /// </summary>
    public static readonly HandStep SkillSecond = new(nameof(SkillSecond), GuideLines.SkillsB)
    {
        Releases = [() => Hud.IfExists()?.skillButton.Owner],
        Lifts = [(() => LessonSkill.IfExists()?.Owner, Single)],
        Also = _ => LessonSkill.IfExists()?.skillIconSprite.Color = Color.White,
    };

    /// <summary>
    /// The release searches for the lesson's skill again, so it finds the lifted cell only while
    /// that skill is still unequipped and first to qualify; once equipped, the search would pass on
    /// to the next one.
    /// </summary>
    public static readonly HandStep SkillThird = new(nameof(SkillThird), GuideLines.SkillsC)
    {
        Releases = [() => LessonSkill.IfExists()?.Owner],
        Lifts = [(() => SkillsWindow.IfExists()?.SkillInfo.confirmButton.Owner, Single)],
    };

    /// <summary>The question that the learning asks lifts its own yes above the hand.</summary>
    public static readonly HandStep SkillFourth = new(nameof(SkillFourth), GuideLines.SkillsD)
    {
        Releases = [() => SkillsWindow.IfExists()?.SkillInfo.confirmButton.Owner],
        Lifts = [HandItself],
        Target = () => SkillsWindow.IfExists()?.SkillInfo.confirmButton.Owner,
    };

    /// <summary>
    /// Sinks the hand's panel too, undoing the lift that SkillFourth gave it.
    /// </summary>
    public static readonly HandStep SkillFifth = new(nameof(SkillFifth), GuideLines.SkillsE)
    {
        Shaded = true,
        Releases = [() => SkillsWindow.IfExists()?.SkillInfo.confirmButton.Owner, Named(HandTutorialScreen.Panel)],
        Lifts = [(() => SkillsWindow.IfExists()?.SkillInfo.equipButton.Owner, Single)],
    };

    /// <summary>
    /// Shares its line with EnhanceSecond, the smith's way back, so a change to that text shows in
    /// both lessons.
    /// </summary>
    public static readonly HandStep SkillBack = new(nameof(SkillBack), GuideLines.BlacksmithF)
    {
        Lifts = [(() => SkillsWindow.IfExists()?.backButton.Owner, Single)],
    };

    /// <summary>
    /// The control that SkillBack lifts, as a list in the form of a step's releases.
    /// </summary>
    public static readonly Func<SceneObject?>[] SkillsBackButton = [() => SkillsWindow.IfExists()?.backButton.Owner];
}
