/// <summary>Outcome of the analytics dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything analytics needs is there.</summary>
    Available,

    /// <summary>Something analytics needs is missing.</summary>
    UnavailableOther,
}
