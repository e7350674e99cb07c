namespace Quillamander.Game;

public partial class ResLoad
{
    /// <summary>The scenery pictures that a tour's view can name.</summary>
    public enum BackgroundImage { NONE, T1_BG_Sky, T1_bg_hills2, T1_bg_hills3, T1_bg_hills3b, T1_bg_hills4, T1_bg_hills5 }
}
