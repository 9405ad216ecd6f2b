namespace Ondrel.Cartography;

/// <summary>Why a territory is lit up.</summary>
public enum Glow
{
    None,
    Selected,
    MarchOrigin,
    MarchTarget,
}
