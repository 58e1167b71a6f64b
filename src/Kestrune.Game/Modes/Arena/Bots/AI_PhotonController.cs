using static Kestrune.Game.Core.Names.AnimationNames;

namespace Kestrune.Game.Modes.Arena.Bots;

/// <summary>
/// A bot's object in the room. The room's master runs the bot and streams its animation, facing and tags; the other
/// clients show them, and take the bot's effects, numbers and bar from its owner alone.
/// </summary>
public sealed class AI_PhotonController : Base_PhotonMovement
{
    public int viewID;
    public PhotonView_Arena? arenaView;

    [NotCopied]
    Rig? anim;

    public AI_PhotonController() => StreamSize = 5;

    // The items' values, boxed once rather than every frame.
    static readonly object Flipped = true,
        Unflipped = false;
    static readonly object[] Numbers = [0, 1, 2, 3];

    Rig? Skeleton => anim.IfExists() ?? (anim = Owner.Children.Count > 0 ? Owner[0].Get<Rig>() : null);

    AIControlEvent_Arena? Bot => Owner.Children.Count > 0 ? Owner[0].Get<AIControlEvent_Arena>() : null;

    protected override void OnCreated()
    {
        if (Multiplayer.IsMaster && Owner.Children.Count > 0 && Owner[0].Get<AIControlEvent_Arena>() is null)
            Owner[0].Add<AIControlEvent_Arena>();
    }

    protected override void OnFirstFrame()
    {
        viewID = View.Id;
        arenaView = PhotonView_Arena.Get(Owner);
    }

    /// <summary>The master writes the same five items each frame; a list it cannot fill is made afresh.</summary>
    protected override void OnUpdate()
    {
        if (!Multiplayer.IsMaster)
            return;
        if (streamDatas is not { Length: >= 5 } items || Skeleton is not { } rig || arenaView is not { } tags)
        {
            streamDatas = [.. Enumerable.Range(0, StreamSize).Select(_ => new StreamData(StreamType.None, null))];
            return;
        }
        iCnt = 1;
        (items[0].m_type, items[0].m_data) = (StreamType.AnimationName, rig.AnimationName);
        Put(items, StreamType.FlipX, rig.FlipX ? Flipped : Unflipped);
        Put(items, StreamType.State, Boxed((int)tags.State));
        Put(items, StreamType.PlayerMod, Boxed((int)tags.PlayMode));
        Put(items, StreamType.Team, Boxed((int)tags.Team));
    }

    static object Boxed(int number) => (uint)number < Numbers.Length ? Numbers[number] : number;

    void Put(StreamData[] items, StreamType type, object value)
    {
        (items[iCnt].m_type, items[iCnt].m_data) = (type, value);
        iCnt++;
    }

    public override void CustomTick(StreamData item)
    {
        switch (item.m_type)
        {
            case StreamType.AnimationName when Skeleton is { } rig:
                var name = item.m_data as string;
                rig.Loop = name is BATTLE_IDLE_STRING or BATTLE_RUNNING_STRING;
                rig.AnimationName = name;
                break;
            case StreamType.FlipX when Skeleton is { } rig && item.m_data is bool flip:
                rig.FlipX = flip;
                break;
            case StreamType.Team when arenaView is { } tags:
                tags.Team = (eTeam)Number(item.m_data);
                break;
            case StreamType.PlayerMod when arenaView is { } tags:
                tags.PlayMode = (ePlayerMod)Number(item.m_data);
                break;
            case StreamType.State when arenaView is { } tags:
                tags.State = (eState)Number(item.m_data);
                break;
        }
    }

    static int Number(object? value) => value is IConvertible number ? number.ToInt32(null) : 0;

    [RemoteCall<FromOwner>]
    internal void AiInstantiateSkillEffect(string skillName, int Id)
    {
        if (BotOf(Id) is { } bot)
            bot.InstantiateSkillEffect(skillName, Owner);
    }

    [RemoteCall<FromOwner>]
    internal void AiInstantiateHitEffect(string skillName, int Id) => BotOf(Id)?.InstantiateHitEffect(skillName);

    [RemoteCall<FromOwner>]
    internal void AiInstantiateDamageText(int Id, string DamageTypeName, int takeDamage)
    {
        if (BotOf(Id) is not { } bot)
            return;
        switch (DamageTypeName)
        {
            case AIControlEvent_Arena.TakeDamageText:
                bot.InstantiateDamageText(takeDamage);
                break;
            case AIControlEvent_Arena.AbsorbDamageText:
                bot.PlayerAbsorbDamage();
                break;
            case AIControlEvent_Arena.DodgeDamageText:
                bot.AIDodgeDamage();
                break;
        }
    }

    [RemoteCall<FromOwner>]
    internal void UpdateHpBar(int Id, float fillamount) => BotOf(Id)?.HpSliderChange(fillamount);

    /// <summary>
    /// The bot that a call names, which must be this view's own: its owner speaks for it, and for no bot of another
    /// player's that an id in the arguments might name.
    /// </summary>
    AIControlEvent_Arena? BotOf(int id) => id == View.Id ? Bot : null;
}
