/*
 * Asks the server for the character's record and copies it over the client's static game state.
 * Load_Info_and_Stats builds the signed request; on success the first row of the reply goes to
 * Apply, which overwrites the fields, derives the chat reputation cooldown from the values just
 * stored, and only then has the stats updated.
 */
using static Kestrune.Game.State.GameInformation;
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The player's own figures, loaded again once a reward's cards are taken.</summary>
public static class TutorialReload
{
    /// <summary>
    /// The signature is taken over the account id followed directly by the character, the same two
    /// values that the fields carry, so a change to one has to be made in the other.
    /// </summary>
    public static Request Load_Info_and_Stats() =>
        Request
            .To(Script.Character.InfoAndStats)
            .With((Script.Common.Field.Account, UserIDRandNumber), (Script.Common.Field.Character, CharacterPlayer))
            .Signed(UserIDRandNumber + CharacterPlayer)
            .RefusalsUnshown()
            .OnSuccess(reply => Apply(reply[Info.Rows][0]));

    /// <summary>An empty gold or party leaves the client's own.</summary>
    public static void Apply(JsonView row)
    {
        (BaseStrength, BaseIntelligence, BaseVitality, BaseDexterity) = (
            row[Info.Strength].Int,
            row[Info.Intelligence].Int,
            row[Info.Vitality].Int,
            row[Info.Dexterity].Int
        );
        (BaseAgility, BaseCriticalDamage) = (row[Info.Agility].Float, row[Info.CriticalDamage].Float);
        (PlayerLevel, PlayerClassRank) = (row[Info.Level].Int, row[Info.ClassRank].Text);
        // The text is tested, not the number, so a real 0 is still stored.
        if (row[Info.Gold].Text != "")
            PlayerGold = row[Info.Gold].Int;
        PlayerGem = row[Info.Gems].Int;
        SkillsDataHandler.Instance.PlayerAvailableSP = row[Info.SkillPoints].Int;
        (PlayerReputationPoints, Expirience) = (row[Info.Reputation].Text, row[Info.Experience].Int);
        (PlayerStamina, PlayerMaxStamina) = (row[Info.Stamina].Int, row[Info.MaxStamina].Int);
        (CurrentStaminaTimer, MaxStaminaTimer) = (row[Info.StaminaWaited].Int, row[Info.StaminaCooldown].Int);
        Weapon_UnlockInventory_Count = row[Info.WeaponBag].Int;
        Armor_UnlockInventory_Count = row[Info.ArmorBag].Int;
        Consumables_UnlockInventory_Count = row[Info.ItemBag].Int;
        Material_UnlockInventory_Count = row[Info.MaterialBag].Int;
        Companion_UnlockInventory_Count = row[Info.CompanionBag].Int;
        // A 1 raises the flag; any other value leaves it as it was, so a reload cannot lower it.
        IsEventImageShow |= row[Info.HasEventMessage].Int == 1;
        if (row[Info.Party].Text != "")
            PartyID = row[Info.Party].Text;
        (PlayerMovementSpeed, PlayerMovementSpeedTimescale, PlayerAttackSpeed) = (
            row[Info.MovementSpeed].Float,
            row[Info.MovementSpeedScale].Float,
            row[Info.AttackSpeedScale].Float
        );
        (Chat_RepPoints_CurrentCooldown, Chat_RepPoints_ConstCooldown) = (
            row[Info.ReputationWaited].Float,
            row[Info.ReputationCooldown].Float
        );
        // Without a total, both figures become "0" and the row's currency is not read.
        var total = row[Info.ReputationTotal].Text;
        (CurrentReputationPoints, CurrentReputationPointsCurrency) =
            total == "" ? ("0", "0") : (total, row[Info.ReputationCurrency].Text);
        // Not ready only while a wait is partly run. With a full cooldown of 60, a current value
        // of 25 is not ready, while 0 and 60 both are.
        isChat_RepPoints_Ready = !(
            Chat_RepPoints_CurrentCooldown > 0 && Chat_RepPoints_CurrentCooldown != Chat_RepPoints_ConstCooldown
        );
        // A ready cooldown is set to its full length, so 0 becomes 60, which the test above also
        // counts as ready.
        if (isChat_RepPoints_Ready)
            Chat_RepPoints_CurrentCooldown = Chat_RepPoints_ConstCooldown;
        new GameStatsInfo().UpdateStatsInfo(false);
    }
}
