namespace Kestrune.Protocol.Rules;

/// <summary>How another player stands to the one who asks. 0 is no tie of that kind.</summary>
public readonly record struct Relation(int isFriend, int AtParty, int AtGuild)
{
    /// <summary>In some other party or guild.</summary>
    public const int Elsewhere = 1;

    /// <summary>In the asker's own party or guild.</summary>
    public const int Together = 2;

    /// <summary>For the guild only: the asker has none to invite to.</summary>
    public const int AskerHasNone = 3;
}
