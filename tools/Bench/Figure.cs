namespace Tarvo.Bench;

/// <summary>A row of the table: a measured value, and the goal that it has to stay under.</summary>
/// <param name="Value">Null when the benchmark broke off.</param>
internal sealed record Figure(string What, double? Value, double Goal, string Unit, string Detail = "")
{
    public static string Heading { get; } = Row("What", "Measured", "Goal", "", "");

    public bool IsMet => Value < Goal;

    public static Figure Failed(string benchmark) => new(benchmark, null, 0, "");

    public override string ToString() => Value is null
        ? Row(What, "-", "", "FAILED", "")
        : Row(What, $"{Value:0.0} {Unit}".TrimEnd(), $"< {Goal} {Unit}".TrimEnd(), IsMet ? "ok" : "MISSED", Detail);

    private static string Row(string what, string measured, string goal, string verdict, string detail) =>
        $"{what,-60} {measured,10}  {goal,-10} {verdict,-6}  {detail}".TrimEnd();
}
