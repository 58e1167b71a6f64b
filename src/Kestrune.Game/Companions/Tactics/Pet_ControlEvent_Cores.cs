namespace Kestrune.Game.Companions.Tactics;

/// <summary>Opens the update only while the stage runs, the player lives, the companion is not dying, a monster is left and the companion is this client's to move.</summary>
public sealed class Pet_ControlEvent_Check : Pet_ControlEvent_Base
{
    public override void Run()
    {
        var live = Live;
        var mayAct =
            GeneratorParent.forestGenerator.IfExists() is { IsPause: false }
            && GameInformation.CurHp > 0
            && live.petBehaviourEvent != CompanionBehaviour.PetBehaviourEvent.Dying
            && GameInformation.MonsterNeedToKill >= 1
            && live.isMyCompanion;
        m_pHandler.IfExists()?.m_bRun = mayAct;
    }
}

/// <summary>Freezes the companion while another companion's skill cut-scene is on show, and thaws it after.</summary>
public sealed class Pet_ControlEvent_CutScene : Pet_ControlEvent_Base
{
    /// <summary>Its own cut scene is drawn above the field's figures.</summary>
    const int ShownOrder = 3;

    public override void Run()
    {
        if (GeneratorParent.forestGenerator.IfExists() is not { } stage)
            return;
        var (live, shown) = (Live, stage.petCutSceneCanvas.Children);
        if (shown is [var first, ..])
        {
            var isOwn = first.Name == live.OriginalName;
            live.pet.TimeScale = isOwn ? 1 : 0;
            if (!isOwn)
                return;
        }
        else if (live.pet.TimeScale == 0)
            live.pet.TimeScale = 1;
        if (
            live.CutScene.cutSceneAnimation.IfExists() is { ActiveInWorld: true } scene
            && scene.GetInChildren<Rig>() is { } rig
            && rig.SortingOrder != ShownOrder
        )
            rig.SortingOrder = ShownOrder;
    }
}

/// <summary>Hands the companions' buff areas met and left to the live behaviour's buffs, which apply them once an arming.</summary>
public sealed class Pet_ControlEvent_Trigger : Pet_ControlEvent_Base
{
    public const string BuffArea = "DamagePet";

    public override void TriggerEnter(Collider other)
    {
        if (other.Tag == BuffArea)
            Live.Buffs.BuffCheck(other);
    }

    public override void TriggerExit(Collider other)
    {
        if (other.Tag == BuffArea)
            Live.Buffs.BuffCheckEND(other);
    }
}

/// <summary>
/// The signs over the companion, by the live companions' own marks: the exhaust mark for a shooter in front, and the
/// question mark when it finds nothing to fight beside a standing, fighting player.
/// </summary>
public sealed class Pet_ControlEvent_QuestionMark : Pet_ControlEvent_Base
{
    /// <summary>Its sweat is the companion's own, set here or before and never cleared, and shown again at set-up.</summary>
    public override void Init(CompanionBehaviour live, Pet_ControlEventHandler handler)
    {
        base.Init(live, handler);
        var marks = live.Marks;
        marks.SetQuestionAndExhaustMark(live.Require<PhotonNetworkPetController>().stunEffect);
        marks.isExhaust |= live.IsShooter && live.IsInFront;
        if (marks.isExhaust)
            marks.ShowExhaustMark();
    }

    public override void Run()
    {
        var live = Live;
        var master = live.playerControlParent.IfExists();
        live.Marks.Watch(isMasterFightingStill: master is { isBattling: true, isStanding: true });
        live.Marks.Wonder(isMasterFighting: master is { isBattling: true }, hasTarget: live.targetEnemy.Exists());
    }
}
