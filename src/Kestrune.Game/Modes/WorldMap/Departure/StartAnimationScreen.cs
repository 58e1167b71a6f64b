namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>The driver of a raid or an arena, which begins after the count-down.</summary>
public interface ICountedIn
{
    /// <summary>A raid's boss has appeared, so its warning is due instead of the count-down.</summary>
    bool BIsBossSpawn => false;

    /// <summary>The warning has begun: the fight holds still until the boss lets it go on.</summary>
    void BeginCutScene() { }

    void CountDownEnded();
}

/// <summary>Counts down to a battle, or warns of a raid's boss, and then closes itself.</summary>
public sealed class StartAnimationScreen : ActiveScreen
{
    public const string Panel = ScreenNames.START_ANIMATION_SCREEN_STRING;
    public const string BATTLE_START_COUNTDOWN = "Battle Start Count Down";
    public const string Warning = "Warning 01a";

    const int PartyOrder = 5;
    const float PixelsPerUnit = 80;

    [Bound]
    public Rig start;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<StartAnimationScreen>(s =>
        {
            s.start = Ui.Box("Counter")
                .At(0, 60)
                .Add(new Rig { Data = Art.Load<RigData>(Bundle.ExtrasRigs, "BattleStart") });
            s.start.Owner.LocalScale = new Vector3(PixelsPerUnit);
            return [s.start];
        });

    public override void Show()
    {
        base.Show();
        StoryManager.obj.IfExists()?.Destroy();
        StartTask(GeneratorParent.Current.IfExists() is ICountedIn driver ? CountIn(driver) : CountInStage());
    }

    IEnumerator CountIn(ICountedIn driver)
    {
        if (driver.BIsBossSpawn)
        {
            driver.BeginCutScene();
            yield return Play(Warning);
        }
        else
        {
            yield return Play(BATTLE_START_COUNTDOWN);
            driver.CountDownEnded();
        }
        Screens.Close(Panel);
    }

    // The guild war has no such driver, and completes its own entrance.
    IEnumerator CountInStage()
    {
        if (GameInformation.PartyID != "")
            start.SortingOrder = PartyOrder;
        var stage = GeneratorParent.forestGenerator.IfExists();
        if (stage.Exists())
            (GameInformation.isAutoPlay ? stage.autoPlayButtonOff : stage.autoPlayButtonOn).SetActive(true);
        yield return Play(BATTLE_START_COUNTDOWN);
        if (stage.Exists())
        {
            stage.EntranceComplete();
            stage.Controllerjoystick.SetActive(true);
        }
        Screens.Close(Panel);
    }

    IEnumerator Play(string animation)
    {
        start.Play(animation);
        yield return Wait.Seconds(start.Duration(animation));
    }
}
