namespace Kestrune.Game.Lobby.Hud;

/// <summary>Changes to the menu after it is built. The town's own menu needs none of them.</summary>
public static class HudRearranging
{
    const int InertButtons = 2;

    // A flat button's box has no depth to speak of.
    const float FlatDepth = 1;

    static readonly Vector2 TopRight = Vector2.One,
        Middle = new(0.5f);

    static readonly (string Name, Vector2 Place)[] ArenaEntry =
    [
        ("ArenaButton", new(411, 237)),
        ("ArenaButtonText", new(416, 187)),
    ];

    // A part of the menu made at run time: anchored at a point of the container, its middle at the place.
    static void Place(SceneObject part, Vector2 anchor, Vector2 place, Vector2 size)
    {
        var box = part.Box;
        box.SetAnchors(anchor, anchor);
        box.Pivot = Middle;
        part.Sized(size.X, size.Y);
        box.Offset = place;
        part.LocalScale = Vector3.One;
    }

    extension(LobbyHUDScreen hud)
    {
        public void CreateHUDContainerButton(
            Vector2 buttonAnchoredPosition,
            Vector2 buttonSize,
            Vector2 textAnchoredPosition,
            Vector2 textSize,
            string spriteName,
            Action onClickEvent,
            string buttonText
        )
        {
            var button = Workshop.Create(
                () => Ui.Image(spriteName + "Button", Art.Sprite(Bundle.Lobby, spriteName)).Owner,
                hud.hudContainer
            );
            Place(button, TopRight, buttonAnchoredPosition, buttonSize);
            button.Add(new BoxCollider { Size = new Vector3(buttonSize, FlatDepth) });
            Ui.Button(button).Clicked.Listen(onClickEvent);
            var text = Workshop.Create(
                () => Kit.Label(buttonText, Style.HudSmall).Named(spriteName + "Text").Aligned(Anchor.Center).Owner,
                hud.hudContainer
            );
            Place(text, Middle, textAnchoredPosition, textSize);
        }

        /// <summary>Shows the arena's button and its caption at their places in the menu, at the depth they stand.</summary>
        public void SetArenaButton()
        {
            foreach (var (name, place) in ArenaEntry)
                if (hud.hudContainer.Owner.Find(name) is { } part)
                {
                    part.SetActive(true);
                    part.LocalPosition = new Vector3(place, part.Position.Z);
                }
        }

        public void InitializeCommunityButton() => hud.m_cafeBtntext.Owner.Parent!.SetActive(true);

        /// <summary>The mail and collection buttons show their still pictures while a loading screen is up, else their moving ones.</summary>
        public void changeMailAndCollection(bool bIsLoadingScreen)
        {
            if (ChatHUDPanel.FullChat() || ChatHUDPanel.Get is { ChattingViewStatus: InertButtons })
                return;
            hud.mailImage.SetActive(bIsLoadingScreen);
            hud.collectionImage.SetActive(bIsLoadingScreen);
            hud.mailSpine.SetActive(!bIsLoadingScreen);
            hud.collectionSpine.SetActive(!bIsLoadingScreen);
        }
    }
}
