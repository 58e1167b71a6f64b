namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// A blow or bullet of the other side's companion on one of the player's own, decided on this client, which runs the
/// struck companion: one roll, whose number or miss and fallen bar every client is then shown. A companion's blow
/// on a companion deals the whole of attack less defence, as on a stage; only the avatars take a thousandth of it.
/// </summary>
public static class WarCompanionBlows
{
    public static void Judge(CompanionBehaviour victim, Collider blow)
    {
        if (blow.Tag != HitIntake.CompanionTag || CompanionIntake.OwnerOf(blow) is not { } striker)
            return;
        if (striker.GetInParents<PhotonNetworkPetController>().IfExists() is not { } side || !IsFoe(side))
            return;
        if (BattleScene.PartOf<Pet_Info>(striker) is not { } stats)
            return;
        if (!GuildWarsPlayerEvent.IsWithinSwordReach(striker.Position.Y, victim.Position.Y))
            return;
        var own = victim.thisPetInfo;
        var damage = GuildWarsPlayerEvent.Damage(
            stats.petAtkMin,
            stats.petAtkMax,
            Maths.RoundToInt(own.Defence),
            own.Dodge
        );
        if (damage > 0)
            victim.PetTakeDamage(striker, damage);
        else
        {
            victim.PetMissDamage();
            victim.Tell(nameof(PhotonNetworkPetController.InstantiateDamageText), 0);
        }
    }

    /// <summary>Another player's companion, of a side that has been heard and is not the local one.</summary>
    static bool IsFoe(PhotonNetworkPetController side) =>
        Multiplayer.IsConnected && !side.IsMine && side.LocalTeam != TestStaticData.eTeam.none && side.CheckTeam();
}
