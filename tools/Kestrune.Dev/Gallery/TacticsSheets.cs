/*
 * Sets up one page in which four companions face three monsters for a short while under the
 * tactics handler. Compose opens the field, spawns the monsters, then enlists and leads the
 * companions slot by slot before it steps the game loop. A companion must be enlisted first, since
 * Lead takes over the behaviour that the summon returns.
 */
using Kestrune.Dev.Bench;
using Kestrune.Server.Domain;
using Kestrune.Server.Replies;

namespace Kestrune.Dev.Gallery;

/// <summary>A team of four on the practice field, each led by the tactics framework in place of its live behaviour.</summary>
static class TacticsSheets
{
    const float Settle = 2.5f;

    static readonly string[] Team = ["Pierre", "Lia", "Vicious Herb", "Snapper"];
    static readonly int[] Monsters = [7, 11, -9];

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() => [new("developer tactics-team", Compose)];

    static void Compose()
    {
        Unreached.Open();
        PracticeField.Open();
        // The monsters get a speed of zero and their damage component is switched off.
        foreach (var distance in Monsters)
            PracticeField.Spawn(MonsterKind.All[0].Name, distance, speed: 0).Damage.Require<EnemyDamage>().Enabled =
                false;
        for (var slot = 0; slot < Team.Length; slot++)
            Lead(Enlist(Team[slot], slot));
        var hero = BattleScene.Hero;
        (hero.isBattling, hero.isStanding) = (true, true);
        // The settling time is turned into whole frames: at 60 frames a second, 2.5 s makes 150
        // steps.
        for (var frame = 0; frame < Maths.RoundToInt(Settle * Clock.FrameRate); frame++)
            GameLoop.Step();
    }

    static CompanionBehaviour Enlist(string name, int slot)
    {
        // The name must be that of a companion, or the cast throws.
        var (row, record) = ((CompanionRow)GameTables.Item(name), new PetItem());
        var owned = new OwnedCompanion { ItemId = row.Id, Grade = row.Grade };
        // The record is filled by reading a team reply made for this slot, so it goes through the
        // reader instead of being set field by field.
        CompanionReader.Read(
            record,
            JsonView.Parse(CompanionReplies.InTeamLoad(owned, slot).ToString()!),
            CompanionKeys.Team
        );
        var place = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[slot];
        (place.PetEquipmentSlotStatus, place.PetItemData) = (PetEquipmentSlot.SlotStatus.EQUIPPED, record);
        return CompanionMuster.PetSummon(BattleScene.Driver, record, slot)!;
    }

    static void Lead(CompanionBehaviour companion)
    {
        companion.Enabled = false;
        var handler = companion.Owner.Add<Pet_ControlEventHandler>();
        handler.Init(companion);
        handler.standsIn = true;
    }
}
