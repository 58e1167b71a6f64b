namespace Kestrune.Game.Lobby.Hud;

/// <summary>Changes to the menu after it is built. The town's own menu needs none of them.</summary>
public static class HudRearranging
{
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
                () =>
                    Ui.Button(
                        Ui.Image(spriteName + "Button", Art.Sprite(Bundle.Lobby, spriteName))
                            .Sized(buttonSize.X, buttonSize.Y)
                            .Pinned(Anchor.TopRight, buttonAnchoredPosition.X, buttonAnchoredPosition.Y)
                    ),
                hud.hudContainer
            );
            button.Require<Button>().Clicked.Listen(onClickEvent);
            Workshop.Create(
                () =>
                    Kit.Label(buttonText, Style.HudSmall)
                        .Named(spriteName + "Text")
                        .Sized(textSize.X, textSize.Y)
                        .At(textAnchoredPosition.X, textAnchoredPosition.Y),
                hud.hudContainer
            );
        }

        public void SetArenaButton() => hud.hudContainer.Owner.FindDeep("ArenaButton")?.SetActive(true);

        public void InitializeCommunityButton() => hud.m_cafeBtntext.Owner.Parent!.SetActive(true);
    }
}
