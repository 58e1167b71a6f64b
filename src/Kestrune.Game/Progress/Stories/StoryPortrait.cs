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

    /// <summary>The scenery's layers, which a camera tilt shakes with both portraits.</summary>
    [Bound]
    public SceneObject backdrop;

    /// <summary>-1 on the left, 1 on the right.</summary>
    public int side;

    /// <summary>The motion running, and the one that the frame before saw.</summary>
    public Motion anim { get; private set; }
    Motion oldAnim;

    /// <summary>How long the motion has run, and the time gathered towards a tilt's next step.</summary>
    float amount,
        tiltValue;
    float animValue;
    string shown = Nobody;
    float figureHeight = 1;

    Vector2 SlideStart => new(side * SlideDistance, 0);

    /// <summary>How far the portrait stands from its place.</summary>
    public Vector2 Offset => Owner.Box.Offset;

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

    /// <summary>A slide starts at its place at once; the frames' ticks do the rest.</summary>
    public void PlayAnim(Motion kind, float seconds)
    {
        animValue = seconds;
        if (kind == Motion.Move)
            Owner.Box.Offset = SlideStart;
        if (kind is >= Motion.None and <= Motion.CameraTilt)
            anim = kind;
    }

    /// <summary>
    /// One frame of this side's motion. A new motion starts from naught, a slide at its start; a tilt steps only when
    /// a little time has gathered, and only its steps count towards its length. A camera tilt shakes the right
    /// portrait and puts the scenery and the left one where it went.
    /// </summary>
    public void Tick(StoryPortrait left, StoryPortrait right)
    {
        if (anim != oldAnim)
        {
            amount = 0;
            Owner.Box.Offset = anim == Motion.Move ? SlideStart : default;
        }
        oldAnim = anim;
        switch (anim)
        {
            case Motion.Move when amount < animValue:
                amount += Clock.Delta;
                Owner.Box.Offset = Vector2.Lerp(SlideStart, default, Math.Min(amount / animValue, 1));
                break;
            case Motion.Move:
                (Owner.Box.Offset, amount) = (default, 0);
                anim = Motion.None;
                break;
            case Motion.CharacterTilt when TiltSteps():
                if (!Shake(Owner.Box))
                    Owner.Box.Offset = default;
                break;
            case Motion.CameraTilt when TiltSteps():
                if (Shake(right.Owner.Box))
                    backdrop.Box.Offset = left.Owner.Box.Offset = right.Owner.Box.Offset;
                else
                    backdrop.Box.Offset = left.Owner.Box.Offset = right.Owner.Box.Offset = default;
                break;
        }
    }

    bool TiltSteps()
    {
        if (tiltValue < TiltLate)
        {
            tiltValue += Clock.Delta;
            return false;
        }
        tiltValue = 0;
        return true;
    }

    /// <summary>One step of a tilt, or false once it has run its length, which ends it.</summary>
    bool Shake(Box box)
    {
        if (amount < animValue)
        {
            amount += Clock.Delta;
            box.Offset = new Vector2(box.Offset.X > 0 ? -TiltReach : TiltReach);
            return true;
        }
        (anim, amount) = (Motion.None, 0);
        return false;
    }

    /// <summary>A picture of the story bundle; one that is not there hides the side and is told as an error.</summary>
    static Sprite? Picture(string name)
    {
        if (Art.Sprite(Bundle.Story, name) is { } sprite)
            return sprite;
        Log.Error($"No Image : {name}");
        Log.Error(Environment.StackTrace);
        return null;
    }

    void Cast(string name)
    {
        var monster = MonsterKind.All.FirstOrDefault(kind => kind.Name == name);
        figure.SetActive(monster is not null || name == StoryRow.Hero);
        picture.Sprite = figure.Owner.Active || name is Nobody or "" ? null : Picture(name);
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
