namespace Kestrune.Game.Progress.Events;

/// <summary>The herald beside a panel of two tabs, each over a page of two exchange pairs.</summary>
partial class ItemExchangeEventScreen
{
    /// <summary>Containers 0 to 3 show these pairs; the first two are on the tickets' page.</summary>
    static readonly int[] ContainerPairs = [1, 4, 2, 3];

    // The herald of the street stands beside the pairs, and the back bar closes the page.
    [Template(Panel, Bundle.Event)]
    static SceneObject Build() =>
        Kit.Page<ItemExchangeEventScreen>(
            "Item Exchange",
            s =>
            {
                var containers = ContainerPairs.Select((pair, index) => Container(s, pair, index)).ToArray();
                return
                [
                    Townsfolk.Greeter(
                        Townsfolk.HeraldClothes,
                        Townsfolk.HeraldStyle,
                        HeraldSpeech,
                        out s.herald,
                        Townsfolk.HeraldGender
                    ),
                    Kit.Panel(
                            Kit.Row(
                                    s.ticketButton = Tab("Tickets", s.OnTicketTab, chosen: true),
                                    s.costumeButton = Tab("Costumes", s.OnCostumeTab, chosen: false)
                                )
                                .Spaced(12),
                            Kit.Pages(
                                s.ticketExchange = Kit.Column(containers[0], containers[1])
                                    .Spaced(16)
                                    .Aligned(Anchor.Top),
                                s.costumeExchange = Kit.Column(containers[2], containers[3])
                                    .Spaced(16)
                                    .Aligned(Anchor.Top)
                                    .Hidden()
                            )
                        )
                        .Spaced(24)
                        .FillWidth()
                        .FillHeight(),
                ];
            }
        );

    // The mark on a tab says it is not chosen; the tickets' page is the one shown first.
    static Button Tab(string caption, Action onClick, bool chosen)
    {
        var mark = Kit.Picture(Frames.Solid).Tinted(Palette.Scrim).Floating(Anchor.Center).Sized(192, 48).Untouchable();
        mark.SetActive(!chosen);
        return Kit.Button(Tone.Blue, onClick, mark, Kit.Label(caption, Style.Strong)).Sized(200, 56).Named(caption);
    }

    static SceneObject Container(ItemExchangeEventScreen s, int pair, int index)
    {
        var (input, output) = (Kit.Icon(null, 72), Kit.Icon(null, 72));
        var (held, given) = (Kit.Label(Style.Strong), Kit.Label(Style.Strong));
        var button = Kit.MainButton("Exchange").Named($"Exchange{index + 1}");
        s.uIContainers.Add(new(pair, [input], [output], button, [held], [given]));
        return Kit.Card(
                Kit.Column(input, held).Spaced(2).Wide(120),
                Kit.Icon(Icons.Right, 40),
                Kit.Column(output, given).Spaced(2).Wide(96),
                Kit.Spacer(),
                button
            )
            .Named($"Pair{pair}");
    }
}
