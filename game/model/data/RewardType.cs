/*
 * Tells whether a reward is paid in lives or coins.
 */
namespace Ondrel.Data;

public enum RewardType
{
    LIVES = 0,
    COINS = 1,
}
