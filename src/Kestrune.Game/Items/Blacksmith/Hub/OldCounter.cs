namespace Kestrune.Game.Items.Blacksmith.Hub;

// The smith's first counter spoke to the player in a dialogue over a dimmed town and kept its totals in a window of its
// own. The counter beside the bag took its place; these parts keep the first one's behaviour for the layouts that use it.

/// <summary>The first counter's way back: the smith's window goes and the town's controls come back.</summary>
public sealed class Back : Component
{
    [Bound]
    public SceneObject back,
        blacksmith,
        controller;

    public void OnClick()
    {
        if (!ReferenceEquals(Owner, back))
            return;
        ActiveScreen.PlayButtonSFX();
        blacksmith.SetActive(false);
        controller.SetActive(true);
        LobbyManager.Instance.IfExists()?.IsOtherWindowOpen = false;
    }
}

/// <summary>A tap on the dimmed town puts the smith's dialogue away and lets the town take taps again.</summary>
public sealed class DimBackground : Component
{
    [Bound]
    public SceneObject background,
        dialogue,
        label,
        back;

    [Bound]
    public BoxCollider colback;

    public void OnClick()
    {
        if (!ReferenceEquals(Owner, background))
            return;
        background.SetActive(false);
        dialogue.SetActive(false);
        label.SetActive(false);
        colback.Enabled = true;
    }
}

/// <summary>A notice that stays while its timer runs down and then goes; nothing winds the timer, so it goes at once.</summary>
public sealed class BlakSmith_Notice3 : Component
{
    /// <summary>Seconds left to show the notice.</summary>
    public static float fadetimer;

    [Bound]
    public SceneObject notice3;

    protected override void OnUpdate()
    {
        if (fadetimer > 0)
            fadetimer = Math.Max(0, fadetimer - Clock.Delta);
        if (fadetimer == 0)
            notice3.SetActive(false);
    }

    [OnReset]
    static void Reset() => fadetimer = 0;
}

/// <summary>The first counter's talk with the smith: its dialogue, totals, prices and buttons, which it only holds.</summary>
public sealed class Talk : Component
{
    public SceneObject? dialogue,
        dialogueLabel,
        nameLabel,
        upgradeButton,
        advanceButton,
        fusionButton,
        backButton,
        materialWindow,
        weaponMaterialTotal,
        armorMaterialTotal,
        fusionStoneTotal,
        tokenTotal,
        shieldTotal,
        goldLabel,
        gemLabel,
        goldButton,
        gemButton,
        priceLabel,
        chanceLabel,
        notice;

    /// <summary>Each of its taps only looks whether the game is still in touch with the server.</summary>
    public void OnClick() =>
        _ = DatabaseChecker.Instance.IsConnectedToInternet && DatabaseChecker.Instance.IsConnectedToServer;
}
