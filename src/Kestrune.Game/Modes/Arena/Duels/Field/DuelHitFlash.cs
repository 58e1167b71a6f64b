namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// The duel camera's first child: a red wash over the whole view that flares and fades when the player's fighter is
/// struck. "empty" leaves it clear; playing it before "red - hit" starts the flare afresh on every blow.
/// </summary>
public static class DuelHitFlash
{
    public const string ObjectName = "HitFlash";
    public const string Clear = "empty";
    public const string Hit = "red - hit";

    const float PeakAlpha = 0.45f;
    const float FadeSeconds = 0.35f;

    /// <summary>Wider and taller than any view the camera of this size gives.</summary>
    const float CoverWidth = 4;
    const float CoverHeight = 2.4f;

    /// <summary>Hangs the wash on the camera, before anything else under it.</summary>
    public static SceneObject AddTo(Camera camera)
    {
        var sprite = Frames.Solid;
        var renderer = new SpriteRenderer
        {
            Sprite = sprite,
            Color = Palette.Bad with { A = 0 },
            SortingOrder = BattleScene.NumberOrder,
        };
        var flash = new SceneObject(ObjectName)
        {
            LocalScale = new Vector3(
                CoverWidth * camera.Size / sprite.WorldRect.Width,
                CoverHeight * camera.Size / sprite.WorldRect.Height,
                1
            ),
        };
        flash.SetParent(camera.Owner, keepWorldPlace: false);
        flash.SiblingIndex = 0;
        flash.Add(renderer);
        flash.Add<ClipPlayer>().Add(Wash(Clear, [(0, 0)])).Add(Wash(Hit, [(0, PeakAlpha), (FadeSeconds, 0)]));
        return flash;
    }

    /// <summary>Flares the wash of the main camera, if it has one.</summary>
    public static void Flare()
    {
        if (Camera.Main.IfExists()?.Owner is not { Children.Count: > 0 } camera)
            return;
        if (camera[0].Get<ClipPlayer>() is not { } clips)
            return;
        clips.Play(Clear);
        clips.Play(Hit);
    }

    static Clip Wash(string name, (float, float)[] alphas) =>
        new Clip(name).Drive<SpriteRenderer>(
            alphas,
            static (wash, alpha) => wash.Color = wash.Color with { A = alpha }
        );
}
