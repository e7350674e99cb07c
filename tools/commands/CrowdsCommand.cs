/*
 * Picks crowds from a fixed table, measures them one after another and ends with a line of figures
 * for each. The crowds share one lazily built Campaign, which Run owns and disposes of whatever
 * happens. Misses are added up over the crowds, and a single one makes the exit code 1.
 */
namespace Quillamander.Dev;

/// <summary>Runs the hostile crowds against a server on this machine, one after another or one by name.</summary>
sealed class CrowdsCommand : Command
{
    const int MissedCode = 1;

    static readonly HostileCrowd[] Crowds =
    [
        new SignInCrowd(), new BossAskers(reporting: true), new FirstQuestions(), new DamagedFightAskers(),
        new SendMoreCrowd(staying: false), new SendMoreCrowd(staying: true), new SilentCrowd(),
    ];

    public override string Usage => "crowds [NAME]";

    public override string Summary =>
        "Starts a server on this machine for each crowd, lets the crowd at it from loopback addresses while another player saves "
        + "and logs in again and again, and prints their waits (median and worst), the crowd's answers and the server's peak "
        + "memory. The crowds: " + string.Join("; ", Crowds.Select(crowd => $"{crowd.Name}: {crowd.Summary}"));

    public override int Run(Arguments arguments)
    {
        string? name = arguments.Word();
        arguments.End();
        // The name must match exactly, case included; without a name the whole table runs, in its
        // order.
        var chosen = name == null ? Crowds : Crowds.Where(crowd => crowd.Name == name).ToArray();
        if (chosen.Length == 0) throw new UsageException($"No crowd is called {name}.");

        // The campaign is built when a crowd first asks for its Value, and later crowds then get
        // the same one.
        var campaign = new Lazy<Campaign>(() => new Campaign());
        int missed = 0;
        var lines = new List<string>();
        try
        {
            foreach (var crowd in chosen)
            {
                Console.WriteLine($"== {crowd.Name}");
                var figures = new Figures();
                crowd.Measure(figures, campaign);
                missed += figures.Missed;
                lines.Add($"{crowd.Name}: {figures}");
            }
        }
        finally
        {
            // Asking for Value unchecked would build a campaign just to dispose of it.
            if (campaign.IsValueCreated) campaign.Value.Dispose();
        }
        lines.ForEach(Console.WriteLine);
        return missed == 0 ? 0 : MissedCode;
    }
}
