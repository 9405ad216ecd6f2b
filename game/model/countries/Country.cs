using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ondrel.Data;
using Ondrel.Gameplay.Offers;
using Ondrel.SaveSystem;

namespace Ondrel.Gameplay;

/// <summary>One country of a running game. It keeps its own books; the rules that change them are the diplomacy controller's.</summary>
public sealed class Country
{
    private readonly List<Region> _regions = [];
    private readonly List<Country> _vassals = [];
    private readonly List<Offer> _incoming = [];
    private readonly List<Offer> _outcoming = [];
    private readonly Borders _borders;

    internal Country(GameSession session, Data.Country data, int index)
    {
        Session = session;
        Data = data;
        Index = index;
        TeamId = data.InitialTeamId;
        Religion = data.Religion;
        Army = new Army(this);
        Diplomacy = new Diplomacy(this, session.World.Map.Countries.Count);
        _borders = new Borders(this, session.World.Map.Countries.Count);
    }

    /// <summary>Gold, regions or armies have changed.</summary>
    public event Action<Country>? OnDataChanged;

    public GameSession Session { get; }
    public Data.Country Data { get; }
    public int TeamId { get; private set; }

    /// <summary>Every country has one once the game has started.</summary>
    public Religion? Religion { get; private set; }

    /// <summary>The overlord, if this country is a vassal.</summary>
    public Country? OwnerOfVassal { get; private set; }

    public Army Army { get; }
    public int Gold { get; private set; }

    /// <summary>The extra share of region income that a computer country gets.</summary>
    public float RegionProfitMultiplier { get; private set; }

    public Diplomacy Diplomacy { get; }
    public IReadOnlyList<Country> Vassals => _vassals;

    /// <summary>In the order they were gained.</summary>
    public IReadOnlyList<Region> Regions => _regions;

    public IReadOnlyList<Offer> IncomingOffers => _incoming;
    public IReadOnlyList<Offer> OutcomingOffers => _outcoming;

    public string Name => Session.Ports.Translator.Translate(Data.NameKey);
    public bool IsAlive => _regions.Count > 0;
    public bool HasTeam => TeamId >= 0;
    public string TeamNumber => HasTeam ? (TeamId + 1).ToString(CultureInfo.InvariantCulture) : "N";

    [MemberNotNullWhen(true, nameof(OwnerOfVassal))]
    public bool IsVassal => OwnerOfVassal is not null;

    /// <summary>The place in the turn order.</summary>
    internal int Index { get; }

    public void OnSessionStart() => Religion ??= Session.World.Map.GetRandomReligion(Session.Random);

    public void OnNewRound()
    {
        if (!IsAlive)
            return;

        Diplomacy.OnNewRound();
        Army.OnNewTurn();
    }

    public void OnNewTurn(bool firstTurn)
    {
        GetRegionsProfit();
        if (!firstTurn)
            GetTradingProfit();
        foreach (var region in _regions)
            region.OnNewTurn();
    }

    /// <summary>Whatever was left in the inbox lapses, and its sender stops waiting for an answer.</summary>
    public void OnTurnEnd()
    {
        foreach (var offer in _incoming)
        {
            if (offer.Receiver == this)
                offer.RemoveOutcomingOffer();
        }

        _incoming.Clear();
    }

    public void GetRegionsProfit()
    {
        if (IsAlive)
            AddGold(_regions.Sum(region => region.GetCurrentProfit()));
    }

    /// <summary>Trade pays by the size of the partners, not of this country.</summary>
    public void GetTradingProfit()
    {
        if (IsAlive)
            AddGold(Diplomacy.Trading.Sum(partner => partner._regions.Sum(region => region.GetTradingProgit())));
    }

    public void AddGold(int value)
    {
        Gold = (int)Math.Clamp((long)Gold + value, 0, Session.Balance.GoldLimit);
        NotifyDataChanged();
    }

    public void SpendGold(int value)
    {
        if (Gold < value)
        {
            throw new InvalidOperationException(
                $"{Name} can't spend gold because it doesn't have such amount! (Gold: {Gold}; Price: {value})");
        }

        Gold -= value;
        NotifyDataChanged();
    }

    /// <summary>Sets the treasury outright, past the limit if need be, and tells nobody: a change that a player should see goes through AddGold or SpendGold.</summary>
    public void SetGold(int value) => Gold = value;

    public void SetRegionProfitMultiplier(float value) => RegionProfitMultiplier = value;
    public void SetTeam(int teamId) => TeamId = teamId;

    public void AddVassal(Country vassal) => _vassals.Add(vassal);
    public void SetOwner(Country owner) => OwnerOfVassal = owner;
    public void RemoveOwner() => OwnerOfVassal = null;

    public void RemoveVassal(Country vassal)
    {
        if (vassal.OwnerOfVassal == this)
            vassal.RemoveOwner();
        _vassals.Remove(vassal);
    }

    public void AddIncomingOffer(Offer offer) => _incoming.Add(offer);
    public void RemoveIncomingOffer(Offer offer) => _incoming.Remove(offer);
    public void AddOutcomingOffer(Offer offer) => _outcoming.Add(offer);
    public void RemoveOutcomingOffer(Offer offer) => _outcoming.Remove(offer);

    public bool HasBordersWith(Country other) => _borders.Touches(other);
    public bool HasCaspianSeaBorders() => _borders.TouchesCaspianSea;
    public bool HasOtherSeaBorders() => _borders.TouchesOtherSea;
    public bool HasCaspianSeaBordersWith(Country other) => HasCaspianSeaBorders() && other.HasCaspianSeaBorders();
    public bool HasOtherSeaBordersWith(Country other) => HasOtherSeaBorders() && other.HasOtherSeaBorders();

    public bool HasLandOrSeaBordersWith(Country other) =>
        HasBordersWith(other) || HasCaspianSeaBordersWith(other) || HasOtherSeaBordersWith(other);

    /// <summary>Whether this country's armies could reach the other across land that is open to them, or that they may conquer.</summary>
    public bool HasPotentialBordersWith(Country other) =>
        other.IsBorderedByAny(Diplomacy.ArmyPassPact) || other.IsBorderedByAny(Diplomacy.Enemies);

    /// <summary>The levels of all its infantry, added up.</summary>
    public int GetPowerValue() =>
        Army.Troops.SelectMany(troops => troops.Units).Where(unit => unit.Data.IsInfantry).Sum(unit => unit.Data.Level);

    /// <summary>Wipes this side of everything that a destroyed country leaves behind.</summary>
    public void Reset()
    {
        _regions.Clear();
        Gold = 0;
        Diplomacy.Reset();
        Army.Reset();
        _incoming.Clear();
        _outcoming.Clear();
        foreach (var vassal in _vassals.ToArray())
            RemoveVassal(vassal);
    }

    public GameData.Country GetSaveData() => new()
    {
        Id = Data.ID,
        IsAlive = IsAlive,
        Gold = Gold,
        RegionsProfitMultiplier = RegionProfitMultiplier,
        TeamId = TeamId,
        ReligionId = Religion?.Id ?? "",
        OwnerOfVassal = OwnerOfVassal?.Data.ID ?? GameData.NoCountry,
        Diplomacy = Diplomacy.GetSaveData(),
    };

    /// <summary>Its land and its armies come back with the regions.</summary>
    public void LoadData(GameSession session, GameData.Country data)
    {
        RegionProfitMultiplier = data.RegionsProfitMultiplier;
        TeamId = data.TeamId;
        Gold = data.Gold;
        if (data.HasOwner)
        {
            OwnerOfVassal = session.CountriesById[data.OwnerOfVassal];
            OwnerOfVassal.AddVassal(this);
        }

        Diplomacy.LoadData(session, data.Diplomacy);
        Army.Reset();
        var religions = session.World.Map.Religions;
        Religion ??= religions.FirstOrDefault(religion => religion.Id == data.ReligionId) ?? religions[0];
    }

    public override string ToString() => Data.NameKey;

    internal bool IsBorderedByAny(CountryList countries)
    {
        foreach (var country in countries)
        {
            if (country.HasBordersWith(this))
                return true;
        }

        return false;
    }

    internal void AddRegion(Region region)
    {
        if (_regions.Contains(region))
            return;

        _regions.Add(region);
        NotifyDataChanged();
    }

    internal void RemoveRegion(Region region)
    {
        _regions.Remove(region);
        NotifyDataChanged();
    }

    internal void RemoveOffers(Predicate<Offer> match)
    {
        _incoming.RemoveAll(match);
        _outcoming.RemoveAll(match);
    }

    internal void NotifyDataChanged() => OnDataChanged?.Invoke(this);
}
