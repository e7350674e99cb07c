using System.Runtime.CompilerServices;

namespace Quillamander.Server;

/// <summary>
/// A boss report as the answers weigh it: its row, the account that sent it if one did, how the fight ended, and the report's
/// shares of the damage and values. They are held in the object itself, which takes less than half of what the packet and its
/// two arrays take.
/// </summary>
sealed class KeptReport
{
    readonly Shares weights;
    readonly Attributes values;

    public KeptReport(long id, long? account, PacketBossPassed report)
    {
        (Id, Account, Passed) = (id, account, report.passed != 0);
        report.weights.CopyTo(weights);
        report.values.CopyTo(values);
    }

    public long Id { get; }
    public long? Account { get; }
    public bool Passed { get; }

    /// <summary>Each kind's share of the fight's damage, indexed by <see cref="DamageKind"/>.</summary>
    public ReadOnlySpan<float> Weights => weights;

    /// <summary>The player's attribute value for each kind.</summary>
    public ReadOnlySpan<double> Values => values;

    [InlineArray((int)DamageKind.Count)]
    struct Shares
    {
        float first;
    }

    [InlineArray((int)DamageKind.Count)]
    struct Attributes
    {
        double first;
    }
}
