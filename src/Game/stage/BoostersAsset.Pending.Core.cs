/*
 * Declares booster sub-types, numbered from Common at 0 to Legendary at 4.
 */
namespace Quillamander.Game;

public partial class BoostersAsset
{
    public enum SubType { Common, Uncommon, Rare, Epic, Legendary }
}
