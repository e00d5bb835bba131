using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// A drop shadow under a label: a sibling text just before it (so it draws underneath) that
/// follows the label's text, size, place and visibility. Setting the same text again is free,
/// so following it every frame costs nothing while it does not change.
/// </summary>
public sealed class UiTextShadow : Behaviour
{
    public Text? Face;

    public Text? Shadow;

    public Vector2 Offset = new(3f, -3f);

    public Color ShadowColor = UiPalette.TextShadow;

    protected override void OnEnable()
    {
        if (Shadow is not null && EngineObject.IsAlive(Shadow))
        {
            Shadow.gameObject.SetActive(true);
            Follow();
        }
    }

    protected override void OnDisable()
    {
        if (Shadow is not null && EngineObject.IsAlive(Shadow))
        {
            Shadow.gameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (Shadow is not null && EngineObject.IsAlive(Shadow))
        {
            EngineObject.Destroy(Shadow.gameObject);
        }
    }

    protected override void Update() => Follow();

    /// <summary>Copies the label onto the shadow now.</summary>
    public void Follow()
    {
        if (Face is null || Shadow is null)
        {
            return;
        }

        Shadow.enabled = Face.enabled;
        Shadow.text = Face.text;
        Shadow.fontSize = Face.fontSize;
        Shadow.alignment = Face.alignment;
        Shadow.wordWrap = Face.wordWrap;
        Shadow.bestFit = Face.bestFit;
        Shadow.minFontSize = Face.minFontSize;
        Shadow.color = new Color(ShadowColor.r, ShadowColor.g, ShadowColor.b, ShadowColor.a * Face.color.a);
        RectTransform f = Face.rectTransform, s = Shadow.rectTransform;
        s.anchorMin = f.anchorMin;
        s.anchorMax = f.anchorMax;
        s.pivot = f.pivot;
        s.anchoredPosition = f.anchoredPosition + Offset;
        s.sizeDelta = f.sizeDelta;
        s.transform.localScale = f.transform.localScale;
    }
}
