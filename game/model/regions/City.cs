/*
 * Holds a region's general, walls and garrison levels, which rise one step at a time and stop at
 * the maximum. Prices are not checked here: Region reads the levels to find profits, costs and
 * garrison units.
 */
namespace Ondrel.Gameplay;

/// <summary>The three building levels of a region.</summary>
public sealed class City(int generalLevel, int wallsLevel, int garrisonLevel)
{
    public const int MaxLevel = 3;

    /// <summary>
    /// Must be at least 1, because Region reads its profit at this level minus 1. The constructor
    /// does not clamp what it is given.
    /// </summary>
    public int GeneralLevel { get; private set; } = generalLevel;
    public int WallsLevel { get; private set; } = wallsLevel;
    public int GarrisonLevel { get; private set; } = garrisonLevel;
    public int MaxGeneralLevel { get; } = MaxLevel;
    public int MaxWallsLevel { get; } = MaxLevel;
    public int MaxGarrisonLevel { get; } = MaxLevel;

    public bool IsGeneralMaxLevel => GeneralLevel >= MaxGeneralLevel;
    public bool IsWallsMaxLevel => WallsLevel >= MaxWallsLevel;
    public bool IsGarrisonMaxLevel => GarrisonLevel >= MaxGarrisonLevel;

    public void GeneralLevelup() => GeneralLevel = Math.Clamp(GeneralLevel + 1, 1, MaxGeneralLevel);

    /// <summary>
    /// The lower bound is 0 here but 1 for the other two, matching the 1, 0, 1 of a new or
    /// destroyed city.
    /// </summary>
    public void WallsLevelUp() => WallsLevel = Math.Clamp(WallsLevel + 1, 0, MaxWallsLevel);

    public void GarrisonLevelUp() => GarrisonLevel = Math.Clamp(GarrisonLevel + 1, 1, MaxGarrisonLevel);

    public void LevelMaxGeneral() => GeneralLevel = MaxGeneralLevel;

    public void LevelMaxWalls() => WallsLevel = MaxWallsLevel;

    public void DestroyBuildings() => (GeneralLevel, WallsLevel, GarrisonLevel) = (1, 0, 1);
}
