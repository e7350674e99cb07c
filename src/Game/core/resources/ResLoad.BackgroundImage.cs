/*
 * Maps scenery names to sprites through a fixed switch, in which several names share one picture.
 */
namespace Quillamander.Game;

public partial class ResLoad
{
    /// <summary>The scenery pictures that a tour's view can name.</summary>
    public enum BackgroundImage { NONE, T1_BG_Sky, T1_bg_hills2, T1_bg_hills3, T1_bg_hills3b, T1_bg_hills4, T1_bg_hills5 }

    /// <summary>
    /// Null means no picture. The last arm serves hills3, hills3b, hills4 and hills5, and would
    /// also take any name added without its own arm.
    /// </summary>
    public static Sprite? getBackgroundImage(BackgroundImage image) => image switch
    {
        BackgroundImage.NONE => null,
        BackgroundImage.T1_BG_Sky => Sprite.Named("scenery/festival/sky-day"),
        BackgroundImage.T1_bg_hills2 => Sprite.Named("scenery/festival/range"),
        _ => Sprite.Named("scenery/festival/hills"),
    };
}
