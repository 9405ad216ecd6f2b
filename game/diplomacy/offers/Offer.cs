using System.Globalization;
using Ondrel.Data.Balance;
using Ondrel.SaveSystem;
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>Anything that waits in a country's inbox until it is answered, read, or lapses with the end of that country's turn.</summary>
public abstract class Offer
{
    private protected Offer(GameSession session, Country receiver)
    {
        Session = session;
        Receiver = receiver;
        receiver.AddIncomingOffer(this);
    }

    /// <summary>Restores a saved offer into the boxes that its record lists. No rule is run again.</summary>
    private protected Offer(GameSession session, OfferData data)
    {
        Session = session;
        Receiver = session.CountriesById[data.Reciever];
        HasResponse = data.HasResponse;
        Response = data.Response;
        foreach (var id in data.IncomingContries)
            session.CountriesById[id].AddIncomingOffer(this);
        foreach (var id in data.OutcomingContries)
            session.CountriesById[id].AddOutcomingOffer(this);
    }

    /// <summary>Why the initiator acts, as the receiver is told. The numbers are saved.</summary>
    public enum ReasonType
    {
        NO_REASON = 0,
        YOU_HAVE_BAD_ATTITUDES = 1,
        YOU_HAVE_GOOD_ATTITUDES = 2,
        YOU_ARE_NEIGHBOURS = 3,
        YOU_GAVE_THEM_THEIR_REGION_BACK = 4,
        YOU_ARE_ALLIES = 5,
        YOU_HAVE_SAME_ALLY = 6,
        YOU_HAVE_SAME_ENEMY = 7,
        YOU_TRADE_WITH_THEM = 8,
        YOU_TRADE_WITH_THEIR_ALLY = 9,
        YOU_TRADE_WITH_THEM_AND_YOU_ARE_THEIR_ALLY = 10,
        YOU_TRADE_WITH_THEIR_ALLY_AND_YOU_HAVE_SAME_ALLY = 11,
        YOU_ARE_ALLY_OF_THEIR_ENEMY = 12,
        YOU_TRADE_WITH_THEIR_ENEMY = 13,
        YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY = 14,
        YOU_ARE_LEADING_WAR_AGAINST_THEM = 15,
        YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY = 16,
        YOU_ARE_LEADING_WAR_AGAINST_THEIR_VASSAL = 17,
        THEY_WANT_TO_REACH_THEIR_ENEMY_THROUGH_YOUR_REGIONS = 18,
        YOU_HAVE_NO_REASON_TO_FEUD = 19,
        YOU_HAVE_NO_SEA_OR_LAND_BORDERS_FOR_THE_TRADING = 20,
    }

    public GameSession Session { get; }

    /// <summary>Null for a random event.</summary>
    public virtual Country? Initiator => null;

    public Country Receiver { get; }
    public ReasonType Reason { get; set; }
    public bool HasResponse { get; set; }

    /// <summary>A pact proposed before its two countries went to war, which can no longer be made.</summary>
    public bool IsOvertakenByWar => this is MakeAlliance or MakeTradePact or MakeNonAggressionPact or MakeArmyPassPact
        && Initiator?.Diplomacy.IsInWar(Receiver) == true;

    /// <summary>True when accepted.</summary>
    public bool Response { get; set; }

    public bool HasReason => Reason != ReasonType.NO_REASON;

    public abstract OfferData.OfferType Kind { get; }

    /// <summary>An asset name; empty for a kind that never waits in an inbox.</summary>
    public abstract string Icon { get; }

    private protected Logos Logos => Session.World.Logos;

    private protected DiplomacyController Rules => Session.Diplomacy;

    /// <summary>What this kind saves beyond the common fields.</summary>
    private protected virtual string[] AdditionalData => [];

    public static string GetReasonDescriptionKey(ReasonType reason) => reason switch
    {
        ReasonType.NO_REASON => "",
        ReasonType.YOU_TRADE_WITH_THEIR_ENEMY => "You_Are_Trading_With_Their_Enemy_Key",
        ReasonType.YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY => "You_Are_Trading_And_In_Alliance_With_Their_Enemy_Key",
        _ => string.Concat(reason.ToString().Split('_').Select(word => $"{word[0]}{word[1..].ToLowerInvariant()}_")) + "Key",
    };

    public string GetReasonDescriptionKey() => GetReasonDescriptionKey(Reason);

    public abstract void ShowWindow();

    /// <summary>Lets the computer decide for the receiver, where there is anything to decide.</summary>
    public virtual void SimulateResponse()
    {
    }

    public virtual void Accept() => Receiver.RemoveIncomingOffer(this);

    public virtual void Reject() => Receiver.RemoveIncomingOffer(this);

    public void RemoveOutcomingOffer() => Initiator?.RemoveOutcomingOffer(this);

    /// <summary>The record without its boxes, or null for a kind that is not saved.</summary>
    public virtual OfferData? GetSaveData() => new()
    {
        Type = Kind,
        Reason = (int)Reason,
        Initiator = Initiator?.Data.ID ?? GameData.NoCountry,
        Reciever = Receiver.Data.ID,
        HasResponse = HasResponse,
        Response = Response,
        AdditionalData = AdditionalData,
    };

    private protected static string WriteNumber(int number) => number.ToString(CultureInfo.InvariantCulture);

    private protected static int ReadNumber(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
