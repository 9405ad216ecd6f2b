using System.Diagnostics.CodeAnalysis;
using Ondrel.SaveSystem;

namespace Ondrel.Gameplay;

/// <summary>One region of a running game, with its city, its garrison and the one army that may stand in it.</summary>
public sealed class Region
{
    public const int Unreached = -1;

    private Region[] _neighbours = [];

    internal Region(Country owner, Data.Region data)
    {
        Data = data;
        FirstOwner = Owner = owner;
        NativeOwner = data.NativeOwner is { } native ? owner.Session.CountriesById[native.ID] : null;
        owner.AddRegion(this);
        UpdateGarrison();
        if (data.HasInitialArmy)
            owner.Army.MakeArmy(this);
    }

    public enum SearchPurposeType
    {
        ENEMY = 0,
        HOME = 1,
        FREE_UP_PLACE = 2,
    }

    public Data.Region Data { get; }

    /// <summary>The owner at the start of the game.</summary>
    public Country FirstOwner { get; private set; }

    public Country Owner { get; private set; }

    /// <summary>The country whose home this is, and which can be revived here.</summary>
    public Country? NativeOwner { get; private set; }

    public City City { get; private set; } = new(1, 0, 1);
    public Troops Garrison { get; private set; }

    /// <summary>The army standing here, which need not be the owner's.</summary>
    public Troops? Troops { get; private set; }

    public IReadOnlyList<Region> Neighbours => _neighbours;

    // What the computer's last region search left here.
    public SearchPurposeType SearchPurpose { get; set; }
    public int SearchEnemyDistance { get; set; }
    public Country? SearchEnemyTarget { get; set; }

    [MemberNotNullWhen(true, nameof(NativeOwner))]
    public bool HasNativeOwner => NativeOwner is not null;

    [MemberNotNullWhen(true, nameof(Troops))]
    public bool HasArmy => Troops is not null;

    /// <summary>Who meets an attack: the army if there is one, else the garrison.</summary>
    public Troops Defenders => Troops ?? Garrison;

    internal ReadOnlySpan<Region> NeighbourSpan => _neighbours;

    /// <summary>The city, the garrison and any army standing here stay as they are.</summary>
    public void SetOwner(Country country)
    {
        Owner.RemoveRegion(this);
        Owner = country;
        country.AddRegion(this);
        country.Session.BorderRevision++;
    }

    public void SetFirstOwner(Country country) => FirstOwner = country;

    public void SetNativeOwner(Country? country) => NativeOwner = country;

    public void SetTroops(Troops troops)
    {
        if (HasArmy)
            throw new InvalidOperationException($"Can't set troops cause this region already has troops! ID: {Data.ID}");

        Troops = troops;
    }

    public void ResetTroops() => Troops = null;

    public void OnNewTurn() => UpdateGarrison();

    /// <summary>Back to full strength for its level, without the ranks that it earned.</summary>
    [MemberNotNull(nameof(Garrison))]
    public void UpdateGarrison() => Garrison = new Troops(null, Data.GetGarrisonUnits(City.GarrisonLevel), this);

    public void ResetGarrison()
    {
        foreach (var unit in Garrison.Units.ToArray())
            Garrison.RemoveUnit(unit);
    }

    public int GetLevelProfit() => Data.PassiveProfits[City.GeneralLevel - 1];

    public int GetCurrentProfit()
    {
        var profit = GetLevelProfit();
        return Owner.RegionProfitMultiplier > 0 ? profit + (int)(Owner.RegionProfitMultiplier * profit) : profit;
    }

    /// <summary>What this region earns each trade partner of its owner.</summary>
    public int GetTradingProgit() => Data.TradingProfit;

    public int GetCityLevelupCost() => City.IsGeneralMaxLevel ? 0 : Data.CityLevelupCosts[City.GeneralLevel];

    public int GetWallsLevelupCost() => City.IsWallsMaxLevel ? 0 : Data.WallsLevelupCosts[City.WallsLevel];

    public int GetGarrisonLevelupCost() => City.IsGarrisonMaxLevel ? 0 : Data.GarrisonLevelupCosts[City.GarrisonLevel];

    /// <summary>One step of the region search: takes a shorter distance from the neighbours, as this region's owner sees them.</summary>
    public void FindDistanceToEnemy()
    {
        foreach (var neighbour in _neighbours)
        {
            if (SearchEnemyDistance == 1)
                return;

            if (SearchPurpose == SearchPurposeType.ENEMY && EnemyIn(neighbour) is { } enemy)
                (SearchEnemyDistance, SearchEnemyTarget) = (1, enemy);
            else if (SearchPurpose == SearchPurposeType.HOME && neighbour.Owner == Owner)
                (SearchEnemyDistance, SearchEnemyTarget) = (1, EnemyIn(neighbour) ?? SearchEnemyTarget);
            else if (IsShortcut(neighbour) && MayGoThrough(neighbour))
                (SearchEnemyDistance, SearchEnemyTarget) = (neighbour.SearchEnemyDistance + 1, neighbour.SearchEnemyTarget);
        }
    }

    public GameData.Region GetSaveData() => new()
    {
        Id = Data.ID,
        NativeOwner = NativeOwner?.Data.ID ?? GameData.NoCountry,
        FirstOwner = FirstOwner.Data.ID,
        Owner = Owner.Data.ID,
        GeneralCityLevel = City.GeneralLevel,
        WallsLevel = City.WallsLevel,
        GarrisonLevel = City.GarrisonLevel,
        Garrison = Garrison.GetSaveData(),
        Army = Troops?.GetSaveData() ?? new GameData.Troops(),
    };

    public void LoadData(GameSession session, GameData.Region data)
    {
        FirstOwner = session.CountriesById[data.FirstOwner];
        SetOwner(session.CountriesById[data.Owner]);
        if (data.HasNativeOwner)
            NativeOwner = session.CountriesById[data.NativeOwner];
        City = new City(data.GeneralCityLevel, data.WallsLevel, data.GarrisonLevel);
        Garrison = new Troops(session, null, data.Garrison);
        if (data.HasArmy)
            session.CountriesById[data.Army.Owner].Army.LoadTroopsData(session, data.Army);
    }

    public override string ToString() => Data.ToString();

    internal void FillNeghbours(IReadOnlyDictionary<int, Region> regionsById) =>
        _neighbours = [.. Data.Neighbours.Where(regionsById.ContainsKey).Select(id => regionsById[id])];

    private Country? EnemyIn(Region neighbour)
    {
        if (Owner.Diplomacy.IsInWar(neighbour.Owner))
            return neighbour.Owner;

        return neighbour.Troops is { } troops && Owner.Diplomacy.IsInWar(troops.Owner) ? troops.Owner : null;
    }

    private bool IsShortcut(Region neighbour) =>
        neighbour.SearchEnemyDistance >= 1 && (SearchEnemyDistance < 1 || SearchEnemyDistance > neighbour.SearchEnemyDistance + 1);

    private bool MayGoThrough(Region neighbour) =>
        neighbour.Owner == Owner
        || SearchPurpose == SearchPurposeType.HOME
        || (Owner.Diplomacy.HasArmyPassPactWith(neighbour.Owner)
            && neighbour.SearchEnemyTarget is { } target
            && Owner.Diplomacy.IsInWar(target));
}
