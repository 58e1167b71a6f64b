using Kestrune.Server.Scripts.Guilds;

namespace Kestrune.Server.Domain;

/// <summary>One of an account's two characters. What a transaction changes in it is saved when that commits.</summary>
public sealed class Character(Store store, long id, long accountId, int slot, string name)
{
    public const int MaleSlot = 0;
    public const int FemaleSlot = 1;

    public long Id => id;
    public long AccountId => accountId;
    public int Slot => slot;
    public string Name => name;
    public Store Store => store;

    public Profile Profile => State<Profile>();
    public Presence Presence => State<Presence>();
    public Wallet Wallet => State<Wallet>();
    public Bags Bags => State<Bags>();
    public SkillBook Skills => State<SkillBook>();
    public Mailbox Mailbox => State<Mailbox>();
    public StageProgress Stages => State<StageProgress>();
    public Stamina Stamina => State<Stamina>().Settled(store.Now, Progression.MaxStamina);
    public HeldBuffs Buffs => State<HeldBuffs>().Settled(store.Now);

    /// <summary>A feature's own state: a class with settable properties, stored as JSON under the class's name.</summary>
    public T State<T>()
        where T : class, new() => store.Characters.StateOf<T>(id);

    /// <summary>Adds new items, and refuses the request if their bag has no room.</summary>
    /// <returns>The last item made, or the stack that grew.</returns>
    public OwnedItem Receive(ItemRow row, int count = 1, int? grade = null)
    {
        var used = Bags.Used(row.Kind);
        var item = ReceiveRegardless(row, count, grade);
        if (Bags.Used(row.Kind) > used)
            Bags.RequireFit(row.Kind);
        return item;
    }

    /// <summary>For what must not be lost: items beyond a bag's size show once there is room.</summary>
    public OwnedItem ReceiveRegardless(ItemRow row, int count = 1, int? grade = null)
    {
        Refusal.Unless(count > 0);
        if (ItemStack.Stacks(row))
        {
            var stack = Bags.StackOf(row.Id) ?? Bags.Add(new ItemStack { Id = NextItemId(), ItemId = row.Id });
            stack.Count = Wallet.Sum(stack.Count, count);
            return stack;
        }
        return Enumerable.Range(0, count).Select(_ => Bags.Add(Make(row, grade))).ToList()[^1];
    }

    /// <returns>The number of levels gained.</returns>
    public int GainExperience(int amount)
    {
        var gained = Profile.Gain(amount);
        Skills.Grow(gained, Profile.Level);
        if (gained > 0)
            GuildMembers.NoteLevelUp(this);
        return gained;
    }

    OwnedItem Make(ItemRow row, int? grade) =>
        row switch
        {
            GearRow gear => OwnedGear.Make(NextItemId(), gear, grade ?? 1).OpenOptionsByLevel(store.Random),
            CompanionRow kind => OwnedCompanion.Make(NextItemId(), kind, grade ?? kind.Grade),
            AccessoryRow accessory => OwnedAccessory.Make(NextItemId(), accessory, grade ?? 1),
            _ => ItemStack.MakeGem(NextItemId(), row),
        };

    int NextItemId() => store.Characters.NextItemId();
}
