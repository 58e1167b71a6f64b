namespace Kestrune.Game.Companions.Shots;

/// <summary>A companion's bullet that is drawn from sprite sheets and not from a rig.</summary>
public sealed class PetBullet : ComponenetCaching
{
    const float BlinkSeconds = 0.5f;

    /// <summary>It outlasts a crash.</summary>
    public bool install;

    /// <summary>Above 0 its collider blinks, and so hits again and again.</summary>
    public float ColliderFrame;

    /// <summary>The x that it flies to.</summary>
    public float distance;

    /// <summary>Units in a frame.</summary>
    public float MoveSpeed = 0.2f;

    public List<SpriteSheetAnimator> SpriteRenderer = [];
    public Vector3 StartPos;
    public bool FlipX;

    Vector3? Target;

    public void StartAnim()
    {
        (Position, Owner.LocalAngles) = (StartPos, Vector3.UnitY * (FlipX ? 0 : 180));
        foreach (var sheet in SpriteRenderer)
            sheet.StartAnimation();
        if (ColliderFrame > 0)
            StartTask(BoxColliderActive());
        Target = StartPos with { X = distance };
    }

    public void CrashObject()
    {
        if (!install)
            SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Target is { } target)
            Position = Maths.MoveTowards(Position, target, MoveSpeed);
    }

    IEnumerator BoxColliderActive()
    {
        for (var box = Require<BoxCollider>(); ; box.Enabled = !box.Enabled)
            yield return Wait.Seconds(BlinkSeconds);
    }
}

/// <summary>
/// Shows a sheet's sprites one a frame, and then at once those of its ending, whose first takes the place of the sheet's
/// last. The last one shown stays.
/// </summary>
public sealed class SpriteSheetAnimator : Component
{
    public string SpriteName = "",
        SpriteEndName = "";

    IReadOnlyList<Sprite>? spritesStart,
        spritesEnd;

    protected override void OnFirstFrame() => Load();

    public void StartAnimation()
    {
        Load();
        StartTask(SpriteAnimationToFrame(spritesStart!, end: false));
    }

    void Load()
    {
        spritesStart ??= Sheet(SpriteName);
        if (SpriteEndName != "")
            spritesEnd ??= Sheet(SpriteEndName);
    }

    static IReadOnlyList<Sprite> Sheet(string name) =>
        name == "" ? [] : Art.Load<Atlas>(Bundle.SpriteSheet, name)?.Sprites ?? [];

    IEnumerator SpriteAnimationToFrame(IReadOnlyList<Sprite> sprites, bool end)
    {
        for (var index = 0; index < sprites.Count; index++)
        {
            if (!Owner.Active)
                yield break;
            Require<SpriteRenderer>().Sprite = sprites[index];
            if (index < sprites.Count - 1)
                yield return Wait.EndOfFrame;
        }
        if (!end && spritesEnd is { } ending)
            StartTask(SpriteAnimationToFrame(ending, end: true));
    }
}
