using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Api.Blacksmith;

/// <summary>
/// Reforging and transcendence: each sends the piece's kind and id and hands the reply's figures to the screen's
/// action, which runs on success only. The two that do the work also set the gold; transcendence refills the
/// options, which the action then reads.
/// </summary>
public static class TierRequests
{
    public static IEnumerator PreviewRoforge(int inventoryType, int inventoryId, Action<int[]> action) =>
        For(ReforgePreview, inventoryType, inventoryId)
            .OnSuccess(reply =>
                action(
                    IsWeapon(inventoryType)
                        ? [reply[Reply.AttackMin].Int, reply[Reply.AttackMax].Int]
                        : [reply[Reply.ReforgeDefence].Int]
                )
            );

    public static IEnumerator Reforge(
        int inventoryType,
        int inventoryId,
        string materialInfo,
        Action<Dictionary<string, int>> action
    ) =>
        For(Script.Blacksmith.Reforge, inventoryType, inventoryId)
            .With(Field.ReforgeMaterials, materialInfo)
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnSuccess(reply =>
            {
                SetGold(reply);
                // The bar's new experience comes first, before the piece's new figures.
                var figures = new Dictionary<string, int> { ["CurrentExp"] = reply[Reply.ReforgeExperience].Int };
                AddGearFigures(figures, reply, inventoryType, Reply.ReforgeDefence);
                action(figures);
            });

    /// <summary>
    /// Gives the action one row per option: its type, next level and next amount. Kept: the amount is read as the
    /// fraction it is, 0.05 for 5%, as the piece's own options are. Read as a whole number, as the other two are, the
    /// panel, which shows a hundred times it, would promise every option "+0%" (fault: a plainly wrong result).
    /// </summary>
    public static IEnumerator PreviewTranscendence(int inventoryType, int inventoryId, Action<float[,]> action) =>
        For(TranscendencePreview, inventoryType, inventoryId)
            .OnSuccess(reply =>
            {
                var options = reply[Reply.Options].ToList();
                var rows = new float[options.Count, 3];
                foreach (var (i, option) in options.Index())
                    (rows[i, 0], rows[i, 1], rows[i, 2]) = (
                        option[Reply.OptionType].Int,
                        option[Reply.OptionNextLevel].Int,
                        option[Reply.OptionNextAmount].Float
                    );
                action(rows);
            });

    public static IEnumerator Transcendence(
        int inventoryType,
        int inventoryId,
        Action<Dictionary<string, int>> action
    ) =>
        For(Transcend, inventoryType, inventoryId)
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnSuccess(reply =>
            {
                SetGold(reply);
                var figures = new Dictionary<string, int>();
                AddGearFigures(figures, reply, inventoryType, Reply.TranscendDefense);
                (figures["UpgradeLevel"], figures["RequiredExp"]) = (
                    reply[Reply.UpgradeLevel].Int,
                    reply[Reply.RequiredExperience].Int
                );
                if (reply[Script.Records.Options.Section] is { Exists: true } pieces)
                    TierOptionDataHandler.Instance.Refill(pieces);
                action(figures);
            });

    static Request For(Script script, int inventoryType, int inventoryId) =>
        Request.To(script).With((Field.TierKind, inventoryType), (Field.MainId, inventoryId));

    /// <summary>A weapon's new attack range, or a piece of armour's new defence under the work's own name.</summary>
    static void AddGearFigures(Dictionary<string, int> figures, JsonView reply, int inventoryType, string defence)
    {
        if (IsWeapon(inventoryType))
            (figures["AttackMin"], figures["AttackMax"]) = (reply[Reply.AttackMin].Int, reply[Reply.AttackMax].Int);
        else
            figures["Defence"] = reply[defence].Int;
    }

    static bool IsWeapon(int inventoryType) => inventoryType == BlackSmith_Instance.WeaponKind;

    static void SetGold(JsonView reply)
    {
        GameInformation.PlayerGold = reply[Reply.PlayerGold].Int;
        CurrencyDisplays.Refresh();
    }
}
