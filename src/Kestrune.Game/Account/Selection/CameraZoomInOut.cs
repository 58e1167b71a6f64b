namespace Kestrune.Game.Account.Selection;

/// <summary>While a look is being chosen, a spreading pinch shows the face close up and a closing one goes back.</summary>
public sealed class CameraZoomInOut : Component
{
    public const float WideSize = 5;
    public const float CloseSize = 2;

    public static readonly Vector3 WidePosition = new(0, 0, -10);
    public static readonly Vector3 ClosePosition = new(1.5f, 0.5f, -10);

    [Bound]
    public Camera mainCamera;

    [Bound]
    public SceneObject arrowLeft,
        arrowRight,
        CustomizingPanel;

    /// <summary>The card's figures, which stand where the close-up puts the face, and so step aside with the arrows.</summary>
    [Bound]
    public SceneObject figures;

    float touchesPrevPosDifference,
        touchesCurPosDifference;

    public void ZoomIn() => Aim(CloseSize, ClosePosition, showsArrows: false);

    public void ZoomOut() => Aim(WideSize, WidePosition, showsArrows: true);

    protected override void OnUpdate()
    {
        if (TapToFadeIn.ZoomCamera && CustomizingPanel.ActiveInWorld && Pointers.Touches.Count == 2)
            FollowPinch(Pointers.Touches[0], Pointers.Touches[1]);
        mainCamera.Size = Math.Clamp(mainCamera.Size, CloseSize, WideSize);
    }

    void FollowPinch(Pointer first, Pointer second)
    {
        if (first.Phase == TouchPhase.Moved)
        {
            touchesPrevPosDifference = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            touchesCurPosDifference = Vector2.Distance(first.Position, second.Position);
        }
        else if (!first.IsDown && touchesCurPosDifference > touchesPrevPosDifference)
            ZoomIn();
        else if (!first.IsDown && touchesCurPosDifference < touchesPrevPosDifference)
            ZoomOut();
    }

    void Aim(float size, Vector3 position, bool showsArrows)
    {
        (mainCamera.Size, mainCamera.Position) = (size, position);
        arrowLeft.SetActive(showsArrows);
        arrowRight.SetActive(showsArrows);
        figures.SetActive(showsArrows);
    }
}
