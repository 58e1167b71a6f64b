namespace Kestrune.Game.Api.Login;

/// <summary>The small requests that a login's loading makes once the account is signed in.</summary>
public abstract class LoginSteps_Instance
{
    /// <summary>Whether the chosen character's data exists, and which guild it belongs to.</summary>
    /// <param name="reportsIntro">Tells the server whether the opening story has been seen.</param>
    public abstract IEnumerator CharacterStatus(CharacterStatus status, bool reportsIntro);

    /// <summary>The character status that the way to the opening story asks; the legacy kind asks none.</summary>
    public abstract IEnumerator StatusBeforeIntro(CharacterStatus status);

    /// <summary>Has the missing rows of a new character made.</summary>
    public abstract IEnumerator AddCharacter(Action onAdded);

    /// <summary>Whether the character has been to today's attendance.</summary>
    public abstract IEnumerator ProcessAttendanceComp(ILoginHost host);

    /// <summary>Tells the server that the character is in the game.</summary>
    public abstract IEnumerator TimeIn_Online(ILoginHost host);

    /// <param name="onFailed">Called when the server refused; the legacy kind never calls it.</param>
    public abstract IEnumerator TutorialProgress(ILoginHost host, Action onFailed);
}
