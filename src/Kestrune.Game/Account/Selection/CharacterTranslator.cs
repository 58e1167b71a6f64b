namespace Kestrune.Game.Account.Selection;

/// <summary>
/// Letters the texts beside it, under its parent, hidden ones too, in the display font of the player's language,
/// all but the hero's name. The labels show their translations by themselves.
/// </summary>
public sealed class CharacterTranslator : Component
{
    const string Kept = "PlayerName";

    /// <summary>An object of its own beside the selection's texts, which is shown while they may be hidden.</summary>
    public static SceneObject Build()
    {
        var translator = new SceneObject(nameof(CharacterTranslator));
        translator.Add<CharacterTranslator>();
        return translator;
    }

    protected override void OnFirstFrame()
    {
        if (Owner.Parent.Exists())
            SceneTexts.Letter(Owner.Parent, SceneTexts.DisplayFont, except: Kept);
    }
}
