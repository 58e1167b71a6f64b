namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The cards of a finished part of the tutorial.</summary>
public sealed partial class TutorialRewardScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TUTORIAL_REWARD_SCREEN_STRING;

    /// <summary>Claims the cards of the lesson with this number.</summary>
    public IEnumerator ClaimTutorialReward(int nTutorial)
    {
        yield return ServerFunction.ClaimTutorialReward(nTutorial);
    }
}
