/*
 * Names an achievement's steps; Locked is the default of a new one.
 */
namespace Rumblo.Pottery.Shop;

public enum AchievementStatus
{
    Locked,
    Unlocked,
    Claimed,
}
