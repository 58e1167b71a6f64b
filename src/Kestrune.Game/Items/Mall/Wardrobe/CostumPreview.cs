namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>A small figure in one costume; a costume that exists only as a set shows a seal in the piece menus.</summary>
public sealed class CostumPreview : Component
{
    [Bound]
    public Rig Skeleton;

    [Bound]
    public Button m_Button,
        m_SlotButton;

    [Bound]
    public SceneObject ExileSprite;

    public CostumSet costumSet = new("", false, false, CostumSet.PlayersGender);
    public string CostumSetName = "";
    public bool OnlySetItem;

    public void Init(string setName, bool onlySetItem)
    {
        CostumSetName = setName;
        costumSet = new CostumSet(setName, true, true, CostumSet.PlayersGender);
        OnlySetItem = onlySetItem;
        costumSet.PartEnable(!onlySetItem, !onlySetItem);
        ExileSprite.SetActive(false);
    }

    public void ChangeView(CostumStore.CType menu)
    {
        var active = costumSet[$"{menu}"] is not { } part || part.Active;
        Skeleton.Owner.SetActive(active);
        ExileSprite.SetActive(!active);
        (m_Button.Interactable, m_SlotButton.Interactable) = (active, active);
    }
}
