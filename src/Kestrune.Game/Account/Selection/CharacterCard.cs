/*
 * Builds the selection's name plate and figures panel once, then refills their labels whenever
 * Show is given a slot. It calculates nothing: the figures come from the CharSel arrays, so they
 * must be published for the slot before Show runs. Character_Generator calls it after a switch of
 * slot.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Selection;

/// <summary>
/// The chosen character's name plate and figures, and the caption of the start button. An empty slot shows the
/// figures a new hero would start with, beside the appearance panel.
/// </summary>
public sealed class CharacterCard : Component
{
    [Bound]
    public Label startCaption;

    /// <summary>The five figures' panel.</summary>
    [Bound]
    public SceneObject statInfo;

    [Bound]
    SceneObject newcomerNote;

    [Bound]
    Label characterName,
        characterLevel,
        health,
        mana,
        attack,
        defense,
        critical;

    /// <summary>
    /// NamePlate and Stats assign the labels while the layer is put together, so Show can only be
    /// used afterwards.
    /// </summary>
    public static CharacterCard Build() =>
        Kit.Part<CharacterCard>(s =>
            Kit.Layer(
                s.NamePlate().Pinned(Anchor.Bottom, 0, 20),
                s.statInfo = s.Stats().Pinned(Anchor.Left, SelectionScene.Margin, SelectionScene.PanelLift)
            )
        );

    public void Show(CharacterSlot slot)
    {
        characterName.Text = slot.Name;
        characterLevel.Text = slot.IsEmpty ? "" : $"{Localization.Get("Lv")} {slot.Level}";
        // An empty slot leaves the player's level as it was, though the slot itself carries a
        // newcomer's.
        if (!slot.IsEmpty)
            g_nPlayerLevel = slot.Level;
        startCaption.Text = Localization.Get(slot.IsEmpty ? "Create Hero" : "Start");
        newcomerNote.SetActive(slot.IsEmpty);

        health.Text = $"{CharSelHp[slot.Index]:N0}";
        mana.Text = $"{CharSelMp[slot.Index]:N0}";
        attack.Text = $"{CharSelAtk[slot.Index]:N0}";
        defense.Text = $"{CharSelDef[slot.Index]:N0}";
        // The rate is a fraction: 0.125 is shown as 12.50%.
        critical.Text = $"{CharSelCrit[slot.Index] * 100:0.00}%";
    }

    Image NamePlate()
    {
        // CharacterTranslator leaves out the object with this very name when it changes fonts, so
        // the two must be renamed together.
        characterName = Kit.Title().Named("PlayerName");
        // Markup typed into a hero's name is shown as plain characters.
        characterName.RichText = false;
        return Kit.Panel(
                Kit.Row(characterLevel = Kit.Label(Style.Heading), characterName),
                Kit.Icon(Art.Sprite("job_swordsman")!, 72).Floating(Anchor.Left, -24),
                newcomerNote = Kit.Label("A new hero", Style.Heading).Floating(Anchor.Center)
            )
            .Padded(8)
            .Sized(400, 64);
    }

    Image Stats() =>
        Kit.Window(
                "Swordsman",
                Kit.Inset(
                        Kit.Stat("HP", health = Kit.Amount(), Icons.Heart),
                        Kit.Stat("MP", mana = Kit.Amount(), Icons.Mana),
                        Kit.Stat("Attack", attack = Kit.Amount(), Icons.Sword),
                        Kit.Stat("Defense", defense = Kit.Amount(), Icons.Shield),
                        Kit.Stat("Critical Rate", critical = Kit.Amount(), Icons.Star)
                    )
                    .Spaced(12)
            )
            .Wide(SelectionScene.PanelWidth);
}
