using Ondrel.Gameplay.AI;
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>Decided by rule on the spot, even for a human receiver, so it never waits in a box and is never saved.</summary>
public sealed class AskRegionBack : CountryOffer
{
    public AskRegionBack(GameSession session, Country initiator, Country reciever, Region region)
        : base(session, initiator, reciever)
    {
        Region = region;
        SimulateResponse();
    }

    public Region Region { get; }

    public override OfferData.OfferType Kind => OfferData.OfferType.ASK_REGION_BACK;

    public override string Icon => "";

    public override void SimulateResponse()
    {
        if (Session.Arcade.Exempts(Initiator) || Answers.RegionBack(new Standing(Receiver, Initiator), Region))
            Accept();
        else
            Reject();
    }

    public override void Accept()
    {
        Settle(accepted: true);
        Rules.GiveRegionToAsker(Region, Initiator);
    }

    public override void Reject() => Settle(accepted: false);

    public override OfferData? GetSaveData() => null;
}
