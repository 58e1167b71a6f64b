namespace Kestrune.Game.Lobby.Townspeople;

/// <summary>The five who live in the town: the heroes' rig in clothes, a hat and a tool of their own.</summary>
static class Townsfolk
{
    /// <summary>They stand a step back from the street.</summary>
    const float Kerb = HubAvatars.Ground + 0.65f;
    const float Stature = 0.88f;
    const string Forging = "Idle - Forging 1";

    /// <summary>Behind the street, where passers-by never stand.</summary>
    const float Standing = 8;

    /// <summary>
    /// A townsperson's words stand in front of everyone on the street: a hero who walks up to the merchant has his
    /// name over his head at the height of the bubble's second line, and drawn over it the line could not be read.
    /// The names stand nearer than their avatars, which step nearer with each player who comes, so the words stand
    /// just short of the camera.
    /// </summary>
    const float WordsDepth = -19;
    const float GuardX = -2.4f,
        CaptainX = 3.6f,
        GuideX = 13,
        MerchantX = 20.4f,
        BlacksmithX = 28.9f,
        AnvilX = BlacksmithX - 1.7f;

    /// <summary>Where a companion would stand in front of someone.</summary>
    public static ReadOnlySpan<float> Places => [GuardX, CaptainX, GuideX, MerchantX, BlacksmithX, AnvilX];

    public static SceneObject Build()
    {
        var guard = Person("Guard", GuardX, gender: 0, style: 1, facesRight: true, "Trigger - Dialogue");
        var captain = Person("Captain", CaptainX, gender: 1, style: 1, facesRight: true);
        var guide = Person("Guide", GuideX, gender: 1, style: 2, facesRight: false);
        var merchant = Person("Merchant", MerchantX, gender: 1, style: 0, facesRight: false);
        var blacksmith = Person("Blacksmith", BlacksmithX, gender: 0, style: 0, facesRight: false, Forging);
        Anvil(blacksmith);
        Sign(guard, Icons.Shield);
        Sign(captain, Icons.Achievement);
        Sign(guide, Icons.Trade);
        Sign(merchant, Icons.Shop);
        Sign(blacksmith, Icons.Blacksmith);

        captain.Owner.Add<CaptainClickNPC>();
        guide.Owner.Add<GuideClickNPC>();
        merchant.Owner.Add<MerchantClickNPC>();
        blacksmith.Owner.Add<BlacksmithClickNPC>();
        Greets<Guard_Collides>(guard);
        Greets<GuideCollides>(guide);
        Greets<MerchantCollides>(merchant, takesTaps: true).Owner.Add<Merchant_Talk>();
        Greets<Collides>(blacksmith);
        return new SceneObject(
            "Townspeople",
            guard.Owner.Root,
            captain.Owner.Root,
            guide.Owner.Root,
            merchant.Owner.Root,
            blacksmith.Owner.Root
        );
    }

    static Rig Person(string name, float x, int gender, int style, bool facesRight, string animation = "Waiting")
    {
        // Turned by its scale, so that what it holds turns too.
        var body = new SceneObject($"{name} SkeletonData")
        {
            LocalScale = new Vector3(facesRight ? Stature : -Stature, Stature, 1),
        };
        var rig = Dress(body, name, gender, style, animation);
        _ = new SceneObject(name, body) { LocalPosition = new Vector3(x, Kerb, Standing) };
        return rig;
    }

    public const string HeraldClothes = "Guard";
    public const int HeraldGender = 0,
        HeraldStyle = 2;

    /// <summary>A herald who stands for a while in the street, in the guard's clothes, with the sign of what he offers.</summary>
    public static Rig Herald(string name, string caption, float x, Sprite icon)
    {
        var body = new SceneObject($"{name} SkeletonData") { LocalScale = new Vector3(-Stature, Stature, 1) };
        var herald = Dress(body, HeraldClothes, HeraldGender, HeraldStyle);
        var person = new SceneObject(name, body);
        Sign(herald, icon, caption);
        person.SetParent(World.Find("Townspeople"), keepWorldPlace: false);
        person.LocalPosition = new Vector3(x, Kerb, 8);
        return herald;
    }

    // Drawn in a screen, a person stands this many canvas pixels to a unit of the street.
    const float ScreenPixelsPerUnit = 74;

    /// <summary>One of them standing beside a screen's list, looking towards it, with a word in a bubble above.</summary>
    public static SceneObject Greeter(string name, int style, string speech, out Rig figure, int gender = 1)
    {
        var body = Ui.Box(name);
        body.LocalScale = new Vector3(-ScreenPixelsPerUnit, ScreenPixelsPerUnit, 1);
        figure = Dress(body, name, gender, style);
        return Kit.Column(Kit.Bubble(Kit.Paragraph(speech, Style.Ink).Wide(220)), Kit.Stage(body).Sized(280, 420))
            .Spaced(8)
            .Wide(300);
    }

    /// <summary>One of them in their clothes, on any object: in the street, or standing in a screen.</summary>
    public static Rig Dress(SceneObject body, string name, int gender, int style, string animation = "Waiting")
    {
        var rig = body.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                Loop = true,
                AnimationName = animation,
                FlipX = true,
                TimeScale = 0.8f + 0.1f * style,
            }
        );
        var (hair, face) = (HeroLook.HairName(gender, style), HeroLook.FaceName(gender, style));
        HeroLook
            .Named(gender, $"{name} Shirt", $"{name} Pants", $"{name} Gloves", $"{name} Boots", "", hair, face)
            .Dress(rig, withSword: false);
        var tool = Worn($"{name} Tool", bone: "handR", turns: animation == Forging);
        // A tool is drawn hanging from the hand. One that is swung points ahead, as a sword does.
        if (animation == Forging)
            (tool[0].LocalAngles, tool[0].LocalPosition) = (Vector3.UnitZ * 90, Vector3.UnitZ * -0.2f);
        body.With(Worn($"{name} Hat", bone: "head", turns: true), tool);
        return rig;
    }

    /// <summary>Who they are, with the icon of what they offer.</summary>
    static void Sign(Rig figure, Sprite icon, string? caption = null)
    {
        var person = figure.Owner.Root;
        var title = Kit.Label(caption ?? person.Name, Style.HudSmall with { Color = Palette.Good });
        var plate = Kit.Glass(Kit.Row(Kit.Icon(icon, 24), title).Spaced(4)).Padded(new Insets(8, 2, 10, 2));
        var sign = Ui.Box("Sign", plate.Pinned(Anchor.Center)).Sized(0, 0);
        (sign.LocalPosition, sign.LocalScale) = (new Vector3(0, 4.12f, -7), new Vector3(1 / NamePlates.PixelsPerUnit));
        sign.Add(new Canvas { Space = CanvasSpace.World, TakesTaps = false });
        person.With(sign);
    }

    static void Anvil(Rig smith)
    {
        var sparks = StreetLife.Loop("Sparks", 0, 80, order: 0);
        sparks.TimeScale = smith.TimeScale;
        var anvil = Street.Picture("Anvil", AnvilX - BlacksmithX, 0, Street.PropOrder).With(sparks);
        anvil.LocalPosition = anvil.LocalPosition with { Z = 0 };
        smith.Owner.Root.With(anvil);
    }

    static SceneObject Worn(string sprite, string bone, bool turns)
    {
        var picture = new SceneObject(sprite) { LocalPosition = Vector3.UnitZ * -0.1f };
        picture.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite) });
        return new SceneObject(bone, picture).Add(new BoneFollower { Bone = bone, FollowsTurn = turns });
    }

    static SpeechBubble Greets<T>(Rig figure, bool takesTaps = false)
        where T : Greeter, new()
    {
        var (area, bubble) = (new SceneObject("Contact"), SpeechBubble.Create(height: 4.42f, takesTaps));
        bubble.Owner.LocalPosition = bubble.Owner.LocalPosition with { Z = WordsDepth - Standing };
        area.Add(TownScene.Area(width: 4));
        var greeter = new T { figure = figure, bubbleGameObject = bubble };
        if (greeter is Collides smith)
            smith.blacksmithVoice = Townspeople.Greeter.Voice(area, Collides.VoiceClip);
        if (greeter is MerchantCollides merchant)
            merchant.merchantVoice = Townspeople.Greeter.Voice(area, MerchantCollides.VoiceClip);
        area.Add(greeter);
        figure.Owner.Root.With(area, bubble);
        return bubble;
    }
}
