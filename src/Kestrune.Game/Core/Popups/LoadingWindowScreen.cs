namespace Kestrune.Game.Core.Popups;

/// <summary>The three busy panels. They take every tap while something is loading.</summary>
public sealed class LoadingWindowScreen : ActiveScreen
{
    public const string Panel = ScreenNames.LOADING_WINDOW_SCREEN_STRING;

    /// <summary>The one shown around server requests.</summary>
    public const string Panel2 = ScreenNames.LOADING_WINDOW_2_SCREEN_STRING;

    public const string Panel3 = ScreenNames.LOADING_WINDOW_3_SCREEN_STRING;

    const int SortingOrder = 6;

    [Template("Prefab/UI/" + Panel)]
    [Template("Prefab/UI/" + Panel2)]
    [Template("Prefab/UI/" + Panel3)]
    static SceneObject Build() => Kit.Busy<LoadingWindowScreen>(Waiting);

    const string Waiting = "Loading...";

    /// <summary>The operations that keep it open until each has its own reply. None hold it that is opened by hand.</summary>
    internal HashSet<object> Holders { get; } = [];

    public static string? PanelNumbered(int number) =>
        number switch
        {
            1 => Panel,
            2 => Panel2,
            3 => Panel3,
            _ => null,
        };

    public override void Show()
    {
        // Whoever held it before it closed holds it no more.
        Holders.Clear();
        base.Show();
        Owner.MoveToFront();
        // Whoever let the taps through it before it closed lets them through no more.
        (Owner.GetOrAdd<Canvas>().SortingOrder, Owner.GetOrAdd<Canvas>().TakesTaps) = (SortingOrder, true);
    }

    public override void OnBack() => Screens.Close(ScreenName);
}
