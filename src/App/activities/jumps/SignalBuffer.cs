namespace Aldimor.Activities.Logics;

/// <summary>Values that a worker appends while the main thread reads them.</summary>
public sealed class SignalBuffer
{
    private readonly List<double> values = [];

    public int Count
    {
        get
        {
            lock (values)
                return values.Count;
        }
    }

    public void Add(double value)
    {
        lock (values)
            values.Add(value);
    }

    /// <summary>A copy of up to so many values from an index on.</summary>
    public double[] Window(int start = 0, int count = int.MaxValue)
    {
        lock (values)
            return [.. values.Skip(start).Take(count)];
    }

    public void Clear()
    {
        lock (values)
            values.Clear();
    }
}
