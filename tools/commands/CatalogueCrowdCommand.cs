/*
 * Passes four bounded options to a CatalogueCrowd, which measures into a Figures, then prints the
 * figures and turns their Missed count into the exit code.
 */
namespace Quillamander.Dev;

/// <summary>Measures what a crowd that asks for a large boss catalogue without reading it costs the server.</summary>
sealed class CatalogueCrowdCommand : Command
{
    const int MissedCode = 1;
    const int DefaultBytes = 5_900_000;

    public override string Usage => "catalogue-crowd [--players N] [--requests K] [--bytes B] [--seconds S]";

    public override string Summary =>
        "Starts a server on this machine with a boss catalogue of B bytes (5,900,000), lets N players (40) ask it for the "
        + "catalogue K times each (200) without reading the replies for S seconds (30), and measures the server's memory and "
        + "how long another player's saves take meanwhile.";

    public override int Run(Arguments arguments)
    {
        int players = arguments.Number("--players", 1, 1000) ?? 40;
        int requests = arguments.Number("--requests", 1, 10_000) ?? 200;
        // The default of 5,900,000 sits close under the upper bound, so --bytes can raise the
        // catalogue by at most 100,000 bytes but can shrink it to 1000.
        int bytes = arguments.Number("--bytes", 1000, 6_000_000) ?? DefaultBytes;
        int seconds = arguments.Number("--seconds", 1, 300) ?? 30;
        arguments.End();
        var figures = new Figures();
        new CatalogueCrowd(players, requests, bytes, TimeSpan.FromSeconds(seconds)).Measure(figures);
        Console.WriteLine(figures);
        // However many goals were missed, the exit code is 1, so the count itself has to be read
        // from the printed figures.
        return figures.Missed == 0 ? 0 : MissedCode;
    }
}
