/*
 * Stages a war over Geneva and pictures it from the refused march to the lost battle, then opens
 * the victory window by hand.
 */
namespace Ondrel.Tools.Gallery;

internal sealed class BattleTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.StartSandbox("France").Tap("Lyon").Press("Go_To_Army_Key");
        var geneva = game.Region("Geneva");
        // The owner has to be set first, since the next line raises the defending army through
        // geneva.Owner.
        geneva.SetOwner(game.Country("Ottomans"));
        geneva.Owner.Army.MakeArmy(geneva);
        // The army's first units are veterans with a star; the recruits of every other type join them afterwards.
        geneva.Troops!.AddRangStep(1);
        foreach (var type in game.Session.World.Map.ArmyUnits.TakeLast(7))
            geneva.Troops.AddUnit(type);

        game.Press("Move_Army_Key").Tap("Geneva");
        shoot("neutral-border");
        game.Press("Propose_War_Key");
        shoot("war-confirmation");
        game.Press("Yes_Key");
        shoot("war-own");
        game.Press("Ok_Key").Tap("Geneva");
        shoot("battle");
        game.Press("Attack_Key");
        shoot("battle-lost");

        // No second battle is fought: the window is opened directly, over a game whose only attack
        // was lost.
        game.CloseWindows().Windows.ShowBattleVictoryWindow(game.Region("Nantes"));
        game.Settle();
        shoot("battle-won");
    }
}
