using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Stories;

/// <summary>Plays a story: as the only scene before a stage, or laid over the battle after one.</summary>
public sealed class StoryManager : Component
{
    const int SoundPlayers = 10;
    const float TypingSeconds = 0.05f;
    const float FadeSeconds = 1;
    const float PreloadDelaySeconds = 1;

    public readonly StoryFrame m_StoryFrame = new();

    [Bound]
    public StoryPortrait LeftCharacter,
        RightCharacter;

    [Bound]
    public Label NameText,
        ContentsText;

    /// <summary>Its parent is the fade canvas.</summary>
    [Bound]
    public Image FadeImage;

    [Bound]
    public SceneObject nextMark;

    /// <summary>The music volume that the way into the stage puts back.</summary>
    public float BGMSoundVolume { get; private set; }

    int shownLine = -1;
    bool wasChatShown;

    /// <summary>The fade canvas, which the stories and the stages share.</summary>
    public static SceneObject? obj { get; set; }

    public static bool IsAfterStage => SceneLoader.ActiveName == Scenes.Forest;

    public bool Skip { get; set; }

    /// <summary>
    /// The story is over or was skipped; after a stage it is set from the start, so the portraits stand still and
    /// only the typing engine's end or a skip closes the story.
    /// </summary>
    public bool End { get; set; }

    protected override void OnCreated()
    {
        if (!MemoryPool_Sound.Instance.HasGroup)
            MemoryPool_Sound.Instance.Create(SoundPlayers);
        if (ChattingManager.Get.IfExists() is not { } chat)
            return;
        wasChatShown = chat.ChatViewLayer.Owner.Active;
        chat.ChatViewLayer.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        obj = FadeImage.Owner.Parent!;
        obj.SurviveSceneLoads();
        RecordAsPlayed();
        BGMSoundVolume = SoundManager.Instance.BGMVolume;
        // A story that cannot be typed starts nothing.
        if (m_StoryFrame.Init(NameText, ContentsText) is { } error)
        {
            Log.Info(error);
            return;
        }
        PlayMusic(StoryGenerator.storyLines[0]);
        End = IsAfterStage;
        StartTask(IsAfterStage ? ToClear() : ToForest());
        StartTask(StoryUpdate());
    }

    /// <summary>The portraits move only while the story is not over, and so never after a stage.</summary>
    protected override void OnUpdate()
    {
        if (End)
            return;
        LeftCharacter.Tick(LeftCharacter, RightCharacter);
        RightCharacter.Tick(LeftCharacter, RightCharacter);
    }

    /// <summary>
    /// Kept: the chat that the story hid comes back with its end. After a stage nothing else shows it again before the
    /// next battle, so the stage's results and the town would go without it (fault: a plainly wrong result).
    /// </summary>
    protected override void OnDestroy()
    {
        if (wasChatShown)
            ChattingManager.Get.IfExists()?.ChatViewLayer.SetActive(true);
    }

    static void RecordAsPlayed()
    {
        var story = new StoryPlaying(
            StoryGenerator.Area,
            StoryGenerator.Number,
            StoryGenerator.Timing,
            StoryGenerator.Class
        );
        (PlayerSaveData.playerSaveData.isStoryPlaying ??= []).Add(story);
        StoryData.StoryPlayings?.Remove(story);
        PlayerSaveData.Save();
    }

    /// <summary>
    /// The story's music plays at the volume its first line gives. The player's own music setting is not made that
    /// volume: a story after a stage never puts it back, so the player's setting would be lost (fault: lost data).
    /// For the same reason the volume put back on the way into the stage is the player's own, also after a story
    /// with no music of its own, where a fixed volume would overwrite the setting (fault: lost data).
    /// </summary>
    static void PlayMusic(StoryLine first)
    {
        var sound = SoundManager.Instance;
        sound.StopBGM();
        if (first.m_BGMSound == "")
            return;
        sound.PlayBGM(first.m_BGMSound, pitch: first.m_BGMSoundpitch);
        sound.GetBgmObject().IfExists()?.Require<SoundPlayer>().Volume = first.m_BGMSoundvolume;
    }

    static void SoundPlay(StoryLine line)
    {
        var bundle = $"story{line.m_SFX_URLNumber}bundle";
        if (line.m_SFXSound != "" && AssetLibrary.Find(bundle)?.Load<SoundClip>(line.m_SFXSound) is { } clip)
            SoundManager.Instance.PlaySFX(clip, pitch: line.m_SFXSoundpitch);
    }

    IEnumerator StoryUpdate()
    {
        while (!m_StoryFrame.StoryEnd && m_StoryFrame.Index < StoryGenerator.storyLines.Count)
        {
            if (shownLine != m_StoryFrame.Index)
                Present(m_StoryFrame.nowLine);
            if (m_StoryFrame.Tick() is { } notice)
                ErrorCheck(notice);
            nextMark.SetActive(m_StoryFrame.LineEnd);
            yield return Wait.Seconds(TypingSeconds);
        }
        End = true;
    }

    static void ErrorCheck(string notice)
    {
        if (notice is not (StoryFrame.StoryEnded or StoryFrame.NextLineFollows))
            Log.Error(notice);
    }

    void Present(StoryLine line)
    {
        shownLine = m_StoryFrame.Index;
        LeftCharacter.Show(line.L_SpriteName, new Vector2(line.L_SizeX, line.L_SizeY), speaks: line.m_Focus == 0);
        RightCharacter.Show(line.R_SpriteName, new Vector2(line.R_SizeX, line.R_SizeY), speaks: line.m_Focus != 0);
        LeftCharacter.PlayAnim((StoryPortrait.Motion)line.L_AnimKinds, line.L_AnimValue);
        RightCharacter.PlayAnim((StoryPortrait.Motion)line.R_AnimKinds, line.R_AnimValue);
        SoundPlay(line);
    }

    IEnumerator ToForest()
    {
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        ImageBundleManager.Instance.Reset();
        InitializeData.Instance.isAlreadyLoad = false;
        (CurMap, SceneName) = (timerLoadingScreen.Stage[1], Scenes.Forest);
        yield return Wait.Seconds(PreloadDelaySeconds);
        SceneName = Scenes.Forest;
        var stage = SceneLoader.Load(Scenes.Forest, heldBack: true);
        yield return Wait.Until(() => End);
        if (Skip)
            No_anim_MoveScene();
        else
            yield return Fade_Anim_MoveScene(stage);
    }

    /// <summary>
    /// A second of black over the story, then the black goes on towards whole by the stage's load, which is let in
    /// once it is ready and the stage's monsters are read.
    /// </summary>
    IEnumerator Fade_Anim_MoveScene(SceneLoad stage)
    {
        FadeImage.Opacity = 0;
        RestoreMusic();
        timerLoadingScreen_Tutorial.SetTutorialValue(GameInformation.EToScene.FOREST);
        for (var counter = 0f; counter < FadeSeconds; )
        {
            counter += Clock.Delta;
            FadeImage.Opacity = counter / FadeSeconds;
            yield return null;
        }
        FadeImage.Opacity = 1;
        yield return null;
        while (!stage.IsDone)
        {
            FadeImage.Opacity = Maths.Lerp(FadeImage.Opacity, 1, stage.Progress);
            if (stage.Progress >= SceneLoad.ReadyProgress && End)
            {
                FadeImage.Opacity = 1;
                yield return InitializeData.Instance.LoadSpawnMonsterDetails(StageAvailable);
                // Kept: a refused monster table goes by the loading screen to the town, as from the stage's own
                // loading, rather than into a stage without its monsters, which could never be cleared (fault: a
                // plainly wrong result). The loading scene takes the held stage's place.
                if (!InitializeData.Instance.HasMonsterTable)
                {
                    SceneLoader.Load(Scenes.LoadingScreen);
                    yield break;
                }
                InitializeData.Instance.isAlreadyLoad = false;
                // Kept: the stage is entered with its target spent and the battle's chat phrases, as the stage's own
                // loading leaves them. Left set, the target would come back with the player to the world map, where
                // the start window takes it for a start under way: its back would do nothing and a party's count-down
                // would never begin; and the town's phrases would be offered in the battle (fault: a plainly wrong
                // result).
                (MacroString.status, GameInformation.ToForest) = (CharStatus.BATTLE, false);
                stage.IsHeldBack = false;
                End = false;
            }
            yield return null;
        }
    }

    /// <summary>A skip goes through the loading scene, and so the black goes with the story.</summary>
    void No_anim_MoveScene()
    {
        RestoreMusic();
        SceneLoader.Unload(Scenes.Forest);
        obj.IfExists()?.Destroy();
        obj = null;
        GameInformation.ChangeToScene(EToScene.FOREST);
        SceneLoader.Load(Scenes.LoadingScreen);
        FadeImage.Opacity = 0;
    }

    /// <summary>The story's music stops, and the music volume is the one the story found.</summary>
    void RestoreMusic()
    {
        var sound = SoundManager.Instance;
        sound.StopBGM();
        sound.BGMVolume = BGMSoundVolume;
        sound.StopBGM();
    }

    IEnumerator ToClear()
    {
        // Kept: the battle beneath does not take the back key while the story is laid over it. Its question to leave
        // would stop the game's clock, and so the story's typing, and open unseen beneath the story, which would stand
        // still with nothing on show to answer (fault: a plainly wrong result).
        var battle = GeneratorParent.forestGenerator;
        battle.IfExists()?.enableEscape = false;
        yield return Wait.Until(() => m_StoryFrame.StoryEnd || Skip);
        battle.IfExists()?.enableEscape = true;
        battle.IfExists()?.Clear();
        Screens.Show(StageClearScreen.Panel);
        ImageBundleManager.Instance.Reset();
        SceneLoader.Unload(Scenes.Story);
    }
}
