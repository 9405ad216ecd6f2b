namespace Ondrel.Services;

/// <summary>The developer's own advert, shown when no paid one is to be had. A picture is a web address or the name of an asset.</summary>
public sealed record HouseAd(
    string headline = "",
    string adText = "",
    string destinationURL = "",
    string imageURL = "",
    string iconURL = "");
