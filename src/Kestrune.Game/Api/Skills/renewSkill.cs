using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Game.Api.Skills;

public sealed class renewSkill : Skill_Instance
{
    const int skillResetGem = SkillRow.ResetPrice;

    static SkillsScreen? Window => Screens.Find<SkillsScreen>(SkillsScreen.Panel);

    public override Request Load_Init_Player_Skills_Info(Action<int>? action = null) =>
        Request
            .To(CombatSkills)
            .MissingAsEmpty()
            .OnSuccess(reply =>
            {
                foreach (var (position, (id, key)) in SkillIds.ServerKeys.Index())
                {
                    SetSkill(reply, Known(id), key);
                    action?.Invoke(position);
                }
                Store.IsFirstLoadSkillsInventory = true;
            });

    public override IEnumerator Skill_Data(int skill_Type, int skill_ID, int skill_Level)
    {
        yield return Request
            .To(SkillValues)
            .With((Field.Id, skill_ID), (Field.Level, skill_Level), (Field.Type, skill_Type))
            .OnSuccess(reply => SkillValueReader.Read(Known(skill_ID), skill_Type, skill_Level, reply[Reply.Levels]));
        if (Window is { } window)
            yield return window.InitializedRightWindowData();
    }

    public override Request UnEquip_Skill()
    {
        var save = Request.To(SaveEquippedSkills);
        foreach (var (name, slot) in SkillKeyData)
            save.With(name.Replace(" ", ""), $"{slot.SkillItemData.skillStatus}");
        foreach (var (position, slot) in Store.EquippedSkillsSlotList.Index())
            save.With(Field.EquippedName + (position + 1), slot.SkillItemData.skillName)
                .With(Field.EquippedLevel + (position + 1), slot.SkillItemData.skillLevel);
        return save;
    }

    public override IEnumerator YesLevelUpSkill(
        string skillName,
        int skillCurrentLevel,
        string skillStatus,
        int skillPoints
    )
    {
        if (Window.IfExists()?.Selected is not { } skill)
            yield break;
        yield return LevelUp(RaiseCombatSkill, skill)
            .With(LevelUpFields(skillName, skillCurrentLevel, skillStatus, skillPoints - skill.skillRequiredSP))
            .OnSuccess(() =>
            {
                Raise(skill);
                if (BonusLoad(skill) is { } load)
                    ServerFunction.StartCoroutine(load);
                Screens.Back(SkillNoticeScreen.Panel);
            });
        yield return Skill_Data(skill);
        Window.IfExists()?.RefreshLeftWindow();
        SkillLesson.OnLearned();
    }

    public override IEnumerator YesProductionLevelUpSkill(
        string skillName,
        int skillCurrentLevel,
        string skillStatus,
        int skillPoints
    )
    {
        if (Window.IfExists()?.Selected is not { } skill)
            yield break;
        var levelUp = LevelUp(RaiseProductionSkill, skill)
            .With(LevelUpFields(skillName, skillCurrentLevel, skillStatus, skillPoints - skill.skillRequiredSP));
        yield return levelUp;
        if (!levelUp.Succeeded)
            yield break;
        // The level is counted once the reply has come; only a production skill is made one to equip and has values
        // of its own to load again, and the question stays up until they are shown.
        var isProduction = skill.skillID >= SkillIds.FirstProduction;
        Raise(skill, isProduction);
        if (isProduction)
        {
            yield return Skill_Data(skill);
            Window.IfExists()?.RefreshLeftWindow();
        }
        Screens.Back(SkillNoticeScreen.Panel);
    }

    public override IEnumerator ResetSkills(int skillPoints, float strengthPercent, int weaponMin, int weaponMax)
    {
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        var reset = Request
            .To(Script.Skills.ResetSkills)
            .With(
                (Field.Points, skillPoints),
                (Field.StrengthPercent, (int)strengthPercent),
                (Field.Strength, GameInformation.Strength),
                (Field.WeaponAttackMin, weaponMin),
                (Field.WeaponAttackMax, weaponMax),
                (Field.PlayerLevel, GameInformation.PlayerLevel)
            )
            .Blocking()
            // Kept: the reset takes hold as its reply comes, not after the production skills' load. The load runs on
            // the question, and a question closed meanwhile would stop it: the skills, points and gems would stay as
            // they were before a reset that the server has made (fault: a plainly wrong result).
            .OnSuccess(reply => ApplyReset(reply[Reply.PointsLeft].Int))
            .OnCode(eError.GemLack, _ => RefuseReset(ServerFunction.Error.DiamondErrorPopup))
            .OnCode(eError.LoginFailure, _ => RefuseReset(ServerFunction.Error.SkillResetFail))
            .OnCode(eError.DBQueryError, _ => RefuseReset(ServerFunction.Error.SkillResetFail))
            .OnRefusal(_ => RefuseReset(() => { }));
        yield return reset;
        if (!reset.Succeeded)
            yield break;
        yield return ProductionSkillData();
        if (Window is { } window)
            window.StartTask(window.InitializeSkillsScreen());
    }

    public override Request ProductionSkill() =>
        Request
            .To(ProductionSkills)
            .OnSuccess(reply =>
            {
                foreach (var (member, key) in SkillRow.ProductionKeys)
                    Store.SetProductionSkill(reply[member][key + Reply.IdSuffix].Int, reply[member][key].Int);
            });

    public override Request Levelup_physical_training(int level) =>
        PassiveSkillLevelUp(SkillIds.PhysicalTraining, level);

    public override Request Levelup_hp_recovery(int level) => PassiveSkillLevelUp(SkillIds.HpRecovery, level);

    public override Request Levelup_vitality_boost(int level) => PassiveSkillLevelUp(SkillIds.VitalityBoost, level);

    public override Request Levelup_impenetrable_defense(int level) =>
        PassiveSkillLevelUp(SkillIds.ImpenetrableDefense, level);

    public Request PassiveSkillLevelUp(int Skill_ID, int Skill_Level) =>
        Request
            .To(PassiveBonus)
            .With((Field.SkillId, Skill_ID), (Field.SkillLevel, Skill_Level))
            .OnSuccess(reply => PassiveBonuses.Replace(Known(Skill_ID), reply[Reply.PassiveEffect].Float));

    Request? BonusLoad(SkillsItem skill) =>
        skill.skillID switch
        {
            SkillIds.PhysicalTraining => Levelup_physical_training(skill.skillLevel),
            SkillIds.HpRecovery => Levelup_hp_recovery(skill.skillLevel),
            SkillIds.VitalityBoost => Levelup_vitality_boost(skill.skillLevel),
            SkillIds.ImpenetrableDefense => Levelup_impenetrable_defense(skill.skillLevel),
            _ => null,
        };

    static SkillsItem Known(int id) => Store.Find(id) ?? throw new ReplyException($"There is no skill {id}.");

    static (string, object?)[] LevelUpFields(string name, int level, string status, int pointsLeft) =>
        [(Field.SkillName, name), (Field.NextLevel, level + 1), (Field.Status, status), (Field.PointsLeft, pointsLeft)];

    static Request LevelUp(Script script, SkillsItem skill) =>
        Request
            .To(script)
            .Blocking()
            .OnRefusal(_ =>
            {
                Screens.Back(SkillNoticeScreen.Panel);
                Dialogs.Message(SkillNames.GetCondition(skill.skillID));
            });

    /// <summary>The skill goes up a level at its price; a first level makes it one to equip.</summary>
    static void Raise(SkillsItem skill, bool marksFirstLevel = true)
    {
        Store.PlayerAvailableSP -= skill.skillRequiredSP;
        if (++skill.skillLevel == 1 && marksFirstLevel)
            skill.skillStatus = SkillStatus.UNEQUIPPED;
        Window.IfExists()?.SkillInfo.HideActions();
    }

    static void ApplyReset(int points)
    {
        Store.ClearEquipped();
        foreach (var slot in Store.AllSkillsSlotList)
            slot.SkillItemData.skillLevel = 0;
        Store.PlayerAvailableSP = points;
        PassiveBonuses.RemoveAll();
        // Kept: the gems go down wherever the window stands, not only under the town's HUD. The stage's drop screen
        // opens it too, and the purse would go on showing the gems that the server took (fault: a plainly wrong result).
        GameInformation.PlayerGem -= skillResetGem;
        CurrencyDisplays.Refresh();
        Store.IsFirstLoadSkillsInventory = false;
    }

    /// <summary>A refusal is reported with the reset's own error, after its message where it has one; the server's
    /// text for the code is never shown.</summary>
    static void RefuseReset(Action tell)
    {
        tell();
        throw new ReplyException("ServerFunction :: Skill :: ResetSkills Error :: 8074 Line");
    }
}
