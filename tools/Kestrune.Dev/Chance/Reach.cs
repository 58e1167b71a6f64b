namespace Kestrune.Dev.Chance;

/// <summary>Which features a run has reached, and the menu routes to those it has been to least.</summary>
sealed class Reach
{
    const string MenuToggle = "MenuToggle";
    const float SettleSeconds = 1;
    public const string ChatClose = "ChatView/Tabs/CloseButton";

    readonly HashSet<string> seen = [];
    readonly Dictionary<Feature, int> walks = [];
    readonly SortedDictionary<string, string> stops = [];

    /// <summary>The panels and scenes seen so far.</summary>
    public IEnumerable<string> Places => seen.Where(name => !name.Contains('/')).Order();

    public IEnumerable<string> Reached => Features.All.Where(IsReached).Select(feature => feature.Name);

    public IEnumerable<string> Missed =>
        Features.All.Where(feature => !IsReached(feature)).Select(feature => feature.Name);

    /// <summary>Where a route ended early, and why: a feature may refuse a player, but one that always does is never tried.</summary>
    public IEnumerable<string> Stops => stops.Select(stop => $"{stop.Key}: {stop.Value}");

    public void Look(IEnumerable<SceneObject> controls)
    {
        seen.UnionWith(Sight.Panels.Append(SceneLoader.ActiveName));
        foreach (var control in controls)
            seen.Add($"/{control.Name}");
    }

    /// <summary>The feature that the run has taken the road to least, those not reached yet first.</summary>
    public Feature Next(Random chance) =>
        Features.All.MinBy(feature =>
            (IsReached(feature) ? Features.All.Length : 0) + walks.GetValueOrDefault(feature) + chance.NextDouble()
        )!;

    /// <summary>Takes a feature's road from the town, as far as it leads.</summary>
    public void Walk(Driver driver, Feature feature)
    {
        walks[feature] = walks.GetValueOrDefault(feature) + 1;
        // A tap just before may still be opening a page or leaving for another scene, whose arrival would cut across
        // the road's first steps: the player sets out once the town has stayed idle a moment.
        driver.Wait(SettleSeconds);
        if (!Audit.IsDue)
            return;
        // A player who has folded the town's menu away unfolds it first.
        if (LobbyHUDScreen.Current.IfExists() is { showHUDToggle.IsOn: false })
            DriveCommand.Perform(driver, $"tap {MenuToggle}");
        // Nor does the menu answer while the chat is open over the town, so he closes that too.
        if (ChatHUDPanel.FullChat())
            DriveCommand.Perform(driver, $"tap {ChatClose}");
        if (EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus == EquipmentSlot.SlotStatus.EMPTY)
            Follow(driver, Features.Arming);
        Follow(driver, feature);
    }

    void Follow(Driver driver, Feature feature)
    {
        var route = feature.Route;
        for (var at = 0; at < route.Length; at++)
        {
            var step = route[at];
            if (!Features.RouteVerbs.Contains(step.Split(' ')[0]))
                throw new InvalidOperationException($"The road to the {feature.Name} takes a shortcut: {step}");
            if (CaptionOf(step) is { } caption)
            {
                stops.TryAdd(
                    $"{feature.Name} at \"{step}\"",
                    $"\"{caption}\" is found only by its wording, which differs in another language"
                );
                return;
            }
            var answer = DriveCommand.Perform(driver, step);
            Look(Sight.Controls);
            if ((bool)answer["ok"]!)
                continue;
            if (route != feature.Otherwise && TurnsAside(feature, at))
            {
                (route, at) = (feature.Otherwise, at - 1);
                continue;
            }
            stops.TryAdd($"{feature.Name} at \"{step}\"", $"{answer["error"]}");
            return;
        }
    }

    /// <summary>Whether the feature's other way goes as its road does up to the step that failed, and on from there
    /// otherwise.</summary>
    static bool TurnsAside(Feature feature, int at) =>
        feature.Otherwise.Length > at
        && feature.Otherwise.AsSpan(0, at).SequenceEqual(feature.Route.AsSpan(0, at))
        && feature.Otherwise[at] != feature.Route[at];

    /// <summary>What a tap of the road finds only by the words on it, which a run in another language would miss.</summary>
    static string? CaptionOf(string step) =>
        step.StartsWith("tap ")
        && step[4..] is var name
        && Sight.Named(name).Any()
        && !Sight.IsNamedInEveryLanguage(name)
            ? name
            : null;

    /// <summary>The marks of a feature that the run has not shown yet.</summary>
    public string[] Unseen(Feature feature) =>
        [.. feature.Marks.Where(mark => !seen.Contains(mark) && !seen.Contains($"/{mark}"))];

    bool IsReached(Feature feature) => Unseen(feature).Length == 0;
}
