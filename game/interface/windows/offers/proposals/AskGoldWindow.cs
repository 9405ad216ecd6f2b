/*
 * Handles a request for gold, putting its amount into the question and both answers.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

public sealed class AskGoldWindow() : ProposalWindow(
    "Gold_Request_Key",
    "They_Ask_You_Send_Them_Gold_Key",
    "They_Agreed_To_Send_You_Gold_Key",
    "They_Refused_To_Send_You_Gold_Key")
{
    /// <summary>
    /// Having exactly the amount is enough: for 100 asked, 100 gold enables the button and 99 does
    /// not.
    /// </summary>
    protected override bool CanAccept(Proposal offer, Country player) => player.Gold >= ((AskGold)offer).Amount;

    protected override string Compose(string key, Proposal offer) => base.Compose(key, offer).WithValue(((AskGold)offer).Amount);
}
