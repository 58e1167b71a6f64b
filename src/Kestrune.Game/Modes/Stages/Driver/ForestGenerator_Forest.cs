namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>A stage of the world map.</summary>
public sealed class ForestGenerator_Forest(ForestGenerator driver) : ForestGenerator_Base(driver)
{
    const float StoryDelaySeconds = 1.5f;

    bool StoryPlay;

    static bool IsStoryDue =>
        StoryGenerator.IsStory && !StoryData.Contains(PlayerSaveData.playerSaveData.isStoryPlaying ?? []);

    public override void UpdateEndTime()
    {
        base.UpdateEndTime();
        if (GameInformation.IsEndTime)
            HandOver(ShowResult);
    }

    public override void GameOver()
    {
        // Kept: a hero who fell with the last monster has won, and needs no revival; offered one, he would be asked to
        // pay gems over the result of a stage already cleared (fault: a plainly wrong result).
        if (!m_pForestGenerator.isIncreaseExp)
            Screens.Show(GameOverScreen.Panel);
        base.GameOver();
    }

    public override void SlowMotionWhenDying() => m_pForestGenerator.StartSlowMotion();

    static IEnumerator StoryDelay()
    {
        yield return Wait.Seconds(StoryDelaySeconds);
        SceneLoader.LoadAdditive(Scenes.Story);
    }

    // The story's end clears the stage a second time, and that brings the result.
    void ShowResult()
    {
        if (!IsStoryDue)
            Screens.Show(StageClearScreen.Panel);
        else if (!StoryPlay)
        {
            StoryPlay = true;
            CoroutineHandler.RunCoroutine(StoryDelay());
        }
    }
}
