namespace Kestrune.Server.Domain;

/// <summary>
/// Hands over one reward by its kind: an amount of gold, gems, experience or stamina, or else an item, graded where it
/// is gear or a companion. Each feature finds the kind by its own code, and the item only when one is paid.
/// </summary>
static class Payout
{
    public enum Room
    {
        /// <summary>A bag without room refuses the request.</summary>
        Required,

        /// <summary>For what must not be lost: items beyond a bag's size show once there is room.</summary>
        Regardless,
    }

    public static void Pay(
        Character character,
        RewardKindRow? kind,
        int amount,
        Func<ItemRow?> item,
        int grade,
        Room room = Room.Required
    )
    {
        switch (kind?.Pays ?? RewardPayment.Item)
        {
            case RewardPayment.Gold:
                character.Wallet.Earn(gold: amount);
                break;
            case RewardPayment.Gems:
                character.Wallet.Earn(gems: amount);
                break;
            case RewardPayment.Experience:
                character.GainExperience(amount);
                break;
            case RewardPayment.Stamina:
                character.Stamina.Add(amount);
                break;
            default:
                var row = item() ?? throw new Refusal();
                int? graded = row is GearRow or CompanionRow ? grade : null;
                if (room == Room.Regardless)
                    character.ReceiveRegardless(row, amount, graded);
                else
                    character.Receive(row, amount, graded);
                break;
        }
    }
}
