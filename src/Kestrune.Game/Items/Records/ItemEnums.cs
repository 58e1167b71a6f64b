namespace Kestrune.Game.Items.Records;

public enum ItemStatus
{
    EMPTY,
    UNEQUIPPED,
    EQUIPPED,
    SIZE,
}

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
