using System.Globalization;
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
            // character (fault: a plainly wrong result).
            .OnSuccess(reply => Vacate(slot, [.. FigureKeys.Select(key => reply[key].Float)]));

    /// <summary>Waits a frame, then asks; a reply it cannot read starts the whole deletion again.</summary>
    public static IEnumerator OLD_Delete_Player_Character(CharacterSlot slot)
    {
        var isRead = false;
        while (!isRead)
        {
            yield return null;
            yield return LegacyRequest
                .Bare(Script.Deletion.LegacyDeleteCharacter)
                .WithCharacter(UserIDRandNumber, slot.Index)
                .SignedOver(WireSettings.BootPassCode, UserIDRandNumber, slot.Index)
                .Blocking()
                .OnReply(reply => isRead = ReadLegacy(slot, reply));
        }
    }

    /// <summary>Whether the reply was read: the server's two failures are, and only tell the player so.</summary>
    static bool ReadLegacy(CharacterSlot slot, string reply)
    {
        if (reply is "2" or "0xData")
        {
            NetworkChecker.Instance.ErrorOnServer();
            return true;
        }
        if (Figures(reply.Split('+')) is not { } figures)
        {
            Log.Info($"Character_Delete The reply \"{reply}\" is not seven figures.");
            return false;
        }
        SettingsStore.Set(slot.Index == CharacterSlot.MaleIndex ? "CheckTime" : "CheckTimeWoman", "");
        GameInformation.isAutoPlay = false;
        Vacate(slot, figures);
        return true;
    }

    /// <summary>Four whole numbers, two decimal ones and the level, or none when they cannot be read.</summary>
    static float[]? Figures(string[] values)
    {
        if (values.Length < FigureKeys.Length)
            return null;
        var figures = new float[FigureKeys.Length];
        for (var i = 0; i < figures.Length; i++)
        {
            if (i is 4 or 5)
            {
                if (!float.TryParse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture, out figures[i]))
                    return null;
            }
            else if (int.TryParse(values[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                figures[i] = whole;
            else
                return null;
        }
        return figures;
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
