namespace Kestrune.Game.Lobby.Townspeople;

/// <summary>Someone in town who answers a tap.</summary>
public abstract class OnClickNPC : Component, IPressHandler
{
    public void OnTap(Pointer pointer) => OnPointerClick(pointer);

    /// <summary>The tap itself.</summary>
    public virtual void OnPointerClick(Pointer pointer) { }

    /// <summary>What the character does about it.</summary>
    public virtual void OnPointerClick() { }

    /// <summary>False while a busy panel is open.</summary>
    public virtual bool OnPointerNPCClick() =>
        !Screens.IsOpen(LoadingWindowScreen.Panel)
        && !Screens.IsOpen(LoadingWindowScreen.Panel2)
        && !Screens.IsOpen(LoadingWindowScreen.Panel3);
}

public enum ENpcType
{
    BLACKSMITH,
    CAPTAIN,
    GUIDE,
    MERCHANT,
}

/// <summary>Runs the townspeople's actions on its own object, which no screen ever hides.</summary>
public sealed class OnClickNPCManager : Singleton<OnClickNPCManager>
{
    OnClickNPC[] m_listOnClickNPC = [];

    public void OnPointerClick(ENpcType character) => m_listOnClickNPC[(int)character].OnPointerClick();

    protected override void OnCreated() =>
        m_listOnClickNPC = [
            Owner.Add<BlacksmithClickNPC>(),
            Owner.Add<CaptainClickNPC>(),
            Owner.Add<GuideClickNPC>(),
            Owner.Add<MerchantClickNPC>(),
        ];
}

/// <summary>A townsperson who stands for a feature.</summary>
public abstract class FeatureNPC(ENpcType kind, string panel) : OnClickNPC
{
    protected string Panel => panel;

    protected virtual bool IsAvailable => !GameManager.Instance.IsTutorial();

    public override void OnPointerClick(Pointer pointer) => OnClickNPCManager.Instance.OnPointerClick(kind);

    public sealed override void OnPointerClick()
    {
        if (!IsAvailable)
            return;
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
        Open();
    }

    protected abstract void Open();
}

public sealed class CaptainClickNPC() : FeatureNPC(ENpcType.CAPTAIN, AchievementsScreen.Panel)
{
    protected override void Open()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        Screens.Show(Panel);
    }
}

/// <summary>The guide keeps the players' market, which shows itself once its list has come.</summary>
public sealed class GuideClickNPC() : FeatureNPC(ENpcType.GUIDE, TradeScreen.Panel)
{
    protected override void Open() => Screens.Show(Panel);
}

public class MerchantClickNPC() : FeatureNPC(ENpcType.MERCHANT, MerchantScreen.Panel)
{
    protected override void Open()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        Screens.Show(LoadingWindowScreen.Panel);
        StartTask(OpenShop());
    }

    // Asked until the goods have come, as often as it takes.
    IEnumerator OpenShop()
    {
        do yield return InitializeData.Instance.LoadConsumablesTab();
        while (!InitializeData.Instance.IsMerchantDataComplete);
        // Kept: the busy panel is closed before the window and the back panel open, not after. Screens that open
        // under a busy panel stack beneath it in the order shown, so that the window would cover the back panel and
        // its back button (fault: a plainly wrong result). The merchant's journey leaves by that button.
        Screens.Back(LoadingWindowScreen.Panel);
        Screens.Show(Panel, BackScreen.Panel);
    }
}

/// <summary>The merchant's speech bubble, which is as good to tap as the merchant.</summary>
public sealed class Merchant_Talk : MerchantClickNPC;

public sealed class BlacksmithClickNPC() : FeatureNPC(ENpcType.BLACKSMITH, BlacksmithScreen.Panel)
{
    protected override bool IsAvailable =>
        base.IsAvailable
        || (GameInformation.IsLobbyFirstTutorialDone && ChatUI.chatUi is { isAbleToTouchObject: true });

    protected override void Open()
    {
        LobbyPrompts.ShowHud(false);
        SoundManager.Instance.PlayButtonTapSFX();
        Screens.Show(Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        if (GameManager.Instance.IsTutorial())
            AdvanceLesson();
        else
            Screens.Find<BackScreen>(BackScreen.Panel).IfExists()?.BackButton.SetActive(false);
        InitInventory();
    }

    static void AdvanceLesson()
    {
        if (Screens.Find<HandTutorialScreen>(HandTutorialScreen.Panel) is not { } hand)
            return;
        hand.ResetBlackSmithOrderLayer();
        hand.OnBack();
        hand.LobbyUpgradeBlacksmithSecondPosition();
    }

    static void InitInventory()
    {
        if (!InventoryDataHandler.Instance.FirstLoadMaterial)
            CUtil.Instance.StartTask(InventoryDataHandler.Instance.LoadMaterialInventoryData());
    }
}
