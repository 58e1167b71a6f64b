namespace Kestrune.Game.Api.Roster;

/// <summary>The character selection's requests: the account's two slots, naming, styling and deleting a character.</summary>
public abstract class Roster_Instance
{
    /// <summary>Loads both slots of the account.</summary>
    public abstract IEnumerator LoadCharactersData(Action? onLoaded);

    /// <summary>What the character in the slot wears.</summary>
    public abstract IEnumerator Char_Equipment(int slot);

    /// <summary>Empties the slot; the reply brings a newcomer's figures, which the slot takes.</summary>
    public abstract IEnumerator Delete_Player_Character(CharacterSlot slot);

    /// <summary>Makes the chosen slot's character under that name.</summary>
    /// <param name="onOurs">Called once the name is the character's.</param>
    public abstract IEnumerator UserName(string name, Action onOurs);

    /// <summary>Stores the new character's hair and face; a save that the server takes calls <paramref name="onSaved"/>.</summary>
    public abstract IEnumerator SaveCustomizingData(CharacterSlot slot, Action onSaved);

    /// <summary>Reports how many players the channel about to be joined holds.</summary>
    public abstract IEnumerator ReportChannel((string, object?) number, (string, object?) players);
}
