namespace Kestrune.Protocol.Rules;

/// <summary>What a trade may take from its giver.</summary>
public static class TradeRules
{
    /// <summary>The material that stands for stamina: its count is the holder's stamina, and giving keys gives it.</summary>
    public const string Key = "Key";

    /// <summary>The keys that always stay with their holder.</summary>
    public const int KeysKept = 500;
}
