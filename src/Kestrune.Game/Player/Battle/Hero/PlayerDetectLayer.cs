using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>Hangs a hero under the background segment whose band he enters. A companion only notes the segment.</summary>
public sealed class PlayerDetectLayer : Component, IContactHandler
{
    public string LayerName = "";

    public void OnContactEnter(Collider other)
    {
        // A copy hangs where its stream says.
        if (other.Tag != TagNames.DETECT_LAYER_STRING || BattleScene.IsRemote(Owner))
            return;
        if (BattleScene.IsDailyDungeon)
            other.SetActive(false);
        // A band that a charge carries the hero into is passed by; he stays under the segment he was under.
        else if (BattleScene.HasDriver && BattleScene.Controls.IsChargeUse)
            return;
        else if (other.Name is not ("LeftSide" or "RightSide") && other.Owner.Parent.IfExists() is { } segment)
            Enter(segment);
    }

    void Enter(SceneObject segment)
    {
        var isShared = Multiplayer.IsConnected;
        if (isShared)
            LayerName = segment.Name;
        if (Get<PhotonControl>() is not { } hero)
        {
            if (isShared)
                BattleScene.PartOf<IHeroCompanion>(Owner)?.LayerName = LayerName;
            return;
        }
        FollowLayerManager.Run(BattleScene.RootOf(Owner), FollowLayerManager.Segments.IndexOf(segment), LayerName);
        if (isShared)
            hero.LayerName = LayerName;
    }
}
