namespace Kestrune.Game.Tests;

/// <summary>A client with its content mounted and an empty screen stack, worked by real taps.</summary>
public abstract class ScreenTest : GameTest
{
    protected ScreenTest()
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        Frames();
    }

    /// <summary>A text's colour by its name where it is one of the pure ones that counts and marks take, else as it is.</summary>
    protected static string Hue(Color color) =>
        color == Color.Red ? "red"
        : color == Color.Green ? "green"
        : color == Color.White ? "white"
        : $"{color}";

    /// <summary>A material bag of eight places holding one stack of a material, or none of it when no count is given.</summary>
    protected static void HoldMaterial(int id, string name, int? count)
    {
        Items.Carrying.HoldMaterials(
            count is { } held
                ?
                [
                    new MaterialItem
                    {
                        itemID = 1,
                        materialName = name,
                        material_EquipmentID = id,
                        materialCount = held,
                    },
                ]
                : []
        );
    }

    /// <summary>The names of the active screens, top first.</summary>
    protected static string[] Panels => [.. UIScreenManager.Instance.activeScreens.Select(screen => screen.ScreenName)];

    /// <summary>Taps the middle of the object of this name, whatever covers it.</summary>
    protected static void Tap(string name)
    {
        Frames();
        Tap(World.Find(name) ?? throw new InvalidOperationException($"Nothing is named \"{name}\"."));
    }

    protected static void Tap(SceneObject item)
    {
        var point = item.ScreenRect.Center;
        Pointers.Down(0, point);
        Pointers.Up(0, point);
        Frames(3);
    }

    /// <summary>Runs a screen's back, with a message laid over the screen or not, and gives the screens it closed.</summary>
    protected static string[] ClosedByBack(ActiveScreen screen, bool messageOver)
    {
        if (messageOver)
            Dialogs.Message("Fail");
        Frames();
        var before = Panels;
        screen.OnBack();
        Frames();
        return [.. before.Except(Panels)];
    }

    protected static void SpeakKorean()
    {
        Device.Language = DeviceLanguage.Korean;
        PackedContent.MountAll();
    }
}
