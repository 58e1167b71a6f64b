namespace Kestrune.Game.Progress.Stories;

/// <summary>One side of a dialogue: a picture of the story bundle, or else the living figure of the hero or a monster.</summary>
public sealed class StoryPortrait : Component
{
    public enum Motion
    {
        None,
        Move,
        CharacterTilt,
        CameraTilt,
    }

    const string Nobody = "No Image";
    const float SpeakingScale = 2;
    const float ListeningScale = 1.8f;
    const float SlideDistance = 326;
    const float TiltLate = 0.018f;
    const float TiltReach = 2;
    const float HeroHeight = 3.75f;

    static readonly Color FocusOutcolor = Color.FromBytes(100, 100, 100, 255);

    [Bound]
    public Image picture;

    [Bound]
    public Rig figure;

    /// <summary>The backdrop and both portraits, which a camera tilt shakes.</summary>
    [Bound]
    public SceneObject everything;

    /// <summary>-1 on the left, 1 on the right.</summary>
    public int side;

    StepTask? motion;
    string shown = Nobody;
    float figureHeight = 1;

    public static StoryPortrait Build(int side) =>
        Kit.Part<StoryPortrait>(s =>
        {
            // Everyone is drawn facing left.
            s.side = side;
            s.picture = Kit.Icon().Pinned(Anchor.Bottom);
            s.picture.Owner.LocalScale = new Vector3(side, 1, 1);
            s.figure = Ui.Box("Figure").Add(new Rig { FlipX = side < 0 }).Hidden();
            return Kit.Area(0, 0, s.picture, s.figure);
        });

    public void Show(string name, Vector2 baseSize, bool speaks)
    {
        if (name != shown)
            Cast(shown = name);
        picture.Box.Size = baseSize * (speaks ? SpeakingScale : ListeningScale);
        picture.Color = figure.Tint = speaks ? Color.White : FocusOutcolor;
        figure.Owner.LocalScale = new Vector3(picture.Box.Height / figureHeight);
    }

    /// <param name="story">Whose end holds the motion still: a slide then stays where it starts.</param>
    public void PlayAnim(Motion kind, float seconds, StoryManager story)
    {
        motion?.Stop();
        Owner.Box.Offset = default;
        if (motion is not null)
            everything.Box.Offset = default;
        motion = kind switch
        {
            Motion.Move => StartTask(Slide(seconds, story)),
            Motion.CharacterTilt => StartTask(Tilt(Owner.Box, seconds, story)),
            Motion.CameraTilt => StartTask(Tilt(everything.Box, seconds, story)),
            _ => null,
        };
    }

    // Only the frames that move it count towards its length.
    static IEnumerator Tilt(Box box, float seconds, StoryManager story)
    {
        for (var elapsed = 0f; elapsed < seconds; )
        {
            if (story.End)
            {
                yield return null;
                continue;
            }
            box.Offset = new Vector2(box.Offset.X > 0 ? -TiltReach : TiltReach);
            yield return Wait.Seconds(TiltLate);
            yield return null;
            elapsed += Clock.Delta;
        }
        box.Offset = default;
    }

    IEnumerator Slide(float seconds, StoryManager story)
    {
        for (var elapsed = 0f; elapsed < seconds; )
        {
            Owner.At(side * SlideDistance * (1 - elapsed / seconds), 0);
            yield return null;
            if (!story.End)
                elapsed += Clock.Delta;
        }
        Owner.Box.Offset = default;
    }

    void Cast(string name)
    {
        var monster = MonsterKind.All.FirstOrDefault(kind => kind.Name == name);
        figure.SetActive(monster is not null || name == StoryRow.Hero);
        picture.Sprite = figure.Owner.Active || name is Nobody or "" ? null : Art.Sprite(Bundle.Story, name);
        if (monster is not null)
        {
            (figure.Data, figureHeight) = (Art.Load<RigData>(name), monster.Height);
            figure.Play(MonsterAnimations.Idle, loop: true);
        }
        else if (name == StoryRow.Hero)
        {
            (figure.Data, figureHeight) = (HeroLook.SkeletonOf(GameInformation.CharacterPlayer), HeroHeight);
            HeroLook.Own.Dress(figure, withSword: false);
            figure.Play(AnimationNames.NORMAL_IDLE_STRING, loop: true);
        }
    }
}
