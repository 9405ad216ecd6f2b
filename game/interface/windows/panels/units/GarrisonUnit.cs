namespace Ondrel.Gameplay.Prefabs;

/// <summary>A squad of a garrison. It is made anew every turn, so it shows no rank.</summary>
public sealed class GarrisonUnit : SquadTile
{
    public void SetData(ArmyUnit unit) => Show(unit.Data);
}
