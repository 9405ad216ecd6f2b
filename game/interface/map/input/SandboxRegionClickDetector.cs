using Ondrel.Utils;

namespace Interface.Popups;

/// <summary>The clicks on the map of the sandbox set-up, which follow the same rule as those of the game.</summary>
public sealed class SandboxRegionClickDetector : RegionsClickDetector
{
    public SandboxRegionClickDetector(Action<int> click)
        : base(click) => Rules = TouchRules.Window;
}
