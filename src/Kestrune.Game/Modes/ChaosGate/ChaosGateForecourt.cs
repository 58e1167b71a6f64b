using Kestrune.Game.Modes.Mining;
using Kestrune.Game.Modes.Stages.Results;

namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>
/// The gate's forecourt: the rift swirling over the ruins at dusk, where a defender who has just fallen chooses the
/// next defence, or goes home. It opens the start screen as it comes, as the town's entry does.
/// </summary>
public sealed class ChaosGateForecourt : Component
{
    const float CameraSize = 6;
    const float CameraHeight = HubAvatars.Ground + CameraSize - 2;

    /// <summary>The ruins' dusk, the same as the defence's own field.</summary>
    const int Scenery = 4;

    static readonly Vector3 RiftPlace = new(5, HubAvatars.Ground, 0);

    bool isLeaving;

    [Scene(Scenes.ChaosGate)]
    static SceneObject[] Build()
    {
        var court = new ChaosGateForecourt();
        var world = new SceneObject("ChaosGateWorld", MineScene.Backdrop(Scenery));
        TemplateRegistry.Find(ChaosGateScenery.Map)?.Instantiate(RiftPlace, parent: world);
        return
        [
            new SceneObject("CameraParent", Camera.CreateMain(CameraSize, new Vector3(0, CameraHeight, -20))),
            world,
            new SceneObject(nameof(ChaosGateForecourt)).Add(court).Owner,
            Ui.Canvas(
                "ForecourtCanvas",
                order: 0,
                Kit.Ribbon(MapNames.CHAOS_GATE_STRING).Pinned(Anchor.Top, 0, -24),
                Kit.Row(
                        Kit.Button("Village", court.OnClickReturnVillageButton, icon: Icons.Home).Named("Lobby"),
                        Kit.MainButton("Enter", court.OnClickEnterButton, Icons.Castle).Named("EnterButton")
                    )
                    .Spaced(12)
                    .Pinned(Anchor.BottomRight, -24, 20)
            ),
            UIScreenManager.Create(),
            TopNotificationManager.Build(),
        ];
    }

    protected override void OnCreated()
    {
        // Kept: the forecourt starts at full speed. The way back from the result loads it straight from the field, and a
        // skill's slow motion that set in over the result holds on in its hero's task, which ends with that scene: the
        // forecourt, and the next defence after it, would run at a third of their speed (fault: a plainly wrong result).
        Clock.TimeScale = 1;
        // Whatever the fallen defence counted, the forecourt starts from the player's own stages.
        ForestStageClear.LeaveChaosGate();
    }

    protected override void OnFirstFrame()
    {
        SoundManager.Instance.PlayBGM(AudioNames.BGM_CHAOS_LOBBY, loop: true);
        ModeEntries.OpenChaosGate(this);
    }

    public void OnClickEnterButton()
    {
        if (isLeaving || Screens.IsOpen(ChaosGateStartScreen.Panel))
            return;
        ActiveScreen.PlayButtonSFX();
        ModeEntries.OpenChaosGate(this);
    }

    public void OnClickReturnVillageButton()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
