using System.Text.Json;
using System.Text.Json.Serialization;
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>How the local advert service is set up. Times are seconds.</summary>
/// <param name="AdsOnReturn">Whether a request for adverts on the player's return is heeded.</param>
/// <param name="HouseAd">Shown until the application gives another.</param>
public sealed record AdPreset(
    IReadOnlyList<AdType> Formats,
    HouseAd HouseAd,
    int InterstitialInterval = 600,
    int BannerRefreshInterval = 30,
    int RewardCountdown = 5,
    bool TestMode = false,
    bool DebugMode = false,
    bool AdsOnReturn = false,
    double RevenuePerImpression = 0,
    ConsentStatus Consent = ConsentStatus.Undefined,
    Audience Audience = Audience.Mixed)
{
    public const string AssetName = "settings/adverts.json";

    /// <summary>A preset that cannot be read is logged, and means no adverts.</summary>
    public static AdPreset Read(AssetFolder assets)
    {
        try
        {
            return assets.Load(AssetName, stream => JsonSerializer.Deserialize(stream, AdPresetJson.Default.AdPreset));
        }
        catch (AssetException error)
        {
            Log.Exception(error);
            return new AdPreset([], new HouseAd());
        }
    }
}

[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(AdPreset))]
internal sealed partial class AdPresetJson : JsonSerializerContext;
