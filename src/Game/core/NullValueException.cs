namespace Vaskel;

/// <summary>
/// A stored null where a value was asked for. Its own kind, so a guard can tell a text's null from a
/// null reference in the code that reads it.
/// </summary>
public sealed class NullValueException : Exception
{
    public NullValueException(string message)
        : base(message)
    {
    }

    public NullValueException()
    {
    }

    public NullValueException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
