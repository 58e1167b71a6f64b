using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>What the client itself notes of a cleared stage. Levels, experience and gold come from the server.</summary>
public static class StageRecord
{
    public static ClearRating Rate(int stage) => ClearRating.Of(CurHp, MaxHp, IsWithinTime(stage));

    public static int Stars(int stage) => ClearRating.StarsOf(CurHp, MaxHp, IsWithinTime(stage));

    static bool IsWithinTime(int stage) => ClearTime[stage] <= TargetTime[stage];

    /// <summary>Opens the stage after the current one.</summary>
    public static void CheckExp()
    {
        const int Last = Progression.StageCount - 1;
        if (StageAvailable == ChangeStageAvail)
            (ChangeStageAvail, TempStageNumber) = (ChangeStageAvail + 1, TempStageNumber + 1);
        else if (StageAvailable == TempStageNumber)
            TempStageNumber++;
        (ChangeStageAvail, TempStageNumber) = (Math.Min(ChangeStageAvail, Last), Math.Min(TempStageNumber, Last));
        SettingsStore.Set("currentStage", StageAvailable);
    }

    /// <summary>Gives an action that puts the record back as it is now, for a clear that the server does not count.</summary>
    public static Action Bookmark()
    {
        var before = (ChangeStageAvail, TempStageNumber, StageStarCtr.ToArray(), StageStarAcount);
        return () => (ChangeStageAvail, TempStageNumber, StageStarCtr, StageStarAcount) = before;
    }

    /// <summary>
    /// The record keeps the best result. Every rated clear adds its stars to the total, also one that the record
    /// already held; a rating below the record adds none.
    /// </summary>
    public static void AddStars(int stage, int stars)
    {
        var before = StageStarCtr[stage];
        if (stars > 0 && ClearRating.StarsIn(before) <= stars)
            (StageStarCtr[stage], StageStarAcount) = (ClearRating.Records[stars], StageStarAcount + stars);
        else if (before == "")
            StageStarCtr[stage] = ClearRating.Records[0];
    }

    /// <summary>Also counts a run that was played by hand.</summary>
    public static ClearReport Report(int stage, ClearRank rank, GeneratorParent driver)
    {
        var team = PetPVEEquipmentDataHandler
            .Instance.PetEquipSlotList.Where(slot =>
                slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED
            )
            .Select(slot => slot.PetItemData)
            .Where(pet => pet.petEquipStatusPVE == PetItem.PetEquipStatusPVE.EQUIPPED)
            .ToList();
        if (!driver.didUseAuto)
            AchievementNotification.achievementNotification.countNotUseAutoPlay++;
        return new ClearReport(
            curStage: stage + 1,
            soloPlay: Flag(team.Count > 0),
            Pet3StarCount: team.Count(pet => pet.petGrade >= PetGrade.THREESTAR),
            doesAttack: Flag(!driver.doesAttack && rank == ClearRank.A),
            doesUsedSkill: Flag(!driver.doesUseSkill && rank >= ClearRank.A),
            stageRank: Flag(rank == ClearRank.SS),
            runTime: ClearTime[stage]
        );
    }

    static int Flag(bool isSet) => isSet ? 1 : 0;
}
