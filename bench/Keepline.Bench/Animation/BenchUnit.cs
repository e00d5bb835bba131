using Engine.Scenes;

namespace Keepline.Bench.Animation;

/// <summary>Asks for its clip every frame and consumes hits, as fighting units do.</summary>
public sealed class BenchUnit : Behaviour
{
    public SpineVisual? Visual;

    public bool Attacking;

    public int Hits;

    protected override void Update()
    {
        SpineVisual v = Visual!;
        v.StartAnim(Attacking ? SpineName.AnimName.Attack : SpineName.AnimName.Run);
        if (v.IsDealDamage)
        {
            v.IsDealDamage = false;
            Hits++;
        }
    }
}
