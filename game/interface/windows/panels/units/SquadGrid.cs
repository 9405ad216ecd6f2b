namespace Interface.Popups;

/// <summary>The squads of an army or a garrison, in two rows when it is full.</summary>
public sealed class SquadGrid() : Grid(Troops.MAX_UNITS / 2, Theme.TinyGap);
