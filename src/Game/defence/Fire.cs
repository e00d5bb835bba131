/*
 * Plays the burning ground in two stages: a coroutine runs the clips and then raises a flag, after
 * which the per-frame update lowers the skeleton's alpha and destroys the object. FxScript ticks
 * burn damage only while it has at least two children, so this object's lifetime sets how long the
 * burn lasts.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

/// <summary>Burning ground left by a fire blast: plays Explode, then Burn, then fades out over 2 seconds.</summary>
public class Fire : Behaviour
{
    /// <summary>Copied from the blast; nothing else reads it.</summary>
    public Vector3 Destination { get; set; }

    private float _elapsedTime;
    private bool _isDestroy;
    private SkeletonAnimation? _skeletonAnim;
    public SpineAnimationScript? SpineAnimationScript;

    private bool _isFading;
    private float _startAlpha;

    internal bool IsFading => _isFading;

    protected override void Start()
    {
        if (transform.childCount > 0)
        {
            Transform visual = transform.GetChild(0);
            _skeletonAnim = visual.GetComponent<SkeletonAnimation>();
            SpineAnimationScript = visual.GetComponent<SpineAnimationScript>();
        }

        StartCoroutine(Play());
    }

    protected override void Update()
    {
        if (!_isFading || _isDestroy)
        {
            return;
        }

        Skeleton? skeleton = _skeletonAnim?.Skeleton;
        _elapsedTime += Time.deltaTime / 2f;
        float alpha = _startAlpha + ((0f - _startAlpha) * Math.Clamp(_elapsedTime, 0f, 1f));
        if (skeleton is not null)
        {
            skeleton.Color = new Color(1f, 1f, 1f, alpha);
        }

        // From a start alpha of 1 this is crossed once progress passes 0.75, about 1.5 seconds
        // into the fade.
        if (alpha < 0.25f)
        {
            _isDestroy = true;
            Destroy(gameObject);
        }
    }

    private IEnumerator Play()
    {
        // Without an animation script the duration is 0, and the burn wait follows almost at once.
        float d = SpineAnimationScript?.GetAnimDuration(SpineName.AnimName.Explode) ?? 0f;
        SpineAnimationScript?.StartAnim(SpineName.AnimName.Explode);
        yield return new WaitForSeconds(d);
        SpineAnimationScript?.StartAnim(SpineName.AnimName.Burn);
        yield return new WaitForSeconds(2f);
        // Without a skeleton the fade starts from 1, so it still times the object's removal.
        _startAlpha = _skeletonAnim?.Skeleton?.Color.a ?? 1f;
        _elapsedTime = 0f;
        _isFading = true;
    }
}
