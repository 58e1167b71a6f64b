namespace Kestrune.Game.Lobby.Townspeople;

/// <summary>The five who live in the town: the heroes' rig in clothes, a hat and a tool of their own.</summary>
static class Townsfolk
{
    /// <summary>They stand a step back from the street.</summary>
    const float Kerb = HubAvatars.Ground + 0.65f;
    const float Stature = 0.88f;

    public static SceneObject Build()
    {
        var guard = Person("Guard", x: -2.4f, gender: 0, style: 1, facesRight: true, "Trigger - Dialogue");
        var captain = Person("Captain", x: 3.6f, gender: 1, style: 1, facesRight: true);
        var guide = Person("Guide", x: 13, gender: 1, style: 2, facesRight: false);
        var merchant = Person("Merchant", x: 20.4f, gender: 1, style: 0, facesRight: false);
        var blacksmith = Person("Blacksmith", x: 28.6f, gender: 0, style: 0, facesRight: false);

        captain.Owner.Add<CaptainClickNPC>();
        guide.Owner.Add<GuideClickNPC>();
        merchant.Owner.Add<MerchantClickNPC>();
        blacksmith.Owner.Add<BlacksmithClickNPC>();
        Greets<Guard_Collides>(guard);
        Greets<GuideCollides>(guide);
        Greets<MerchantCollides>(merchant, takesTaps: true).Owner.Add<Merchant_Talk>();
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
        body.With(Worn($"{name} Hat", bone: "head", turns: true), Worn($"{name} Tool", bone: "handR", turns: false));

        var title = NamePlates.Create(Localization.Get(name), height: 4.05f);
        title.Color = Palette.Good;
        _ = new SceneObject(name, body, title) { LocalPosition = new Vector3(x, Kerb, 8) };
        return rig;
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
        var (area, bubble) = (new SceneObject("Contact"), SpeechBubble.Create(height: 4.35f, takesTaps));
        area.Add(TownScene.Area(width: 4));
        area.Add(new T { figure = figure, bubbleGameObject = bubble });
        figure.Owner.Root.With(area, bubble);
        return bubble;
    }
}
