/// <summary>A named event parameter holding either a text or a 64-bit floating-point value.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        StringValue = value ?? string.Empty;
        DoubleValue = 0d;
        IsString = true;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        StringValue = null;
        DoubleValue = value;
        IsString = false;
    }

    public string Name { get; }

    /// <summary>The text value, when <see cref="IsString"/>.</summary>
    public string? StringValue { get; }

    /// <summary>The number value, when not <see cref="IsString"/>.</summary>
    public double DoubleValue { get; }

    public bool IsString { get; }
}
