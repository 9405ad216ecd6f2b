/*
 * Turns the offers lying in all countries' boxes into records and back. Collect walks the boxes
 * and merges repeated sightings of an offer into one record that lists its holders. Restore picks
 * the constructor by the saved type, and that constructor puts the offer back into the listed
 * boxes.
 */
using Ondrel.Gameplay.Events;
using static Ondrel.SaveSystem.GameData;
using static Ondrel.SaveSystem.GameData.OfferData.OfferType;

namespace Ondrel.Gameplay.Offers;

/// <summary>Offers live only in the countries' boxes; a saved game holds each once, with the boxes that it lay in.</summary>
internal static class SavedOffers
{
    public static List<OfferData> Collect(GameSession session)
    {
        // Keeps offers in the order first met. A null record is stored too, so an unsaved kind is
        // asked for its data only once.
        var records = new OrderedDictionary<Offer, OfferData?>();

        void Note(Offer offer, Country holder, Func<OfferData, List<int>> holders)
        {
            // A proposal waiting for an answer can lie in the receiver's incoming and the
            // initiator's outgoing box; the second sighting finds the first one's record.
            if (!records.TryGetValue(offer, out var record))
                records.Add(offer, record = offer.GetSaveData());
            // Each holder is listed once per direction, otherwise loading would file the offer
            // twice in the same box.
            if (record is not null && !holders(record).Contains(holder.Data.ID))
                holders(record).Add(holder.Data.ID);
        }

        foreach (var country in session.Countries)
        {
            foreach (var offer in country.IncomingOffers)
                Note(offer, country, record => record.IncomingContries);
            foreach (var offer in country.OutcomingOffers)
                Note(offer, country, record => record.OutcomingContries);
        }

        // OfType drops the null records.
        return [.. records.Values.OfType<OfferData>()];
    }

    /// <summary>Null for the kinds that are never saved.</summary>
    public static Offer? Restore(GameSession session, OfferData data) => data.Type switch
    {
        ASK_GOLD => new AskGold(session, data),
        ATTITUDE_INCREASED => new AttitudeIncreased(session, data),
        ATTITUDE_LOWERED => new AttitudeLowered(session, data),
        DECLARE_PEACE => new DeclarePeace(session, data),
        DECLARE_WAR => new DeclareWar(session, data),
        MAKE_ALLIANCE => new MakeAlliance(session, data),
        MAKE_ARMY_PASS_PACT => new MakeArmyPassPact(session, data),
        MAKE_NON_AGGRESSION_PACT => new MakeNonAggressionPact(session, data),
        MAKE_TRADE_PACT => new MakeTradePact(session, data),
        SEND_GOLD => new SendGold(session, data),
        TERMINATE_ALLIANCE => new TerminateAlliance(session, data),
        TERMINATE_ARMY_PASS_PACT => new TerminateArmyPassPact(session, data),
        TERMINATE_NON_AGGRESSION_PACT => new TerminateNonAggressionPact(session, data),
        TERMINATE_TRADE_PACT => new TerminateTradePact(session, data),
        CALL_EVERYONE_EVENT => new CallEveryoneEvent(session, data),
        PEOPLE_FROM_YOUR_REGION_EVENT => new PeopleFromYourRegionAskToBuildTheWallEvent(session, data),
        YOUR_ONLY_REGION_HAS_NO_ARMY => new YourOnlyRegionHasNoArmyEvent(session, data),
        YOUR_PEOPLE_ASK_HIRE_ARMY => new YourPeopleAskHireArmyEvent(session, data),
        _ => null,
    };
}
