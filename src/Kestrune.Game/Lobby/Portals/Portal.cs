namespace Kestrune.Game.Lobby.Portals;

/// <summary>The town's way out to the world map.</summary>
public sealed class Portal : Component
{
    protected override void OnCreated() => Owner.Add<PortalHandler>();
}

/// <summary>Gives the portal the behaviour that suits how far the player has come.</summary>
public sealed class PortalHandler : Component
{
    public Portal_Base? m_pPortal;

    protected override void OnFirstFrame() =>
        m_pPortal = GameManager.Instance.IsTutorial() ? Owner.Add<Portal_Tutorial>() : Owner.Add<Portal_Normal>();
}

public abstract class Portal_Base : Component, IContactHandler
{
    // Kept: only the own avatar's touch aims the trip at the world map, rather than any touch: another player walking
    // through would set this player's next load to the world map, over the way the player then takes (fault: a
    // plainly wrong result).
    public void OnContactEnter(Collider other)
    {
        if (other.Tag == TagNames.PLAYER_STRING && other.Owner.GetInParents<NetworkView>() is { IsMine: true } avatar)
            Enter(avatar);
    }

    protected abstract void Enter(NetworkView avatar);

    protected static void AimAtMap()
    {
        GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
        GameInformation.Character_Location = "World Map";
    }

    protected static void LeaveAlone()
    {
        AimAtMap();
        Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}

/// <summary>During the tutorial: straight to the map, armed or not.</summary>
public sealed class Portal_Tutorial : Portal_Base
{
    protected override void Enter(NetworkView avatar)
    {
        timerLoadingScreen_Tutorial.SetTutorialValue(GameInformation.EToScene.WORLDMAP);
        LeaveAlone();
    }
}
