namespace Ondrel.Data.Balance;

/// <summary>How much the tools of arcade mode hand out.</summary>
public sealed record Arcade(int GiveGoldToPlayerAmount = 5000, int GiveGoldToEveryoneAmount = 5000, int HireArmiesAmount = 50);
