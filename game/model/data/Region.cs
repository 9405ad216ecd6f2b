using System.Numerics;

namespace Ondrel.Data;

/// <summary>A region as the world defines it: its place on the map, its first owner and its economy.</summary>
public sealed class Region
{
    public const float WorldPositionKoefficient = 0.009996f;
    public const float CanvasPositionKoefficient = 1f;

    public required int ID { get; init; }

    /// <summary>The name of its city, spelled as on the map in every language.</summary>
    public string Name { get; init; } = "";

    public required Country Owner { get; init; }

    /// <summary>The country whose home this is, and which can be revived here.</summary>
    public Country? NativeOwner { get; init; }

    /// <summary>The ids of the neighbouring regions, in the order that every search visits them.</summary>
    public IReadOnlyList<int> Neighbours { get; init; } = [];

    public bool BordersCaspianSea { get; init; }

    public bool BordersOtherSea { get; init; }

    public bool HasInitialArmy { get; init; }

    /// <summary>What this region earns each trade partner of its owner.</summary>
    public int TradingProfit { get; init; } = 60;

    /// <summary>Income by city level, from level 1.</summary>
    public IReadOnlyList<int> PassiveProfits { get; init; } = [120, 180, 240];

    /// <summary>The cost of the next level, indexed by the current one, like the two tables below.</summary>
    public IReadOnlyList<int> CityLevelupCosts { get; init; } = [0, 680, 1040];

    public IReadOnlyList<int> WallsLevelupCosts { get; init; } = [440, 680, 840];

    public IReadOnlyList<int> GarrisonLevelupCosts { get; init; } = [0, 600, 760];

    public int ArmyCreationCost { get; init; } = 220;

    /// <summary>The units of an army raised here, by city level from 1.</summary>
    public required IReadOnlyList<IReadOnlyList<ArmyUnit>> InitialArmyUnits { get; init; }

    /// <summary>The garrison, by garrison level from 1.</summary>
    public required IReadOnlyList<IReadOnlyList<ArmyUnit>> InitialGarrisonUnits { get; init; }

    public string CityBuilding { get; init; } = "";

    public IReadOnlyList<string> CityLevels { get; init; } = [];

    /// <summary>The size of the territory's picture, in map pixels.</summary>
    public Vector2 Size { get; init; }

    /// <summary>The top-left corner of the territory's picture, in map pixels with y pointing down.</summary>
    public Vector2 Position { get; init; }

    public Vector2 Pivot { get; init; }

    public bool HasNativeOwner => NativeOwner is not null;

    public IReadOnlyList<ArmyUnit> GetInitalUnits(int cityLevel) => InitialArmyUnits[cityLevel - 1];

    public IReadOnlyList<ArmyUnit> GetGarrisonUnits(int garrisonLevel) => InitialGarrisonUnits[garrisonLevel - 1];

    public string GetCitySprite(int level) => CityLevels[level - 1];

    public Vector2 GetRealSize() => Size;

    public Vector2 GetPivot() => Pivot;

    /// <summary>The centre of the picture in map pixels, from the centre of the map with y pointing up.</summary>
    public Vector2 GetCanvasPosition()
    {
        var middle = Position + Size * 0.5f;
        return (new Vector2(middle.X, Map.Size.Y - middle.Y) - Map.Center) * CanvasPositionKoefficient;
    }

    public Vector2 GetWorldPosition() => GetCanvasPosition() * WorldPositionKoefficient;

    public override string ToString() => $"region {ID} {Name}".TrimEnd();
}
