namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// The damage that a struck fighter returns to its striker. The client that runs the striker applies it: this one at
/// once, when the striker is its own (as bots and their companions are on the master), else the one that hears the call.
/// Kept: a return told only to the other clients would never reach a striker that the struck one's own client runs,
/// the player in a match against bots and every bot among them (fault: a plainly wrong result).
/// </summary>
public static class ArenaReturns
{
    /// <param name="victim">The root of the one that was struck, whose view carries the call.</param>
    /// <param name="striker">The striker's body, or its companion's root.</param>
    public static void Send(SceneObject victim, ePlayerMod kind, int damage, SceneObject striker)
    {
        if (!BattleScene.IsRemote(striker))
        {
            ApplyHere(kind, damage, striker);
            return;
        }
        if (!Multiplayer.IsConnected || striker.GetInParents<NetworkView>() is not { } strikerView)
            return;
        var view = victim.Require<NetworkView>();
        switch (kind)
        {
            case ePlayerMod.Player:
                view.Call(nameof(ArenaCompanionLink.Player_RDamage), To.Others, damage, strikerView.Id);
                break;
            case ePlayerMod.AI:
                view.Call(nameof(ArenaCompanionLink.AI_RDamage), To.Others, damage, strikerView.Id);
                break;
            case ePlayerMod.Pet:
                view.Call(nameof(ArenaCompanionLink.Pet_RDamage), To.Others, damage, strikerView.Id);
                break;
        }
    }

    static void ApplyHere(ePlayerMod kind, int damage, SceneObject striker)
    {
        switch (kind)
        {
            case ePlayerMod.Player:
                BattleScene.RootOf(striker).GetInChildren<IArenaHero>()?.PlayerTakeDamage(damage, isHitFront: false);
                break;
            case ePlayerMod.AI:
                BattleScene.RootOf(striker).GetInChildren<IArenaBot>()?.AiTakeDamage(damage, isHitFront: false);
                break;
            case ePlayerMod.Pet when BattleScene.PartOf<CompanionBehaviour>(striker) is { } companion:
                companion.PetTakeDamage(companion.Owner, damage);
                break;
        }
    }
}
