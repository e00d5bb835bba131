/// <summary>
/// The local clock. Services that stamp or compare times take one, so tests and simulations can
/// set the time instead of waiting for it.
/// </summary>
public interface IClock
{
    /// <summary>The current local time.</summary>
    DateTime Now { get; }
}
