namespace Kestrune.Server.Domain;

/// <summary>Comes back a point at a time by the server's clock, also while the player is away.</summary>
public sealed class Stamina
{
    public const int SecondsPerPoint = 120;

    DateTimeOffset now;
    int max;

    public int Amount { get; set; }

    /// <summary>When the wait for the next point began. A new character has waited for ever, and so starts full.</summary>
    public DateTimeOffset Since { get; set; }

    public int Max => max;
    public int SecondsWaited => Amount < max ? (int)Math.Max(0, (now - Since).TotalSeconds) : 0;

    public void Spend(int points)
    {
        Refusal.Unless(points >= 0);
        Refusal.Unless(points <= Amount, eError.StaminaLack);
        if (Amount >= max)
            Since = now;
        Amount -= points;
    }

    /// <summary>A gift may go beyond the maximum.</summary>
    public void Add(int points) => Amount = Wallet.Sum(Amount, points);

    internal Stamina Settled(DateTimeOffset at, int maximum)
    {
        (now, max) = (at, maximum);
        var points = (int)Math.Min((now - Since).TotalSeconds / SecondsPerPoint, max - Amount);
        if (points > 0)
        {
            Amount += points;
            Since = Amount < max ? Since.AddSeconds(points * SecondsPerPoint) : now;
        }
        return this;
    }
}
