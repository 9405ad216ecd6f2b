/*
 * Joins an advert's texts and pictures with the fixed words around them, translating at each read.
 */
namespace Ondrel.Services;

/// <summary>An advert, and the words around it, in the player's language.</summary>
internal sealed class AdWording(HouseAd advert, HouseAd fallback, bool isTest, Func<string, string> translate)
{
    public string Caption => translate(isTest ? "Test advertisement" : "Advertisement");
    /// <summary>
    /// Passed on as written, without translation.
    /// </summary>
    public string Headline => advert.headline;
    public string Text => advert.adText.Length == 0 ? "" : translate(advert.adText);
    public string LearnMore => translate("Learn more");
    public string Continue => translate("Continue");
    public string RewardEarned => translate("You have earned the reward");

    /// <summary>
    /// The number goes in after translation, so a translation must keep {SECONDS}. For 5 the
    /// English reads "Reward in 5 s".
    /// </summary>
    public string RewardIn(int seconds) => translate("Reward in {SECONDS} s").Replace("{SECONDS}", $"{seconds}", StringComparison.Ordinal);

    public AdPicture Image() => new(advert.imageURL, fallback.imageURL);

    public AdPicture Icon() => new(advert.iconURL, fallback.iconURL);
}
