using Engine.Rendering;

/// <summary>
/// The four pictures of one control: normal, hovered, pressed, disabled. Made from painters, the
/// normal look is painted at once and the other three on a worker thread, since a screen needs
/// them only once it runs; reading one waits for it if it is not done yet.
/// </summary>
public sealed class UiButtonLooks
{
    private readonly Task<Sprite[]> _others;

    public UiButtonLooks(Sprite normal, Sprite hover, Sprite pressed, Sprite disabled)
    {
        Normal = normal;
        _others = Task.FromResult(new[] { hover, pressed, disabled });
    }

    public UiButtonLooks(Sprite normal, Func<Sprite> hover, Func<Sprite> pressed, Func<Sprite> disabled)
    {
        Normal = normal;
        _others = UiBackgroundWork.Start(() => new[] { hover(), pressed(), disabled() });
    }

    public Sprite Normal { get; }

    public Sprite Hover => _others.Result[0];

    public Sprite Pressed => _others.Result[1];

    public Sprite Disabled => _others.Result[2];
}
