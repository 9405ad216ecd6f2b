namespace Ondrel.Data;

/// <summary>The campaign's levels, and the milestones that group them.</summary>
public sealed record CampaignData(IReadOnlyList<CampaignData.Level> Levels, IReadOnlyList<CampaignData.Reward> Rewards)
{
    public Level GetCurrentLevel(int levelId) => Levels[levelId % Levels.Count];

    public Reward GetRewardForLevel(int rewardId) => Rewards[rewardId % Rewards.Count];

    /// <summary>The number, from 1, of the milestone after the one that this level works toward.</summary>
    public int GetNextRewardLevel(int levelId)
    {
        for (var i = 0; i < Rewards.Count; i++)
        {
            if (Rewards[i].LevelsToUnlock > levelId)
                return i + 2;
        }

        return Rewards.Count;
    }

    public sealed record Level(Country Country, Cost SkipPrice, RewardType RewardType = RewardType.COINS, int RewardAmount = 400);

    public sealed record Reward(RewardType Type, int Amount, int LevelsToUnlock);
}
