namespace Kestrune.Engine.Rooms;

/// <summary>Makes the other clients' copies glide after the controller's. The template says what is kept in step.</summary>
public sealed class TransformSync : NetworkComponent, IStreamed
{
    Vector3? goal;

    public bool SyncsAngles { get; init; }
    public bool SyncsScale { get; init; }

    /// <summary>The share of the gap closed in a second.</summary>
    public float Eagerness { get; init; } = 10;

    public void OnStream(RoomStream stream)
    {
        var position = stream.Sync(Position);
        if (!stream.IsWriting && goal is null)
            Position = position;
        goal = position;
        if (SyncsAngles)
            Owner.LocalAngles = stream.Sync(Owner.LocalAngles);
        if (SyncsScale)
            Owner.LocalScale = stream.Sync(Owner.LocalScale);
    }

    protected override void OnUpdate()
    {
        if (!IsMine && goal is { } position)
            Position = Maths.Lerp(Position, position, Eagerness * Clock.Delta);
    }
}
