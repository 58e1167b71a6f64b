namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The hand's steps by the names the screens call them.</summary>
public sealed partial class HandTutorialScreen
{
    public void WorldMapFirstPosition() => Run(HandSteps.WorldMapFirst);

    public void WorldMapSecondPosition() => Run(HandSteps.WorldMapSecond);

    public void WorldMapThirdPosition() => Run(HandSteps.WorldMapLater[0]);

    public void WorldMapFourthPosition() => Run(HandSteps.WorldMapLater[1]);

    public void WorldMapFifthPosition() => Run(HandSteps.WorldMapLater[2]);

    public void EnhanceThirdPosition()
    {
        isHandPositionEnhanceC = true;
        Run(HandSteps.EnhanceThird);
    }

    public void AdvanceFirstPosition()
    {
        isHandPositionAdvanceA = true;
        Run(HandSteps.AdvanceFirst);
    }

    public void AdvanceSecondPosition()
    {
        isHandPositionAdvanceB = true;
        Run(HandSteps.AdvanceSecond);
    }

    public void AdvanceThirdPosition()
    {
        isHandPositionAdvanceC = true;
        Run(HandSteps.AdvanceThird);
    }

    public void WorldMapPosionTutorial()
    {
        Log.Info($"{nameof(WorldMapPosionTutorial)}()");
        Run(HandSteps.WorldMapPotion);
    }

    public void worldMapPoPotionCloseTutorial() => Run(HandSteps.WorldMapPotionClose);

    public void WorldMapStageStartTutorial() => Run(HandSteps.WorldMapStageStart);

    public void ForestFirstPosition() => Run(HandSteps.ForestFirst);

    public void ForestSecondPosition() => Run(HandSteps.ForestSecond);

    public void ForestThirdPosition() => Run(HandSteps.ForestThird);

    public void ForestFourthPosition() => Run(HandSteps.ForestFourth);

    public void ForestFifthPosition() => Run(HandSteps.ForestFifth);

    /// <summary>The hero on the world map stands out of the shade beside the first stage.</summary>
    public void ChangePlayerOrderLayer() => GuideLayers.Lift(World.Find(MapHero), GuideLayers.Lifted);

    public void ResetPlayerOrderLayer() => GuideLayers.Lift(World.Find(MapHero), 0);

    static string MapHero => GameInformation.CharacterPlayer != 0 ? "SwordsmanFemale" : "SwordsmanMale";

    public void LobbyUpgradeBlacksmithFirstPosition()
    {
        isHandPostionUpgradeBlacksmithLobbyA = true;
        Run(HandSteps.SmithFirst);
    }

    public void LobbyInventoryFirstPosition()
    {
        isHandPostionInventoryLobbyA = true;
        Run(HandSteps.InventoryLobbyFirst);
    }

    public void CompanionFirstPosition()
    {
        isHandPositionCompanionA = true;
        Run(HandSteps.CompanionFirst);
    }

    public void CompanionStrengthenFirstPosition()
    {
        isHandPositionCompanionStrengthenA = true;
        Run(HandSteps.CompanionStrengthenFirst);
    }

    public void SkillTutorialSecondPosition() => Run(HandSteps.SkillSecond);

    public void SkillTutorialFirstPosition() => Run(HandSteps.SkillFirst);

    public void SkillTutorialBackButtonPosition() => Run(HandSteps.SkillBack);

    /// <summary>
    /// Shows how to walk: the hand, its tapping stopped, drags over the joystick, pauses a second once past the end of
    /// its way, and starts again from a little further along.
    /// </summary>
    public void CustomAnim()
    {
        if (UGUIjoystick.Get.IfExists()?.joystick is not { } joystick)
            return;
        AddCanvasComponent(joystick, GuideLayers.Lifted);
        Point(joystick, "");
        // Drawn with the joystick and after it, so that the hand drags over the knob rather than under it.
        var canvas = pointer.GetOrAdd<Canvas>();
        (canvas.TakesTaps, canvas.SortingOrder) = (false, GuideLayers.Lifted + 1);
        swiping = true;
        StartTask(Swipe(joystick));
    }

    IEnumerator Swipe(SceneObject joystick)
    {
        var moved = SwipeFirstStart;
        handObject[0].Require<TapLoop>().Enabled = false;
        (handObject.LocalAngles, handObject.LocalScale) = (new Vector3(0, 0, SwipeAngle), Vector3.One);
        while (true)
        {
            moved += FreamSpeed;
            PlaceSwipe(joystick, moved);
            if (moved <= SwipeEnd)
            {
                yield return null;
                continue;
            }
            yield return Wait.Seconds(SwipePause);
            moved = SwipeLaterStart;
            PlaceSwipe(joystick, moved);
            yield return null;
        }
    }

    // Kept: the way is counted from the joystick's middle and leftwards, where the hint's own figures drag it to the
    // right from a corner of the joystick's parent. The town's portal lies to the left of where the hero arrives, so
    // a hand dragging rightwards would show the way away from it, as the arrows' trail runs the other way (fault: a
    // plainly wrong result).
    void PlaceSwipe(SceneObject joystick, float along) =>
        Place(handObject, joystick.ScreenRect.Center + new Vector2(SwipeMiddle - along, 0) - SwipeFingertip);

    /// <summary>From the turned hand's middle to its fingertip.</summary>
    static Vector2 SwipeFingertip =>
        new Vector2(-MathF.Sin(SwipeAngle * MathF.PI / 180), MathF.Cos(SwipeAngle * MathF.PI / 180)) * Reach;

    public void SkillTutorialThirdPosition() => Run(HandSteps.SkillThird);

    public void SkillTutorialForthPosition() => Run(HandSteps.SkillFourth);

    public void SkillTutorialFifthPosition() => Run(HandSteps.SkillFifth);

    public void LobbyUpgradeBlacksmithSecondPosition()
    {
        isHandPostionUpgradeBlacksmithLobbyB = true;
        Run(HandSteps.SmithSecond);
    }

    public void ForestSixthPosition()
    {
        Log.Info($"{nameof(ForestSixthPosition)}()");
        Run(HandSteps.ForestSixth);
    }

    public void LobbyFirstPosition()
    {
        isHandPostionLobbyA = true;
        Run(HandSteps.LobbyFirst);
    }

    /// <summary>The first companion, to put in the team, to strengthen or to evolve, by the lessons done.</summary>
    public void CompanionOrganizeAndStrengthAndEvolvePosition()
    {
        isHandPositionCompanionB = true;
        Run(
            !GameInformation.IsCompanionEquipTutorialDone ? HandSteps.CompanionPick
            : !GameInformation.IsCompanionStrengthenTutorialDone ? HandSteps.CompanionPickToStrengthen
            : HandSteps.CompanionPickToEvolve
        );
    }

    public void CompanionThirdPosition()
    {
        isHandPositionCompanionC = true;
        Run(HandSteps.CompanionThird);
    }

    public void CompanionBackButtonPosition()
    {
        isHandPositionCompanionD = true;
        Run(HandSteps.CompanionBack);
    }

    public void CompanionStrengthenThirdPosition()
    {
        isHandPositionCompanionStrengthenC = true;
        Run(HandSteps.CompanionStrengthenThird);
    }

    /// <summary>The second companion, as the strengthening's material or the evolution's twin.</summary>
    public void CompanionStrengthenAndEvolveSecondPosition()
    {
        isHandPositionCompanionStrengthenD = true;
        Run(
            GameInformation.IsCompanionStrengthenTutorialDone
                ? HandSteps.CompanionChooseTwin
                : HandSteps.CompanionChooseMaterial
        );
    }

    public void CompanionStrengthenFifthPosition()
    {
        isHandPositionCompanionStrengthenE = true;
        Run(HandSteps.CompanionStrengthenFifth);
    }

    public void CompanionEvolveSecondPosition() => Run(HandSteps.CompanionEvolveSecond);

    public void CompanionEvolveFourthPosition() => Run(HandSteps.CompanionEvolveFourth);

    public void LobbySkillsFirstPosition()
    {
        isHandPostionSkillsLobbyA = true;
        Run(HandSteps.SkillsLobbyFirst);
    }

    public void RemoveCanvasSkillsBackButton() => Release(HandSteps.SkillsBackButton);

    /// <summary>Points at something that opened after the step, keeping its message.</summary>
    public void PointAt(SceneObject target) =>
        Point(target, shown.Count > 0 ? shown[^1].Message : "", shown.Count > 0 ? shown[^1].Approach : default);

    public void LobbySecondPosition()
    {
        isHandPostionLobbyB = true;
        Run(HandSteps.LobbySecond);
    }

    public void LobbyThirdPosition()
    {
        isHandPostionLobbyC = true;
        Run(HandSteps.LobbyThird);
    }

    public void LobbyFifthPosition()
    {
        isHandPostionLobbyE = true;
        Run(HandSteps.LobbyFifth);
    }

    public void LobbyFourthPosition()
    {
        isHandPostionLobbyD = true;
        Run(HandSteps.LobbyFourth);
    }

    public void LobbyUpgradeBlacksmithFourthPosition()
    {
        isHandPostionUpgradeBlacksmithLobbyD = true;
        Run(HandSteps.SmithFifth);
    }

    public void EnhanceFirstPosition()
    {
        Log.Info($"{nameof(EnhanceFirstPosition)}()");
        isHandPositionEnhanceA = true;
        Run(HandSteps.EnhanceFirst);
    }

    public void EnhanceSecondPosition()
    {
        Log.Info($"{nameof(EnhanceSecondPosition)}()");
        isHandPositionEnhanceB = true;
        Run(HandSteps.EnhanceSecond);
    }

    public void RemoveCanvasEnhanceSecondPosition() => Release(HandSteps.UpgradeStart);

    public void RemoveCanvasLobbyUpgradeBlacksmithFifthPosition() => Release(HandSteps.SecondCell);

    public void LobbyUpgradeBlacksmithThirdPosition()
    {
        isHandPostionUpgradeBlacksmithLobbyC = true;
        Run(HandSteps.SmithThird);
    }

    public void LobbyUpgradeBlacksmithForePosition()
    {
        isHandPostionUpgradeBlacksmithLobbyC = true;
        Run(HandSteps.SmithFourth);
    }

    /// <summary>A hand that presses on its target stands above it and all that the step lifts; any other keeps its screen's order.</summary>
    // Kept: a hand that presses on its target is lifted over it, where the hand otherwise stays in the shade's order
    // unless a step lifts it; left there, it would be drawn under the very button it presses (fault: a plainly wrong
    // result).
    void LiftPointer(HandStep step)
    {
        int? order =
            step.Approach == HandApproach.Pressing
                ? (step.Lifts.Length > 0 ? step.Lifts.Max(lift => lift.Order) : GuideLayers.Lifted) + 1
                : step.PointerOrder;
        if (order is not { } lifted)
        {
            pointer.Get<Canvas>().IfExists()?.DestroyNow();
            return;
        }
        var canvas = pointer.GetOrAdd<Canvas>();
        (canvas.TakesTaps, canvas.SortingOrder) = (false, lifted);
    }

    void Release(Func<SceneObject?>[] controls)
    {
        foreach (var control in controls)
            if (control() is { } found)
                RemoveCanvasComponent(found);
    }

    void Run(HandStep step)
    {
        swiping = false;
        StopTask(nameof(Swipe));
        handObject.LocalScale = Vector3.One;
        foreach (var release in step.Releases)
            if (release() is { } control)
                RemoveCanvasComponent(control);
        foreach (var (control, order) in step.Lifts)
            if (control() is { } found)
                AddCanvasComponent(found, order);
        if (step.Shaded is { } shaded)
            shade.Enabled = shaded;
        LiftPointer(step);
        Point(
            step.Target?.Invoke() ?? (step.Lifts.Length > 0 ? step.Lifts[0].Control() : null),
            step.Message,
            step.Approach,
            step.Within
        );
        step.Also?.Invoke(this);
        shown.Add(step);
    }
}
