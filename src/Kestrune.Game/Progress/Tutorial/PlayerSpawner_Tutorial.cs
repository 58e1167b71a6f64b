namespace Kestrune.Game.Progress.Tutorial;

/// <summary>Stands the guide's own figure of the hero where it is placed, turned about and at rest.</summary>
public sealed class PlayerSpawner_Tutorial : Component
{
    public const string Figure = "Player_Tutorial";

    /// <summary>The figure to stand; set by the scene that places the spawner.</summary>
    public Template? player;

    public SceneObject? playerClone;

    static readonly Vector3 TurnedAbout = new(0, 180, 0);

    protected override void OnCreated()
    {
        if (player is not { } figure)
            return;
        figure.Instantiate(Position);
        playerClone = World.Find(Figure + Template.CopySuffix);
        if (!playerClone.Exists())
            return;
        playerClone.LocalAngles = TurnedAbout;
        playerClone.GetInChildren<Rig>().IfExists()?.AnimationName = AnimationNames.NORMAL_IDLE_STRING;
    }

    /// <summary>The hero as the player made and dressed them.</summary>
    [Template(Figure, Bundle.AnimationTemplates)]
    static SceneObject Build()
    {
        var figure = new SceneObject(Figure);
        var rig = figure.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(GameInformation.CharacterPlayer),
                Loop = true,
                AnimationName = AnimationNames.NORMAL_IDLE_STRING,
            }
        );
        HeroLook.Own.Dress(rig);
        return figure;
    }
}
