/*
 * Moves gold by charging the payer first and crediting the other side only if that succeeded. An
 * arcade exemption skips the charge, so the gold credited then comes from no treasury.
 */
namespace Ondrel.Gameplay;

/// <summary>Gold that passes between countries. What the gold limit cuts off is lost.</summary>
internal sealed class GoldRules(GameSession session)
{
    public static void PayTribute(Country vassal)
    {
        // The cast drops the fraction: 55 gold at a TributePercent of 0.1 gives 5.
        var tribute = (int)(vassal.Gold * vassal.Data.TributePercent);
        if (!vassal.IsVassal || vassal.Gold < tribute)
            return;

        vassal.SpendGold(tribute);
        vassal.OwnerOfVassal.AddGold(tribute);
    }

    public void GiveToAsker(Country asker, Country giver, int amount, bool setCooldown)
    {
        // For an exempt asker the giver loses nothing and no cooldown starts, even with
        // setCooldown.
        if (session.Arcade.Exempts(asker))
        {
            asker.AddGold(amount);
        }
        else if (TrySpend(giver, amount, "Reciever"))
        {
            asker.AddGold(amount);
            if (setCooldown)
                Mutual.Apply(asker, giver, attitude => attitude.SetAskGoldAgreedCooldown());
        }
    }

    public void Send(Country initiator, Country receiver, int amount, bool addAttitude, bool setCooldown)
    {
        if (!session.Arcade.Exempts(initiator) && !TrySpend(initiator, amount, "Initiator"))
            return;

        receiver.AddGold(amount);
        // Must come before the cooldown is set below, or no gift would ever count. The amount is
        // drawn once, from the receiver's view, and added to both sides.
        if (addAttitude && initiator.Diplomacy.Relations[receiver].SendGoldCooldown == 0 && !session.IsPlayerCountry(receiver))
            Mutual.AddAttitude(initiator, receiver, AttitudeEffects.Gift(new Standing(receiver, initiator)));
        if (setCooldown)
            Mutual.Apply(initiator, receiver, attitude => attitude.SetSendGoldStateCooldown());
    }

    private bool TrySpend(Country payer, int amount, string role)
    {
        if (payer.Gold < amount)
        {
            session.Ports.Log.Info($"{role} doesn't have enough gold!. Gold: {payer.Gold}. Needed Amount: {amount}");
            return false;
        }

        payer.SpendGold(amount);
        return true;
    }
}
