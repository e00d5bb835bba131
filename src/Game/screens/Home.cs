using Engine.Audio;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The home panel between battles: the stage label and the battle button. The other home buttons
/// join it with their screens.
/// </summary>
public class Home : Behaviour
{
    public Button? NextWaveBtn;

    internal Text? _stageText;

    public DefenseUnitSpawner? DefenseUnitSpawner;

    public AudioSource? HomeAudioClip { get; private set; }

    public static bool IsDisplayExitScene { get; set; }

    public static bool IsDisplayUI { get; set; }

    /// <summary>Starts the battle: flags up, the battlefield registry renewed, home hidden, battle shown.</summary>
    public void StartBattle()
    {
    }

    /// <summary>Back to a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        IsDisplayExitScene = false;
        IsDisplayUI = false;
    }
}
