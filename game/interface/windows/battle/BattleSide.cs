/*
 * Draws one army for the battle preview, with its owner, its role in the fight, a total for each
 * of three kinds of unit, and a tile for each squad. Show replaces the former contents, so the
 * same two sides serve one battle after another.
 */
using static Ondrel.Data.ArmyUnit;

namespace Interface.Popups;

/// <summary>One side of a coming battle: whose it is, how many squads of each kind it has, and the squads themselves.</summary>
internal sealed class BattleSide : Column
{
    private const int SquadsInARow = 5;

    private readonly Image _flag = Icons.Flag(Theme.LargeControlHeight);
    private readonly Text _name = new Text(style: Theme.Large).OneLine();
    private readonly Text _role = new Text(style: Theme.Caption).OneLine();
    private readonly CaptionedCounter _infantry = new("infantry", "Infantry_Key");
    private readonly CaptionedCounter _cavalry = new("cavalry", "Cavalry_Key");
    private readonly CaptionedCounter _artillery = new("artillery", "Artillery_Key");
    private readonly ItemPool<SquadTile> _squads;

    public BattleSide()
    {
        var grid = new Grid(SquadsInARow, Theme.TinyGap);
        // The pool fills this grid with tiles from the factory, so the grid must be made first and
        // also be placed in the layout below.
        _squads = new ItemPool<SquadTile>(grid, () => new SquadTile());
        this.On(Surface.Well).Padded(Theme.ScreenMargin).Holding(
            new Row { _flag, new Column(0) { _name, _role }.Growing() },
            new Divider(),
            new Grid(3) { _infantry, _cavalry, _artillery },
            grid);
    }

    public void Show(Troops troops, Func<string> role)
    {
        _flag.Picture = troops.Owner.Data.Flag;
        _name.Localize(troops.Owner.Data.NameKey);
        _role.Localize(role);
        _infantry.Text = troops.CountUnits(ArmyType.INFANTRY).ToPlainFormat();
        _cavalry.Text = troops.CountUnits(ArmyType.CAVALRY).ToPlainFormat();
        _artillery.Text = troops.CountUnits(ArmyType.ARTILLERY).ToPlainFormat();
        // One tile stands for one entry of Units: seven squads make a row of five and a row of
        // two.
        _squads.Show(troops.Units, (tile, unit) => tile.Show(unit));
    }
}
