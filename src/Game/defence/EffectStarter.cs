using Engine.Scenes;

/// <summary>Plays one clip of a world effect when it appears (explosions, the laser, the healing ring).</summary>
public class EffectStarter : Behaviour
{
    public SpineName.AnimName Clip = SpineName.AnimName.Fx;

    protected override void Start() => GetComponent<SpineAnimationScript>()?.StartAnim(Clip);
}
