using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The bar widget of every status bar, unit health bar and upgrade progress bar: a slider whose
/// maximum and value the owner sets.
/// </summary>
public class BarScript : Behaviour
{
    public Slider? slider;

    /// <summary>Sets the maximum, then the value.</summary>
    public void BarIncrease(float currentVal, float maxVal)
    {
        if (slider is null)
        {
            return;
        }

        slider.maxValue = maxVal;
        slider.value = currentVal;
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
    }

    public void SetCurrentVal(float val)
    {
        if (slider is not null)
        {
            slider.value = val;
        }
    }
}
