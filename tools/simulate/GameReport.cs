using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ondrel.Tools.Simulate;

/// <param name="Conquests">Changes of owner, counted after every turn.</param>
/// <param name="Largest">The regions of the largest country.</param>
/// <param name="Violations">Broken invariants and logged errors.</param>
public sealed record GameReport(
    int Seed,
    int Rounds,
    int Conquests,
    int Alive,
    int Largest,
    string? Winner,
    int Violations,
    double MsPerRound,
    double PauseSecondsPerRound)
{
    public string ToJson() => JsonSerializer.Serialize(this, ReportJson.Default.GameReport);
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
[JsonSerializable(typeof(GameReport))]
internal sealed partial class ReportJson : JsonSerializerContext;
