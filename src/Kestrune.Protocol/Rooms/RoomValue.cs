using System.Numerics;

namespace Kestrune.Protocol.Rooms;

/// <summary>What a <see cref="RoomValue"/> holds: a number or a vector unboxed, or an object such as a text or an array.</summary>
public enum RoomValueKind : byte
{
    Null,
    Bool,
    Int,
    Float,
    Vector2,
    Vector3,
    Rotation,
    Player,
    Object,
}

/// <summary>
/// One value of a remote call, held without boxing numbers and vectors, so that the calls of a fight make no garbage of
/// their own. A call written with such values also picks the senders' overloads that take them.
/// </summary>
public readonly struct RoomValue
{
    readonly Quaternion numbers;
    readonly int whole;

    RoomValue(RoomValueKind kind, int whole = 0, Quaternion numbers = default, object? reference = null) =>
        (Kind, this.whole, this.numbers, Reference) = (kind, whole, numbers, reference);

    public RoomValueKind Kind { get; }

    /// <summary>A text, an array or any other object; null for the unboxed kinds.</summary>
    public object? Reference { get; }

    public bool Bool => whole != 0;
    public int Int => whole;

    /// <summary>An int widens to a float.</summary>
    public float Float => Kind == RoomValueKind.Int ? whole : numbers.X;

    public Vector2 Vector2 => new(numbers.X, numbers.Y);
    public Vector3 Vector3 => new(numbers.X, numbers.Y, numbers.Z);
    public Quaternion Rotation => numbers;
    public PlayerNumber Player => new(whole);

    public static RoomValue Null => default;

    public static implicit operator RoomValue(bool flag) => new(RoomValueKind.Bool, flag ? 1 : 0);

    public static implicit operator RoomValue(int number) => new(RoomValueKind.Int, number);

    public static implicit operator RoomValue(float number) => new(RoomValueKind.Float, numbers: new(number, 0, 0, 0));

    public static implicit operator RoomValue(Vector2 point) =>
        new(RoomValueKind.Vector2, numbers: new(point.X, point.Y, 0, 0));

    public static implicit operator RoomValue(Vector3 point) => new(RoomValueKind.Vector3, numbers: new(point, 0));

    public static implicit operator RoomValue(Quaternion turn) => new(RoomValueKind.Rotation, numbers: turn);

    public static implicit operator RoomValue(PlayerNumber player) => new(RoomValueKind.Player, player.Id);

    public static implicit operator RoomValue(string? text) => Of(text);

    public static implicit operator RoomValue(bool[] flags) => Of(flags);

    public static implicit operator RoomValue(int[] numbers) => Of(numbers);

    public static implicit operator RoomValue(float[] numbers) => Of(numbers);

    public static implicit operator RoomValue(string?[] texts) => Of(texts);

    /// <summary>A value that may be boxed: numbers and vectors are taken out of their boxes.</summary>
    public static RoomValue Of(object? value) =>
        value switch
        {
            null => Null,
            bool flag => flag,
            int number => number,
            float number => number,
            Vector2 point => point,
            Vector3 point => point,
            Quaternion turn => turn,
            PlayerNumber player => player,
            _ => new(RoomValueKind.Object, reference: value),
        };

    /// <summary>The value as an object, boxed if it is a number or a vector.</summary>
    public object? Boxed() =>
        Kind switch
        {
            RoomValueKind.Null => null,
            RoomValueKind.Bool => Bool,
            RoomValueKind.Int => Int,
            RoomValueKind.Float => numbers.X,
            RoomValueKind.Vector2 => Vector2,
            RoomValueKind.Vector3 => Vector3,
            RoomValueKind.Rotation => Rotation,
            RoomValueKind.Player => Player,
            _ => Reference,
        };
}
