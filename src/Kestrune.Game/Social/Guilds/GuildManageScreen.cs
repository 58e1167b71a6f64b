namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// A grid of member places that no page of the game opens: it makes its places from the one its template holds,
/// as many as <see cref="guild_members_num"/>, and sizes the grid to them.
/// </summary>
public sealed class GuildManageScreen : GuildUIParent
{
    public const string Panel = "GuildManagePanel";

    /// <summary>The grid's head row comes first, so the place to copy is its second child.</summary>
    const int TemplateSlot = 1;
    const float Margin = 100;
    const float SpreadHeight = 400;

    [Bound]
    public SceneObject info_members_slot_root;

    public SceneObject[] info_members_slots = [];

    public int guild_members_num = 100;

    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build() =>
        Kit.Popup<GuildManageScreen>(
            "Members",
            900,
            600,
            s =>
            {
                var grid = Kit.Grid(
                    Kit.Label("Members", Style.Heading),
                    Kit.Card(Kit.Portrait(size: 48), Kit.Label("", Style.Strong)).Named("MemberPlace")
                );
                s.info_members_slot_root = grid.Content.Owner;
                return [grid.Owner.FillWidth().FillHeight()];
            }
        );

    protected override void OnCreated() => InitGuildMemberSlots();

    public void Init() => InitGuildMemberSlots();

    public void InitGuildMemberSlots()
    {
        var count = guild_members_num;
        var cell = info_members_slot_root.Box.Get<GridLayout>()?.CellSize.Y ?? 0;
        var height = cell * count + (count == 0 ? 0 : (int)(SpreadHeight / count)) + Margin;
        info_members_slot_root.Tall(height);
        info_members_slot_root.LocalPosition = info_members_slot_root.LocalPosition with { Y = -height / 2 };
        var children = info_members_slot_root.Children;
        if (children.Count < count)
        {
            while (info_members_slot_root.Children.Count < count)
                info_members_slot_root[TemplateSlot].Copy(info_members_slot_root);
            info_members_slots = [.. Enumerable.Range(0, count).Select(i => info_members_slot_root[i])];
        }
        else
            info_members_slots = [.. Enumerable.Range(0, children.Count).Select(i => children[i])];
        SetActiveMemberSlots();
    }

    void SetActiveMemberSlots()
    {
        for (var i = 0; i < info_members_slots.Length; i++)
            info_members_slots[i].SetActive(i < guild_members_num);
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(true);
        base.OnBack();
    }
}
