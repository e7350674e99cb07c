namespace Quillamander.Game;

/// <summary>Where the player restarts after the ascension that ends each tour.</summary>
public sealed class AscendLimitsAsset : IChecked
{
    public struct AscendLimit
    {
        /// <summary>The restart position, as tour × 10 + stage.</summary>
        public int hedgehogPosition;
    }

    public AscendLimit[] ascendLimits = [];

    /// <summary>The restart position of a tour; the last row serves every tour beyond the table.</summary>
    public int RestartPosition(int tour) => ascendLimits[Math.Min(tour, ascendLimits.Length - 1)].hedgehogPosition;

    public void Check(ContentCheck check)
    {
        check.That(ascendLimits.Length > 0, nameof(ascendLimits), "must not be empty");
        for (int tour = 0; tour < ascendLimits.Length; tour++)
        {
            int stage = RestartPosition(tour) - tour * ToursAsset.StagesPerTour;
            check.That(stage is > 0 and < ToursAsset.StagesPerTour,
                $"{nameof(ascendLimits)}[{tour}]", "must lie inside its own tour, past the first stage");
        }
    }
}
