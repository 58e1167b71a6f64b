/*
 * Answers calls to screens, dialogs and shared assets with fixed, inert results: null, false, an
 * empty list or no action. Some members go through Missing, which passes the feature's name to
 * NotBuilt before it returns the default; the others answer silently. Callers therefore have to
 * cope with null and false.
 */
namespace Kestrune.Game.Net;

/// <summary>The screens and assets that requests call on, until they exist.</summary>
static class Awaited
{
    /// <summary>
    /// For a reference type the default is null. The void members pass int only because a type
    /// argument is needed, and drop the 0.
    /// </summary>
    static T? Missing<T>(string feature)
    {
        NotBuilt.Yet(feature, quiet: true);
        return default;
    }

    public class Screen : Component
    {
        public bool Game_Out = false,
            IsOpenGold = false,
            IsOpenDiamond = false,
            IsPause = false;

        public void OnResetTradeItem() => Missing<int>("market");
    }

    public sealed class TradeScreen : Screen;

    public sealed class CompanionPVEEquipScreen : Screen;

    public static class DynamicErrorScreen
    {
        public const string Panel = "DynamicErrorPanel";
    }

    public static class InventorySystemScreen
    {
        /// <summary>
        /// Created once and then shared, so whatever a caller adds stays there for the next reader.
        /// </summary>
        public static List<AccessoryItem> accessoryItems { get; } = [];
    }

    public static class GeneratorParent
    {
        public static Screen? forestGenerator => null;
    }

    public static class ConnectionLoss
    {
        public static void Announce(string text) => Missing<int>("chat line");
    }

    public static class Dialogs
    {
        public static Screen? Message(string text) => Missing<Screen>("message dialog: " + text);

        public static Screen? Ask(string first, string second) => Missing<Screen>("question dialog");
    }

    public static class Screens
    {
        public static bool IsOpen(string panel) => false;

        public static void Show(params string[] panels) => Missing<int>("screen stack");

        public static void Back(string panel) { }

        public static void Close(string panel) { }

        public static T? Find<T>(string panel) => default;

        public static T? Open<T>(string panel) => Missing<T>("screen stack");
    }

    public sealed class UIScreenManager
    {
        /// <summary>
        /// While this is false, BusyPanel's Open and Raise do nothing, and DuplicateLogin calls
        /// MemoryManager's Out without showing a dialog.
        /// </summary>
        public static bool isInstance => false;
        public static UIScreenManager Instance { get; } = new();

        public void AllBack() { }

        public void ShowLoadingScreen(int number) { }

        public List<Screen> GetActiveScreenList() => [];
    }
}
