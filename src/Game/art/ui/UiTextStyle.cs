/// <summary>The type sizes in reference pixels (one font family, nothing below 24).</summary>
public enum UiTextStyle
{
    /// <summary>72: screen titles.</summary>
    Title,

    /// <summary>44: panel headings.</summary>
    Heading,

    /// <summary>32: body text and buttons.</summary>
    Body,

    /// <summary>26: small print.</summary>
    Small,
}
