using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Selection;

/// <summary>The driver of the character selection: it builds and dresses both figures and shows the chosen one.</summary>
public sealed class Character_Generator : Component
{
    const string IdleAnimation = "[Character Select] Idle";
    const string SelectAnimations = "[Character Select] Select";
    const int IdleCount = 3;
    const int SoundPlayers = 5;

    static readonly string[] FigureTemplates = [SelectionStage.MaleFigure, SelectionStage.FemaleFigure];

    /// <summary>The two figures' parent: child 0 is the male.</summary>
    [Bound]
    public SceneObject Swordsman;

    [Bound]
    public SceneObject mainCamera,
        controls,
        blockButton;

    [Bound]
    public CharacterCard card;

    [Bound]
    public CustomizingScreen appearance;

    /// <summary>The tap marker, made as the scene starts, which the driver moves under each tap.</summary>
    public TapIndicator? tapIndicator;

    public static Character_Generator? CharGen => World.Find<Character_Generator>();

    /// <summary>Reports the seconds played since the last report.</summary>
    public static IEnumerator Update_Plyer_Playtime(int CharGen, int AddTime) => PlayTimeReport.Send(CharGen, AddTime);

    public Rig FigureOf(CharacterSlot slot) => Swordsman[slot.Index].Require<Rig>();

    public void SetUpCharacters()
    {
        setUp_CharacterSelect = false;
        SwordsmanCount = CharacterPlayer;
        foreach (var slot in CharacterSlot.Both)
        {
            if (Swordsman.Children.Count <= slot.Index)
                Figure(slot);
            Dress(slot);
        }
        controls.SetActive(true);
        ShowChosen();
    }

    SceneObject Figure(CharacterSlot slot)
    {
        var figure = TemplateRegistry.Get(FigureTemplates[slot.Index]).Instantiate(Swordsman);
        // The woman keeps the idle her template starts; only the man's idles change.
        if (slot.Index == CharacterSlot.FemaleIndex)
            figure.LocalScale = new Vector3(SelectionStage.FigureScale, SelectionStage.FigureScale, 1);
        else
            figure.Require<Rig>().Completed += AnimationLoop;
        return figure;
    }

    /// <summary>The slot's costume becomes the stored choice, of which the figure's skin is composed.</summary>
    public void Dress(CharacterSlot slot)
    {
        slot.ChooseCostume();
        if (slot.Index == CharacterSlot.MaleIndex)
            FigureOf(slot).Play(RandomIdle);
        slot.Look.Dress(FigureOf(slot), skin: SkinFrom.StoredChoice);
    }

    static string RandomIdle => IdleAnimation + Dice.Range(1, IdleCount + 1);

    /// <summary>A new hair or face on the figure, on the skin it has.</summary>
    public void Restyle(CharacterSlot slot) => slot.Look.Dress(FigureOf(slot), skin: SkinFrom.Nothing);

    /// <summary>Brings the figure, the card and the appearance panel in line with the chosen slot.</summary>
    public void ShowChosen()
    {
        OffMesh();
        card.Show(CharacterSlot.Chosen);
        appearance.ViewSet();
    }

    public void OffMesh()
    {
        foreach (var slot in CharacterSlot.Both)
            FigureOf(slot).Hidden = slot.Index != SwordsmanCount;
        var chosen = CharacterSlot.Of(SwordsmanCount);
        chosen.PublishLook();
        SkinMerge.SetSkin(FigureOf(chosen));
    }

    public void BlockAllButton() => blockButton.SetActive(true);

    protected override void OnCreated()
    {
        (IsTutorialSkip, SwordsmanCount, DestroyChat) = (0, CharacterPlayer, false);
        MemoryPool_Sound.Instance.Create(SoundPlayers);
        SceneTexts.Letter();
    }

    protected override void OnFirstFrame()
    {
        (BossteamState, BossTeamString, BossTeamData, isLogout) = (TeamState.NO, "", null, false);
        if (!isFromTitleScreen)
        {
            Character_FadeOut.charFadeOut.IfExists()?.DisableObj();
            mainCamera.SetActive(true);
        }
        if (setUp_CharacterSelect)
            StartTask(SetUpAfterPlay());
        tapIndicator = TapIndicator.Make();
        // The selection's music takes over only from a music that plays: the title's own player carries it in, and
        // after a load that stopped the music the selection stays silent.
        var sound = SoundManager.Instance;
        if (sound.GetBgmObject() is not null && sound.PlayingBGM != AudioNames.BGM_START_CHARACTER_SCREEN)
            sound.PlayBGM(AudioNames.BGM_START_CHARACTER_SCREEN);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
            QuitQuestion.Toggle();
        tapIndicator.IfExists()?.FollowTaps();
    }

    // Kept: the list is asked for again before the figures are set up. This scene's creation starts the selection's
    // figures afresh at zero, so the way back from play would show the character with no HP, MP, attack, defence or
    // critical rate (fault: a plainly wrong result). The stage stands empty until the list is back.
    IEnumerator SetUpAfterPlay()
    {
        if (UUIDManager.isUUID)
            yield return CharacterList.LoadCharactersData();
        SetUpCharacters();
    }

    void AnimationLoop(string finished)
    {
        if (!finished.Contains(SelectAnimations, StringComparison.Ordinal))
            FigureOf(CharacterSlot.Of(CharacterSlot.MaleIndex)).Play(RandomIdle);
    }
}
