/*
 * Lays out the advert on a sheet and, for a rewarded one, runs the countdown that earns the
 * reward. The constructor builds the whole page with the countdown hidden; CountDown then reveals
 * it and drives label, bar and button from a routine on the page. Closing goes through the base
 * page, whose Closed event tells the slot.
 */
using System.Collections;
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>An interstitial or, with a countdown, a rewarded advert. It can be closed at any moment.</summary>
internal sealed class AdvertPage : FullscreenPage
{
    /// <summary>
    /// The picture's height is half the width left inside the padding, so its space is twice as
    /// wide as high.
    /// </summary>
    private const float SheetWidth = 720;
    private const float IconSize = 76;

    private readonly AdWording _advert;
    private readonly Label _status = new Label("", Theme.Strong).OneLine();
    private readonly ProgressBar _progress = new();
    private readonly Column _countdown;
    private readonly Button _continue;

    /// <param name="follow">Follows the advert's link; null when it has none.</param>
    public AdvertPage(AdWording advert, Action? follow)
    {
        _advert = advert;
        _countdown = new Column(Theme.TinyGap) { _status, _progress }.Growing().With(column => column.Visible = false);
        _continue = Button.Main(advert.Continue, Close).AtLeast(Theme.FieldWidth);
        // Without a link the button is hidden.
        var link = Button.Plain(advert.LearnMore, follow).With(button => button.Active = follow is not null);
        Add(new Sheet(advert.Caption, Close)
        {
            advert.Image().Sized(height: (SheetWidth - (2 * Theme.SheetPadding)) / 2),
            new Row(Theme.LargeGap)
            {
                advert.Icon().Sized(IconSize, IconSize),
                new Column(0)
                {
                    new Label(advert.Headline, Theme.Headline) { ReadsTags = false }.OneLine(),
                    new Label(advert.Text) { ReadsTags = false },
                }.Growing(),
            },
            new Divider(),
            new Row(Theme.LargeGap) { _countdown, link, _continue },
        }.Sized(SheetWidth).At(Anchor.Center, Theme.ScreenMargin));
    }

    /// <summary>Calls <paramref name="earned"/> after the countdown, unless the page is closed before.</summary>
    public void CountDown(int seconds, Action earned) => StartRoutine(Counting(seconds, earned));

    private IEnumerator Counting(int seconds, Action earned)
    {
        _countdown.Visible = true;
        // Only this button waits for the countdown. The cross and Escape still close the page,
        // which forfeits the reward.
        _continue.Interactable = false;
        // Runs on unscaled time, so the game's time scale does not slow or stop it.
        for (var left = (float)seconds; left > 0; left -= Time.UnscaledDelta)
        {
            // Rounded up, so the label never reads 0 while time is left. With 4.2 of 5 seconds
            // left it says 5 and the bar stands at 0.16.
            _status.Text = _advert.RewardIn((int)MathF.Ceiling(left));
            _progress.Value = 1 - (left / seconds);
            yield return null;
        }

        _status.Text = _advert.RewardEarned;
        _progress.Value = 1;
        _continue.Interactable = true;
        // Runs with the page still open, so the reward is reported before the closing.
        earned();
    }
}
