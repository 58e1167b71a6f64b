namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// Arrows on the town's road that show a new player the way to the portal. Four groups light up like running
/// lights, and each arrow goes out once the hero has walked past it. They stand out of the hand's shade.
/// </summary>
public sealed class ArrowTutorialScreen : Component
{
    const int Groups = 4;
    const int PerGroup = 6;
    const float FirstWait = 1;
    const float LitSeconds = 0.06f;

    /// <summary>How far past an arrow the hero must be for it to go out.</summary>
    const float PassedBy = 1;

    // Laid from beside the hero's arrival to the portal's arch.
    const float FromX = 5.2f;
    const float ToX = -5.8f;
    const float AboveGround = 0.12f;

    [Bound]
    public SceneObject[] arrow;

    public Sprite? yellow = Art.Sprite(Bundle.Lobby, "Town Arrow Lit");
    public Sprite? orange = Art.Sprite(Bundle.Lobby, "Town Arrow Rest");

    public SceneObject? player;

    [Template(GuideLayers.ArrowsTemplate)]
    static SceneObject Build()
    {
        var trail = new ArrowTutorialScreen();
        var count = Groups * PerGroup;
        trail.arrow =
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                    new SceneObject($"Arrow{index + 1}")
                    {
                        LocalPosition = new Vector3(
                            FromX + (ToX - FromX) * index / (count - 1),
                            HubAvatars.Ground + AboveGround,
                            0
                        ),
                    }
                        .Add(new SpriteRenderer { Sprite = trail.orange, SortingOrder = GuideLayers.Lifted })
                        .Owner
                ),
        ];
        return new SceneObject("ArrowTutorialPanel", trail.arrow).Add(trail).Owner;
    }

    protected override void OnFirstFrame()
    {
        if (GameInformation.CharacterPlayer is 0 or 1)
            player = World.FindTagged(TagNames.PLAYER_STRING);
        StartTask(StartArrowAnimationOne(passed: false));
        StartTask(StartArrowAnimationTwo(passed: false));
        StartTask(StartArrowAnimationThree(passed: false));
        StartTask(StartArrowAnimationFour(passed: false));
    }

    public IEnumerator StartArrowAnimationOne(bool passed) => Light(0, passed);

    public IEnumerator StartArrowAnimationTwo(bool passed) => Light(1, passed);

    public IEnumerator StartArrowAnimationThree(bool passed) => Light(2, passed);

    public IEnumerator StartArrowAnimationFour(bool passed) => Light(3, passed);

    // Kept: "past" is counted in the way the trail runs, as each arrow shows until the hero is within a unit of it.
    // The town's portal lies to the left of where the hero arrives, so counted rightwards every arrow would go out in
    // the first frame and the trail would show no way at all (fault: a plainly wrong result).
    protected override void OnUpdate()
    {
        if (!player.Exists() || arrow.Length < 2)
            return;
        var towards = MathF.Sign(arrow[^1].Position.X - arrow[0].Position.X);
        var x = player.Position.X;
        foreach (var each in arrow)
            each.SetActive((x - each.Position.X) * towards <= -PassedBy);
    }

    IEnumerator Light(int group, bool passed)
    {
        if (!passed)
            yield return Wait.Seconds(FirstWait);
        if (group * PerGroup >= arrow.Length)
            yield break;
        while (true)
            for (var index = group * PerGroup; index < (group + 1) * PerGroup && index < arrow.Length; index++)
            {
                var sprite = arrow[index].Require<SpriteRenderer>();
                sprite.Sprite = yellow;
                yield return Wait.Seconds(LitSeconds);
                sprite.Sprite = orange;
            }
    }
}
