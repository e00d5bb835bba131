namespace Engine.UI;

public enum ImageType
{
    /// <summary>The whole picture (or colour) fills the rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.fillAmount"/> of it shows, by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
