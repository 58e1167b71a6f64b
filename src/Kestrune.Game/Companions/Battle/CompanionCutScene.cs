namespace Kestrune.Game.Companions.Battle;

/// <summary>A premium companion's skill in solo automatic play: the field freezes, and the camera closes in on it.</summary>
public sealed class CompanionCutScene(CompanionBehaviour companion)
{
    public const string Suffix = "CutScene";
    public const string Animation = "animation";

    const int SpotlightOrder = 2;
    const int BannerOrder = 2;
    const float CameraLead = 4;
    const float CameraY = -3.2f;
    const float CloseView = 4.5f;
    const float EarlyThaw = 0.05f;

    /// <summary>Where a new cut scene's still, its second part, stands on the canvas, and its size.</summary>
    static readonly Vector3 StillPlace = new(-169, -336, -1);
    static readonly Vector3 StillScale = new(226.7971f, 151.312f, 1);

    /// <summary>Its order once the show is over, in every scene: the end of its skill then puts its mode's order back.</summary>
    const int AfterShowOrder = 0;

    /// <summary>Its own cut scene, once it has had one.</summary>
    public SceneObject? cutSceneAnimation { get; private set; }

    /// <summary>Where the camera's holder was, or the camera where it stands alone, while it is borrowed.</summary>
    Vector3? cameraParentOrigPos;

    GeneratorParent Driver => companion.Mode.Driver;
    SceneObject PetCutSceneCanvas => Driver.petCutSceneCanvas;
    SceneObject? CameraParent => companion.Mode.Master.IfExists()?.cameraParent.IfExists();

    public bool IsShowing => cameraParentOrigPos.HasValue;

    /// <summary>A cut scene of its name is on the canvas, from its opening until the driver puts it away.</summary>
    public bool IsItsOwnOnCanvas =>
        BattleScene.IsCutSceneShowing && PetCutSceneCanvas[0].Name == companion.OriginalName;

    /// <summary>Freezes it during another's cut scene, and says whether it did.</summary>
    public bool HoldsStill()
    {
        var isHeld = BattleScene.IsCutSceneShowing && !IsStar;
        companion.pet.TimeScale = isHeld ? 0 : 1;
        return isHeld;
    }

    public IEnumerator PetCutScene(SceneObject destination) => PetCutScene(destination, CastAt);

    /// <param name="fire">What casts the skill once the banner has played.</param>
    public IEnumerator PetCutScene(SceneObject destination, Action<SceneObject> fire)
    {
        var banner = Open();
        while (banner.ActiveInWorld)
            yield return null;

        if (!companion.ClosesInForItsShow)
            PetCutSceneCanvas.Require<Canvas>().SortingOrder = 0;
        companion.pet.SortingOrder = SpotlightOrder;
        fire(destination);
        yield return Wait.Seconds(companion.Repertoire.cutsceneDelay - EarlyThaw);
        Close();
    }

    void CastAt(SceneObject destination) => companion.Moves.Cast(destination.IfExists() ?? companion.Owner);

    /// <summary>Ends it at once, if it is playing.</summary>
    public void Abandon()
    {
        if (cameraParentOrigPos is null)
            return;
        cutSceneAnimation.IfExists()?.Park();
        Driver.isPetDoingSkill = false;
        Close();
    }

    /// <summary>The cut scene on show is its own.</summary>
    public bool IsStar => PetCutSceneCanvas[0] == cutSceneAnimation;

    SceneObject Open()
    {
        FindAllCharacter(0);
        // It goes on with what it was playing, the one figure of the field that moves.
        (companion.pet.TimeScale, Driver.isPetDoingSkill) = (1, true);

        var scene = cutSceneAnimation = TakeCutScene();
        scene.SetParent(PetCutSceneCanvas, keepWorldPlace: false);
        if (!companion.ClosesInForItsShow)
            PetCutSceneCanvas.Require<Canvas>().SortingOrder = BannerOrder;
        var banner = scene.Require<CompanionBanner>().Show(companion.pet.FlipX);
        CompanionSounds.Share(companion, "CutSceneSFX");
        Driver.StartTask(Driver.DestroyObj(banner, Animation, companion.Repertoire.cutsceneDelay, isPassed: true));

        CameraShake.Instance.IfExists()?.cameraShakeAnim.Stop();
        // The camera is moved to the companion, and closed in by the kind that does; the driver widens it again once
        // the banner has played. Kept: where no holder carries it, as in the guild war, the camera itself goes as the
        // holder would, beside the companion and lowered as far below its resting height, in the field's own units,
        // and its end gives the field its own full view back. The stage's figures as they stand would put a camera
        // over the war's pixels at the field's middle among the grass, with no fighter in view, and close it in to a
        // twentieth of the war afterwards (fault: a plainly wrong result).
        var unit = companion.Mode.FieldUnit;
        var lead = companion.Position.X + (companion.pet.FlipX ? CameraLead : -CameraLead) * unit;
        cameraParentOrigPos = Holder.IfExists()?.Position ?? default;
        var goal = CameraParent.Exists()
            ? cameraParentOrigPos.Value with
            {
                X = lead,
                Y = CameraY,
            }
            : cameraParentOrigPos.Value with
            {
                X = lead,
                Y = cameraParentOrigPos.Value.Y + (CameraY - PlayerController_Camera.CAMERA_POSY) * unit,
            };
        Frame(goal, companion.ClosesInForItsShow ? CloseView * unit : null);
        return banner;
    }

    /// <summary>What the cut scene moves: the camera's holder, else the camera itself.</summary>
    SceneObject? Holder => CameraParent.IfExists() ?? Camera.Main.IfExists()?.Owner;

    /// <summary>
    /// Its own from before, else an idle one of its name from the field's pool, each shown again with its banner; else
    /// a new one, whose still is placed and sized for the canvas. Either way it bears the companion's name.
    /// </summary>
    SceneObject TakeCutScene()
    {
        var name = companion.OriginalName;
        var pool = EnemySpawn.enemySpawn.IfExists()?.PetCutscenePool;
        if (cutSceneAnimation.IfExists() is not { } scene)
        {
            scene = pool?.Find(idle => idle.Exists() && !idle.Active && idle.Name == name);
            if (!scene.Exists())
            {
                var made = TemplateRegistry.Get(name + Suffix).Instantiate();
                (made[1].LocalPosition, made[1].LocalScale) = (StillPlace, StillScale);
                made.Name = name;
                return made;
            }
        }
        // Back from the pool, where it went after its last show, so that nobody else takes it meanwhile.
        pool?.Remove(scene);
        scene.SetActive(true);
        scene[0].SetActive(true);
        return scene;
    }

    void Close()
    {
        companion.pet.SortingOrder = AfterShowOrder;
        var kept = cameraParentOrigPos.GetValueOrDefault();
        Frame(CameraParent.Exists() ? kept with { Z = 0 } : kept, companion.Mode.FullView);
        cameraParentOrigPos = null;
        FindAllCharacter(1);
    }

    void Frame(Vector3 position, float? size)
    {
        var isHeld = CameraParent.Exists();
        CameraParent.IfExists()?.Position = position;
        if (Camera.Main is not { } camera)
            return;
        if (isHeld)
            camera.Owner.LocalPosition = PlayerController_Camera.RestingPlace;
        else
            camera.Owner.Position = position;
        camera.Size = size ?? camera.Size;
    }

    /// <summary>Pauses (0) or resumes (1) every figure of the field.</summary>
    public void FindAllCharacter(int timeScale)
    {
        foreach (var monster in companion.Mode.Enemies)
            monster.IfExists()?[0].Require<Rig>().TimeScale = timeScale;
        foreach (var ally in companion.Mode.Allies)
            ally.IfExists()?.Require<Rig>().TimeScale = timeScale;
        companion.Mode.Master.IfExists()?.player.IfExists()?.TimeScale = timeScale;
    }
}
