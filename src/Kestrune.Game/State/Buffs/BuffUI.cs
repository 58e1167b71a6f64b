/*
 * Shows the held buffs as a grid of reusable icons, driven by BuffManager through IBuffDisplay. On
 * its first frame it registers with the manager and draws the buffs already held; later changes
 * arrive as calls from the manager. The first onBuffCount entries of the list are shown, and the
 * rest are hidden spares.
 */
namespace Kestrune.Game.State.Buffs;

/// <summary>One icon for each buff that the player holds.</summary>
public sealed class BuffUI : Component, IBuffDisplay
{
    const int Columns = 5;

    /// <summary>The shown icons in order of arrival, then the spare ones.</summary>
    readonly List<BuffIcon> buffIconList = [];

    [Bound]
    GridLayout buffIconGroup;

    [Bound]
    BuffDescriptionUI descriptionUI;

    int onBuffCount;

    public static BuffUI Build() =>
        Kit.Part<BuffUI>(s =>
            Kit.Area(
                Columns * (BuffIcon.Width + 4),
                BuffIcon.Height,
                s.buffIconGroup = Ui.Grid("BuffIconGroup", new Vector2(BuffIcon.Width, BuffIcon.Height), 4).Stretched(),
                s.descriptionUI = BuffDescriptionUI.Build()
            )
        );

    public BuffDescriptionUI GetDescriptionUI() => descriptionUI;

    public void AddBuffIcon(Buff buff)
    {
        // Instantiates only when no spare is left: with 3 of 3 shown it makes a fourth, with 2 of
        // 3 it reuses the entry at index 2.
        if (onBuffCount == buffIconList.Count)
            buffIconList.Add(BuffManager.Instance.GetBuffIconPrefab()!.Instantiate(buffIconGroup).Require<BuffIcon>());
        buffIconList[onBuffCount++].Show(buff, descriptionUI);
    }

    public void RemoveBuffIcon(int buffDataId)
    {
        // The search covers the shown icons only, so a spare cannot match.
        var index = buffIconList.FindIndex(0, onBuffCount, icon => icon.Buff.BuffDataId == buffDataId);
        if (index >= 0)
            RemoveAtBuffIcon(index);
    }

    public void RemoveAtBuffIcon(int index)
    {
        // Moving the icon to the end keeps the shown ones contiguous.
        var icon = buffIconList[index];
        buffIconList.RemoveAt(index);
        buffIconList.Add(icon);
        icon.Owner.MoveToFront();
        icon.SetActive(false);
        onBuffCount--;
    }

    public void RefreshBuffDurationText()
    {
        for (var i = 0; i < onBuffCount; i++)
            buffIconList[i].SetTimeText();
    }

    protected override void OnFirstFrame()
    {
        BuffManager.Instance.SetBuffUI(this);
        foreach (var buff in BuffManager.Instance.DataHandler.Buffs)
            AddBuffIcon(buff);
    }

    protected override void OnDestroy()
    {
        // Another panel may have registered since, and must stay bound.
        if (ReferenceEquals(BuffManager.Instance.GetBuffUI(), this))
            BuffManager.Instance.SetBuffUI(null);
    }
}
