namespace Kestrune.Game.Core.Popups;

/// <summary>The three busy panels. They take every tap while something is loading.</summary>
public sealed class LoadingWindowScreen : ActiveScreen
{
    public const string Panel = "LoadingWindowPanel";

    /// <summary>The one shown around server requests.</summary>
    public const string Panel2 = "LoadingWindowPanel2";

    public const string Panel3 = "LoadingWindowPanel3";

    const int SortingOrder = 6;

    [Template("Prefab/UI/" + Panel)]
    [Template("Prefab/UI/" + Panel2)]
    [Template("Prefab/UI/" + Panel3)]
    static SceneObject Build() => Kit.Busy<LoadingWindowScreen>("Loading...");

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
        base.Show();
        Owner.MoveToFront();
        Owner.GetOrAdd<Canvas>().SortingOrder = SortingOrder;
    }

    public override void OnBack() => Screens.Close(ScreenName);
}
