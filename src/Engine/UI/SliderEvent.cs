/*
 * Calls registered handlers in the order they were added, passing a slider's value, and logs a
 * handler's exception so that the ones after it still run.
 */
using Engine.Platform;

namespace Engine.UI;

/// <summary>Handlers told a slider's new value.</summary>
public sealed class SliderEvent
{
    private readonly List<Action<float>> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<float> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(float value)
    {
        // The count is read afresh on each pass, so a handler added during the call also runs in
        // it.
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception e)
            {
                Debug.LogError(e.ToString());
            }
        }
    }
}
