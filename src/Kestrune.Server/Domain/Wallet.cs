namespace Kestrune.Server.Domain;

public sealed class Wallet
{
    public int Gold { get; set; }
    public int Gems { get; set; }

    public void Earn(int gold = 0, int gems = 0) => (Gold, Gems) = (Sum(Gold, gold), Sum(Gems, gems));

    public void Spend(long gold = 0, long gems = 0)
    {
        Refusal.Unless(gold >= 0 && gems >= 0);
        Refusal.Unless(gold <= Gold, eError.GoldLack);
        Refusal.Unless(gems <= Gems, eError.GemLack);
        Gold -= (int)gold;
        Gems -= (int)gems;
    }

    /// <summary>Adds a gain to a balance, which stops at the largest number a client can hold.</summary>
    internal static int Sum(int balance, int gain)
    {
        Refusal.Unless(gain >= 0);
        return int.CreateSaturating((long)balance + gain);
    }
}
