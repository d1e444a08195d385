namespace Vurn.Widgets;

/// <summary>
/// Where each line of a virtual list starts. A line has the usual size until it has been measured, and neither a
/// measurement nor a search takes more than logarithmic time.
/// </summary>
internal sealed class LineSizes
{
    private readonly Dictionary<int, float> m_Unusual = [];

    // A binary indexed tree of the lines' differences from the usual size. It is empty while there are none, and
    // otherwise its length is a power of two above the count, so that a chat can grow without a rebuild for each line.
    private double[] m_Differences = [];
    private float m_Usual;
    private float m_Gap;

    public int Count { get; private set; }

    public double Total => Count > 0 ? StartOf(Count) - m_Gap : 0;

    // Never zero, so that a search can divide by it.
    private double Stride => Math.Max(m_Usual + m_Gap, 1);

    /// <summary>The lines that remain keep their measurements.</summary>
    public void Reset(int count, float usualSize, float gap)
    {
        bool isTreeValid = count >= Count && count < m_Differences.Length && usualSize == m_Usual;
        (Count, m_Usual, m_Gap) = (count, usualSize, gap);
        if (!isTreeValid)
            Rebuild();
    }

    public void ForgetMeasurements()
    {
        m_Unusual.Clear();
        m_Differences = [];
    }

    public float SizeOf(int line) => m_Unusual.GetValueOrDefault(line, m_Usual);

    /// <summary>Returns by how much the line has grown.</summary>
    public float Measure(int line, float size)
    {
        float growth = size - SizeOf(line);
        if (growth == 0)
            return 0;

        m_Unusual[line] = size;
        if (m_Differences.Length == 0)
            Rebuild();
        else
            Add(line, growth);
        return growth;
    }

    public double StartOf(int line)
    {
        double start = line * Stride;
        for (int node = m_Differences.Length > 0 ? line : 0; node > 0; node &= node - 1)
            start += m_Differences[node];
        return start;
    }

    /// <summary>The last line that starts at or before the offset; the first where there is none.</summary>
    public int LineAt(double offset)
    {
        int last = Math.Max(Count - 1, 0);
        if (m_Differences.Length == 0)
            return (int)Math.Clamp(offset / Stride, 0, last);

        int line = 0;
        for (int step = m_Differences.Length / 2; step > 0; step /= 2)
        {
            double span = step * Stride + m_Differences[line + step];
            if (span <= offset)
            {
                offset -= span;
                line += step;
            }
        }

        return Math.Min(line, last);
    }

    private void Rebuild()
    {
        foreach (int line in m_Unusual.Keys)
        {
            if (line >= Count)
                m_Unusual.Remove(line);
        }

        m_Differences = m_Unusual.Count > 0 ? new double[BitOperations.RoundUpToPowerOf2((uint)Count + 1)] : [];
        foreach (var (line, size) in m_Unusual)
            Add(line, size - m_Usual);
    }

    private void Add(int line, double difference)
    {
        for (int node = line + 1; node < m_Differences.Length; node += node & -node)
            m_Differences[node] += difference;
    }
}
