using Ondrel.SaveSystem;

namespace Ondrel.Gameplay;

/// <summary>All the armies of one country.</summary>
public sealed class Army(Country owner)
{
    private readonly List<Troops> _troops = [];

    public Country Owner { get; } = owner;

    /// <summary>In the order they were raised.</summary>
    public IReadOnlyList<Troops> Troops => _troops;

    public bool HasTroops => _troops.Count > 0;

    /// <summary>The regions that a country needs for its first army, its second, and so on.</summary>
    private static ReadOnlySpan<int> RegionsNeeded => [1, 4, 8, 15, 25, 35, 45, 55, 65, 75, 90, 110];

    /// <summary>Whether the country is large enough for one more army. Only the computer and the random events hold to this.</summary>
    public bool CanMakeArmy() => _troops.Count < RegionsNeeded.Length && Owner.Regions.Count >= RegionsNeeded[_troops.Count];

    /// <summary>Checks no limit and charges nothing. The army has no move until the next round.</summary>
    public void MakeArmy(Region region)
    {
        Deploy(new Troops(this, region.Data.GetInitalUnits(region.City.GeneralLevel), region));
        Owner.NotifyDataChanged();
    }

    public void DisbandArmy(Troops? troops)
    {
        if (troops is null || !_troops.Remove(troops))
            return;

        troops.Dislocation.ResetTroops();
        Owner.NotifyDataChanged();
    }

    public void MoveArmy(Troops troops, Region target)
    {
        if (troops.OwnerArmy != this)
            throw new ArgumentException($"This is not an army of {Owner}.", nameof(troops));

        if (troops.IsDeployed)
            troops.Dislocation.ResetTroops();
        troops.SpendMove();
        troops.SetDislocation(target);
        target.SetTroops(troops);
    }

    public void LoadTroopsData(GameSession session, GameData.Troops data) => Deploy(new Troops(session, this, data));

    public void Reset() => DisbandAll(_ => true);

    /// <summary>At the start of a round.</summary>
    public void OnNewTurn()
    {
        if (!Owner.IsAlive)
            Reset();
        foreach (var troops in _troops)
            troops.OnNewTurn();
    }

    /// <summary>Disbands the armies that a battle has wiped out.</summary>
    public void UpdateTroopsStatus() => DisbandAll(troops => troops.Units.Count == 0);

    private void Deploy(Troops troops)
    {
        troops.Dislocation.SetTroops(troops);
        _troops.Add(troops);
    }

    private void DisbandAll(Predicate<Troops> match) => _troops.FindAll(match).ForEach(DisbandArmy);
}
