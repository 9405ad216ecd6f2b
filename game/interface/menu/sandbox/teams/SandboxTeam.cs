using SkiaSharp;

namespace Interface.Popups;

/// <summary>A team's badge: its number on its colour, or "N" for no team.</summary>
public sealed class SandboxTeam : Widget
{
    // The first is for countries without a team.
    private static readonly SKColor[] Colors =
    [
        new(0xFF75655A), new(0xFF35557F), new(0xFFA83628), new(0xFF47692F), new(0xFF9A6A12),
        new(0xFF6A3F86), new(0xFF1F7470), new(0xFFB0531B), new(0xFF9B3563), new(0xFF2E3440),
        new(0xFF6C7420), new(0xFF2B79A8), new(0xFF66351E), new(0xFF23876A), new(0xFF5558B0),
    ];

    private readonly Label _number = new Label().Centered();

    public SandboxTeam(float size) => this.Sized(size, size).Styled(Theme.Strong).Add(_number);

    public SandboxTeam Showing(int teamId)
    {
        var color = Colors[teamId + 1];
        Background = Surface.Wood.Round() with { Top = color, Bottom = color, Shadow = 0 };
        _number.Text = teamId < 0 ? "N" : (teamId + 1).ToPlainFormat();
        return this;
    }
}
