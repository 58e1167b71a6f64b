namespace Kestrune.Game.Core.Fitting;

/// <summary>Gives the chat's input its width.</summary>
public sealed class C_C_InputField : Component
{
    protected override void OnFirstFrame() => Require<Box>().Size = Require<Box>().Size with { X = 650 };
}

/// <summary>Gives a system message's line its size.</summary>
public sealed class SystemMessage : Component
{
    protected override void OnFirstFrame() => Require<Box>().Size = new Vector2(680, 30);
}

public static class SettingLocation
{
    public static void BackButtonlocation(Box button)
    {
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f);
        button.Owner.LocalPosition = new Vector3(-249.5f, 354.8f, -200);
    }
}
