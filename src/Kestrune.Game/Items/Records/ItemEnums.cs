namespace Kestrune.Game.Items.Records;

public enum ItemStatus
{
    EMPTY,
    UNEQUIPPED,
    EQUIPPED,
    SIZE,
}

/// <summary>
/// The star grade of every graded thing: gear, consumables, companions, gems and a stage's drops. Companions, gems
/// and drops go no higher than six stars.
/// </summary>
public enum ItemGrade
{
    EMPTY,
    ONESTAR,
    TWOSTAR,
    THREESTAR,
    FOURSTAR,
    FIVESTAR,
    SIXSTAR,
    SEVENSTAR,
}

public enum ItemIdentification
{
    EMPTY,
    IDENTIFIED,
    UNIDENTIFIED,
    SIZE,
}

public enum GenderType
{
    NONE,
    MAN,
    WOMAN,
}
