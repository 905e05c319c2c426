using System.Diagnostics;

namespace Tarvo.DemoClinic;

public enum FaultKind
{
    /// <summary>Answers with an error status and stores nothing.</summary>
    Fail,

    /// <summary>Closes the connection and stores nothing.</summary>
    Drop,

    /// <summary>Answers 200 with a web page, as a captive portal does, and stores nothing.</summary>
    Nonsense,

    /// <summary>Stores the request and answers late.</summary>
    Stall,

    /// <summary>Stores the request and breaks off half-way through the answer.</summary>
    Half,

    /// <summary>Stores the request and kills the process before answering.</summary>
    Kill,

    /// <summary>Stores the request and answers with its JSON emptied: nulls for values, one emptied item in a list, an object for a file.</summary>
    Shape,

    /// <summary>Stores the request and answers 200 with its body followed by blanks that never end, announcing no length.</summary>
    Endless,

    /// <summary>Stores the request and answers 200 with its body padded with blanks to <see cref="Fault.Bytes"/>, and says so.</summary>
    Oversized,

    /// <summary>Stores the request, and answers with each member named <see cref="Fault.Member"/> as <see cref="Fault.Value"/>.</summary>
    Edit,

    /// <summary>Forgets every token, and then handles the request, which so carries one that is no longer valid.</summary>
    Expire,

    /// <summary>
    /// Stores the request, and answers with the items of each list named <see cref="Fault.Member"/> there <see cref="Fault.Copies"/>
    /// times over.
    /// </summary>
    Repeat,
}

public sealed record Fault(FaultKind Kind)
{
    /// <summary>Only requests whose path and query contain this are hit.</summary>
    public string PathPart { get; init; } = "";

    /// <summary>How many matching requests pass before the first is hit.</summary>
    public int After { get; init; }

    /// <summary>How many requests are hit.</summary>
    public int Times { get; init; } = int.MaxValue;

    /// <summary>The status of a <see cref="FaultKind.Fail"/>.</summary>
    public int Status { get; init; } = 500;

    /// <summary>The length of a <see cref="FaultKind.Stall"/>, on the application's clock.</summary>
    public TimeSpan Delay { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The length of an <see cref="FaultKind.Oversized"/> answer.</summary>
    public long Bytes { get; init; } = 150L * 1024 * 1024;

    /// <summary>
    /// The name of the members that an <see cref="FaultKind.Edit"/> or a <see cref="FaultKind.Repeat"/> changes, at any depth.
    /// </summary>
    public string Member { get; init; } = "";

    /// <summary>What an <see cref="FaultKind.Edit"/> puts in them, as JSON text: odd, such as a lone surrogate or a huge number.</summary>
    public string Value { get; init; } = "null";

    /// <summary>How many times over a <see cref="FaultKind.Repeat"/> gives the items of a list.</summary>
    public int Copies { get; init; } = 1;

    /// <summary>Only requests whose body contains this are hit.</summary>
    public string BodyPart { get; init; } = "";
}

/// <summary>The faults in force. Where several match a request, the one added last decides.</summary>
public sealed class Faults
{
    private readonly List<Fault> faults = [];
    private readonly Lock turn = new();

    internal Action KillProcess { get; set; } = () => Process.GetCurrentProcess().Kill();

    public void Add(Fault fault)
    {
        lock (turn)
            faults.Add(fault);
    }

    public void Clear()
    {
        lock (turn)
            faults.Clear();
    }

    /// <summary>Counts a request against the faults, and returns the one that hits it.</summary>
    internal Fault? Take(string pathAndQuery, string body)
    {
        lock (turn)
        {
            var index = faults.FindLastIndex(fault => fault.Times > 0 && pathAndQuery.Contains(fault.PathPart, StringComparison.Ordinal)
                && body.Contains(fault.BodyPart, StringComparison.Ordinal));
            if (index < 0)
                return null;

            var fault = faults[index];
            faults[index] = fault.After > 0 ? fault with { After = fault.After - 1 } : fault with { Times = fault.Times - 1 };
            return fault.After > 0 ? null : fault;
        }
    }
}
