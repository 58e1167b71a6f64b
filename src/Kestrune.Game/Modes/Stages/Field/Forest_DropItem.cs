/*
 * Builds a coin under a parent template and, on its first frame, starts a task that picks a side
 * and one of the clips made in Build, then raises isStartGoldUp when the wait ends.
 */
namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>A coin that leaps from a fallen monster, along one of five arcs to either side.</summary>
public sealed class Forest_DropItem : Component
{
    public const string Template = "GoldCoinDropParent";

    const int Arcs = 5;
    /// <summary>
    /// Counted from the leap's start: the arcs end at 0.9 s, so about 1.1 s of it is rest.
    /// </summary>
    const float LieSeconds = 2;

    /// <summary>It has lain long enough to be collected.</summary>
    public bool isStartGoldUp;
    public SceneObject? goldPos;

    public void MoveCoin() => StartTask(Fly());

    protected override void OnFirstFrame()
    {
        goldPos = World.Find("GoldEndPoint");
        MoveCoin();
    }

    [Template(Template, Bundle.AnimationTemplates)]
    static SceneObject Build()
    {
        var gold = new SceneObject("Gold");
        gold.Add(new SpriteRenderer { Sprite = Icons.Gold, SortingOrder = BattleScene.EffectOrder });
        var clips = gold.Add<ClipPlayer>();
        // Arc 1 lands 0.6 to the side and arc 5 lands 3; all share the same heights.
        for (var arc = 1; arc <= Arcs; arc++)
            clips.Add(
                new Clip($"GoldMove{arc}")
                    .X([(0, 0), (0.9f, arc * 0.6f)])
                    .Y([(0, 1), (0.25f, 3), (0.55f, 0.4f), (0.72f, 1), (0.9f, 0.4f)])
            );
        return new SceneObject(Template, gold.Add<Forest_DropItem>());
    }

    IEnumerator Fly()
    {
        // The clips move the coin only towards positive X, so mirroring its parent sends it left.
        Owner.Parent.IfExists()?.LocalScale = Vector3.One with { X = Dice.Range(0, 2) == 0 ? -1 : 1 };
        Require<ClipPlayer>().Play($"GoldMove{Dice.Range(1, Arcs + 1)}");
        yield return Wait.Seconds(LieSeconds);
        isStartGoldUp = true;
    }
}
