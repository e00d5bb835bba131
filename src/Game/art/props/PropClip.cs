/// <summary>
/// One clip of a prop, with the loop flag its animation entry should carry. For interface skeletons
/// the clips are listed in entry order, so entry k of the component is clip k here.
/// </summary>
public readonly record struct PropClip(string Name, bool Loop);
