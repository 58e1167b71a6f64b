namespace Kestrune.Game.Companions.Battle;

/// <summary>What a shared companion has only in the arena: a side, and calls about the blows that it dodges or returns.</summary>
public sealed class ArenaCompanionLink : NetworkComponent
{
    /// <summary>The tail of the companion's stream.</summary>
    public void SyncSide(RoomStream stream)
    {
        var arenaView = Get<PhotonView_Arena>();
        var team = (eTeam)stream.Sync((int)(arenaView.IfExists()?.Team ?? eTeam.none));
        var state = (eState)stream.Sync((int)(arenaView.IfExists()?.State ?? eState.None));
        var playMode = (ePlayerMod)stream.Sync((int)(arenaView.IfExists()?.PlayMode ?? ePlayerMod.None));
        arenaView.IfExists()?.Initializing(team, playMode, state);
    }

    /// <summary>Makes another player's companion one of this player's enemies, unless it is marked as one already.</summary>
    public void BecomeOpponent()
    {
        if (Owner.Tag == ArenaStaticData.EnemyTag)
            return;
        Owner.Tag = ArenaCompanionMode.OpponentTag;
        Owner.LocalScale *= ArenaStaticData.SizeMultiple;
        GeneratorParent.Current.IfExists()?.AllEnemyPool.Add(Owner);
        Owner.Add<TempPetCompleteAnimation>();
        Owner.Add<PetCollider_Arena>();
        Owner.GetOrAdd<PhotonView_Arena>();
    }

    [RemoteCall<FromOwner>]
    public void InstantiateHitEffects2(Vector3 position, bool flipX, bool isForEnemy, int Id) =>
        MemoryPool_HitEffects.Instance.NewItem(Owner, position, flipX);

    /// <summary>
    /// A blow returned to a companion, which its owner's client takes and tells the others of. Kept: a copy on any other
    /// screen takes none of it. In a team match the return reaches every other player, and each copy would lose the HP
    /// once more on its own, show the number twice and fall there while its owner's companion fights on (fault: a
    /// plainly wrong result).
    /// </summary>
    [RemoteCall<FromOwner>]
    public void Pet_RDamage(int returnDamage, int Id)
    {
        if (CompanionOf(Id) is { isMyCompanion: true } attacker)
            attacker.PetTakeDamage(attacker.Owner, returnDamage);
    }

    [RemoteCall<FromOwner>]
    public void Player_RDamage(int returnDamage, int Id) =>
        FighterOf<IArenaHero>(Id)?.PlayerTakeDamage(returnDamage, isHitFront: false);

    [RemoteCall<FromOwner>]
    public void AI_RDamage(int returnDamage, int Id) =>
        FighterOf<IArenaBot>(Id)?.AiTakeDamage(returnDamage, isHitFront: false);

    [RemoteCall<FromOwner>]
    public void PetMissDamage(int Id) => CompanionOf(Id)?.PetMissDamage();

    [RemoteCall<FromOwner>]
    public void PlayerDodgeDamage(int Id) => FighterOf<IArenaHero>(Id)?.PlayerDodgeDamage();

    [RemoteCall<FromOwner>]
    public void AIDodgeDamage(int Id) => FighterOf<IArenaBot>(Id)?.AIDodgeDamage();

    static Pet_ControlEvent_Arena? CompanionOf(int id) => NetworkView.Find(id)?.Get<Pet_ControlEvent_Arena>();

    static T? FighterOf<T>(int id)
        where T : class => NetworkView.Find(id)?.Owner is { Children.Count: > 0 } root ? root[0].Get<T>() : null;
}
