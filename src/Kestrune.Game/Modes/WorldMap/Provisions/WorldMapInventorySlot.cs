namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>A row of the side window. Its button acts on the client's stores at once.</summary>
public sealed class WorldMapInventorySlot : Component
{
    [Bound]
    public ItemCell cell;

    [Bound]
    public Label title,
        detail;

    [Bound]
    public Button button;

    SideEntry? shown;

    public SideEntry? Entry => shown;

    public static WorldMapInventorySlot Build() =>
        Kit.Part<WorldMapInventorySlot>(s =>
            Kit.Card(
                    s.cell = Kit.Cell(size: 72),
                    Kit.Caption(s.title = Kit.Label(Style.Strong), s.detail = Kit.Label(Style.Muted)).Wide(204),
                    s.button = Kit.SmallButton("Equip", s.OnButtonClick).Named("RowButton").Wide(140)
                )
                .Spaced(10)
        );

    /// <summary>With none, the row is hidden.</summary>
    public void Show(SideEntry? entry)
    {
        Owner.SetActive((shown = entry) is not null);
        if (entry is null)
            return;
        cell.Show(entry.Picture, entry.Grade);
        (title.Text, detail.Text) = (entry.Name, entry.Detail);
        var caption = entry.Kind switch
        {
            SideList.Companions => entry.IsTakenAlong ? "Unsummon" : "Summon",
            SideList.Potions => entry.IsTakenAlong ? "Unequip" : "Equip",
            _ => "Invite to Party",
        };
        button.Restyle(caption, entry.IsTakenAlong ? Tone.Red : Tone.Blue);
    }

    public void OnButtonClick()
    {
        if (shown is { Kind: SideList.Potions })
            PotionStatus(shown);
        else if (shown is { Kind: SideList.Companions })
            AllyStatus(shown);
        else if (shown is not null)
            PartyInvite(shown);
    }

    void AllyStatus(SideEntry companion)
    {
        ActiveScreen.PlayButtonSFX();
        if (companion.IsTakenAlong)
            StageTeam.Unsummon(companion.Id);
        else if (!StageTeam.Summon(companion.Id))
        {
            Dialogs.Message("Pet Equipment Slot is full.");
            return;
        }
        Flip(companion);
    }

    void PotionStatus(SideEntry potion)
    {
        if (potion.IsTakenAlong && !QuickPotions.Unequip(potion.Id))
            return;
        if (!potion.IsTakenAlong && QuickPotions.Equip(potion.Id) is { } refusal)
        {
            SoundManager.Instance.PlaySFX(AudioNames.RESTRICT_SFX);
            Dialogs.Message(refusal);
            return;
        }
        SoundManager.Instance.PlaySFX(
            potion.IsTakenAlong ? AudioNames.UNEQUIP_POTION_SFX : AudioNames.EQUIP_POTION_SFX
        );
        Flip(potion);
        HandTutorialScreen.Current.IfExists()?.worldMapPoPotionCloseTutorial();
    }

    void PartyInvite(SideEntry friend)
    {
        ActiveScreen.PlayButtonSFX();
        StartTask(
            OtherPlayerRequests
                .InviteToParty(friend.Id, friend.Gender)
                .OnWhole(OtherPlayerRequests.InParty, () => Dialogs.Message("Player is already in a party"))
        );
    }

    /// <summary>
    /// Kept: the start window that is open draws the change, whatever kind of run came last. Going by the last run's
    /// kind, a player back on the map from a daily dungeon or the chaos gate would see the window keep a companion or
    /// potion that he had just taken out (fault: a plainly wrong result).
    /// </summary>
    void Flip(SideEntry entry)
    {
        entry.IsTakenAlong = !entry.IsTakenAlong;
        Show(entry);
        IStartWindow.Open?.Provisions.Redraw();
    }
}
