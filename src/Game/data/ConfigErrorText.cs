using Vaskel;

namespace Data;

/// <summary>
/// What a log line says about an error raised while a configuration text was read: the reader's own
/// message, shortened where it quotes the text, and a plain statement where the error carries none.
/// </summary>
public static class ConfigErrorText
{
    private const string UnexpectedStart = "Unexpected '";
    private const string ExpectMark = "', expect ";

    private static readonly string BareArgumentMessage = new ArgumentException().Message;

    public static string Describe(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        string message = e.Message;
        return e switch
        {
            // The local-id registry's own errors have no message of their own.
            ArgumentException when message == BareArgumentMessage => "a second $local_id or $extend_from_local_id in one object, or an object extends a local id when none is registered",

            // A record's own lookup names just the key; the registry of local ids says a whole sentence.
            KeyNotFoundException when !message.Contains(' ', StringComparison.Ordinal) => "missing key " + LogText.Quote(message),
            ArgumentException or KeyNotFoundException or InvalidCastException or NullValueException or FormatException or OverflowException
                or InvalidOperationException or IOException or InvalidDataException or UnauthorizedAccessException => ShortenQuote(message),

            // Anything else is a fault of the code that read the text, not of the text: name it as such.
            _ => e.GetType().Name + ": " + ShortenQuote(message),
        };
    }

    /// <summary>The reader quotes up to 400 characters of the text; a log line keeps at most about 80 of them.</summary>
    private static string ShortenQuote(string message)
    {
        if (!message.StartsWith(UnexpectedStart, StringComparison.Ordinal))
        {
            return LogText.Quote(message);
        }

        int end = message.LastIndexOf(ExpectMark, StringComparison.Ordinal);
        if (end < UnexpectedStart.Length)
        {
            end = message.EndsWith('\'') ? message.Length - 1 : message.Length;
        }

        string quoted = message[UnexpectedStart.Length..end];
        string rest = end < message.Length ? message[end..] : string.Empty;
        return UnexpectedStart + LogText.Quote(quoted) + (rest.Length <= 1 ? rest : "'" + LogText.Quote(rest[1..]));
    }
}
