/*
 * Pictures the windows of diplomatic offers, notices and events between France and other
 * countries. The offers are built by hand and only shown, so no computer turn has to produce them.
 * The alliances made near the end are real changes to the session, and come just before the
 * declaration of war that is pictured with them in place.
 */
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Tools.Gallery;

internal sealed class OffersTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.StartSandbox("France");
        var (session, me, them) = (game.Session, game.Player, game.Country("Ottomans"));
        void Read(string name, Offer offer)
        {
            offer.ShowWindow();
            game.Settle();
            shoot(name);
            game.CloseWindows();
        }

        // The first country is the sender and the second the receiver; "offer-answer" and
        // "offer-region-back" swap the two.
        Read("offer-alliance", new MakeAlliance(session, them, me, YOU_HAVE_SAME_ENEMY));
        Read("offer-trade", new MakeTradePact(session, them, me, YOU_TRADE_WITH_THEIR_ALLY_AND_YOU_HAVE_SAME_ALLY));
        Read("offer-non-aggression", new MakeNonAggressionPact(session, them, me));
        Read("offer-army-pass", new MakeArmyPassPact(session, them, me, THEY_WANT_TO_REACH_THEIR_ENEMY_THROUGH_YOUR_REGIONS));
        Read("offer-peace", new DeclarePeace(session, game.Country("Netherlands"), me, YOU_HAVE_NO_REASON_TO_FEUD));
        Read("offer-gold", new AskGold(session, them, me, 500));
        Read("offer-answer", new MakeTradePact(session, me, them, NO_REASON));
        Read("offer-region-back", new AskRegionBack(session, me, them, them.Regions[0]));
        Read("notice-gift", new SendGold(session, them, me, 100));
        Read("notice-attitude", new AttitudeLowered(session, them, me, YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY, -10));
        Read("notice-pact-ended", new TerminateTradePact(session, them, me, YOU_HAVE_BAD_ATTITUDES));

        new CallEveryoneEvent(session, me).ShowWindow();
        game.Settle();
        shoot("event");
        // Answers the event in its open window, so the windows are closed only after the second
        // picture.
        game.Press("Block");
        shoot("event-answered");
        game.CloseWindows();

        // The last ten living countries are taken before the Ottomans are dropped, so there are
        // nine allies if they stand among those ten, and otherwise up to ten.
        foreach (var ally in session.Countries.Where(country => country.IsAlive).TakeLast(10).Where(country => country != them))
        {
            session.Diplomacy.MakeAlliance(them, ally, addAttitude: false, setCooldown: false);
            ally.Diplomacy.GetAttitudeTo(them)!.AddValue(200);
        }

        Read("war-declared", new DeclareWar(session, them, me));
    }
}
