using Ondrel.Gameplay;

namespace Ondrel.Data;

/// <summary>The player's progress through the campaign. It is told when games start and end, to notice a won level.</summary>
public sealed class Campaign(SaveSystem.Campaign saved, CampaignData data, PlayerData player, SaveSystem.Controller saves)
{
    private GameSession? _followed;

    public int CurrentLevelId { get; private set; } = Math.Max(0, saved.CurrentLevelId);

    /// <summary>The milestone being worked toward.</summary>
    public int CurrentRewardId { get; private set; } = Math.Max(0, saved.CurrentRewardId);

    public int TotalLevelsCompleted { get; private set; } = saved.TotalLevelsCompleted;

    /// <summary>The last milestone was reached and the menu has yet to say so.</summary>
    public bool CompletedCampaign { get; private set; }

    public CampaignData.Level CurrentLevel => data.GetCurrentLevel(CurrentLevelId);

    public void OnSessionStarted(GameSession session)
    {
        StopFollowing();
        if (!session.IsCampaign)
            return;

        _followed = session;
        session.OnPlayerWon += OnPlayerWon;
    }

    public void OnSessionEnded(GameSession session)
    {
        if (session == _followed)
            StopFollowing();
    }

    /// <returns>False when the save failed, and so neither the level nor its reward counts: the player is to be told.</returns>
    public bool OnLevelCompleted(Country country, bool giveLevelReward)
    {
        var level = CurrentLevel;
        if (country != level.Country)
            return true;

        // The reward and the progress in one step, so that a kill cannot pay a level that stays to be won again.
        return player.SaveChange(() =>
        {
            if (giveLevelReward)
                player.GetReward(level.RewardType, level.RewardAmount);

            TotalLevelsCompleted++;
            CurrentLevelId = CurrentLevelId < data.Levels.Count ? CurrentLevelId + 1 : 0;
            if (CurrentLevelId == data.GetRewardForLevel(CurrentRewardId).LevelsToUnlock)
                PassMilestone();

            Save();
        });
    }

    /// <returns>False when the save failed, and so the level stays and its price unpaid: the player is to be told.</returns>
    public bool SkipLevel()
    {
        var level = CurrentLevel;
        if (!player.CanPayThePrice(level.SkipPrice))
            return true;

        // The progress and the price in one step: a kill takes neither or both.
        return player.SaveChange(() =>
        {
            OnLevelCompleted(level.Country, giveLevelReward: false);
            player.PayThePrice(level.SkipPrice);
        });
    }

    public void ResetCompletion() => CompletedCampaign = false;

    public void Save()
    {
        var record = new SaveSystem.Campaign
        {
            CurrentLevelId = CurrentLevelId,
            CurrentRewardId = CurrentRewardId,
            TotalLevelsCompleted = TotalLevelsCompleted,
        };
        saves.SaveObject(record, SaveSystem.Controller.CampaignPath);
    }

    /// <summary>The progress as it is, to be put back where a change of it could not be saved.</summary>
    internal Progress Keep() => new(CurrentLevelId, CurrentRewardId, TotalLevelsCompleted, CompletedCampaign);

    internal void PutBack(Progress progress) =>
        (CurrentLevelId, CurrentRewardId, TotalLevelsCompleted, CompletedCampaign) = progress;

    private void PassMilestone()
    {
        var last = data.Rewards.Count - 1;
        CompletedCampaign |= CurrentRewardId % data.Rewards.Count == last;
        if (CurrentRewardId < last)
            CurrentRewardId++;
        else
            (CurrentLevelId, CurrentRewardId) = (0, 0);
    }

    private void OnPlayerWon(Gameplay.Country country)
    {
        var session = _followed;
        StopFollowing();
        if (!OnLevelCompleted(country.Data, giveLevelReward: true))
            session?.Presenter.ShowRewardNotSaved();
    }

    private void StopFollowing()
    {
        _followed?.OnPlayerWon -= OnPlayerWon;
        _followed = null;
    }

    internal readonly record struct Progress(int LevelId, int RewardId, int Completed, bool CompletedCampaign);
}
