using static Kestrune.Game.State.GameInformation;
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.Api.Deletion;

/// <summary>The reply to a deletion brings a newcomer's figures, which the emptied slot takes.</summary>
public static class DeleteRequests
{
    static readonly string[] FigureKeys =
    [
        Info.Strength,
        Info.Intelligence,
        Info.Vitality,
        Info.Dexterity,
        Info.Agility,
        Info.CriticalDamage,
        Info.Level,
    ];

    public static Request renew_Delete_Player_Character(CharacterSlot slot) =>
        Request
            .To(Script.Deletion.DeleteCharacter)
            .With(Script.Common.Field.Character, slot.Index)
            .Blocking()
            // Kept against applying any reply: a refused deletion would show the slot empty while the server keeps its
            // character (a plainly wrong result).
            .OnSuccess(reply => Vacate(slot, [.. FigureKeys.Select(key => reply[key].Float)]));

    public static LegacyRequest OLD_Delete_Player_Character(CharacterSlot slot) =>
        LegacyRequest
            .Bare(Script.Deletion.LegacyDeleteCharacter)
            .WithCharacter(UserIDRandNumber, slot.Index)
            .SignedOver(WireSettings.BootPassCode, UserIDRandNumber, slot.Index)
            .Blocking()
            .OnReply(reply => ReadLegacy(slot, reply.Split('+')));

    static void ReadLegacy(CharacterSlot slot, string[] values)
    {
        // The server's failures, "2" and "0xData", have no such shape either.
        if (values.Length != FigureKeys.Length || !values.All(value => float.TryParse(value, out _)))
        {
            NetworkChecker.Instance.ErrorOnServer();
            return;
        }
        SettingsStore.Set(slot.Index == CharacterSlot.MaleIndex ? "CheckTime" : "CheckTimeWoman", "");
        GameInformation.isAutoPlay = false;
        Vacate(slot, Array.ConvertAll(values, float.Parse));
    }

    static void Vacate(CharacterSlot slot, float[] figures)
    {
        (BaseStrength, BaseIntelligence) = ((int)figures[0], (int)figures[1]);
        (BaseVitality, BaseDexterity) = ((int)figures[2], (int)figures[3]);
        (BaseAgility, BaseCriticalDamage, PlayerLevel) = (figures[4], figures[5], (int)figures[6]);
        var newcomer = new CharacterSummary
        {
            Strength = BaseStrength,
            Intelligence = BaseIntelligence,
            Vitality = BaseVitality,
            Dexterity = BaseDexterity,
        };
        slot.Empty(newcomer, PlayerLevel);
    }
}
