namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion of the arena, of a team or summoned, a player's or a bot's.</summary>
public sealed class Pet_ControlEvent_Arena : CompanionBehaviour
{
    /// <summary>It is a bot's.</summary>
    public bool IsAi;

    protected override CompanionMode ModeOfScene() => new ArenaCompanionMode();
}

/// <summary>In the arena a summon is an object of the room, and fights on its caller's side.</summary>
public class ArenaCompanionMode : CompanionMode
{
    public const string OpponentTag = "EnemyPet";

    const float SummonSkillShare = 2;

    public override List<SceneObject> Allies => Driver.petArenaEquipped;
    public override List<SceneObject>? IdleSummons => null;

    public override SceneObject? MakeSummon(string kind, CompanionBehaviour caller) =>
        caller.Owner.Tag == OpponentTag ? null
        : TemplateRegistry.Find(kind + CompanionTemplates.ArenaSuffix) is { } shared
            ? Multiplayer.Spawn(shared.Name, MasterRoot.Position)
        : base.MakeSummon(kind, caller);

    public override void Enrol(CompanionBehaviour summon, CompanionBehaviour caller)
    {
        if (summon is Pet_ControlEvent_Arena arena)
            arena.IsAi = caller is Pet_ControlEvent_Arena { IsAi: true };
        (summon.Owner.Tag, summon.PetSubtractHpToEnemy) = (caller.Owner.Tag, SummonSkillShare);
        summon
            .Owner.Add<PhotonView_Arena>()
            .Initializing(caller.Get<PhotonView_Arena>()?.Team ?? eTeam.none, ePlayerMod.Pet, eState.Alive);
        base.Enrol(summon, caller);
    }
}
