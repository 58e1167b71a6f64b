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
    // Another player's copy walking in is passed over here: the map's portal would only aim the trip for it, which it
    // keeps from doing (see Portal_Normal), and the tutorial's passes it over too.
    public void OnContactEnter(Collider other)
    {
        if (other.Tag != TagNames.PLAYER_STRING)
            Enter(hero: null);
        else if (other.Owner.GetInParents<NetworkView>() is { IsMine: true } avatar)
            Enter(avatar);
    }

    /// <param name="hero">The player's own avatar, or none when something else touched the portal.</param>
    protected abstract void Enter(NetworkView? hero);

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

/// <summary>During the tutorial: straight to the map at any touch but another player's, armed or not.</summary>
public sealed class Portal_Tutorial : Portal_Base
{
    protected override void Enter(NetworkView? hero)
    {
        timerLoadingScreen_Tutorial.SetTutorialValue(GameInformation.EToScene.WORLDMAP);
        LeaveAlone();
    }
}
