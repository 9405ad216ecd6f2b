namespace Ondrel.Cartography;

/// <summary>What stands on a region. Pictures are asset names.</summary>
/// <param name="Level">The city's level: the flags fly lower over a small town.</param>
/// <param name="ArmyFlag">The flag of the army that stands here, if one does.</param>
/// <param name="Mark">The sign of what a march into the region would do, if one is being planned.</param>
public readonly record struct CityMarker(string City, int Level, string OwnerFlag, string? ArmyFlag = null, string? Mark = null)
{
    public const int TallestLevel = 3;
}
