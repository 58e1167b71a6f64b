namespace Kestrune.Game.Modes.Arena.Avatar;

/// <summary>What every fighter's avatar in the arena carries at its root, beside its view and its character.</summary>
public static class ArenaAvatar
{
    /// <summary>The arena's stream and calls, and the stage's and party's calls that the same objects answer.</summary>
    public static PhotonNetworkMovement_Arena Network(SceneObject root)
    {
        root.GetOrAdd<NetworkView>();
        root.GetOrAdd<TransformSync>();
        root.GetOrAdd<PhotonView_Arena>();
        BattleAvatars.AnswerStageCalls(root);
        return root.Add<PhotonNetworkMovement_Arena>();
    }
}
