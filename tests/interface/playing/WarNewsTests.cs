/*
 * Follows news between human players: one war as its attacker, its defender and a bystander read
 * it, and a pact that loses its sense once its sender is an enemy. The same offer object is traced
 * from turn to turn by reference, through the icons on the strip and the players' IncomingOffers.
 * The turn must be passed before a country's view can be checked, as Game.Player is whoever is
 * playing now.
 */
using Interface;
using Ondrel.Engine;
using Ondrel.Gameplay.Offers;

namespace Ondrel.Tests;

public sealed class WarNewsTests : PlayingTest
{
    [Fact]
    public void A_war_between_players_tells_each_its_own_story_and_comes_back_once_when_the_defender_finds_allies()
    {
        Game.StartSandbox("France", "Poland", "Sweden");
        var (france, poland, hungary) = (Game.Player, Game.Country("Poland"), Game.Country("Hungary"));
        // Hungary is allied but gets no goodwill yet, so it joins only after its attitude is
        // raised further down.
        Game.Session.Diplomacy.MakeAlliance(poland, hungary, addAttitude: false, setCooldown: false);
        var war = Game.Session.Offers.CountryDeclaresWar(france, poland)!;
        Assert.True(Game.Settle().ShowsText("You_Declared_War_Key") && !Game.ShowsText("No_Ally_Came_Key"));
        // A call that nobody answered says so and cannot be made again.
        Assert.True(Game.Press("Invite_Allies_Key").ShowsText("No_Ally_Came_Key") && !CanPress("Invite_Allies_Key"));
        Game.Press("Ok_Key");

        // The turn order decides who hears of it first.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            PassTheTurnAndRead(war);
            var isDefender = Game.Player == poland;
            Assert.True(Game.ShowsText(isDefender ? "War_Declared_Against_You_Key" : "War_Declared_Key"));
            // Only the defender may ask for help here; the bystander gets neither button.
            Assert.Equal((isDefender, false), (Game.Shows("Ask_For_Help_Key"), Game.Shows("Invite_Allies_Key")));
            if (isDefender)
            {
                // Raised just before Poland asks, so that Hungary comes and the news has a reason
                // to return to France.
                hungary.Diplomacy.GetAttitudeTo(poland)!.AddValue(200);
                Game.Press("Ask_For_Help_Key");
            }

            // The second click must do no harm, and reading the news takes it off this player's
            // list.
            Game.DoubleClick(Game.Find("Ok_Key").ClickPoint()!.Value);
            Assert.DoesNotContain(war, Game.Settle().Player.IncomingOffers);
        }

        // France read this offer at the start, so its presence now means that it came back, and
        // only once.
        Assert.Single(france.IncomingOffers, war);
        PassTheTurnAndRead(war);
        Assert.True(Game.ShowsText("Enemy_Called_Their_Allies_Key") && Game.ShowsText("Hungary_Key"));
        Assert.False(Game.Shows("Invite_Allies_Key"));
    }

    [Fact]
    public void A_pact_on_offer_leaves_the_strip_when_the_player_declares_war_on_its_sender()
    {
        Game.StartSandbox("France", "Poland");
        var france = Game.Player;
        EndTurn().Press("Begin_Turn_Key");
        // The turn has passed to Poland, so Game.Player is the sender here and france the
        // receiver.
        var pact = new MakeTradePact(Game.Session, Game.Player, france, Offer.ReasonType.NO_REASON);
        EndTurn().Press("Begin_Turn_Key");
        Assert.Contains(Game.Showing().OfType<GameEvent>(), letter => letter.Offer == pact);

        Game.Session.Offers.CountryDeclaresWar(france, pact.Initiator);
        // The declaration opens news of its own, which is closed before the strip is read.
        Assert.DoesNotContain(Game.Settle().CloseWindows().Showing().OfType<GameEvent>(), letter => letter.Offer == pact);
    }

    private void PassTheTurnAndRead(Offer offer)
    {
        EndTurn().Press("Begin_Turn_Key");
        Game.Click(Game.Showing().OfType<GameEvent>().Single(icon => icon.Offer == offer));
        Game.Settle();
    }
}
