namespace Kestrune.Game.Companions.Battle;

/// <summary>Beside a companion's behaviour, on those that fight in the arena.</summary>
public sealed class Pet_ControlEvent_Arena : Component
{
    /// <summary>It is a bot's.</summary>
    public bool IsAi;
}

/// <summary>In the arena a summon is an object of the room, and fights on its caller's side.</summary>
public class ArenaCompanionMode : CompanionMode
{
    public const string OpponentTag = "EnemyPet";

    const float SummonSkillShare = 2;

    public override List<SceneObject> Allies => Driver.petArenaEquipped;
    public override List<SceneObject>? IdleSummons => null;

    public override SceneObject? MakeSummon(string kind, Pet_ControlEvent caller) =>
        caller.Owner.Tag == OpponentTag ? null
        : TemplateRegistry.Find(kind + CompanionTemplates.ArenaSuffix) is { } shared
            ? Multiplayer.Spawn(shared.Name, MasterRoot.Position)
        : base.MakeSummon(kind, caller);

    public override void Enrol(Pet_ControlEvent summon, Pet_ControlEvent caller)
    {
        summon.Get<Pet_ControlEvent_Arena>()?.IsAi = caller.Get<Pet_ControlEvent_Arena>() is { IsAi: true };
        (summon.Owner.Tag, summon.PetSubtractHpToEnemy) = (caller.Owner.Tag, SummonSkillShare);
        summon
            .Owner.Add<PhotonView_Arena>()
            .Initializing(caller.Get<PhotonView_Arena>()?.Team ?? eTeam.none, ePlayerMod.Pet, eState.Alive);
        base.Enrol(summon, caller);
    }
}
