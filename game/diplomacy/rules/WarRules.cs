namespace Ondrel.Gameplay;

/// <summary>War and peace, which vassals follow their overlords into.</summary>
internal static class WarRules
{
    /// <summary>
    /// Only two different, living countries have relations. A war between a vassal and its own overlord would otherwise
    /// spread to a war of the vassal with itself.
    /// </summary>
    public static bool CanDeal(Country initiator, Country receiver) => initiator != receiver && initiator.IsAlive && receiver.IsAlive;

    public static void DeclareWar(Country initiator, Country receiver, bool addAttitude, bool setCooldown)
    {
        void SendVassals(Country overlord, Country enemy)
        {
            foreach (var vassal in overlord.Vassals.ToArray())
            {
                StartWar(vassal, enemy, addAttitude, setCooldown);
                foreach (var enemyVassal in enemy.Vassals.ToArray())
                    StartWar(vassal, enemyVassal, addAttitude, setCooldown);
            }
        }

        StartWar(initiator, receiver, addAttitude, setCooldown);
        SendVassals(initiator, receiver);
        SendVassals(receiver, initiator);
    }

    /// <summary>War between these two alone. It ends every pact, but only a broken alliance is resented on top of the war.</summary>
    public static void StartWar(Country initiator, Country receiver, bool addAttitude, bool setCooldown)
    {
        if (initiator.Diplomacy.IsInWar(receiver) || !CanDeal(initiator, receiver))
            return;

        initiator.Diplomacy.AddEnemy(receiver);
        receiver.Diplomacy.AddEnemy(initiator);
        Pact.Alliance.End(initiator, receiver, addAttitude, setCooldown);
        Pact.Trade.End(initiator, receiver, addAttitude: false, setCooldown);
        Pact.NonAggression.End(initiator, receiver, addAttitude: false, setCooldown);
        Pact.ArmyPass.End(initiator, receiver, addAttitude: false, setCooldown);
        if (addAttitude)
            Mutual.AddAttitude(initiator, receiver, AttitudeEffects.War(new Standing(receiver, initiator)));
        if (setCooldown)
            Mutual.Apply(initiator, receiver, StartCooldown);
    }

    public static void DeclarePeace(Country initiator, Country receiver, bool addAttitude, bool setCooldown)
    {
        if (!initiator.Diplomacy.IsInWar(receiver))
            return;

        initiator.Diplomacy.RemoveEnemy(receiver);
        receiver.Diplomacy.RemoveEnemy(initiator);
        foreach (var vassal in initiator.Vassals)
            DeclarePeace(vassal, receiver, addAttitude, setCooldown);
        foreach (var vassal in receiver.Vassals)
            DeclarePeace(initiator, vassal, addAttitude, setCooldown);
        if (addAttitude)
            Mutual.AddAttitude(initiator, receiver, AttitudeEffects.Peace(new Standing(receiver, initiator)));
        if (setCooldown)
            Mutual.Apply(initiator, receiver, StartCooldown);
    }

    public static void StartCooldown(Diplomacy.Attitude attitude) => attitude.SetWarStateCooldown();
}
