namespace Kestrune.Game.Monsters.Intake;

/// <summary>The tutorial's first battle goes on when the hit that the hand asked for has landed.</summary>
static class BattleLessons
{
    const int FirstHitLine = 0;
    const int ComboLine = 1;
    const int SkillLine = 2;

    /// <summary>The strike that the hand asked for is under way.</summary>
    static bool isStrikeTaken;

    static HandTutorialScreen? Hand =>
        GameInformation.IsForestTutorialDones ? null : Screens.Find<HandTutorialScreen>(HandTutorialScreen.Panel);

    public static void AfterSwordHit()
    {
        if (Hand.IfExists() is not { } hand)
            return;
        var isFirst = BattleScene.Driver.IsFirstAttackForest;
        BattleScene.Driver.IsFirstAttackForest = false;
        if (isFirst)
            World.Find("AutoPlayOffButton")?.Get<Forest_AutoPlay>()?.AutoPlayOff();
        else
            hand.canAttack = false;
        Speak(isFirst ? FirstHitLine : ComboLine);
    }

    public static void AfterSkillHit()
    {
        if (Hand.IfExists() is not { } hand)
            return;
        hand.canSkill = false;
        BattleScene.Driver.miniMap.SetActive(false);
        Speak(SkillLine);
    }

    /// <summary>
    /// A guided skill that hit nothing still moves the lesson on: the strike may have knocked the held monsters out
    /// of its reach, and the hero can neither walk nor strike again to get back to them (fault: a plainly wrong
    /// result, a lesson with no way on).
    /// </summary>
    public static void AfterSkill()
    {
        if (Hand.IfExists() is { canSkill: true })
            AfterSkillHit();
    }

    public static void StrikeTaken() => isStrikeTaken = true;

    /// <summary>
    /// A guided strike that hit nothing still moves the lesson on, as the guided skill does: the monster in front may
    /// have been knocked away, or stand behind the hero, and the hero can walk to none of them while the hand waits
    /// (fault: a plainly wrong result, a lesson with no way on).
    /// </summary>
    public static void AfterStrike()
    {
        if (!isStrikeTaken)
            return;
        isStrikeTaken = false;
        if (Hand.IfExists() is not { canAttack: true } hand)
            return;
        hand.canAttack = false;
        Speak(ComboLine);
    }

    [OnReset]
    static void Reset() => isStrikeTaken = false;

    static void Speak(int line)
    {
        Screens.Close(HandTutorialScreen.Panel);
        Screens.Open<TutorialScreen>(TutorialScreen.Panel)?.forestCounterDialogue = line;
    }
}
