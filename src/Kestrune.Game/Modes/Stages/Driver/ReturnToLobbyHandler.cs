namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>Prepares the way from the drop screen to town, which the tutorial wants a little differently.</summary>
public sealed class ReturnToLobbyHandler
{
    public enum EReturnType
    {
        TUTORIAL,
        NORMAL,
        END,
    }

    ReturnToLobby_Base[] m_arrReturnToLobby = [];

    public static EReturnType GetReturnType() =>
        GameManager.Instance.IsTutorial() ? EReturnType.TUTORIAL : EReturnType.NORMAL;

    public ReturnToLobbyHandler Init(DropSystemScreen screen)
    {
        m_arrReturnToLobby = [new ReturnToLobby_Tutorial(), new ReturnToLobby_Normal()];
        return this;
    }

    public void Run() => m_arrReturnToLobby[(int)GetReturnType()].Run();
}

public abstract class ReturnToLobby_Base
{
    /// <summary>Aims the loading scene at the town.</summary>
    public static void AimAtTown()
    {
        GameInformation.ToLobby = true;
        ResetChat();
    }

    /// <summary>The chat comes back enlarged; the channel that the player chose stays his.</summary>
    public static void ResetChat() => ChatUI.isToLarge = true;

    public virtual void Run() => AimAtTown();
}

public sealed class ReturnToLobby_Normal : ReturnToLobby_Base;

public sealed class ReturnToLobby_Tutorial : ReturnToLobby_Base
{
    public override void Run()
    {
        base.Run();
        // The tutorial's hand had lifted the button out of the shade.
        World.Find("Lobby")?.Get<Canvas>()?.Destroy();
        timerLoadingScreen_Tutorial.SetTutorialValue(GameInformation.EToScene.LOBBY);
    }
}
