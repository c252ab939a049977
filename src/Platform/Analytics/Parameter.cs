namespace Bistro.Platform;

/// <summary>One analytics event parameter: a name with a text, a 64-bit integer or a double.</summary>
public sealed class Parameter
{
    public string Name { get; }
    /// <summary>A <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</summary>
    public object Value { get; }

    public Parameter(string name, string value) : this(name, (object)(value ?? "")) { }
    public Parameter(string name, long value) : this(name, (object)value) { }
    public Parameter(string name, double value) : this(name, (object)value) { }

    Parameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public override string ToString() => $"{Name}={Value}";
}
