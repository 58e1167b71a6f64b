namespace Kestrune.Game.Companions.Collection;

/// <summary>A paging scroll view: its buttons glide the content to the next page or back to the first. The album's
/// row glides by itself (<see cref="CardRow"/>); this is for a view that pages instead.</summary>
public sealed class CompanionCollectionScrollv2 : Component
{
    const float PageMatch = 0.7f;
    const float ChildPitch = 366.9f;
    static readonly Vector2 FirstPage = new(-85, 0);

    ScrollView? _scrollRectComponent;
    Box? _container;
    Vector2 _lerpTo;
    bool _lerp;

    public SceneObject? leftLerpObject,
        prevButton,
        nextButton;

    public float decelerationRate = 5;

    protected override void OnFirstFrame()
    {
        _scrollRectComponent = Get<ScrollView>();
        _container = _scrollRectComponent.IfExists()?.Content;
        if (nextButton.IfExists()?.Get<Button>() is { } next)
            next.Clicked.Listen(NextScreen);
        if (prevButton.IfExists()?.Get<Button>() is { } previous)
            previous.Clicked.Listen(PreviousScreen);
    }

    public void NextScreen() =>
        (_lerp, _lerpTo) = (true, leftLerpObject is { } target ? target.LocalPosition.XY : _lerpTo);

    public void PreviousScreen() => (_lerp, _lerpTo) = (true, FirstPage);

    protected override void OnUpdate()
    {
        if (!_lerp || _container is not { } content)
            return;
        content.Offset = Vector2.Lerp(content.Offset, _lerpTo, MathF.Min(decelerationRate * Clock.Delta, 1));
        if (Vector2.DistanceSquared(content.Offset, _lerpTo) >= PageMatch)
            return;
        (content.Offset, _lerp) = (_lerpTo, false);
        if (_scrollRectComponent.IfExists() is { } view)
            view.Velocity = Vector2.Zero;
        var children = content.Owner.Children;
        if (children.Count < 5)
            return;
        // The fifth child's local place, taken as a place in the world, as the view has always done.
        var fifth = children[4].LocalPosition;
        children[0].Position = fifth with { X = fifth.X + ChildPitch };
        children[0].SetParent(children[4].Parent!, keepWorldPlace: false);
    }
}

/// <summary>Sends what its trigger meets to the end of its row, after the last element.</summary>
public sealed class ColliderScroll : Component, IContactHandler
{
    const float ElementPitch = 418;

    public SceneObject? lastElement,
        firstElement,
        parentElement;

    public int counter;

    public void OnContactEnter(Collider other)
    {
        // A solid shape is a collision rather than a touch, and what collides is removed.
        if (other.Solid)
        {
            other.Owner.Destroy();
            return;
        }
        if (lastElement is not { } last)
            return;
        other.Owner.LocalPosition = last.LocalPosition + new Vector3(ElementPitch, 0, 0);
        lastElement = other.Owner;
        if (other.Owner.Parent.IfExists() is { } row)
            other.Owner.SiblingIndex = row.Children.Count - 1;
    }
}

/// <summary>Counts on the album what its trigger meets; nothing reads the count.</summary>
public sealed class ColliderCounter : Component, IContactHandler
{
    public void OnContactEnter(Collider other)
    {
        if (Screens.Find<CollectionScreen>(CollectionScreen.Panel) is { } screen)
            screen.counter++;
    }
}
