namespace Kestrune.Game.Progress.Settings;

/// <summary>An option of the settings' account page, as its template names it.</summary>
public sealed class AccountToggle
{
    public string KeyName = "";

    [Bound]
    public Toggle toggle;

    public bool this[string name] => KeyName == name;
}

/// <summary>What an account option's toggle does, by the last digit of its name.</summary>
public enum eToggleEvent
{
    eNone,
    eCharacter_Shadow,
    ePushMessage,
    e_3,
    e_4,
    e_5,
    e_6,
    e_7,
    e_8,
}
