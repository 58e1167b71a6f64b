namespace Kestrune.Game.Api.Character;

/// <summary>
/// The requests that the facade posts itself: a character's loads, the stamina, the tutorial's claims and the trade
/// cancel. The facade's public operations of the same names run them.
/// </summary>
public abstract class Character_Instance
{
    /// <summary>The trade cancel succeeds from the caller's view whatever the server answers.</summary>
    public abstract IEnumerator Cancel_Trade(int account, int character);

    /// <param name="type">1 for one completed regeneration period, or the seconds that have passed.</param>
    public abstract IEnumerator StartSavePlayerStamina(int type);

    public abstract IEnumerator ClaimTutorialReward(int step);

    /// <param name="action">Gets the result code as text, after a success.</param>
    public abstract IEnumerator ClearAllTutorial(Action<string>? action);

    /// <param name="onFailed">Called instead of the action when the server keeps refusing; with none, asked again without end.</param>
    public abstract IEnumerator Character_Basic_Info(
        Action<JsonView> action,
        int account,
        int character,
        Action? onFailed
    );

    /// <summary>The positions of the equipped battle skills in a basic-info reply's skill section.</summary>
    public abstract JsonView BattleSkillPositions(JsonView positions);

    /// <param name="action">When given, it gets the reply text and nothing is stored.</param>
    public abstract IEnumerator EquipmentItemRest(
        Action<string>? action,
        int account,
        int character,
        bool isMyCharacter
    );

    /// <summary>Loads a companion team on the global host; the legacy kind loads none.</summary>
    public abstract IEnumerator ServerLoadCompanionEquipmentData(
        string otherAccount,
        string otherCharacter,
        bool isOther,
        bool opensInspection
    );

    /// <summary>Fills the team's slots from one load of a team.</summary>
    /// <param name="onDone">Told whether the team was loaded, and whether the inspection may open.</param>
    public abstract IEnumerator LoadTeam(string account, string character, Action<bool, bool> onDone);
}
