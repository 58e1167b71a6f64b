/*
 * Puts companions on the hero's stage for battle tests and steers them. A record is built from the
 * server's own reply, stored in the equipment slot as equipped, and handed to a companion that is
 * summoned or, for the arena, instantiated from its template. Both ways then raise the skill
 * cooldown to 1000 and run two frames, so a test must call UseSkill after enlisting if it wants
 * the skill.
 */
using Kestrune.Server.Domain;
using Kestrune.Server.Replies;

namespace Kestrune.Game.Tests.Companions.Battle;

/// <summary>A stage in which companions can be enlisted, with the records that the server gives them.</summary>
public abstract class CompanionTest : HeroTest
{
    protected static float HeroX => Hero.Position.X;

    /// <summary>
    /// The owned companion goes through the server's reply as JSON text and back through the game's
    /// reader, so the record holds what a real team load would give.
    /// </summary>
    internal static PetItem RecordOf(string name, int slot = 0)
    {
        var (row, record) = ((CompanionRow)GameTables.Item(name), new PetItem());
        var owned = new OwnedCompanion { ItemId = row.Id, Grade = row.Grade };
        CompanionReader.Read(
            record,
            JsonView.Parse(CompanionReplies.InTeamLoad(owned, slot).ToString()!),
            CompanionKeys.Team
        );
        // Set after the read, which could otherwise overwrite it; every record then has the same
        // maximum whatever its name.
        record.petMaxHP = 1000;
        return record;
    }

    /// <summary>
    /// A record whose skill gives its fighter this one thing, "Hp", "HpRegen", "Mp" or "MpRegen", wanted at half the
    /// most or less.
    /// </summary>
    internal static PetItem Giving(string gift, float amount)
    {
        var record = new PetItem();
        switch (gift)
        {
            case "Hp":
                (record.PetAdditionalHpToPlayer, record.PetHpRequiredToPlayer) = (amount, 0.5f);
                break;
            case "HpRegen":
                (record.PetAdditionalHpRegenToPlayer, record.PetHpRegenRequiredToPlayer) = (amount, 0.5f);
                break;
            case "Mp":
                (record.PetAdditionalMpToPlayer, record.PetMpRequiredToPlayer) = (amount, 0.5f);
                break;
            default:
                // A misspelt gift fails here instead of quietly passing as MpRegen.
                Assert.Equal("MpRegen", gift);
                (record.PetAdditionalMpRegenToPlayer, record.PetMpRegenRequiredToPlayer) = (amount, 0.5f);
                break;
        }
        return record;
    }

    /// <summary>Its skill is held back until <see cref="UseSkill"/>.</summary>
    protected static CompanionBehaviour Enlist(string name, int slot = 0, Action<PetItem>? change = null)
    {
        var (place, record) = (PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[slot], RecordOf(name, slot));
        // Runs before the slot is filled and the companion summoned, so both start from the
        // changed record.
        change?.Invoke(record);
        (place.PetEquipmentSlotStatus, place.PetItemData) = (PetEquipmentSlot.SlotStatus.EQUIPPED, record);
        var companion = CompanionMuster.PetSummon(Driver, record, slot)!;
        companion.tempSkillCooldown = 1000;
        Frames(2);
        return companion;
    }

    /// <summary>As the arena's driver places one, on this stage's field.</summary>
    protected static Pet_ControlEvent_Arena EnlistArena(string name, int slot = 0)
    {
        var (place, record) = (PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[slot], RecordOf(name, slot));
        (place.PetEquipmentSlotStatus, place.PetItemData) = (PetEquipmentSlot.SlotStatus.EQUIPPED, record);
        var body = TemplateRegistry.Get(name + CompanionTemplates.ArenaSuffix).Instantiate(Hero.Position);
        var companion = body.Require<Pet_ControlEvent_Arena>();
        CompanionMuster.Brief(companion, record, slot);
        companion.tempSkillCooldown = 1000;
        Frames(2);
        return companion;
    }

    protected static void UseSkill(CompanionBehaviour companion)
    {
        // The cooldowns are cleared only once the companion is in its Clear state.
        Assert.True(Within(2, () => companion.petBehaviourEvent == CompanionBehaviour.PetBehaviourEvent.Clear));
        (companion.tempSkillCooldown, companion.randomCooldownFromStart) = (0, 0);
        Assert.True(
            Within(
                8,
                () =>
                {
                    // Chosen anew at each check, so another move picked in between does not stand.
                    companion.randomAttack = CompanionMove.Skill;
                    // The cooldown was just set to 0, so a value above 0 shows that it has been
                    // started again.
                    return companion.tempSkillCooldown > 0;
                }
            )
        );
    }

    /// <summary>
    /// Only X changes: with the hero at 3, -2 puts the companion at 1.
    /// </summary>
    protected static void Put(CompanionBehaviour companion, float fromHero) =>
        companion.Position = companion.Position with { X = HeroX + fromHero };
}
