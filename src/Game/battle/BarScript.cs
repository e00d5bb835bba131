using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The bar widget of every status bar, unit health bar and upgrade progress bar: a slider whose
/// maximum and value the owner sets. A kit bar's patterned fill is cropped to the slider's share
/// rather than stretched, so its pattern keeps its size.
/// </summary>
public class BarScript : Behaviour
{
    public Slider? slider;

    /// <summary>The filled picture that shows the value (optional).</summary>
    public Image? fillImage;

    /// <summary>Sets the maximum, then the value.</summary>
    public void BarIncrease(float currentVal, float maxVal)
    {
        if (slider is null)
        {
            return;
        }

        slider.maxValue = maxVal;
        slider.value = currentVal;
        ShowFill();
    }

    /// <summary>Maximum and value both <paramref name="maxVal"/>: the bar is full.</summary>
    public void BarDecrease(float maxVal)
    {
        if (slider is null)
        {
            return;
        }

        slider.maxValue = maxVal;
        slider.value = maxVal;
        ShowFill();
    }

    public void SetCurrentVal(float val)
    {
        if (slider is null)
        {
            return;
        }

        slider.value = val;
        ShowFill();
    }

    private void ShowFill()
    {
        if (fillImage is not null && slider is not null)
        {
            fillImage.fillAmount = slider.maxValue > slider.minValue ? slider.normalizedValue : 0f;
        }
    }
}
