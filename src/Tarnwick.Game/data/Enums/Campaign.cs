/*
 * GameManager keeps the current one, which starts out as None.
 */
namespace Tarnwick.Game.Data;

public enum Campaign
{
    None = 0,
    Campaign1 = 1,
    Campaign2 = 2,
}
