namespace Kestrune.Game.Companions.Growth;

/// <summary>Feeds companions to another.</summary>
public sealed class CompanionStrengthenScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_STRENGTHEN_SCREEN_STRING;

    public bool maxUpgrade,
        hasError;

    public void EndFunction() => NotBuilt.Yet("companion strengthening", quiet: true);

    public void OnBackDelay() => NotBuilt.Yet("companion strengthening", quiet: true);
}
