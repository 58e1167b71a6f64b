namespace Kestrune.Game.Account.Selection;

/// <summary>The terrace above the town on which the figures stand. It lies in the world, so the camera can close in.</summary>
static class SelectionStage
{
    public const string MaleFigure = "CharacterSwordsmanMale";
    public const string FemaleFigure = "CharacterSwordsmanFemale";

    /// <summary>A figure's own scale, which the driver gives the female figure; the male's template has it too.</summary>
    public const float FigureScale = 80;

    public const string FemaleIdle = "[Character Select] Idle1";

    // The figures' parent brings them to the size they stand at on the terrace.
    const float FiguresEnlarged = 1.25f;
    const float FeetHeight = -200;
    const float CompanionScale = 52;
    const float CompanionPlace = -330;

    public static Canvas Build(int order, SceneObject figures)
    {
        var stage = Ui.Canvas(
                "Stage",
                order,
                Scenery("Town_back layer"),
                Scenery("Town_3rd layer"),
                Scenery("Town_2nd layer"),
                Scenery("Selection Terrace"),
                Companion().At(CompanionPlace, FeetHeight - 24),
                figures.Sized(0, 0).At(0, FeetHeight)
            )
            .At(0, 0);
        (stage.Space, stage.TakesTaps) = (CanvasSpace.World, false);
        stage.Owner.LocalScale = new Vector3(2 * CameraZoomInOut.WideSize / Display.Height);
        figures.LocalScale = new Vector3(FiguresEnlarged, FiguresEnlarged, 1);
        return stage;
    }

    static Image Scenery(string sprite) => Kit.Picture(Art.Sprite(sprite)).Stretched();

    static SceneObject Companion()
    {
        var feet = Ui.Box("Companion").Sized(0, 0);
        feet.LocalScale = new Vector3(CompanionScale, CompanionScale, 1);
        feet.Add(new Rig { Data = Art.Load<RigData>("Luit"), FlipX = true });
        return feet.Add<Character_PetEvent>();
    }

    [Template(MaleFigure)]
    static SceneObject Male() => Figure(CharacterSlot.MaleIndex);

    /// <summary>Her idle is the template's own, looping: the driver sets her none.</summary>
    [Template(FemaleFigure)]
    static SceneObject Female() => Figure(CharacterSlot.FemaleIndex, FemaleIdle);

    static SceneObject Figure(int gender, string? idle = null) =>
        new SceneObject { LocalScale = new Vector3(FigureScale, FigureScale, 1) }.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                FlipX = true,
                Loop = idle is not null,
                AnimationName = idle,
            }
        );
}
