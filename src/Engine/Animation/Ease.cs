namespace Engine.Animation;

/// <summary>Tween easing curves.</summary>
public enum Ease
{
    Linear,
    InQuart,
    OutQuart,
    InOutQuart,
}
