/*
 * Lays out its widgets once, empty, and fills them when MenuInterface calls Show with the player.
 * Show reads the current level and milestone and ends by setting the skip button. UpdateSkipButton
 * can also be called alone, for when the purse changes but the level does not.
 */
using Ondrel;
using Ondrel.Data;

namespace Interface;

/// <summary>The campaign on the title screen: its level, country and prize, the next milestone, and the price of skipping.</summary>
internal sealed class CampaignCard : ModeCard
{
    private const float FlagWidth = 60;
    private const float MedalSize = 28;

    private readonly Image _flag = Icons.Flag(FlagWidth);
    private readonly Text _level = new(style: Theme.Caption);
    private readonly Text _country = new Text(style: Theme.Large).OneLine();
    private readonly Counter _prize = new("coin", Theme.SmallIcon);
    private readonly Label _currentMilestone = new Label().Named("Current milestone");
    private readonly Label _nextMilestone = new Label().Named("Next milestone");
    private readonly ProgressBar _progress = new();
    private readonly Text _levelsLeft = new Text(style: Theme.Caption).Centered().OneLine();
    private readonly Counter _skipPrice = new("coin", Theme.SmallIcon);
    private readonly CustomUIButton _skip;

    public CampaignCard(Action play, Action skip)
        : base(GameMode.Campaign)
    {
        // After a skip the same button stands for the next level, so a double click could
        // otherwise pay for two.
        _skip = new CustomUIButton(ButtonLook.Small, skip) { Name = "Skip_Level_Key", IgnoresDoubleClick = true }
            .Holding(new Column(0) { new Text("Skip_Level_Key").OneLine(), _skipPrice }.ItemsAt(Align.Center));
        this.Holding(
            new Row
            {
                _flag,
                new Column(0) { _level, _country }.Growing(),
                new Column(0) { new Text("For_Victory_Key", Theme.Caption).OneLine(), _prize }.ItemsAt(Align.End),
            },
            new Row(Theme.SmallGap) { Medal(_currentMilestone), new Column(0) { _levelsLeft, _progress }.Growing(), Medal(_nextMilestone) }
                .ItemsAt(Align.End),
            new Spacer(),
            new Row(Theme.SmallGap) { _skip, PlayButton("Play campaign", play).Growing() }.ItemsAt(Align.Stretch));
    }

    public void Show(PlayerData player)
    {
        var (data, level) = (Configurator.Campaign, player.Campaign.CurrentLevel);
        var (levelId, milestoneId) = (player.Campaign.CurrentLevelId, player.Campaign.CurrentRewardId);
        // Progress is measured from the previous milestone. The first one, with id 0, has none
        // before it, so it counts from level 0 instead of asking for id -1.
        var from = milestoneId == 0 ? 0 : data.GetRewardForLevel(milestoneId - 1).LevelsToUnlock;
        var to = data.GetRewardForLevel(milestoneId).LevelsToUnlock;

        _flag.Picture = level.Country.Flag;
        // Level ids start at 0, so the player sees id 7 as level 8.
        _level.Localize(() => Texts.GetTranslate("Level_Amount_Key").WithAmount(levelId + 1));
        _country.Localize(level.Country.NameKey);
        _prize.Showing(level.RewardAmount).Icon = level.RewardType == RewardType.COINS ? "coin" : "life";
        _currentMilestone.Text = (milestoneId + 1).ToPlainFormat();
        _nextMilestone.Text = data.GetNextRewardLevel(levelId).ToPlainFormat();
        // With from 5, to 10 and levelId 7 the bar stands at 2 / 5 = 0.4, and the line below gives
        // 3 levels left. The cast comes before the division to keep the fraction. A milestone must
        // need more levels than the one before it, since the difference is the divisor.
        _progress.Value = (float)(levelId - from) / (to - from);
        _levelsLeft.Localize(() => Texts.GetTranslate("Levels_To_Milestone_Key").WithAmount(to - levelId));
        // The icon is set anew each time, because the next level may be priced in the other
        // currency.
        _skipPrice.Showing(level.SkipPrice.Amount).Icon = level.SkipPrice.CurrencyType == Cost.Currency.COINS ? "coin" : "life";
        UpdateSkipButton(player);
    }

    public void UpdateSkipButton(PlayerData player) => _skip.SetInteractable(player.CanPayThePrice(player.Campaign.CurrentLevel.SkipPrice));

    private static Widget Medal(Label number) =>
        new Widget { number.Centered() }.On(Surface.Brass.Round()).Styled(Theme.Strong).Sized(MedalSize, MedalSize);
}
