using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Bots;

// Every copy of a bot starts alike: it takes its record, finds its sides, dresses, stands at its end of the floor and
// shows its bar; five seconds later it may be struck, and on the master it begins to fight.
public sealed partial class AIControlEvent_Arena
{
    const float RecordPoll = 0.8f;
    const float TargetPoll = 0.5f;
    const float StartPause = 5;
    const float ArenaHpTimes = 10;
    const float TextHeight = 5.82f;
    const float BarHeight = 4.6f;

    /// <summary>The heights of the three seats of a side, by the bot's place in it.</summary>
    static readonly float[] SeatHeights = [-6.5f, -3.5f, -9.5f];
    const float LoneHeight = -6.5f;

    ArenaGenerator? Field => ArenaGenerator.Instance.IfExists();

    /// <summary>Started by the field once it has given the bot its record.</summary>
    public IEnumerator InsteadStart()
    {
        while (aiPlayerData is null)
            yield return Wait.Seconds(RecordPoll);
        var record = aiPlayerData;
        aiArenaData = DeepCopy.Of(record.aiArenaData);
        AIStatInfo = record.AIStatInfo;
        InitSkills();
        SkillEffectAnimPool = [];
        StartTask(Initialize());
        AddAIInfo();
        if (is1cVS1c)
            SummonCompanions();
    }

    void SummonCompanions()
    {
        if (Field is not { } field || ArenaHandler.aiPlayerData is not { } bot)
            return;
        foreach (var (index, slot) in bot.AIStatInfo.PetEquipSlotList.Index())
            if (slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
                field.PetSummon(slot.PetItemData, index, ArenaHandler.isUser, AiRoot);
        if (!field.AllEnemyPool.Contains(AiRoot))
            field.AllEnemyPool.Add(AiRoot);
    }

    /// <summary>Its usable skills, once each, in the order of its places.</summary>
    void InitSkills()
    {
        (skillCoolTime, skillSlots) = ([], []);
        foreach (var slot in AIStatInfo.EquippedSkillsSlotList)
        {
            var skill = slot.SkillItemData;
            if (skill.skillName == "" || skillCoolTime.ContainsKey(skill.skillName))
                continue;
            skillCoolTime[skill.skillName] = skill.currentSkillCooldown;
            skillSlots[skill.skillName] = slot;
        }
    }

    /// <summary>In three against three, the bot's object carries its character's name and is counted on its side.</summary>
    void AddAIInfo()
    {
        if (m_eMatchKind is not (eMatchKind.is3vs3_Ai or eMatchKind.is3vs3_Solo) || Field is not { } field)
            return;
        var isAlly = PhotonView_Arena.Get(AiRoot) is { } tag && tag.Team == m_eTeam;
        var names = isAlly ? arenaAliasTeamName : arenaEnemyTeamName;
        var name = names[aiPlayerData!.aiDataIndex];
        AiRoot.Name = $"{AiRoot.Name}_{name}";
        (isAlly ? field.aliasNames : field.enemyNames).Add(name);
        (isAlly ? field.aliasLiveDict : field.enemyLiveDict)[name] = true;
        (isAlly ? field.aliasObj : field.enemyObj).Add(AiRoot);
    }

    IEnumerator Initialize()
    {
        arenaView = PhotonView_Arena.Get(AiRoot);
        InitTeamList();
        yield return WaitForPlayer();

        foreach (var part in Owner.Components)
            if (part is CapsuleCollider)
                part.Enabled = IsOwnCopy;
        InitBaseInfo();
        InitAnim();
        InitPosition();
        skillsNames.Clear();
        foreach (var name in skillCoolTime.Keys)
        {
            skillsNames.Add(name);
            Log.Info($"A bot's skill: {name}");
        }
        HPBarInit();
        AiSkel.Hidden = false;
        yield return Wait.Seconds(StartPause);

        loadDone = true;
        if (IsOwnCopy)
            StartTask(NowStatus());
    }

    /// <summary>Until there is somebody to fight; in three against three, once the field's own fighters are ready.</summary>
    IEnumerator WaitForPlayer()
    {
        while (!Target.Exists())
        {
            if (Field is { } field && (!is3VS3 || field.playerReadyDone))
                InitTeamList();
            yield return Wait.Seconds(TargetPoll);
        }
    }

    /// <summary>A bot lasts as long as the arena's fighters do: its HP and armour, ten times over.</summary>
    void InitBaseInfo() => AIStatInfo.CurHp = AIStatInfo.MaxHp = (AIStatInfo.MaxHp + AIStatInfo.Defense) * ArenaHpTimes;

    void InitAnim()
    {
        aiPlayerData!.InitAtlas();
        var gender = AIStatInfo.CharacterPlayer;
        if (HeroLook.SkeletonOf(gender == 0 ? 0 : 1) is { } skeleton)
            AiSkel.Data = skeleton;
        ChangeArmor(gender);
        AiSkel.FlipX = arenaView.IfExists()?.Team == eTeam.Blue;
        AiSkel.Loop = true;
        AiSkel.Play(BATTLE_IDLE_STRING, loop: true);
        AiSkel.StateTimeScale = animTimeScale;
    }

    /// <summary>A gender outside the two keeps the skeleton's own parts.</summary>
    void ChangeArmor(int gender)
    {
        if (gender is 0 or 1)
            aiPlayerData!.Look.Dress(AiSkel);
    }

    void InitPosition()
    {
        var place = aiPlayerData!.aiDataIndex;
        var (x, y) = is3VS3
            ? (
                arenaView.IfExists()?.Team == eTeam.Blue ? ArenaSpawn1_x : ArenaSpawn2_x,
                SeatHeights[Math.Min(place, SeatHeights.Length - 1)]
            )
            : (ArenaSpawn2_x, LoneHeight);
        // Kept: the bot starts at the depth its height gives, as the fighters stand. At a depth of 0 its body and sword
        // would lie some seven units from theirs, and a bot that fights from where it stands would neither land a blow
        // nor take one (fault: a plainly wrong result).
        AiRoot.Position = new Vector3(x, y, ArenaBounds.DepthOf(y));
    }

    void HPBarInit()
    {
        playerTextPosition.LocalPosition = Vector3.UnitY * TextHeight;
        HpBar.LocalPosition = Vector3.UnitY * BarHeight;
        HpSliderChange(1);
        HpBar.SetActive(true);
    }
}
