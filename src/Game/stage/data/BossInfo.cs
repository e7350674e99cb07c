using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>One boss or timed challenge: its sections, move limit and worth.</summary>
public partial class BossInfo
{
    public GLOBALTYPE globalType;
    public Loc.ID bossEventID;

    /// <summary>Multiplies the goals of every later stage.</summary>
    public float difficultyModifier;

    /// <summary>When above 0, replaces the drawn reward factor.</summary>
    public float customCoinMultiplier;

    /// <summary>0 or less means the default limit.</summary>
    public int maxMoves;
    public List<Section> bossSections = [];

    /// <summary>The first section's own board, which the whole fight is then played on.</summary>
    public Level? GetBossGrid() => bossSections.Count > 0 ? bossSections[0].sectionGrid : null;

    public void SetGridID(int gridID) => bossSections[0].gridID = gridID;

    public int GetGridID() => bossSections[0].gridID;

    /// <summary>One board of a boss fight, with its goals.</summary>
    public class Section
    {
        /// <summary>Colours on the board; below 3 the default applies.</summary>
        public int colorLimit;

        /// <summary>In the order they are shown; without any, random goals are drawn.</summary>
        public List<MatchTargetHandler.MTarget> predefinedMatchTargets = [];
        public Level? sectionGrid;

        /// <summary>Which of the shared boss boards is used when there is no <see cref="sectionGrid"/>.</summary>
        public int gridID;
    }
}
