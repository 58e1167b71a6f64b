namespace Kestrune.Game.Lobby.Hud;

/// <summary>Changes to the menu after it is built. The town's own menu needs none of them.</summary>
public static class HudRearranging
{
    const int InertButtons = 2;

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

        public void SetArenaButton() => hud.hudContainer.Owner.FindDeep("Arena")?.SetActive(true);

        public void InitializeCommunityButton() => hud.m_cafeBtntext.Owner.Parent!.SetActive(true);

        /// <summary>The mail and collection icons move, except while a loading screen is up.</summary>
        public void changeMailAndCollection(bool bIsLoadingScreen)
        {
            if (ChatHUDPanel.FullChat() || ChatHUDPanel.Get is { ChattingViewStatus: InertButtons })
                return;
            hud.mailImage.GetOrAdd<Rocking>().Enabled = !bIsLoadingScreen;
            hud.CollectionObject.GetOrAdd<Rocking>().Enabled = !bIsLoadingScreen;
        }
    }

    sealed class Rocking : Component
    {
        const float Degrees = 4;
        const float Pace = 5;

        protected override void OnUpdate() =>
            Owner.LocalAngles = Vector3.UnitZ * Degrees * MathF.Sin(Clock.Time * Pace);

        protected override void OnDisabled() => Owner.LocalAngles = default;
    }
}
