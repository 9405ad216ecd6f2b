/*
 * Follows diplomatic offers from sending to answer, lapse, tidying and saving. Methods of
 * game.Offers create an offer and return it, or null when it cannot be sent. A computer country
 * answers within that call, while an offer to a player waits in the receiver's incoming and the
 * sender's outgoing list until it is answered or the receiver's turn ends. An answered request
 * then turns up among the asker's incoming offers. The players argument decides which countries
 * wait in this way.
 */
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Rules.Tests;

public class OfferTests
{
    [Fact]
    public void The_computer_answers_at_once_and_a_refusal_shuts_the_door_for_four_rounds()
    {
        var game = TestGame.On("AB");
        var refused = game.Offers.CountryAsksForAlliance(game['A'], game['B'], NO_REASON)!;
        Assert.True(refused is { HasResponse: true, Response: false });
        Assert.Equal([refused], game.Subjects(nameof(IGamePresenter.ShowOffer)));
        Assert.Equal([refused], game['A'].IncomingOffers);

        // With the attitude at 100, only the cooldown can still cause a refusal.
        game.SetAttitude('A', 'B', 100);
        bool AskAfter(int rounds)
        {
            for (var i = 0; i < rounds; i++)
                game.Session.OnNewRoundStart();
            return game.Offers.CountryAsksForAlliance(game['A'], game['B'], NO_REASON)!.Response;
        }

        // The order of the calls matters, as each one moves the rounds on. The refusal after three
        // rounds starts the wait afresh: otherwise the second request, six rounds after the first
        // refusal, would be accepted. Only a full four rounds without asking open the door.
        Assert.Equal([false, false, true], [AskAfter(3), AskAfter(3), AskAfter(4)]);
    }

    [Theory]
    [InlineData(true, 4, 500)]
    [InlineData(false, 2, 0)]
    public void A_proposal_is_answered_only_once(bool accepted, int cooldown, int paid)
    {
        var game = TestGame.On("AB");
        game['A'].SetGold(2000);
        var request = game.Offers.CountryAsksForGold(game['B'], game['A']);

        (accepted ? (Action)request.Accept : request.Reject)();
        // Both answers are tried again after the first. Had the second Accept counted, A would
        // have paid 1000 instead of 500, or the refusal would have turned into consent.
        request.Accept();
        request.Reject();

        Assert.Equal((accepted, cooldown, 2000 - paid), (request.Response, game.Relation('B', 'A').AskGoldCooldown, game['A'].Gold));
        Assert.Equal([request], game['B'].IncomingOffers);
    }

    [Fact]
    public void A_proposal_leaves_the_outbox_when_it_is_answered_or_lapses()
    {
        var game = TestGame.On("ABCD", players: "AB");
        game.Offers.CountryAsksForTradePact(game['C'], game['D'], NO_REASON);
        Assert.Empty(game['C'].OutcomingOffers);

        var waiting = game.Offers.CountryAsksForTradePact(game['A'], game['B'], NO_REASON)!;
        // The sender's own turn end must not withdraw the offer, because B has not yet had a turn
        // to answer it.
        game['A'].OnTurnEnd();
        Assert.Equal([waiting], game['A'].OutcomingOffers);

        // Letting the offer lapse costs as much as an answer: B's relation to A gets a trading
        // cooldown of 4.
        game['B'].OnTurnEnd();
        Assert.Empty(game['A'].OutcomingOffers);
        Assert.Equal(4, game.Relation('B', 'A').TradingChangeCooldown);
    }

    [Fact]
    public void A_notice_acts_when_it_is_sent_and_not_again_when_it_is_read()
    {
        var game = TestGame.On("AB", players: "AB");
        game['A'].SetGold(600);

        var gift = game.Offers.CountrySendingGold(game['A'], game['B'])!;
        gift.ShowWindow();

        Assert.Null(game.Offers.CountrySendingGold(game['A'], game['B']));
        Assert.Equal(["Gold_Sent_Key", gift], game.Shown.Select(shown => shown.Subject));
        // B opens with 120 and receives 500. A second payment on showing the window would make it
        // 1120.
        Assert.Equal((620, 0), (game['B'].Gold, game.Attitude('B', 'A')));
        Assert.Empty(game['B'].IncomingOffers.Concat(game['A'].OutcomingOffers));
    }

    [Fact]
    public void Tidying_drops_every_copy_and_pacts_overtaken_by_war()
    {
        var game = TestGame.On("ABC");
        // The two notices from B differ only in their amount and still count as copies. Both go,
        // not just the later one, whereas the notice from C stays because its sender is different.
        game.Offers.AttitudeLowered(game['B'], game['A'], NO_REASON, -5);
        game.Offers.AttitudeLowered(game['B'], game['A'], NO_REASON, -7);
        var single = game.Offers.AttitudeLowered(game['C'], game['A'], NO_REASON, -5);
        // The proposal has to be sent before the war, so that the war makes it pointless. The
        // peace offer comes after and is the one pact that still makes sense.
        game.Offers.CountryAsksForAlliance(game['C'], game['A'], NO_REASON);
        game.War('C', 'A');
        var peace = game.Offers.CountryAsksForPeace(game['C'], game['A'], NO_REASON)!;

        game.Offers.RemoveDuplicates(game['A']);

        Assert.Equal([single, peace], game['A'].IncomingOffers);
        Assert.Equal([peace], game['C'].OutcomingOffers);
    }

    [Fact]
    public void No_more_than_eight_allies_join_a_war_however_often_they_are_invited()
    {
        var game = TestGame.On("ABCDEFGHIJKL");
        foreach (var ally in "CDEFGHIJKL")
        {
            game.Ally('A', ally);
            game.SetAttitude('A', ally, 70);
        }

        var war = game.Offers.CountryDeclaresWar(game['A'], game['B'])!;
        war.InviteAlliesToJoin();
        war.InviteAlliesToJoin();

        // Ten allies are willing, but only C to J join beside A. K and L stay out after the second
        // invitation too, so the limit holds for the war and not for each call.
        Assert.Equal("ACDEFGHIJ", string.Concat(war.Attackers));
        Assert.Equal(war.Attackers, game['B'].Diplomacy.Enemies);
        Assert.Null(game.Offers.CountryDeclaresWar(game['A'], game['B']));
        Assert.Equal(["A is already in war with B!"], game.Errors);
    }

    [Fact]
    public void A_war_between_players_comes_back_with_the_defenders_allies_and_survives_a_save()
    {
        var game = TestGame.On("ABCD", players: "ABC");
        game.Ally('B', 'D');
        game.SetAttitude('B', 'D', 70);
        var war = game.Offers.CountryDeclaresWar(game['A'], game['B'])!;
        war.AskAlliesToHelp();
        war.Accept();
        // This leaves C, a player, with an answered request next to the news of the war, so the
        // save has to keep both kinds.
        game.Offers.CountryAsksForGold(game['C'], game['B']).Reject();

        var saved = game.Session.GetSaveData();
        var loaded = new TestGame(game.Session.World);
        loaded.Session.LoadSession(saved);

        // The last two entries list countries by number: 1 is the attacker A, and 2;4 are the
        // defenders B and D. Loading rebuilds the sides of the war from them.
        Assert.Equal(["False", "True", "True", "1", "2;4"], saved.Offers[0].AdditionalData);
        var news = Assert.IsType<DeclareWar>(Assert.Single(loaded['A'].IncomingOffers));
        Assert.Equal(("BD", true), (string.Concat(news.Defenders), news.RecieverCalledAllies));
        Assert.Empty(loaded['B'].IncomingOffers.Concat(loaded['C'].OutcomingOffers));
        Assert.True(loaded['C'].IncomingOffers is [DeclareWar, AskGold { HasResponse: true, Amount: 500 }]);
    }

    [Theory]
    [InlineData(NO_REASON, "")]
    [InlineData(YOU_HAVE_NO_REASON_TO_FEUD, "You_Have_No_Reason_To_Feud_Key")]
    [InlineData(YOU_TRADE_WITH_THEIR_ENEMY, "You_Are_Trading_With_Their_Enemy_Key")]
    public void A_reason_has_a_text_key(Offer.ReasonType reason, string key) => Assert.Equal(key, Offer.GetReasonDescriptionKey(reason));
}
