/*
 * Supplies two mode flags fixed at false and two switches that start false.
 */
namespace Quillamander.Game;

public sealed partial class AudioSystem
{
    static bool IsFrenzyOn => false;
    static bool IsAutoMatchOn => false;
    bool StoredMusicOff { get; set; }
    bool StoredSoundsOff { get; set; }
}
